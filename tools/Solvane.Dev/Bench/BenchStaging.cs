using System.Diagnostics;
using System.Runtime;

namespace Solvane.Dev;

/// <summary>Fills a resort with placed objects from the catalogue, and times its rules, inside a driven game.</summary>
public static class BenchStaging
{
    /// <summary>Small things of one tile, so that many fit on the land a new resort has.</summary>
    static readonly string[] fillers = ["daisies", "palm3", "small_hedge", "tulips", "fern", "hibiscus"];

    public static int PlacedCount => Scenes.FindAll<RotatableObject>().Count;

    /// <summary>Places objects until the island holds the given number, and answers how many it holds.</summary>
    public static int Fill(int count)
    {
        for (var next = 0; PlacedCount < count; next++)
            try
            {
                Staging.Place(fillers[next % fillers.Length]);
            }
            catch (InvalidOperationException)
            {
                break;
            }
        Player.Frames(10);
        return PlacedCount;
    }

    /// <summary>Enough for the calendar's popup to come up on a resort that has just loaded.</summary>
    const double GiftPatience = 30;

    /// <summary>
    /// Takes the calendar's gift of the day as a player does, and follows the festival's lesson where it stands beside
    /// it: its message asks for the festival's button, and stays at every start until that is tapped. The launches that
    /// come back on the same day then open on the resort, not on a popup or a message in front of the map the frames
    /// pan; a resort that still shows one is not the one measured, and stops the bench.
    /// </summary>
    public static void TakeDaysGift()
    {
        var taken = false;
        Player.Until(
            () =>
            {
                if (Player.IsFestivalLessonStanding && !UIManager.IsOnStack(UiPanel.DailyRewardPopup))
                    Player.PassFestivalLesson();
                else if (!taken && UIManager.IsPanelShown(UiPanel.DailyRewardPopup))
                    taken = Player.CollectDailyReward();
                return taken && !Player.IsFestivalLessonStanding && UIManager.IsStackEmpty;
            },
            "the day's gift to be taken, with nothing left open",
            GiftPatience
        );
        RequireNothingOpen("after the day's gift");
    }

    /// <summary>Stops the bench when a panel or a lesson's message stands in front of the resort.</summary>
    public static void RequireNothingOpen(string when)
    {
        var open = UIManager.Stack.Select(panel => panel.panelType.ToString()).ToList();
        var lessons = TutorialController_QRN.Instance;
        if (lessons.CurrentQuestTutorialSet?.CurrentStep is { } step)
            open.Add($"the lesson {step.stepInfo.StepTag}");
        if (TutorialValues_QRN.IsTutorialEnabled && lessons.LinearTutorialSet?.CurrentStep is { } linear)
            open.Add($"the tutorial's {linear.stepInfo.StepTag}");
        if (CalendarController.Current is { IsPopupWaiting: true })
            open.Add("the calendar's popup, waiting");
        if (open.Count > 0)
            throw new DriveException(
                $"The bench's resort is not clear {when}: {string.Join(", ", open)} would stand over the measured frames."
            );
    }

    /// <summary>Timed frames that the runtime spent compiling or collecting in, which a steady figure has none of.</summary>
    public sealed record UpdateTimes(
        double Milliseconds,
        double FastestRun,
        double SlowestRun,
        long CompiledMethods,
        int Collections
    );

    /// <summary>Half a second of frames in which nothing new is compiled: the rules run as they will from now on.</summary>
    const int QuietFrames = 30;
    const double MostWarmingSeconds = 20;

    /// <summary>
    /// Timed runs of frames with half a second of paced play between them: a tenth of a millisecond's update is swayed
    /// by what else the machine does in that moment, and the middle run's figure stands for the resort.
    /// </summary>
    const int TimedPasses = 9;

    /// <summary>
    /// The 95th-percentile time, in milliseconds, of one update without drawing, the median of several timed runs. The
    /// rules first run until the runtime has stopped compiling them anew, as their first calls run unoptimised code that
    /// is replaced in the background a moment later; and the garbage of filling the resort is collected, so that its
    /// collection does not fall among the timed frames. What the rules themselves compile or collect while timed is
    /// counted beside the time.
    /// </summary>
    public static UpdateTimes UpdateMilliseconds(int frames)
    {
        var warming = Stopwatch.GetTimestamp();
        for (
            var quiet = 0;
            quiet < QuietFrames && Stopwatch.GetElapsedTime(warming).TotalSeconds < MostWarmingSeconds;
            quiet++
        )
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            // Paced as a player's frames are, so that the compiler's delay before it optimises passes as it would.
            Player.Frames(1);
            Thread.Sleep(TimeSpan.FromSeconds(Clock.Step));
            if (JitInfo.GetCompiledMethodCount() != compiled)
                quiet = -1;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var (compiledBefore, collectionsBefore) = (JitInfo.GetCompiledMethodCount(), GC.CollectionCount(0));
        var passes = new double[TimedPasses];
        var times = new double[frames];
        for (var pass = 0; pass < TimedPasses; pass++)
        {
            if (pass > 0)
                for (var rest = 0; rest < QuietFrames; rest++)
                {
                    Player.Frames(1);
                    Thread.Sleep(TimeSpan.FromSeconds(Clock.Step));
                }
            for (var frame = 0; frame < frames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                Player.Frames(1);
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            passes[pass] = Percentile.Of(times, 0.95);
        }
        return new(
            Percentile.Of(passes, 0.5),
            passes.Min(),
            passes.Max(),
            JitInfo.GetCompiledMethodCount() - compiledBefore,
            GC.CollectionCount(0) - collectionsBefore
        );
    }
}
