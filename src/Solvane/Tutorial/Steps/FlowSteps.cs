using System.Globalization;
using static Solvane.StepTag;

namespace Solvane;

/// <summary>Shows its guide and waits for the guide's answer; one without a guide stays for good.</summary>
public sealed class NoLogicStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }
}

/// <summary>Shows its guide and moves on at once.</summary>
public sealed class SkipableStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep() => set.SetNextStep();
}

/// <summary>The first step of a new game: shows its guide and moves on at once.</summary>
public sealed class WelcomePopupStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() { }

    protected override void PostShowStep() => set.SetNextStep();
}

/// <summary>Opens the welcome popup after its guide, and moves on when the popup closes.</summary>
public sealed class NotificationsPopupStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification() => ListenPanelClosed(OnClosed);

    protected override void PostShowStep() => UIManager.Show(UiPanel.WelcomePopup);

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.WelcomePopup)
            set.SetNextStep();
    }
}

/// <summary>Waits until no panel is open, then moves on before its own guide would show.</summary>
public class WhenStackEmptyStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        ListenPanelClosed(CheckStack);
        CheckStack(UiPanel.Default);
    }

    protected override void SubscribeToCompleteNotification() => set.SetNextStep();

    void CheckStack(UiPanel closed)
    {
        if (IsReleased || IsActive || !UIManager.IsStackEmpty)
            return;
        SetConditionFulified();
    }
}

/// <summary>Once no panel is open, asks the player to rate the game and moves on.</summary>
public sealed class RateUsStep : WhenStackEmptyStep
{
    protected override void SubscribeToCompleteNotification()
    {
        RateUsController.TryToShow();
        set.SetNextStep();
    }
}

/// <summary>Lets the player play freely until a level, given as the asset's machine tag.</summary>
public sealed class FreeplayStep : BaseTutorialStep
{
    int requiredLevel;

    protected override void SubscribeToCompleteNotification()
    {
        requiredLevel = ReadLevel(stepInfo.TargetMachineTag);
        if (Level >= requiredLevel && !UIManager.IsPanelShown(UiPanel.LevelUpScreen))
        {
            set.SetNextStep();
            return;
        }
        Listen(NotificationCenter.Instance.LevelReached, OnLevelReached);
        ListenPanelShow(HideClouds);
    }

    void OnLevelReached(LevelReachedAndClosedEventArgs args)
    {
        if (args.level == requiredLevel)
            set.SetNextStep();
    }

    static void HideClouds(UiPanel showing)
    {
        if (showing != UiPanel.TutorialHudAvatarPanel)
            TutorialUIController_QRN.HideInGamePopup();
    }

    internal static int ReadLevel(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
            ? level
            : throw new FormatException($"The tutorial step's level \"{text}\" is not a number.");
}

/// <summary>
/// Waits for a level, given as the asset's camera target tag, and for its level-up screen to close; then shows its guide
/// and, for most tags, waits for the answer.
/// </summary>
public class LevelReachedAndClosedStep : DelayedArrowTutorialStep
{
    public const int SKIP_STEP = 0;
    public const int TUTORIAL_PLANTFIELD_SEED_HARVEST = 3;

    protected int requiredLevel;
    protected UiPanel notificationInfoPanel = UiPanel.NotificationsPopup;

    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        requiredLevel = FreeplayStep.ReadLevel(stepInfo.CameraTargetRotatableObjectTag);
        if (
            Level < requiredLevel
            || UIManager.IsPanelShown(UiPanel.LevelUpScreen)
            || GameState.Get().IsShowingPopupRoutineStarted()
        )
            Listen(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        else
            OnLevelCome();
        if (Tag is level_5_start_duravo or level_6_part_1_ann)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        if (Tag == level_5_start_duravo)
            new HUDPanelInitialize().RefreshConciergeButton();
    }

    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == level_5)
            set.SetNextStep();
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (Tag == level_4_notifications_info)
            set.SetNextStep();
        else if (
            Tag == level_4_part_1
            && GetPrevStep(SKIP_STEP) is { } skip
            && EmptyFields() < TUTORIAL_PLANTFIELD_SEED_HARVEST
        )
            set.SetStep(skip, checkRollback: false, fromSave: false);
    }

    protected override void ShowDelayedIndicator() { }

    void OnLevelClosed(LevelReachedAndClosedEventArgs args)
    {
        if (args.level != requiredLevel || IsActive)
            return;
        Unlisten(NotificationCenter.Instance.LevelReachedAndClosed, OnLevelClosed);
        OnLevelCome();
    }

    /// <summary>The step's level has come and its screen has closed: the step may show.</summary>
    protected virtual void OnLevelCome() => SetConditionFulified();

    static int EmptyFields() =>
        SolvaneAreasMapController.Current?.allPlantFieldOnMap.Count(field => field.producedItem is null) ?? 0;
}

/// <summary>As <see cref="LevelReachedAndClosedStep"/>, but skips ahead when what it would point at is there already.</summary>
public sealed class LevelReachedAndClosedWithSkipStep : LevelReachedAndClosedStep
{
    public const int SKIP_STATIC_STEP = 1;

    /// <summary>
    /// Asked when the level has come, not when the step starts to wait for it: the step may wait from levels before, and
    /// a place that takes days to open, such as the bridge beyond which the bars stand, is often ready by then, or what
    /// the step points at has been built meanwhile.
    /// </summary>
    protected override void OnLevelCome()
    {
        if (!Skipped())
            base.OnLevelCome();
    }

    bool Skipped()
    {
        if (GetPrevStep(SKIP_STATIC_STEP) is not { } skip || !IsTargetAvailable(Tag))
            return false;
        set.SetStep(skip, checkRollback: false, fromSave: false);
        return true;
    }

    internal static bool IsTargetAvailable(StepTag tag) =>
        tag switch
        {
            level_8_ann_start => Placed("green_bar"),
            level_10_ann_start => Placed("RelaxRoom9"),
            level_11_ann_start => Placed("coffee_kiosk"),
            level_15_mineral_clay_intro => NotLocked(LockedFeature.clayZone),
            level_16_ann_start => Placed("juice_bar"),
            level_18_ann_start => NotLocked(LockedFeature.orchard),
            level_20_ann_start => Placed("RelaxRoom7"),
            level_22_ann_start or level_36_ann_start or level_41_ann_start => !Working(LockedFeature.orchard),
            level_24_ann_start => SolvaneAreasMapController.Current?.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)
                is { } bridge
                && bridge.GetObjectState() == RotatableToUnlock.UnlockableObjectState.unlocked,
            level_26_ann_start => NotLocked(LockedFeature.saltZone),
            level_27_ann_start => Placed("snack_bar") || !Working(LockedFeature.bridge),
            level_33_ann_start => Placed("champagne_bar") || !Working(LockedFeature.bridge),
            _ => false,
        };

    static bool Placed(string tag) =>
        SolvaneAreasMapController.Current?.FindRotatableObject(tag) is { } placed
        && placed.state is not (RotatableObject.State.fresh or RotatableObject.State.locked);

    static UnlockableData.FeatureStatus Status(LockedFeature feature) =>
        ReferenceHolder.Get().unlockableStaticsController.GetFeatureUnlockingStatus(feature);

    static bool NotLocked(LockedFeature feature) =>
        Status(feature)
            is UnlockableData.FeatureStatus.unlocking
                or UnlockableData.FeatureStatus.readyToUnpack
                or UnlockableData.FeatureStatus.unlocked;

    static bool Working(LockedFeature feature) => Status(feature) == UnlockableData.FeatureStatus.unlocked;
}
