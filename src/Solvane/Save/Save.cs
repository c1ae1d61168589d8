using CloudTables;

namespace Solvane;

/// <summary>
/// A player's whole game in one flat record; each feature owns the inside of its own string, written and read by its
/// part in <see cref="SaveParts"/>. Field names and their order are the stored format. An empty string or list stands for an absent one. The four figures of progress (level,
/// experience, coins, diamonds) must be present: with one missing the copy is damaged, as its initial value would be
/// played and then saved over a sound copy.
/// </summary>
[Table("Saves")]
public sealed class Save : IExactCopy
{
    /// <summary>
    /// Whether the copy this was read from is exactly what saving it writes. One of this game's version that is not
    /// has been changed since it was written: it is trusted less than a copy that is.
    /// </summary>
    [NotStored, System.Text.Json.Serialization.JsonIgnore, System.Xml.Serialization.XmlIgnore]
    public bool IsExactCopy { get; set; } = true;

    /// <summary>A rewarded advertisement was watched and its reward is still owed.</summary>
    public bool AddAdsReward;

    /// <summary>A loot-box reward is still owed.</summary>
    public bool AddLootBoxReward;
    public string AdGuy = "";
    public int AdsWatched;

    /// <summary>The advertisement type whose reward is owed.</summary>
    public string AdType = "";
    public string AdvancedClientCounter = "";

    /// <summary>Only read when an old save is upgraded.</summary>
    public string AdvancedCuresCounter = "";
    public string AdvancedItemsCounter = "";

    /// <summary>Only read when an old save is upgraded.</summary>
    public string AdvancedPatientCounter = "";
    public bool AreasToBuyAvailable;
    public string BadgesToShow = "";
    public long ZededadudLastRefreshBoardTime;
    public List<string> ZededadudOffers = [];
    public float ZededadudPageRefreshTime;

    /// <summary>Unlocked slots of the market stall.</summary>
    public int ZededadudSlots = 1;
    public float ZededadudTime;

    /// <summary>The resort's name.</summary>
    public string SolvaneName = "";
    public bool BeautyUniversityTutorialCompleted = true;
    public int buildedTilesCount;
    public List<string> CalendarConfigKeys = [];
    public List<string> CalendarConfigValues = [];
    public string CalendarData = "";
    public bool ChitChatTutorialCompleted;
    public string ClientWaves = "";

    [System.Text.Json.Serialization.JsonRequired]
    public int CoinAmount;
    public int CoinAmountFromIAP;
    public string CompletedIAP = "";
    public string ConciergeService = "";
    public int ContinousPlayDaysCounter;
    public bool ContinousPlayEventSend;
    public string ContinousPlayLastSession = "";

    /// <summary>Only read when an old save is upgraded.</summary>
    public int DiagnoseClientCounter;

    [System.Text.Json.Serialization.JsonRequired]
    public int DiamondAmount;
    public int DiamondAmountFromIAP;
    public List<string> DiamondIAPsDone = [];
    public bool DiamondUsedLately;
    public List<string> DynamicRewardServiceCardsData = [];

    /// <summary>Only read when an old save is upgraded.</summary>
    public List<string> Elixirs = [];

    /// <summary>Only read when an old save is upgraded.</summary>
    public int ElixirStoreToUpgrade;

    /// <summary>Only read when an old save is upgraded.</summary>
    public int ElixirTankToUpgrade;
    public bool EverLoggedInFB;
    public int ExpansionsField;

    /// <summary>Experience within the current level.</summary>
    [System.Text.Json.Serialization.JsonRequired]
    public int Experience;
    public bool FBConnectionRewardEnabled;
    public bool FBRewardConnectionClaimed;
    public int FieldAreasUnlockedDuringUpgrade31;

    /// <summary>Like every list of placed objects: the tag, "$", then the object's own save string.</summary>
    public List<string> FieldObjectsData = [];
    public bool FirstPremiumClientStepCompleted;
    public int friendsOffersSlotsCount = -1;

    /// <summary>Play time in seconds.</summary>
    public float GameplayTimer;

    /// <summary>The application version that wrote this record.</summary>
    public string gameVersion = "";
    public List<long> GiftsCooldownTimers = [];
    public string GlobalEvent = "";
    public bool GlobalEventsTutorialCompleted;
    public int globalOffersSlotsCount = -1;
    public int HelpsCounter;
    public bool HomeZededadudVisited;

    /// <summary>Only read when an old save is upgraded.</summary>
    public bool HomeRerodiveVisited;

    /// <summary>Only read when an old save is upgraded.</summary>
    public string HospitalName = "";
    public bool IAPBoughtLately;
    public int IAPCancerDayCount;
    public int IAPEasterCount;
    public int IAPLabourDayCount;
    public int IAPPurchasesCount;
    public int IAPValentineCount;

    /// <summary>The save id: the key of both the device copy and the cloud row.</summary>
    [HashKey]
    public string ID = "";
    public bool IsAnnChapterFirstTaskTutorialCompleted;
    public bool IsAnnChapterOpenTutorialCompleted;
    public bool IsConciergeTutorialCompleted = true;

    /// <summary>The inventory: one entry per item key with its amount.</summary>
    public List<string> Items = [];
    public long lastBuyByDovu;
    public long LastBuyOrLastRefreshWithSomeGiftsTime = -1;
    public long lastFBLoginPopupOpened = -1;
    public List<string> LastHelpers = [];
    public long lastPromotionOfferAdd = -1;
    public string Interstitials = "";
    public long LastRefreshDovuOffers;
    public long lastStandardOfferAdd = -1;
    public string LastSuccessfulPurchase = "";

    [System.Text.Json.Serialization.JsonRequired]
    public int Level = 1;
    public string LinearTutorialStepTag = "";
    public string LobbyClients = "";
    public List<string> LobbyObjectsData = [];

    /// <summary>Only read when an old save is upgraded.</summary>
    public string LobbyPatients = "";
    public string LootBoxTransaction = "";

    /// <summary>The highest application version that ever wrote this record.</summary>
    public string maxGameVersion = "";
    public List<string> MudObjectsData = [];
    public string NewWavesInTreatment = "";
    public bool NoMoreRemindFBConnection;
    public string notificationData = "";
    public List<string> NotificationSettings = [];
    public List<string> OrchardObjectsData = [];
    public List<string> PendingZededadudAddOrderTransactions = [];

    /// <summary>Market purchases paid for here whose row the cloud has not been told of yet.</summary>
    public List<string> PendingZededadudBuyOrderTransactions = [];
    public string PendingZededadudClaimedOrderTransactions = "";
    public List<string> PendingZededadudDeleteOrderTransactions = [];
    public string PersonalFriendCode = "";

    /// <summary>Only read when an old save is upgraded.</summary>
    public int RerodiveSlots = 1;
    public int PlantStorageToUpgrade;
    public int ProductStorageToUpgrade;
    public List<string> RandomFriendsIds = [];
    public int RandomFriendsTimestamp;
    public string ReceptionClients = "";
    public int ReceptionLevel;
    public string RelaxRoomRandomizedCounter = "";
    public List<string> RelaxSpaceObjectsData = [];
    public int RemovedObstacleCounter;
    public List<string> RewardForStaticInteractionData = [];

    /// <summary>Whole UTC seconds since 1970; below 1 when unknown.</summary>
    public long saveDateTime;
    public List<string> SeaObjectsData = [];
    public List<string> SendedGifts = [];
    public List<string> ServiceCards = [];
    public bool ShowSignIndicator;
    public int SmallTalkCounter;
    public bool StarterPackUsed;

    /// <summary>Placed objects moved into storage, by tag with amounts.</summary>
    public string StoredItems = "";
    public string Story = "";
    public List<string> TemporaryObjectsData = [];
    public string TimedOfferBadgeData = "";
    public long timedOfferEndDate;
    public long timedOfferPurchaseDate;
    public List<string> TimedOffers = [];
    public string Treasure = "";
    public int TreatClientCounter;
    public List<string> UniversalObjectsData = [];
    public string UniversityModificators = "";
    public string UnlockableFeatures = "";

    [StoredAs("UnlockedFields")]
    public List<int> UnlockedFieldsAreas = [];

    [StoredAs("UnlockedOrchard")]
    public List<int> UnlockedOrchardAreas = [];
    public List<string> UnlockingFieldsAreas = [];
    public List<string> UnlockingOrchardAreas = [];

    /// <summary>Obstacles still on the map.</summary>
    public List<string> UnRemovedObstacleIds = [];

    /// <summary>The format version, which picks the upgrade steps to run.</summary>
    public string version = "";
    public int VoucherAmount;
    public bool VouchersTutorialCompleted;
    public string WheelOfFortune = "";

    /// <summary>The neighbour's market offers.</summary>
    public List<string> DovuOffers = [];

    /// <summary>The time to give a record that has none: now, not <see cref="saveDateTime"/>.</summary>
    public DateTime GetSaveTime() => Clock.UtcNow;
}
