namespace Solvane.Art;

/// <summary>The island's flat picture as it is authored, in tiles. Outlines are corner points that get rounded off.</summary>
/// <param name="Waterfall">The middle of its upper edge.</param>
/// <param name="Paving">Rectangles of whole tiles, as are the piers and crossings.</param>
/// <param name="Trails">Lines of stepping stones.</param>
/// <param name="Crossings">Water that is walked over on a bridge drawn by something else.</param>
public sealed record GroundPlan(
    Vector2[] Coast,
    Vector2[] Grass,
    Vector2[] River,
    float RiverWidth,
    Vector2[][] Ponds,
    GroundPlan.Cliff[] Cliffs,
    Vector3 Waterfall,
    GroundPlan.Patch[] Patches,
    Vector2[] Road,
    Rect[] Paving,
    Vector2[][] Trails,
    GroundPlan.FlowerDrift[] Flowers,
    Rect[] Piers,
    Rect[] Crossings
)
{
    public enum PatchKind
    {
        Soil,
        Clay,
        Salt,
    }

    public sealed record Cliff(float Height, Vector2[] Outline, bool IsClay = false);

    public sealed record FlowerDrift(Vector2 At, float Radius);

    public sealed record Patch(PatchKind Kind, Vector2[] Outline);
}
