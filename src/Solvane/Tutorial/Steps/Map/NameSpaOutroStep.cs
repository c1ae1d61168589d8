namespace Solvane;

/// <summary>
/// Ann's words on the resort's new name: once her talk is laid out, the camera brings the sign, by the least move its
/// limits allow, to where the talk leaves the island clear, so that the name she praises shows.
/// </summary>
public sealed class NameSpaOutroStep : BaseTutorialStep
{
    /// <summary>The talk's answer has come up by then, and the talk is laid out as it stays.</summary>
    const float LayoutSeconds = 1;
    const int Columns = 16;
    const int Rows = 9;

    /// <summary>The sign with its name at the usual zoom, in pixels of a 900 pixel high window.</summary>
    static readonly Vector2 SignPixels = new(240, 110);

    float secondsShown;

    /// <summary>The window's size when the view last came to the sign: a window resized lays the talk out anew.</summary>
    Vector2? lookedAt;

    protected override void SubscribeToCompleteNotification() { }

    /// <summary>
    /// A name left empty is the resort's default name, which the naming box shows as no name at all: Ann does not praise
    /// it as the player's choice, and says where to choose one.
    /// </summary>
    protected override string? OpeningMoment =>
        GameState.Instance.SolvaneName == ResortNamePopupInitializer.DEFAULT_SPA_NAME ? "DEFAULT" : null;

    public override void OnUpdate()
    {
        if (IsReleased)
            return;
        if (lookedAt is { } size && size != Screen.Size)
            (lookedAt, secondsShown) = (null, 0);
        if (
            lookedAt is not null
            || !UIManager.IsPanelShown(UiPanel.DialoguePopup)
            || UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is not { IsGuide: true } talk
            || (secondsShown += Clock.DeltaTime) < LayoutSeconds
        )
            return;
        lookedAt = Screen.Size;
        if (
            MainCamera is not { } camera
            || Camera.Main is not { } view
            || ResortNameSign.Current.OrNull() is not { } sign
        )
            return;
        var name = view.WorldToScreen(sign.nameOnSign.Owner.Position).XY();
        if (ClearestView(camera, view, name, talk.Covered().ToList()) is { } point)
            Overlay?.TargetCameraToPositionWithoutStep(point);
    }

    /// <summary>
    /// The centre of the view nearest to this one that shows the sign whole and clear of what the talk covers, among
    /// those the limits let the camera reach; none when the sign shows already, or cannot be shown.
    /// </summary>
    static Vector3? ClearestView(CameraController camera, Camera view, Vector2 name, List<Rect> covered)
    {
        var size = SignPixels * Math.Min(Screen.Width, Screen.Height) / 900f;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var centre = view.WorldToScreen(camera.RayCast(ScreenHelper.Centre)).XY();
        bool Clear(Vector2 at)
        {
            var box = Rect.Between(at - size / 2, at + size / 2);
            return screen.Contains(box.Min) && screen.Contains(box.Max) && !covered.Exists(box.Overlaps);
        }
        if (Clear(name))
            return null;
        Vector3? best = null;
        var least = float.MaxValue;
        for (var column = 1; column < Columns; column++)
        for (var row = 1; row < Rows; row++)
        {
            var spot = new Vector2(column * Screen.Width / Columns, row * Screen.Height / Rows);
            var point = camera.ReachableCentre(name - spot);
            var move = view.WorldToScreen(point).XY() - centre;
            if (move.Length() < least && Clear(name - move))
                (best, least) = (point, move.Length());
        }
        return best;
    }
}
