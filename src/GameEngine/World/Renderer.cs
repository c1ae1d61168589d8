namespace GameEngine;

/// <summary>Drawn in this order. Flat layers go by <see cref="Renderer.Order"/>; from objects up, far to near.</summary>
public enum WorldLayer
{
    Ground,
    GroundMarks,
    Shadows,
    Objects,
    Effects,
    Fog,
    Badges,
}

/// <summary>Something drawn in the world.</summary>
public abstract class Renderer : Component
{
    SortGroup? group;
    int groupVersion = -1;

    public WorldLayer Layer { get; set; } = WorldLayer.Objects;

    /// <summary>Higher is on top: within a flat layer, within a <see cref="SortGroup"/>, or at equal depth.</summary>
    public int Order { get; set; }

    /// <summary>Sorts it as if it were this many units farther away.</summary>
    public float DepthOffset { get; set; }

    /// <summary>
    /// Half the ground it covers around its object, along x and z; zero for something that stands on a point. Whatever
    /// stands beyond a side of a long footprint is drawn on that side of it, wherever the footprint's centre lies.
    /// </summary>
    public Vector2 Footprint { get; set; }

    internal int ListIndex;

    /// <summary>
    /// Set by <see cref="IsVisible"/> when it answered false only because the renderer lies beyond the screen, near
    /// enough that a pan may soon show its shadow, so that the shadow can be made ready ahead. Cleared before each call.
    /// </summary>
    internal bool IsOffScreen;

    internal SortGroup? Group
    {
        get
        {
            if (groupVersion != SceneObject.TreeVersion)
                (group, groupVersion) = (Owner.GetInParents<SortGroup>(), SceneObject.TreeVersion);
            return group;
        }
    }

    /// <summary>False skips the renderer in this frame.</summary>
    public virtual bool IsVisible(in WorldView view) => true;

    public abstract void Draw(SKCanvas canvas, in WorldView view);

    /// <summary>Called for every visible renderer between the ground and the objects that has no <see cref="ShadowOf"/>.</summary>
    public virtual void DrawShadow(SKCanvas canvas, in WorldView view) { }

    /// <summary>The shadow that the world draws for it this frame, with the others; false for none, or one it draws itself.</summary>
    public virtual bool ShadowOf(in WorldView view, out ShadowCast shadow)
    {
        shadow = default;
        return false;
    }

    protected override void OnEnabled() => WorldDrawing.Add(this);

    protected override void OnDisabled() => WorldDrawing.Remove(this);
}

/// <summary>Sorts every renderer below it as one thing, at this object's depth and inside by their order.</summary>
public sealed class SortGroup : Component
{
    /// <summary>The local point whose depth counts, such as a footprint's centre.</summary>
    public Vector3 Anchor { get; set; }
    public float DepthOffset { get; set; }

    /// <summary>Multiplies the colour of the group's sprites.</summary>
    public Color Tint { get; set; } = Color.White;
}
