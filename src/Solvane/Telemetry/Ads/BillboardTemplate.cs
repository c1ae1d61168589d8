/*
 * Builds the billboard's scene object: a collider on the root, a Board child with the model and
 * its animator, and a Sparkles child that starts inactive. The two animator states take their
 * names from BillboardAd's constants, so the Play call in BillboardAd.SetSprite changes the
 * board's scale and the sparkles together.
 */
namespace Solvane;

/// <summary>The billboard on its plot by the road, lit while a video is ready.</summary>
static class BillboardTemplate
{
    const string Key = "billboard";
    const float GlowSeconds = 1.6f;

    public static SceneObject Build()
    {
        var plot = Island.Places.Plot(Key);
        var root = new SceneObject(Key) { LocalPosition = plot.Centre };
        // The centre's height, 1.3, is half of 2.6, so the box stands on the plot instead of being
        // half sunk in it.
        root.Add(new BoxCollider { Size = new(plot.width, 2.6f, plot.height), Center = new(0, 1.3f, 0) });
        var board = root.AddChild("Board");
        board.Add<SortGroup>();
        var look = board.Add<ModelRenderer>().Show(Key);
        var sparkles = root.AddChild("Sparkles", new(0, 2.2f, 0), active: false);
        sparkles.Add(new ParticleEmitter(WorldEffects.Sparkles with { Rate = 6, Loops = true }));
        var animator = board.Add<Animator>();
        // Idle sets the scale back to one because a glow can be left in mid-pulse. In the glow, t
        // = 0.25 gives 1.03 and t = 0.75 gives 0.97.
        animator
            .State(
                new AnimatorState(BillboardAd.IdleState, 0, _ => board.LocalScale = Vector3.One)
                {
                    Entered = () => sparkles.SetActive(false),
                }
            )
            .State(
                new AnimatorState(BillboardAd.GlowState, GlowSeconds, t =>
                    board.LocalScale = new(1 + .03f * MathF.Sin(MathF.Tau * t))
                )
                {
                    Loops = true,
                    Entered = () => sparkles.SetActive(true),
                }
            );
        root.Add(new BillboardAd { anim = animator, sr = look });
        root.Add(new BounceOnClick { bounceBeforeOpenObjectsList = [new(board)] });
        return root;
    }
}
