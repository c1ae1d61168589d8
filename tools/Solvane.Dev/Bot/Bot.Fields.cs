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

    /// <summary>The share of the plant storage that one crop may fill beyond what is wanted of it.</summary>
    const double OneCrop = 0.25;

    /// <summary>
    /// Sows the crop that clients or recipes lack most on as many empty fields as make up what is missing, and while
    /// the storage is less than half full some more; with nothing wanted, the scarcest crop. Beyond what is wanted, no
    /// crop fills more than a quarter of the storage: one crop heaped up leaves no room to reap the others.
    /// </summary>
    static string? Sow()
    {
        // What is ripe or growing comes into the storage too, and it has to leave room for what is wanted.
        var coming = Fields.Count(field => field.IsReadyToCollect || field.Producing) * CropsPerField + Growing(Plots);
        var free = (Me.maximimPlantStorageAmount - Me.plantStorageAmount - coming) / CropsPerField;
        var spare = (Me.maximimPlantStorageAmount / 2 - Me.plantStorageAmount - coming) / CropsPerField;
        var roomy = spare > 0;
        int Heap(ItemRef crop) =>
            ((int)(OneCrop * Me.maximimPlantStorageAmount) - Me.GetItemCount(crop) - Sown(crop)) / CropsPerField;
        int Room(ItemRef crop) => Math.Min(spare, Heap(crop));
        // What grows already is sown again for while the crop is scarce, so that the next order finds it ready,
        // and no more once the crop has heaped up.
        var missing = Needed()
            .Where(want => want.Item.type == ItemType.BaseItem)
            .Select(want => (want.Item, Lack: want.Missing - (Heap(want.Item) > 0 ? 0 : Sown(want.Item))))
            .Where(want => want.Lack > 0)
            .ToDictionary(want => want.Item, want => want.Lack);
        var empty = Fields.Where(field => field.ReadyToSeed).ToList();
        if (empty.Count == 0 || free <= 0 || Me.CoinAmount < Reserve / 2 || (missing.Count == 0 && !roomy))
            return null;
        Player.Tap(empty[0]);
        Player.Until("FieldTool", 5);
        var seeds = VisibleSeeds();
        // The row shows a few seeds at a time: a wanted one further on is brought in by dragging the row along.
        for (
            var turn = 0;
            turn < SeedRowTurns && seeds.Count > 0 && !seeds.Exists(seed => missing.ContainsKey(seed.GetItem()!));
            turn++
        )
        {
            var last = Targets.Locate(seeds[^1].Owner)!.Value;
            Player.PressAt(last);
            Player.GlideTo(last - new Vector2(SeedRowStep, 0));
            Player.Release();
            seeds = VisibleSeeds();
        }
        var seed = seeds.Where(seed => missing.ContainsKey(seed.GetItem()!)).MaxBy(seed => missing[seed.GetItem()!])
            ?? (
                roomy
                    ? seeds
                        .Where(seed => Useful(seed.GetItem()!) && Room(seed.GetItem()!) > 0)
                        .MinBy(seed => Me.GetItemCount(seed.GetItem()!))
                    : null
            );
        if (seed is null)
        {
            Player.Press(Key.Escape);
            return null;
        }
        var crop = seed.GetItem()!;
        var count = Math.Max((missing.GetValueOrDefault(crop) + CropsPerField - 1) / CropsPerField, Room(crop));
        var sown = empty.Take(Math.Min(free, count)).ToList();
        Player.PressAt(Targets.Locate(seed.Owner)!.Value);
        Player.GlideTo(Input.PointerPosition - new Vector2(0, PullDown));
        foreach (var field in sown)
            Player.GlideTo(OnScreen(field.Centre));
        Player.Release();
        Used("fields");
        return $"sowed {crop} on {sown.Count} fields";
    }

    /// <summary>What the fields grow of a crop, or hold ripe.</summary>
    static int Sown(ItemRef crop) =>
        Fields.Count(field => (field.IsReadyToCollect || field.Producing) && field.producedItem == crop)
        * CropsPerField;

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
