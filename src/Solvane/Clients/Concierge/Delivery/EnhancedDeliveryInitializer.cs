/*
 * Drives the delivery popup from the state of the concierge order. Open gathers the order's tier,
 * remaining time and prices into an EnhancedDeliveryData with either the waiting or the ready
 * face, then starts a timer that updates the text. Diamonds or an ad shorten the wait, after which
 * Reselect fills the popup again. When the order is ready, Collect closes the popup and passes the
 * reward to the box opening screen. Open subscribes to the service's state events, and every way
 * of closing unsubscribes.
 */
using static Solvane.ConciergeServiceController;

namespace Solvane;

/// <summary>A concierge order on its way, with its speed-ups, and its package once it has come.</summary>
public sealed class EnhancedDeliveryInitializer : UIInitializer<EnhancedDeliveryController>
{
    const float TimerInterval = 0.5f;
    const string AdPlacement = "EnhancedDeliveryInitializer";
    const int OpeningLevelForReorder = 6;
    /// <summary>
    /// Parallax speeds for the moving car; the ready face passes zeros so that the scenery stands
    /// still.
    /// </summary>
    static readonly float[] DrivingSpeeds = [4, 15, 25];
    static readonly float[] StandingSpeeds = [0, 0, 0];

    /// <summary>
    /// Set by ShowAd and cleared once the popup has been refreshed, so one ad leads to at most one
    /// refresh.
    /// </summary>
    public bool forceReselectAfterShowAd;

    Routine? timerRoutine;
    bool isSubscribed;
    /// <summary>
    /// Which face the last Open chose. The state handler uses it to switch to the ready face just
    /// once.
    /// </summary>
    bool showsReadyFace;
    BoxAssetsDatabase.BoxAssetsType boxType;

    public EnhancedDeliveryController enhancedDeliveryController => Controller;

    static ConciergeServiceController Service => ConciergeServiceController.Instance;

    static ConciergeServiceSynchronizer Order => ConciergeServiceSynchronizer.Instance;

    static GameState Player => GameState.Instance;

    EnhancedDeliveryUI View => Controller.popupUI;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.EnhancedDeliveryPopup);

    /// <summary>
    /// Fills the popup from the current order, and with refresh false also shows the panel. With
    /// refresh true it only replaces the contents of a panel that is already up. Does nothing while
    /// visiting another island.
    /// </summary>
    public void Open(bool refresh)
    {
        if (VisitingController.IsVisiting)
            return;
        Subscribe();
        var state = Service.GetCurreServiceOrderState();
        var tier = Order.CurrentServiceTier;
        boxType = ConciergeTiers.BoxOf(tier);
        var remaining = Service.GetTimeTillServiceOrderWillBeFinished();
        var cooldown = AlgorithmHolder.GetServiceOrderCooldown(tier);
        var data = new EnhancedDeliveryData
        {
            enhancementTier = tier,
            closeButtonAction = Exit,
            carToolTipTouchHandlerDownAction = () => View.SetCarTooltipActive(true),
            carToolTipTouchHandlerUpAction = () => View.SetCarTooltipActive(false),
            infoButtonAction = () =>
            {
                // The popup closes first, so its timer and subscription have ended before the shop
                // opens.
                Exit();
                EnhancedShopInitializer.Show(null, null, EnhancedShopInitializer.ShopViewType.Basic);
            },
            enhancedDeliveryOrderCarTooltipData = TooltipData(tier),
            diamontsAmount = Localization.Number(Player.diamondAmount),
            ticketsAmount = Localization.Number(Player.VoucherAmount),
            timeLeft = TimeHelper.GetFormattedShortTime(remaining),
            speedUpDiamontsCost = DiamondCostCalculator.GetCostForAction(remaining, cooldown),
        };
        // The face is decided here from the state read above; the later actions and texts depend
        // on it.
        showsReadyFace = state == ConciergeServiceOrderState.ReadyToCollect;
        if (showsReadyFace)
        {
            data.viewStrategy = new EnhancedDeliveryTakeOrderViewStrategy();
            data.collectButtonText = Localization.Get("CONCIERGE_TAP_TO_OPEN");
            data.titleText = Localization.Get("CONCIERGE_OPEN");
            data.parallexSpeed = StandingSpeeds;
            data.collectOrderButtonAction = Collect;
        }
        else
        {
            data.viewStrategy = new EnhancedDeliveryWaitOrderViewStrategy();
            data.parallexSpeed = DrivingSpeeds;
            data.titleText = Localization.Get("CONCIERGE_WAITING");
            data.speedUpDiamontsButtonAction = CheckIfHaveEnoughResources;
            data.speedUpAdButtonAction = ShowAd;
            data.adSpeedUpPercent = Service.EstimateAdSpeedUpPercent();
            data.canSpeedUpWithAd =
                AdSpeedUpConfig.Values.Enabled()
                && AdsController.Instance.IsAdAvailable(
                    AdPlacement,
                    AdsController.AdType.rewarded_ad_speedup_concierge
                );
        }
        Controller.Initialize(data);
        if (!refresh)
            ShowPanel();
        // Each Open replaces the timer, or a refresh would leave two running. It starts after
        // ShowPanel because its loop ends as soon as Owner is inactive.
        Routines.Kill(timerRoutine);
        timerRoutine = Routines.Run(UpdateOrderTimer());
    }

    public void Reselect() => Open(refresh: true);

    public override void Exit()
    {
        Unsubscribe();
        Routines.Kill(timerRoutine);
        ToolTipController.Instance?.HideToolTip();
        // The car tooltip is normally hidden on release; this covers a popup closed while the car
        // is still pressed.
        View.SetCarTooltipActive(false);
        base.Exit();
    }

    /// <summary>However the panel was closed (its button, the back key), it stops listening.</summary>
    protected override void OnDisabled()
    {
        // Repeats part of Exit, since the panel can be disabled without going through it. Doing
        // both is harmless.
        Unsubscribe();
        Routines.Kill(timerRoutine);
    }

    protected override void OnDestroyed() => Unsubscribe();

    public IEnumerator UpdateOrderTimer()
    {
        var pause = Wait.Seconds(TimerInterval);
        while (Owner.ActiveInHierarchy)
        {
            UpdateOrderTimerText();
            yield return pause;
        }
    }

    /// <summary>
    /// Renews the time left and the ad's percentage on every tick; the diamond price is set by Open
    /// and isn't touched here.
    /// </summary>
    public void UpdateOrderTimerText()
    {
        View.timeLabel.Text = TimeHelper.GetFormattedShortTime(Service.GetTimeTillServiceOrderWillBeFinished());
        View.SetAdSpeedUp(ShowAd, Service.EstimateAdSpeedUpPercent());
    }

    public void CheckIfHaveEnoughResources()
    {
        // The price is worked out from the time left at this tap, not taken from the figure Open
        // displayed earlier.
        var cost = DiamondCostCalculator.GetCostForAction(
            Service.GetTimeTillServiceOrderWillBeFinished(),
            AlgorithmHolder.GetServiceOrderCooldown(Order.CurrentServiceTier)
        );
        // Without enough diamonds nothing is charged and the order keeps its time.
        if (!Shortfall.HasDiamonds(cost))
            return;
        Player.RemoveDiamonds(cost, EconomySource.concierge_order);
        Service.SpeedUpOrder();
        Reselect();
    }

    /// <summary>
    /// Sets the close callback before showing the ad, so that it is in place when the ad ends. The
    /// reward and the popup refresh are separate: RewardPlayer shortens the order, while closing
    /// the ad redraws the popup.
    /// </summary>
    public void ShowAd()
    {
        forceReselectAfterShowAd = true;
        var ads = AdsController.Instance;
        ads.onAdClosedAction = ForceReselectAfterShowAd;
        ads.ShowAd(
            AdPlacement,
            AdsController.AdType.rewarded_ad_speedup_concierge,
            LoaderController.CloseLoader,
            exception =>
            {
                LoaderController.CloseLoader();
                Log.Error($"Message: {exception.Message} \n StackTrace: {exception.StackTrace}");
            },
            RewardPlayer
        );
    }

    public void SpeedUpWithAd() => ShowAd();

    public void RewardPlayer()
    {
        Service.SpeedUpOrderWithAd();
        new AdClaimAction(nameof(AdsController.AdType.rewarded_ad_speedup_concierge)).SendEvents();
    }

    /// <summary>
    /// Redraws the popup after an ad and then drops the callback, so that a later ad shown from
    /// elsewhere doesn't trigger it.
    /// </summary>
    public void ForceReselectAfterShowAd()
    {
        if (forceReselectAfterShowAd)
        {
            Reselect();
            forceReselectAfterShowAd = false;
            Log.Info("Reselecting the concierge popup after ad");
        }
        AdsController.Instance.onAdClosedAction = null;
    }

    public static string GetTooltipHeaderTitle(int tier) => ConciergeTiers.GetTooltipHeaderTitle(tier);

    void Collect()
    {
        Exit();
        // The items are copied now because the callback resets the order before reporting, and the
        // report still needs them.
        var collected = Service.GetOrderedItems().ToList();
        // The order stays until the box is collected, so that a quit while the box is still closed keeps the delivery.
        var box = Service.GetReward(
            boxType,
            () =>
            {
                Service.ResetOrderedItems();
                ReportClaim(collected);
            },
            null
        );
        UIManager
            .Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)
            .Open(box, AfterCollect, isBoxHasBonusGiftsReward: true, room: null);
        UIManager.Show(UiPanel.OpenBoxPopupNew);
        NotificationCenter.Instance.ConciergeOrderCollected.Raise(new());
    }

    static void AfterCollect()
    {
        // The comparison is strict, so the tutorial routine starts from level 7.
        if (Player.actualLevel > OpeningLevelForReorder)
            TutorialController_QRN.Instance.StartDelayedOpenRoutine();
    }

    /// <summary>
    /// Gathers all rewards into one claim action, sent once after the loop, but raises a
    /// collect-task event for each item. Rewards without an item reference are left out of both.
    /// </summary>
    static void ReportClaim(List<GiftReward> collected)
    {
        var action = new ConciergeClaimAction("conciergeHut");
        foreach (var reward in collected)
        {
            if (reward.GetRewardItemRef() is not { } item)
                continue;
            var entry = ResourcesHolder.val.GetItemInfos(item);
            action.AddResourceFlow(
                new ItemFlow(GameState.GetEconomyType(item), entry.Key, reward.amount, TransactionVector.IN)
            );
            GlobalEventNotificationCenter.Instance.collectItemTaskEvent.Invoke(new(GlobalEventTaskType.COLLECT, item));
        }
        action.SendEvents();
    }

    /// <summary>
    /// Describes the last ordered item, with a bonus label when there are two or more. One reward
    /// shows its own name and no label; with two, the second is shown with the label. Returns null
    /// when there are no rewards or the last has no item reference.
    /// </summary>
    static EnhancedDeliveryOrderCarTooltipData? TooltipData(int tier)
    {
        var rewards = Order.GetOrderedItems();
        if (rewards is [] || rewards[^1].GetRewardItemRef() is not { } item)
            return null;
        return new(
            ConciergeTiers.GetTooltipHeaderTitle(tier),
            ResourcesHolder.val.GetNameForItem(item),
            ResourcesHolder.val.GetSpriteForItem(item),
            rewards.Count >= 2 ? Localization.Get("GIFT_SYSTEM/BONUS_1") : ""
        );
    }

    /// <summary>A delivery that comes while the waiting face shows turns it into the ready face, once.</summary>
    void OnServiceStateChanged(ConciergeServiceOrderState state)
    {
        // Open sets showsReadyFace, so repeats of this state stop here. A panel already on the
        // stack is just refilled; otherwise it is shown.
        if (state == ConciergeServiceOrderState.ReadyToCollect && !showsReadyFace)
            Open(refresh: IsOpen);
    }

    /// <summary>
    /// Open runs again on each refresh, and the flag keeps those calls from adding the handler
    /// twice.
    /// </summary>
    void Subscribe()
    {
        if (isSubscribed)
            return;
        ConciergeServiceController.OnServiceStateChanged += OnServiceStateChanged;
        isSubscribed = true;
    }

    void Unsubscribe()
    {
        ConciergeServiceController.OnServiceStateChanged -= OnServiceStateChanged;
        isSubscribed = false;
    }
}
