namespace Solvane;

public sealed partial class GameState
{
    private const int ReportEvery = 10;

    private readonly Dictionary<string, int> relaxRoomRandomized = [];

    public readonly CClientsCount ClientsCount = new();
    public readonly CItemsCount ItemsCount = new();

    /// <summary>Rooms with a wave that the player has not seen yet.</summary>
    public readonly List<TreatmentRoomType> newWaves = [];

    public string SolvaneName = "";
    public int AdsWatched;
    public int HelpsCounter;
    public int SmallTalkCounter;
    public int TreatClientCounter;
    public int RemovedObstacleCounter;
    public int ExpansionsField;
    public int fieldAreasUnlockedDuringUpgrade31;

    public int IAPPurchasesCount;
    public int IAPValentineCount;
    public int IAPEasterCount;
    public int IAPLabourDayCount;
    public int IAPCancerDayCount;
    public bool IAPBoughtLately;
    public bool StarterPackUsed;
    public string LastSuccessfulPurchase = "";
    public List<string> DiamondIAPsDone = [];
    public long timedOfferEndDate;
    public long timedOfferPurchaseDate;

    public bool IsConciergeTutorialCompleted = true;
    public bool VouchersTutorialCompleted;
    public bool ChitChatTutorialCompleted;
    public bool GlobalEventsTutorialCompleted;
    public bool IsAnnChapterOpenTutorialCompleted;
    public bool IsAnnChapterFirstTaskTutorialCompleted;
    public bool FirstPremiumClientStepCompleted;

    public bool NoMoreRemindFBConnection;
    public bool FBConnectionRewardEnabled;
    public bool FBRewardConnectionClaimed;
    public bool EverLoggedInFB;
    public long lastFBLoginPopupOpened = -1;
    public List<string> RandomFriendsIds = [];
    public int RandomFriendsTimestamp;
    public string PersonalFriendCode = "";

    /// <summary>Rewards that are still owed, should the game stop before they are granted.</summary>
    public bool AddAdsReward;
    public string AdType = "";
    public bool AddLootBoxReward;
    public string LootBoxTransaction = "";

    /// <summary>The data version of the build that wrote the save, and the highest application version that ever did.</summary>
    public string Version = "";
    public string maxGameVersion = "";

    /// <summary>Seconds between the save and its loading. These four are not saved.</summary>
    public int ReturnTime;
    public int IndependentTimeInterval;
    public bool AdCoinOfferCheck = true;
    public bool AdDiamondOfferCheck = true;

    public void IncrementAdsWatched()
    {
        if (++AdsWatched % ReportEvery == 0)
            TenjinController.Instance.ReportAdsWatched(AdsWatched);
    }

    public void IncrementHelpsCounter()
    {
        if (++HelpsCounter % ReportEvery == 0)
            TenjinController.Instance.ReportHelpsCounter(HelpsCounter);
    }

    /// <summary>Whether a package's first-purchase bonus is gone, or it never had one.</summary>
    public bool IsIAPDone(string productID) =>
        IAPShopController.Instance?.IsPlainDiamondPackage(productID) == true || DiamondIAPsDone.Contains(productID);

    public void SetIAPDone(string productID) => AddOnce(DiamondIAPsDone, productID);

    public void AddRelaxRoomToRandomizedCounter(string destinationRoomTag, int amount = 1) =>
        relaxRoomRandomized[destinationRoomTag] = GetRelaxRoomRandomizedCounter(destinationRoomTag) + amount;

    /// <summary>How many clients have been generated for a hut.</summary>
    public int GetRelaxRoomRandomizedCounter(string destinationRoomTag) =>
        relaxRoomRandomized.GetValueOrDefault(destinationRoomTag);

    public void SetNewWaveForRoom(TreatmentRoomType treatRoom) => AddOnce(newWaves, treatRoom);

    public void RemoveNewWaveForRoom(TreatmentRoomType treatRoom) => newWaves.Remove(treatRoom);

    private static bool AddOnce<T>(List<T> list, T entry)
    {
        if (list.Contains(entry))
            return false;

        list.Add(entry);
        return true;
    }
}
