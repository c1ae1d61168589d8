/*
 * Counts sowings of the step's plant and moves the set on when AmountToSeed reaches zero.
 * Subscribing fills itemTag, which PostShowStep and OnSeeded compare against. The hand is placed
 * once, on showing; later events only hide it.
 */
namespace Solvane;

/// <summary>One sowing of a story task's plant, on any field; the hand goes once a hover opens or closes.</summary>
public sealed class SeedPlantChapterStep : PlantFieldTutorialStep
{
    public int AmountToSeed = 1;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        if (AmountToSeed < 1)
        {
            set.SetNextStep();
            return;
        }
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionStarted, OnSeeded);
        Listen(bus.PlantFieldDraggableMiniatureClosed, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverClosed, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverOpened, _ => HideInGameIndicator());
        Listen(bus.PlantFieldHoverClosed, _ => HideWhileHoverOpen());
        Listen(bus.PlantFieldHoverOpened, _ => HideWhileHoverOpen());
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        var fields = Fields();
        var empty = fields.FirstOrDefault(field => field.producedItem == null);
        // A quest set prefers a field already holding the plant. With no candidate this is null,
        // and ApplyIndicatorRule hides the hand.
        plantField =
            set is QuestTutorialSet
                ? fields.FirstOrDefault(field => field.producedItem?.ToString() == itemTag) ?? empty
                : empty;
        ApplyIndicatorRule(moveCamera: false);
    }

    void HideWhileHoverOpen()
    {
        if (PlantFieldHover.GetActive() != null)
            HideInGameIndicator();
    }

    void OnSeeded(ProductionStartedEventArgs args)
    {
        // The tag test comes first, so sowing another plant leaves the count alone; the first
        // match takes 1 to 0 and moves on.
        if (!IsTarget(args.item) || --AmountToSeed >= 1)
            return;
        HideInGameIndicator();
        set.SetNextStep();
    }
}
