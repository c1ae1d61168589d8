namespace GameEngine;

/// <summary>A shape that takes presses for its object while it is enabled.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Counts as this many units nearer, so that a badge wins over the building behind it.</summary>
    public float Priority { get; set; }

    /// <summary>Which other colliders along a press's line it wins over, whatever their distance.</summary>
    public PickRank Rank { get; set; }

    public Vector3 WorldCenter => Owner.LocalToWorld(Center);

    /// <summary>
    /// Where the object's pictures hang, when they are drawn from an object apart from it, as a building's from the
    /// level's; its own children otherwise.
    /// </summary>
    public Func<SceneObject?>? Drawn { get; set; }

    /// <summary>Whether one of the object's pictures, as last drawn, shows a pixel of its own at a point of the screen.</summary>
    public bool PictureCovers(Vector2 screenPoint)
    {
        if ((Drawn is null ? Owner : Drawn()) is not { } drawn)
            return false;
        foreach (var picture in drawn.GetAllInChildren<SpriteRenderer>(includeInactive: false))
            if (picture.Covers(screenPoint))
                return true;
        return false;
    }

    /// <summary>The distance along the ray's line to where it enters the shape, or null for a miss.</summary>
    public float? Hit(Ray ray)
    {
        if (Owner.Scale is { X: 0 } or { Y: 0 } or { Z: 0 })
            return null;
        var direction = Vector3.Transform(ray.Direction, Quaternion.Conjugate(Owner.Rotation)) / Owner.Scale;
        return HitLocal(new(Owner.WorldToLocal(ray.Origin) - Center, direction)) - Priority;
    }

    /// <summary>The ray is relative to the centre, and its direction need not have length one.</summary>
    protected abstract float? HitLocal(Ray ray);

    protected override void OnEnabled() => Picking.Colliders.Add(this);

    protected override void OnDisabled() => Picking.Colliders.Remove(this);

    private protected static float? HitBall(Vector3 origin, Vector3 direction, float radius)
    {
        var (a, b) = (direction.LengthSquared(), Vector3.Dot(origin, direction));
        var discriminant = b * b - a * (origin.LengthSquared() - radius * radius);
        return a == 0 || discriminant < 0 ? null : (-b - MathF.Sqrt(discriminant)) / a;
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    protected override float? HitLocal(Ray ray)
    {
        var (a, b) = ((-Size / 2 - ray.Origin) / ray.Direction, (Size / 2 - ray.Origin) / ray.Direction);
        var (near, far) = (Vector3.Min(a, b), Vector3.Max(a, b));
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        return enter <= MathF.Min(far.X, MathF.Min(far.Y, far.Z)) ? enter : null;
    }
}

/// <summary>Seen from any side it is a disc, which suits things that face the camera.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override float? HitLocal(Ray ray) => HitBall(ray.Origin, ray.Direction, Radius);
}

public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Length { get; set; } = 1;

    /// <summary>0, 1 or 2 for x, y or z.</summary>
    public int Axis { get; set; } = 1;

    protected override float? HitLocal(Ray ray)
    {
        var half = MathF.Max(0, Length / 2 - Radius);
        var axis = Vector3.Zero.WithElement(Axis, 1);
        var across = Vector3.One - axis;
        if (
            HitBall(ray.Origin * across, ray.Direction * across, Radius) is { } side
            && MathF.Abs(ray.At(side)[Axis]) <= half
        )
            return side;
        var (a, b) = (
            HitBall(ray.Origin - axis * half, ray.Direction, Radius),
            HitBall(ray.Origin + axis * half, ray.Direction, Radius)
        );
        return a is null || b < a ? b : a;
    }
}
