namespace Solvane;

/// <summary>A step that shows its pointer some seconds after it starts counting: a negative delay never shows it.</summary>
public abstract class DelayedArrowTutorialStep : BaseTutorialStep
{
    bool counting;
    float time;

    public bool IsCounting() => counting;

    public void StartCounting()
    {
        time = GetArrowDelay();
        counting = true;
    }

    public void StopCounting() => counting = false;

    protected virtual float GetArrowDelay() => stepInfo.StepArrowDelay;

    protected abstract void ShowDelayedIndicator();

    public override void OnUpdate()
    {
        if (!counting || time < 0)
            return;
        time -= Clock.DeltaTime;
        if (time > 0)
            return;
        counting = false;
        ShowDelayedIndicator();
    }

    public override void OnRelease()
    {
        counting = false;
        base.OnRelease();
    }
}
