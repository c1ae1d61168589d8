/*
 * Holds a guide back until the market panel closes while the player is in their own resort.
 * Subscribing either fulfils the condition at once, when FromSave is set, or leaves a panel-closed
 * listener that removes itself before fulfilling it.
 */
using static Solvane.StepTag;

namespace Solvane;

/// <summary>Shows its guide once the market has closed at home; under any other tag it never shows.</summary>
public sealed class ConditionFullScreenPopupStep : BaseTutorialStep
{
    public override bool HasCondition() => true;

    protected override void SubscribeToConditionNotification()
    {
        if (Tag != level_7_ann_zededadud_hint)
            return;
        if (FromSave && !UIManager.IsOnStack(UiPanel.MarketScreen) && AtHome())
        {
            SetConditionFulified();
            return;
        }
        ListenPanelClosed(OnClosed);
    }

    protected override void SubscribeToCompleteNotification() { }

    static bool AtHome() => !VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled();

    void OnClosed(UiPanel panel)
    {
        // A close during a running or scheduled visit leaves the listener in place, so a later one
        // at home still counts.
        if (IsActive || panel != UiPanel.MarketScreen || !AtHome())
            return;
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }
}
