namespace Solvane;

/// <summary>
/// Marks a piece of the interface that stays on screen over the island, as the HUD's counters and buttons do, and that
/// hovers and tooltips keep clear of: see <c>KeptClear</c>.
/// </summary>
public sealed class KeptClear : Component
{
    static readonly List<KeptClear> Shown = [];

    /// <summary>In pixels; pieces slid away or of no size are left out.</summary>
    public static IEnumerable<Rect> Pieces()
    {
        foreach (var piece in Shown)
            if (piece.Owner.Rect.ScreenRect is { Width: > 0, Height: > 0 } rect)
                yield return rect;
    }

    /// <summary>Whether a rectangle in pixels covers none of the pieces.</summary>
    public static bool IsClear(Rect area)
    {
        foreach (var piece in Pieces())
            if (piece.Overlaps(area))
                return false;
        return true;
    }

    protected override void OnEnabled() => Shown.Add(this);

    protected override void OnDisabled() => Shown.Remove(this);
}
