/*
 * Checks what analytics keep and write. The tests act through the game's own controllers, such as
 * the player, a finished building or the tutorial, and then read the result from Prefs, from a
 * save or from the local log file. The log file outlives a single test, so each test that reads it
 * deletes it first. Restarts are imitated by destroying the controller or building a new counter,
 * so that only stored data can carry over.
 */
namespace Solvane.Tests;

public class AnalyticsTests : PlayerFixture
{
    [Fact]
    public void The_daily_report_adds_up_outlives_a_restart_and_is_cleared_on_a_later_day()
    {
        // Asks for one number per parameter in the order of the enum's values, so adding or
        // renumbering a value changes the arrays expected below.
        static long[] Earned() =>
            [
                .. Enum.GetValues<DeltaDNAParameters>()
                    .Select(parameter =>
                        AnalyticsController.Instance.GetItemFromItemReport(
                            DeltaDNAEvent.dayCoins,
                            ReportSource.SingleTreatment,
                            ReportType.earn,
                            parameter
                        )
                    ),
            ];

        DeltaDNAController.OnNewSession();
        player.AddCoins(10, EconomySource.Treatment);
        player.AddCoins(10, EconomySource.Treatment);
        // Pausing the game is what writes the report to Prefs; the two earnings of 10 appear there
        // as one sum of 20.
        Engine.SetPaused(true);
        Assert.Contains("\"earnSumSingleTreatment\":20", Prefs.GetString(AnalyticsStrings.ITEMS_AQUIRED_CASHE_JSON));

        // With the controller gone, the numbers read after the next session start can only have
        // come from the stored report.
        AnalyticsController.Instance.Owner.DestroyNow();
        Clock.Simulate(Clock.UtcNow.AddHours(8));
        DeltaDNAController.OnNewSession();
        Assert.Equal([20, 2, 1], Earned());

        // Eight hours were still within the reported day and ten are past it, which depends on the
        // hour at which the fixture starts the clock. The stored copy must go as well, or a
        // restart would bring the old numbers back.
        Clock.Simulate(Clock.UtcNow.AddHours(2));
        DeltaDNAController.OnNewSession();
        Assert.Equal([0, 0, 0], Earned());
        Assert.False(Prefs.HasKey(AnalyticsStrings.ITEMS_AQUIRED_CASHE_JSON));
        Assert.DoesNotContain(log, entry => entry.Kind == LogKind.Error);
    }

    [Fact]
    public void Buildings_finished_at_home_and_each_rise_of_the_progress_mark_reach_the_local_log()
    {
        Directory.CreateDirectory(Host.DataFolder);
        File.Delete(LocalAnalyticsLog.FilePath);
        // The value 3 makes the progress mark rise at every third building finished at home.
        AnalyticsController.Instance.CheckProgressReportAvailability(
            new Dictionary<string, string> { ["ProgressReport"] = "3" }
        );
        // The second building is finished while visiting and must leave no line, so four rounds
        // count as three buildings.
        foreach (var isVisiting in (bool[])[false, true, false, false])
        {
            VisitingController.IsVisiting = isVisiting;
            new BuildingFinishedAction("Sauna").SendEvents();
        }

        // The first two home buildings carry mark 0. The third raises it to 1, and the line about
        // the rise is written before the building's own line, which already carries the new mark.
        Assert.Collection(
            File.ReadAllLines(LocalAnalyticsLog.FilePath),
            line => Assert.Contains("\"order_id\":\"0\"", line),
            line => Assert.Contains("\"order_id\":\"0\"", line),
            line => Assert.Contains("progress_spenders_check", line),
            line => Assert.Contains("\"order_id\":\"1\"", line)
        );
    }

    [Fact]
    public void A_level_up_reports_the_level_reached()
    {
        Directory.CreateDirectory(Host.DataFolder);
        File.Delete(LocalAnalyticsLog.FilePath);
        player.actualLevel = 7;
        AnalyticsController.Instance.ReportLevelUp();

        // Other events may share the log, so only the lines for this one are counted.
        var line = Assert.Single(File.ReadAllLines(LocalAnalyticsLog.FilePath), entry =>
            entry.Contains("\"level_up\"")
        );
        Assert.Contains("\"level_id\":\"7\"", line);
    }

    [Fact]
    public void A_guide_answered_in_the_tutorial_reports_its_step_by_name_and_a_step_moving_on_by_itself_does_not()
    {
        Directory.CreateDirectory(Host.DataFolder);
        File.Delete(LocalAnalyticsLog.FilePath);
        tutorial.Enable = true;
        TutorialChains.Install(
            TutorialChains.Step(StepTag.terms_of_service, nameof(WelcomePopupStep)),
            TutorialChains.Step(StepTag.welcome, nameof(NoLogicStep), StepInfoType.FullScreenPopup),
            TutorialChains.Step(StepTag.tut_end_1)
        );
        tutorial.Load(new Save());
        // Loading has already moved past the first step without a log line, and the answer goes to
        // the welcome step. A single line in the whole log therefore covers both halves of the
        // rule.
        TutorialUIController_QRN.SetNextStep(tutorial.LinearTutorialSet!.CurrentStep!.stepInfo);

        var line = Assert.Single(File.ReadAllLines(LocalAnalyticsLog.FilePath));
        Assert.Contains("\"tutorial\"", line);
        Assert.Contains("\"step_id\":\"welcome\"", line);
    }

    /// <summary>
    /// In the first row the repeated day 2 and the step back to day 1 change nothing, day 3 brings
    /// the count to 3 and reports it, and day 4 is ignored, so the last day stays 03/03. In the
    /// second row the gap before day 4 starts again at 1, and day 5 makes 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2, 1, 3, 4 }, 3, true, "03/03/2024")]
    [InlineData(new[] { 1, 2, 4, 5 }, 2, false, "03/05/2024")]
    public void Days_in_a_row_are_counted_across_saves_until_the_third(
        int[] days,
        int counted,
        bool isReported,
        string lastDay
    )
    {
        var save = new Save();
        foreach (var day in days)
        {
            // A new counter for each day means that only the save links the sessions.
            var counter = new ContinousPlayController();
            counter.Load(save);
            counter.OnSessionStart(new(2024, 3, day));
            counter.Save(save);
        }

        Assert.Equal(
            (counted, isReported, lastDay),
            (save.ContinousPlayDaysCounter, save.ContinousPlayEventSend, save.ContinousPlayLastSession)
        );
    }
}
