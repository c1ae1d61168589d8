namespace Solvane;

/// <summary>
/// Keeps a pointing bubble on the screen and off what hovers keep clear of (<see cref="KeptClear"/>, the HUD, and what
/// its owner adds, <see cref="AlsoClear"/>), its tail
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
    readonly List<Rect> pieces = [],
        fields = [];
    readonly List<float> sinks = [];
    Vector2? lastSpot;
    (bool Below, float Slide, float Sink) placed;

    /// <summary>Whether it hangs under its spot.</summary>
    public bool IsBelow => placed.Below;

    /// <summary>
    /// Pieces of the island, in pixels, that it keeps clear of as it does the HUD: the fields that a hover's tool is to
    /// sweep over, which it would else stand on.
    /// </summary>
    public Func<IEnumerable<Rect>>? AlsoClear { get; set; }

    /// <summary>
    /// The ground its spot stands on, in pixels, as a field seen whole: it may stand over the part behind its spot, as
    /// it always has, but sinks into none of it, and hanging under it hangs below all of it rather than over its front.
    /// </summary>
    public Func<Rect?>? Own { get; set; }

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
        fields.Clear();
        foreach (var piece in AlsoClear?.Invoke() ?? [])
            fields.Add(Rect.Between((piece.Min - spot) / pixels, (piece.Max - spot) / pixels));
        // Hanging under, the top stands this far below the spot: under the whole of its own ground.
        var hang = gap;
        if (Own?.Invoke() is { } own)
        {
            var ground = Rect.Between((own.Min - spot) / pixels, (own.Max - spot) / pixels);
            hang = Math.Max(gap, Margin + 1 - ground.Y);
            // Standing over it unsunk, its margin may reach into the ground behind the spot.
            var behind = gap - Margin - 1;
            if (ground.Y < behind)
                fields.Add(Rect.Between(ground.Min, new(ground.XMax, Math.Min(ground.YMax, behind))));
        }
        var (inside, outside) = (screen.X + Margin + size.X / 2, screen.XMax - Margin - size.X / 2);
        var most = Math.Max(0, size.X / 2 - tail.Rect.Size.X / 2 - Corner);

        // The least sinks that bring the top under the screen's top or under a piece.
        var top = gap + size.Y + Margin;
        sinks.Clear();
        sinks.Add(0);
        sinks.Add(top - screen.YMax + .01f);
        foreach (var piece in pieces)
            sinks.Add(top - piece.Y + .01f);
        foreach (var piece in fields)
            sinks.Add(top - piece.Y + .01f);
        sinks.RemoveAll(sink => sink < 0 || sink > MostSink);
        sinks.Sort();

        // Clear of the HUD and the owner's pieces if it can be; else clear of the HUD, above or under its spot and slid
        // to cover the least of the owner's pieces; else at least on the screen.
        (bool, float, float)? up = null,
            down = null;
        var (from, to) = (Math.Max(inside, -most), Math.Min(outside, most));
        if (fields.Count > 0)
        {
            foreach (var sink in sinks)
                if (up is null && ClearSlide(gap - sink, Minded.All) is { } slide)
                    up = (false, slide, sink);
            if (ClearSlide(-hang - size.Y, Minded.All) is { } under)
                down = (true, under, hang - gap);
            if (up is null && down is null)
            {
                var (high, low) = (LeastCovering(gap), LeastCovering(-hang - size.Y));
                if (high is { } a)
                    up = (false, a.Slide, 0);
                if (low is { } b && (high is not { } c || b.Covers < c.Covers - 1))
                    down = (true, b.Slide, hang - gap);
                if (down is not null)
                    up = null;
            }
        }
        foreach (var mind in (ReadOnlySpan<Minded>)[Minded.Hud, Minded.Nothing])
        {
            if (up is not null || down is not null)
                break;
            foreach (var sink in sinks)
                if (up is null && ClearSlide(gap - sink, mind) is { } slide)
                    up = (false, slide, sink);
            if (ClearSlide(-hang - size.Y, mind) is { } under)
                down = (true, under, hang - gap);
        }
        var below = settled ? up is null && down is not null : placed.Below;
        Place((below ? down : up) ?? (false, Numbers.Clamp(Math.Max(Math.Min(0, outside), inside), -most, most), 0));

        // The least slide that keeps a bubble whose lower edge is at that height inside the screen, and off the pieces.
        float? ClearSlide(float bottom, Minded mind)
        {
            float? best = null;
            foreach (var slide in Slides(mind))
                if ((best is not { } known || Math.Abs(slide) < Math.Abs(known)) && Fits(bottom, slide, mind))
                    best = slide;
            return best;
        }

        // Of the slides that keep a bubble at that height on the screen and off the HUD, the one that covers least of
        // the owner's pieces, the smaller of two that cover as much.
        (float Slide, float Covers)? LeastCovering(float bottom)
        {
            (float Slide, float Covers)? best = null;
            foreach (var slide in Slides(Minded.All))
            {
                if (!Fits(bottom, slide, Minded.Hud))
                    continue;
                var covers = Covered(bottom, slide);
                if (
                    best is not { } known
                    || covers < known.Covers - 1
                    || covers <= known.Covers + 1 && Math.Abs(slide) < Math.Abs(known.Slide)
                )
                    best = (slide, covers);
            }
            return best;
        }

        // The slides worth trying: none, those that just clear a piece minded and, among the owner's pieces, the furthest
        // either way.
        IEnumerable<float> Slides(Minded mind)
        {
            if (from > to)
                yield break;
            yield return Numbers.Clamp(0, from, to);
            if (mind == Minded.Nothing)
                yield break;
            foreach (var piece in pieces)
            {
                yield return piece.X - Margin - size.X / 2;
                yield return piece.XMax + Margin + size.X / 2;
            }
            if (mind != Minded.All)
                yield break;
            yield return from;
            yield return to;
            foreach (var piece in fields)
            {
                yield return piece.X - Margin - size.X / 2;
                yield return piece.XMax + Margin + size.X / 2;
            }
        }

        // Whether a bubble whose lower edge is at that height, so slid, is inside the screen and off the pieces minded.
        bool Fits(float bottom, float slide, Minded mind)
        {
            if (slide < from || slide > to || bottom < screen.Y + Margin || bottom + size.Y > screen.YMax - Margin)
                return false;
            if (mind == Minded.Nothing)
                return true;
            var area = new Rect(slide - size.X / 2, bottom, size.X, size.Y).Expanded(Margin);
            return !pieces.Exists(piece => piece.Overlaps(area))
                && (mind != Minded.All || !fields.Exists(piece => piece.Overlaps(area)));
        }

        // How much of the owner's pieces a bubble so placed covers, in square canvas units.
        float Covered(float bottom, float slide)
        {
            var area = new Rect(slide - size.X / 2, bottom, size.X, size.Y);
            var covered = 0f;
            foreach (var piece in fields)
            {
                var (x, y) = (Math.Max(area.X, piece.X), Math.Max(area.Y, piece.Y));
                var (xMax, yMax) = (Math.Min(area.XMax, piece.XMax), Math.Min(area.YMax, piece.YMax));
                covered += Math.Max(0, xMax - x) * Math.Max(0, yMax - y);
            }
            return covered;
        }
    }

    /// <summary>What a placement keeps clear of, in the order tried.</summary>
    enum Minded
    {
        All,
        Hud,
        Nothing,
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
        rect.AnchoredPosition = new(
            bubble.X + place.Slide,
            place.Below ? -bubble.Y - place.Sink : bubble.Y - place.Sink
        );
        tail.Rect.SetAnchors(pivot, pivot);
        tail.Rect.AnchoredPosition = new(point.X - place.Slide, place.Below ? -point.Y : point.Y);
        tail.LocalEuler = new(0, 0, place.Below ? 180 : 0);
        placed = place;
    }
}
