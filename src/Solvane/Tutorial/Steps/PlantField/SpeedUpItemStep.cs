/*
 * Counts ripenings of the step's plant down to zero, then moves the set on. Showing the step
 * subtracts fields ripe already; each matching ProductionEnded takes off one more, and Retarget
 * aims the hand anew while any remain.
 */
namespace Solvane;

/// <summary>Waits for three fields of the step's plant to ripen, less those ripe already; the hand on a growing one.</summary>
public sealed class SpeedUpItemStep : PlantFieldTutorialStep
{
    public int AmountToSpeedUp = 3;

    protected override void SubscribeToCompleteNotification()
    {
        itemTag = stepInfo.TargetMachineTag;
        var bus = NotificationCenter.Instance;
        Listen(bus.ProductionEnded, OnEnded);
        Listen(bus.PlantFieldHoverClosed, _ => ApplyIndicatorRule(testMiniature: false, moveCamera: false));
        Listen(bus.PlantFieldHoverOpened, _ => ApplyIndicatorRule(testMiniature: false, moveCamera: false));
    }

    protected override void PostShowStep()
    {
        if (IsReleased)
            return;
        // With one field ripe already, 3 becomes 2. The flag is not checked here, unlike in
        // Retarget.
        AmountToSpeedUp -= Fields().Count(field => field.producedItem?.ToString() == itemTag && field.IsReadyToCollect);
        if (AmountToSpeedUp <= 0)
        {
            HideInGameIndicator();
            set.SetNextStep();
            return;
        }
        Retarget();
    }

    void Retarget()
    {
        // Null when none grows under the flag: the hand hides, but the count still waits.
        plantField = Fields()
            .FirstOrDefault(field =>
                field.producedItem?.ToString() == itemTag && field.Producing && field.flag == stepInfo.plantFieldFlag
            );
        ApplyIndicatorRule(testMiniature: false, moveCamera: false);
    }

    void OnEnded(BluePotionsCollectedEventArgs args)
    {
        if (!IsTarget(args.item))
            return;
        if (--AmountToSpeedUp >= 1)
        {
            Retarget();
            return;
        }
        HideInGameIndicator();
        // Acts on the field last aimed at, which need not be the one that just ripened.
        plantField?.CloseHover();
        set.SetNextStep();
    }
}
