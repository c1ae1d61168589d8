/*
 * Builds the two animated pictures that land for sale is made of: the grass laid over a piece and
 * the sign standing on it. Both builders hang a child on the piece's object and return an
 * Animator, which the owner then drives by trigger names. Motion functions receive a time that
 * they treat as running from 0 to 1. The sign's states share one remembered name, so that a short
 * tap motion can hand back to whatever was shown before it.
 */
namespace Solvane;

/// <summary>The look of land for sale.</summary>
static class LandTemplates
{
    public const string UnwrapTrigger = "unwrap";
    public const float UnwrapSeconds = 2;
    const float PopSeconds = 0.4f;
    const float HopSeconds = 1.1f;

    public static Animator Grass(SceneObject piece, Vector2i size)
    {
        var grass = piece.AddChild("Grass");
        var picture = grass.Add(
            new SpriteRenderer
            {
                Sprite = Overgrowth.Patch(size.x, size.y),
                Layer = WorldLayer.Ground,
                Order = 2,
            }
        );
        // Fading takes half of UnwrapSeconds, so with 2 seconds the grass is invisible after 1,
        // before an owner that waits the full time removes it.
        return grass
            .Add<Animator>()
            .State("idle")
            .State(UnwrapTrigger, UnwrapSeconds / 2, time =>
            {
                picture.Color = Color.White.WithAlpha(1 - time);
                grass.LocalScale = new(1 - 0.25f * time * time);
            });
    }

    /// <summary>A sign that answers the triggers "buy", "waiting", "ready", "tap" and "destroy". Tapping it taps its land.</summary>
    public static Animator Sign(SceneObject piece, Vector3 offset, Action onTap)
    {
        var sign = piece.AddChild("Land sign", offset, active: false);
        sign.Add(new BoxCollider { Center = new(0, 0.9f, 0), Size = new(0.9f, 1.8f, 0.9f) });
        sign.Add(new WorldTap { Tapped = onTap });

        var board = sign.AddChild("Board");
        var model = board.Add<ModelRenderer>();
        void Pose(float squash, float hop = 0) =>
            (board.LocalScale, board.LocalPosition) = (new(1 + squash, 1 - squash, 1), new(0, hop, 0));
        // One and a half swings that die away: a sixth of the way in, the board is about 1.17 wide
        // and 0.83 high, and at the end it is back to 1.
        void Wobble(float time) => Pose(0.2f * MathF.Sin(time * MathF.Tau * 1.5f) * (1 - time));
        void Hop(float time) => Pose(0.05f * MathF.Cos(time * MathF.Tau), 0.25f * MathF.Sin(time * MathF.PI));

        var animator = sign.Add<Animator>();
        string shown = "idle";
        AnimatorState Showing(string name, string key, AnimatorState motion) =>
            motion with
            {
                Name = name,
                Entered = () =>
                {
                    // Only the three lasting looks are remembered here. "tap" leaves the name
                    // alone, so its closing event can return to the look it interrupted.
                    shown = name;
                    model.Show(key);
                },
            };
        var still = new AnimatorState("idle", 0, _ => Pose(0));
        return animator
            .State(still)
            .State(Showing("buy", IslandProps.SaleSign, still))
            .State(Showing("waiting", IslandProps.WaitingSign, still))
            .State(Showing("ready", IslandProps.ReadySign, new("", HopSeconds, Hop) { Loops = true }))
            .State(new AnimatorState("tap", PopSeconds, Wobble) { Events = [(PopSeconds, () => animator.Play(shown))] })
            .State("destroy", PopSeconds, time => board.LocalScale = new(1 - time * time));
    }
}
