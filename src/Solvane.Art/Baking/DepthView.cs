using System.Buffers;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Solvane.Art;

/// <summary>The three directions of a parallel projection.</summary>
readonly record struct Lens(Vector3 Across, Vector3 Above, Vector3 Ahead)
{
    public static Lens Along(Vector3 direction)
    {
        var ahead = Vector3.Normalize(direction);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead));
        return new(across, Vector3.Cross(ahead, across), ahead);
    }

    /// <summary>A point or direction as (right, down, away).</summary>
    public Vector3 See(Vector3 point) =>
        new(Vector3.Dot(point, Across), -Vector3.Dot(point, Above), Vector3.Dot(point, Ahead));

    public SKRect Bounds(ReadOnlySpan<Vector3> points)
    {
        Vector3 least = new(float.MaxValue),
            most = new(float.MinValue);
        foreach (var point in points)
            (least, most) = (Vector3.Min(least, See(point)), Vector3.Max(most, See(point)));
        return new(least.X, least.Y, most.X, most.Y);
    }
}

/// <summary>What a lens sees of some solids: for each sample of a grid, which solid is nearest and how far it is.</summary>
sealed class DepthView : IDisposable
{
    public const float Far = 1000;
    public const int Nothing = -1;
    const int MostSteps = 40;

    // Made again for each view that this one is renewed as, and freed when it is disposed of.
    readonly NativeBuffer<float> depths = new();
    readonly NativeBuffer<int> hits = new();
    int stride;

    /// <summary>Whether the view keeps which solid each sample hit, beside its depth: a view from the sun needs only depths.</summary>
    bool holdsHits;

    // A segment, not a list, as a list would be a segment boxed for each view: four of them a picture.
    ArraySegment<Solid> solids;

    /// <summary>The solids, nearest first; kept, as a view of a room is some hundreds of solids.</summary>
    Nearness[] order = [];
    readonly KeptArray<Nearness> keptOrder = new();

    /// <summary>The most rows held at once.</summary>
    int capacity;

    // The rows of the area whose samples are taken and held.
    int top,
        bottom;

    /// <param name="area">The samples to take, counted from the one at the origin.</param>
    /// <param name="scale">Samples per unit.</param>
    public DepthView(ArraySegment<Solid> solids, Lens lens, SKRectI area, float scale) =>
        Renew(solids, lens, area, scale);

    /// <summary>
    /// A view that holds at most <paramref name="rowsHeld"/> rows of the area at once, taken a band at a time by
    /// <see cref="Advance"/>: the samples of each row are those of the whole view.
    /// </summary>
    public DepthView(ArraySegment<Solid> solids, Lens lens, SKRectI area, float scale, int rowsHeld) =>
        Renew(solids, lens, area, scale, rowsHeld);

    /// <summary>A view to be renewed, and disposed of after each use: a baker keeps its views from picture to picture.</summary>
    internal DepthView() { }

    /// <summary>Makes this view, disposed of or new, the view that the constructor of the same arguments makes.</summary>
    /// <param name="holdsHits">
    /// Unset, the view keeps only how far each sample is, and <see cref="HitAt"/> and <see cref="Silhouette"/> must not
    /// be asked: a baker's two views from the sun held megabytes of hits that nothing read.
    /// </param>
    internal void Renew(ArraySegment<Solid> solids, Lens lens, SKRectI area, float scale, bool holdsHits = true) =>
        Renew(solids, lens, area, scale, area.Height, advance: true, holdsHits);

    /// <summary>
    /// Makes this view, disposed of or new, one of nothing that holds no samples, for where its points are alone: see
    /// <see cref="PointAt"/>.
    /// </summary>
    internal void RenewEmpty(Lens lens, SKRectI area, float scale) =>
        Renew(ArraySegment<Solid>.Empty, lens, area, scale, 0, advance: false, holdsHits: false);

    /// <summary>See the constructor of the same arguments.</summary>
    internal void Renew(
        ArraySegment<Solid> solids,
        Lens lens,
        SKRectI area,
        float scale,
        int rowsHeld,
        bool advance = false,
        bool holdsHits = true
    )
    {
        (Lens, Area, Scale, Width, Height) = (lens, area, scale, area.Width, area.Height);
        (top, bottom) = (0, 0);
        stride = Width + Lanes.Count;
        capacity = Math.Clamp(rowsHeld, 0, Height);
        this.holdsHits = holdsHits;
        depths.Renew(stride * capacity, Far);
        hits.Renew(holdsHits ? stride * capacity : 0, Nothing);
        this.solids = solids;

        // Near solids first, so that most rays towards the far ones end before they start. Solids as near as each other
        // keep their order.
        order = keptOrder.Take(solids.Count);
        var nearest = order.AsSpan(0, solids.Count);
        for (var i = 0; i < nearest.Length; i++)
            nearest[i] = new(Vector3.Dot(solids[i].Place.Translation, lens.Ahead), i);
        nearest.Sort(
            static (a, b) =>
                a.Distance.CompareTo(b.Distance) is var nearer and not 0 ? nearer : a.Index.CompareTo(b.Index)
        );
        if (advance)
            Advance(0, Height);
    }

    /// <summary>
    /// Moves on to hold the rows from <paramref name="from"/> to before <paramref name="to"/>, clipped to the area: the
    /// rows already held among them are kept, and only the new ones are traced. Rows outside the area read as nothing
    /// there, as in the whole view; the other rows of the area must not be read.
    /// </summary>
    public void Advance(int from, int to)
    {
        (from, to) = (Math.Max(from, top), Math.Min(to, Height));
        Debug.Assert(
            from <= bottom && to >= bottom && to - from <= capacity,
            $"Rows {from} to {to} after {top} to {bottom}."
        );
        var kept = bottom - from;
        if (kept > 0 && from > top)
        {
            depths.Span.Slice((from - top) * stride, kept * stride).CopyTo(depths.Span);
            if (holdsHits)
                hits.Span.Slice((from - top) * stride, kept * stride).CopyTo(hits.Span);
        }
        depths.Span[(kept * stride)..].Fill(Far);
        if (holdsHits)
            hits.Span[(kept * stride)..].Fill(Nothing);
        var traced = bottom;
        (top, bottom) = (from, to);
        foreach (var (_, index) in order.AsSpan(0, solids.Count))
            Trace(solids[index], index, traced, to);
    }

    /// <summary>A solid's distance along the lens, and its place in the list, which orders solids as near as each other.</summary>
    readonly record struct Nearness(float Distance, int Index);

    public void Dispose()
    {
        depths.Dispose();
        hits.Dispose();
        keptOrder.GiveBack(0);
        (order, solids) = ([], default);
    }

    public Lens Lens { get; private set; }
    public SKRectI Area { get; private set; }
    public float Scale { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    public static SKRectI Cover(SKRect bounds, float scale) =>
        new(
            (int)MathF.Floor(bounds.Left * scale),
            (int)MathF.Floor(bounds.Top * scale),
            (int)MathF.Ceiling(bounds.Right * scale),
            (int)MathF.Ceiling(bounds.Bottom * scale)
        );

    public int HitAt(int x, int y) =>
        !holdsHits ? throw new InvalidOperationException("This view keeps no hits.")
        : (uint)x < (uint)Width && (uint)y < (uint)Height ? hits[Held(y) * stride + x]
        : Nothing;

    public float DepthAt(int x, int y) =>
        (uint)x < (uint)Width && (uint)y < (uint)Height ? depths[Held(y) * stride + x] : Far;

    /// <summary>A row of the area among those held; a row of the area that is not held is a fault of the caller.</summary>
    int Held(int y)
    {
        Debug.Assert(y >= top && y < bottom, $"Row {y} of a view that holds rows {top} to {bottom}.");
        return y - top;
    }

    /// <summary>A point's column, row and depth.</summary>
    public Vector3 Project(Vector3 point) =>
        Lens.See(point) * new Vector3(Scale, Scale, 1) - new Vector3(Area.Left, Area.Top, 0);

    public Vector3 PointAt(int x, int y, float depth) =>
        Lens.Across * ((Area.Left + x + .5f) / Scale)
        - Lens.Above * ((Area.Top + y + .5f) / Scale)
        + Lens.Ahead * depth;

    /// <summary>The bounds, in units, of everything that was hit.</summary>
    public SKRect Silhouette()
    {
        if (!holdsHits)
            throw new InvalidOperationException("This view keeps no hits.");
        var (left, first, right, last) = Extent.Of<int>(hits.Span, Width, bottom - top, stride, Nothing);
        return new(
            (Area.Left + left) / Scale,
            (Area.Top + top + first) / Scale,
            (Area.Left + right) / Scale,
            (Area.Top + top + last) / Scale
        );
    }

    // Each solid is traced alone and only inside its own box, so the cost follows the samples covered and not the number of solids.
    // Compiled fully at its first call, as the shapes' distances are: see Shape.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Trace(Solid solid, int index, int from, int to)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        solid.Corners(corners);
        var box = Cover(Lens.Bounds(corners), Scale);
        box.Offset(-Area.Left, -Area.Top);
        box.Intersect(new(0, from, Width, to));
        if (box.IsEmpty || !Matrix4x4.Invert(solid.Place, out var toLocal))
            return;

        var shape = solid.Shape;
        var ray = Vector3.TransformNormal(Lens.Ahead, toLocal) + new Vector3(1e-7f);
        var sideways = Vector3.TransformNormal(Lens.Across / Scale, toLocal);
        var perRay = Vector3.One / ray;
        var reach = Vector3.Abs(shape.Half * perRay);
        var pace = 1 / ray.Length();
        var touching = Vector.Create(.2f / Scale);
        var nearest = depths.Span;
        var hit = hits.Span;

        for (var y = box.Top; y < box.Bottom; y++)
        {
            var rowStart = Vector3.Transform(PointAt(0, y, 0), toLocal);
            for (var x = box.Left; x < box.Right; x += Lanes.Count)
            {
                var column = Lanes.Indices + Vector.Create((float)x);
                var fromX = Vector.Create(rowStart.X) + column * sideways.X;
                var fromY = Vector.Create(rowStart.Y) + column * sideways.Y;
                var fromZ = Vector.Create(rowStart.Z) + column * sideways.Z;
                Lanes midX = fromX * -perRay.X,
                    midY = fromY * -perRay.Y,
                    midZ = fromZ * -perRay.Z;
                var depth = Vector.MaxNative(
                    midX - Vector.Create(reach.X),
                    Vector.MaxNative(midY - Vector.Create(reach.Y), midZ - Vector.Create(reach.Z))
                );
                var exit = Vector.MinNative(
                    midX + Vector.Create(reach.X),
                    Vector.MinNative(midY + Vector.Create(reach.Y), midZ + Vector.Create(reach.Z))
                );
                var at = (y - top) * stride + x;
                var known = new Lanes(nearest[at..]);
                exit = Vector.MinNative(exit, known);

                var flying = Vector.LessThan(depth, exit);
                var landed = Vector<int>.Zero;
                for (var step = 0; step < MostSteps && flying != Vector<int>.Zero; step++)
                {
                    var gap =
                        shape.Distance(fromX + depth * ray.X, fromY + depth * ray.Y, fromZ + depth * ray.Z) * pace;
                    landed |= flying & Vector.LessThan(gap, touching);
                    flying &= ~landed;
                    depth = Vector.ConditionalSelect(flying, depth + gap, depth);
                    flying &= Vector.LessThan(depth, exit);
                }
                if (landed == Vector<int>.Zero)
                    continue;
                Vector.ConditionalSelect(landed, depth, known).CopyTo(nearest[at..]);
                if (holdsHits)
                    Vector
                        .ConditionalSelect(landed, Vector.Create(index), new Vector<int>(hit[at..]))
                        .CopyTo(hit[at..]);
            }
        }
    }
}
