namespace GameEngine;

/// <summary>One clip of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Gets the progress, 0 to 1, every frame while the clip moves.</param>
public sealed record AnimatorState(string Name, float Duration = 0, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>The state that follows when the clip ends; without one it rests on its last frame.</summary>
    public string? Next { get; init; }
    public string Tag { get; init; } = "";

    /// <summary>Calls at seconds into the clip, in order of time.</summary>
    public (float Time, Action Call)[] Events { get; init; } = [];
    public Action? Entered { get; init; }
    public Action? Exited { get; init; }
}

/// <summary>
/// A state machine of clips, driven by triggers and flags. It runs with or without drawing, so rules may wait on it.
/// The first state added plays whenever the object becomes active. A trigger that no transition mentions plays the
/// state of the same name; any other unknown trigger is harmless, and one set while inactive is lost.
/// </summary>
public sealed class Animator : Component
{
    sealed record Transition(string Parameter, bool? Flag, string To, string? From);

    readonly List<AnimatorState> states = [];
    readonly List<Transition> transitions = [];
    readonly List<string> triggers = [];
    readonly HashSet<string> flags = [];
    int nextEvent;
    int entries;
    float lapStart;
    bool resting;

    public event Action<AnimatorState>? StateEntered;
    public event Action<AnimatorState>? StateExited;

    public AnimatorState? Current { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>Seconds in the current state.</summary>
    public float Time { get; private set; }

    /// <summary>Goes on rising past 1.</summary>
    public float NormalizedTime => Current is { Duration: > 0 } ? Time / Current.Duration : 1;

    /// <summary>Adds a state, or replaces the clip of one with the same name.</summary>
    public Animator State(AnimatorState state)
    {
        var index = states.FindIndex(other => other.Name == state.Name);
        if (index < 0)
            states.Add(state);
        else
            states[index] = state;
        if (Current?.Name == state.Name)
            (Current, resting) = (state, false);
        return this;
    }

    public Animator State(
        string name,
        float duration = 0,
        Action<float>? pose = null,
        string? next = null,
        bool loops = false
    ) => State(new(name, duration, pose) { Next = next, Loops = loops });

    /// <summary>A trigger stays set until a transition from the current state takes it.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null)
    {
        transitions.Add(new(trigger, null, to, from));
        return this;
    }

    public Animator OnFlag(string flag, bool value, string to, string? from = null)
    {
        transitions.Add(new(flag, value, to, from));
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (Owner.ActiveInHierarchy && !triggers.Contains(trigger))
            triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public void SetBool(string flag, bool value) => _ = value ? flags.Add(flag) : flags.Remove(flag);

    public bool GetBool(string flag) => flags.Contains(flag);

    public bool IsIn(string state) => Current?.Name == state;

    public bool HasState(string state) => Named(state) is not null;

    /// <summary>Playing the current state does not restart it unless asked to.</summary>
    public void Play(string state, bool restart = false)
    {
        if (Owner.ActiveInHierarchy && (restart || !IsIn(state)) && Named(state) is { } found)
            Enter(found);
    }

    protected override void OnEnabled()
    {
        if (Current is null && states.Count > 0)
            Enter(states[0]);
    }

    protected override void OnDisabled()
    {
        if (Owner.ActiveInHierarchy)
            return;
        triggers.Clear();
        Current = null;
        entries++;
    }

    protected override void OnLateUpdate()
    {
        OnEnabled();
        if (triggers.Count > 0 || transitions.Count > 0)
            TakeTransition();
        if (Current is not { } state)
            return;
        Time += Clock.DeltaTime * Speed;
        if (!resting)
            Advance(state);
    }

    void Advance(AnimatorState state)
    {
        var entry = entries;
        var inLap = Time - lapStart;
        state.Pose?.Invoke(state.Duration > 0 ? Numbers.Clamp01(inLap / state.Duration) : 1);
        var ended = inLap >= state.Duration - 1e-4f;
        while (entry == entries && nextEvent < state.Events.Length && (ended || state.Events[nextEvent].Time <= inLap))
            state.Events[nextEvent++].Call();
        if (!ended || entry != entries)
            return;

        if (state.Loops)
            (lapStart, nextEvent) = (lapStart + state.Duration, 0);
        else if (state.Next is { } next)
            Play(next, restart: true);
        else
            resting = true;
    }

    void TakeTransition()
    {
        foreach (var (parameter, flag, to, from) in transitions)
        {
            if (
                (from is null || IsIn(from))
                && (flag is null ? triggers.Remove(parameter) : flag == GetBool(parameter) && !IsIn(to))
            )
            {
                Play(to, restart: true);
                return;
            }
        }
        for (var i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            if (IsMentioned(trigger))
                continue;
            triggers.RemoveAt(i);
            Play(trigger, restart: true);
            return;
        }
    }

    void Enter(AnimatorState state)
    {
        var left = Current;
        var entry = ++entries;
        (Current, Time, lapStart, nextEvent, resting) = (state, 0, 0, 0, false);
        if (left is not null)
        {
            left.Exited?.Invoke();
            StateExited?.Invoke(left);
        }
        if (entry != entries)
            return;
        state.Pose?.Invoke(state.Duration > 0 ? 0 : 1);
        state.Entered?.Invoke();
        StateEntered?.Invoke(state);
    }

    bool IsMentioned(string trigger)
    {
        foreach (var transition in transitions)
            if (transition.Parameter == trigger)
                return true;
        return false;
    }

    AnimatorState? Named(string name)
    {
        foreach (var state in states)
            if (state.Name == name)
                return state;
        return null;
    }
}
