/*
 * Answers questions about live settings through static getters that read Row, which is the
 * server's row once TakeRow has stored one and BuiltIn until then. Some getters add a fallback of
 * their own, for fields that are NotSet, empty or out of range. GetParamByKey takes another path:
 * it parses a text from the row into a BalancedParam, keeps that object in BalancedObjects and
 * asks it for the value on each call. The loading scene settings stand apart and are filled by
 * their own SetUp.
 */
namespace Solvane;

/// <summary>Keeps the server's row for the rest of the run and answers from it, or without one from built-in values.</summary>
public sealed class BundleManager : PersistentSingleton<BundleManager>
{
    public const int DEFAULT_GE_CONTRIBUTION_SEARCH_LIMIT = 500;
    public const int BADGE_ROTATE_DURATION_DEFAULT = 300;
    public const long OPEN_FB_REMINDER_POPUP_INTERVAL_DEFAULT = 300;
    public const int DEFAULT_FRIENDS_OFFERS_SCAN_LIMIT = 10;
    public const int DEFAULT_HELP_REQUEST_EXPIRATION_DURATION_IN_MINUTES = 43200;
    public const int BATTERY_LEVEL_60_FPS_BOUND = 15;

    /// <summary>
    /// Must stay above BuiltIn, as must the list of models below: static fields are set in the
    /// order they are written, and a new ConfigModel copies both references. Placed after BuiltIn,
    /// they would still be null when it is built. Rows without their own values share these same
    /// objects, so do not change their contents.
    /// </summary>
    public static readonly Dictionary<int, int> DEFAULT_COOLDOWN_BETWEEN_PREMIUM_CLIENTS = new()
    {
        [6] = 0,
        [7] = 900,
        [8] = 3600,
        [9] = 10800,
    };
    public static readonly List<string> DEFAULT_60_FPS_MODELS = [];
    public static readonly LoadingSceneConfig loadingSceneConfig = new();

    /// <summary>Where it differs from a new row, this is what answers while there is no row at all.</summary>
    internal static readonly ConfigModel BuiltIn = new()
    {
        SocialRequestTimeoutEPOCH = 259200,
        SocialFriendsPoolinSeconds = 10,
        SocialRandomFriendsReloadTimeEPOCH = 120,
        SocialRandomFriendsDisplayLimit = 10,
        SocialRandomFriendsGetURL = SocialWebClient.RandomFriendsAddress,
        SocialPersonalFriendCodeURL = SocialWebClient.FriendCodeAddress,
        MaintenanceUrlAndroid = ConfigParams.MaintenanceURL,
        StoryDatabaseURL_S3 = ConfigParams.ContentURL + "configs/",
        GlobalEventAssetsURL_S3 = ConfigParams.ContentURL,
        ParticlesInGameEnabledAndroid = false,
        RateUsInitLevel = [4],
    };

    /// <summary>
    /// Holds only texts that parsed. Once a key is in here, it is answered without another look at
    /// the row.
    /// </summary>
    private readonly Dictionary<BalancedParam.Key, BalancedParam> BalancedObjects = [];

    /// <summary>Null until the version check has succeeded.</summary>
    public ConfigModel? config;

    /// <summary>
    /// The choice is made for the whole row, not field by field. An attribute missing from a stored
    /// row takes the default in ConfigModel, not the value in BuiltIn: the social request timeout
    /// is 259200 without a row, but 0 with a row that lacks it.
    /// </summary>
    private static ConfigModel Row => Instance.config ?? BuiltIn;

    /// <summary>Keeps the server's row and hands the features that take remote parameters their own.</summary>
    public void TakeRow(ConfigModel? row)
    {
        // A null row brings the built-in answers back.
        config = row;
        // The values are boxed because Initialize takes its parameters as objects. Without this
        // entry the spawner is not initialized here, and keeps what it has.
        if (row?.FakeClientSpawner is { } gateLine)
            FakeClientSpawnerConfig.Initialize(gateLine.ToDictionary(pair => pair.Key, object (pair) => pair.Value));
    }

    public static int GetDefaultGlobalEventSearchLimit() => Row.GeSearchLimit;

    public static int GetBadgeRotateDuration() => Row.BadgeRotateDuration;

    public static long GetOpenFBReminderPopupIntervalInSeconds() => Row.FBReminderPopupInterval;

    public static int GetSocialRequestTimeoutEPOCH() => Row.SocialRequestTimeoutEPOCH;

    public static int GetSocialFriendsPoolinSeconds() => Row.SocialFriendsPoolinSeconds;

    public static int GetFriendsOffersScanLimit() => Row.FriendsOffersScanLimit;

    /// <summary>
    /// A server named in the settings goes before the row's address. The address built from it ends
    /// in "?level=", ready for the level to be appended.
    /// </summary>
    public static string? RandomFriendsURL() =>
        ServiceServer(FriendServices.RandomFriendsPath + "?level=") ?? Row.SocialRandomFriendsGetURL;

    public static string? PersonalFriendCodeURL() =>
        ServiceServer(FriendServices.FriendCodePath + "?saveId=") ?? Row.SocialPersonalFriendCodeURL;

    /// <summary>The friends' web server that the settings name, in place of the row's addresses.</summary>
    static string? ServiceServer(string path) =>
        GameSettings.Current.FriendsServiceUrl is { } server ? new Uri(server, path).ToString() : null;

    public static int RandomFriendsReload() => Row.SocialRandomFriendsReloadTimeEPOCH;

    public static int RandomFriendsLimit() => Row.SocialRandomFriendsDisplayLimit;

    public static string? GetMaintenancUrl() => Row.MaintenanceUrlAndroid;

    public static ExponentialFunc GetExpandCostFunc() => new(Row.ExpandCostA, Row.ExpandCostB, Row.ExpandCostC);

    /// <summary>In minutes.</summary>
    public static List<int> GetExpandUnlockTimes() =>
        Row.ExpandUnlockTimes is [_, ..] times ? times : [30, 60, 180, 360];

    /// <summary>A divider of 0 or below would divide by zero or make the reward negative: 100 answers.</summary>
    public static int GetExpandDivider() => Row.ExpandDivider > 0 ? Row.ExpandDivider : BuiltIn.ExpandDivider;

    public static int GetCooldownToSendGiftToSpecificFriendInMinutes() =>
        Row.CooldownToSendGiftToSpecificFriendInMinutes;

    public static int GetAddDuravoGiftIntervalInHours() => Row.AddDovuGiftIntervalInHours;

    /// <summary>
    /// Here and in the getters below that use SetOr, the second argument answers both when there is
    /// no row and when the row leaves the field at NotSet.
    /// </summary>
    public static int GetGiftsRefreshIntervalInSeconds() => SetOr(Row.GiftsRefreshIntervalInSeconds, 120);

    public static int GetGiftsToSendRefreshIntervalInSeconds() => SetOr(Row.GiftsToSendRefreshIntervalInSeconds, 10);

    public static int GetGiftsMax() => SetOr(Row.GiftsMax, 5);

    public static int GetGiftsFeatureMinLevel() => SetOr(Row.GiftsFeatureMinLevelVer45, 8);

    /// <summary>
    /// Tied to the gifts feature on purpose of one limit: a change to that level moves this one as
    /// well.
    /// </summary>
    public static int GiftFromDuravoMinLevel() => GetGiftsFeatureMinLevel();

    public static int GetMastershipMinLevel() => SetOr(Row.MastershipMinLevel, 15);

    public static bool AddAdsRewardFromSaveLogic() => Row.AddAdsRewardFromSaveLogic;

    /// <summary>
    /// The three parameters count only together: if one of them is NotSet, the result is null and
    /// the caller has to do without the algorithm. The record takes X, A, C in that order, and A
    /// and C are both int, so the compiler would not notice a swap.
    /// </summary>
    public static GlobalOfferSlotAlgorithmParams? GetParamsToBuyNewSlotAlgorithm() =>
        Row
            is {
                GlobalOffersParamA: not ConfigModel.NotSet,
                GlobalOffersParamC: not ConfigModel.NotSet,
                GlobalOffersParamX: not ConfigModel.NotSet
            } row
            ? new(row.GlobalOffersParamX, row.GlobalOffersParamA, row.GlobalOffersParamC)
            : null;

    public static int GetGlobalOffersInitSlotsCount() => Row.GlobalOffersInitSlotsCount;

    public static int GetGlobalOffersMaxSlotsCount() => Row.GlobalOffersMaxSlotsCount;

    public static int GetFriendsOffersInitSlotsCount() => Row.FriendsOffersInitSlotsCount;

    public static int GetFriendsOffersMaxSlotsCount() => Row.FriendsOffersMaxSlotsCount;

    public static int GetDiamondAmountPerLevelUpAfter50() => Row.DiamondAmountPerLevelUpAfter50;

    public static float GetGoldFactorForLevelUpRewardAfter50() => Row.GoldFactorForLevelUpRewardAfter50;

    public static int GetCalendarPushHour() => Row.CalendarPushHour;

    public static int GetCalendarEndDayPushHour() => Row.CalendarEndDayPushHour;

    public static string? StoryDatabaseURL_S3() => Row.StoryDatabaseURL_S3;

    public static string? GlobalEventAssetsURL_S3() => Row.GlobalEventAssetsURL_S3;

    /// <summary>Seconds, or -1 for a level that has none of its own.</summary>
    public static int GetCooldownBetweenPremiumClients(int level) =>
        Row.CooldownBetweenPremiumClients.GetValueOrDefault(level, -1);

    public static int GetHelpRequestExpirationDurationInMinutes() => Row.HelpRequestExpirationDurationInMinutes;

    /// <summary>
    /// A row can hold a null list here; callers get the empty default instead and need no null
    /// check.
    /// </summary>
    public static List<string> Get60FPSDeviceModels() => Row.HighFpsDeviceModels ?? DEFAULT_60_FPS_MODELS;

    public static int Get60FPSBatteryLevelBound() => Row.BatteryLevelHighFPSBound;

    public static bool IsParticlesInGameEnabled() => Row.IsParticlesInGameEnabled();

    /// <summary>Null when the row has no such list; <see cref="IsRateUsLevel"/> allows for that.</summary>
    public static List<int>? GetRateUsInitLevelList() => Row.RateUsInitLevel;

    /// <summary>
    /// The comparison with true turns a missing list into false.
    /// </summary>
    public static bool IsRateUsLevel(int level) => GetRateUsInitLevelList()?.Contains(level) == true;

    public static bool GetRateUsBoolDisplayAfterYes() => Row.RateUsBoolDisplayAfterYes;

    /// <summary>The story version to fetch for this build, or -1 for the built-in story.</summary>
    public static int GetTargetStoryVersion()
    {
        // The two lists are read as pairs, so they must be present, equally long and ascending;
        // otherwise the built-in story is used. With game bounds 10, 20, 30 and story versions 1,
        // 4, 7, version 25 finds index 1 and gives 4, while version 5 lies below the first bound
        // and gives -1.
        if (
            Row is not { GameVersionBounds: { } games, StoryVersionBounds: { } stories }
            || games.Count != stories.Count
            || !IsListSorted(games)
            || !IsListSorted(stories)
        )
            return -1;

        // The version text has to be a whole number, since int.Parse throws on something like
        // "1.2".
        var version = int.Parse(LoadingGame.version);
        // Taking the last bound that fits is right only because the list was checked to be
        // ascending.
        var index = games.FindLastIndex(bound => version >= bound);
        return index < 0 ? -1 : stories[index];
    }

    /// <summary>
    /// Equal neighbours pass, so 1, 1, 3 counts as sorted, and so does an empty list. A null
    /// comparer means the default order.
    /// </summary>
    public static bool IsListSorted(List<int> list, IComparer<int>? comparer = null) =>
        list.SequenceEqual(list.Order(comparer));

    /// <summary>
    /// The caller's default answers when there is no row, no text for the key or an unreadable
    /// text. Otherwise the parsed object decides between its event value and its usual value.
    /// </summary>
    public static int GetParamByKey(BalancedParam.Key key, int defaultValue) =>
        Instance.GetBalancedParamByKey(key)?.GetValue() ?? defaultValue;

    private BalancedParam? GetBalancedParamByKey(BalancedParam.Key key)
    {
        if (BalancedObjects.TryGetValue(key, out var known))
            return known;
        if (config?.EventsAndBalance?.GetValueOrDefault(key.ToString()) is not { } text)
            return null;

        try
        {
            // The entry is stored only after the constructor has returned, so a bad text leaves
            // nothing behind and is parsed and logged again on the next call.
            return BalancedObjects[key] = new(key, text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>
    /// Only -1 counts as unset; a delivered 0 is kept as a real value.
    /// </summary>
    private static int SetOr(int value, int builtIn) => value == ConfigModel.NotSet ? builtIn : value;

    public sealed record ExponentialFunc(float A, float B, float C)
    {
        /// <summary>
        /// With the default A = 5.9732, B = 0.0046 and C = 0, x = 0 gives 5.9732 and x = 100 gives
        /// about 9.46.
        /// </summary>
        public float GetValue(float x) => C + A * MathF.Exp(B * x);
    }

    public sealed record GlobalOfferSlotAlgorithmParams(float X, int A, int C);

    public sealed class LoadingSceneConfig
    {
        public const string INTRO_ENABLED_KEY = "introEnabled";

        public bool IntroEnabled = true;

        /// <summary>
        /// A missing key keeps the current value, which is true at first and after that whatever an
        /// earlier call set. A value that cannot be read as a bool is logged and changes nothing.
        /// </summary>
        public void SetUp(Dictionary<string, object> dataDic)
        {
            try
            {
                IntroEnabled = dataDic.ReadBool(INTRO_ENABLED_KEY, IntroEnabled);
            }
            catch (Exception error) when (error is FormatException or InvalidCastException)
            {
                Log.Error(error.Message);
            }
        }
    }
}
