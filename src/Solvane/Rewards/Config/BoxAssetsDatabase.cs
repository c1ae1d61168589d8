namespace Solvane;

/// <summary>The name and the look of every kind of gift box.</summary>
public sealed class BoxAssetsDatabase
{
    public enum BoxAssetsType
    {
        Default,
        SpecialItem,
        Chest,
        Story,
        Service2,
        Service3,
        TreasureChest,
        ConciergeBoxTier1,
        ConciergeBoxTier2,
        ConciergeBoxTier3,
        GlobalEventGold,
        GlobalEventSilver,
        GlobalEventBronze,
        GlobalEventPurple,
        GlobalEventBag,
        Social,
    }

    public List<BoxAssets> assets = [];

    public BoxAssets? GetBoxAssets(BoxAssetsType type) => assets.Find(box => box.boxType == type);

    public string? GetBoxNameTerm(BoxAssetsType type) => GetBoxAssets(type)?.boxNameTerm;
}

public sealed partial class BoxAssets
{
    public BoxAssetsDatabase.BoxAssetsType boxType;
    public string boxNameTerm = "-";

    /// <summary>The key of the box's model, from which its pictures are baked.</summary>
    public string Art => $"box_{boxType}";
    public Sprite Closed => ArtLibrary.Icon(Art);
}
