namespace Solvane;

/// <summary>
/// Keeps a pointing bubble on the screen and off what hovers keep clear of (<see cref="KeptClear"/>, the HUD), its tail
/// on its spot. Near a side, or beside a counter, it slides sideways and moves its tail back by as much, at most to its
/// rounded corner. Where no slide clears the top of the screen or a counter, it sinks towards its spot, a little way into
/// what it points at; where even that does not clear them and hanging under the spot does, it hangs there, its tail
/// turned up. It turns over only while its spot stands still, so that it does not flap while the camera glides.
/// </summary>
public sealed class SlideOnScreen(SceneObject tail) : Component
{
    /// <summary>Canvas units kept clear of the screen's edges and the HUD, and of the bubble's rounded corners by the tail.</summary>
    const float Margin = 16,
        Corner = 40;

    /// <summary>How far, in canvas units, the bubble may sink below its spot.</summary>
    public const float MostSink = 200;

    /// <summary>The bubble's and its tail's places above the spot, as laid out.</summary>
    (Vector2 Bubble, Vector2 Tail)? above;
    readonly List<Rect> pieces = [];
    readonly List<float> sinks = [];
    Vector2? lastSpot;
    (bool Below, float Slide, float Sink) placed;

    /// <summary>Whether it hangs under its spot.</summary>
    public bool IsBelow => placed.Below;

    protected override void OnEnabled()
    {
        lastSpot = null;
        if (above != null)
            Place((false, 0, 0));
    }

    protected override void OnLateUpdate()
    {
        var rect = Owner.Rect;
        if (rect.Size.X <= 0 || Measure() is not var (spot, pixels))
            return;
        above ??= (rect.AnchoredPosition, tail.Rect.AnchoredPosition);
        var settled = lastSpot is { } last && Vector2.DistanceSquared(last, spot) < .25f;
        lastSpot = spot;

        // In canvas units from the spot, with the bubble as it stands once it has popped up.
        var size = rect.Size;
        var gap = Math.Abs(above.Value.Bubble.Y);
        var screen = Rect.Between(-spot / pixels, (Screen.Size - spot) / pixels);
        pieces.Clear();
        foreach (var piece in KeptClear.Pieces())
            pieces.Add(Rect.Between((piece.Min - spot) / pixels, (piece.Max - spot) / pixels));
        var (inside, outside) = (screen.X + Margin + size.X / 2, screen.XMax - Margin - size.X / 2);
        var most = Math.Max(0, size.X / 2 - tail.Rect.Size.X / 2 - Corner);

        // The least sinks that bring the top under the screen's top or under a piece.
        var top = gap + size.Y + Margin;
        sinks.Clear();
        sinks.Add(0);
        sinks.Add(top - screen.YMax + .01f);
        foreach (var piece in pieces)
            sinks.Add(top - piece.Y + .01f);
        sinks.RemoveAll(sink => sink < 0 || sink > MostSink);
        sinks.Sort();

        // Clear of the HUD if it can be, else at least on the screen.
        (bool, float, float)? up = null,
            down = null;
        foreach (var mindHud in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var sink in sinks)
                if (up is null && ClearSlide(gap - sink, mindHud) is { } slide)
                    up = (false, slide, sink);
            if (ClearSlide(-gap - size.Y, mindHud) is { } under)
                down = (true, under, 0);
            if (up is not null || down is not null)
                break;
        }
        var below = settled ? up is null && down is not null : placed.Below;
        Place((below ? down : up) ?? (false, Numbers.Clamp(Math.Max(Math.Min(0, outside), inside), -most, most), 0));

        // The least slide that keeps a bubble whose lower edge is at that height inside the screen, and off the pieces.
        float? ClearSlide(float bottom, bool mindHud)
        {
            var (from, to) = (Math.Max(inside, -most), Math.Min(outside, most));
            if (from > to || bottom < screen.Y + Margin || bottom + size.Y > screen.YMax - Margin)
                return null;
            float? best = null;
            Consider(Numbers.Clamp(0, from, to));
            if (mindHud)
                foreach (var piece in pieces)
                {
                    Consider(piece.X - Margin - size.X / 2);
                    Consider(piece.XMax + Margin + size.X / 2);
                }
            return best;

            void Consider(float slide)
            {
                if (slide < from || slide > to || (best is { } known && Math.Abs(known) <= Math.Abs(slide)))
                    return;
                var area = new Rect(slide - size.X / 2, bottom, size.X, size.Y).Expanded(Margin);
                if (!mindHud || !pieces.Exists(piece => piece.Overlaps(area)))
                    best = slide;
            }
        }
    }

    /// <summary>The spot in pixels and the bubble's pixels per canvas unit once popped up, on the screen or over the island.</summary>
    (Vector2 Spot, float Pixels)? Measure()
    {
        var parent = Owner.Parent!;
        if (GetInParents<ScreenCanvas>() != null)
        {
            var width = Owner.Rect.ScreenRect.Width;
            // The parent's own scale is the hover's pop.
            return width <= 0 || parent.LocalScale.X <= 0
                ? null
                : (parent.Rect.ScreenRect.Center, width / Owner.Rect.Size.X / parent.LocalScale.X);
        }
        if (parent.Get<WorldCanvas>() is { } canvas && Camera.Main is { } camera)
            return (
                camera.WorldToScreen(parent.Position).XY(),
                camera.PixelsPerUnit * Math.Abs(parent.Scale.X) / canvas.UnitsPerWorldUnit
            );
        return null;
    }

    void Place((bool Below, float Slide, float Sink) place)
    {
        var rect = Owner.Rect;
        var pivot = place.Below ? Anchor.Top : Anchor.Bottom;
        if (place == placed && rect.Pivot == pivot)
            return;
        var (bubble, point) = above!.Value;
        rect.Pivot = pivot;
        rect.AnchoredPosition = new(bubble.X + place.Slide, place.Below ? -bubble.Y : bubble.Y - place.Sink);
        tail.Rect.SetAnchors(pivot, pivot);
        tail.Rect.AnchoredPosition = new(point.X - place.Slide, place.Below ? -point.Y : point.Y);
        tail.LocalEuler = new(0, 0, place.Below ? 180 : 0);
        placed = place;
    }
}
