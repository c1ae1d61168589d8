/*
 * Listens to panel closes and advances the set only when the closing panel is ClientCardNew;
 * release hides any hand before the base class cleans up.
 */
namespace Solvane;

/// <summary>Moves on once the client card starts closing.</summary>
public sealed class ClientCardBlinkItemStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ClientCardNew)
            set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideUiIndicator();
        base.OnRelease();
    }
}
