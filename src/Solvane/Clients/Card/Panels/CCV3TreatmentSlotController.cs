/*
 * Draws one treatment of the order in its slot. The controller picks a strategy from isCompleted;
 * both strategies first run the shared SetView for presses, frame, tick and icon, then set the two
 * backgrounds in opposite ways.
 */
namespace Solvane;

public sealed class CCV3TreatmentSlotController : ViewController<CCV3TreatmentSlotData, CCV3TreatmentSlotUI>
{
    /// <summary>
    /// The strategies declare no fields and get the view with each call, so one instance of each
    /// serves all slots.
    /// </summary>
    static readonly CompletedCCV3TreatmentSlotViewStrategy Completed = new();
    static readonly AvailableCCV3TreatmentSlotViewStrategy Available = new();

    protected override ViewStrategy<CCV3TreatmentSlotData, CCV3TreatmentSlotUI> StrategyFor(
        CCV3TreatmentSlotData model
    ) => model.isCompleted ? Completed : Available;
}

public abstract class CCV3TreatmentSlotViewStrategy : ViewStrategy<CCV3TreatmentSlotData, CCV3TreatmentSlotUI>
{
    public override void SetView(CCV3TreatmentSlotData data, CCV3TreatmentSlotUI view)
    {
        view.SetActions(data.onPointerDownAction, data.onPointerUpAction);
        // Any selection type but none shows the frame; how many treatments the type speaks of
        // makes no difference here.
        view.selectionFrame.SetActive(data.selectionType != SelectionType.none);
        // The tick has its own flag, so a completed slot can be drawn without one.
        view.checkmark.SetActive(data.isCheckmarkActive);
        view.treatmentIcon.Show(data.treatmentIcon);
    }
}

/// <summary>A treatment already given: a quiet background behind its tick.</summary>
public sealed class CompletedCCV3TreatmentSlotViewStrategy : CCV3TreatmentSlotViewStrategy
{
    public override void SetView(CCV3TreatmentSlotData data, CCV3TreatmentSlotUI view)
    {
        base.SetView(data, view);
        // Both backgrounds are set in either strategy, because a slot drawn before may still show
        // the other one.
        view.activeSlotBg.SetActive(false);
        view.inactiveSlotBg.SetActive(true);
    }
}

/// <summary>The current treatment or one still to come.</summary>
public sealed class AvailableCCV3TreatmentSlotViewStrategy : CCV3TreatmentSlotViewStrategy
{
    public override void SetView(CCV3TreatmentSlotData data, CCV3TreatmentSlotUI view)
    {
        base.SetView(data, view);
        view.activeSlotBg.SetActive(true);
        view.inactiveSlotBg.SetActive(false);
    }
}
