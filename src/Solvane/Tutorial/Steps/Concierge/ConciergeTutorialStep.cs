using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// The base of the concierge's order steps: the first order is shown with a vignette around each element, the second
/// with the hand on it.
/// </summary>
public abstract class ConciergeTutorialStep : DelayedArrowTutorialStep
{
    public bool pinArrow;
    public bool useVignette;

    /// <summary>The hand on the step's static building, and the camera to it, while the popup is shut.</summary>
    protected void PointAtBuilding()
    {
        if (ConciergeLookup.StaticRoom(FeatureOf(stepInfo.staticRoom)) is { } building)
        {
            ShowIndictator(building.Owner, Vector3.Zero);
            Overlay?.TargetCameraToPositionWithStep(building.Owner.Position, stepInfo);
        }
        else
            Log.Error($"static room not found: {stepInfo.staticRoom}");
    }

    /// <summary>A tap on the opened concierge building.</summary>
    protected static bool OpensConcierge(LockedFeatureEventArgs args) =>
        args is { lockedFeture: LockedFeature.concierge, status: UnlockableData.FeatureStatus.unlocked };

    /// <summary>
    /// The hand on the element, or beside it at its own angle; without one, at its usual point of the canvas.
    /// </summary>
    protected void ArrowOn(
        SceneObject? element,
        Vector2 canvasPoint,
        float angle,
        Vector2 beside = default,
        float? besideAngle = null
    )
    {
        var (target, at) =
            element != null ? (element, beside) : (UIManager.PanelObject(UiPanel.MainCanvas), canvasPoint);
        if (element != null && besideAngle is { } own)
            angle = own;
        if (target != null)
            ShowTutorialArrowUI(target, at, stepInfo.uiArrowData.scale, angle, HandAnimType.point_down);
    }

    /// <summary>Around the element; without one, around its usual place on the canvas.</summary>
    protected void VignetteOn(SceneObject? element, FocusRect usual, TutorialFocusVignetteAnimationCurveType curve)
    {
        if (element != null)
            ShowVignette(element, ConciergeLookup.VignetteMargin, curve);
        else
            ShowVignette(usual.X, usual.Y, usual.Width, usual.Height, curve);
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
