/*
 * Holds the two frame-by-frame loops of AnimatorSynchronizer, one for treatment steps and one for
 * idling. The treatment loop starts a step's components, polls them until all have finished,
 * clears their flags and moves on, wrapping round after the last step. The idle loop counts down a
 * random wait, fires a variation and then holds until IdleAnimationEnded reports that the
 * variation is over. Both drive the same animator, so the Start methods stop both loops before
 * they start one.
 */
namespace Solvane;

public partial class AnimatorSynchronizer
{
    IEnumerator TreatmentRoutine()
    {
        // The animator may be enabled after this component; a frame later it takes triggers.
        yield return null;
        while (true)
        {
            if (_animationSteps.Count > 0)
            {
                var components = _animationSteps[_currentStep]._synchronizedComponents;
                // Runs every frame, but hasStarted lets each component start once per round.
                // Components that end at once let the step finish in this same frame.
                StartStepAnimations(components);
                if (HasAllAnimationEnded(components))
                {
                    // With the flags left set, the next round would take this step as already
                    // played and pass over it.
                    ResetStep(components);
                    IterateStep();
                }
            }
            yield return null;
        }
    }

    IEnumerator IdleRoutine()
    {
        PlayTeleportStars();
        _animationClipEndEvent = _animator.Get<AnimationClipEndEvent>();
        _clientController.DeactivateClients();
        if (_animationClipEndEvent != null)
        {
            _animationClipEndEvent.InitializeIdleAnimations(basicIdleTrigger, this);
            _animator.SetTrigger(basicIdleTrigger);
        }
        if (_worker != null && _idlePosition != null)
        {
            _worker.LocalPosition = _idlePosition.LocalPosition;
            _worker.LocalScale = _idlePosition.LocalScale;
        }
        var wait = RandomizeIdleTime();
        // The end of the basic idle clip isn't reported to this class, so without this the first
        // countdown would never begin.
        _idleAnimationEnded = true;
        while (true)
        {
            // The countdown stands still while a variation plays, so the next wait is counted from
            // the end of that variation.
            if (_idleTriggers.Count > 0 && _idleAnimationEnded)
            {
                if (wait <= 0)
                {
                    // Clears a trigger the animator hasn't used yet, which could otherwise fire
                    // later, on top of the new one.
                    ResetAllIdleTriggers();
                    _idleAnimationEnded = false;
                    _animator.SetTrigger(RandomizeIdleTrigger());
                    wait = RandomizeIdleTime();
                }
                else
                    wait -= Clock.DeltaTime;
            }
            yield return null;
        }
    }

    void StartStepAnimations(List<BaseAnimationSynchronizerComponent> components)
    {
        foreach (var component in components)
            if (!component.hasStarted)
                component.StartAnimation(_clientController.currentActiveClientSex);
    }

    static bool HasAllAnimationEnded(List<BaseAnimationSynchronizerComponent> components) =>
        components.TrueForAll(component => component.hasFinished);

    static void ResetStep(List<BaseAnimationSynchronizerComponent> components) =>
        components.ForEach(component => component.hasStarted = component.hasFinished = false);

    /// <summary>
    /// With three steps the index runs 0, 1, 2 and back to 0.
    /// </summary>
    void IterateStep() => _currentStep = _currentStep + 1 < _animationSteps.Count ? _currentStep + 1 : 0;

    /// <summary>The last entry of several is never chosen.</summary>
    string RandomizeIdleTrigger() => _idleTriggers[Rng.Cosmetic.Next(Math.Max(_idleTriggers.Count - 1, 0))];

    float RandomizeIdleTime() => Rng.Cosmetic.Between(_minTimeBeetweenIdleStates, _maxTimeBeetweenIdleStates);

    void ResetAllIdleTriggers() => _idleTriggers.ForEach(_animator.ResetTrigger);

    void ResetAnimationStepsData()
    {
        foreach (var component in _animationSteps.SelectMany(step => step._synchronizedComponents))
        {
            component.ResetState();
            // ResetState leaves this flag as it was; a component that kept it could let its step
            // pass before its animation is over.
            component.hasFinished = false;
        }
    }
}
