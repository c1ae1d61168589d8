namespace Solvane;

/// <summary>The things that happen together; the step is over when all of them have ended.</summary>
public record AnimationStep(List<BaseAnimationSynchronizerComponent> _synchronizedComponents);

/// <summary>Plays a room's treatment steps in a loop or, while it is empty, its idle animation with a variation now and then.</summary>
public class AnimatorSynchronizer : Component
{
    public Animator _animator = null!;
    public RoomClientController _clientController = null!;
    public List<AnimationStep> _animationSteps = [];
    public string basicIdleTrigger = "";

    /// <summary>The last of several is never drawn.</summary>
    public List<string> _idleTriggers = [];
    public float _minTimeBeetweenIdleStates;
    public float _maxTimeBeetweenIdleStates;

    bool _isInIdleState = true;
    bool _idleAnimationEnded;

    public void StartTreatmentAnimation() => Restart(isIdle: false);

    public void StartIdleAnimation() => Restart(isIdle: true);

    public void IdleAnimationEnded() => _idleAnimationEnded = true;

    protected override void OnEnabled() => Restart(_isInIdleState);

    void Restart(bool isIdle)
    {
        StopAllRoutines();
        _isInIdleState = isIdle;
        foreach (var component in _animationSteps.SelectMany(step => step._synchronizedComponents))
        {
            component.ResetState();
            component.hasFinished = false;
        }
        StartRoutine(isIdle ? Idle() : Treat());
    }

    IEnumerator Treat()
    {
        // The animator may be enabled after this component; a frame later it takes triggers.
        yield return null;
        for (var index = 0; _animationSteps.Count > 0; index = (index + 1) % _animationSteps.Count)
        {
            var step = _animationSteps[index]._synchronizedComponents;
            step.ForEach(component => component.StartAnimation(_clientController.currentActiveClientSex));
            while (!step.TrueForAll(component => component.hasFinished))
                yield return null;
            step.ForEach(component => component.hasStarted = component.hasFinished = false);
            yield return null;
        }
    }

    IEnumerator Idle()
    {
        _clientController.DeactivateClients();
        if (_animator.Get<AnimationClipEndEvent>() is { } clipEvents)
        {
            clipEvents.InitializeIdleAnimations(basicIdleTrigger, this);
            _animator.SetTrigger(basicIdleTrigger);
        }

        var variationEnded = Wait.Until(() => _idleAnimationEnded);
        while (_idleTriggers.Count > 0)
        {
            yield return Wait.Seconds(Rng.Cosmetic.Between(_minTimeBeetweenIdleStates, _maxTimeBeetweenIdleStates));
            _idleTriggers.ForEach(_animator.ResetTrigger);
            _idleAnimationEnded = false;
            _animator.SetTrigger(_idleTriggers[Rng.Cosmetic.Next(_idleTriggers.Count - 1)]);
            yield return variationEnded;
        }
    }
}
