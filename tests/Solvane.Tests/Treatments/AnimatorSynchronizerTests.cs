/*
 * Runs the treatment room's animator synchronizer against a hand-built animator and checks how it
 * idles, loops a treatment, reports bad setup and shows clients with stars. The constructor builds
 * the room, the staff figure and five one-second clips, and records each state the animator
 * enters. Each test then calls the builder method, which attaches the synchronizer and steps the
 * engine once, so tests must finish changing the staff or the trigger lists before that call.
 * After it they move time on with the engine and compare the recorded states, step numbers or log
 * entries.
 */
using Solvane.Art;

namespace Solvane.Tests;

public sealed class AnimatorSynchronizerTests : PlayerFixture
{
    /// <summary>
    /// Every clip lasts this long, so the gap between the starts of two variations is the idle wait
    /// plus this one second.
    /// </summary>
    const float ClipSeconds = 1;

    readonly SceneObject room;
    readonly SceneObject visual;
    readonly SceneObject staff;
    readonly Animator animator;
    readonly AnimationClipEndEvent clipEvents;
    readonly List<string> entered = [];

    public AnimatorSynchronizerTests()
    {
        room = new SceneObject("Room").Spawn();
        visual = room.AddChild("Visual");
        staff = visual.AddChild("Staff", new Vector3(3, 0, 1));
        animator = staff.Add<Animator>();
        clipEvents = staff.Add<AnimationClipEndEvent>();
        // Collects state names in the order they are entered, which lets a test slice off what one
        // stretch of time added.
        animator.StateEntered += state => entered.Add(state.Name);
        // Each name goes into both lists at the same index, keeping triggers and destinations
        // equal in length. A, B and C fall back to Idle when they end, while Idle and Work name no
        // next state.
        foreach (var name in (string[])["Idle", "Work", "A", "B", "C"])
        {
            clipEvents._triggers.Add(name);
            clipEvents._destinations.Add(name);
            animator.State(
                new(name, ClipSeconds)
                {
                    Next = name is "A" or "B" or "C" ? "Idle" : null,
                    Events = [(ClipSeconds, () => clipEvents.AnimationEnd(name))],
                }
            );
        }
    }

    /// <summary>
    /// Takes the animation steps as params, so a test without a treatment passes none. Leaving out
    /// the stars hands the synchronizer null for them, which the missing-stars test relies on.
    /// </summary>
    AnimatorSynchronizer Synchronizer(bool withStars = true, params List<AnimationStep> steps)
    {
        var figures = visual.Add<RoomFigures>();
        var stars = visual.AddChild("Stars").Add(new ParticleEmitter(ClientEffects.Stars) { PlaysOnEnable = false });
        var synchronizer = visual.Add(
            new AnimatorSynchronizer
            {
                _animator = animator,
                _clientController = visual.Add(new RoomClientController { figures = figures }),
                _animationSteps = steps,
                basicIdleTrigger = "Idle",
                _idleTriggers = ["A", "B", "C"],
                _minTimeBeetweenIdleStates = 5,
                _maxTimeBeetweenIdleStates = 10,
                _idlePosition = visual.AddChild("IdlePosition"),
                _worker = staff,
                _teleportStars = withStars ? stars : null,
            }
        );
        // One engine step lets the added components start, so callers can read their first effects
        // straight away.
        Engine.Step();
        return synchronizer;
    }

    [Fact]
    public void An_empty_room_idles_and_plays_a_variation_5_to_10_seconds_after_the_last_one_ended_never_the_last_in_the_list()
    {
        // The staff begins mirrored here and at (3, 0, 1) from the constructor, so the two checks
        // below show that idling puts both scale and position back.
        staff.LocalScale = new(-1, 1, 1);
        Synchronizer();
        Assert.Equal(Vector3.Zero, staff.LocalPosition);
        Assert.Equal(Vector3.One, staff.LocalScale);

        var variations = new List<(string Name, double At)>();
        var time = 0.0;
        // Time is sampled in slices of 0.1 s and a variation is stamped with the start of its
        // slice, which is why the ranges below carry some slack.
        for (; time < 300; time += 0.1)
        {
            var before = entered.Count;
            Engine.Run(0.1);
            variations.AddRange(entered.Skip(before).Where(name => name != "Idle").Select(name => (name, time)));
        }

        // With a wait of 5 to 10 s and a clip of 1 s, 300 s holds between 300 / 11 - 1, about 26,
        // and 300 / 6 + 1 = 51 variations.
        Assert.InRange(variations.Count, 300 / (10 + ClipSeconds) - 1, 300 / (5 + ClipSeconds) + 1);
        // C is the last idle trigger in the list, and the draw leaves the last one out.
        Assert.DoesNotContain(variations, variation => variation.Name == "C");
        Assert.Contains(variations, variation => variation.Name == "A");
        Assert.Contains(variations, variation => variation.Name == "B");
        Assert.InRange(variations[0].At, 4.8, 10.3);
        foreach (var (previous, next) in variations.Zip(variations.Skip(1)))
            Assert.InRange(next.At - previous.At, 5 + ClipSeconds - 0.3, 10 + ClipSeconds + 0.3);
    }

    [Fact]
    public void Treatment_plays_its_steps_in_a_loop_and_a_restart_begins_again_at_the_first_step()
    {
        // Three separate flips on the same staff object, one per step, so each step has its own
        // started and finished flags.
        var flips = new[] { 0, 1, 2 }
            .Select(_ => staff.Add(new AnimationFlipComponent { _targetObject = staff }))
            .ToList();
        var synchronizer = Synchronizer(steps: [.. flips.Select(flip => new AnimationStep([flip]))]);

        synchronizer.StartTreatmentAnimation();
        Assert.False(synchronizer.IsInIdleState);
        var steps = new List<int>();
        for (var frame = 0; frame < 5; frame++)
        {
            Engine.Step();
            steps.Add(synchronizer.CurrentStep);
        }
        // The treatment starts at step 0 and each frame completes one flip, so the first reading
        // is already 1 and the third wraps round to 0.
        Assert.Equal([1, 2, 0, 1, 2], steps);

        synchronizer.StartTreatmentAnimation();
        Assert.Equal(0, synchronizer.CurrentStep);
        // Every flip has played at least once by now, so clear flags on all three show that the
        // restart resets the later steps as well as the first.
        Assert.All(flips, flip => Assert.False(flip.hasStarted || flip.hasFinished));

        synchronizer.StartIdleAnimation();
        Engine.Step();
        Assert.True(synchronizer.IsInIdleState);
        Assert.Equal(Vector3.Zero, staff.LocalPosition);
    }

    [Fact]
    public void Missing_stars_and_a_trigger_table_of_unequal_lists_are_reported()
    {
        // Leaves five triggers against four destinations, which is the mismatch that gets logged.
        clipEvents._destinations.RemoveAt(0);
        Synchronizer(withStars: false);
        Engine.Run(1);

        Assert.Contains(log, entry => entry.Message == "there is no teleport stars attached in Room");
        Assert.Contains(log, entry => entry.Message == "triggers != destinations");
        Assert.False(clipEvents.IsIdleAnimations);
    }

    [Fact]
    public void Each_client_shown_in_the_room_arrives_in_stars_and_the_last_one_leaves_in_them()
    {
        room.Add<VariableHolder>();
        var clients = Synchronizer()._clientController;
        // Counts only emitters that remove themselves when done. No engine step runs between the
        // calls below, so earlier bursts are still there and the count adds up: 1, 2, 3.
        static int Stars() => Scenes.FindAll<ParticleEmitter>().Count(emitter => emitter.DestroysWhenDone);

        clients.Initialize(new FigureLook());
        Assert.Equal((1, Sex.Female), (Stars(), clients.currentActiveClientSex));
        // The room was moved, or another client took the place: she arrives in stars too.
        clients.Initialize(new FigureLook { IsMale = true });
        Assert.Equal((2, Sex.Male), (Stars(), clients.currentActiveClientSex));
        clients.DeactivateClients();
        // The second call finds nobody left to send away, so the total rises by one for the two
        // calls together.
        clients.DeactivateClients();
        Assert.Equal(3, Stars());
    }
}
