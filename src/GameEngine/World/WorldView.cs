namespace GameEngine;

/// <summary>One frame's projection onto the canvas, whose pixels count from the top left with y down.</summary>
public readonly struct WorldView
{
    readonly Vector3 right;
    readonly Vector3 down;
    readonly Vector3 forward;

    /// <param name="scale">The canvas's pixels per pixel of the screen: less than 1 where the world is drawn smaller.</param>
    public WorldView(Camera camera, float scale = 1)
    {
        var eye = camera.Owner;
        PixelsPerUnit = camera.PixelsPerUnit * scale;
        (right, down, forward) = (eye.Right * PixelsPerUnit, -eye.Up * PixelsPerUnit, eye.Forward);
        var size = Screen.Size * scale;
        (Width, Height) = ((int)MathF.Ceiling(size.X - .001f), (int)MathF.Ceiling(size.Y - .001f));
        var origin = size / 2 - new Vector2(Vector3.Dot(eye.Position, right), Vector3.Dot(eye.Position, down));
        Origin = Vector2.Round(origin);
    }

    public float PixelsPerUnit { get; }

    /// <summary>The canvas's size in pixels: the screen's, or the smaller picture the world is drawn in.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Where the world's origin lies. A whole pixel, so that everything pans in step.</summary>
    public Vector2 Origin { get; }

    public SKRect Bounds => SKRect.Create(Width, Height);

    /// <summary>Maps ground coordinates (x, z) to the canvas, for flat things drawn as vectors.</summary>
    public SKMatrix GroundMatrix => new(right.X, right.Z, Origin.X, down.X, down.Z, Origin.Y, 0, 0, 1);

    public Vector2 Project(Vector3 point) => Origin + new Vector2(Vector3.Dot(point, right), Vector3.Dot(point, down));

    /// <summary>Greater is farther.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point, forward);

    /// <summary>Whether anything within a radius, in world units, of a point can be on screen.</summary>
    public bool CanSee(Vector3 point, float radius)
    {
        var (at, reach) = (Project(point), radius * PixelsPerUnit);
        return at.X > -reach && at.Y > -reach && at.X < Width + reach && at.Y < Height + reach;
    }
}
