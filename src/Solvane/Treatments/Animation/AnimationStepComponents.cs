/*
 * Defines the visual actions that a treatment step is made of: firing a clip, mirroring, moving,
 * toggling particles or waiting. The loop in AnimatorSynchronizer calls StartAnimation on each
 * component of a step, then polls hasFinished until all are done. Animate therefore has to lead to
 * onAnimationEnd, at once or from a later callback, or the loop stays on that step. Between rounds
 * the loop clears only hasStarted and hasFinished; ResetState is for a fresh start.
 */
namespace Solvane;

/// <summary>One visual action of an <see cref="AnimationStep"/>, which reports when it is done.</summary>
public abstract class BaseAnimationSynchronizerComponent : Component
{
    public SceneObject _targetObject = null!;

    /// <summary>Plays only in the first round of a treatment.</summary>
    public bool _canBePlayedOnlyOnce;
    public bool isForFemale = true;
    public bool isForMale = true;
    public bool hasStarted;
    public bool hasFinished;

    /// <summary>
    /// Survives from round to round, so a play-once component animates in round one and from round
    /// two on ends at once; only ResetState clears it.
    /// </summary>
    bool _hasBeenAlreadyPlayed;

    public void StartAnimation(Sex clientSex)
    {
        hasStarted = true;
        var suitsClient = (clientSex == Sex.Female && isForFemale) || (clientSex == Sex.Male && isForMale);
        // A component that is skipped must still report its end, because the step waits for every
        // one of its components.
        if (suitsClient && !(_canBePlayedOnlyOnce && _hasBeenAlreadyPlayed))
            Animate();
        else
            onAnimationEnd();
    }

    public void onAnimationEnd() => _hasBeenAlreadyPlayed = hasFinished = true;

    /// <summary>
    /// Stopping the routines keeps a move left from the previous run from ending the component in
    /// the new one.
    /// </summary>
    public virtual void ResetState()
    {
        _hasBeenAlreadyPlayed = hasStarted = false;
        StopAllRoutines();
    }

    protected abstract void Animate();
}

/// <summary>Fires a trigger on the target's animator and, unless it is instant, waits for that clip.</summary>
public class AnimationClipComponent : BaseAnimationSynchronizerComponent
{
    /// <summary>
    /// Unless the component is instant, this has to be among the triggers of the target's
    /// AnimationClipEndEvent: Initialize registers no wait for an unknown trigger, and the step
    /// would stay open.
    /// </summary>
    public string _triggerName = "";
    public float _waitingTime;
    public bool _isInstant;
    public bool isPlayingForward = true;

    public override void ResetState()
    {
        base.ResetState();
        // Initialize adds with TryAdd, so a wait left by an interrupted clip would shut out
        // another component's wait for the same animation.
        _targetObject.Get<AnimationClipEndEvent>()?.ResetEndEvents();
    }

    protected override void Animate()
    {
        // With no running animator no clip would ever report back, so the component ends at once.
        if (_targetObject.Get<Animator>() is not { IsRunning: true } animator)
            onAnimationEnd();
        else if (_waitingTime == 0)
            Fire(animator);
        else
            CallAfter(_waitingTime, () => Fire(animator));
    }

    void Fire(Animator animator)
    {
        animator.SetTrigger(_triggerName);
        if (_isInstant)
            onAnimationEnd();
        else if (_targetObject.Get<AnimationClipEndEvent>() is { } clipEvents)
            clipEvents.Initialize(this, _triggerName, isPlayingForward);
        else
        {
            Log.Error($"no AnimationClipEndEvent script attached to {_targetObject.Parent?.Parent?.Name} object");
            onAnimationEnd();
        }
    }
}

/// <summary>
/// Mirrors relative to the current scale: an x of 1 becomes -1, and the next run turns it back to
/// 1.
/// </summary>
public class AnimationFlipComponent : BaseAnimationSynchronizerComponent
{
    protected override void Animate()
    {
        _targetObject.LocalScale *= new Vector3(-1, 1, 1);
        onAnimationEnd();
    }
}

public class AnimationMoveComponent : BaseAnimationSynchronizerComponent
{
    /// <summary>
    /// The move ends within this distance and doesn't snap, so the target may rest just short of
    /// _endPos.
    /// </summary>
    const float NearEnough = 0.05f;

    public SceneObject _endPos = null!;

    /// <summary>Units per second.</summary>
    public float _moveSpeed = 1;

    protected override void Animate() => StartRoutine(Move());

    IEnumerator Move()
    {
        // Both positions are local, so they compare properly only under a common parent. At speed
        // 2 and a frame of 0.02 seconds a step is 0.04 units; at speed 0 the move doesn't end.
        while (Vector3.Distance(_targetObject.LocalPosition, _endPos.LocalPosition) >= NearEnough)
        {
            _targetObject.LocalPosition = Numbers.MoveTowards(
                _targetObject.LocalPosition,
                _endPos.LocalPosition,
                _moveSpeed * Clock.DeltaTime
            );
            yield return null;
        }
        onAnimationEnd();
    }
}

/// <summary>Starts the target's particles, or stops them when they are playing.</summary>
public class AnimationParticleComponent : BaseAnimationSynchronizerComponent
{
    protected override void Animate()
    {
        var particles = _targetObject.Require<ParticleEmitter>().Particles;
        if (particles.IsPlaying)
            particles.Stop();
        else
            particles.Play();
        // Ends at once, without waiting for the particles to run out.
        onAnimationEnd();
    }
}

/// <summary>
/// Changes nothing on screen; it holds the step open until the wait is over, even if the other
/// components have ended.
/// </summary>
public class AnimationWaitComponent : BaseAnimationSynchronizerComponent
{
    public float _waitTime;

    protected override void Animate() => CallAfter(_waitTime, onAnimationEnd);
}
