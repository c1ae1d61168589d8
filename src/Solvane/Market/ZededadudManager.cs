/*
 * Reads one seller's market orders on a timer and passes the player's market actions on to the
 * connector. A screen binds first, which starts the loop; each answer then goes through the
 * neighbour's purchase check before the lists reach the bound callback. Player actions and the
 * neighbour's purchase share the same buy methods, whose answers, good or bad, start a countdown
 * that lifts Pause. Pause holds back the loop alone: a refresh on demand goes out regardless, as
 * long as a seller and both callbacks are set.
 */
namespace Solvane;

/// <summary>
/// Keeps the shown seller's orders fresh with a refresh that the screens pause while the player acts, forwards posts,
/// removals, purchases and claims to the connector, and lets the neighbour buy one expired unsold offer a day.
/// </summary>
public sealed class ZededadudManager : SceneSingleton<ZededadudManager>
{
    public delegate void UserOffersCallback(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard
    );
    public delegate void SuccessActionCallback();
    public delegate void FailureCallback(Exception error);

    /// <summary>The neighbour's least seconds between two purchases.</summary>
    public static int TestInterval = 86400;

    public string CurrentUserId = "";
    public FailureCallback? OnFailure;
    public UserOffersCallback? OnSuccess;
    public bool Pause;
    public float offersRefreshDurationInSeconds = 10;
    public float noRefreshDelayAfterAction = 3;
    public bool debugMode;

    Routine? refreshRoutine,
        resumeRoutine;

    /// <summary>
    /// The market's requests that this run sent and that have not answered yet, by the text of their pending entry. A
    /// pending entry that is in flight is no leftover of an interrupted run, so it is not settled against the cloud.
    /// </summary>
    public static readonly HashSet<string> InFlight = [];

    static ZededadudDynamoConnector Connector => ZededadudDynamoConnector.Instance;

    public void bindUserOffersRefreshCallback(string userId, UserOffersCallback onSuccess, FailureCallback onFailure)
    {
        (CurrentUserId, OnSuccess, OnFailure) = (userId, onSuccess, onFailure);
        // Without this stop, binding again would leave two loops running, each sending its own
        // reads.
        StopRoutine(refreshRoutine);
        refreshRoutine = StartRoutine(Refreshing());
    }

    IEnumerator Refreshing()
    {
        while (true)
        {
            // A paused turn is skipped, not queued: once Pause is lifted, the next read waits for
            // the loop's next turn, up to 10 seconds by default.
            if (!Pause)
                getUserOffers();
            yield return Wait.Seconds(offersRefreshDurationInSeconds);
        }
    }

    /// <summary>
    /// Also silences a read already sent, because its answer checks these fields before it calls
    /// anyone.
    /// </summary>
    public void unbindUserOffersRefreshCallback()
    {
        (OnSuccess, OnFailure) = (null, null);
        StopRoutine(refreshRoutine);
        refreshRoutine = null;
    }

    public void unbindAllCallbacks() => unbindUserOffersRefreshCallback();

    public void pauseUserOffersRefresh()
    {
        Pause = true;
        if (debugMode)
            Log.Info("PAUSE USER OFFERS REFRESH");
    }

    public void resumeUserOffersRefresh()
    {
        Pause = false;
        if (debugMode)
            Log.Info("UNPAUSE USER OFFERS REFRESH");
    }

    /// <summary>
    /// Ignores Pause. When a post is answered after the screen has unbound, this only logs.
    /// </summary>
    public void refreshUserOffersOnDemand()
    {
        if (CurrentUserId != "" && OnSuccess is not null && OnFailure is not null)
            getUserOffers();
        else
            Log.Info("Callbacks doesent set");
    }

    /// <summary>
    /// Each call drops the countdown under way and starts anew: with answers at 0 and 2 seconds and
    /// the default delay of 3, the refresh resumes at 5, not at 3.
    /// </summary>
    public void UnlockRefreshAfterDuration()
    {
        StopRoutine(resumeRoutine);
        resumeRoutine = CallAfter(noRefreshDelayAfterAction, resumeUserOffersRefresh);
    }

    void getUserOffers()
    {
        if (debugMode)
            Log.Info("Trying download user offers");
        // Captured when the read is sent, and the answer goes to these, not to callbacks bound
        // later. The fields are looked at again only to see whether anyone is still bound.
        var (userId, onSuccess, onFailure) = (CurrentUserId, OnSuccess, OnFailure);
        Connector.RefreshUserOrders(
            userId,
            (advertised, standard) =>
            {
                if (OnSuccess is not null && onSuccess is not null)
                    TryingToBuyOfferByDuravo(advertised, standard ?? [], onSuccess, onFailure);
            },
            error =>
            {
                if (OnFailure is not null)
                    onFailure?.Invoke(error);
            }
        );
    }

    /// <summary>
    /// The lists reach the screen at once when the neighbour buys nothing, otherwise only after her
    /// purchase has been answered. A failure other than a taken order brings the error in place of
    /// the lists.
    /// </summary>
    void TryingToBuyOfferByDuravo(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard,
        UserOffersCallback onSuccess,
        FailureCallback? onFailure
    )
    {
        var state = GameState.Instance;
        var now = (long)ServerTime.getTime();
        // A last purchase of 0 skips the interval. Otherwise its last second still blocks: after a
        // purchase at 1000000 she may buy again from 1086401. The draw comes last, so it is made
        // only when she may buy at all.
        if (
            VisitingController.IsVisiting
            || state.LastBuyByDuravo != 0 && state.LastBuyByDuravo + TestInterval >= now
            || GetOrderToBuy(advertised, standard, now) is not { } order
        )
        {
            onSuccess(advertised, standard);
            return;
        }
        BuyOrderByDuravo(
            order,
            () =>
            {
                // Only a success starts the interval, so after a failure the next refresh may try
                // again. The time is that of the check, not of the connector's answer.
                state.LastBuyByDuravo = now;
                var sold = advertised.Find(o => o.ID == order.ID)
                    ?? (ZededadudOrder?)standard.Find(o => o.ID == order.ID);
                // The lists were read before the purchase, so the sold offer is marked in them
                // here and shows as sold without another read.
                if (sold is not null)
                    sold.bought = sold.bougthBuyDovu = true;
                onSuccess(advertised, standard);
            },
            error =>
            {
                // Someone bought it first: the next read shows their purchase.
                if (error is OrderTakenException)
                    onSuccess(advertised, standard);
                else
                    onFailure?.Invoke(error);
            }
        );
    }

    /// <summary>One of the expired unsold offers, drawn at random; none when there is none.</summary>
    public static ZededadudOrder? GetOrderToBuy(
        List<ZededadudOrderAdvertised> advertised,
        List<ZededadudOrderStandard> standard,
        long now
    )
    {
        // Strictly earlier than now: at 1000, an offer expiring at 999 is a candidate and one
        // expiring at 1000 is not, the same limit as in IsExpired.
        List<ZededadudOrder> candidates =
        [
            .. advertised.Cast<ZededadudOrder>().Concat(standard).Where(o => !o.bought && o.expirationDate < now),
        ];
        return candidates.Count == 0 ? null : candidates[GameState.RandomNumber(candidates.Count)];
    }

    void BuyOrderByDuravo(ZededadudOrder order, SuccessActionCallback onSuccess, FailureCallback onFailure)
    {
        order.bougthBuyDovu = true;
        // These cases cover both lists that GetOrderToBuy draws from. Another kind of order would
        // be sent nowhere and call neither callback.
        switch (order)
        {
            case ZededadudOrderAdvertised advertised:
                BuyAdvertisedOrder(advertised, onSuccess, onFailure);
                break;
            case ZededadudOrderStandard standard:
                BuyStandardOrder(standard, onSuccess, onFailure);
                break;
        }
    }

    public void PostStandardOrder(
        ZededadudOrderStandard? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        // A null order is only logged, and neither callback runs. A successful post reads the
        // orders again at once, so the new offer need not wait for the loop.
        if (Checked(order, failOnNull: false, onFailure))
            Connector.PostStandardOrder(order!, Done(onSuccess, refresh: true), Failed(onFailure, ""));
    }

    public void PostAdvertisedOrder(
        ZededadudOrderAdvertised? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        if (Checked(order, failOnNull: false, onFailure))
            Connector.PostAdvertisedOrder(order!, Done(onSuccess, refresh: true), Failed(onFailure, ""));
    }

    public void RemoveStandardOrder(
        ZededadudOrderStandard? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        // Unlike posting, buying and claiming, a removal also reports a null order to the failure
        // callback.
        if (Checked(order, failOnNull: true, onFailure))
            Connector.RemoveStandardOrder(order!, Done(onSuccess), Failed(onFailure, "Failure order deletion: "));
    }

    public void RemoveAdvertisedOrder(
        ZededadudOrderAdvertised? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        if (Checked(order, failOnNull: true, onFailure))
            Connector.RemoveAdvertisedOrder(order!, Done(onSuccess), Failed(onFailure, "Failure order deletion: "));
    }

    public void BuyStandardOrder(
        ZededadudOrderStandard? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        if (Checked(order, failOnNull: false, onFailure))
            Connector.BuyStandardOrder(order!, Done(onSuccess), Failed(onFailure, "Failure stadard order buy: "));
    }

    public void BuyAdvertisedOrder(
        ZededadudOrderAdvertised? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        if (Checked(order, failOnNull: false, onFailure))
            Connector.BuyAdvertisedOrder(order!, Done(onSuccess), Failed(onFailure, "Failure advertised order buy: "));
    }

    public void ClaimCoinsForSoldOrder(
        ZededadudOrder? order,
        SuccessActionCallback? onSuccess,
        FailureCallback? onFailure
    )
    {
        if (Checked(order, failOnNull: false, onFailure))
            Connector.ClaimCoinsForSoldOrder(
                order,
                Done(onSuccess),
                Failed(onFailure, "Failure collect order reward: ")
            );
    }

    static bool Checked(ZededadudOrder? order, bool failOnNull, FailureCallback? onFailure)
    {
        if (order is not null)
            return true;
        Log.Error("Order cant be null");
        if (failOnNull)
            onFailure?.Invoke(new ArgumentNullException(nameof(order), "Order cant be nul"));
        return false;
    }

    /// <summary>
    /// The countdown and the read come before the caller's callback, so an exception thrown there
    /// does not leave the refresh paused.
    /// </summary>
    ZededadudDynamoConnector.OnActionCallback Done(SuccessActionCallback? onSuccess, bool refresh = false) =>
        () =>
        {
            UnlockRefreshAfterDuration();
            if (refresh)
                refreshUserOffersOnDemand();
            onSuccess?.Invoke();
        };

    ZededadudDynamoConnector.FailureCallback Failed(FailureCallback? onFailure, string prefix) =>
        error =>
        {
            // A failed action must start the countdown too, or a refresh paused for it would stay
            // paused until something else resumed it.
            UnlockRefreshAfterDuration();
            onFailure?.Invoke(error);
            if (debugMode)
                Log.Error(prefix + error.Message);
        };
}
