/*
 * Projects local points to the screen on each draw and joins them with separate segments, cut into
 * dashes if asked. IsVisible tests the projected bounds, and Draw lays the fill down first so that
 * the line stays on top. All instances share one paint, so colour and width are set anew before
 * drawing.
 */
namespace GameEngine;

/// <summary>A line through local points, open or closed, plain or dashed, with an optional fill.</summary>
public sealed class LineRenderer : Renderer
{
    static readonly SKPaint paint = new()
    {
        IsAntialias = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public LineRenderer() => Layer = WorldLayer.GroundMarks;

    public IReadOnlyList<Vector3> Points { get; set; } = [];
    public bool Closed { get; set; }

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.08f;

    /// <summary>The length of a dash and of a gap, in world units; zero for a plain line.</summary>
    public float Dash { get; set; }
    public Color Color { get; set; } = Color.White;
    public Color Fill { get; set; } = Color.Clear;

    public override bool IsVisible(in WorldView view)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < Points.Count; i++)
            (min, max) = (Vector2.Min(min, At(i, view)), Vector2.Max(max, At(i, view)));
        // Widens the bounds, as the stroke reaches beyond its points and a level line has no
        // height.
        var margin = Width * view.PixelsPerUnit;
        return Points.Count > 1
            && SKRect.Inflate(new(min.X, min.Y, max.X, max.Y), margin, margin).IntersectsWith(view.Bounds);
    }

    public override void Draw(SKCanvas canvas, in WorldView view)
    {
        if (Fill.A > 0)
            DrawFill(canvas, view);
        (paint.Color, paint.StrokeWidth) = (Color, Width * view.PixelsPerUnit);
        // A closed line starts at 0 to join the last point to the first: with 4 points, (0 + 3) %
        // 4 is 3.
        for (var i = Closed ? 0 : 1; i < Points.Count; i++)
        {
            var (from, to) = (At((i + Points.Count - 1) % Points.Count, view), At(i, view));
            // Fits whole dashes to each segment: 100 pixels with Dash at 25 pixels give 2 slots of
            // 50, each drawn from 12.5 to 37.5, before the round caps.
            var dashes =
                Dash > 0 ? Math.Max(1, (int)(Vector2.Distance(from, to) / (2 * Dash * view.PixelsPerUnit))) : 1;
            var gap = Dash > 0 ? 0.25f : 0;
            for (var dash = 0; dash < dashes; dash++)
            {
                var (a, b) = (
                    Vector2.Lerp(from, to, (dash + gap) / dashes),
                    Vector2.Lerp(from, to, (dash + 1 - gap) / dashes)
                );
                canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint);
            }
        }
    }

    void DrawFill(SKCanvas canvas, in WorldView view)
    {
        using var outline = new SKPathBuilder();
        // Needs at least one point; IsVisible is false below two.
        outline.MoveTo(At(0, view).X, At(0, view).Y);
        for (var i = 1; i < Points.Count; i++)
            outline.LineTo(At(i, view).X, At(i, view).Y);
        using var path = outline.Detach();
        paint.Color = Fill;
        canvas.DrawPath(path, paint);
    }

    Vector2 At(int index, in WorldView view) => view.Project(Owner.LocalToWorld(Points[index]));
}
