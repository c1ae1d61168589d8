/*
 * Drives the engine frame by frame and checks the order in which scenes, components, routines,
 * main-thread callbacks and animators act. Most tests append short texts to the shared list and
 * compare it whole, so a missing, extra or misplaced call fails alike. xUnit makes a new instance
 * of the class for each test, which is why the list starts empty. Much of the work asked for takes
 * effect only in a later Engine.Step, so where a step stands between two asserts matters.
 */
namespace GameEngine.Tests;

public class SceneTests : EngineTest
{
    readonly List<string> calls = [];

    /// <summary>
    /// Takes the list as a parameter because a nested class cannot reach the test's instance field.
    /// It is IDisposable only to be cast to an interface below.
    /// </summary>
    sealed class Probe(string name, List<string> calls) : Component, IDisposable
    {
        public Action? Updated;

        public void Dispose() { }

        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate() => Updated?.Invoke();

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }

    [Fact]
    public void A_template_runs_nothing_until_spawned_and_then_everything_is_created_before_anything_starts()
    {
        var template = new SceneObject("a");
        template.Add(new Probe("a", calls));
        template.AddChild("b").Add(new Probe("b", calls));
        // Inactive, so c must leave no entry at all, not even a created one.
        template.AddChild("c", active: false).Add(new Probe("c", calls));
        Engine.Step();
        Assert.Empty(calls);

        template.Spawn();
        Engine.Step();
        template.Destroy();
        // Destroy waits for the next step, so until then the object still compares as present.
        Assert.True(template != null);
        Engine.Step();
        Assert.Equal(
            "a created, b created, a enabled, b enabled, a start, b start, a disabled, b disabled, a destroyed, b destroyed",
            string.Join(", ", calls)
        );
    }

    [Fact]
    public void Scenes_reload_cleanly_and_destroyed_objects_compare_as_none()
    {
        var kept = new SceneObject("kept").KeepAcrossScenes();
        Scenes.Register("Room", root => root.AddChild("probe").Add(new Probe("p", calls)));
        Probe? previous = null;
        for (var i = 0; i < 3; i++)
        {
            var free = Routines.CallAfter(100, () => { });
            Scenes.Load("Room");
            Engine.Step();
            Assert.False(free.IsRunning);
            // From the second round on, the variable still refers to the old probe, which must
            // compare equal to null once its scene is replaced.
            Assert.True(previous == null);
            // Seen through an interface, the component's own comparison with null does not apply,
            // so IsAlive has to answer.
            Assert.False(((IDisposable?)previous).IsAlive());
            previous = Assert.Single(Scenes.FindAll<Probe>());
        }
        Assert.True(kept != null);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var holder = new SceneObject().Spawn();
        // Added before b, so that its exception would cost b its update if it ended the frame.
        holder.Add(new Probe("a", calls) { Updated = () => throw new InvalidOperationException() });
        holder.Add(new Probe("b", calls) { Updated = () => calls.Add("b update") });
        Engine.Step();
        Assert.Contains("b update", calls);
        Assert.Single(Unhandled);
        Unhandled.Clear();
    }

    [Fact]
    public void Reparenting_keeps_local_or_world_values()
    {
        var parent = new SceneObject
        {
            LocalPosition = new(10, 0, 0),
            LocalEuler = new(0, 90, 0),
            LocalScale = new(2),
        };
        var (local, world) = (
            new SceneObject { LocalPosition = Vector3.UnitZ },
            new SceneObject { LocalPosition = Vector3.UnitZ }
        );
        local.SetParent(parent);
        world.SetParent(parent, keepWorld: true);
        // The child's (0, 0, 1) is scaled to (0, 0, 2), turned 90 degrees about Y to (2, 0, 0) and
        // moved by 10 to (12, 0, 0).
        Assert.True(Vector3.Distance(new(12, 0, 0), local.Position) < 1e-4);
        Assert.True(Vector3.Distance(Vector3.UnitZ, world.Position) < 1e-4);
        parent.LocalPosition = default;
        Assert.Equal(2, local.Position.X, 3);
    }

    [Fact]
    public void Routines_begin_at_once_wait_exactly_and_only_an_objects_own_die_with_it()
    {
        IEnumerator Inner(string name)
        {
            calls.Add($"{name} began");
            yield return Wait.Seconds(1);
        }
        IEnumerator Outer(string name)
        {
            yield return Inner(name);
            calls.Add($"{name} ended");
        }
        // Given a list of its own, to keep its lifecycle entries out of the routines' order.
        var probe = new SceneObject().Spawn().Add(new Probe("p", []));
        probe.StartRoutine(Outer("own"));
        Routines.Run(Outer("free"));
        // Switching off ends the probe's routine for good: switched on again, it never adds "own
        // ended".
        probe.SetActive(false);
        probe.SetActive(true);
        // One frame short of the second that Inner waits; the single step after it completes the
        // wait.
        Engine.Run(59 / 60.0);
        Assert.Equal(["own began", "free began"], calls);
        Engine.Step();
        Assert.Equal(["own began", "free began", "free ended"], calls);
    }

    [Fact]
    public void Without_a_window_background_work_answers_in_the_next_frame_in_order()
    {
        // Unfinished when the step begins, yet expected first: the step waits for it and keeps the
        // order of asking.
        MainThread.When(Task.Delay(50), () => calls.Add("slow"));
        MainThread.When(Task.CompletedTask, () => calls.Add("quick"));
        Assert.Empty(calls);
        Engine.Step();
        Assert.Equal(["slow", "quick"], calls);
    }

    [Fact]
    public void An_animator_holds_a_trigger_until_it_applies_and_fires_clip_events_once()
    {
        var animator = new Animator()
            .State("Drop", 0.5f, next: "Closed")
            .State("Closed", 1, loops: true)
            .State(new("Open", 1) { Events = [(1, () => calls.Add("opened"))] })
            .OnTrigger("tap", "Open", from: "Closed");
        new SceneObject().Spawn().Add(animator);
        // Set during Drop, where tap has no transition; it must neither cut Drop short nor throw.
        animator.SetTrigger("tap");
        animator.SetTrigger("unknown");
        Engine.Run(0.4);
        Assert.True(animator.IsIn("Drop"));
        Engine.Run(0.2);
        for (var frame = 0; frame < 200; frame++)
        {
            // Playing the current state again must not restart it, or the event at 1 would never
            // be reached.
            animator.Play("Open");
            Engine.Step();
        }
        Assert.Equal(["opened"], calls);
    }

    sealed class Room : Component;

    sealed class Maker : Component;

    [Fact]
    public void Every_active_component_of_a_kind_is_found_oldest_first_leaving_no_garbage_but_its_list()
    {
        var island = new SceneObject("island").Spawn();
        for (var i = 0; i < 200; i++)
        {
            // Every tenth room, from i = 3, is inactive: 20 of 200, leaving 180, and with the 200
            // makers 380.
            island.AddChild($"room {i}", active: i % 10 != 3).Add(new Room());
            island.AddChild($"maker {i}").Add(new Maker());
        }
        Engine.Step();
        // A first query, unmeasured, so that one-time allocations do not count below.
        _ = Scenes.FindAll<Room>();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var rooms = Scenes.FindAll<Room>();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(180, rooms.Count);
        Assert.Equal(rooms.OrderBy(room => room.InstanceId), rooms);
        Assert.All(rooms, room => Assert.True(room.Owner.ActiveInHierarchy));
        Assert.Equal(380, Scenes.FindAll<Component>().Count(found => found is Room or Maker));
        // The list and its array of 200 places; a query's buffers and sort keys were several times more.
        Assert.InRange(allocated, 1, 200 * 8 + 128);
    }
}
