namespace Solvane;

// TODO(tutorial): showing, completing and releasing a step.
public class BaseTutorialStep(SolvaneTutorialStep stepInfo)
{
    public readonly SolvaneTutorialStep stepInfo = stepInfo;

    public bool IsActive { get; init; }
}
