namespace Solvane;

/// <summary>
/// Keeps something on the island that asks for a tap, a reward lying on a building or a badge, out from under the HUD's
/// counters and buttons: where the view would put it beneath one, it slides the least way that shows it whole beside
/// it, and goes back to its place on the building as soon as the view leaves it clear.
/// </summary>
public sealed class ClearOfHud : Component
{
    /// <summary>Half its size, in its own space.</summary>
    public float Radius { get; init; } = 0.8f;

    /// <summary>The middle of what shows, in its own space: a badge's bubble floats above its foot.</summary>
    public Vector3 Centre { get; init; }

    /// <summary>Pixels kept between it and a HUD piece: one flush against a counter reads as a part of it.</summary>
    const float Gap = 14;

    /// <summary>A piece whose top is this near the window's top is one of the row of counters there.</summary>
    const float TopRowReach = 48;

    /// <summary>Where it rests on its building, in its parent's space.</summary>
    Vector3 rest;

    /// <summary>Where this last put it; any other place was given by its owner and becomes its rest.</summary>
    Vector3? placed;

    /// <summary>It stands beside a HUD piece now, away from its place on the building.</summary>
    public bool Slid { get; private set; }

    protected override void OnLateUpdate()
    {
        if (Owner.LocalPosition != placed)
            rest = Owner.LocalPosition;
        Owner.LocalPosition = rest;
        Slid = false;
        if (
            Camera.Main is { } camera
            && Owner.LocalToWorld(Centre) is var middle
            && Away(camera, middle) is { } shift
            && shift != Vector2.Zero
        )
        {
            var at = camera.WorldToScreen(middle).XY();
            Owner.Position += camera.ScreenToWorld(at + shift) - camera.ScreenToWorld(at);
            Slid = true;
        }
        placed = Owner.LocalPosition;
    }

    /// <summary>The least shift in pixels that takes a spot of the island clear of every HUD piece and keeps it on screen.</summary>
    Vector2? Away(Camera camera, Vector3 world)
    {
        var centre = camera.WorldToScreen(world).XY();
        float radius = Radius * Math.Abs(Owner.Scale.X) * camera.PixelsPerUnit;
        var shift = Vector2.Zero;
        var row = TopRow();
        // Two rounds: a slide off one piece may land on its neighbour.
        for (var round = 0; round < 2; round++)
        {
            foreach (var piece in KeptClear.Pieces())
                if (!SlideOff(piece, centre, radius, ref shift))
                    return null;
            if (row is { } band && !SlideOff(band, centre, radius, ref shift))
                return null;
        }
        return shift;
    }

    /// <summary>
    /// The counters along the window's top, as one strip from the first to the last: a gap between two of them, flush
    /// against both and the window's edge, is no place for something to tap.
    /// </summary>
    static Rect? TopRow()
    {
        Rect? row = null;
        foreach (var piece in KeptClear.Pieces())
            if (piece.YMax >= Screen.Height - TopRowReach)
                row = row is { } so ? so.Union(piece) : piece;
        return row is { } found ? found with { Height = Screen.Height - found.Y } : null;
    }

    /// <summary>
    /// Adds to the shift the shortest of the four ways off a piece, with a gap, that stays on screen; false when none
    /// does. None is found with a list, as this runs for every badge and reward each frame.
    /// </summary>
    static bool SlideOff(Rect piece, Vector2 centre, float radius, ref Vector2 shift)
    {
        var spot = centre + shift;
        var blocked = piece.Expanded(radius + Gap);
        if (!blocked.Contains(spot))
            return true;
        Vector2? best = null;
        foreach (
            var way in (ReadOnlySpan<Vector2>)
                [
                    new(blocked.X - spot.X, 0),
                    new(blocked.XMax - spot.X, 0),
                    new(0, blocked.Y - spot.Y),
                    new(0, blocked.YMax - spot.Y),
                ]
        )
            if (
                OnScreen(spot + way, radius)
                && (best is not { } shortest || way.LengthSquared() < shortest.LengthSquared())
            )
                best = way;
        if (best is not { } least)
            return false;
        shift += least;
        return true;
    }

    static bool OnScreen(Vector2 spot, float radius) =>
        spot.X >= radius && spot.Y >= radius && spot.X <= Screen.Width - radius && spot.Y <= Screen.Height - radius;
}
