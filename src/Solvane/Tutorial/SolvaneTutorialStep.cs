namespace Solvane;

/// <summary>The authored half of a step.</summary>
// TODO(tutorial): presentation, camera and the step classes' parameters.
public sealed class SolvaneTutorialStep
{
    public StepTag StepTag = StepTag.None;
    public string ControllerName = "";
    public int chapterTaskIndex;
    public SolvaneTutorialStep? NextStep;
    public SolvaneTutorialStep? RollbackStep;
    public SolvaneTutorialStep? LvlUpStep;
    public List<SolvaneTutorialStep> PrevSteps = [];

    public void TargetCameraToVector() { }

    public bool ForceCloseHovers;
    public List<Vector3> IndicatorPositions = [];
}
