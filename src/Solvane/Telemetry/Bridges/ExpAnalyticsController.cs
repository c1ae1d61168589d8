/*
 * Turns experience gained on a level into funnel reports, one for each multiple of the level's
 * step.
 */
namespace Solvane;

/// <summary>Reports each step of experience on the watched levels once.</summary>
public sealed class ExpAnalyticsController
{
    /// <summary>The size of a step, by level.</summary>
    private readonly Dictionary<int, int> targetLevels = new() { [4] = 5 };

    /// <summary>
    /// With a step of 5 on level 4, an amount of 12 covers 0, 5 and 10. If 0 and 5 are already
    /// logged, only 10 is reported, so a jump over several steps loses none.
    /// </summary>
    public void ExpAmountChanged_Notification(ExpAmountChangedEventArgs progress)
    {
        if (!targetLevels.TryGetValue(progress.level, out var step))
            return;

        // The step must be above zero, or this loop would not end.
        for (var experience = 0; experience <= progress.expOnLevel; experience += step)
        {
            if (CacheManager.IsExpLoggedOnLevel(progress.level, experience))
                continue;

            // Marked before it is reported, so a report that throws is not repeated on the next
            // change.
            CacheManager.SaveExpLogingOnLevel(progress.level, experience);
            AnalyticsController.Instance.ReportFunnel(
                nameof(AnalyticsFunnel.Exp),
                experience,
                $"lvl_{progress.level}_exp_{experience}"
            );
        }
    }
}
