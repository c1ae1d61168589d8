/*
 * Checks how things done elsewhere in the game reach the story: naming a character, donating,
 * listening to small talk and collecting income. Most tests open a chapter with one fitting quest,
 * raise the event or call the game class that reports the action, and then look at the chapter's
 * state. Names also pass through StorySynchronizer, which the popups read when they fill in texts.
 */
namespace Solvane.Tests;

public class StoryPlayTests : StoryFixture
{
    /// <summary>
    /// The padded "Bo" is six characters long but fails, so the length is measured without the
    /// outer spaces. "Re@x" and "50%" are long enough and fail for the @ and % that the saved story
    /// uses as separators.
    /// </summary>
    [Theory]
    [InlineData("Bo", false)]
    [InlineData("Rex", true)]
    [InlineData("  Bo  ", false)]
    [InlineData("Re@x", false)]
    [InlineData("50%", false)]
    public void A_name_needs_three_letters_and_none_of_the_story_separators(string name, bool valid) =>
        Assert.Equal(valid, CharacterNamePopupInitializer.IsValidName(name));

    [Fact]
    public void A_given_name_completes_its_task_and_replaces_its_key_in_every_text()
    {
        player.actualLevel = 10;
        story.OnStorySet(
            Story(
                (
                    "hairdresser_character",
                    [
                        Chapter(
                            "josh_c4_lvl10",
                            10,
                            quests: [Quest("FILL", "STORY_CHARACTER_NAME", 1, "STORY_NAME_TAG", "Josh_dog_name")]
                        ),
                    ]
                )
            )
        );
        var chapter = Find("josh_c4_lvl10");
        story.OpenChapter(chapter);
        // Naming takes two steps: the synchronizer stores the name for the texts, and the event
        // below reports the FILL action to the quest. The quest matches on the name's key, not on
        // the name given.
        StorySynchronizer.Instance.SetCharacterName("Josh_dog_name", "Biscuit");
        StoryNotificationCenter.Instance.interactActionEvent.Invoke(
            new(
                StoryAction.StoryActionType.FILL,
                StoryAction.StoryActionSubject.STORY_CHARACTER_NAME,
                1,
                "Josh_dog_name"
            )
        );
        Assert.Equal(StoryChapterState.StoryChapterStateType.Claim, chapter.GetCurrentChapterState());
        Assert.Equal("Good boy, Biscuit!", StoryPopupInitializer.ReplaceNames("Good boy, Josh_dog_name!"));

        // Saving and loading again shows that the replacement reads a name that is part of the
        // save, not just one held in memory.
        StorySynchronizer.Instance.LoadFromString(StorySynchronizer.Instance.SaveToString(), false);
        Assert.Equal("Biscuit", DialoguePopupInitializer.ReplaceStoryCharacterName("Josh_dog_name"));
    }

    [Fact]
    public void A_currency_donation_counts_for_its_own_chapter_only()
    {
        player.actualLevel = 16;
        var donate = Quest("DONATE", "CURRENCY", 50, "CURRENCY_SOURCE", "ANY_COIN_SOURCE");
        // Both chapters ask for the same donation from the same source. The chapter passed as the
        // event's last argument is what tells them apart.
        story.OnStorySet(
            Story((Massage, [Chapter("one", 1, quests: [donate], id: 7), Chapter("two", 1, quests: [donate], id: 8)]))
        );
        var (one, two) = (Find("one"), Find("two"));
        story.OpenChapter(one);
        story.OpenChapter(two);
        StoryNotificationCenter.Instance.donateCurrencyActionEvent.Invoke(
            new(StoryAction.StoryActionType.DONATE, StoryAction.StoryActionSubject.CURRENCY, 50, "ANY_COIN_SOURCE", one)
        );
        Assert.True(one.IsChapterTasksCompleted());
        Assert.False(two.IsChapterTasksCompleted());
    }

    [Fact]
    public void The_open_chapters_small_talks_play_in_order_then_everyday_ones()
    {
        player.actualLevel = 3;
        var data = Story((Massage, [Chapter("diah_c1_lvl3", 3)]));
        // This tag ties the talks A and B to the chapter. It is set on the raw data because
        // OnStorySet builds the chapter from it.
        data.characters![0].chapters![0].tags = ["st_diah_c1_tag"];
        StoryDataModel.SmallTalkData Talk(string name, string tag) =>
            new()
            {
                name = name,
                tags = [tag],
                sentences =
                [
                    new()
                    {
                        Person = new() { code = "CHARACTER" },
                        Sentence = name,
                    },
                ],
            };
        data.smalltalks =
        [
            Talk("A", "st_diah_c1_tag"),
            Talk("B", "st_diah_c1_tag"),
            Talk("everyday", "Default_small_talk"),
        ];
        story.OnStorySet(data);
        story.OpenChapter(Find("diah_c1_lvl3"));

        // Choose marks a chapter talk as heard, so calling it again gives a different answer.
        // ToList runs the four calls once and keeps their results.
        var heard = Enumerable.Range(0, 4).Select(_ => SmalltalkPanelInitializer.Choose(story, Diah)!.Name).ToList();
        // A and B each play once in the order of the data; after that the everyday talk fills in
        // and may repeat.
        Assert.Equal(["A", "B", "everyday", "everyday"], heard);
        // The everyday talk is not noted as heard by the chapter.
        Assert.Equal(["A", "B"], story.GetOpenChapter(Diah)!.SmallTalksCompletedNames);
    }

    /// <summary>
    /// Provides a decoration with a chosen tag and nothing else, without loading or spawning a real
    /// station.
    /// </summary>
    sealed class Station : ResourceSpawnerDecoration
    {
        public Station(string tag) => Tag = tag;
    }

    /// <summary>
    /// The rows mix GET with EARN, TIP with CURRENCY, and the general place name with the station's
    /// own tag. One income of 30 must satisfy each of them, so the report has to cover all these
    /// spellings.
    /// </summary>
    [Theory]
    [InlineData("GET", "TIP", "ANY_INCOME_STATION")]
    [InlineData("GET", "TIP", "juice_bar")]
    [InlineData("EARN", "CURRENCY", "juice_bar")]
    [InlineData("GET", "CURRENCY", "ANY_INCOME_STATION")]
    public void Income_stations_and_tips_are_counted_as_earnings(string type, string subject, string where)
    {
        player.actualLevel = 8;
        story.OnStorySet(
            Story((Massage, [Chapter("x", 1, quests: [Quest(type, subject, 30, "CURRENCY_SOURCE", where)])]))
        );
        var chapter = Find("x");
        story.OpenChapter(chapter);
        // Goes through the station's own reporting method and not a hand-made event, so the
        // translation from income to story actions is tested as well.
        new Station("juice_bar").NotifyStoryBackend(30);
        Assert.True(chapter.IsChapterTasksCompleted());
    }
}
