namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>How far a seed is pulled down out of the hover's row before it can be swept over fields.</summary>
    const float PullDown = 120;

    static List<PlantField> Fields => Map.allPlantFieldOnMap;

    static string? Harvest()
    {
        var ripe = Fields.Where(field => field.IsReadyToCollect).ToList();
        if (ripe.Count == 0 || !Me.CanAddAmountForPlantStorage(1))
            return null;
        Player.Tap(ripe[0]);
        Player.PressOn("FieldTool");
        foreach (var field in ripe)
            Player.GlideTo(OnScreen(field.Centre));
        Player.Release();
        return $"harvested {ripe.Count} fields";
    }

    /// <summary>Sows the crop that clients or recipes lack most, or else the first seed, on every empty field.</summary>
    static string? Sow()
    {
        var empty = Fields.Where(field => field.ReadyToSeed).ToList();
        if (
            empty.Count == 0
            || Me.CoinAmount < Reserve / 2
            || Me.plantStorageAmount + 2 * empty.Count > Me.maximimPlantStorageAmount
        )
            return null;
        Player.Tap(empty[0]);
        Player.Until("FieldTool", 5);
        var seeds = Scenes
            .FindAll<PlantFieldHoverElement>()
            .Where(seed => seed.GetItem() is not null && seed.IsUnlocked && Targets.Locate(seed.Owner) is not null)
            .ToList();
        if (seeds.Count == 0)
            return null;
        var wanted = Needed().Where(want => want.Item.type == ItemType.BaseItem).Select(want => want.Item).ToList();
        var seed = seeds.Find(seed => wanted.Contains(seed.GetItem()!))
            ?? seeds.MinBy(seed => Me.GetItemCount(seed.GetItem()!))!;
        Player.PressAt(Targets.Locate(seed.Owner)!.Value);
        Player.GlideTo(Input.PointerPosition - new Vector2(0, PullDown));
        foreach (var field in empty)
            Player.GlideTo(OnScreen(field.Centre));
        Player.Release();
        return $"sowed {seed.GetItem()} on {empty.Count} fields";
    }
}
