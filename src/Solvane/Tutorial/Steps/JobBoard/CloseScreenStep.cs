using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>A screen is closed by its close button, which gets the hand; with nothing open the step is done at once.</summary>
public abstract class CloseScreenStep : BaseTutorialStep
{
    public Vector2 arrowPosition = new(0, -110);

    protected abstract UiPanel Screen { get; }

    /// <summary>The open screen's close button; none while it is shut.</summary>
    protected abstract ButtonUI? CloseButton { get; }

    protected override void SubscribeToCompleteNotification() =>
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        if (IsStackEmptyExpectSmallClouds())
            set.SetNextStep();
        else if (CloseButton is { } close)
            ShowTutorialArrowUI(close.Owner, arrowPosition, stepInfo.uiArrowData.scale, 180, HandAnimType.point_down);
    }

    /// <summary>The closing panel is still on the stack here, so an emptying stack is seen as it empties.</summary>
    void OnClose(UiPanel panel)
    {
        if (panel == Screen || IsStackEmptyExpectSmallClouds())
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
