namespace Solvane;

/// <summary>The things that happen together; the step is over when all of them have ended.</summary>
public record AnimationStep(List<BaseAnimationSynchronizerComponent> _synchronizedComponents);

/// <summary>Plays a room's treatment steps in a loop or, while it is empty, its idle animation with a variation now and then.</summary>
public partial class AnimatorSynchronizer : Component
{
    AnimationClipEndEvent? _animationClipEndEvent;
    public List<AnimationStep> _animationSteps = [];
    public Animator _animator = null!;
    int _currentStep;
    bool _idleAnimationEnded;
    Routine? _idleRoutine;
    Routine? _treatmentRoutine;

    /// <summary>Where the staff member stands, and which way they face, while the room is empty.</summary>
    public SceneObject? _idlePosition;

    /// <summary>The last of several is never drawn.</summary>
    public List<string> _idleTriggers = [];
    bool _isInIdleState = true;
    public float _maxTimeBeetweenIdleStates;
    public float _minTimeBeetweenIdleStates;

    /// <summary>Sparkle as the client appears in the room or leaves it.</summary>
    public ParticleEmitter? _teleportStars;
    public SceneObject? _worker;
    public string basicIdleTrigger = "";

    /// <summary>One of the two modes has been started.</summary>
    public bool isInitialized;
    public RoomClientController _clientController = null!;

    public bool IsInIdleState => _isInIdleState;

    public int CurrentStep => _currentStep;

    public void StartTreatmentAnimation()
    {
        StopRoutines();
        _currentStep = 0;
        ResetAnimationStepsData();
        _isInIdleState = false;
        isInitialized = true;
        if (!Owner.ActiveInHierarchy)
            return;
        _treatmentRoutine = StartRoutine(TreatmentRoutine());
        PlayTeleportStars();
    }

    public void StartIdleAnimation()
    {
        StopRoutines();
        ResetAnimationStepsData();
        _isInIdleState = true;
        isInitialized = true;
        if (Owner.ActiveInHierarchy)
            _idleRoutine = StartRoutine(IdleRoutine());
    }

    public void IdleAnimationEnded() => _idleAnimationEnded = true;

    protected override void OnEnabled()
    {
        if (!isInitialized || _isInIdleState)
            StartIdleAnimation();
        else
            StartTreatmentAnimation();
    }

    protected override void OnDisabled() => StopRoutines();

    public void StopRoutines()
    {
        StopRoutine(_idleRoutine);
        StopRoutine(_treatmentRoutine);
        (_idleRoutine, _treatmentRoutine) = (null, null);
    }

    public void PlayTeleportStars()
    {
        if (_teleportStars.OrNull() is { } stars)
            stars.Play();
        else
            Log.Error("there is no teleport stars attached in " + Owner.Parent?.Name);
    }
}
