using static Solvane.Journeys.StepChain;

namespace Solvane.Journeys;

/// <summary>The short tutorials that the game ships beside its chain: a task's help, and the lessons that come once.</summary>
public class QuestTutorialJourneys
{
    const string Massage = "Massage";

    static QuestType? Running() =>
        (TutorialController_QRN.Instance.CurrentQuestTutorialSet as QuestTutorialSet)?.questType;

    /// <summary>A resort past the chain whose player keeps the tutorial on, as one who followed it to its end.</summary>
    static Game PastTheChain()
    {
        var game = Game.StartNew(new() { Tutorial = true });
        game.Do(() =>
        {
            var tutorial = TutorialController_QRN.Instance;
            tutorial.LinearTutorialSet = null;
            tutorial.Enable = false;
            Scenes.Find<UIManager>()!.CloseAllPanels();
            new HUDPanelInitialize().InitializeHome(show: true, updateCounters: true);
        });
        return game;
    }

    static void WaitForFestival()
    {
        var events = ReferenceHolder.Get().globalEventController;
        Player.Until(
            () => events.GlobalEventInitialized && events.CurrentState != GlobalEventStateType.None,
            "the festival",
            20
        );
    }

    [Fact]
    public void A_task_s_help_leads_to_the_shop_or_the_market_and_a_donation_has_none()
    {
        // Help is asked for, so it comes whether or not the tutorial is on.
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(7);
            Player.Until(() => UIManager.isStackEmpty(), "the level-up screen to close");
            var tutorial = TutorialController_QRN.Instance;

            // A room not built yet: the hand on the shop's button, and the shop's opening ends the help.
            var build = Staging.StoryTask(
                StoryAction.StoryActionType.BUILD,
                StoryAction.StoryActionSubject.TREATMENT_ROOM,
                "NailArtist"
            );
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = build });
            var shopButton = HUDPanelUI.Current!.GetShopButton().Owner;
            Player.Until(() => Pointed == shopButton, "the hand on the shop's button");
            Player.ClickOn(shopButton);
            Assert.True(Running() is null, $"After the shop's button the help {Running()} still runs.");
            Assert.Null(Pointed);
            Player.Press(Key.Escape);
            Player.Until(() => UIManager.isStackEmpty(), "the shop to close");

            // Something to buy: the camera goes to the market and the hand stands on it.
            var buy = Staging.StoryTask(
                StoryAction.StoryActionType.BUY,
                StoryAction.StoryActionSubject.RESOURCE,
                "BaseItem(1)"
            );
            tutorial.StartTutorialForQuest(QuestType.POI, new() { storyAction = buy });
            var market = ReferenceHolder.Get().Zededadud;
            Player.Until(() => HandOn(market.Owner), "the hand on the market");
            var camera = ReferenceHolder.Get().engine.MainCamera;
            Player.Until(
                () => Vector3.Distance(camera.LookingAt with { Y = 0 }, new(49, 0, 100)) < 1.5f,
                "the camera at the market",
                5
            );

            // A donation and a filling ask for nothing to be found: their tasks show no help button.
            foreach (var type in new[] { StoryAction.StoryActionType.DONATE, StoryAction.StoryActionType.FILL })
            {
                var quest = new StoryQuest();
                quest.AddAction(Staging.StoryTask(type, StoryAction.StoryActionSubject.RESOURCE, "BaseItem(1)"));
                Assert.False(TutorialValues_QRN.IsTutorialButtonInChapterTaskActive("ann_c2_lvl7", 0, quest));
            }
            var room = new StoryQuest();
            room.AddAction(build);
            Assert.True(TutorialValues_QRN.IsTutorialButtonInChapterTaskActive("ann_c2_lvl7", 0, room));
        });
    }

    [Fact]
    public void The_festival_s_lesson_runs_once_and_not_again_after_a_reload()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            Staging.SetLevel(9);
            WaitForFestival();
            Player.Until(() => Targets.IsOnScreen("Event"), "the festival's button", 5);
            // The festival's button shows, and its lesson comes by itself.
            Player.Until(() => Running() == QuestType.GlobalEventTutorial, "the festival's lesson", 10);
            Player.Until(
                () => Pointed == HUDPanelUI.Current!.GetGlobalEventButton().Owner,
                "the hand on the festival's button",
                5
            );
            Player.Click("Event");
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Get().GlobalEventsTutorialCompleted);
        });
        game.Restart();
        game.Do(() =>
        {
            WaitForFestival();
            Scenes.Find<UIManager>()!.CloseAllPanels();
            HUDPanelUI.Current!.SetGlobalEventButtonActive(true);
            Assert.NotEqual(QuestType.GlobalEventTutorial, Running());
        });
    }

    [Fact]
    public void The_small_talk_s_lesson_runs_once_and_not_again_after_a_reload()
    {
        using var game = PastTheChain();
        game.Do(() =>
        {
            // The festival's lesson, had already, would take the small talk's place.
            GameState.Get().GlobalEventsTutorialCompleted = true;
            Staging.Place(Massage);
            Staging.SetLevel(10);
            Player.Until(() => UIManager.isStackEmpty(), "the level-up screen to close");
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the small talk",
                60
            );
            Assert.Equal(QuestType.ChitChatTutorial, Running());
            Player.Until(() => HandOn(room), "the hand on the room", 5);
            Player.ClickOn(room.GetBadgeController()!.Owner);
            Player.Until(() => Running() is null, "the lesson to end", 5);
            Assert.True(GameState.Get().ChitChatTutorialCompleted);
        });
        game.Restart();
        game.Do(() =>
        {
            Scenes.Find<UIManager>()!.CloseAllPanels();
            var room = Player.Room(Massage);
            Player.Until(() => room.currentClient == null, "the treatment to end", 130);
            Player.CollectPay(Massage);
            ReferenceHolder.Get().clientWaveController.SpeedUpNextWaveTime(TreatmentRoomType.Massage);
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the next small talk",
                60
            );
            Assert.Null(Running());
        });
    }

    [Fact]
    public void With_the_tutorial_off_the_festival_and_the_small_talk_bring_no_lesson()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.Place(Massage);
            Staging.SetLevel(10);
            WaitForFestival();
            Scenes.Find<UIManager>()!.CloseAllPanels();
            HUDPanelUI.Current!.SetGlobalEventButtonActive(true);
            Assert.Null(Running());
            Player.WaitForClientAt(Massage);
            Staging.Order(Massage, seconds: 120, coins: 40, experience: 3);
            Player.Treat(Massage);
            var room = Player.Room(Massage);
            Player.Until(
                () => room.GetBadgeController()!.currentBadge == BadgeType.LastSmallTalk,
                "the small talk",
                60
            );
            Assert.Null(Running());
            Assert.False(GameState.Get().GlobalEventsTutorialCompleted);
            Assert.False(GameState.Get().ChitChatTutorialCompleted);
        });
    }
}
