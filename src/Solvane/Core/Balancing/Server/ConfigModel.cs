using CloudTables;

namespace Solvane;

/// <summary>The server's row of live settings. An attribute that the stored row lacks keeps the value given here.</summary>
[Table("Configs")]
public sealed class ConfigModel
{
    /// <summary>In the fields that start with it: use the built-in value.</summary>
    public const int NotSet = -1;

    [HashKey]
    public string Key = "";

    /// <summary>The newest game version, as a decimal number.</summary>
    public string? Value;
    public string? ValueAndroid;
    public bool Maintenance;
    public bool MaintenanceAndroid;
    public string? MaintenanceUrlAndroid;
    public string? MaintenanceUrlIos;

    public bool AddAdsRewardFromSaveLogic;
    public bool EnableResetSolvaneFix;
    public int BadgeRotateDuration = BundleManager.BADGE_ROTATE_DURATION_DEFAULT;
    public long FBReminderPopupInterval = BundleManager.OPEN_FB_REMINDER_POPUP_INTERVAL_DEFAULT;
    public int GeSearchLimit = BundleManager.DEFAULT_GE_CONTRIBUTION_SEARCH_LIMIT;
    public int CalendarPushHour = 12;
    public int CalendarEndDayPushHour = 21;
    public List<int>? RateUsInitLevel;
    public bool RateUsBoolDisplayAfterYes;

    /// <summary>Minutes that the first, second and following land expansions take.</summary>
    public List<int>? ExpandUnlockTimes;
    public int ExpandDivider = 100;
    public float ExpandCostA = 5.9732f;
    public float ExpandCostB = 0.0046f;
    public float ExpandCostC;

    public int DiamondAmountPerLevelUpAfter50 = 3;
    public float GoldFactorForLevelUpRewardAfter50 = 5;
    public int MastershipMinLevel = NotSet;
    public Dictionary<string, string>? MasterySystemConfig;

    /// <summary>The gate line's "fakeClientQueueSize" and "fakeClientQueueUnlockLevel".</summary>
    public Dictionary<string, int>? FakeClientSpawner;

    /// <summary>Seconds by player level.</summary>
    public Dictionary<int, int> CooldownBetweenPremiumClients = BundleManager.DEFAULT_COOLDOWN_BETWEEN_PREMIUM_CLIENTS;

    /// <summary>The texts of <see cref="BalancedParam"/>, by key name.</summary>
    public Dictionary<string, string>? EventsAndBalance;

    /// <summary>"start#end" by the name of a seasonal event.</summary>
    public Dictionary<string, string>? GameEvents;

    public int AddDovuGiftIntervalInHours = 48;
    public int CooldownToSendGiftToSpecificFriendInMinutes = 1440;
    public int GiftsFeatureMinLevelVer45 = NotSet;
    public int GiftsMax = NotSet;
    public int GiftsRefreshIntervalInSeconds = NotSet;
    public int GiftsToSendRefreshIntervalInSeconds = NotSet;
    public int HelpRequestExpirationDurationInMinutes =
        BundleManager.DEFAULT_HELP_REQUEST_EXPIRATION_DURATION_IN_MINUTES;

    public int FriendsOffersInitSlotsCount = 8;
    public int FriendsOffersMaxSlotsCount = 16;
    public int FriendsOffersScanLimit = BundleManager.DEFAULT_FRIENDS_OFFERS_SCAN_LIMIT;
    public int GlobalOffersInitSlotsCount = 8;
    public int GlobalOffersMaxSlotsCount = 16;
    public int GlobalOffersParamA = NotSet;
    public int GlobalOffersParamC = NotSet;
    public float GlobalOffersParamX = NotSet;

    public int SocialFriendsPoolinSeconds;
    public int SocialRandomFriendsDisplayLimit;
    public int SocialRandomFriendsReloadTimeEPOCH;
    public int SocialRequestTimeoutEPOCH;
    public string? SocialPersonalFriendCodeURL;
    public string? SocialRandomFriendsGetURL;

    public string? StoryDatabaseURL_S3;
    public string? GlobalEventAssetsURL_S3;

    /// <summary>From each game version on, the story version at the same place of the next list is used.</summary>
    public List<int>? GameVersionBounds;
    public List<int>? StoryVersionBounds;

    public bool ParticlesInGameEnabled = true;
    public bool ParticlesInGameEnabledAndroid = true;
    public List<string>? HighFpsDeviceModels = BundleManager.DEFAULT_60_FPS_MODELS;
    public int BatteryLevelHighFPSBound = BundleManager.BATTERY_LEVEL_60_FPS_BOUND;

    public bool IsInMaintenanceMode() => MaintenanceAndroid;

    public bool IsParticlesInGameEnabled() => ParticlesInGameEnabledAndroid;
}
