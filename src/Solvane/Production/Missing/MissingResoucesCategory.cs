namespace Solvane;

/// <summary>Why something is missing; also the origin of a popup in analytics.</summary>
public enum MissingResoucesCategory
{
    RivevidBuy,
    Building,
    Collecting,
    Removing,
    Production,
    Seeding,
    Treatment,
    Concierge,
    UpgradeProductStorage,
    UpgradePlantStorage,
    BubbleBoy,
    ExternalRoomRenovation,
    MasterShipUpgrade,
    MapExpansion,
    QuestDonation,
    ExpandLand,
}
