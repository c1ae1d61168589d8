using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The screens and HUD buttons that the feature steps point at.</summary>
public static class FeatureLookup
{
    public static HUDPanelUI? Hud => HUDPanelUI.Current;

    public static MarketScreenUI? Market =>
        UIManager.IsPanelShown(UiPanel.MarketScreen) ? Scenes.Find<MarketScreenUI>() : null;

    public static SceneObject? MainCanvas => UIManager.PanelObject(UiPanel.MainCanvas);

    public static SocialInitializer? Social => UIManager.Find<SocialInitializer>(UiPanel.SocialScreen);
}

/// <summary>A base for the steps that show their hand once a countdown after the show runs out.</summary>
public abstract class TimedArrowStep : BaseTutorialStep
{
    public float timer;
    public bool checkingTimer;

    protected void StartTimer(float seconds) => (timer, checkingTimer) = (seconds, true);

    protected abstract void OnTimerElapsed();

    public override void OnUpdate()
    {
        if (!checkingTimer)
            return;
        timer -= Clock.DeltaTime;
        if (timer > 0)
            return;
        checkingTimer = false;
        OnTimerElapsed();
    }

    protected void ArrowOn(SceneObject? target, Vector2 offset, float angle)
    {
        if (target != null)
            ShowTutorialArrowUI(target, offset, stepInfo.uiArrowData.scale, angle, HandAnimType.point_down);
    }

    public override void OnRelease()
    {
        checkingTimer = false;
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// Waits for its panel, then for it to close. Over the market the hand comes to the close button after ten seconds, and
/// the market stays on the player's own stall the while; over the popup of a locked place the hand comes at once to the
/// popup's own button, which is the way on.
/// </summary>
public sealed class ClosePopupStep : TimedArrowStep
{
    const float ArrowSeconds = 10;
    static readonly Vector2 CloseOffset = new(-50, -105);

    /// <summary>A moment for the popup to open before the hand shows, unless the step asks for longer.</summary>
    const float PopupArrowSeconds = .5f;

    /// <summary>Below the popup's button, pointing up at it: from above, the hand would hide the price.</summary>
    static readonly Vector2 ConfirmOffset = new(0, -80);
    const float ConfirmAngle = 180;

    bool OverLockedPopup => stepInfo.panel == UiPanel.LockedFeature;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (UIManager.IsPanelShown(stepInfo.panel))
            SetConditionFulified();
        else
            Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
    }

    void OnShowed(UiPanel panel)
    {
        if (panel != stepInfo.panel || IsActive)
            return;
        UIComponent.OnShowed -= OnShowed;
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification() =>
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (OverLockedPopup)
        {
            StartTimer(Math.Max(stepInfo.StepArrowDelay, PopupArrowSeconds));
            return;
        }
        FeatureLookup.Market?.SetGlobalMarketButtonActive(false);
        StartTimer(ArrowSeconds);
    }

    protected override void OnTimerElapsed()
    {
        // The market's Close would be nowhere to see over a locked place's popup: the hand goes to that popup's button.
        if (OverLockedPopup)
            ArrowOn(UnlockingSteps.ConfirmButton(), ConfirmOffset, ConfirmAngle);
        else
            ArrowOn(FeatureLookup.Market?.closeButton.Owner, CloseOffset, 135);
    }

    void OnClose(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        Scenes.Find<MarketScreenUI>()?.SetGlobalMarketButtonActive(true);
        base.OnRelease();
    }
}

/// <summary>The market is switched to the offers of everyone.</summary>
public sealed class ClickGlobalOffersButtonStep : TimedArrowStep
{
    static readonly Vector2 ToggleOffset = new(0, -130);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.OnGlobalOffersButtonClicked, _ => set.SetNextStep());
    }

    protected override void OnTimerElapsed() { }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.MarketScreen)
            ArrowOn(FeatureLookup.Market?.globalMarketButton.Owner, ToggleOffset, stepInfo.uiArrowData.angle);
    }

    /// <summary>In a quest tutorial, leaving the market ends the lesson without going on.</summary>
    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.MarketScreen && set is QuestTutorialSet quest)
            quest.ClearStep();
    }
}

/// <summary>The currency shop is opened from the HUD's diamonds.</summary>
public sealed class BlinkIAPShopButtonStep : TimedArrowStep
{
    /// <summary>Below the HUD's diamonds, pointing up at them: above them the hand would leave the screen.</summary>
    static readonly Vector2 DiamondsOffset = new(0, -60);

    protected override void SubscribeToCompleteNotification() => ListenPanelShow(OnShow);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        ArrowOn(FeatureLookup.Hud?.GetHardCurrencyPanel().Owner, DiamondsOffset, 180);
        Scenes.Find<IAPShopUI>(includeInactive: true)?.ReInitializeModules();
    }

    protected override void OnTimerElapsed() { }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.IAPShopPopup)
            set.SetNextStep();
    }
}

/// <summary>An offer of the currency shop gets the hand, its list scrolled to it; leaving the shop ends the step.</summary>
public sealed class OnIAPShopOfferClickStep : DelayedArrowTutorialStep
{
    /// <summary>Up and left of the card's buy button, so that the slanted hand's finger lands on it.</summary>
    static readonly Vector2 OfferOffset = new(-60, -20);

    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        Listen(NotificationCenter.Instance.OnClickShowAdInShopDiamonds, _ => set.SetNextStep());
    }

    protected override void PostShowStep() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        if (Scenes.FindAll<OfferUICard>().Find(card => card.ID == stepInfo.iapShopPacakgeID) is not { } card)
            return;
        ShowTutorialArrowUI(
            card.buyButton?.Owner ?? card.Owner,
            OfferOffset,
            stepInfo.uiArrowData.scale,
            45,
            HandAnimType.point_down
        );
        if (card.Owner.Parent is not { } row || row.Parent?.Get<ScrollView>() is not { } scroll)
            return;
        var index = card.Owner.SiblingIndex;
        scroll.HorizontalPosition = index == 0 ? 0 : (index + 1) / (float)row.Children.Count;
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.IAPShopPopup)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}

/// <summary>
/// The festival's popup is opened from its HUD button; that marks the lesson as had. While the button is away (a visit,
/// a placement, a screen over the HUD) the lesson's words and hand go with it, and come back when it does.
/// </summary>
public sealed class GlobalEventBadgeStep : TimedArrowStep
{
    static readonly Vector2 ButtonOffset = new(-65, -50);

    bool standing;

    static SceneObject? Button => FeatureLookup.Hud?.GetGlobalEventButton().Owner;

    protected override bool TargetOutOfSight =>
        Button is not { ActiveInHierarchy: true } || !UIManager.IsHudVisible || VisitingController.IsVisiting;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.GlobalEventBadgeClicked, _ => Complete());
        ListenPanelShow(OnShow);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        standing = true;
        if (TargetOutOfSight || !IsStackEmptyExpectSmallClouds())
            StepAside();
        else
            ArrowOn(Button, ButtonOffset, 90);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsReleased)
            return;
        var inSight = !TargetOutOfSight && IsStackEmptyExpectSmallClouds();
        if (standing && !inSight)
            StepAside();
        else if (!standing && inSight)
        {
            standing = true;
            ShowStep();
            ArrowOn(Button, ButtonOffset, 90);
        }
    }

    void StepAside()
    {
        standing = false;
        HideUiIndicator();
        Overlay?.KillInGameCloudRoutine();
        TutorialUIController_QRN.HideInGamePopup();
    }

    protected override void OnTimerElapsed() { }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.GlobalEventPopup)
            Complete();
    }

    void Complete()
    {
        if (IsReleased)
            return;
        GameState.Get().GlobalEventsTutorialCompleted = true;
        set.SetNextStep();
    }
}

/// <summary>The neighbour Duravo is visited from the friends screen: the hand on the friends button, then on her row.</summary>
public sealed class VisitDuravoStep : TimedArrowStep
{
    static readonly Vector2 FriendsOffset = new(92, 30);

    /// <summary>
    /// How far inside her portrait's side the finger touches, the hand lying beside it: from above, it covered her face
    /// and reached up to the screen's tabs over her card.
    /// </summary>
    const float PortraitInset = 14;

    const float BesidePortraitAngle = -90;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShow(OnShow);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        ListenPanelClosed(OnClosed);
        Listen(NotificationCenter.Instance.SocialCardClicked, OnCardClicked);
        Listen(NotificationCenter.Instance.FriendCardRecycled, _ => PointAtRow());
    }

    protected override void PostShowStep()
    {
        if (!IsReleased)
            PointAtFriends();
    }

    protected override void OnTimerElapsed() { }

    void PointAtFriends() => ArrowOn(FeatureLookup.Hud?.GetFriendsButton().Owner, FriendsOffset, -45);

    /// <summary>On her portrait, which is what a tap on her row must hit.</summary>
    void PointAtRow()
    {
        if (FeatureLookup.Social?.GetAvatarSceneObject(CognitoEntry.duravoID) is { } row)
        {
            var portrait = row.Get<SocialPlayerPanelUI>()?.duravoButton?.Owner ?? row;
            ArrowOn(
                portrait,
                new(portrait.Rect.Size.X / 2 - PortraitInset, -TutorialArrowUI.Lift),
                BesidePortraitAngle
            );
        }
        else
            HideUiIndicator();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            HideUiIndicator();
        else if (panel == UiPanel.DialoguePopup && stepInfo.StepInfoType == StepInfoType.InGamePopup)
            HideInGamePopup();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            PointAtRow();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            HideUiIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            PointAtFriends();
    }

    void OnCardClicked(BaseNotificationEventArgs args)
    {
        if (args.message == CognitoEntry.duravoID)
            set.SetNextStep();
    }
}

/// <summary>On a visit, the hand goes to the home button after five seconds; back home, the step is done at once.</summary>
public sealed class ClickHomeButtonStep : TimedArrowStep
{
    public const float BASE_TIME = 5;
    static readonly Vector2 HomeOffset = new(-90, 30);

    public bool IsVisiting;

    protected override void SubscribeToCompleteNotification()
    {
        IsVisiting = VisitingController.IsVisiting;
        if (!IsVisiting)
            set.SetNextStep();
    }

    protected override void PostShowStep()
    {
        if (!IsReleased && IsVisiting)
            StartTimer(BASE_TIME);
    }

    protected override void OnTimerElapsed() => ArrowOn(FeatureLookup.Hud?.GetHomeButton().Owner, HomeOffset, 45);
}

/// <summary>Passes on at once.</summary>
public sealed class TapOnInGameCharacterStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep()
    {
        Log.Error("Show in game Duravo");
        set.SetNextStep();
    }
}
