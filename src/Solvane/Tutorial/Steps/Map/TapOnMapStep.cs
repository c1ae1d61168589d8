using static Solvane.StepTag;

namespace Solvane;

/// <summary>The hand on a spot of the island until the screen that the spot opens begins to show.</summary>
public sealed class TapOnMapStep : DelayedArrowTutorialStep
{
    static readonly Vector3 SaltFieldShift = new(-19.27f, 24.5f, -19.27f);

    protected override void SubscribeToCompleteNotification() => ListenPanelShow(OnShow);

    protected override void PostShowStep() => StartCounting();

    protected override void ShowDelayedIndicator()
    {
        var spot = stepInfo.CameraTargetVectorPosition;
        if (Tag == unlock_salt_field_pointer)
            spot += SaltFieldShift;
        ShowIndicator(spot);
    }

    void OnShow(UiPanel panel)
    {
        if (panel == stepInfo.panel)
            MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
