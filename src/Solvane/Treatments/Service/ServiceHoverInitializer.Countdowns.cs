/*
 * Runs two once-a-second countdowns: the progress of the current treatment and the wait for the
 * next wave. Each keeps its handle in a field, and starting one stops its previous run, so two
 * never write to the same widget.
 */
namespace Solvane;

// The popup's countdowns: they run whether or not the popup is on screen yet, and stop when it closes.
public sealed partial class ServiceHoverInitializer
{
    void KillCountRoutines()
    {
        Routines.Kill(countRoutine);
        Routines.Kill(nextWaveCountRoutine);
        countRoutine = nextWaveCountRoutine = null;
    }

    void StartCountRoutine()
    {
        Routines.Kill(countRoutine);
        countRoutine = Routines.Run(CountRemainingTime());
    }

    void StartNextWaveCountRoutine(TreatmentRoomType type)
    {
        Routines.Kill(nextWaveCountRoutine);
        nextWaveCountRoutine = Routines.Run(CountNextWaveRemainingTime(type));
    }

    IEnumerator CountRemainingTime()
    {
        var second = Wait.Seconds(1);
        // Client and room are read afresh each second, so the loop ends by itself when either is
        // gone or the time is reached.
        while (
            client is { } current
            && room != null
            && current.GetCurrentTreatmentTime() < current.GetSolvaneCharacterInfo().GetTotalTreatTime(room)
        )
        {
            SetProgressBar(onInit: false);
            yield return second;
        }
    }

    IEnumerator CountNextWaveRemainingTime(TreatmentRoomType type)
    {
        var second = Wait.Seconds(1);
        if (Waves.GetTimeTillNextWaveWillBeAvailable(type) < 1)
            yield break;
        while (true)
        {
            var left = Waves.GetTimeTillNextWaveWillBeAvailable(type);
            nextWaveTimer?.Text = TimeHelper.GetFormattedShortTime(Math.Max(0, left));
            yield return second;
            // Tested after the wait, on the value already drawn, so the label gets its final zero
            // before the loop ends.
            if (left < 1)
                yield break;
        }
    }

    void SetProgressBar(bool onInit)
    {
        if (progressBar == null)
            return;
        // Hides the bar when there is nothing to measure; the working strategy shows it again.
        if (client is not { } current || room == null)
        {
            progressBar.SetActive(false);
            return;
        }
        // Rounded up and kept from going below zero: 12.3 seconds counts as 13.
        var passed = Math.Max(0, (int)MathF.Ceiling(current.GetCurrentTreatmentTime()));
        var required = (int)current.GetSolvaneCharacterInfo().GetTotalTreatTime(room);
        progressBar.SetBar(passed, required, progressBarType.shortTime, 0, onInit);
    }
}
