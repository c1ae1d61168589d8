namespace Solvane.Journeys;

/// <summary>Faults that the bot's long games found, each played again through the screens where it showed.</summary>
public class FoundByBotJourneys
{
    /// <summary>
    /// The orchard opens while the clay pit's hover, just used to plant, is still open: the lesson's hand waits for the
    /// hover to close, where it once never came and left "Tap the empty plot" with nothing to point at.
    /// </summary>
    [Fact]
    public void The_orchards_first_lesson_points_at_its_plot_once_a_hover_left_open_closes()
    {
        using var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var pit = Staging.OpenClayPit();
            var plot = Staging.OpenOrchard();
            Staging.PastTheChain();
            Player.Look(pit.Centre);
            Player.Tap(pit);
            Player.Until(() => UIController.Instance.ActiveHover != null, "the pit's hover", 5);
            TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.Orchard);
            Player.Wait(1.5);
            Assert.NotNull(UIController.Instance.ActiveHover);

            UIController.Instance.CloseActiveHover();
            Player.Until(() => Bot.Pointed() is not null, "the hand on the orchard's empty plot", 3);
            Assert.Equal(
                StepTag.open_orchard_hover,
                TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep?.stepInfo.StepTag
            );
            Player.Look(plot.Centre);
            Player.Tap(plot);
            Player.Until(
                () =>
                    TutorialController_QRN.Instance.CurrentQuestTutorialSet?.CurrentStep?.stepInfo.StepTag
                    == StepTag.start_tree_grow,
                "the lesson's next step",
                3
            );
        });
    }
}
