/*
 * Gives obstacles their tile highlight, their press area and their removal effect. Dress adds a
 * highlight without a sprite, which RemovableDecoration.HighlightTile later fills or empties
 * through the child's index. PlayRemoval is called while an obstacle is being cleared, and works
 * on a separate object, so the animation outlives the obstacle itself.
 */
namespace Solvane;

static class ObstacleTemplate
{
    const float FallSeconds = 0.5f;
    const float TrunkHeight = 2.4f;

    static readonly ParticleStyle Leaves = new(WorldSigns.Leaf)
    {
        Burst = 22,
        Speed = (1.5f, 4),
        Angle = (10, 170),
        Size = (0.3f, 0.5f),
        Spin = 360,
        Gravity = 4,
        Spread = new(0.4f, 0.5f),
        Colors = [Color.Hex(0x7BCB4A), Color.Hex(0x3F9E4D)],
    };

    /// <summary>
    /// Copies Leaves and changes three settings, so an edit to the burst or speed above changes
    /// both. Leaves must stay declared first, because static fields are initialised in textual
    /// order.
    /// </summary>
    static readonly ParticleStyle Pebbles = Leaves with
    {
        Sprites = [WorldSigns.Puff],
        Gravity = 9,
        Colors = [Color.Hex(0xC9C2D6), Color.Hex(0xA59DBA)],
    };

    /// <summary>The visual's second child lights up the tile of the chosen obstacle.</summary>
    public static void Dress(ObjectLook look) =>
        look
            .Visual.AddChild("Highlight")
            .Add(
                new SpriteRenderer
                {
                    Layer = WorldLayer.GroundMarks,
                    Order = 3,
                    FitInto = new(2.2f),
                    CastsShadow = false,
                }
            );

    /// <summary>A tree can be pressed anywhere along its trunk.</summary>
    public static void Shape(TemplateData data, BaseRoomInfo info)
    {
        // Rocks and bushes keep the collider values that the data came with.
        if (info is not RemovableDecorationInfo { removeType: ObstacleType.tree })
            return;
        data.colliderDirection = 1;
        data.colliderHeightOffset = TrunkHeight;
        data.colliderOffsetY = TrunkHeight / 2;
    }

    /// <summary>A last copy of the obstacle jumps and shrinks away in a shower of leaves or pebbles.</summary>
    public static void PlayRemoval(RemovableDecorationInfo info, Vector3 centre)
    {
        var remains = new SceneObject("Cleared obstacle") { Position = centre };
        remains.Add<ModelRenderer>().Show(info.Art, Facing.North);
        remains.Spawn();
        // InBack dips below zero before it rises to 1, so the scale first swells past 1 and then
        // falls to 0. The tween itself stays linear so that the curve is not eased twice.
        Tween
            .Run(remains, FallSeconds, t => remains.LocalScale = new Vector3(1 - Ease.InBack(t)))
            .Eased(Ease.Linear)
            .Then(() => remains.Destroy());

        WorldEffects.Dust(centre, 1);
        if (info.removeType != ObstacleType.none)
            ParticleEmitter.PlayAt(
                info.removeType == ObstacleType.rock ? Pebbles : Leaves,
                centre + Vector3.UnitY * (info.removeType == ObstacleType.tree ? 2 : 0.5f)
            );
    }
}
