/*
 * Adds the extra nodes of a plant field to its look and later finds them again by name to change
 * them. Dress runs first and hangs the plants, selection marker and ready bubble under the look's
 * visual node; PlantsOf, ShowBubble and ShowSelection then search the look's first child for those
 * names. Nodes that are missing are passed over without an error, so a look that was not dressed
 * simply shows nothing. Burst stands apart from this and only plays particles over the field.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>What a plant field has beyond its bed: four plants, the marker of the chosen field and the ready bubble.</summary>
public static class PlantFieldTemplate
{
    /// <summary>
    /// These names are the link between Dress and the lookups below; a node renamed in one place
    /// alone would no longer be found.
    /// </summary>
    const string PlantsName = "Plants";
    const string SelectionName = "Selection";
    const string BubbleName = "Bubble";
    const float PlantSpacing = 0.45f;
    const float BubbleBob = 0.08f;
    const float BubbleBobSeconds = 1.6f;

    /// <summary>
    /// Both the starting place of the bubble and the middle of its bobbing, so the first frame of
    /// the animation does not jump.
    /// </summary>
    static readonly Vector3 BubbleOffset = ObjectTemplates.OnScreen(0.35f, 1.5f);

    static readonly ParticleStyle Petals = new(WorldSigns.Leaf)
    {
        Burst = 14,
        Speed = (1.5f, 3.5f),
        Angle = (30, 150),
        Size = (0.25f, 0.4f),
        Spin = 300,
        Gravity = 5,
        Spread = new(0.7f, 0.3f),
        Colors = [Color.Hex(0x7BCB4A), Color.Hex(0xA8E06A)],
    };

    public static void Dress(ObjectLook look)
    {
        var plants = look.Visual.AddChild(PlantsName);
        // The signs put one plant in each quarter of the bed, for example (-1, 1) at x -0.45 and z
        // 0.45. They start inactive, with no model chosen.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            plants
                .AddChild("Plant", new Vector3(x * PlantSpacing, 0.04f, z * PlantSpacing), active: false)
                .Add<ModelRenderer>();

        AddSelectionMarker(look.Visual, SelectionName);

        var bubble = look.Visual.AddChild(BubbleName, BubbleOffset, active: false);
        bubble.Add(
            new SpriteRenderer
            {
                Sprite = WorldSigns.Bubble,
                Layer = WorldLayer.Badges,
                FitInto = new(0.95f),
            }
        );
        // Must stay the first child of the bubble, since ShowBubble reaches the crop's picture
        // through Children[0]. Order 1 draws it over the bubble's own sprite in the same layer.
        bubble
            .AddChild("Crop")
            .Add(
                new SpriteRenderer
                {
                    Layer = WorldLayer.Badges,
                    Order = 1,
                    FitInto = new(0.62f),
                }
            );
        // The place is set afresh from BubbleOffset each time, not added to the last one, so the
        // bobbing cannot drift. The bubble swings 0.08 to either side of its offset.
        bubble
            .Add<Animator>()
            .State(
                ObjectTemplates.Idle,
                BubbleBobSeconds,
                t => bubble.LocalPosition = BubbleOffset + Vector3.UnitY * BubbleBob * MathF.Sin(t * MathF.Tau),
                loops: true
            );

        // The curve works on the parent of the four plants and on the model's node, so it need not
        // know the single plants.
        look.Visual.Add(new PlantFieldAnimatorCurve { targets = [plants, look.Model.Owner] });
    }

    /// <summary>The mark on the ground under a two-by-two producer whose hover is open; empty until it is shown.</summary>
    public static SpriteRenderer AddSelectionMarker(SceneObject visual, string name) =>
        visual
            .AddChild(name)
            .Add(
                new SpriteRenderer
                {
                    Layer = WorldLayer.GroundMarks,
                    Order = 3,
                    FitInto = new(2.9f),
                    CastsShadow = false,
                }
            );

    /// <summary>
    /// Gives an empty array for a null look or one without plants, so callers can loop over the
    /// result without a check.
    /// </summary>
    public static ModelRenderer[] PlantsOf(SceneObject? look) =>
        look?.Children[0].Find(PlantsName) is { } plants
            ? [.. plants.Children.Select(plant => plant.Require<ModelRenderer>())]
            : [];

    /// <summary>Shows the bubble with a picture of the crop, or hides it without one.</summary>
    public static void ShowBubble(SceneObject? look, Sprite? crop)
    {
        if (look?.Children[0].Find(BubbleName) is not { } bubble)
            return;
        bubble.SetActive(crop != null);
        bubble.Children[0].Require<SpriteRenderer>().Sprite = crop;
    }

    /// <summary>
    /// The marker node stays active and loses only its sprite when the field is not selected.
    /// </summary>
    public static void ShowSelection(SceneObject? look, bool isSelected) =>
        look
            ?.Children[0]
            .Find(SelectionName)
            ?.Require<SpriteRenderer>().Sprite = isSelected ? WorldSigns.TileHighlight : null;

    /// <summary>Leaves and little pictures of the crop spring from the bed just after the sickle passes.</summary>
    public static void Burst(PlantField field, ItemDatabaseEntry crop, float delay)
    {
        // Worked out at once, not after the delay, so both bursts spring from where the field
        // stood when the sickle passed.
        var at = field.Centre + Vector3.UnitY * 0.3f;
        field.CallAfter(delay, () =>
        {
            ParticleEmitter.PlayAt(Petals, at);
            // A copy of the leaf style with 5 pieces instead of 14; white replaces the leaf greens
            // so that they do not tint the crop's picture.
            ParticleEmitter.PlayAt(Petals with { Sprites = [crop.image], Burst = 5, Colors = [Color.White] }, at);
        });
    }
}
