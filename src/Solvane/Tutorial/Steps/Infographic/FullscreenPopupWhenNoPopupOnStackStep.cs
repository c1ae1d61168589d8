/*
 * Waits for an empty panel stack before showing a guide, by a route that depends on the tag. The
 * enhancement shop's introduction listens for experience, resources and panel closes, which all
 * meet in FullCheck; other tags listen for panel closes through OnClosedStack. Once shown, the
 * concierge quest step points at the house and moves on when it is clicked, and a few tags give
 * items or update the story.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// Shows its guide once no panel is open. The enhancement shop's introduction also waits for the experience or for a
/// player without enhancements; the concierge's quest points at the concierge's house.
/// </summary>
public sealed class FullscreenPopupWhenNoPopupOnStackStep : DelayedArrowTutorialStep
{
    /// <summary>
    /// Filled only for the shop's introduction. Other tags keep 0 for both, so level 1 already
    /// counts as reached.
    /// </summary>
    int requiredLevel;
    int requiredExp;

    public override bool HasCondition() => true;

    /// <summary>
    /// Worked out at each use, so starting a visit turns it off.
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
        // A tag outside this list waits for a panel to close even if the stack is already empty.
        if (Tag is level_6_enhancement_shop_intro or l8_bu_intro_nl || IsSpecialConciergeStep)
            FullCheck(null);
    }

    bool ExperienceReached(int level, int experience) =>
        level > requiredLevel || (level == requiredLevel && experience >= requiredExp);

    static bool EnhancementLess()
    {
        var state = GameState.Instance;
        // An empty list of enhanced items also gives true.
        return !ResourcesHolder.val.GetEnhancedItemsOnCurrentLevel().Any(item => state.GetItemCount(item) > 0);
    }

    bool NoPopupOpen() => UIManager.IsStackEmpty && !IsActive;

    void FullCheck(bool? experience)
    {
        if (IsActive || IsReleased)
            return;
        var state = GameState.Instance;
        // A result taken from the event's arguments wins; null reads GameState instead.
        var reached = experience ?? ExperienceReached(state.actualLevel, state.ExperienceAmount);
        // One of the three reasons is enough, but the stack must be empty too: a player short of
        // experience who owns no enhancement passes.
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
        GameState.Instance.IsConciergeTutorialCompleted = true;
        ShowIndictator(Concierge.Current?.Owner, Vector3.Zero);
        Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        // Tested again because a visit may have begun since the listener was added.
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
        if (IsSpecialConciergeStep)
            GameState.Instance.IsConciergeTutorialCompleted = true;
    }

    protected override void ShowDelayedIndicator() { }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
