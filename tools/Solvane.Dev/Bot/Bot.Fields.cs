namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>How far a seed is pulled down out of the hover's row before it can be swept over fields.</summary>
    const float PullDown = 120;

    /// <summary>What one field gives at its harvest.</summary>
    const int CropsPerField = 2;

    const int SeedRowTurns = 4;
    const float SeedRowStep = 320;

    static List<PlantField> Fields => Map.allPlantFieldOnMap;

    static string? Harvest()
    {
        var room = (Me.maximimPlantStorageAmount - Me.plantStorageAmount) / CropsPerField;
        var ripe = Fields.Where(field => field.IsReadyToCollect).Take(room).ToList();
        if (ripe.Count == 0)
            return null;
        Player.Tap(ripe[0]);
        Player.PressOn("FieldTool");
        foreach (var field in ripe)
            Player.GlideTo(OnScreen(field.Centre));
        Player.Release();
        return $"harvested {ripe.Count} fields";
    }

    /// <summary>
    /// Sows the crop that clients or recipes lack most on as many empty fields as the storage has room for; with
    /// nothing wanted, the scarcest crop, but only into a storage that is less than half full.
    /// </summary>
    static string? Sow()
    {
        // What is ripe or growing comes into the storage too, and it has to leave room for what is wanted.
        var coming = Fields.Count(field => field.IsReadyToCollect || field.Producing) * CropsPerField + Growing(Plots);
        var free = Me.maximimPlantStorageAmount - Me.plantStorageAmount - coming;
        var needs = Needed().Where(want => want.Item.type == ItemType.BaseItem).ToList();
        var wanted = needs.Select(want => want.Item).ToList();
        var spare = (Me.maximimPlantStorageAmount / 2 - Me.plantStorageAmount - coming) / CropsPerField;
        var roomy = spare > 0;
        var fields = needs.Count > 0 ? (needs.Max(want => want.Missing) + CropsPerField - 1) / CropsPerField : 0;
        var empty = Fields
            .Where(field => field.ReadyToSeed)
            .Take(Math.Min(free / CropsPerField, Math.Max(fields, spare)))
            .ToList();
        if (empty.Count == 0 || Me.CoinAmount < Reserve / 2 || (wanted.Count == 0 && !roomy))
            return null;
        Player.Tap(empty[0]);
        Player.Until("FieldTool", 5);
        var seeds = VisibleSeeds();
        // The row shows a few seeds at a time: a wanted one further on is brought in by dragging the row along.
        for (
            var turn = 0;
            turn < SeedRowTurns && seeds.Count > 0 && !seeds.Exists(seed => wanted.Contains(seed.GetItem()!));
            turn++
        )
        {
            var last = Targets.Locate(seeds[^1].Owner)!.Value;
            Player.PressAt(last);
            Player.GlideTo(last - new Vector2(SeedRowStep, 0));
            Player.Release();
            seeds = VisibleSeeds();
        }
        var seed = seeds.Find(seed => wanted.Contains(seed.GetItem()!))
            ?? (
                roomy
                    ? seeds.Where(seed => Useful(seed.GetItem()!)).MinBy(seed => Me.GetItemCount(seed.GetItem()!))
                    : null
            );
        if (seed is null)
        {
            Player.Press(Key.Escape);
            return null;
        }
        Player.PressAt(Targets.Locate(seed.Owner)!.Value);
        Player.GlideTo(Input.PointerPosition - new Vector2(0, PullDown));
        foreach (var field in empty)
            Player.GlideTo(OnScreen(field.Centre));
        Player.Release();
        Used("fields");
        return $"sowed {seed.GetItem()} on {empty.Count} fields";
    }

    /// <summary>Whether clients have asked for a crop or a maker at hand makes something of it.</summary>
    static bool Useful(ItemRef crop) =>
        ordered.Contains(crop)
        || Makers.Any(maker =>
            Recipes(maker.productedItems)
                .Exists(entry =>
                    entry.minimumLevel <= Me.actualLevel
                    && entry.Prerequisities.Exists(part => part.item.reference == crop)
                )
        );

    static List<PlantFieldHoverElement> VisibleSeeds() =>
        [
            .. Scenes
                .FindAll<PlantFieldHoverElement>()
                .Where(seed => seed.GetItem() is not null && seed.IsUnlocked && Targets.Locate(seed.Owner) is not null)
                .OrderBy(seed => Targets.Locate(seed.Owner)!.Value.X),
        ];
}
