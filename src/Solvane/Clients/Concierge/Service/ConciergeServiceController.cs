namespace Solvane;

/// <summary>
/// The concierge's orders: their state, placing one, speeding it up and handing it over. It keeps no order of its own;
/// <see cref="ConciergeServiceSynchronizer"/> holds the saved one.
/// </summary>
public class ConciergeServiceController
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ConciergeServiceController Instance => ReferenceHolder.Get().conciergeServiceController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ConciergeServiceController? Current =>
        ReferenceHolder.Get(isNullcheck: true)?.conciergeServiceController;

    const float CheckInterval = 0.5f;
    const string HutObject = "conciergeHut";

    public enum ConciergeServiceOrderState
    {
        Default,
        WaitingForPlayerOrder,
        InProgress,
        ReadyToCollect,
        Tutorial,
    }

    public delegate void OnServiceOrder(ConciergeServiceOrderState state);

    public delegate void OnUIbuttonPressed();

    /// <summary>While an order waits to be collected, this repeats <c>ReadyToCollect</c> every half second.</summary>
    public static event OnServiceOrder? OnServiceStateChanged;

    public static event OnUIbuttonPressed? OnButtonPressed;

    Routine? checkRoutine;

    static ConciergeServiceSynchronizer Service => ConciergeServiceSynchronizer.Instance;

    public void Initialize(bool visitingMode)
    {
        Routines.Kill(checkRoutine);
        if (!visitingMode)
            checkRoutine = Routines.Run(CheckState());
        Raise(GetCurreServiceOrderState());
    }

    public void OnDestroy() => Routines.Kill(checkRoutine);

    public ConciergeServiceOrderState GetCurreServiceOrderState() =>
        !HasOrder ? ConciergeServiceOrderState.WaitingForPlayerOrder
        : ServerTime.getTime() >= GerServiceOrderEndTimestamp() ? ConciergeServiceOrderState.ReadyToCollect
        : ConciergeServiceOrderState.InProgress;

    public int GerServiceOrderEndTimestamp() =>
        Service.CurrentServiceTimer + AlgorithmHolder.GetServiceOrderCooldown(Service.CurrentServiceTier);

    public int GetTimeTillServiceOrderWillBeFinished() =>
        HasOrder ? Math.Max(0, GerServiceOrderEndTimestamp() - (int)ServerTime.getTime()) : 0;

    /// <summary>Places an order; the caller has taken the vouchers.</summary>
    public void MakeOrder(int tier, List<ItemRef> chosenItems)
    {
        var mayHaveBonus = !Service.IsFirstOrder && !Service.IsSecondOrder;
        Service.MakeOrder(tier, ConciergeOrderRandomizer.GetOrder(tier, chosenItems, mayHaveBonus));
        Raise(ConciergeServiceOrderState.InProgress);

        var price = AlgorithmHolder.GetServiceOrderTicketCost(tier);
        foreach (var item in chosenItems)
        {
            var action = new ConciergePlacedAction(HutObject, ResourcesHolder.val.GetItemInfos(item).Key);
            action.AddResourceFlow(new VoucherFlow(price, TransactionVector.OUT));
            action.SendEvents();
        }
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
            new(GlobalEventTaskType.ACTION, TaskActionType.ORDER_CONCIERGE)
        );
    }

    public int EstimateAdSpeedUpPercent() => Service.EstimateAdSpeedUpPercent(GetTimeTillServiceOrderWillBeFinished());

    public void SpeedUpOrderWithAd()
    {
        Service.SpeedUpOrderWithAd(GetTimeTillServiceOrderWillBeFinished());
        if (GetTimeTillServiceOrderWillBeFinished() == 0)
            Raise(ConciergeServiceOrderState.ReadyToCollect);
    }

    /// <summary>Finishes the order; the caller has taken the diamonds.</summary>
    public void SpeedUpOrder()
    {
        Service.SpeedUpOrder();
        Raise(ConciergeServiceOrderState.ReadyToCollect);
    }

    public void dev_SpeedUpOrder() => Service.SpeedUpOrder();

    public List<GiftReward> GetOrderedItems() => Service.GetOrderedItems();

    public void ResetOrderedItems()
    {
        Service.ResetOrderedItems();
        Raise(ConciergeServiceOrderState.WaitingForPlayerOrder);
    }

    public static void TriggerButtonEvent() => OnButtonPressed?.Invoke();

    /// <summary>
    /// The delivery as a box, which copies the rewards. Collecting it runs <paramref name="onSave"/>, where the caller
    /// clears the order, and then saves, so that no save holds both the rewards and the order they came in.
    /// </summary>
    public StandardBoxModel GetReward(BoxAssetsDatabase.BoxAssetsType boxType, Action? onSave, Action? onClose) =>
        new(
            boxType,
            Localization.Get("GIFT_SYSTEM/GIFT_CHAPTER_NAME"),
            null,
            [.. Service.GetOrderedItems()],
            () =>
            {
                onSave?.Invoke();
                SaveDynamoConnector.Instance.InstantSave();
            },
            onClose
        );

    static bool HasOrder => Service.IsOrderInProgress && Service.CurrentServiceTier >= 1;

    static void Raise(ConciergeServiceOrderState state) => OnServiceStateChanged?.Invoke(state);

    IEnumerator CheckState()
    {
        var pause = Wait.Seconds(CheckInterval);
        while (true)
        {
            if (GetCurreServiceOrderState() == ConciergeServiceOrderState.ReadyToCollect)
                Raise(ConciergeServiceOrderState.ReadyToCollect);
            yield return pause;
        }
    }
}
