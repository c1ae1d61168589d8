namespace Solvane.Journeys;

public class SmallTalkJourneys
{
    const string Massage = "Massage";

    static TreatmentRoom Room => Player.Room(Massage);

    [Fact]
    public void The_lines_of_diahs_chapter_talk_appear_one_by_one_and_a_tap_on_the_island_closes_them()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var (story, chapter) = DiahsTalkDue();

            // Pressed and let go without the click's usual pause, so that the first lines are seen coming.
            Player.PressAt(Targets.Locate(Room.GetBadgeController()!.Owner)!.Value);
            Player.Release();
            var panel = Scenes.Find<SmalltalkPanelUI>()!;
            var bubbles = panel.smalltalkBubblesManager;
            var talk = story.GetAllSmallTalkWithChapterTags(chapter.Tags)!.First();
            Assert.Equal(talk.Answers.Count, bubbles.GetViewSize()); // The chapter's first talk, not an everyday one.
            Assert.Equal([talk.Name], chapter.SmallTalksCompletedNames);

            // Each line shows a little after the one before, and the hint to go on only after the last.
            // Those already out when the click's pause ended came at unknown moments and are not timed.
            var early = bubbles.GetViews().Count(view => view.Owner.ActiveInHierarchy);
            Assert.InRange(early, 1, bubbles.GetViewSize() - 2);
            List<double> shownAt = [];
            for (var waited = 0.0; waited < 0.6 * (bubbles.GetViewSize() + 1); waited += 0.05)
            {
                var shown = bubbles.GetViews().Count(view => view.Owner.ActiveInHierarchy);
                while (shownAt.Count < shown)
                    shownAt.Add(waited);
                if (shown < bubbles.GetViewSize())
                    Assert.False(panel.closeInfoObject.ActiveInHierarchy, "the hint showed before the last line");
                Player.Wait(0.05);
            }
            Assert.Equal(bubbles.GetViewSize(), shownAt.Count);
            var timed = shownAt.Skip(early).ToList();
            foreach (var (before, after) in timed.Zip(timed.Skip(1)))
                Assert.InRange(after - before, 0.45, 0.7);
            Assert.True(panel.closeInfoObject.ActiveInHierarchy);

            Player.PressAt(Player.OnScreen(Room.Centre) + new System.Numerics.Vector2(0, 260));
            Player.Release();
            Player.Wait(0.2);
            Assert.False(UIManager.IsPanelShown(UiPanel.SmallTalkUI));
        });
    }

    /// <summary>Diah's chapter is open and the guest in her massage room is due for a talk.</summary>
    static (StoryController, StoryChapter) DiahsTalkDue()
    {
        Staging.Place(Massage);
        Staging.SetLevel(9);
        var story = StoryController.Instance;
        story.RefreshAllChapters();
        var chapter = story
            .storyCharacters.Values.SelectMany(character => character.storyChapters)
            .First(chapter => chapter.Code == "diah_c1_lvl3");
        story.OpenChapter(chapter);
        Player.WaitForClientAt(Massage);
        Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
        Player.Treat(Massage);
        Player.Until(() => Room.IsLastSmallTalkReadyToStart(), "the small talk to be due");
        return (story, chapter);
    }

    /// <summary>"Tap the island to go on": a tap on a building, the guest house or the talker's own room, is a tap on the island too.</summary>
    [Theory]
    [InlineData("guest_house")]
    [InlineData(Massage)]
    public void A_tap_on_a_building_closes_the_talk_as_a_tap_on_the_island_does(string building)
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            DiahsTalkDue();
            Player.ClickOn(Room.GetBadgeController()!.Owner);
            var panel = Scenes.Find<SmalltalkPanelUI>()!;
            Player.Until(() => panel.closeInfoObject.ActiveInHierarchy, "the talk's last line", 10);
            var tapped = SolvaneAreasMapController.Map.FindRotatableObject(building)!;
            Player.PressAt(Player.OnScreen(tapped.Centre));
            Player.Release();
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.SmallTalkUI), "the talk closed", 3);
        });
    }

    [Fact]
    public void A_talk_closed_by_a_tap_on_its_lines_leaves_the_next_press_and_the_escape_key_to_the_game()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            DiahsTalkDue();
            Player.ClickOn(Room.GetBadgeController()!.Owner);
            var panel = Scenes.Find<SmalltalkPanelUI>()!;
            Player.Until(() => panel.closeInfoObject.ActiveInHierarchy, "the talk's last line", 10);
            Player.ClickOn(panel.talkPanel);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.SmallTalkUI), "the talk closed", 3);

            // Nothing is left open: Escape asks whether to quit at once, not after a first press that closes nothing.
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.QuitGamePopup), "the quit question", 3);
        });
    }
}
