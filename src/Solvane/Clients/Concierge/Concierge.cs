/*
 * Runs the concierge building: whether it is locked, what a tap does, the character's mood and the
 * gift badge. Initialize sets the view from the player's level and then listens to the order
 * service, whose state events drive UpdateCharacterAnimation and ShowBadge. A tap goes through
 * OnClick to the stored action, which closes the badge and opens the order popup. The field
 * badgeState is the shared record of whether the badge is meant to be up, and the animation built
 * in ConciergeTemplate reads it too.
 */
using static Solvane.ConciergeServiceController;
using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>The concierge's desk on the island: open from its level, with a gift badge while a delivery waits.</summary>
public sealed class Concierge : StaticInteractableObject
{
    /// <summary>The island's one, while it stands in the scene; null otherwise.</summary>
    public static Concierge? Current => Scenes.Find<Concierge>();

    public const string CONCIERGE_INPROGRESS_ANIM_TRIGGER = "giftOrdered";
    public const string CONCIERGE_READY_ANIM_TRIGGER = "giftReceived";
    public const string CONCIERGE_COMPLETED_ANIM_TRIGGER = "giftOpened";
    public const string BadgeOpenTrigger = "Open";
    public const string BadgeCloseTrigger = "Close";

    /// <summary>
    /// While any of these is on the UI stack, ShowBadge returns without changing anything.
    /// </summary>
    static readonly UiPanel[] PanelsThatHoldTheBadge =
    [
        UiPanel.EnhancedDeliveryPopup,
        UiPanel.LootboxSummaryScreen,
        UiPanel.OpenBoxPopupNew,
    ];

    public Animator? characterAnimator;
    public Animator? badgeAnimator;
    public SpriteRenderer? badgeGiftRenderer;
    /// <summary>
    /// True from ShowBadge until CloseBadge. It turns false when closing starts, while badgeObject
    /// is still visible and shrinking.
    /// </summary>
    public bool badgeState;

    /// <summary>The badge's own object, hidden once its closing has played.</summary>
    public SceneObject? badgeObject;

    public override LockedFeature GetLockedFeatureType() => LockedFeature.concierge;

    public override FeatureStatus GetStatus() => IsLevelProper() ? FeatureStatus.unlocked : FeatureStatus.locked;

    public FeatureStatus GetCurrentStatus() => GetStatus();

    public override void Initialize()
    {
        // A second Initialize would otherwise add the same handlers again, and each order event
        // would then be handled twice.
        UnsubscribeAllEvents();
        base.Initialize();
        var status = GetStatus();
        SetFeatureView(status);
        Table.SetFeatureStatus(Feature, status);
        if (status == FeatureStatus.unlocked)
            _onClickAction = SetOnClickAction();

        OnServiceStateChanged += UpdateCharacterAnimation;
        OnServiceStateChanged += ShowBadge;
        OnButtonPressed += CloseBadge;
        StaticInteractableObjectChangeFeatureStatus += OnFeatureStatusChanged;
    }

    public override void IsoDestroy()
    {
        base.IsoDestroy();
        UnsubscribeAllEvents();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        UnsubscribeAllEvents();
    }

    protected override bool IsBlockedByTutorial() =>
        !TutorialConditions_QRN.IsFulfilled(new OpenConciergePopupEnabledTutorialCondition());

    /// <summary>Opens for good on reaching the level. The table learns it before the HUD asks.</summary>
    protected override void GameState_OnLevelUp()
    {
        // Below the level the handler stays subscribed and tries again at the next level-up; once
        // the level is reached it removes itself.
        if (!IsLevelProper())
            return;
        GameState.OnLevelUp -= GameState_OnLevelUp;
        Table.SetFeatureStatus(Feature, FeatureStatus.unlocked);
        SetFeatureView(FeatureStatus.unlocked);
    }

    /// <summary>
    /// A locked desk shows the locked-feature popup without asking the tutorial; the tutorial can
    /// hold back just the unlocked action. That action is created here on the first tap if the desk
    /// was still locked during Initialize.
    /// </summary>
    public override void OnClick()
    {
        if (HearTap() is not { } status)
            return;
        if (status != FeatureStatus.unlocked)
            LockedFeaturePopupInitializer.Show(Feature, UNLOCK_LEVEL, additionalData: new(Feature));
        else if (!IsBlockedByTutorial())
            (_onClickAction ??= SetOnClickAction())?.Invoke();
    }

    protected override Action? SetOnClickAction() =>
        () =>
        {
            // The badge closes before the popup's conditions are checked, so it goes away even if
            // the popup can't open.
            if (badgeState)
                CloseBadge();
            if (
                openStateObject is { ActiveInHierarchy: true }
                && UIManager.HasLayout(UiPanel.EnhancedConciergePopup)
                && GetStatus() == FeatureStatus.unlocked
            )
                EnhancedConciergeInitializer.Show();
        };

    public void UpdateCharacterAnimation(ConciergeServiceOrderState state)
    {
        if (characterAnimator == null)
            return;
        // All three are cleared first, so a trigger left from an earlier state can't compete with
        // the one set below. States other than InProgress and ReadyToCollect use the completed
        // trigger.
        characterAnimator.ResetTrigger(CONCIERGE_INPROGRESS_ANIM_TRIGGER);
        characterAnimator.ResetTrigger(CONCIERGE_READY_ANIM_TRIGGER);
        characterAnimator.ResetTrigger(CONCIERGE_COMPLETED_ANIM_TRIGGER);
        characterAnimator.SetTrigger(
            state switch
            {
                ConciergeServiceOrderState.InProgress => CONCIERGE_INPROGRESS_ANIM_TRIGGER,
                ConciergeServiceOrderState.ReadyToCollect => CONCIERGE_READY_ANIM_TRIGGER,
                _ => CONCIERGE_COMPLETED_ANIM_TRIGGER,
            }
        );
    }

    /// <summary>Held back while a delivery or box screen is open; the half-second repeats bring it up afterwards.</summary>
    public void ShowBadge(ConciergeServiceOrderState state)
    {
        // The badgeState test keeps repeated ReadyToCollect events from restarting the opening
        // animation.
        if (
            state != ConciergeServiceOrderState.ReadyToCollect
            || badgeState
            || PanelsThatHoldTheBadge.Any(UIManager.IsOnStack)
            || badgeGiftRenderer == null
            || badgeAnimator == null
        )
            return;
        badgeGiftRenderer.Sprite = GiftSprite(ConciergeServiceSynchronizer.Instance.CurrentServiceTier);
        // Set before the animation starts: if an earlier closing is still playing, its end event
        // reads this flag and leaves the badge visible.
        badgeState = true;
        badgeObject?.SetActive(true);
        badgeAnimator.ResetTrigger(BadgeCloseTrigger);
        badgeAnimator.SetTrigger(BadgeOpenTrigger);
    }

    /// <summary>
    /// Starts the closing animation but leaves badgeObject active; the end event of that animation
    /// hides it. Calling this with the badge already closed does nothing.
    /// </summary>
    public void CloseBadge()
    {
        if (!badgeState)
            return;
        badgeState = false;
        badgeAnimator?.ResetTrigger(BadgeOpenTrigger);
        badgeAnimator?.SetTrigger(BadgeCloseTrigger);
    }

    /// <summary>
    /// Tiers other than 2 and 3, including 0, get the basic gift.
    /// </summary>
    public static Sprite GiftSprite(int tier) =>
        tier switch
        {
            3 => ResourcesHolder.val.finestGift,
            2 => ResourcesHolder.val.specialGift,
            _ => ResourcesHolder.val.basicGift,
        };

    /// <summary>
    /// Called before subscribing and from both teardown paths. Removing a handler that isn't
    /// subscribed is harmless in C#, so repeated calls are fine. OnServiceStateChanged is static
    /// and would otherwise keep calling a destroyed building.
    /// </summary>
    public void UnsubscribeAllEvents()
    {
        StaticInteractableObjectChangeFeatureStatus -= OnFeatureStatusChanged;
        OnServiceStateChanged -= UpdateCharacterAnimation;
        OnServiceStateChanged -= ShowBadge;
        OnButtonPressed -= CloseBadge;
        GameState.OnLevelUp -= GameState_OnLevelUp;
    }

    void OnFeatureStatusChanged(FeatureStatus status) => new HUDPanelInitialize().RefreshConciergeButton();
}
