namespace Solvane;

/// <summary>The chain that leads a new player, resumed at its saved step.</summary>
public sealed class LinearTutorialSet(StepTag stepTag) : BaseTutorialSet
{
    /// <summary>The step to resume at; <see cref="StepTag.None"/> starts at the first.</summary>
    public readonly StepTag stepTag = stepTag;

    public override string GetSetTag() => nameof(LinearTutorialSet);

    public override void OnStart()
    {
        if (TutorialController_QRN.AreLogsOn)
            Log.Info($"onStart {GetType().Name}");
        steps = TutorialController_QRN.Database.GetLinearSteps();
        if (stepTag == StepTag.None)
        {
            if (TutorialController_QRN.AreLogsOn)
                Log.Info("Setting up first linear tutorial step");
            SetNextStep();
            return;
        }
        if (steps.Find(step => step.StepTag == stepTag) is { } saved)
            SetStep(saved, checkRollback: true, fromSave: true);
        else if (TutorialController_QRN.AreLogsOn)
            Log.Info($"LinearSet -> {stepTag} not found in linear steps database!");
    }

    /// <summary>A linear step that shows pushes the running quest tutorial aside.</summary>
    public override void OnStepActivate() => TutorialController_QRN.Current?.CancelQuestTutorial();

    /// <summary>
    /// The last step stays current, so that conditions and saves keep seeing it. The chain's end frees the resort at
    /// once, as its next start would: from here on it plays as a resort past the tutorial.
    /// </summary>
    public override void OnTutorialEnded()
    {
        ReleaseCurrentStep();
        if (CurrentStep?.stepInfo.StepTag != StepTag.tut_end_1 || TutorialController_QRN.Current is not { } tutorial)
            return;
        tutorial.Enable = false;
        onStepSet?.Invoke();
        if (!VisitingController.IsVisiting && UIManager.IsPanelShown(UiPanel.MainUI))
            new HUDPanelInitialize().InitializeHome(show: false, updateCounters: false);
    }

    protected override void ReportLeaving(SolvaneTutorialStep completed) =>
        AnalyticsController.Instance.ReportFunnel(
            nameof(AnalyticsFunnel.Tutorial),
            (int)completed.StepTag,
            completed.StepTag.ToString()
        );
}
