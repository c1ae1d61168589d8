namespace Solvane;

/// <summary>
/// A question to the tutorial, made on the spot and asked once through <see cref="TutorialConditions_QRN"/>. True means
/// allowed or shown, unless the name says otherwise.
/// </summary>
public abstract class BaseTutorialCondition(BaseTutorialStep? step)
{
    protected readonly SolvaneTutorialStep? stepInfo = step?.stepInfo;

    protected static int Level => GameState.Instance.actualLevel;

    /// <summary>Without a step this is None, which lies past every step of the chain.</summary>
    protected StepTag Tag => stepInfo?.StepTag ?? StepTag.None;
    protected int Step => (int)Tag;
    protected bool IsStepActive => step?.IsActive == true;

    public abstract bool IsFulfilled();
}

/// <summary>Sees the current step of the linear tutorial.</summary>
public abstract class BaseTutorialLinearCondition()
    : BaseTutorialCondition(TutorialController_QRN.Current?.LinearTutorialSet?.CurrentStep);

/// <summary>Sees the current step of the running quest tutorial.</summary>
public abstract class BaseTutorialNonLinearCondition()
    : BaseTutorialCondition(TutorialController_QRN.Current?.CurrentQuestTutorialSet?.CurrentStep);
