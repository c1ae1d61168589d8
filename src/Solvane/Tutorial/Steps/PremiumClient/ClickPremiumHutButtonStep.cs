/*
 * Shows a hand on the HUD button after the base class's delay, and advances when a working click
 * carries the step's camera target tag.
 */
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The hut is opened from the HUD's premium-suite button, or by a tap on it.</summary>
public sealed class ClickPremiumHutButtonStep : DelayedArrowTutorialStep
{
    public Vector2 arrowPosition = new(-87, 30);

    protected override void SubscribeToCompleteNotification() =>
        Listen(NotificationCenter.Instance.OnClickWorking, OnClickWorking);

    protected override void PostShowStep()
    {
        // Stopping first makes a repeated show restart the delay instead of adding to a running
        // count.
        StopCounting();
        StartCounting();
    }

    protected override void ShowDelayedIndicator()
    {
        // Without a HUD or button no hand appears, but the click still completes the step.
        if (HUDPanelUI.Current?.GetPremiumSuiteButton() is { } button)
            ShowTutorialArrowUI(button.Owner, arrowPosition, stepInfo.uiArrowData.scale, 45, HandAnimType.point_down);
    }

    void OnClickWorking(DummyRemovedEventArgs args)
    {
        if (args.Obj.Tag == stepInfo.CameraTargetRotatableObjectTag)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
