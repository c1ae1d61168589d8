namespace Solvane;

/// <summary>A rectangle in world units, and its centre.</summary>
public readonly record struct RectWorldBounds(Vector3 position, float xMin, float xMax, float yMin, float yMax);

/// <summary>Marks a part of a hover that the camera has to bring on screen.</summary>
public sealed class UIFitCameraToHoverElement : Component
{
    public bool ignoreCameraFit;
}

public static class SceneObjectExtensionMethods
{
    /// <summary>The rectangle round an interface object and its marked parts, as if it had <paramref name="objectScale"/>.</summary>
    public static RectWorldBounds GetBoundingRect(this SceneObject root, Vector3 objectScale, Vector3 referenceScale)
    {
        var scale = root.LocalScale;
        root.LocalScale = objectScale;
        var bounds = root.GetAllInChildren<UIFitCameraToHoverElement>(includeInactive: false)
            .Where(part => !part.ignoreCameraFit)
            .Select(part => Measure(part.Owner))
            .Aggregate(Measure(root), (a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        root.LocalScale = scale;
        return new(new(bounds.Center, root.Position.Z), bounds.X, bounds.XMax, bounds.Y, bounds.YMax);

        Rect Measure(SceneObject node) =>
            Rect.Between(
                node.Position.XY() + referenceScale.XY() * node.Rect.LocalRect.Min,
                node.Position.XY() + referenceScale.XY() * node.Rect.LocalRect.Max
            );
    }

    public static void Colorize(this SceneObject root, Color color)
    {
        foreach (var renderer in root.GetAllInChildren<SpriteRenderer>())
            renderer.Color = color;
    }

    /// <summary>Stills an object: no particles, no animation.</summary>
    public static void DisableVisualEnlargements(this SceneObject root)
    {
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>())
            emitter.Stop();
        foreach (var animator in root.GetAllInChildren<Animator>())
            animator.Enabled = false;
    }
}
