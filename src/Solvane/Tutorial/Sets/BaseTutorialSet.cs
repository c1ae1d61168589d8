namespace Solvane;

/// <summary>A chain of step assets and the step that runs now, made from its asset's class name.</summary>
public abstract class BaseTutorialSet
{
    /// <summary>After every change of step in any chain; buttons and map features refresh on it.</summary>
    public static Action? onStepSet;

    protected InputData? data;
    protected List<SolvaneTutorialStep> steps = [];

    protected BaseTutorialSet(InputData? data = null) => this.data = data;

    public BaseTutorialStep? CurrentStep { get; private set; }

    /// <summary>What a quest tutorial is started with.</summary>
    public sealed class InputData
    {
        public int progress;
        public int goal;
        public string? rotatableObjectTag;
        public string? itemTag;
        public StoryAction? storyAction;

        public bool IsCompleted => progress >= goal;

        public void AddProgress() => progress++;
    }

    public InputData? GetData() => data;

    public IReadOnlyList<SolvaneTutorialStep> Steps => steps;

    public virtual void OnUpdate()
    {
        CurrentStep?.TickWaitForThePlayer();
        CurrentStep?.TickFreePlayHand();
        CurrentStep?.OnUpdate();
    }

    public abstract string GetSetTag();

    public virtual void OnStepActivate() { }

    public abstract void OnTutorialEnded();

    public virtual void OnStart() { }

    /// <summary>The camera stops following and the current step is released.</summary>
    public virtual void OnRelease()
    {
        EngineController.Current.OrNull()?.MainCamera.OrNull()?.StopFollowing();
        ClearCurrentStep();
    }

    /// <summary>Moves on to the current step's next one, or to the first when none runs yet.</summary>
    public void SetNextStep()
    {
        if (CurrentStep is not { } current)
        {
            if (steps.Count > 0)
                SetStep(steps[0], checkRollback: false, fromSave: false);
            else
                Log.Error($"Tutorial_QRN: steps not set for {GetSetTag()}");
            return;
        }
        if (current.stepInfo.NextStep is not { } next)
        {
            Log.Info($"Tutorial ended: {GetSetTag()}");
            OnTutorialEnded();
            return;
        }
        ReportLeaving(current.stepInfo);
        SetStep(next, checkRollback: false, fromSave: false);
    }

    protected virtual void ReportLeaving(SolvaneTutorialStep completed) { }

    /// <summary>Makes the asset's step and runs it; with <paramref name="checkRollback"/>, its rollback step instead.</summary>
    public void SetStep(SolvaneTutorialStep asset, bool checkRollback, bool fromSave)
    {
        if (asset.GetController() is not { } step)
        {
            Log.Error($"Controller {asset.ControllerName} not exist!");
            return;
        }
        if (checkRollback && asset.RollbackStep is { } rollback)
        {
            if (rollback.GetController() is not { } instead)
            {
                Log.Error($"Controller {asset.ControllerName} not exist in rollback step!");
                return;
            }
            (step, asset) = (instead, rollback);
            step.FromRollback = true;
        }
        step.FromSave = fromSave;
        step.SetData(asset, this);
        var old = CurrentStep;
        CurrentStep = step;
        old?.OnRelease();
        step.OnStart();
        onStepSet?.Invoke();
    }

    /// <summary>Leaves the set without a step, ending the one that runs without going on.</summary>
    public void ClearStep() => ClearCurrentStep();

    /// <summary>The chain stops: its step is released and the chain ends as it does after its last step.</summary>
    public void EndTutorial()
    {
        ClearCurrentStep();
        OnTutorialEnded();
    }

    protected void ClearCurrentStep()
    {
        var old = CurrentStep;
        CurrentStep = null;
        old?.OnRelease();
    }

    /// <summary>Releases the step but keeps it current, as the finished linear chain does.</summary>
    protected void ReleaseCurrentStep() => CurrentStep?.OnRelease();
}
