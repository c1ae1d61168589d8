namespace GameEngine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Callbacks come in the order created, enabled, start, update, late
/// update, disabled, destroyed; an exception in one is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    bool created;
    bool started;
    bool destroyedRan;
    List<Routine>? routines;

    public SceneObject Owner { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    internal bool ListedForUpdate;
    internal bool ListedForLateUpdate;

    public T? Get<T>()
        where T : class => Owner.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = true)
        where T : class => Owner.GetInChildren<T>(includeInactive);

    public T? GetInParents<T>()
        where T : class => Owner.GetInParents<T>();

    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>Removes this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.DestroyLater(this, 0);

    /// <summary>
    /// Runs to its first wait at once, and stops when the object is switched off or destroyed. On an inactive object
    /// nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(steps, this);
        if (IsDestroyed || Owner is not { ActiveInHierarchy: true })
        {
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        return Routines.Begin(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Also cancels this component's delayed calls.</summary>
    public void StopAllRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>A delayed call that lives as a routine of this component does.</summary>
    public Routine CallAfter(float seconds, Action action) => StartRoutine(Routines.Delayed(seconds, action));

    public Routine CallEvery(float firstDelay, float interval, Action action) =>
        StartRoutine(Routines.Repeating(firstDelay, interval, action));

    /// <summary>Once, when the object first becomes active in the scene, even if the component is disabled.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update, after everything activated with it has been created and enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A direct child was added, removed, reordered or switched. Also called while inactive.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>The left button went down on this object's collider, even if the interface covers it.</summary>
    protected virtual void OnPress() { }

    /// <summary>Every frame from the press to the release, wherever the pointer has gone.</summary>
    protected virtual void OnHeld() { }

    /// <summary>The button came up over the object that was pressed; comes just before <see cref="OnRelease"/>.</summary>
    protected virtual void OnReleaseOver() { }

    /// <summary>The button came up after a press on this object, wherever the pointer is.</summary>
    protected virtual void OnRelease() { }

    internal void Attach(SceneObject owner)
    {
        if (Owner is not null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to {Owner.Path}.");
        Owner = owner;
        CreateIfDue();
        RefreshEnabled();
    }

    internal void CreateIfDue()
    {
        if (created || destroyedRan || !Owner.ActiveInHierarchy)
            return;
        created = true;
        Lifecycle.Register(this);
        Call(Callback.Created);
    }

    internal void RefreshEnabled()
    {
        var shouldRun = enabled && created && !destroyedRan && Owner.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Lifecycle.Schedule(this, needsStart: !started);
        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void StartIfDue()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Call(Callback.Start);
    }

    internal void RunDestroyed()
    {
        if (destroyedRan)
            return;
        destroyedRan = true;
        RefreshEnabled();
        if (created)
            Call(Callback.Destroyed);
        StopAllRoutines();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (created)
            Lifecycle.Unregister(this);
    }

    internal void NotifyChildrenChanged() => OnChildrenChanged();

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Update:
                    OnUpdate();
                    break;
                case Callback.LateUpdate:
                    OnLateUpdate();
                    break;
                case Callback.Created:
                    OnCreated();
                    break;
                case Callback.Enabled:
                    OnEnabled();
                    break;
                case Callback.Start:
                    OnStart();
                    break;
                case Callback.Disabled:
                    OnDisabled();
                    break;
                case Callback.Destroyed:
                    OnDestroyed();
                    break;
                case Callback.Paused or Callback.Resumed:
                    OnPause(callback == Callback.Paused);
                    break;
                case Callback.Focused or Callback.Unfocused:
                    OnFocus(callback == Callback.Focused);
                    break;
                case Callback.Quit:
                    OnQuit();
                    break;
                case Callback.Press:
                    OnPress();
                    break;
                case Callback.Held:
                    OnHeld();
                    break;
                case Callback.ReleaseOver:
                    OnReleaseOver();
                    break;
                case Callback.Release:
                    OnRelease();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Unhandled(error, $"{GetType().Name} ({callback}) on {Owner.Path}");
        }
    }
}

enum Callback
{
    Created,
    Enabled,
    Start,
    Update,
    LateUpdate,
    Disabled,
    Destroyed,
    Paused,
    Resumed,
    Focused,
    Unfocused,
    Quit,
    Press,
    Held,
    ReleaseOver,
    Release,
}
