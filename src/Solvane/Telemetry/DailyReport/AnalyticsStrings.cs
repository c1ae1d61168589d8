/*
 * Holds the Prefs keys that DeltaDNAController and AnalyticsController share, and two tables that
 * shape the report. AliasEconomySources folds the many economy sources into fewer groups:
 * IAPShopBundle and CampaignReward, for example, both count as IAP. AppendIntItemToReport turns
 * its null into Other. ItemReportSources only decides which names a blank report starts with, not
 * what may be counted: RewardedVideo is not listed for dayCoins, yet an amount from it is still
 * added. An event without a list starts empty, and within one list each source may stand only
 * once, since BlankReport makes dictionary keys from them.
 */
using static Solvane.ReportSource;
using Source = Solvane.EconomySource;

namespace Solvane;

/// <summary>The stored keys of the daily report, and how it groups its sources.</summary>
public static class AnalyticsStrings
{
    /// <summary>
    /// Holds the counters as JSON, event name to parameter name to number. They are read on first
    /// use and then kept in memory, so a change made to the stored text later in the run is not
    /// seen and is overwritten by the next SaveItemsRaport.
    /// </summary>
    public const string ITEMS_AQUIRED_CASHE_JSON = "ITEMS_AQUIRED_CASHE_JSON";
    /// <summary>
    /// Holds, as JSON, the installation identifier for each event and parameter name joined
    /// together, such as "dayCoinsearnSessionsIAP". It is stored along with the counters; without
    /// it, the first entry of each source after a restart would count as a new session.
    /// </summary>
    public const string LAST_SESSION_ID_KYE_JSON = "LAST_SESSION_ID_KYE_JSON";
    /// <summary>
    /// Holds the session counts as JSON. Its mere presence matters too: Completed reports 1 session
    /// for each direction while this key is missing, and reads the counts once it exists.
    /// </summary>
    public const string SESSION_COUNT_JSON = "SESSION_COUNT_JSON";
    /// <summary>
    /// Holds the UTC day of the latest start, without a time. OnNewSession compares it with the
    /// clock before overwriting it, and a missing key means there is no earlier day to report. A
    /// stored day reads back as its midnight: EndOfLastSessionDay adds 60 minutes to reach 01:00,
    /// then 23 hours to reach the next midnight. ClearItemReport leaves this key in place.
    /// </summary>
    public const string LAST_SESSION_TIME_KYE = "LAST_SESSION_TIME_KYE";
    /// <summary>
    /// Holds the UTC time at which the current report began, sent as timeStampStart. OnNewSession
    /// writes it only when it is missing, so further starts on the same day keep the first time,
    /// and the clearing at the turn of the day makes room for a new one.
    /// </summary>
    public const string FIRST_SESSION_TIME_KYE = "FIRST_SESSION_TIME_KYE";
    /// <summary>
    /// Written at each pause and at the end, right after the counters. ClearItemReport does not
    /// delete it, so it keeps its time until the next pause or quit. The report's timeStampEnd does
    /// not come from here but from the clock at the moment of reporting.
    /// </summary>
    public const string LAST_SESSION_TIME_KYE_END = "FIRST_SESSION_TIME_KYE_END";

    /// <summary>Null for a source that has no place of its own.</summary>
    public static ReportSource? AliasEconomySources(Source source) =>
        source switch
        {
            Source.IAP or Source.IAPShopBundle or Source.CampaignReward => IAP,
            Source.RewardedVideo => RewardedVideo,
            Source.ZededadudAdvert
            or Source.ZededadudBuy
            or Source.ZededadudExtendSlots
            or Source.ZededadudExtendSlotsFriendsOffers
            or Source.ZededadudExtendSlotsGlobalOffers
            or Source.ZededadudItemPurchased
            or Source.ZededadudItemSold
            or Source.ZededadudRefresh
            or Source.ZededadudRefund
            or Source.RollbackZededadudCollect
            or Source.ZededadudSell => ReportSource.Zededadud,
            Source.Tutorial or Source.Lvl2LastStepCompleted or Source.Other => Other,
            Source.LevelUpGift => ReportSource.LevelUpGift,
            Source.DailyQuestReward => DailyReward,
            Source.ProductionMachine or Source.ItemProduced => Production,
            Source.BonusItem => BonusItem,
            Source.BuildingBuilt or Source.DrawerPurchase or Source.DrawerPurchaseAfterMissing => Build,
            Source.ProductStorageUpgrade or Source.PlantStorageUpgrade or Source.StorageUpgrade => BuildingUpgrade,
            Source.MapExpand or Source.ExpandField or Source.SpeedUpExpandLand or Source.Obstacle => MapExpand,
            Source.PlantProduced or Source.Plantation => MapCollectibles,
            Source.Treatment or Source.Treat => SingleTreatment,
            Source.BigBox => TrippleTreatment,
            Source.MediumBox => DoubleTreatment,
            Source.ChapterBox or Source.GiftReward => ChapterBox,
            Source.Treasure => Treasure,
            Source.SocialBox => SocialBox,
            Source.EnlargeQueue => EnlargeQueue,
            Source.SpeedUpTreatment or Source.SpeedUpTreatmentRelax => SpeedUpTreatmentRelax,
            Source.SpeedUpTreatmentStreet => SpeedUpTreatmentStreet,
            Source.SpeedUpPlantField => SpeedUpPlantField,
            Source.SpeedUpProduction => SpeedUpProduction,
            Source.SpeedUpBuilding => SpeedUpBuilding,
            Source.SpeedUpPlantation => SpeedUpCollectible,
            Source.MissingResourcesObstacle => MissingResourcesObstacle,
            Source.MissingResourcesBuy => MissingResources,
            Source.MissingResourcesStorage => MissingResourcesStorage,
            Source.Tip => SmallTalk,
            Source.PlantationHelp => Helping,
            Source.MissingCoins => MissingCoins,
            Source.PlantField => ReportSource.PlantField,
            Source.ResourceSpawnerDecortion => IncomeStation,
            Source.Compromised => Compromised,
            _ => null,
        };

    /// <summary>The sources that an event's report lists even when nothing came from them.</summary>
    public static ReportSource[] ItemReportSources(DeltaDNAEvent dayEvent) =>
        dayEvent switch
        {
            DeltaDNAEvent.dayCoins =>
            [
                SingleTreatment,
                DoubleTreatment,
                TrippleTreatment,
                SmallTalk,
                IncomeStation,
                ReportSource.Zededadud,
                DailyReward,
                IAP,
                SocialBox,
                ChapterBox,
                ReportSource.LevelUpGift,
                Treasure,
                MissingCoins,
                ReportSource.PlantField,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayDiamonds =>
            [
                DailyReward,
                IAP,
                RewardedVideo,
                ChapterBox,
                ReportSource.LevelUpGift,
                Treasure,
                ReportSource.Zededadud,
                EnlargeQueue,
                SpeedUpBuilding,
                SpeedUpCollectible,
                SpeedUpPlantField,
                SpeedUpProduction,
                SpeedUpTreatmentRelax,
                MissingResourcesObstacle,
                MissingResources,
                MissingResourcesStorage,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayXP =>
            [
                Build,
                BuildingUpgrade,
                SingleTreatment,
                TrippleTreatment,
                DoubleTreatment,
                MapCollectibles,
                Production,
                ReportSource.PlantField,
                Helping,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayBaseItem =>
            [
                MissingResources,
                Production,
                SingleTreatment,
                DoubleTreatment,
                TrippleTreatment,
                ReportSource.LevelUpGift,
                ReportSource.Zededadud,
                ChapterBox,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayItems =>
            [
                MissingResources,
                SingleTreatment,
                DoubleTreatment,
                TrippleTreatment,
                ReportSource.LevelUpGift,
                ChapterBox,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayObstacleTools or DeltaDNAEvent.dayStorageTools =>
            [
                MissingResources,
                BonusItem,
                DoubleTreatment,
                TrippleTreatment,
                ReportSource.LevelUpGift,
                ReportSource.Zededadud,
                ChapterBox,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayCollectibles =>
            [
                MissingResources,
                MapCollectibles,
                ReportSource.LevelUpGift,
                DoubleTreatment,
                TrippleTreatment,
                ReportSource.Zededadud,
                ChapterBox,
                Compromised,
                Other,
            ],
            DeltaDNAEvent.dayDecorations =>
            [
                Build,
                ReportSource.LevelUpGift,
                ReportSource.Zededadud,
                Compromised,
                IAP,
                Other,
            ],
            _ => [],
        };
}
