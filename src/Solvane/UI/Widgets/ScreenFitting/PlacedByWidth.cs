namespace Solvane;

/// <summary>Has a second place in its parent, taken while the parent is narrower than a width: see <c>DockWhenNarrower</c>.</summary>
public sealed class PlacedByWidth(float narrowest, Vector2 anchor, Vector2 pivot, Vector2 place) : Component
{
    (Vector2 Anchor, Vector2 Pivot, Vector2 Place)? wide;

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        wide ??= (rect.AnchorMin, rect.Pivot, rect.AnchoredPosition);
        (Vector2 Anchor, Vector2 Pivot, Vector2 Place) chosen =
            Owner.Parent!.Rect.Size.X >= narrowest ? wide.Value : (anchor, pivot, place);
        if ((rect.AnchorMin, rect.Pivot, rect.AnchoredPosition) == chosen)
            return;
        rect.SetAnchors(chosen.Anchor, chosen.Anchor);
        rect.Pivot = chosen.Pivot;
        rect.AnchoredPosition = chosen.Place;
    }
}
