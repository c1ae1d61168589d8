namespace Solvane.Tests;

/// <summary>Small chains written for the tests, each step linked to the one after it.</summary>
static class TutorialChains
{
    public static SolvaneTutorialStep Step(
        StepTag tag,
        string controller = nameof(NoLogicStep),
        StepInfoType info = StepInfoType.None
    ) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            StepInfoType = info,
        };

    /// <summary>A linear chain in the order given, installed as the tutorial's database.</summary>
    public static List<SolvaneTutorialStep> Install(params SolvaneTutorialStep[] steps)
    {
        for (var i = 0; i + 1 < steps.Length; i++)
            steps[i].NextStep ??= steps[i + 1];
        TutorialController_QRN.Database = new() { linearSteps = [.. steps] };
        return [.. steps];
    }

    /// <summary>The tutorial on, with its linear chain standing at one step.</summary>
    public static void StandAt(this TutorialController_QRN tutorial, StepTag tag)
    {
        tutorial.Enable = true;
        if (tag == StepTag.None)
        {
            tutorial.LinearTutorialSet = null;
            return;
        }
        Install(Step(tag));
        tutorial.LinearTutorialSet = new LinearTutorialSet(tag);
    }

    public static StepTag? Current(this TutorialController_QRN tutorial) =>
        tutorial.LinearTutorialSet?.CurrentStep?.stepInfo.StepTag;
}
