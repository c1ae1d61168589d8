/*
 * Checks the rules of the story model: when a chapter is offered, how play fills its quests, how
 * chapters chain, how dynamic chapters swap claimed quests, and how small talks are drawn. Most
 * tests set the player's level, pass story data to OnStorySet, open or find a chapter, and raise
 * game events that the chapter listens to. A normal chapter moves from Teaser to Intro by level
 * and parent, then through InProgress, Claim and Thx to Epilogue. The last test leaves the
 * fixture's controller behind and checks that reloaded scenes do not pile up listeners.
 */
namespace Solvane.Tests;

public class StoryModelTests : StoryFixture
{
    [Fact]
    public void A_chapter_is_offered_once_the_level_is_reached_and_its_room_stands()
    {
        // The level is one short of the chapter's 3, so the chapter is only teased.
        player.actualLevel = 2;
        story.OnStorySet(Story((Massage, [Chapter("diah_c1_lvl3", 3)])));
        var first = Find("diah_c1_lvl3");
        Assert.Equal(StoryChapterState.StoryChapterStateType.Teaser, first.GetCurrentChapterState());

        player.actualLevel = 3;
        story.RefreshAllChapters();
        Assert.Equal(StoryChapterState.StoryChapterStateType.Intro, first.GetCurrentChapterState());
        // Reaching the level moves the state to Intro, but the list of chapters to open also asks
        // for the room. Once the room is added the chapter appears without another refresh.
        Assert.Empty(story.GetChaptersToOpen());

        rooms.Add(Diah);
        Assert.Same(first, story.GetChaptersToOpen()[Diah]);
    }

    [Fact]
    public void Ordinary_play_advances_the_tasks_and_a_finished_chapter_waits_for_its_claim()
    {
        player.actualLevel = 3;
        story.OnStorySet(
            Story(
                (
                    Massage,
                    [
                        Chapter(
                            "diah_c1_lvl3",
                            3,
                            quests: [Treat(2), Quest("EARN", "CURRENCY", 100, "CURRENCY_SOURCE", "ANY_COIN_SOURCE")]
                        ),
                    ]
                )
            )
        );
        var chapter = Find("diah_c1_lvl3");
        Treated("Massage");
        Assert.Equal(0, chapter.quests[0].GetTaskProgress(0)); // Not counted before the chapter is opened.

        story.OpenChapter(chapter);
        Treated("Massage");
        Treated("Hairdresser");
        Assert.Equal(1, chapter.quests[0].GetTaskProgress(0));

        // The gains add up to 130 against a goal of 100: 60 leaves the task open, and 70 completes
        // it with the progress held at 100.
        player.AddCoins(60, EconomySource.ChapterBox);
        player.AddCoins(70, EconomySource.ChapterBox);
        Assert.Equal(100, chapter.quests[1].GetTaskProgress(0));
        Assert.Equal(1, CompleteTaskEvents); // Told once, also when the gain overshoots.

        // One of two treatments is already counted, so three more overshoot and stop at 2. This
        // was the last open task, which moves the chapter to Claim.
        Treated("Massage", 3);
        Assert.Equal(2, chapter.quests[0].GetTaskProgress(0));
        Assert.Equal(2, CompleteTaskEvents);
        Assert.Equal(StoryChapterState.StoryChapterStateType.Claim, chapter.GetCurrentChapterState());

        // Claim does not pass by itself; NextState leads to the thanks, and FinishChapter closes
        // the chapter. The second call to FinishChapter must not list the code twice.
        chapter.NextState();
        Assert.Equal(StoryChapterState.StoryChapterStateType.Thx, chapter.GetCurrentChapterState());
        story.FinishChapter(chapter);
        story.FinishChapter(chapter);
        Assert.Equal(["diah_c1_lvl3"], story.GetCompletedStoryChaptersCodeNames());
        Assert.Equal(StoryChapterState.StoryChapterStateType.Epilogue, chapter.GetCurrentChapterState());
        Assert.Empty(story.GetAllOpenedChapters());
    }

    [Fact]
    public void The_next_chapter_needs_the_level_and_the_one_before_it()
    {
        // Level 6 is enough for both chapters, so the unfinished parent is all that keeps the
        // second one in Teaser.
        player.actualLevel = 6;
        story.OnStorySet(Story((Massage, [Chapter("diah_c1_lvl3", 3), Chapter("diah_c2_lvl6", 6, "diah_c1_lvl3")])));
        var second = Find("diah_c2_lvl6");
        Assert.Equal(StoryChapterState.StoryChapterStateType.Teaser, second.GetCurrentChapterState());
        Assert.Equal(2, second.ChapterNumber);

        var first = Find("diah_c1_lvl3");
        story.OpenChapter(first);
        Treated("Massage", 2);
        first.NextState();
        story.FinishChapter(first);
        // Finishing the parent must update the child's state by itself, as the test asks for no
        // refresh.
        Assert.Equal(StoryChapterState.StoryChapterStateType.Intro, second.GetCurrentChapterState());
    }

    [Fact]
    public void Chains_follow_the_placement_order_and_parents_that_cannot_be_placed_stop_the_build()
    {
        story.OnStorySet(
            Story(
                (
                    Massage,
                    [
                        Chapter("a", 99),
                        Chapter("b", 99, "a"),
                        Chapter("c", 99, "a"),
                        Chapter("d", 99, "b"),
                        Chapter("lost", 99, "nothing"),
                    ]
                )
            )
        );
        // The child d follows its parent b before the chain returns to c, the second child of a,
        // and the numbers follow that order. The chapter "lost" names a parent that does not
        // exist; it is left out, and the story still counts as in sync.
        var chain = Assert.Single(story.SortedChapters);
        Assert.Equal(["a", "b", "d", "c"], chain.Select(chapter => chapter.Code));
        Assert.Equal([1, 2, 3, 4], chain.Select(chapter => chapter.ChapterNumber));
        Assert.True(story.StoryIsSync);

        // Here x and y wait for each other and z waits for x, so none can ever be placed. The
        // limit of 50 ends the attempts, and the story must then not claim to be in sync.
        story.MAX_ITERATIONS = 50;
        story.OnStorySet(Story((Massage, [Chapter("x", 99, "y"), Chapter("y", 99, "x"), Chapter("z", 99, "x")])));
        Assert.False(story.StoryIsSync);
    }

    [Fact]
    public void A_character_whose_chapters_are_all_opened_keeps_them_and_each_is_attached_once()
    {
        player.actualLevel = 3;
        rooms.Add(Diah);
        var data = Story((Massage, [Chapter("diah_c1_lvl3", 3)]));
        story.OnStorySet(data);
        story.OpenChapter(Find("diah_c1_lvl3"));

        // The opened chapter is already held by the save store when the same data arrives again.
        // It must be attached to its character from there, and not built a second time beside it.
        story.OnStorySet(data);
        var character = story.storyCharacters[Diah];
        Assert.Single(character.storyChapters);
        Assert.Single(story.SortedChapters);

        // A dynamic chapter that opens itself while the story is being built is listed once.
        player.actualLevel = 4;
        var guide = Story(("ann_character", [Dynamic("ann_c1_lvl4", 4)]));
        // The first build opens the chapter on its own, so the second one meets it both in the
        // data and among the opened chapters.
        story.OnStorySet(guide);
        story.OnStorySet(guide);
        Assert.Single(story.storyCharacters[StoryCharacter.StoryCharacterTag.ann_character].storyChapters);
    }

    [Fact]
    public void A_dynamic_chapter_opens_itself_pays_a_claimed_quest_once_and_swaps_in_another()
    {
        player.actualLevel = 4;
        story.OnStorySet(Story(("ann_character", [Dynamic("ann_c1_lvl4", 4)])));
        // The cast holds because type_dynamic is built as StoryChapterDynamic, which adds claiming
        // and swapping to the common chapter.
        var guide = (StoryChapterDynamic)Find("ann_c1_lvl4");
        Assert.True(story.IsChapterCodeNameOpened("ann_c1_lvl4"));
        Assert.Equal(StoryChapterState.StoryChapterStateType.InProgress, guide.GetCurrentChapterState());
        Assert.Equal(2, guide.GetStoryQuests().Count);

        Assert.False(guide.ChangeQuestWithIndex(0)); // Not done yet: nothing to claim.
        guide.Restart();
        // The first shown quest has a goal of 1, so a single treatment completes it.
        Treated("Massage");
        Assert.True(guide.quests[0].IsCompleted);
        var claimed = guide.quests[0];
        Assert.True(guide.ChangeQuestWithIndex(0));
        Assert.NotSame(claimed, guide.quests[0]);
        Assert.Equal(2, guide.quests.Count); // The spare quest took its place.
        // Index 0 now holds the replacement, which is not completed. A repeated claim on the same
        // position is therefore refused and does not swap again.
        Assert.False(guide.ChangeQuestWithIndex(0));
        Assert.Equal(StoryChapterState.StoryChapterStateType.InProgress, guide.GetCurrentChapterState());
    }

    /// <summary>
    /// Ann's list at a level whose reward (650) is above its "earn coins" goal (500): the claimed task is replaced by
    /// another "earn coins", from the spare list or from the draw.
    /// </summary>
    [Theory]
    [InlineData(1, "spare")]
    [InlineData(2, "drawn")]
    public void A_claimed_quest_s_coins_do_not_count_for_the_quest_that_takes_its_place(int shown, string _)
    {
        new SceneObject().Spawn().Add<GiftSystem>(); // The coins fly to the counter.
        player.actualLevel = 38;
        var reward = AlgorithmHolder.GetStoryDynamicQuestCoinRewardAmountForLevel(38);
        // The test proves something only while the reward can fill the replacement's goal by
        // itself. This check fails loudly if the level's reward is ever tuned below 500.
        Assert.True(reward >= 500, $"The level's reward {reward} no longer reaches the goal.");
        var earn = Quest("EARN", "CURRENCY", 500, "CURRENCY_SOURCE", "ANY_COIN_SOURCE");
        // With one quest shown, the second "earn" is the spare. With two shown, both listed quests
        // are in use and the replacement has to come from randomQuests.
        var data = Chapter(
            "ann_c1_lvl4",
            4,
            quests: shown == 1 ? [earn, earn] : [earn, Treat(3)],
            type: "type_dynamic"
        );
        data.randomQuestCount = shown;
        data.randomQuests = [earn];
        story.OnStorySet(Story(("ann_character", [data])));
        var guide = (StoryChapterDynamic)Find("ann_c1_lvl4");
        guide.Restart();
        player.AddCoins(500, EconomySource.ChapterBox);
        Assert.True(guide.quests[0].IsCompleted);

        var coins = player.CoinAmount;
        Assert.True(guide.ClaimQuest(0));
        Assert.Equal(coins + reward, player.CoinAmount);
        var next = guide.quests[0];
        Assert.Equal(shown, guide.quests.Count);
        // Paying the reward is itself an earning of coins. If the new quest counted it, 650 would
        // complete its goal of 500 at once, and each claim would lead straight to the next.
        Assert.Equal(0, next.GetTaskProgress(0));
        Assert.False(next.IsCompleted);
        Assert.False(guide.ClaimQuest(0)); // Nothing to collect again, and nothing paid.
        Assert.Equal(coins + reward, player.CoinAmount);

        // What is earned afterwards counts.
        player.AddCoins(120, EconomySource.ChapterBox);
        Assert.Equal(120, next.GetTaskProgress(0));
    }

    [Fact]
    public void A_quest_with_nothing_to_take_its_place_pays_nothing_and_stays_to_be_claimed_later()
    {
        player.actualLevel = 38;
        var data = Chapter("ann_c1_lvl4", 4, quests: [Treat(1), Treat(3, "Hairdresser")], type: "type_dynamic");
        // Both listed quests are shown, so there is no spare to fall back on.
        data.randomQuestCount = 2;
        data.randomQuests = [Treat(3, "Hairdresser")]; // The one task in the pool is already on the list.
        story.OnStorySet(Story(("ann_character", [data])));
        var guide = (StoryChapterDynamic)Find("ann_c1_lvl4");
        guide.Restart();
        Treated("Massage");
        var (claimed, coins) = (guide.quests[0], player.CoinAmount);
        // The claim has to look for a replacement before it pays. Without one it returns false and
        // leaves the coins, the quest object and its completed state alone, so the player can
        // claim later.
        Assert.False(guide.ClaimQuest(0));
        Assert.Equal(coins, player.CoinAmount);
        Assert.Same(claimed, guide.quests[0]);
        Assert.True(claimed.IsCompleted);
    }

    [Fact]
    public void Small_talks_are_drawn_among_all_that_match()
    {
        var data = Story((Massage, [Chapter("diah_c1_lvl3", 3)]));
        // Three usable talks share one tag, and a fourth names a person code that cannot be
        // resolved.
        data.smalltalks =
        [
            .. Enumerable
                .Range(1, 3)
                .Select(n => new StoryDataModel.SmallTalkData
                {
                    name = $"S{n}",
                    tags = ["Default_small_talk"],
                    sentences =
                    [
                        new()
                        {
                            Person = new() { code = "GUEST" },
                            Sentence = "Hi",
                        },
                    ],
                }),
            new()
            {
                name = "broken",
                tags = ["Default_small_talk"],
                sentences = [new() { Person = new() { code = "NOBODY" } }],
            },
        ];
        story.OnStorySet(data);
        // The broken talk is dropped while the story is built, so it can never be drawn.
        Assert.Equal(3, story.smallTalks.Count);
        // With an even draw, the chance that 60 picks miss one of three talks is below one in a
        // billion, so the test is random yet stable. It also shows that talks may be drawn
        // repeatedly.
        var drawn = Enumerable
            .Range(0, 60)
            .Select(_ => story.GetRandomSmallTalkWithTag(SmallTalkTag.Default_small_talk, true)!.Name)
            .ToHashSet();
        Assert.Equal(["S1", "S2", "S3"], drawn.Order());
    }

    [Fact]
    public void Twenty_scene_reloads_leave_one_story_listening()
    {
        var data = Story((Massage, [Chapter("diah_c1_lvl3", 3)]));
        // The fixture's own controller would also answer the delivery and raise the count to 2, so
        // it goes first.
        story.OnDestroy();
        var updates = 0;
        StoryNotificationCenter.Instance.story.Update += Count;
        List<StoryController> scenes = [];
        for (var i = 0; i < 20; i++)
        {
            // The old scene goes with its holder, and the next one brings its own.
            ReferenceHolder.Get().Owner.Destroy();
            // Lets the destruction run its course before the next holder and game state are added.
            Engine.Step();
            var scene = new SceneObject().Spawn();
            scene.Add<ReferenceHolder>();
            scene.Add<GameState>().LoadData(new());
            // Taken inside the loop, after the new game state has loaded, to keep hold of the
            // controller that belongs to each scene.
            scenes.Add(StoryController.Instance);
        }
        // Delivered once, after all reloads. A controller that stayed subscribed after its scene
        // was destroyed would raise another update and also report itself in sync.
        StoryDatabaseProvider.Deliver(data);
        StoryNotificationCenter.Instance.story.Update -= Count;

        Assert.Equal(1, updates);
        Assert.Equal([.. Enumerable.Repeat(false, 19), true], scenes.Select(scene => scene.StoryIsSync));
        Assert.Same(scenes[^1], StoryController.Current);

        void Count(StoryChapter? _) => updates++;
    }
}
