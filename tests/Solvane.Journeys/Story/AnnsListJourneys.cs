namespace Solvane.Journeys;

public class AnnsListJourneys
{
    static QuestsTaskPanelUI Row(int index) => ChapterLookup.StoryPopup!.GetTaskPanel(index)!.Get<QuestsTaskPanelUI>()!;

    static bool CanCollect(int index) => Row(index).coinCollectButton.Owner.ActiveInHierarchy;

    /// <summary>Taps a row's Collect and answers the coins it brought, once the next task has slid into the row.</summary>
    static int Collect(int index)
    {
        var coins = GameState.Instance.CoinAmount;
        Player.ClickOn(Row(index).coinCollectButton.Owner);
        Player.Wait(0.5);
        return GameState.Instance.CoinAmount - coins;
    }

    static List<PlantField> Fields => SolvaneAreasMapController.Map.allPlantFieldOnMap;

    static bool AnnShows => ChapterLookup.Portrait(StoryCharacter.StoryCharacterTag.ann_character) is not null;

    /// <summary>What Ann's list shows, task by task, as progress of goal.</summary>
    static string[] Counts() =>
        [.. Staging.AnnsList().GetStoryQuests().Select(quest => $"{quest.GetTaskProgress(0)}/{quest.GetTaskGoal(0)}")];

    /// <summary>Sweeps the sickle, or the seed with the pull down, over the six fields.</summary>
    static void Sweep(bool sow = false) =>
        PlantFieldStepJourneys.SweepFrom(
            Fields[0],
            hover => sow ? hover.GetSeedElement(new(ItemType.BaseItem, 1))!.Owner : hover.GetCollectElement()!.Owner,
            Fields,
            pullDown: sow
        );

    static void ClearATree()
    {
        Staging.Give(new(ItemType.SpecialItem, 7), 1);
        var tree = Staging.Obstacles(ObstacleType.tree).First();
        Player.Tap(tree);
        Player.Until(() => RemoveObstacleHover.GetActive() is not null, "the tree's hover");
        Player.PressOn("Tool");
        Player.GlideTo(Game.Tile(tree.position.x, tree.position.y));
        Player.Release();
        Player.Until(() => !tree.IsStanding, "the tree to be cleared", 30);
    }

    /// <summary>
    /// The list counts only while Ann's portrait is the only one on the strip: what a player does with her list on
    /// show counts, also after a restart; while another chapter's portrait takes her place nothing counts, and once it
    /// is gone the counting goes on from where it stood.
    /// </summary>
    [Fact]
    public void Ann_s_list_counts_what_is_done_while_it_shows_and_waits_while_another_chapter_shows()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(10);
            var list = Staging.AnnsList();
            list.MapRandomQuests();
            var harvest = list.cachedRandomStoryQuest.First(quest =>
                quest.GetActionType(0) == StoryAction.StoryActionType.HARVEST
            );
            harvest.storyQuestActions![0].Item!.OverrideTag(Fields[0].producedItem!.ToString());
            harvest.storyQuestActions[0].Amount = 12;
            var remove = Staging.AnnsTask(StoryAction.StoryActionType.REMOVE, "ANY_OBSTACLE");
            remove.storyQuestActions![0].Amount = 4;
            (list.quests[0], list.quests[1]) = (remove, harvest);
            list.SetState(StoryChapterState.StoryChapterStateType.InProgress);
            list.RefreshCurrentState(true);
            Assert.True(AnnShows);
            Assert.Equal("0/4 0/12 0/2", string.Join(" ", Counts()));

            Sweep();
            ClearATree();
            Assert.Equal("1/4 6/12 0/2", string.Join(" ", Counts()));
            Sweep(sow: true);
        });
        game.Restart(after: TimeSpan.FromMinutes(2));
        game.Do(() =>
        {
            Player.Until(() => AnnShows, "Ann's portrait after the restart");
            Sweep();
            ClearATree();
            Assert.Equal("2/4 12/12 0/2", string.Join(" ", Counts()));

            // Diah's chapter, ready to open once her room stands, takes the strip: Ann's list waits.
            Staging.Place("Massage");
            Player.Until(() => !AnnShows, "Diah's chapter to take the strip");
            ClearATree();
            Assert.Equal("2/4 12/12 0/2", string.Join(" ", Counts()));

            // Her chapters of the level told to the end, the strip is Ann's again and the list counts on.
            var story = StoryController.Instance;
            while (story.GetChaptersToOpen().Values.FirstOrDefault() is { } next)
            {
                story.OpenChapter(next);
                story.FinishChapter(next);
            }
            Player.Until(() => AnnShows, "Ann's portrait back");
            ClearATree();
            Player.WaitForClientAt("Massage");
            Staging.Order("Massage", seconds: 5, coins: 20, experience: 3);
            Player.Treat("Massage");
            Player.CollectPay("Massage");
            Assert.Equal("3/4 12/12 1/2", string.Join(" ", Counts()));
        });
    }

    [Fact]
    public void A_task_s_coins_do_not_do_the_next_task_and_every_collect_shown_pays()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var list = Staging.AnnsListPaying(38);
            var reward = AlgorithmHolder.GetStoryDynamicQuestCoinRewardAmountForLevel(38);
            Assert.True(reward >= 500, $"At level 38 a task pays {reward}, less than the 500 the next asks for.");
            Player.TapAnn();
            Player.Until(() => ChapterLookup.StoryPopup?.GetTaskPanel(1) is not null, "Ann's list", 5);
            Assert.True(CanCollect(0) && CanCollect(1));

            // The first task pays; the "earn coins" in its place starts from nothing and has nothing to collect.
            Assert.Equal(reward, Collect(0));
            var earn = list.GetStoryQuests()[0];
            Assert.Equal(StoryAction.StoryActionType.EARN, earn.GetActionType(0));
            Assert.Equal((0, 500), (earn.GetTaskProgress(0), earn.GetTaskGoal(0)));
            var shown = ChapterLookup.StoryPopup!.GetTaskPanel(0)!.Get<QuestsTaskPanelControler>()!.Data;
            Assert.Equal((0, 500), (shown.currentAmount, shown.requiredAmount));
            Assert.False(CanCollect(0));
            // What is earned afterwards counts.
            GameState.Instance.AddCoins(120, EconomySource.ChapterBox);
            Assert.Equal(120, earn.GetTaskProgress(0));

            // The second brings a task already done: its Collect shows at once, and pays without reopening the list.
            Assert.Equal(reward, Collect(1));
            Assert.True(list.GetStoryQuests()[1].IsCompleted);
            Assert.True(CanCollect(1));
            Assert.Equal(reward, Collect(1));
        });
    }

    [Fact]
    public void In_Ann_s_talk_a_done_task_s_coin_button_collects_it_and_shows_the_task_in_its_place()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var list = Staging.AnnsListPaying(38);
            var reward = AlgorithmHolder.GetStoryDynamicQuestCoinRewardAmountForLevel(38);
            UIManager.Show(UiPanel.DialoguePopup);
            var talk = UIManager.Get<DialoguePopupInitializer>(UiPanel.DialoguePopup);
            talk.InitChapterTalk(list);
            var rows = talk.Controller.popupUI.tasksScrollPanelManager;
            Player.Until(() => rows.GetViewSize() > 0, "Ann's tasks in her talk", 5);
            var row = rows.GetView(0).popupUI;
            Assert.True(row.hintTipButton.Owner.ActiveInHierarchy && row.checkmark.ActiveInHierarchy);
            var coins = GameState.Instance.CoinAmount;
            Player.ClickOn(row.hintTipButton.Owner);
            Assert.Equal(coins + reward, GameState.Instance.CoinAmount);
            // The "earn coins" in its place has nothing done yet, and nothing to claim.
            Player.Frames(2);
            Assert.False(row.hintTipButton.Owner.ActiveInHierarchy);
            Assert.Equal(StoryAction.StoryActionType.EARN, list.GetStoryQuests()[0].GetActionType(0));
        });
    }

    [Fact]
    public void The_bot_taps_a_collect_that_pays_nothing_once_tells_it_and_goes_on_with_the_resort()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.AnnsListPaying(38);
            Player.TapAnn();
            Player.Until(() => ChapterLookup.StoryPopup?.GetTaskPanel(0) is not null, "Ann's list", 5);
            // Every Collect of the list is made dead, as one left unbound would be.
            for (var index = 0; index < 3; index++)
                Row(index).coinCollectButton.SetButton(() => { }, singleUse: true);
        });
        List<BotStep> steps = [];
        for (var turn = 0; turn < 40 && !steps.Any(step => step.Fault is not null); turn++)
            steps.Add(game.Ask(() => Bot.Step()));
        var told = Assert.Single(steps, step => step.Fault is not null);
        Assert.Contains("paid nothing", told.Fault);
        Assert.DoesNotContain(steps, step => step.Did.Contains("task's coins", StringComparison.Ordinal));
        Assert.False(game.Ask(() => UIManager.IsPanelShown(UiPanel.StoryPopup)));

        // The list is left alone a while: the bot does not open it again to tap the same button.
        for (var turn = 0; turn < 10; turn++)
        {
            var step = game.Ask(() => Bot.Step());
            Assert.DoesNotContain("ann_character's portrait", step.Did, StringComparison.Ordinal);
            Assert.Null(step.Fault);
        }
    }

    /// <summary>
    /// A level-up that opens over Ann's list as the bot taps a Collect takes the tap: the bot's miss, which its next
    /// turn closes before it collects, where it once told a Collect that paid nothing.
    /// </summary>
    [Fact]
    public void The_bot_whose_collect_a_level_up_takes_closes_it_and_collects_without_a_fault()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.AnnsListPaying(38);
            Routines.Run(LevelUpAtTheFirstTapInTheList());
        });
        List<BotStep> steps = [];
        for (
            var turn = 0;
            turn < 40 && !steps.Any(step => step.Did.Contains("task's coins", StringComparison.Ordinal));
            turn++
        )
            steps.Add(game.Ask(() => Bot.Step()));
        Assert.All(steps, step => Assert.Null(step.Fault));
        Assert.Contains(steps, step => step.Did.Contains("covered by LevelUpScreen", StringComparison.Ordinal));
        Assert.Contains(steps, step => step.Did.Contains("task's coins", StringComparison.Ordinal));

        static IEnumerator LevelUpAtTheFirstTapInTheList()
        {
            while (!(UIManager.IsPanelShown(UiPanel.StoryPopup) && Input.IsHeld()))
                yield return null;
            Staging.LevelUpScreen();
        }
    }
}
