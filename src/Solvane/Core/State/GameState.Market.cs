/*
 * Holds the player's market state: how many offer slots are open, and which changes to orders
 * still wait for confirmation. Pending changes sit in separate collections for adding, deleting,
 * claiming and buying. The add methods refuse an entry that is already waiting, and the matching
 * remove methods clear it, each answering whether anything changed. Pending claims can also be
 * written to one line of text and read back.
 */
namespace Solvane;

public sealed partial class GameState
{
    /// <summary>
    /// Stays 0 until its property is assigned, and the getter then reports no slots. Assigning any
    /// value below 1 puts the starting count in.
    /// </summary>
    private int globalOffersSlotsCount;
    private int friendsOffersSlotsCount;

    public bool HomeZededadudVisited;
    public long LastBuyByDuravo;
    public long LastPromotionOfferAdd = -1;
    public long LastStandardOfferAdd = -1;

    /// <summary>Market changes that the cloud has not confirmed yet. Claims hold the offer's price by its id.</summary>
    public List<string> PendingZededadudAddOrderTransactions = [];
    /// <summary>
    /// Holds order ids, while the list for added orders holds each order's whole ShortSaveString.
    /// </summary>
    public List<string> PendingZededadudDeleteOrderTransactions = [];
    public Dictionary<string, int> PendingZededadudClaimOrderTransactions = [];

    /// <summary>Purchases paid for here whose row has not been marked sold yet, as <see cref="MarketPurchase"/> texts.</summary>
    public List<string> PendingZededadudBuyOrderTransactions = [];

    /// <summary>A count below 1 stands for the starting count.</summary>
    public int GlobalOffersSlotsCount
    {
        set => globalOffersSlotsCount = value < 1 ? BundleManager.GetGlobalOffersInitSlotsCount() : value;
    }
    public int FriendsOffersSlotsCount
    {
        set => friendsOffersSlotsCount = value < 1 ? BundleManager.GetFriendsOffersInitSlotsCount() : value;
    }

    /// <summary>
    /// The cap applies on reading and not on storing: a stored 12 with a maximum of 10 reads as 10,
    /// and reads as 12 once the maximum allows it.
    /// </summary>
    public int GetGlobalOffersSlotsCount() =>
        Math.Min(globalOffersSlotsCount, BundleManager.GetGlobalOffersMaxSlotsCount());

    public int GetFriendsOffersSlotsCount() =>
        Math.Min(friendsOffersSlotsCount, BundleManager.GetFriendsOffersMaxSlotsCount());

    /// <summary>
    /// A second claim for the same id answers false and keeps the price stored first.
    /// </summary>
    public bool AddToPendingClaimedOrderTransactionsList(ZededadudOrder order) =>
        PendingZededadudClaimOrderTransactions.TryAdd(order.ID, order.pricePerUnit);

    public bool RemoveFromPendingClaimedOrderTransactionsList(ZededadudOrder order) =>
        RemoveFromPendingClaimedOrderTransactionsList(order.ID);

    public bool RemoveFromPendingClaimedOrderTransactionsList(string ID) =>
        PendingZededadudClaimOrderTransactions.Remove(ID);

    public bool AddOrderToPendingDeleteOrderTransactionsList(ZededadudOrder order) =>
        AddOnce(PendingZededadudDeleteOrderTransactions, order.ID);

    public bool RemoveOrderFromPendingDeleteOrderTransactionsList(ZededadudOrder order) =>
        PendingZededadudDeleteOrderTransactions.Remove(order.ID);

    public bool AddNewOrderToPendingAddOrderTransactionsList(ZededadudOrder order) =>
        AddOnce(PendingZededadudAddOrderTransactions, order.ShortSaveString());

    /// <summary>
    /// Finds the entry by its text, so the order must still give the same ShortSaveString as when
    /// it was added. If a value in that text has changed, the entry stays and the answer is false.
    /// </summary>
    public bool RemoveOrderFromPendingAddOrderTransactionsList(ZededadudOrder order) =>
        PendingZededadudAddOrderTransactions.Remove(order.ShortSaveString());

    /// <summary>
    /// Two claims give a text such as "a=5#b=7". The ids must contain neither sign, or the text
    /// cannot be split back correctly.
    /// </summary>
    public string SavePendingClaimedOrderTransactionsList() =>
        string.Join('#', PendingZededadudClaimOrderTransactions.Select(claim => $"{claim.Key}={claim.Value}"));

    /// <summary>
    /// Splits by the same two signs that the save method writes, so a change to either has to be
    /// made in both.
    /// </summary>
    public void LoadPendingClaimedOrderTransactionsList(string str) =>
        ReadCounts(PendingZededadudClaimOrderTransactions, str.Split('#'), '=');
}
