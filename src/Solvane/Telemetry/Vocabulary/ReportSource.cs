namespace Solvane;

/// <summary>First part of a daily report parameter name.</summary>
public enum ReportType
{
    earn,
    spend,
}

/// <summary>Middle part of a daily report parameter name.</summary>
public enum DeltaDNAParameters
{
    Sum,
    Count,
    Sessions,
}

/// <summary>Last part of a daily report parameter name.</summary>
public enum ReportSource
{
    IAP,
    RewardedVideo,
    Zededadud,
    LevelUpGift,
    ChapterBox,
    TrippleTreatment,
    DoubleTreatment,
    SingleTreatment,
    SmallTalk,
    Treasure,
    DailyReward,
    Build,
    IncomeStation,
    SocialBox,
    MapExpand,
    Production,
    MapCollectibles,
    Helping,
    BonusItem,
    BuildingUpgrade,
    EnlargeQueue,
    SpeedUpBuilding,
    SpeedUpTreatmentRelax,
    SpeedUpTreatmentStreet,
    SpeedUpProduction,
    SpeedUpPlantField,
    SpeedUpCollectible,
    MissingCoins,
    MissingResources,
    MissingResourcesStorage,
    MissingResourcesObstacle,
    PlantField,
    Compromised,
    Other,
}
