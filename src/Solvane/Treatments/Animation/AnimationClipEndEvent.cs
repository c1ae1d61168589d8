namespace Solvane;

/// <summary>Sits beside an animator, whose clips call it as they start and end, and tells whoever waits for that.</summary>
public class AnimationClipEndEvent : Component
{
    /// <summary>Trigger i leads to the animation named by destination i.</summary>
    public List<string> _destinations = [];
    public List<string> _triggers = [];

    /// <summary>Set while the room idles.</summary>
    AnimatorSynchronizer? _synchronizer;
    Dictionary<string, string>? _TriggersAndTheirDestinations;
    readonly Dictionary<string, BaseAnimationSynchronizerComponent> _waitingEndEvents = [];
    readonly Dictionary<string, BaseAnimationSynchronizerComponent> _waitingStartEvents = [];
    string? defaultIdleAnim;
    bool isIdleAnimations;

    public bool IsIdleAnimations => isIdleAnimations;

    /// <summary>Ends the component when the trigger's animation has run out: at its end or, played backward, at its start.</summary>
    public void Initialize(BaseAnimationSynchronizerComponent component, string trigger, bool isPlayingForward)
    {
        if (!TriggersAndTheirDestinations().TryGetValue(trigger, out var animation))
            return;
        isIdleAnimations = false;
        (isPlayingForward ? _waitingEndEvents : _waitingStartEvents).TryAdd(animation, component);
    }

    public void InitializeIdleAnimations(string defaultIdleTrigger, AnimatorSynchronizer synchronizer)
    {
        if (TriggersAndTheirDestinations().TryGetValue(defaultIdleTrigger, out var animation))
        {
            _synchronizer = synchronizer;
            isIdleAnimations = true;
            defaultIdleAnim = animation;
        }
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
        if (isIdleAnimations)
            IdleAnimationsEndHandler(animation);
        if (_waitingEndEvents.Remove(animation, out var component))
            component.onAnimationEnd();
    }

    void IdleAnimationsEndHandler(string animation)
    {
        if (animation != defaultIdleAnim)
            _synchronizer?.IdleAnimationEnded();
    }

    /// <summary>For a repeated trigger the first pair counts; lists of different lengths give no table at all.</summary>
    Dictionary<string, string> TriggersAndTheirDestinations()
    {
        if (_TriggersAndTheirDestinations != null)
            return _TriggersAndTheirDestinations;
        _TriggersAndTheirDestinations = [];
        if (_triggers.Count != _destinations.Count)
            Log.Error("triggers != destinations");
        else
            for (var index = 0; index < _triggers.Count; index++)
                _TriggersAndTheirDestinations.TryAdd(_triggers[index], _destinations[index]);
        return _TriggersAndTheirDestinations;
    }
}
