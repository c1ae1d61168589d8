/*
 * Decides when full-screen tutorial guides appear and what happens around them, with one class for
 * each kind of wait. The conditional steps generally either fulfil their condition while
 * subscribing or leave listeners, whose handlers test again, unsubscribe and call
 * SetConditionFulified. NoConditionFullScreenPopupStep has no such wait and does its extra work in
 * the hooks for showing, completing and releasing. Three classes build on
 * ExpConditionalFullscreenStep, which supplies the thresholds and the experience test. Tag picks
 * the special cases, so one class can behave differently from step to step.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The guide shows at once. A few steps do something beside it: open or close a screen, give the item the next step
/// needs, start placing the first room, or dock a boat.
/// </summary>
public sealed class NoConditionFullScreenPopupStep : DelayedArrowTutorialStep
{
    const string TreatmentItem = "BaseItem(10)";
    const long PremiumClientId = 100;
    const float SlotsMargin = 24;
    static readonly Vector3 LevelThreeCamera = new(58, 0, 87);

    protected override void SubscribeToCompleteNotification()
    {
        // This hook also does work of its own: one tag closes the job board, while another waits
        // for the client card, whose slots OnPanelShowed needs to place the vignette.
        if (Tag == level_6_treatment_premium_first_treatment_completed)
            JobBoardInitializer.CloseUIIfActive();
        else if (Tag == level_6_client_card_info)
            ListenPanelShowed(OnPanelShowed);
    }

    protected override void PostShowStep()
    {
        switch (Tag)
        {
            case level_6_treatment_premium_first_treatment_completed:
                HUDPanelUI.Current?.SetPremiumSuiteButtonActive(TutorialConditions_QRN.ShowPremiumHutButton());
                // Client 100 may already be gone, and then the step moves on without the player.
                if (!ClientExists(PremiumClientId))
                    MoveOn();
                break;
            case regenerating_shampoo_2_start:
                UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup)?.Exit();
                break;
            case boat_redirect_with_vip:
                // A null at any link ends the chain, so without a boats controller no boat is
                // docked.
                ReferenceHolder
                    .Get(isNullcheck: true)
                    ?.boatsController.OrNull()
                    ?.DockBoat(BoatsController.BoatType.Boat1);
                break;
            case level_6_client_card_info:
                GiveOneIfNone(TreatmentItem);
                break;
            case level_6_treatment_premium_first_treatment_completed_2:
                // Half of what FullscreenWithConditionsStep looks for; the other half is that
                // client 100 no longer exists.
                GameState.Get().FirstPremiumClientStepCompleted = true;
                break;
            case hair_salon_speed_up_tip:
                // The click needs both an open building hover and a salon in the building state. A
                // finished or missing salon is left alone.
                if (
                    BuildingHover.GetActive() is { IsOpen: true }
                    && FindByTag("Hairdresser") is { state: RotatableObject.State.building } salon
                )
                    salon.ForceClick(isForce: false, playSound: true);
                break;
        }
    }

    public override void OnStepCompleted()
    {
        switch (Tag)
        {
            case massage_treatment_intro:
                PlaceFirstRoom();
                break;
            case magazine_lvl_4_response:
                BadgeNotificationCenter.onBadgeRefreshDemand();
                break;
            case level_6_client_card_info:
                // Fixed figures place this vignette, while the one in OnPanelShowed takes its
                // place from the card's slots.
                ShowVignette(510, -265, 410, 310, TutorialFocusVignetteAnimationCurveType.SmallBounce);
                break;
            case level_3:
                Overlay?.TargetCameraToPosition(LevelThreeCamera);
                break;
            case guest_house_intro:
                ObjectByTag()?.ForceClick(isForce: true, playSound: true);
                break;
            case boat_vip_gift_intro:
                ReferenceHolder
                    .Get(isNullcheck: true)
                    ?.boatsController.OrNull()
                    ?.DeclineClientByBoat(BoatsController.BoatType.Boat1);
                break;
        }
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        // Pairs with PostShowStep, which exits the production panel under this same tag. The maker
        // is clicked before the base release runs.
        if (Tag == regenerating_shampoo_2_start)
            FindByTag("HairProductMaker")?.ForceClick(isForce: true, playSound: true);
        base.OnRelease();
    }

    /// <summary>The massage room goes into the player's hands, to be put down where they like.</summary>
    static void PlaceFirstRoom()
    {
        // Without a current map or a Massage template nothing is generated and no event is raised.
        if (SolvaneAreasMapController.Current is not { } map || map.GetTemplateInfo("Massage") is not { } massage)
            return;
        map.GenerateSimpleRotatableItem(massage, Rotation.North, new(-1, -1));
        // Raised after the item is generated, so listeners run with the room already made.
        NotificationCenter.Instance.BuildingToMapAdded.Invoke(new(massage, 0, 0));
    }

    void OnPanelShowed(UiPanel panel)
    {
        // The hole follows the slots wherever the card's layout puts them; grown by a half and more it would cut
        // through the guest's words above them.
        if (panel == UiPanel.ClientCardNew && ClientCardSlots() is { } slots)
            ShowVignette(slots, SlotsMargin, TutorialFocusVignetteAnimationCurveType.LargeScale);
    }

    /// <summary>
    /// Null when the card panel is not found or gives no slots panel; OnPanelShowed then draws no
    /// vignette.
    /// </summary>
    internal static SceneObject? ClientCardSlots() =>
        UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew)?.GetTreatmentSlotsPanel();
}

/// <summary>Shows its guide once the market has closed at home; under any other tag it never shows.</summary>
public sealed class ConditionFullScreenPopupStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (Tag != level_7_ann_zededadud_hint)
            return;
        // A restored step can come back with the market already closed, and no closing event would
        // then wake it, so the state is read directly. A step reached in play goes to the listener
        // instead, whether or not the market is open.
        if (FromSave && !UIManager.IsOnStack(UiPanel.MarketScreen) && AtHome())
        {
            SetConditionFulified();
            return;
        }
        ListenPanelClosed(OnClosed);
    }

    protected override void SubscribeToCompleteNotification() { }

    /// <summary>
    /// A visit that is only scheduled already counts as being away.
    /// </summary>
    static bool AtHome() => !VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled();

    void OnClosed(UiPanel panel)
    {
        // A close that fails these tests leaves the listener in place, so closing the market later
        // at home can still fulfil the condition.
        if (IsActive || panel != UiPanel.MarketScreen || !AtHome())
            return;
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}

/// <summary>Shows its guide once the player has reached a level and some experience within it.</summary>
public class ExpConditionalFullscreenStep : BaseTutorialStep
{
    /// <summary>
    /// Both are 0 until SetUpData runs. A derived class that overrides the subscription must call
    /// it before testing the experience, or level 1 would pass as 1 &gt; 0.
    /// </summary>
    protected int requiredLevel;
    protected int requiredExp;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        if (ExperienceReached())
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
    }

    protected override void SubscribeToCompleteNotification() { }

    protected void SetUpData()
    {
        // The thresholds travel in fields named for other uses: the camera target's tag holds the
        // level, the machine's tag the experience.
        requiredLevel = ReadNumber(stepInfo.CameraTargetRotatableObjectTag);
        requiredExp = ReadNumber(stepInfo.TargetMachineTag);
    }

    /// <summary>
    /// For checks with no event to take figures from, such as a first test or a closed panel.
    /// </summary>
    protected bool ExperienceReached() =>
        ExperienceReached(GameState.Get().actualLevel, GameState.Get().ExperienceAmount);

    /// <summary>
    /// Experience matters only within the required level. If level 6 and 50 are required, 6 with 49
    /// fails, 6 with 50 passes, and 7 with 0 passes because the level is already beyond.
    /// </summary>
    protected bool ExperienceReached(int level, int experience) =>
        level > requiredLevel || (level == requiredLevel && experience >= requiredExp);

    /// <summary>Nothing but the tutorial's own panels is open, and the guide has not yet shown.</summary>
    protected bool NoPopupOpen() => UIManager.IsStackEmpty && !IsActive;

    /// <summary>
    /// Private, so the methods of the same name in derived classes are separate handlers, and each
    /// class must remove the one it added.
    /// </summary>
    void OnExperience(ExpAmountChangedEventArgs args)
    {
        if (IsActive || !ExperienceReached(args.level, args.expOnLevel))
            return;
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        SetConditionFulified();
    }
}

/// <summary>
/// As its base; but at the start of level 8, with the green bar already standing, the chain skips to what comes after
/// the bar's guidance.
/// </summary>
public sealed class ExpConditionalFullscreenForUnlockablesStep : ExpConditionalFullscreenStep
{
    public const int SKIP_STATIC_STEP = 1;

    protected override void SubscribeToConditionNotification()
    {
        // The order matters, since GoBack acts on the chain: it is called only for this tag and a
        // bar that is neither fresh nor locked. If the bar is missing or GoBack returns false, the
        // step falls through to the ordinary wait for experience.
        if (
            Tag == level_8_ann_start
            && FindByTag("green_bar") is { state: not (RotatableObject.State.fresh or RotatableObject.State.locked) }
            && GoBack(SKIP_STATIC_STEP)
        )
            return;
        base.SubscribeToConditionNotification();
    }
}

/// <summary>Shows its guide once the player has the experience and no panel is open.</summary>
public sealed class ExpConditionalWhenNoPopupOnStackFullscreenStep : ExpConditionalFullscreenStep
{
    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        var reached = ExperienceReached();
        if (reached && NoPopupOpen())
        {
            SetConditionFulified();
            return;
        }
        // Listeners are added only for what is lacking now: with the experience reached and a
        // panel open, just the panel listener is added.
        if (!reached)
            Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        if (!NoPopupOpen())
            ListenPanelClosed(OnClosed);
    }

    void OnExperience(ExpAmountChangedEventArgs args)
    {
        // The figures come from the event here, while OnClosed has none and reads GameState.
        if (ExperienceReached(args.level, args.expOnLevel) && NoPopupOpen())
            Fulfil();
    }

    void OnClosed(UiPanel panel)
    {
        if (ExperienceReached() && NoPopupOpen())
            Fulfil();
    }

    void Fulfil()
    {
        // Whichever handler fired, both are removed, so no later event reaches this step through
        // them.
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}

/// <summary>Shows its guide once the first premium guest has been served and gone, or the experience is there.</summary>
public sealed class FullscreenWithConditionsStep : ExpConditionalFullscreenStep
{
    /// <summary>
    /// Must match the id in NoConditionFullScreenPopupStep, which sets the flag that Ready pairs
    /// with this client's absence.
    /// </summary>
    const long PremiumClientId = 100;

    protected override void SubscribeToConditionNotification()
    {
        SetUpData();
        if (Ready())
        {
            SetConditionFulified();
            return;
        }
        // The last missing piece may be the experience, the end of a treatment or a closing panel,
        // so all three are watched.
        Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        Listen(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        ListenPanelClosed(OnClosed);
    }

    /// <summary>
    /// The completed flag is not enough while client 100 still exists, whereas the experience is
    /// enough without it; in both cases the stack must be empty. Null reads GameState, but a passed
    /// false is kept and does not fall back to it.
    /// </summary>
    bool Ready(bool? experience = null) =>
        (
            (GameState.Get().FirstPremiumClientStepCompleted && !ClientExists(PremiumClientId))
            || (experience ?? ExperienceReached())
        ) && NoPopupOpen();

    void OnExperience(ExpAmountChangedEventArgs args) => Check(ExperienceReached(args.level, args.expOnLevel));

    void OnTreatmentEnded(ClientCardOpenedEventArgs args) => Check(null);

    void OnClosed(UiPanel panel) => Check(null);

    void Check(bool? experience)
    {
        if (IsActive || !Ready(experience))
            return;
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        Unlisten(NotificationCenter.Instance.TreatmentEneded, OnTreatmentEnded);
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}

/// <summary>Shows its guide once the resort's building that the step names has been unwrapped.</summary>
public sealed class FullscreenWithUnwrapStaticObjectConditionStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    /// <summary>
    /// A room not listed is watched through zededadud, so a step for a further building needs its
    /// own arm to follow the right feature.
    /// </summary>
    LockedFeature Feature =>
        stepInfo.staticRoom switch
        {
            StaticRoom.ConciergeHouse => LockedFeature.concierge,
            StaticRoom.EnhancementShop => LockedFeature.cosmeticStore,
            _ => LockedFeature.zededadud,
        };

    protected override void SubscribeToConditionNotification()
    {
        // For a building unwrapped earlier there may be no further change to wait for, so the
        // present status is read first.
        if (StatusOf(Feature) == UnlockableData.FeatureStatus.unlocked)
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnStatus(LockedFeatureEventArgs args)
    {
        // Changes to other features, or to a status other than unlocked, are passed over and the
        // listener stays.
        if (IsActive || args.lockedFeture != Feature || args.status != UnlockableData.FeatureStatus.unlocked)
            return;
        Unlisten(NotificationCenter.Instance.LockedFeatureStatusChanged, OnStatus);
        SetConditionFulified();
    }
}

/// <summary>Shows its guide on a visit, once the neighbour's resort has loaded.</summary>
public sealed class FullScreenPopupInVisitingModeStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        // When a visit is already under way its load event may have passed, so the step does not
        // wait for one.
        if (VisitingController.IsVisiting)
            SetConditionFulified();
        else
            Listen(NotificationCenter.Instance.DuravoSolvaneLoaded, OnLoaded);
    }

    protected override void SubscribeToCompleteNotification() { }

    void OnLoaded(BaseNotificationEventArgs args)
    {
        if (IsActive)
            return;
        // Removed before fulfilling, so a later load does not run this again.
        Unlisten(NotificationCenter.Instance.DuravoSolvaneLoaded, OnLoaded);
        SetConditionFulified();
    }
}

/// <summary>
/// Shows its guide once no panel is open. The enhancement shop's introduction also waits for the experience or for a
/// player without enhancements; the concierge's quest points at the concierge's house.
/// </summary>
public sealed class FullscreenPopupWhenNoPopupOnStackStep : DelayedArrowTutorialStep
{
    /// <summary>
    /// Set only for the enhancement shop's introduction. Other tags keep 0 and 0, so at level 1
    /// FullCheck finds 1 &gt; 0 and takes the experience as reached.
    /// </summary>
    int requiredLevel;
    int requiredExp;

    public override bool HasCondition() => true;

    /// <summary>
    /// Worked out at each use and not stored, so a visit begun midway makes it false for the checks
    /// that follow.
    /// </summary>
    bool IsSpecialConciergeStep =>
        set is QuestTutorialSet && Tag == enhancements_info_part2 && !VisitingController.IsVisiting;

    protected override void SubscribeToConditionNotification()
    {
        if (Tag == level_6_enhancement_shop_intro)
        {
            requiredLevel = ReadNumber(stepInfo.CameraTargetRotatableObjectTag);
            requiredExp = ReadNumber(stepInfo.TargetMachineTag);
            Listen(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
            Listen(NotificationCenter.Instance.ResourceAmountChanged, OnResource);
            ListenPanelClosed(OnClosedFull);
        }
        else
            ListenPanelClosed(OnClosedStack);
        // These tags are tested straight away, as the stack may already be empty. Others wait for
        // a panel to close even then.
        if (Tag is level_6_enhancement_shop_intro or l8_bu_intro_nl || IsSpecialConciergeStep)
            FullCheck(null);
    }

    bool ExperienceReached(int level, int experience) =>
        level > requiredLevel || (level == requiredLevel && experience >= requiredExp);

    static bool EnhancementLess()
    {
        var state = GameState.Get();
        // True when the player holds none of the items enhanced on this level, and also when that
        // list is empty.
        return !ResourcesHolder.val.GetEnhancedItemsOnCurrentLevel().Any(item => state.GetItemCount(item) > 0);
    }

    bool NoPopupOpen() => UIManager.IsStackEmpty && !IsActive;

    void FullCheck(bool? experience)
    {
        // Events can still arrive once the guide is showing or the step is released; they are
        // dropped here.
        if (IsActive || IsReleased)
            return;
        var state = GameState.Get();
        // A result worked out from event arguments takes precedence, and null means the figures
        // are read from GameState.
        var reached = experience ?? ExperienceReached(state.actualLevel, state.ExperienceAmount);
        // Any of the three reasons will do, but none of them overrides an open panel. A player
        // below the required level who owns no enhancement passes once the stack is empty.
        if (!(reached || EnhancementLess() || IsSpecialConciergeStep) || !NoPopupOpen())
            return;
        UnlistenPanelClosed(OnClosedFull);
        Unlisten(NotificationCenter.Instance.ExpAmountChanged, OnExperience);
        Unlisten(NotificationCenter.Instance.ResourceAmountChanged, OnResource);
        SetConditionFulified();
    }

    void OnExperience(ExpAmountChangedEventArgs args) => FullCheck(ExperienceReached(args.level, args.expOnLevel));

    void OnResource(ResourceAmountChangedEventArgs args) => FullCheck(null);

    void OnClosedFull(UiPanel panel) => FullCheck(null);

    void OnClosedStack(UiPanel panel)
    {
        // With two panels open, the first close leaves the stack occupied and the listener in
        // place; the second one fulfils the condition.
        if (!NoPopupOpen())
            return;
        UnlistenPanelClosed(OnClosedStack);
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == unlock_premium_2_popup_close)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        if (!IsSpecialConciergeStep)
            return;
        // Set as the pointer goes up and not just on completion, so the flag already holds if the
        // step is never finished.
        GameState.Get().IsConciergeTutorialCompleted = true;
        ShowIndictator(Scenes.Find<Concierge>()?.Owner, Vector3.Zero);
        Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        // The second test is made again at the click because a visit may have begun since the
        // listener was added.
        if (args.lockedFeture == LockedFeature.concierge && IsSpecialConciergeStep)
            MoveOn();
    }

    public override void OnStepCompleted()
    {
        if (Tag == concierge_outro)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        else if (Tag == unlock_salt_field_close)
            GiveItemReward(new(ItemType.PlantItem, 5), 5);
        else if (Tag == unlock_clay_popup_close)
            GiveItemReward(new(ItemType.PlantItem, 0), 5);
        // Kept apart from the tag chain above, because it depends on the set and on visiting as
        // well as on the tag.
        if (IsSpecialConciergeStep)
            GameState.Get().IsConciergeTutorialCompleted = true;
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        // Takes down the pointer put up for the concierge's house before the base release runs.
        HideInGameIndicator();
        base.OnRelease();
    }
}
