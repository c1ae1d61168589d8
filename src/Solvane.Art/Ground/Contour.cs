/*
 * Rounds a list of corners into a smooth line once, in the constructor, and answers questions
 * about the result. Drawing uses the cached Path, Contains counts the Crossings of a row, and
 * Steps walks the edges to place things along the line. At least one corner is needed.
 */
namespace Solvane.Art;

/// <summary>A smooth line on the ground, open or closed.</summary>
sealed class Contour
{
    const int RoundingPasses = 4;

    readonly bool isClosed;
    readonly Rect bounds;

    public Contour(Vector2[] corners, bool isClosed = true)
    {
        this.isClosed = isClosed;
        Points = corners;
        // Each pass cuts every corner by keeping the points at a quarter and three quarters of
        // each edge, so (0,0) to (4,0) gives (1,0) and (3,0). The count doubles per pass: 4
        // corners become 64 points. An open line gets its two ends back, or it would shrink.
        for (var pass = 0; pass < RoundingPasses; pass++)
        {
            var cut = Edges()
                .SelectMany(edge =>
                    new[] { Vector2.Lerp(edge.From, edge.To, .25f), Vector2.Lerp(edge.From, edge.To, .75f) }
                );
            Points = isClosed ? [.. cut] : [corners[0], .. cut, corners[^1]];
        }
        bounds = Rect.Between(Points.Aggregate(Vector2.Min), Points.Aggregate(Vector2.Max));
    }

    public Vector2[] Points { get; }

    public SKPath Path => field ??= Trace();

    IEnumerable<(Vector2 From, Vector2 To)> Edges() => Points.Zip(isClosed ? [.. Points[1..], Points[0]] : Points[1..]);

    SKPath Trace()
    {
        using var path = new SKPathBuilder();
        path.AddPoly([.. Points.Select(point => new SKPoint(point.X, point.Y))], isClosed);
        return path.Detach();
    }

    /// <summary>The x of every place where the line crosses a row.</summary>
    public List<float> Crossings(float y)
    {
        List<float> found = [];
        var from = Points[^1];
        foreach (var to in Points)
        {
            // Counting a point on the row as not above it keeps a shared corner from being counted
            // twice, and skips level edges, which would divide by zero.
            if (from.Y > y != to.Y > y)
                found.Add(from.X + (y - from.Y) * (to.X - from.X) / (to.Y - from.Y));
            from = to;
        }
        return found;
    }

    public bool Contains(Vector2 point) =>
        bounds.Contains(point) && Crossings(point.Y).Count(x => x > point.X) % 2 == 1;

    public bool IsWithin(Vector2 point, float distance)
    {
        if (!bounds.Expanded(distance).Contains(point))
            return false;
        foreach (var other in Points)
            if (Vector2.DistanceSquared(point, other) < distance * distance)
                return true;
        return false;
    }

    /// <summary>Points at even steps, each with the direction at right angles to the line: outward, for a closed one.</summary>
    public List<(Vector2 At, Vector2 Normal)> Steps(float spacing)
    {
        var side = isClosed ? MathF.Sign(Edges().Sum(edge => edge.From.X * edge.To.Y - edge.To.X * edge.From.Y)) : 1;
        List<(Vector2, Vector2)> steps = [];
        var ahead = 0f;
        foreach (var (from, to) in Edges())
        {
            var (length, along) = (Vector2.Distance(from, to), (to - from).Normalized());
            for (; ahead < length; ahead += spacing)
                steps.Add((from + along * ahead, new Vector2(along.Y, -along.X) * side));
            // Carries the rest over the corner: with spacing 2 and edges of 3, steps fall at 0 and
            // 2, then at 1 on the next edge. Spacing must be above zero, or the loop never ends.
            ahead -= length;
        }
        return steps;
    }
}
