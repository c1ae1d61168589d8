/*
 * Prepares a clean story for each test and offers short builders for story data. The constructor
 * empties the saved story, swaps the static room check for the rooms set and only then creates the
 * controller; Dispose undoes this. A test usually builds data with Story, Chapter and Quest, hands
 * it to story.OnStorySet, looks chapters up with Find and plays through Treated, while
 * completedTasks records the task events raised on the way.
 */
using static Solvane.StoryDataModel;

namespace Solvane.Tests;

/// <summary>A player with a story of a few chapters, rooms that stand when a test says so, and nothing opened.</summary>
public abstract class StoryFixture : PlayerFixture
{
    protected readonly StoryController story;
    /// <summary>
    /// The room check is bound to this very set, so adding a tag takes effect at once, without a
    /// new assignment.
    /// </summary>
    protected readonly HashSet<StoryCharacter.StoryCharacterTag> rooms = [];
    protected readonly List<GlobalEventTaskActionArgs> completedTasks = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the check that was in
    /// place before the fixture replaced it.
    /// </summary>
    readonly Func<StoryCharacter.StoryCharacterTag, bool> standing = StoryController.RoomStands;

    protected StoryFixture()
    {
        StorySynchronizer.Instance.LoadFromString("", false);
        StoryController.RoomStands = rooms.Contains;
        story = new StoryController();
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Notification += completedTasks.Add;
    }

    public override void Dispose()
    {
        // Unhooked first, so that nothing raised during the teardown is recorded.
        GlobalEventNotificationCenter.Instance.actionTaskEvent.Notification -= completedTasks.Add;
        StorySynchronizer.Instance.LoadFromString("", false);
        story.OnDestroy();
        StoryController.RoomStands = standing;
        base.Dispose();
    }

    /// <summary>
    /// Builds a quest with a single required action; amount is its goal, and itemType with item
    /// says where the action must happen.
    /// </summary>
    protected static StoryQuestData Quest(string type, string subject, int amount, string itemType, string item) =>
        new()
        {
            title = "Do {0}",
            requiredActions =
            [
                new()
                {
                    amount = amount,
                    type = new() { code = type },
                    subject = new() { code = subject },
                    item = new()
                    {
                        code = item,
                        type = new() { code = itemType },
                    },
                },
            ],
        };

    protected static StoryQuestData Treat(int amount, string room = "Massage") =>
        Quest("TREAT", "CLIENT_ANY", amount, "BUILDING_TAG", room);

    /// <summary>
    /// An empty parent makes a first chapter, with no previousChapters. Without quests the chapter
    /// asks for two Massage treatments, and it has a Thx dialogue so that it can be thanked for.
    /// </summary>
    protected static StoryChapterData Chapter(
        string code,
        int level,
        string parent = "",
        StoryQuestData[]? quests = null,
        string type = "type_default",
        int id = 0
    ) =>
        new()
        {
            type = type,
            code = code,
            id = id,
            minLevel = level,
            parent = parent,
            previousChapters = parent == "" ? null : [parent],
            title = code,
            predefinedQuests = [.. quests ?? [Treat(2)]],
            dialogues = new()
            {
                ["Thx"] = new()
                {
                    dialogue =
                    [
                        new() { question = "Thank you!", answers = [new() { action = "ACCEPT", answer = "Welcome" }] },
                    ],
                },
            },
        };

    /// <summary>Shows two of its three quests, with one drawn quest in its pool.</summary>
    protected static StoryChapterData Dynamic(string code, int level)
    {
        var chapter = Chapter(code, level, quests: [Treat(1), Treat(1, "Hairdresser"), Treat(3)], type: "type_dynamic");
        // With a count of 2 the Massage and Hairdresser quests are shown and Treat(3) is the
        // spare.
        chapter.randomQuestCount = 2;
        chapter.randomQuests = [Treat(5, "NailArtist")];
        return chapter;
    }

    protected static StoryData Story(params (string Character, StoryChapterData[] Chapters)[] characters) =>
        new()
        {
            databaseVersion = 1,
            characters =
            [
                .. characters.Select(c => new StoryCharacterData
                {
                    code = c.Character,
                    name = c.Character,
                    chapters = [.. c.Chapters],
                }),
            ],
        };

    /// <summary>
    /// Throws when no chapter has the code. Each OnStorySet can build new chapter objects, so look
    /// the chapter up again after a reload.
    /// </summary>
    protected StoryChapter Find(string code) =>
        story.storyCharacters.Values.SelectMany(c => c.storyChapters).First(chapter => chapter.Code == code);

    /// <summary>
    /// Raises two events for each treatment, one for the exact kind of client and one for
    /// CLIENT_ANY. A quest from Treat matches the second alone, so one call adds 1 to it and not 2.
    /// </summary>
    protected static void Treated(string room, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            StoryNotificationCenter.Instance.clientActionEvent.Invoke(
                new(StoryAction.StoryActionType.TREAT, StoryAction.StoryActionSubject.CLIENT_NORMAL, 1, room)
            );
            StoryNotificationCenter.Instance.clientActionEvent.Invoke(
                new(StoryAction.StoryActionType.TREAT, StoryAction.StoryActionSubject.CLIENT_ANY, 1, room)
            );
        }
    }

    protected const string Massage = "massage_character";
    protected static StoryCharacter.StoryCharacterTag Diah => StoryCharacter.StoryCharacterTag.massage_character;

    /// <summary>
    /// Counts since the fixture was built, and filters because completedTasks receives other action
    /// types as well.
    /// </summary>
    protected int CompleteTaskEvents =>
        completedTasks.Count(task => task.TaskActionType == TaskActionType.COMPLETE_TASK);
}
