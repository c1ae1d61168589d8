namespace Solvane;

/// <summary>Done once the player has dragged the object to another tile; leaving the rotate screen gives up.</summary>
public sealed class MoveRotatableObjectStep : BaseTutorialStep
{
    RotatableObject? rotatableObject;
    Vector2i startPos;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.RotatableObjectStopDragging, OnStopDragging);
        ListenPanelClose(OnClose);
    }

    protected override void PostShowStep()
    {
        rotatableObject = ObjectByTag();
        // With nothing to move the step cannot be done: it lets the chain go on rather than hold it.
        if (rotatableObject is null)
        {
            MoveOn();
            return;
        }
        startPos = rotatableObject.position;
    }

    void OnStopDragging(SetCurrentlyPointedMachineEventArgs args)
    {
        if (rotatableObject is not null && args.obj == rotatableObject && rotatableObject.position != startPos)
            MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.RotateUI)
            EndSet();
    }
}
