namespace Solvane;

/// <summary>Sits beside an animator, whose clips call it as they start and end, and tells whoever waits for that.</summary>
public class AnimationClipEndEvent : Component
{
    readonly Dictionary<string, string> _TriggersAndTheirDestinations = [];
    readonly Dictionary<string, BaseAnimationSynchronizerComponent> _waitingEndEvents = [];
    readonly Dictionary<string, BaseAnimationSynchronizerComponent> _waitingStartEvents = [];

    /// <summary>Set while the room idles.</summary>
    AnimatorSynchronizer? _synchronizer;
    string? defaultIdleAnim;

    /// <summary>Says to which animation a trigger leads.</summary>
    public void AddDestination(string trigger, string animation) =>
        _TriggersAndTheirDestinations.TryAdd(trigger, animation);

    /// <summary>Ends the component when the trigger's animation has run out: at its end or, played backward, at its start.</summary>
    public void Initialize(BaseAnimationSynchronizerComponent component, string trigger, bool isPlayingForward)
    {
        if (!_TriggersAndTheirDestinations.TryGetValue(trigger, out var animation))
            return;
        _synchronizer = null;
        (isPlayingForward ? _waitingEndEvents : _waitingStartEvents).TryAdd(animation, component);
    }

    public void InitializeIdleAnimations(string defaultIdleTrigger, AnimatorSynchronizer synchronizer)
    {
        if (_TriggersAndTheirDestinations.TryGetValue(defaultIdleTrigger, out defaultIdleAnim))
            _synchronizer = synchronizer;
        else
            Log.Error("there is no such trigger key in attached animator " + defaultIdleTrigger);
    }

    public void ResetEndEvents()
    {
        _waitingEndEvents.Clear();
        _waitingStartEvents.Clear();
    }

    public void AnimationStart(string animation)
    {
        if (_waitingStartEvents.Remove(animation, out var component))
            component.onAnimationEnd();
    }

    public void AnimationEnd(string animation)
    {
        if (animation != defaultIdleAnim)
            _synchronizer?.IdleAnimationEnded();
        if (_waitingEndEvents.Remove(animation, out var component))
            component.onAnimationEnd();
    }
}
