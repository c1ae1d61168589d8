/*
 * Picks the animation for an opening card and runs the coroutines behind the animations and
 * countdowns. Each routine is kept in a field so that KillClientCardRoutines can stop it when the
 * card is initialised anew, disabled or asks about a dismissal. Both countdowns read the remaining
 * time afresh on every tick instead of counting by themselves.
 */
namespace Solvane;

// The card's animations, and the two countdowns it shows: the treatment's and the guest's patience.
public sealed partial class ClientCardV3Initializer
{
    public void StartAnimWithDelay(string trigger, float delay) =>
        clientCardAnimRoutine = StartRoutine(ClientCardAnimator(trigger, delay));

    /// <summary>
    /// Reads the two seen flags, which SetClientData sets only afterwards. With one treatment
    /// completed, a card not yet seen since the order changed gets SwitchTo2, and one already seen
    /// gets Task2. Null means no animation.
    /// </summary>
    static string? ChooseAnimation(SolvaneCharacterInfo client, BeautyPack order)
    {
        var completed = order.GetBeautyPackElementCompletedAmount();
        // While the tutorial holds back the normal animations, only its own two can play.
        if (
            TutorialValues_QRN.IsTutorialEnabled
            && !TutorialConditions_QRN.IsFulfilled(new ShowClientCardAnimsTutorialCondition())
        )
        {
            if (TutorialConditions_QRN.IsFulfilled(new ShowFirstClientCardAnimsTutorialCondition()))
                return TUT_ANIMATION_1;
            return TutorialConditions_QRN.IsFulfilled(new ShowClientCardGiftAnimsTutorialCondition())
                ? TUT_ANIMATION_2
                : null;
        }
        if (!client.WasClientCardSeenAfterArriving)
            return FIRST_OPENING;
        if (client.WasClientCardSeenAfterBeautyPackChange)
            return completed switch
            {
                0 => TASK_1,
                1 => TASK_2,
                2 => TASK_3,
                _ => null,
            };
        return completed switch
        {
            1 => SWITCH_TO_2,
            2 => SWITCH_TO_3,
            _ => null,
        };
    }

    void KillClientCardRoutines()
    {
        // Clears triggers that were set but not yet used up, so they cannot fire on the next
        // filling of the card.
        if (animator != null)
            foreach (var trigger in ResetTriggers)
                animator.ResetTrigger(trigger);
        StopRoutine(clientCardAnimRoutine);
        StopRoutine(countTreatmentRoutine);
        StopRoutine(autoDiscardTimeLeftRoutine);
        (clientCardAnimRoutine, countTreatmentRoutine, autoDiscardTimeLeftRoutine) = (null, null, null);
    }

    void StartCountingRoutine(ProgressBarUI bar, TreatmentRoomType type) =>
        countTreatmentRoutine = StartRoutine(CountRemainingTime(bar, type));

    void StartAutoDiscardRoutineTimeText(Label? timer, SolvaneCharacterInfo shown)
    {
        // A refresh calls SetClientData without Init, so the countdown of the previous filling
        // must be stopped here.
        StopRoutine(autoDiscardTimeLeftRoutine);
        autoDiscardTimeLeftRoutine = StartRoutine(CountAutoDiscardTime(timer, shown));
    }

    /// <summary>
    /// Ends once the elapsed time reaches the total, or at once without a client.
    /// </summary>
    IEnumerator CountRemainingTime(ProgressBarUI bar, TreatmentRoomType type)
    {
        if (client == null || info == null)
            yield break;
        var tick = Wait.Seconds(TreatmentTick);
        while (client.GetCurrentTreatmentTime() < info.GetTotalTreatTime(type))
        {
            var (current, total) = (client.GetCurrentTreatmentTime(), info.GetTotalTreatTime(type));
            // SetBar takes the client's bar id and returns the one to store for the next tick.
            client.SetProgresBarID(
                bar.SetBar((int)current, (int)total, progressBarType.time, client.GetProgresBarID())
            );
            yield return tick;
        }
    }

    /// <summary>
    /// Works on the client it was given and not on info, and ends when no patience is left.
    /// </summary>
    static IEnumerator CountAutoDiscardTime(Label? timer, SolvaneCharacterInfo shown)
    {
        var tick = Wait.Seconds(TreatmentTick);
        while (shown.AutoDiscardTimeLeft > 0)
        {
            timer?.Text = TimeHelper.GetFormattedShortTime((int)MathF.Ceiling(shown.AutoDiscardTimeLeft));
            yield return tick;
        }
    }

    IEnumerator ClientCardAnimator(string trigger, float delay)
    {
        yield return Wait.Seconds(delay);
        animator?.SetTrigger(trigger);
    }
}
