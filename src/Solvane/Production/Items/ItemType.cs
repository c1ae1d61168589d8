namespace Solvane;

/// <summary>The value is the type's position in the item database and part of every saved inventory key.</summary>
public enum ItemType
{
    BaseItem,
    HairItem,
    HerbItem,
    RooibosItem,
    NailItem,
    FootItem,
    MakeupItem,
    WaxingItem,
    HotTubItem,
    FacialItem,
    BodyWrapsItem,
    SaunaItem,
    ScrubItem,
    OilItem,
    PlantItem,
    SpecialItem,
    FakeItem,
    CandleItem,
    EnhancedItem,
}
