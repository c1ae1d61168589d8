namespace Solvane;

/// <summary>Waits until no panel is open, then moves on before its own guide would show.</summary>
public class WhenStackEmptyStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        ListenPanelClosed(CheckStack);
        CheckStack(UiPanel.Default);
    }

    protected override void SubscribeToCompleteNotification() => set.SetNextStep();

    void CheckStack(UiPanel closed)
    {
        if (IsReleased || IsActive || !UIManager.IsStackEmpty)
            return;
        SetConditionFulified();
    }
}
