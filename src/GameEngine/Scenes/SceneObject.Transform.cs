/*
 * Keeps a node's placement relative to its parent and derives the world placement from it on
 * demand. Local setters store a value and call Moved, which marks the cached world values of the
 * node and its descendants stale. Reading a world property goes through Refreshed, which
 * recomputes them from the parent's, bringing stale ancestors up to date first. World setters
 * convert into the parent's space and end in the local setters.
 */
namespace GameEngine;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Vector3 localEuler;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    bool worldIsStale = true;
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 worldScale;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            Moved();
        }
    }

    /// <summary>Degrees, applied about z, then x, then y.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler;
        set
        {
            if (localEuler == value)
                return;
            localEuler = value;
            localRotation = EulerAngles.ToRotation(value);
            Moved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            localEuler = EulerAngles.From(value);
            Moved();
        }
    }

    public Vector3 Position
    {
        get => Refreshed().worldPosition;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Refreshed().worldRotation;
        // World rotation is parent times local, so the parent's inverse goes on the left; the
        // conjugate equals that inverse only for unit quaternions.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 Euler
    {
        get => EulerAngles.From(Rotation);
        set => Rotation = EulerAngles.ToRotation(value);
    }

    /// <summary>The product of the local scales from the top of the tree down.</summary>
    public Vector3 Scale => Refreshed().worldScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// Position has to be read first: it refreshes the cache from which worldScale and
    /// worldRotation are then taken directly.
    /// </summary>
    public Vector3 LocalToWorld(Vector3 point) => Position + Vector3.Transform(point * worldScale, worldRotation);

    public Vector3 WorldToLocal(Vector3 point) =>
        Divide(Vector3.Transform(point - Position, Quaternion.Conjugate(worldRotation)), worldScale);

    /// <summary>
    /// An axis with zero scale gives 0 instead of infinity or NaN: (6, 5, 8) by (2, 0, 4) is (3, 0,
    /// 2).
    /// </summary>
    static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    void Moved()
    {
        // A stale node has only stale descendants, since refreshing a node also refreshes its
        // ancestors, so the walk can stop here.
        if (worldIsStale)
            return;
        worldIsStale = true;
        foreach (var child in children)
            child.Moved();
    }

    SceneObject Refreshed()
    {
        if (!worldIsStale)
            return this;
        worldIsStale = false;
        (worldPosition, worldRotation, worldScale) = Parent is { } parent
            ? (parent.LocalToWorld(localPosition), parent.worldRotation * localRotation, parent.worldScale * localScale)
            : (localPosition, localRotation, localScale);
        return this;
    }
}
