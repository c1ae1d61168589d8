/*
 * Copies the purchase, friend and market fields of the game state into a save record and back.
 * Each Save method has a Load method that reads the same record fields, so a field added to one
 * has to be added to the other or its value does not survive a save and load. Several counts pass
 * CheckedCount on the way out, which refuses negative numbers; on the way in they are taken as
 * they stand. The market pair also touches the map, which may be absent or, during a visit, show
 * the host's stall.
 */
namespace Solvane;

// What purchases, friends and the market keep in the player's record, each reader beside its writer.
public sealed partial class GameState
{
    /// <summary>
    /// The checked counts come first, so a negative one stops the method before any flag, date or
    /// transaction further down reaches the record. Counts above the bad one have been written by
    /// then, which leaves the record partly filled.
    /// </summary>
    internal void SavePurchases(Save save)
    {
        save.CoinAmountFromIAP = CheckedCount(CoinAmountFromIAP, "Coins from IAP");
        save.DiamondAmountFromIAP = CheckedCount(DiamondAmountFromIAP, "Diamonds from IAP");
        save.IAPPurchasesCount = CheckedCount(IAPPurchasesCount, "IAP purchases count");
        save.IAPValentineCount = CheckedCount(IAPValentineCount, "IAP valentine count");
        save.IAPEasterCount = CheckedCount(IAPEasterCount, "IAP easter count");
        save.IAPLabourDayCount = CheckedCount(IAPLabourDayCount, "IAP labour count");
        save.IAPCancerDayCount = CheckedCount(IAPCancerDayCount, "IAP cancer count");
        save.DiamondIAPsDone = DiamondIAPsDone;
        save.LastSuccessfulPurchase = LastSuccessfulPurchase;
        save.StarterPackUsed = StarterPackUsed;
        save.IAPBoughtLately = IAPBoughtLately;
        save.DiamondUsedLately = DiamondUsedLately;
        save.timedOfferEndDate = timedOfferEndDate;
        save.timedOfferPurchaseDate = timedOfferPurchaseDate;
        save.AdsWatched = AdsWatched;
        save.AddAdsReward = AddAdsReward;
        save.AdType = AdType;
        save.LootBoxTransaction = LootBoxTransaction;
        save.AddLootBoxReward = AddLootBoxReward;
    }

    /// <summary>
    /// No range is checked in this method: the bounds are enforced when SavePurchases writes the
    /// counts.
    /// </summary>
    internal void LoadPurchases(Save save)
    {
        CoinAmountFromIAP = save.CoinAmountFromIAP;
        DiamondAmountFromIAP = save.DiamondAmountFromIAP;
        IAPPurchasesCount = save.IAPPurchasesCount;
        IAPValentineCount = save.IAPValentineCount;
        IAPEasterCount = save.IAPEasterCount;
        IAPLabourDayCount = save.IAPLabourDayCount;
        IAPCancerDayCount = save.IAPCancerDayCount;
        DiamondIAPsDone = save.DiamondIAPsDone;
        LastSuccessfulPurchase = save.LastSuccessfulPurchase;
        StarterPackUsed = save.StarterPackUsed;
        IAPBoughtLately = save.IAPBoughtLately;
        DiamondUsedLately = save.DiamondUsedLately;
        timedOfferEndDate = save.timedOfferEndDate;
        timedOfferPurchaseDate = save.timedOfferPurchaseDate;
        AdsWatched = save.AdsWatched;
        AddAdsReward = save.AddAdsReward;
        AdType = save.AdType;
        LootBoxTransaction = save.LootBoxTransaction;
        AddLootBoxReward = save.AddLootBoxReward;
    }

    /// <summary>
    /// Values are neither checked nor converted here, so this group has no range error of its own
    /// to raise.
    /// </summary>
    internal void SaveSocial(Save save)
    {
        save.NoMoreRemindFBConnection = NoMoreRemindFBConnection;
        save.FBConnectionRewardEnabled = FBConnectionRewardEnabled;
        save.FBRewardConnectionClaimed = FBRewardConnectionClaimed;
        save.lastFBLoginPopupOpened = lastFBLoginPopupOpened;
        save.EverLoggedInFB = EverLoggedInFB;
        save.HelpsCounter = HelpsCounter;
        save.RandomFriendsTimestamp = RandomFriendsTimestamp;
        save.RandomFriendsIds = RandomFriendsIds;
        save.PersonalFriendCode = PersonalFriendCode;
    }

    internal void LoadSocial(Save save)
    {
        NoMoreRemindFBConnection = save.NoMoreRemindFBConnection;
        FBConnectionRewardEnabled = save.FBConnectionRewardEnabled;
        FBRewardConnectionClaimed = save.FBRewardConnectionClaimed;
        lastFBLoginPopupOpened = save.lastFBLoginPopupOpened;
        EverLoggedInFB = save.EverLoggedInFB;
        HelpsCounter = save.HelpsCounter;
        RandomFriendsTimestamp = save.RandomFriendsTimestamp;
        RandomFriendsIds = save.RandomFriendsIds;
        PersonalFriendCode = save.PersonalFriendCode;
    }

    /// <summary>On a visit the map's stall is the host's, so the record keeps its own slots.</summary>
    internal void SaveMarket(Save save, bool isVisiting)
    {
        // Either condition leaves the record's number untouched instead of writing a zero. If the
        // record holds 6 slots and the host's map has 9, a save during the visit keeps 6.
        if (!isVisiting && Map is { } map)
            save.ZededadudSlots = CheckedCount(map.marketSlotsUnlocked, "ZededadudSlots: ");
        save.HomeZededadudVisited = HomeZededadudVisited;
        // The record's member has another name than the state's; LoadMarket pairs the same two, so
        // a rename has to reach both methods.
        save.lastBuyByDovu = LastBuyByDuravo;
        save.PendingZededadudAddOrderTransactions = PendingZededadudAddOrderTransactions;
        save.PendingZededadudDeleteOrderTransactions = PendingZededadudDeleteOrderTransactions;
        save.PendingZededadudBuyOrderTransactions = PendingZededadudBuyOrderTransactions;
        // Claimed orders go through a conversion of their own, unlike the three lists above, and
        // LoadMarket calls its counterpart. The two conversions have to agree on the form.
        save.PendingZededadudClaimedOrderTransactions = SavePendingClaimedOrderTransactionsList();
        save.globalOffersSlotsCount = globalOffersSlotsCount;
        save.friendsOffersSlotsCount = friendsOffersSlotsCount;
        save.lastPromotionOfferAdd = LastPromotionOfferAdd;
        save.lastStandardOfferAdd = LastStandardOfferAdd;
    }

    internal void LoadMarket(Save save)
    {
        // Without a map the assignment is skipped and the slot number is dropped, so the map must
        // exist before this runs. There is no test for a visit: the current map takes the number
        // of whichever record is given.
        Map?.marketSlotsUnlocked = save.ZededadudSlots;
        HomeZededadudVisited = save.HomeZededadudVisited;
        LastBuyByDuravo = save.lastBuyByDovu;
        // A damaged save may hold null for a list: it reads as nothing pending.
        PendingZededadudAddOrderTransactions = save.PendingZededadudAddOrderTransactions ?? [];
        PendingZededadudDeleteOrderTransactions = save.PendingZededadudDeleteOrderTransactions ?? [];
        PendingZededadudBuyOrderTransactions = save.PendingZededadudBuyOrderTransactions ?? [];
        LoadPendingClaimedOrderTransactionsList(save.PendingZededadudClaimedOrderTransactions);
        // Saving reads the lower-case members, while loading assigns the capitalised ones, so
        // whatever those do on assignment happens during a load.
        GlobalOffersSlotsCount = save.globalOffersSlotsCount;
        FriendsOffersSlotsCount = save.friendsOffersSlotsCount;
        LastPromotionOfferAdd = save.lastPromotionOfferAdd;
        LastStandardOfferAdd = save.lastStandardOfferAdd;
    }
}
