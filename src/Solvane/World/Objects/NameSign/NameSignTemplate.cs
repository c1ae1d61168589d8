/*
 * Assembles the resort's name sign on its plot: a clickable box, a board with lettering, and
 * hidden sparkles. The label and emitter are handed to the ResortNameSign component, which writes
 * the name and switches the sparkles.
 */
using static Solvane.Widgets;

namespace Solvane;

static class NameSignTemplate
{
    const string Key = "nameSign";
    const float BoardHeight = 1.45f;

    /// <summary>The board runs along y, which falls to the right on the screen.</summary>
    const float BoardSlant = -0.7071f;

    public static SceneObject Build()
    {
        var plot = Island.Places.Plot(Key);
        var root = new SceneObject(Key) { LocalPosition = plot.Centre };
        var sign = root.Add<ResortNameSign>();
        root.Add(new BoxCollider { Size = new(plot.width, 2.4f, plot.height), Center = new(0, 1.2f, 0) });

        var board = root.AddChild("Board");
        board.Add<SortGroup>();
        board.Add<ModelRenderer>().Show(Key);
        var lettering = board.AddChild("Lettering", new(0, BoardHeight, 0));
        lettering.Add(
            new WorldCanvas
            {
                Layer = WorldLayer.Objects,
                Order = 5,
                Slant = BoardSlant,
            }
        );
        lettering.With(
            Label(out sign.nameOnSign, TextStyle.Heading with { Size = 36, MinScale = 0.4f }).Literal().Size(128, 48)
        );

        // Starts inactive because the emitter loops: FireSignChangeParticles turns it on, and a
        // timer there turns it off again.
        var sparkles = root.AddChild("Sparkles", new(0, BoardHeight, 0), active: false);
        sign.particles = [sparkles.Add(new ParticleEmitter(WorldEffects.Confetti with { Rate = 26, Loops = true }))];
        // Only the board bounces, taking its child lettering along, while the root with its
        // collider stays put.
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(board)] });
        return root;
    }
}
