/*
 * Builds the scene object of a client and fills its animator. Create nests the figure under a body
 * under the root: walking moves the root, the animator sits on the body, and hops move the figure
 * alone. Hold registers poses without a set length, while SetMotion registers timed motions that
 * lead on to another state, and can also be called later for an animator that has a FigureRenderer
 * below it.
 */
namespace Solvane;

/// <summary>One way of moving: a pose of the figure for a while, and how often it hops meanwhile.</summary>
public record ClientMotion(FigurePose Pose, float Seconds, int Hops = 0);

/// <summary>A client character before it has a look or a behaviour.</summary>
public static class ClientTemplate
{
    const float HopHeight = 0.35f;

    public static SceneObject Create()
    {
        var root = new SceneObject("Client");
        var body = root.AddChild("Body");
        var figure = body.AddChild("Figure").Add<FigureRenderer>();
        var info = root.Add<SolvaneCharacterInfo>();
        root.Add(new CharacterBodyPartsManager { data = info, figure = figure });
        // Starts disabled; BaseRoomClientAI.SetCollider switches it on and off.
        root.Add(
            new SphereCollider
            {
                Center = Vector3.UnitY,
                Radius = 0.7f,
                Enabled = false,
            }
        );
        info.Initialize();

        var animator = body.Add<Animator>();
        Hold(AnimHash.Stand_Idle, FigurePose.Stand);
        Hold(AnimHash.Stand_Unmoving, FigurePose.Stand);
        Hold(AnimHash.Walk, FigurePose.Walk);
        Hold(AnimHash.Bed_Idle, FigurePose.Lie);
        Hold(AnimHash.TutorialFirstClientFemale, FigurePose.Wave);
        Hold(AnimHash.TutorialFirstClientMale, FigurePose.Wave);
        // Waiting motions must end well within the 10 to 12 seconds that
        // BaseClientAI.FidgetWhileWaiting pauses, because its loop stops once the animator is not
        // back in Stand_Idle.
        SetMotion(animator, AnimHash.Stand_Idle_Waiting, new(FigurePose.Wait, 3));
        SetMotion(animator, AnimHash.Stand_Idle_Hi, new(FigurePose.Wave, 2));
        SetMotion(animator, AnimHash.HurrayAnim, new(FigurePose.Cheer, 2));
        // Names Bed_Idle as the follower, since the default Stand_Idle would put a lying client on
        // their feet.
        SetMotion(animator, AnimHash.Bed_Idle_02, new(FigurePose.Lie, 4), AnimHash.Bed_Idle);
        SetMotion(animator, AnimHash.Bed_Idle_03, new(FigurePose.Lie, 4), AnimHash.Bed_Idle);
        return root;

        void Hold(string state, FigurePose pose) => animator.State(new(state) { Entered = () => figure.Pose = pose });
    }

    /// <summary>Gives a client's animator state a motion that ends by itself.</summary>
    public static void SetMotion(
        Animator animator,
        string state,
        ClientMotion motion,
        string next = AnimHash.Stand_Idle
    )
    {
        // The height is the absolute value of a sine, so each half wave is one hop: with 3 hops
        // the figure peaks at 0.35 when t is 1/6, 1/2 and 5/6. With 0 hops the sine stays 0 and
        // the figure stays down.
        var figure = animator.GetInChildren<FigureRenderer>()!;
        animator.State(
            new(state, motion.Seconds, t =>
                figure.Owner.LocalPosition =
                    Vector3.UnitY * HopHeight * MathF.Abs(MathF.Sin(t * MathF.PI * motion.Hops))
            )
            {
                // Exited puts the figure back to zero, so a motion cut off in mid-hop does not
                // leave it floating.
                Next = next,
                Entered = () => figure.Pose = motion.Pose,
                Exited = () => figure.Owner.LocalPosition = Vector3.Zero,
            }
        );
    }
}
