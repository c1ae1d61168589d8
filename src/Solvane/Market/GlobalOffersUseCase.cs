/*
 * Searches the promotions in up to two passes and then loads the orders behind them.
 * GetRandomOffers draws a fresh pivot and starts the first pass; GetNextRandomOfferDB reads page
 * after page, and OnEndSearch either turns to the other side of the pivot or moves on to
 * LoadOffers. Loaded counts the finished loads and reports success after the last. Results are
 * left in offers, and answers that belong to an earlier search are ignored.
 */
using CloudTables;

namespace Solvane;

/// <summary>
/// Fills the global board with a random sample of strangers' advertised offers: it reads the promotions from a random
/// point of their one partition, first in a random direction and then, while the board is short, in the other, keeps
/// one promotion per seller and only what the player's level allows, and then loads each promoted order.
/// </summary>
public sealed class GlobalOffersUseCase : AWSConnectorSingleton<GlobalOffersUseCase>
{
    /// <summary>
    /// GetSearch queries GreaterOrEqual as strictly greater, so a row equal to the pivot belongs to
    /// the LessOrEqual side alone and the two passes do not overlap.
    /// </summary>
    public enum Operator
    {
        LessOrEqual = 0,
        GreaterOrEqual = 1,
        None = 2,
    }

    public enum SearchState
    {
        Init = 0,
        First = 1,
        Second = 2,
    }

    public delegate void OnSuccessCallback();
    public delegate void OnFailureCallback(Exception error);

    public const int QueryLimit = 2000;

    /// <summary>
    /// While this is false, Loaded holds back the success callback.
    /// </summary>
    public bool friendOffersCompleteRequest;
    public Operator lastOperator = Operator.None;
    public int MaxLevel;
    public List<ZededadudOrderAdvertised> offers = [];
    public List<PromotionData> promos = [];
    /// <summary>
    /// Sellers already taken, kept across both passes so that each has one promotion at most.
    /// </summary>
    public List<string> promosUsers = [];
    /// <summary>
    /// Order loads still awaited; it rests at 1 between searches.
    /// </summary>
    public int requestCount = 1;
    public SearchState state = SearchState.Init;
    /// <summary>
    /// The random pivot that splits the partition. Both passes of a search use the same one.
    /// </summary>
    public string UUID = "";

    OnSuccessCallback? onSuccess;
    OnFailureCallback? onFailure;
    /// <summary>
    /// Number of the latest search. Each callback carries the number it was started with and stops
    /// if the two differ.
    /// </summary>
    int search;

    static int MaxOffers => BundleManager.GetGlobalOffersMaxSlotsCount();

    public void GetRandomOffers(
        OnSuccessCallback? onSuccess,
        OnFailureCallback? onFailure,
        bool promotions,
        bool friends
    )
    {
        (this.onSuccess, this.onFailure) = (onSuccess, onFailure);
        friendOffersCompleteRequest = false;
        UUID = Guid.NewGuid().ToString();
        MaxLevel = GameState.Instance.actualLevel;
        // Raised before anything is requested, which makes all answers still under way outdated.
        search++;
        if (promotions)
            GetRandomOfferDB(CognitoEntry.saveID);
        friendOffersCompleteRequest = true;
    }

    void GetRandomOfferDB(string ownId)
    {
        // The first side is drawn at random, so that neither side of the pivot is favoured.
        lastOperator = GameState.RandomNumber(2) == 0 ? Operator.LessOrEqual : Operator.GreaterOrEqual;
        state = SearchState.First;
        promos.Clear();
        promosUsers.Clear();
        offers.Clear();
        GetNextRandomOfferDB(ownId, GetSearch(lastOperator), search);
    }

    /// <summary>The promotions on one side of the pivot that the player's level allows, in rising order.</summary>
    public Query GetSearch(Operator direction) =>
        new(PromotionData.Partition)
        {
            Index = PromotionData.Index,
            Range = new(
                nameof(PromotionData.UUID),
                direction == Operator.LessOrEqual ? Is.AtMost : Is.GreaterThan,
                UUID
            ),
            Filter = [new(nameof(PromotionData.Level), Is.AtMost, MaxLevel)],
            Limit = QueryLimit,
        };

    void GetNextRandomOfferDB(string ownId, Query query, int run)
    {
        Request(
            tables => tables.ReadPageReadableAsync<PromotionData>(query, StrangeRows.Report),
            page =>
            {
                if (run != search)
                    return;
                AddNewPromos(page.Rows, ownId);
                // Goes on after the last key read while there are more rows and the board is
                // short.
                if (page.Next is not null && promos.Count < MaxOffers)
                    GetNextRandomOfferDB(ownId, query with { After = page.Next }, run);
                else
                    OnEndSearch(ownId, run);
            },
            error =>
            {
                if (run != search)
                    return;
                Log.Error(error.Message);
                // A failed page ends the search: neither the other side nor the promotions found
                // so far are loaded.
                onFailure?.Invoke(error);
            }
        );
    }

    public void AddNewPromos(IEnumerable<PromotionData> rows, string ownId)
    {
        foreach (var row in rows)
        {
            // Rows are added one at a time, so testing for equality is enough to stop at the
            // limit.
            if (promos.Count == MaxOffers)
                return;
            // Passes over the player's own promotions and sellers who already have one.
            if (row.UserID == ownId || promosUsers.Contains(row.UserID))
                continue;
            promosUsers.Add(row.UserID);
            promos.Add(row);
        }
    }

    void OnEndSearch(string ownId, int run)
    {
        // The state lets the search turn only once. With 10 places and 4 promotions found, the
        // other side is read for the missing 6; if that yields 3, the 7 are loaded.
        if (promos.Count < MaxOffers && state == SearchState.First)
        {
            state = SearchState.Second;
            lastOperator = lastOperator == Operator.LessOrEqual ? Operator.GreaterOrEqual : Operator.LessOrEqual;
            GetNextRandomOfferDB(ownId, GetSearch(lastOperator), run);
        }
        else if (promos.Count > 0)
            LoadOffers(run);
        else
        {
            // No promotion at all is still a success, with an empty offers list.
            requestCount = 1;
            onSuccess?.Invoke();
        }
    }

    /// <summary>A load that fails counts as finished without an offer, so that the board is completed.</summary>
    void LoadOffers(int run)
    {
        // Set to the full number before the first request, so that success waits for every load.
        requestCount = promos.Count;
        foreach (var promo in promos.ToList())
            Request(
                tables => tables.LoadAsync<ZededadudOrderAdvertised>(promo.UserID, promo.OrderID),
                order =>
                {
                    if (run != search)
                        return;
                    // A missing or unsound order adds nothing but still counts as loaded, so the
                    // board may end up shorter than the list of promotions.
                    if (order is { IsSound: true })
                        offers.Add(order);
                    Loaded();
                },
                error =>
                {
                    if (run != search)
                        return;
                    Log.Error(error.Message);
                    Loaded();
                }
            );
    }

    void Loaded()
    {
        requestCount--;
        if (requestCount >= 1 || !friendOffersCompleteRequest)
            return;
        requestCount = 1;
        onSuccess?.Invoke();
    }

    /// <summary>A developer's way to put a promotion in; no screen calls it.</summary>
    public void PutPromotionToDB(string uuid, int Level, string UserID, string OrderID)
    {
        var row = new PromotionData
        {
            UUID = uuid,
            Level = Level,
            UserID = UserID,
            OrderID = OrderID,
            ExpirationTime = (long)ServerTime.getTime(),
        };
        // The outcome only reaches the log; the caller is not told.
        Request(
            tables => tables.SaveAsync(row),
            () => Log.Info("Item posted successfully"),
            error => Log.Error($"{error}")
        );
    }

    /// <summary>
    /// The promotion carries the player's own id, so this player's own search passes over it.
    /// </summary>
    public void InsertOfferMetadataTest() =>
        PutPromotionToDB(
            Guid.NewGuid().ToString(),
            GameState.RandomNumber(1, 10),
            CognitoEntry.saveID,
            "SampleOrderID"
        );
}
