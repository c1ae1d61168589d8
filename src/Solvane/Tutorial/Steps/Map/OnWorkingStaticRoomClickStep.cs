/*
 * Resolves stepInfo.staticRoom to a scene object and puts the hand on it, at once or when the
 * arrow's countdown ends. The step moves on when stepInfo.panel is reported shown; for three tags,
 * a tap on an unlocked static building does so too. Two tags also change the map or the HUD as the
 * step shows.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>
/// The hand on one of the resort's own buildings once it works, until the player opens the screen it leads to.
/// </summary>
public sealed class OnWorkingStaticRoomClickStep : DelayedArrowTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        if (Tag == level_7_boutique_arrow)
            StoryNotificationCenter.Instance.story.InvokeUpdate();
        ListenPanelShowed(OnShowed);
        if (Tag is l6_tap_concierge_character or l8_bu_building_indicator_2 or l8_bu_building_indicator_2_nl)
            Listen(NotificationCenter.Instance.OnClickStaticInteractable, OnStaticClicked);
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        // The room is checked here before any countdown starts; ShowDelayedIndicator looks it up
        // again, as it may run later. A delay of 0 skips the countdown.
        if (SceneObjectOf(stepInfo.staticRoom) is null)
            Log.Error($"static room not found: {stepInfo.staticRoom}");
        else if (GetArrowDelay() > 0)
            StartCounting();
        else
            ShowDelayedIndicator();
        if (Tag == level_7_boutique_arrow)
            SolvaneAreasMapController.Current?.zededadud.OrNull()?.TurnBeutiqueOn();
        else if (Tag == concierge_house_indicator2)
            HUDPanelUI.Current?.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());
    }

    protected override void ShowDelayedIndicator()
    {
        if (SceneObjectOf(stepInfo.staticRoom) is { } room)
            ShowIndictator(room, Vector3.Zero);
        else
            Log.Error($"static room not found: {stepInfo.staticRoom}");
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            MoveOn();
    }

    void OnStaticClicked(LockedFeatureEventArgs args)
    {
        // Of the three tags that listen for this tap, one waits for the concierge and the other
        // two fall through to the university.
        var feature = Tag == l6_tap_concierge_character ? LockedFeature.concierge : LockedFeature.university;
        if (args.lockedFeture == feature && args.status == UnlockableData.FeatureStatus.unlocked)
            MoveOn();
    }

    public override void OnRelease()
    {
        // Stopped first, so that a countdown still running cannot bring up the hand after the
        // release.
        StopCounting();
        HideInGameIndicator();
        base.OnRelease();
    }
}
