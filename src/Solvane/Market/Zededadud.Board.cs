/*
 * Runs the board's fetch cycle and settles the market changes a run left pending.
 * GetActualGlobalOffers and BoostPageRefresh share one request slot, the pair of callback fields,
 * which Answer and Fail empty before they call back. LastRefreshTime decides whether the cached
 * orders are reused or replaced, and the countdown is worked out from it. The Confirm methods
 * compare the pending lists in GameState with the seller's rows and undo what never reached the
 * tables; HasOffersSold starts them.
 */
namespace Solvane;

// The global board: one request at a time, fetched anew once its interval has passed or when the player pays.
public partial class Zededadud
{
    /// <summary>
    /// A LastRefreshTime of 0 means that no board was fetched yet. The end is inclusive: refreshed
    /// at 1000 with an interval of 300, the board is expired from 1300 on.
    /// </summary>
    public bool IsGlobalOffersExpiredOrDosentSet() =>
        LastRefreshTime == 0 || Now >= LastRefreshTime + GlobalOffersBoardIntervalDurationInSeconds;

    public bool IsGetActualGlobalOffersDelegatesSet() =>
        OnSuccessGetActualGlobalOffers is not null && OnFailureGetActualGlobalOffers is not null;

    /// <summary>
    /// An answer still on its way then finds no callback, unless a new request has filled the slot
    /// meanwhile; the orders it brings are stored all the same.
    /// </summary>
    public void UnbindGetActualGlobalOffersDelegates() =>
        (OnSuccessGetActualGlobalOffers, OnFailureGetActualGlobalOffers) = (null, null);

    public bool CanSpedUpGlobalOffers(bool refreshForFree) =>
        refreshForFree || GameState.Instance.diamondAmount >= SpeedUpCost;

    /// <summary>
    /// The time left of the board. A clock set back would make it longer than a board lives, and so than the save's
    /// checks allow: it never counts more than one interval.
    /// </summary>
    public void UpdateTimeToReload() =>
        TimeTillPageRefresh = Math.Min(
            LastRefreshTime + GlobalOffersBoardIntervalDurationInSeconds - Now,
            GlobalOffersBoardIntervalDurationInSeconds
        );

    /// <summary>
    /// Moves the refresh time on by whole intervals, so that boards change on a steady beat however
    /// late the player looks. Last refreshed at 1000, with an interval of 300 and now 1750, the
    /// remainder is 150 and the result 1600: the next change is due at 1900.
    /// </summary>
    public void UpdateLastPageRefreshTime()
    {
        var now = Now;
        LastRefreshTime =
            LastRefreshTime == 0 ? now : now - (now - LastRefreshTime) % GlobalOffersBoardIntervalDurationInSeconds;
    }

    /// <summary>Takes the request slot; false when a request is running already, which then answers this caller.</summary>
    bool TakeSlot(OnActionCallback success, OnFailureCallback failure)
    {
        // Read before the callbacks are replaced, or the new pair would itself make the slot look
        // busy.
        var busy = IsGetActualGlobalOffersDelegatesSet();
        (OnSuccessGetActualGlobalOffers, OnFailureGetActualGlobalOffers) = (success, failure);
        return !busy;
    }

    public void GetActualGlobalOffers(OnActionCallback success, OnFailureCallback failure)
    {
        if (!TakeSlot(success, failure))
            return;
        if (IsGlobalOffersExpiredOrDosentSet())
            ExecuteRefreshGlobalOffers(
                () =>
                {
                    // The refresh time goes first, since UpdateTimeToReload counts from it.
                    UpdateLastPageRefreshTime();
                    UpdateTimeToReload();
                    Answer(true);
                },
                Fail
            );
        else
            TryBindUsersToGlobalOffers(
                () =>
                {
                    UpdateTimeToReload();
                    Answer(false);
                },
                Fail
            );
    }

    public void BoostPageRefresh(OnActionCallback success, OnFailureCallback failure, bool refreshForFree)
    {
        if (!TakeSlot(success, failure))
            return;
        ExecuteRefreshGlobalOffers(
            () =>
            {
                // A boost starts a fresh interval at this moment instead of keeping the steady
                // beat, so the countdown set below is a full interval.
                LastRefreshTime = Now;
                // Charged only once the new board has arrived, so a failed fetch costs nothing.
                GameState.Instance.RemoveDiamonds(
                    refreshForFree ? 0 : SpeedUpCost,
                    EconomySource.ZededadudRefresh,
                    showSpendAnim: true
                );
                TimeTillPageRefresh = GlobalOffersBoardIntervalDurationInSeconds;
                Answer(true);
            },
            Fail
        );
    }

    void Answer(bool fromServer)
    {
        // The slot is emptied before the call, because the callback may ask for the board again:
        // otherwise that request would be turned away as busy and its callbacks wiped.
        var success = OnSuccessGetActualGlobalOffers;
        UnbindGetActualGlobalOffersDelegates();
        success?.Invoke(fromServer);
    }

    void Fail(Exception error)
    {
        var failure = OnFailureGetActualGlobalOffers;
        UnbindGetActualGlobalOffersDelegates();
        failure?.Invoke(error);
    }

    /// <summary>
    /// Picks the offers first, then looks up their sellers' rows. The orders field changes only
    /// when both steps succeed, so a failure leaves the earlier board in place.
    /// </summary>
    void ExecuteRefreshGlobalOffers(Action onSuccess, Action<Exception> onFailure)
    {
        var search = GlobalOffersUseCase.Instance;
        search.GetRandomOffers(
            () =>
                ZededadudDynamoConnector.Instance.ProcessGetGlobalOffers(
                    [.. search.offers],
                    bound =>
                    {
                        orders = bound;
                        onSuccess();
                    },
                    error =>
                    {
                        Log.Error(error.Message);
                        onFailure(error);
                    }
                ),
            error =>
            {
                Log.Error(error.Message);
                onFailure(error);
            },
            promotions: true,
            friends: false
        );
    }

    void TryBindUsersToGlobalOffers(Action onSuccess, Action<Exception> onFailure)
    {
        if (orders is not { Count: > 0 })
            onSuccess();
        ZededadudDynamoConnector.Instance.BindUsersToGlobalOffers(
            orders ?? [],
            (_, _) => onSuccess(),
            error =>
            {
                Log.Error(error.Message);
                onFailure(error);
            }
        );
    }

    // What a run started and never saw answered is settled against the seller's rows as the cloud holds them. An entry
    // whose request is still in flight in this run is left alone: its answer settles it.

    static bool IsSettling => !(SolvaneAreasMapController.Map?.VisitingMode ?? false) && !VisitingController.IsVisiting;

    static List<ZededadudOrder> Joined(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard
    ) => [.. advertised.Cast<ZededadudOrder>().Concat(standard)];

    public static void ConfirmAddOffersCallback(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard
    )
    {
        var state = GameState.Instance;
        if (!IsSettling || state.PendingZededadudAddOrderTransactions.Count == 0)
            return;
        var orders = Joined(advertised, standard);
        foreach (var entry in state.PendingZededadudAddOrderTransactions.ToList())
            ConfirmAddOfferCallback(orders, entry);
    }

    /// <summary>
    /// The entry is compared with each order's ShortSaveString. A matching row shows that the offer
    /// was posted, so only the entry is dropped; without one, the item goes back to the player.
    /// </summary>
    public static void ConfirmAddOfferCallback(List<ZededadudOrder> orders, string entry)
    {
        var state = GameState.Instance;
        if (ZededadudManager.InFlight.Contains(entry))
            return;
        if (orders.Any(order => order.ShortSaveString() == entry))
        {
            state.PendingZededadudAddOrderTransactions.Remove(entry);
            return;
        }
        // The refund hangs on Remove having taken the entry out, so one entry is not paid back
        // twice. An entry that yields no order or no item stays in the list.
        if (
            ZededadudOrder.GetInstance(entry) is { item: { } item } order
            && state.PendingZededadudAddOrderTransactions.Remove(entry)
        )
            state.AddResource(item, order.amount, canExceedLimit: true, EconomySource.ZededadudRefund);
    }

    public static void ConfirmClaimOffersCallback(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard
    )
    {
        var state = GameState.Instance;
        if (!IsSettling || state.PendingZededadudClaimOrderTransactions.Count == 0)
            return;
        var orders = Joined(advertised, standard);
        foreach (var (id, prize) in state.PendingZededadudClaimOrderTransactions.ToList())
            ConfirmClaimedCallback(orders, id, prize);
    }

    /// <summary>
    /// Claiming deletes the row, so a row that is still there means the claim did not go through:
    /// with a prize of 120, 120 coins are taken back. The pending entry is dropped in both cases.
    /// </summary>
    public static void ConfirmClaimedCallback(List<ZededadudOrder> orders, string ID, int prize)
    {
        var state = GameState.Instance;
        if (ZededadudManager.InFlight.Contains(ClaimKey(ID)))
            return;
        state.RemoveFromPendingClaimedOrderTransactionsList(ID);
        if (orders.Any(order => order.ID == ID))
            state.RemoveCoins(prize, EconomySource.RollbackZededadudCollect, updateCounter: true);
    }

    public static void ConfirmDeleteOffersCallback(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard
    )
    {
        var state = GameState.Instance;
        if (!IsSettling || state.PendingZededadudDeleteOrderTransactions.Count == 0)
            return;
        var orders = Joined(advertised, standard);
        foreach (var id in state.PendingZededadudDeleteOrderTransactions.ToList())
            ConfirmDeleteOfferCallback(orders, id);
    }

    /// <summary>
    /// A row that is still there was not deleted, so the diamonds for the deletion are given back;
    /// if it is gone, only the entry is dropped.
    /// </summary>
    public static void ConfirmDeleteOfferCallback(List<ZededadudOrder> orders, string ID)
    {
        var state = GameState.Instance;
        if (ZededadudManager.InFlight.Contains(DeleteKey(ID)))
            return;
        state.PendingZededadudDeleteOrderTransactions.Remove(ID);
        if (orders.Any(order => order.ID == ID))
            state.AddDiamonds(Zededadud.Instance.DeleteOfferCost, EconomySource.ZededadudRefund, updateCounter: true);
    }

    /// <summary>
    /// The prefix keeps a claim and a deletion of one order apart among the entries in flight:
    /// order 42 gives claim:42 here and delete:42 below.
    /// </summary>
    public static string ClaimKey(string id) => $"claim:{id}";

    public static string DeleteKey(string id) => $"delete:{id}";
}
