namespace Solvane.Dev;

/// <summary>
/// What a press would reach at any point of the screen, as <see cref="Interface.HitTest"/> and <see cref="Picking.At"/>
/// answer, for the frame in which it is taken. Finding every reachable thing asks for thousands of points: here the
/// interface is flattened once rather than at each point, and a point is tested only against the colliders whose
/// outline on screen holds it.
/// </summary>
public sealed class HitSnapshot
{
    const float CellPixels = 64;

    readonly PlacedNode[] pointerTargets = [.. Interface.Visible().Where(placed => placed.TakesPointer)];
    readonly Camera? camera = Camera.Main;
    readonly int columns;
    readonly List<(Collider Collider, Rect Outline)>[] cells;

    public HitSnapshot()
    {
        columns = (int)MathF.Ceiling(Screen.Width / CellPixels);
        var rows = (int)MathF.Ceiling(Screen.Height / CellPixels);
        cells = [.. Enumerable.Range(0, Math.Max(1, columns * rows)).Select(_ => new List<(Collider, Rect)>())];
        if (camera is null)
            return;
        foreach (var collider in Scenes.FindAll<Collider>().Where(collider => collider.IsRunning))
        {
            var outline = Outline(camera, collider);
            if (!outline.Overlaps(new(0, 0, Screen.Width, Screen.Height)))
                continue;
            var (left, bottom) = Cell(outline.Min);
            var (right, top) = Cell(outline.Max);
            for (var row = bottom; row <= top; row++)
            for (var column = left; column <= right; column++)
                cells[row * columns + column].Add((collider, outline));
        }
    }

    /// <summary>The topmost object of the interface that takes the pointer at a screen point.</summary>
    public SceneObject? InterfaceAt(Vector2 screenPoint)
    {
        for (var i = pointerTargets.Length - 1; i >= 0; i--)
            if (pointerTargets[i].Contains(screenPoint))
                return pointerTargets[i].Node.Owner;
        return null;
    }

    /// <summary>The collider under a point of the screen that takes a press there, as in picking.</summary>
    public Collider? WorldAt(Vector2 screenPoint)
    {
        if (camera is null)
            return null;
        var (column, row) = Cell(screenPoint);
        var ray = camera.ScreenToRay(screenPoint);
        var choice = new PickChoice();
        foreach (var (collider, outline) in cells[row * columns + column])
            if (outline.Contains(screenPoint) && collider.Hit(ray) is { } distance)
                choice.Offer(collider, distance);
        return choice.Taker;
    }

    (int Column, int Row) Cell(Vector2 point) =>
        (
            Math.Clamp((int)(point.X / CellPixels), 0, columns - 1),
            Math.Clamp((int)(point.Y / CellPixels), 0, cells.Length / columns - 1)
        );

    /// <summary>The screen rectangle around a collider's shape, from the corners of a box that holds it.</summary>
    static Rect Outline(Camera camera, Collider collider)
    {
        var half = collider switch
        {
            BoxCollider box => box.Size / 2,
            SphereCollider sphere => new(sphere.Radius),
            CapsuleCollider capsule => new(MathF.Max(capsule.Radius, capsule.Length / 2)),
            _ => new(float.PositiveInfinity),
        };
        if (!float.IsFinite(half.X))
            return new(0, 0, Screen.Width, Screen.Height);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            Vector3 sign = new((corner & 1) * 2 - 1, (corner >> 1 & 1) * 2 - 1, (corner >> 2 & 1) * 2 - 1);
            var point = camera.WorldToScreen(collider.Owner.LocalToWorld(collider.Center + sign * half)).XY();
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        // A pixel more on each side, so that rounding never leaves out a point on the edge.
        return new(min.X - 1, min.Y - 1, max.X - min.X + 2, max.Y - min.Y + 2);
    }
}
