/*
 * Checks that the story survives being written to text and read back, also when the text is
 * damaged. The save has three sections split by @: completed chapter codes, opened chapters and
 * character names, with # between entries and $ between fields. A reload takes LoadFromString
 * followed by OnStorySet, after which the chapters must be fetched anew from the synchronizer.
 * StorySynchronizer is a shared instance, which the fixture empties before and after each test.
 */
namespace Solvane.Tests;

public class StorySaveTests : StoryFixture
{
    static StorySynchronizer Sync => StorySynchronizer.Instance;

    [Fact]
    public void Progress_states_and_names_survive_a_reload_and_old_chapters_stop_counting()
    {
        player.actualLevel = 4;
        // One Massage treatment counts for both chapters: it leaves the first at 1 of 3 and
        // completes the second.
        var data = Story(
            (Massage, [Chapter("diah_c1_lvl3", 3, quests: [Treat(3)]), Chapter("second", 3, quests: [Treat(1)])])
        );
        story.OnStorySet(data);
        var first = Find("diah_c1_lvl3");
        var second = Find("second");
        story.OpenChapter(first);
        story.OpenChapter(second);
        Treated("Massage");
        Assert.Equal(StoryChapterState.StoryChapterStateType.Claim, second.GetCurrentChapterState());
        // An @ inside a name would start a new section in the save, so it is removed when the name
        // is set.
        Sync.SetCharacterName("Josh_dog_name", "Bis@cuit");

        var saved = Sync.SaveToString();
        Sync.LoadFromString(saved, false);
        story.OnStorySet(data);
        // The two texts are equal only if the unfiltered name is nowhere in the save.
        Assert.Equal(saved.Replace("Bis@cuit", "Biscuit", StringComparison.Ordinal), saved);
        Assert.Equal("Biscuit", Sync.GetAllSavedCharacterNames()["Josh_dog_name"]);

        var restored = Sync.GetAllOpenedChapters();
        Assert.Equal(["diah_c1_lvl3", "second"], restored.Select(chapter => chapter.Code));
        Assert.Equal(1, restored[0].quests[0].GetTaskProgress(0));
        Assert.Equal(StoryChapterState.StoryChapterStateType.Thx, restored[1].GetCurrentChapterState()); // Claim comes back as thanks.
        Assert.True(restored[1].HasDialogueModeActive);

        var before = CompleteTaskEvents;
        // Two more treatments take the restored chapter from 1 to 3. Exactly one more completion
        // event follows, which shows that no second copy of the chapter is still listening.
        Treated("Massage", 2);
        Assert.Equal(3, restored[0].quests[0].GetTaskProgress(0));
        Assert.Equal(1, first.quests[0].GetTaskProgress(0)); // The chapter of the old load no longer counts.
        Assert.Equal(before + 1, CompleteTaskEvents);
    }

    [Fact]
    public void The_round_trip_check_lets_a_claim_come_back_as_thanks_and_still_sees_lost_progress()
    {
        player.actualLevel = 4;
        var data = Story(
            (Massage, [Chapter("diah_c1_lvl3", 3, quests: [Treat(3)]), Chapter("second", 3, quests: [Treat(1)])])
        );
        story.OnStorySet(data);
        story.OpenChapter(Find("diah_c1_lvl3"));
        story.OpenChapter(Find("second"));
        Treated("Massage");
        // Three saves of the same progress: before a reload, after one, and after two. The first
        // holds Claim where the second holds the thanks state.
        var inClaim = Sync.SaveToString();
        Sync.LoadFromString(inClaim, false);
        story.OnStorySet(data);
        var inThanks = Sync.SaveToString();
        Sync.LoadFromString(inThanks, false);
        story.OnStorySet(data);
        var inClaimAgain = Sync.SaveToString();

        // Counts what the save comparison reports for the story path, which is where the tolerance
        // for Claim and thanks applies.
        static int Differences(string before, string after)
        {
            var comparison = new Solvane.Dev.SaveComparison(0);
            comparison.Compare("/Saves/player/Story", before, after);
            return comparison.Differences.Count;
        }
        // The texts must really differ, or the two zero counts below would prove nothing.
        Assert.NotEqual(inClaim, inThanks);
        Assert.Equal(0, Differences(inClaim, inThanks));
        Assert.Equal(0, Differences(inThanks, inClaimAgain));
        // The pattern fits the second chapter's finished task, at 1 of 1, and not the first one's
        // 1 of 3, so a single value changes.
        Assert.Equal(1, Differences(inClaim, inClaim.Replace("*1*1*", "*0*1*", StringComparison.Ordinal))); // Lost progress.
        // Claim may turn into thanks but not into InProgress, so this counts as a difference.
        Assert.Equal(1, Differences(inClaim, inClaim.Replace("Claim%", "InProgress%", StringComparison.Ordinal)));
    }

    [Fact]
    public void Story_texts_that_hold_the_save_s_separators_leave_the_saved_chapters_whole()
    {
        player.actualLevel = 4;
        // A translation may put any of them in a title, a line or a task: "50%", "Q&A", "#1", "$5", "a+b", "~".
        const string Odd = "50% & #1 $5 a+b ~*^@";
        var quest = Treat(3);
        // The doubled braces leave a literal {0} in the title, the placeholder that the fixture's
        // quests carry too.
        quest.title = $"Do {{0}} {Odd}";
        var odd = Chapter("odd", 3, quests: [quest]);
        odd.title = Odd;
        odd.dialogues!["Thx"]!.dialogue![0].question = Odd;
        odd.dialogues["Thx"]!.dialogue![0].answers![0].answer = Odd;
        var data = Story((Massage, [odd, Chapter("second", 3, quests: [Treat(3)])]));
        story.OnStorySet(data);
        story.OpenChapter(Find("odd"));
        // A second chapter follows the odd one, so a separator that slipped through would also
        // shift or cut its data.
        story.OpenChapter(Find("second"));
        Treated("Massage");

        Sync.LoadFromString(Sync.SaveToString(), false);
        story.OnStorySet(data);
        Assert.Equal(
            [("odd", 1), ("second", 1)],
            Sync.GetAllOpenedChapters().Select(chapter => (chapter.Code, chapter.quests[0].GetTaskProgress(0)))
        );
        Assert.DoesNotContain(log, entry => entry.Message.Contains("left out", StringComparison.Ordinal));
    }

    /// <summary>
    /// "a@" has two sections instead of three and loads nothing, not even its completed code. Once
    /// all three are present they stand on their own: the unreadable chapters in the last two rows
    /// do not cost the completed "a".
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("@@", 0, 0)]
    [InlineData("a#b@@", 2, 0)]
    [InlineData("a@", 0, 0)]
    [InlineData("a@type_default$massage_character$x$@", 1, 0)] // A number that does not read: that chapter only is left out.
    [InlineData("a@type_unknown$@Josh_dog_name$Rex", 1, 0)]
    public void A_damaged_story_loads_what_it_can(string text, int completed, int opened)
    {
        Sync.LoadFromString(text, false);
        Assert.Equal(completed, Sync.GetAllCompletedStoryChaptersCodeNames().Count);
        Assert.Equal(opened, Sync.GetAllOpenedChapters().Count);
    }

    [Fact]
    public void A_damaged_chapter_is_skipped_and_the_rest_load()
    {
        player.actualLevel = 4;
        story.OnStorySet(Story((Massage, [Chapter("diah_c1_lvl3", 3), Chapter("second", 3)])));
        story.OpenChapter(Find("diah_c1_lvl3"));
        story.OpenChapter(Find("second"));
        var sections = Sync.SaveToString().Split('@');
        var chapters = sections[1].Split('#');
        // Turns a number of the first chapter into a word that cannot be read; the other chapter
        // and the other sections stay as saved.
        chapters[0] = chapters[0].Replace("$3$", "$three$", StringComparison.Ordinal);
        Sync.LoadFromString($"{sections[0]}@{string.Join('#', chapters)}@{sections[2]}", false);
        Assert.Equal(["second"], Sync.GetAllOpenedChapters().Select(chapter => chapter.Code));
        // The test with separators in its texts looks for the absence of this same phrase, so a
        // change to the log wording has to be made in both places.
        Assert.Contains(log, entry => entry.Message.Contains("left out", StringComparison.Ordinal));
    }

    [Fact]
    public void Names_are_written_in_order_and_a_dropped_action_leaves_its_quest_done()
    {
        Sync.SetCharacterName("a", "Ann");
        Sync.SetCharacterName("b", "Bo");
        // The two leading @ close the empty sections for completed and opened chapters, and the
        // names follow as key$name pairs.
        Assert.Equal("@@a$Ann#b$Bo", Sync.SaveToString());

        // The parser drops this DELIVER action. The quest is then left without an open task and
        // counts as completed, so an old save does not hold a quest that can never be finished.
        var quest = StoryParser.ParseQuest("n^t^d^1^DELIVER*RESOURCE*1*0*RESOURCE_ITEM_CODE~BaseItem(1)");
        Assert.True(quest.IsCompleted);
    }
}
