/*
 * Keeps the player's side of the story and turns it into save text and back. The text is nested:
 * each level has its own separator, so a reader splits by one character and hands the pieces to
 * the next level down. SaveToString and the readers in StoryParser rely on the same field
 * positions and must change together. Opened chapters are live objects that count progress, so
 * they are stopped before a load or reset lets them go. StoryController reads these lists directly
 * and merges the opened chapters into each new story.
 */
namespace Solvane;

/// <summary>What of the story is the player's: completed chapters, opened chapters with their progress, and names given.</summary>
public class StorySynchronizer
{
    /// <summary>
    /// One instance serves the whole process, so opened chapters carry on while controllers come
    /// and go with their scenes.
    /// </summary>
    public static StorySynchronizer Instance { get; } = new();

    public StorySaveData data = new();

    public sealed class StorySaveData
    {
        public OrderedDictionary<string, string> characterNames = [];
        public List<string> compledChapterCodeNames = [];
        public List<StoryChapter> openedChapters = [];
    }

    /// <summary>
    /// Writes three sections in fixed order: completed codes, opened chapters and names. With A and
    /// B completed and nothing else, the text is "A#B@@"; the empty sections still count, as
    /// loading requires exactly three.
    /// </summary>
    public string SaveToString() =>
        string.Join(
            StoryParser.Sections,
            string.Join(StoryParser.Entries, data.compledChapterCodeNames.Select(StoryParser.Clean)),
            string.Join(StoryParser.Entries, data.openedChapters.Select(chapter => chapter.SaveToString())),
            string.Join(
                StoryParser.Entries,
                data.characterNames.Select(pair =>
                    $"{StoryParser.Clean(pair.Key)}{StoryParser.ChapterFields}{StoryParser.Clean(pair.Value)}"
                )
            )
        );

    /// <summary>Replaces the story with a saved one. The chapters it held stop counting first.</summary>
    public void LoadFromString(string? text, bool visitingMode)
    {
        // Stopping has to come before the clearing, after which nothing here could reach these
        // chapters any more.
        foreach (var chapter in data.openedChapters)
            chapter.Stop();
        data.compledChapterCodeNames.Clear();
        data.openedChapters.Clear();
        data.characterNames.Clear();
        // Everything is already cleared by now, so an empty text, or one without exactly three
        // sections, leaves an empty story.
        if (string.IsNullOrEmpty(text))
            return;
        var sections = text.Split(StoryParser.Sections);
        if (sections.Length != 3)
            return;
        // Splitting an empty string gives one empty piece, which would be stored as a completed
        // code without this test.
        if (sections[0] != "")
            data.compledChapterCodeNames.AddRange(sections[0].Split(StoryParser.Entries));
        if (sections[1] != "")
            foreach (var piece in sections[1].Split(StoryParser.Entries))
                if (StoryParser.ParseChapter(piece) is { } chapter && !IsChapterCodeNameOpened(chapter.Code))
                    data.openedChapters.Add(chapter);
        if (sections[2] != "")
            foreach (var piece in sections[2].Split(StoryParser.Entries))
                if (piece.Split(StoryParser.ChapterFields) is [var key, var name, ..])
                    data.characterNames[key] = name;
    }

    /// <summary>
    /// The copy lets a chapter leave the opened list while it recalculates.
    /// </summary>
    public void RecalcStory()
    {
        foreach (var chapter in data.openedChapters.ToList())
            chapter.RecalcChapter();
    }

    /// <summary>
    /// Unlike a load, this keeps the names the player gave.
    /// </summary>
    public void Reset()
    {
        data.compledChapterCodeNames.Clear();
        foreach (var chapter in data.openedChapters)
            chapter.Stop();
        data.openedChapters.Clear();
    }

    /// <summary>
    /// An empty code marks the lack of a chapter, as in a root's parent, and so never counts as
    /// completed.
    /// </summary>
    public bool IsChapterCodeNameCompleted(string code) => code != "" && data.compledChapterCodeNames.Contains(code);

    public bool IsChapterCodeNameOpened(string code) =>
        code != "" && data.openedChapters.Exists(chapter => chapter.Code == code);

    /// <summary>
    /// Codes decide, not objects: if a chapter with this code is already open, that one stays and
    /// the new one is ignored.
    /// </summary>
    public void SetChapterAsOpened(StoryChapter? chapter)
    {
        if (chapter is not null && !IsChapterCodeNameOpened(chapter.Code))
            data.openedChapters.Add(chapter);
    }

    public void FinishChapter(StoryChapter? chapter)
    {
        if (chapter is not null)
            SetChapterAsCompleted(chapter);
    }

    /// <summary>The chapter leaves the opened ones and its code joins the completed ones, once.</summary>
    void SetChapterAsCompleted(StoryChapter chapter)
    {
        // Looks up by code, so the opened chapter is removed even when the caller holds another
        // object for it.
        var index = data.openedChapters.FindIndex(opened => opened.Code == chapter.Code);
        if (index >= 0)
            data.openedChapters.RemoveAt(index);
        if (!data.compledChapterCodeNames.Contains(chapter.Code))
            data.compledChapterCodeNames.Add(chapter.Code);
    }

    /// <summary>Keeps a name the player gave; separators are refused before it gets here, and kept out of the save.</summary>
    public void SetCharacterName(string key, string name) => data.characterNames[key] = name;

    public OrderedDictionary<string, string> GetAllSavedCharacterNames() => data.characterNames;

    public List<string> GetAllCompletedStoryChaptersCodeNames() => data.compledChapterCodeNames;

    public List<StoryChapter> GetAllOpenedChapters() => data.openedChapters;

    public bool HasOpenChapers() => data.openedChapters.Count > 0;

    /// <summary>
    /// Dynamic chapters are not counted.
    /// </summary>
    public int GetAllOpenedChaptersAmount() => data.openedChapters.Count(chapter => !chapter.IsDynamic);

    /// <summary>
    /// A new list, so a caller may finish chapters while walking it.
    /// </summary>
    public List<StoryChapter> GetOpenedChapters(StoryCharacter.StoryCharacterTag tag) =>
        [.. data.openedChapters.Where(chapter => chapter.ChapterCharacterTag == tag)];

    public void UpdateLanguageAndReferences(string code, StoryChapter fresh)
    {
        foreach (var chapter in data.openedChapters.Where(chapter => chapter.Code == code))
        {
            chapter.UpdateLanguage(fresh);
            chapter.UpdateReferences(fresh);
        }
    }

    /// <summary>The order the screens show while the story has no chains: one per opened chapter.</summary>
    public List<LinkedList<StoryChapter>>? GetAllOpenChapetersSorted()
    {
        // Null rather than an empty list; StoryController turns it into one.
        if (data.openedChapters.Count == 0)
            return null;
        var chains = data.openedChapters.Select(chapter => new LinkedList<StoryChapter>([chapter])).ToList();
        // Each chain holds a single opened chapter, so its key is that chapter's state. A chapter
        // with an empty code counts as opened nowhere and, outside Intro, gets the lowest key.
        int Key(LinkedList<StoryChapter> chain) =>
            chain.FirstOrDefault(chapter =>
                chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Intro
                || IsChapterCodeNameOpened(chapter.Code)
            )
                is { } active
                ? (int)active.GetCurrentChapterState()
                : int.MinValue;
        // Descending by key: with keys 1 and 2, the chain with 2 comes first.
        chains.Sort((a, b) => Key(b).CompareTo(Key(a)));
        return chains;
    }
}

/// <summary>Reads the story save text, level by level; a damaged piece is logged and skipped, never the whole story.</summary>
public static class StoryParser
{
    /// <summary>
    /// Some separators serve in two places, such as the quest ones inside descriptions and
    /// dialogues. That works because those fields never lie within one another. A new separator
    /// must also be added to the array below, or Clean would let it through.
    /// </summary>
    public const char Sections = '@',
        Entries = '#',
        ChapterFields = '$',
        ListEntries = '%',
        QuestFields = '^',
        QuestActions = '&',
        ActionFields = '*',
        ItemFields = '~',
        AnswerFields = '+';

    /// <summary>The characters that separate the levels of the story text, which no stored text may hold.</summary>
    public static readonly char[] Separators = ['@', '#', '$', '%', '^', '&', '*', '~', '+'];

    /// <summary>
    /// Removes separators instead of escaping them, so "A#B" is saved as "AB" and the removed
    /// characters do not come back on loading.
    /// </summary>
    public static string Clean(string? text) =>
        text is null ? ""
        : text.IndexOfAny(Separators) < 0 ? text
        : string.Concat(text.Where(c => !Separators.Contains(c)));

    /// <summary>
    /// For null the comparison is between null and 0, which is false.
    /// </summary>
    public static bool HasSeparator(string? text) => text?.IndexOfAny(Separators) >= 0;

    public static string Flag(bool value) => value ? "True" : "False";

    public static string Checked(string label, int value) => $"{Checkers.CheckedAmount(value, 0, int.MaxValue, label)}";

    /// <summary>
    /// Fields go out in the order ParseDialogue reads them: a seen dialogue hidden from the
    /// backlog, asking "Hi" with the answer "Ok", becomes "True*False*Hi*Ok+NEXT".
    /// </summary>
    public static string SaveDialogue(StoryChapterDialogue dialogue) =>
        string.Join(
            ActionFields,
            Flag(dialogue.HasSeen),
            Flag(dialogue.VisibleInBacklog),
            Clean(dialogue.Question),
            string.Join(
                ItemFields,
                dialogue.Answers.Select(answer => $"{Clean(answer.Answer)}{AnswerFields}{answer.Action}")
            )
        );

    /// <summary>
    /// The first field names the type, which must be known before a chapter can be created. Empty
    /// text, an unknown type or a damaged field gives null, so the caller can go on with the next
    /// chapter.
    /// </summary>
    public static StoryChapter? ParseChapter(string piece)
    {
        if (piece == "")
            return null;
        var fields = piece.Split(ChapterFields);
        if (!StoryMapper.TryName<StoryChapterType>(fields[0], out var type))
            return null;
        var chapter = StoryChapterFactory.CreateObjectOfType(type);
        try
        {
            Read(chapter, fields);
            return chapter;
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            // Quests read before the failure are stopped, so they do not go on reporting to a
            // chapter that is thrown away.
            foreach (var quest in chapter.quests)
                quest.StopQuest();
            Log.Warning($"A saved chapter could not be read and is left out: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads by position, where field 0 is the type already used. Fields up to 17 must exist: a
    /// shorter text raises IndexOutOfRangeException, while extra fields are ignored.
    /// </summary>
    static void Read(StoryChapter chapter, string[] fields)
    {
        chapter.ChapterCharacterTag = Name<StoryCharacter.StoryCharacterTag>(fields[1]);
        chapter.ID = Number(fields[2]);
        chapter.Parent_Code = fields[3];
        chapter.Code = fields[4];
        chapter.MinLevel = Number(fields[5]);
        chapter.DateStart = Number(fields[6]);
        chapter.DateStop = Number(fields[7]);
        // An empty field becomes null, not an empty array.
        chapter.chapterAncestorCodes = fields[8] == "" ? null : fields[8].Split(ListEntries);
        chapter.Tags = [.. StoryMapper.Names<SmallTalkTag>(fields[9].Split(ListEntries))];
        chapter.BaseQuestCount = Number(fields[10]);
        chapter.HasDialogueModeActive = Boolean(fields[11]);
        if (fields[12] != "")
            foreach (var entry in fields[12].Split(ListEntries).Where(entry => entry != ""))
            {
                var parts = entry.Split(QuestFields);
                // An unknown text type throws and costs the whole chapter, whereas an unknown
                // state in the dialogues below loses only its own entry.
                chapter.descriptions[Name<ChapterTextType>(parts[0])] = new(parts[1], Boolean(parts[2]));
            }
        if (fields[13] != "")
            foreach (var entry in fields[13].Split(ListEntries).Where(entry => entry != ""))
            {
                var parts = entry.Split(QuestFields);
                if (!StoryMapper.TryName<StoryChapterState.StoryChapterStateType>(parts[0], out var state))
                    continue;
                var dialogues = parts[1]
                    .Split(QuestActions)
                    .Select(ParseDialogue)
                    .OfType<StoryChapterDialogue>()
                    .ToList();
                if (dialogues.Count > 0)
                    chapter.dialogue_sections[state] = dialogues;
            }
        if (fields[14] != "")
            foreach (var entry in fields[14].Split(ListEntries))
                chapter.AddQuest(ParseQuest(entry));
        // The state is set last, once quests, dialogues, the seen flag and small talks are in
        // place for it to use. Only the first entry of the field is read.
        if (
            fields[15] != ""
            && StoryMapper.TryName<StoryChapterState.StoryChapterStateType>(
                fields[15].Split(ListEntries)[0],
                out var saved
            )
        )
        {
            chapter.HasBeenSeen = Boolean(fields[16]);
            chapter.SmallTalksCompletedNames = fields[17] == "" ? [] : [.. fields[17].Split(ListEntries)];
            chapter.SetState(saved, isFromSave: true);
            return;
        }
        // Without a readable state the chapter keeps the one it was created with, but these two
        // fields are still restored.
        chapter.HasBeenSeen = Boolean(fields[16]);
        chapter.SmallTalksCompletedNames = fields[17] == "" ? [] : [.. fields[17].Split(ListEntries)];
    }

    static StoryChapterDialogue? ParseDialogue(string text)
    {
        if (text == "")
            return null;
        var parts = text.Split(ActionFields);
        var answers = parts[3]
            .Split(ItemFields)
            .Select(answer =>
                answer == ""
                    ? new StoryChapterDialogueAnswer("", StoryChapterDialogueAnswer.ChapterDialogueAnswerType.NEXT)
                : answer.Split(AnswerFields) is var split
                    ? new StoryChapterDialogueAnswer(
                        split[0],
                        Name<StoryChapterDialogueAnswer.ChapterDialogueAnswerType>(split[1])
                    )
                : null
            )
            .OfType<StoryChapterDialogueAnswer>()
            .ToList();
        return answers.Count == 0
            ? null
            : new()
            {
                HasSeen = Boolean(parts[0]),
                VisibleInBacklog = Boolean(parts[1]),
                Question = parts[2],
                Answers = answers,
            };
    }

    /// <summary>
    /// Actions that cannot be recognised are dropped and the quest keeps the rest. Missing fields
    /// or a bad number throw, and ParseChapter then rejects the chapter.
    /// </summary>
    public static StoryQuest ParseQuest(string text)
    {
        var parts = text.Split(QuestFields);
        var quest = new StoryQuest
        {
            Name = parts[0],
            Title = parts[1],
            Description = parts[2],
            MinLevel = Number(parts[3]),
        };
        foreach (var action in parts[4].Split(QuestActions).Select(ParseAction).OfType<StoryAction>())
            quest.AddAction(action);
        return quest;
    }

    /// <summary>
    /// Reads type, subject, goal, progress and item: "SELL*RESOURCE*5*2*" followed by an item means
    /// 2 of 5 sold. Unknown names or an unreadable item give null, while a bad number throws.
    /// </summary>
    public static StoryAction? ParseAction(string text)
    {
        if (text == "")
            return null;
        var parts = text.Split(ActionFields);
        if (
            parts.Length < 5
            || !StoryMapper.TryName<StoryAction.StoryActionType>(parts[0], out var type)
            || StoryAction.Create(type) is not { } action
            || !StoryMapper.TryName<StoryAction.StoryActionSubject>(parts[1], out var subject)
            || ParseActionItem(parts[4]) is not { } item
        )
            return null;
        action.ActionSubject = subject;
        action.Amount = Number(parts[2]);
        action.Progress = Number(parts[3]);
        action.Item = item;
        return action;
    }

    /// <summary>
    /// The type name decides which class is created, and that object then reads the second field
    /// itself. Null if either step fails.
    /// </summary>
    public static StoryActionItem? ParseActionItem(string text)
    {
        if (text == "")
            return null;
        var parts = text.Split(ItemFields);
        return
            parts.Length >= 2
            && StoryMapper.TryName<StoryActionItem.StoryActionItemType>(parts[0], out var type)
            && StoryActionItem.Create(type) is { } item
            && item.LoadFromString(parts[1])
            ? item
            : null;
    }

    /// <summary>
    /// The invariant culture keeps saved numbers readable whatever the device's language.
    /// </summary>
    static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    static bool Boolean(string text) => bool.Parse(text);

    /// <summary>
    /// For names a chapter cannot do without: a failed lookup becomes a FormatException, which
    /// ParseChapter catches.
    /// </summary>
    static T Name<T>(string text)
        where T : struct, Enum =>
        StoryMapper.TryName<T>(text, out var value)
            ? value
            : throw new FormatException($"'{text}' is not a {typeof(T).Name}");
}
