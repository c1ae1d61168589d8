namespace Solvane;

/// <summary>
/// The view as the player left it when a popup glided to what it shows, to stand there again as the popup shuts: so
/// that a tap aimed from that look, as at the next room or maker, lands on what was aimed at. It is given back only
/// when what the popup showed was in sight from there, and only while no other glide (a lesson's, a hover's) has taken
/// the view since the popup's own.
/// </summary>
public sealed class ViewGivenBack
{
    Vector3? before;
    int glide = -1;

    static CameraController Camera => EngineController.Instance.MainCamera;

    /// <summary>The popup opens over <paramref name="shown"/>: call before its glide.</summary>
    public void Opening(Vector3 shown) => before = InSight(shown, Camera.LookingAt) ? Camera.LookingAt : null;

    /// <summary>The open popup shows another thing now, as a page of the next: kept only if it was in sight too.</summary>
    public void Showing(Vector3 shown)
    {
        if (before is { } view && !InSight(shown, view))
            before = null;
    }

    /// <summary>The popup's own glide has just begun (or was too small to make).</summary>
    public void Glided() => glide = Camera.GlidesBegun;

    /// <summary>The player moves the view themselves (a drag or a zoom shuts the popup): the view stays theirs.</summary>
    public void Forget() => before = null;

    public void GiveBack()
    {
        if (before is not { } view)
            return;
        before = null;
        var camera = Camera;
        if (camera.GlidesBegun != glide)
            return;
        camera.StopMoveRoutine();
        camera.MoveToPoint(view);
    }

    /// <summary>On screen when the view looks at <paramref name="view"/>: the camera only shifts, so the point shifts back.</summary>
    static bool InSight(Vector3 point, Vector3 view) =>
        GameEngine.Camera.Main?.WorldToScreen(point + Camera.LookingAt - view) is { } at
        && at.X >= 0
        && at.Y >= 0
        && at.X <= Screen.Width
        && at.Y <= Screen.Height;
}
