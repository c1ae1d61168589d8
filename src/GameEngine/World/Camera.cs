namespace GameEngine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray's line crosses a level plane.</summary>
    public Vector3 AtHeight(float y = 0) => Direction.Y == 0 ? Origin : At((y - Origin.Y) / Direction.Y) with { Y = y };
}

/// <summary>An orthographic camera looking along its object's forward axis. Nothing is clipped by depth.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera enabled last.</summary>
    public static Camera? Main { get; private set; }

    /// <summary>
    /// Half the shorter side of the view, in world units: the height of a wide window, the width of a tall one, so that
    /// turning a window on its side shows as much of the world across it.
    /// </summary>
    public float Size { get; set; } = 5;
    public Color Background { get; set; } = Color.Black;
    public float PixelsPerUnit => Math.Min(Screen.Width, Screen.Height) / (2 * Size);

    /// <summary>Pixels from the bottom left, with the depth along the view axis as z.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var view = Vector3.Transform(point - Owner.Position, Quaternion.Conjugate(Owner.Rotation));
        return new(Screen.Size / 2 + view.XY() * PixelsPerUnit, view.Z);
    }

    public Vector3 ScreenToWorld(Vector2 point, float depth = 0) =>
        Owner.Position
        + Vector3.Transform(new Vector3((point - Screen.Size / 2) / PixelsPerUnit, depth), Owner.Rotation);

    public Ray ScreenToRay(Vector2 point) => new(ScreenToWorld(point), Owner.Forward);

    public Vector3 ScreenToGround(Vector2 point) => ScreenToRay(point).AtHeight();

    protected override void OnEnabled() => Main = this;

    protected override void OnDisabled()
    {
        if (ReferenceEquals(Main, this))
            Main = null;
    }
}
