/*
 * Holds a chapter's texts, dialogues, quests and progress, and hands its behaviour to the current
 * State. Open, Stop, NextState and the like only send a number to that state, which decides
 * whether to move the chapter on through SetState. Quests report back through the handlers that
 * WireQuest attaches, and the chapter passes this on as onChapterTaskProgress and
 * onChapterComplete. SaveToString writes the chapter as text, while UpdateLanguage renews its
 * wording without touching progress.
 */
namespace Solvane;

/// <summary>One episode told by one character, walked from teaser to epilogue by its state.</summary>
public class StoryChapter
{
    public const int OpenNotification = 1,
        StopNotification = 2,
        NextNotification = 3,
        RefreshNotification = 4,
        AbortNotification = 5,
        RestartNotification = 6;

    public int ID;
    public string Parent_Code = "";
    public int MinLevel;
    public int DateStart;
    public int DateStop;
    public string Code = "";
    public int ChapterNumber;
    /// <summary>
    /// In a dynamic chapter this splits the quests list: those before this index are on show, the
    /// rest are spares. With 3 and five quests, 0 to 2 are shown while 3 and 4 wait.
    /// </summary>
    public int BaseQuestCount;
    public bool HasDialogueModeActive;
    public bool HasBeenSeen;
    public List<SmallTalkTag> Tags = [];
    public StoryCharacter.StoryCharacterTag ChapterCharacterTag;
    public StoryChapterType StoryChapterType;
    public List<StoryChapter> ChapterAncestors = [];
    public List<string> SmallTalksCompletedNames = [];
    /// <summary>
    /// Codes of the chapters that must be completed first; null or empty sets no such condition.
    /// </summary>
    public string[]? chapterAncestorCodes;
    public StoryChapterState? State { get; private set; }
    public List<StoryQuest> quests = [];
    public readonly Dictionary<StoryChapterState.StoryChapterStateType, List<StoryChapterDialogue>> dialogue_sections =
    [];
    public readonly OrderedDictionary<ChapterTextType, StoryChapterDescription> descriptions = [];
    public Action? onChapterComplete;
    public Action? onChapterTaskProgress;

    public bool IsDynamic => StoryChapterType == StoryChapterType.type_dynamic;

    /// <summary>
    /// Gives Default while no state is set, so callers need no null check.
    /// </summary>
    public StoryChapterState.StoryChapterStateType GetCurrentChapterState() =>
        State?.type ?? StoryChapterState.StoryChapterStateType.Default;

    /// <summary>
    /// State is assigned before OnEnter because entering may move the chapter on again from inside
    /// this call. An ordinary chapter set to Teaser with its requirements met comes back already in
    /// Intro, so read State afterwards and do not assume the requested one.
    /// </summary>
    public void SetState(StoryChapterState? state)
    {
        State?.OnExit();
        State = state;
        state?.OnEnter();
    }

    public void SetState(StoryChapterState.StoryChapterStateType type, bool isFromSave = false) =>
        SetState(StoryChapterStatesFactory.CreateObjectOfType(this, type, isFromSave));

    /// <summary>
    /// Without a state the notification is dropped.
    /// </summary>
    void Notify(int id) => State?.Notify(id);

    public void Open() => Notify(OpenNotification);

    public void Stop() => Notify(StopNotification);

    public void NextState() => Notify(NextNotification);

    public void AbortState() => Notify(AbortNotification);

    public void Restart() => Notify(RestartNotification);

    public void RefreshCurrentState(bool sendNotification)
    {
        // The state reacts first, so listeners of the update see the chapter after any move this
        // refresh caused.
        Notify(RefreshNotification);
        if (sendNotification)
            StoryNotificationCenter.Instance.story.InvokeUpdate(this);
    }

    public string GetDescription() => State?.GetDescription() ?? "";

    public string Title => GetStateDescription(ChapterTextType.Title)?.Text ?? "";

    public StoryChapterDescription? GetStateDescription(ChapterTextType type) => descriptions.GetValueOrDefault(type);

    public List<StoryChapterDialogue>? GetDialogues(StoryChapterState.StoryChapterStateType type) =>
        dialogue_sections.GetValueOrDefault(type);

    public bool HasDialoguesInCurrentChapterState() => dialogue_sections.ContainsKey(GetCurrentChapterState());

    /// <summary>
    /// Only the first dialogue of the section decides; a missing or empty section gives false.
    /// </summary>
    public bool IsDialogueActiveInbacklog(StoryChapterState.StoryChapterStateType type) =>
        GetDialogues(type) is [{ VisibleInBacklog: true }, ..];

    public void SetAllDialoguesInCurrentStateAsUnseen()
    {
        foreach (var dialogue in GetDialogues(GetCurrentChapterState()) ?? [])
            dialogue.SetSeenState(false);
    }

    public void SetDialogueMode(bool active) => HasDialogueModeActive = active;

    public void SetChapterToBeSeen() => HasBeenSeen = true;

    public void SetAncenstors(List<StoryChapter> ancestors) => ChapterAncestors = ancestors;

    public void SetChapterNumber(int number) => ChapterNumber = number;

    public string[] GetChapterAncestorsCodes() => chapterAncestorCodes ?? [];

    public void SetSmallTalkAsCompleted(string name)
    {
        if (!SmallTalksCompletedNames.Contains(name))
            SmallTalksCompletedNames.Add(name);
    }

    /// <summary>
    /// A chapter without quests counts as completed, since TrueForAll is true for an empty list.
    /// </summary>
    public bool IsChapterTasksCompleted() => quests.TrueForAll(quest => quest.IsCompleted);

    /// <summary>The tasks on show: all of an ordinary chapter's.</summary>
    public virtual List<StoryQuest> GetStoryQuests() => quests;

    /// <summary>
    /// Returns a new list, so changing it leaves the chapter's quests alone, unlike GetStoryQuests,
    /// which here returns the live list.
    /// </summary>
    public virtual List<StoryQuest> GetAllQuestsForLocalization() => [.. quests];

    public void AddQuest(StoryQuest quest)
    {
        WireQuest(quest);
        quests.Add(quest);
    }

    public void WireQuest(StoryQuest quest)
    {
        // Removing the handler before adding it keeps it attached once however often a quest is
        // wired. AddQuest wires a quest and the InProgress state wires it again on start; without
        // the removal one completion would be reported twice.
        quest.onQuestComplete -= OnQuestComplete;
        quest.onQuestComplete += OnQuestComplete;
        quest.onQuestProgress -= OnChapterTaskProgress;
        quest.onQuestProgress += OnChapterTaskProgress;
        // Actions need their chapter set as well, so a quest put into the list by another way than
        // AddQuest must also pass through here.
        foreach (var action in quest.storyQuestActions ?? [])
            action.chapter = this;
    }

    public virtual void RecalcChapter()
    {
        foreach (var quest in quests)
            quest.RecalcQuestActions();
    }

    /// <summary>Takes the texts of the same chapter read from a newer story, keeping the player's progress.</summary>
    public void UpdateLanguage(StoryChapter? fresh)
    {
        if (fresh is null)
            return;
        // Descriptions are replaced as a whole with new objects, so the two chapters share none
        // and a text missing from the newer story disappears.
        descriptions.Clear();
        foreach (var (type, description) in fresh.descriptions)
            descriptions[type] = new(description.Text, description.VisibleInBacklog);
        foreach (var (state, mine) in dialogue_sections)
        {
            // Dialogues are matched by position, which only makes sense when both sections have
            // the same length; otherwise the old wording stays.
            if (fresh.GetDialogues(state) is not { Count: > 0 } theirs || theirs.Count != mine.Count)
                continue;
            for (var i = 0; i < mine.Count; i++)
            {
                // The same rule holds for answers. A dialogue without answers is skipped entirely,
                // its question included. Only wording is copied, so HasSeen and each answer's
                // Action survive.
                if (mine[i].Answers.Count == 0 || mine[i].Answers.Count != theirs[i].Answers.Count)
                    continue;
                mine[i].Question = theirs[i].Question;
                for (var a = 0; a < mine[i].Answers.Count; a++)
                    mine[i].Answers[a].Answer = theirs[i].Answers[a].Answer;
            }
        }

        // Empty names are filled by position, and only when the counts agree. This comes before
        // the matching below, so that quests compare with their names filled in.
        var freshShown = fresh.GetStoryQuests();
        if (freshShown.Count > 0 && freshShown.Count == quests.Count)
            for (var i = 0; i < quests.Count; i++)
                if (quests[i].Name == "")
                    quests[i].Name = freshShown[i].Name;
        // Here quests are matched by Equals and not by position; for a dynamic chapter the
        // candidates also include the cached random quests.
        var all = fresh.GetAllQuestsForLocalization();
        foreach (var quest in quests)
        foreach (var other in all.Where(other => quest.Equals(other)))
            quest.UpdateLocalization(other);
    }

    public virtual void UpdateReferences(StoryChapter? fresh) { }

    void OnQuestComplete()
    {
        // Runs at each quest's completion but passes it on only once no quest is left open. A
        // dynamic chapter never raises onChapterComplete, because its claimed quests are replaced
        // instead.
        if (IsChapterTasksCompleted() && !IsDynamic)
            onChapterComplete?.Invoke();
    }

    void OnChapterTaskProgress() => onChapterTaskProgress?.Invoke();

    /// <summary>Whether the level and the chapters before this one allow it out of its teaser.</summary>
    public bool HasRequirementsFullfiled()
    {
        // A level equal to MinLevel is enough.
        if (GameState.Instance.actualLevel < MinLevel)
            return false;
        // Dynamic chapters depend on the level alone, whatever ancestor codes they carry.
        if (IsDynamic || chapterAncestorCodes is null or [])
            return true;
        var completed = StorySynchronizer.Instance.GetAllCompletedStoryChaptersCodeNames();
        if (completed.Count == 0)
            return false;
        // Adds up how often each required code occurs among the completed ones. With A and B
        // required and only A done, the sum is 1 against a length of 2, so the chapter stays in
        // its teaser. The comparison relies on each completed code being listed once.
        var matches = chapterAncestorCodes.Sum(code => completed.Count(done => done == code));
        return matches == chapterAncestorCodes.Length;
    }

    /// <summary>The chapter's reward box; the caller finishes the chapter when it is saved.</summary>
    public StandardBoxModel GetReward(Action? onSave, Action? onClose) =>
        new(
            BoxAssetsDatabase.BoxAssetsType.Story,
            Localization.Get("GIFT_SYSTEM/GIFT_CHAPTER_NAME"),
            null,
            GameState.Instance.GetGiftRandomRewards(
                AlgorithmHolder.AlgorithmGiftPackType.ChapterGift,
                EconomySource.ChapterBox
            ),
            onSave,
            onClose,
            instantSave: true
        );

    public void dev_CompleteChapter()
    {
        foreach (var quest in quests)
            quest.dev_CompleteQuest();
    }

    /// <summary>
    /// Fields are told apart by position alone, so adding, removing or reordering one changes the
    /// format for whatever reads it. Lists inside a field use other separators than the fields
    /// themselves, and free texts pass through StoryParser.Clean. The state is stored as its type
    /// name only, empty when there is none. ChapterNumber and the ChapterAncestors objects are not
    /// written; of the ancestors only the codes are.
    /// </summary>
    public string SaveToString()
    {
        var fields = new[]
        {
            $"{Checkers.CheckedEnumValue(StoryChapterType)}",
            $"{Checkers.CheckedEnumValue(ChapterCharacterTag)}",
            StoryParser.Checked("Story Chapter ID:", ID),
            StoryParser.Clean(Parent_Code),
            StoryParser.Clean(Code),
            StoryParser.Checked("Story Chapter MinLevel:", MinLevel),
            StoryParser.Checked("Story Chapter DateStart:", DateStart),
            StoryParser.Checked("Story Chapter DateStop:", DateStop),
            string.Join(StoryParser.ListEntries, GetChapterAncestorsCodes().Select(StoryParser.Clean)),
            string.Join(StoryParser.ListEntries, Tags),
            StoryParser.Checked("Story Chapter BaseQuestCount:", BaseQuestCount),
            StoryParser.Flag(HasDialogueModeActive),
            string.Join(
                StoryParser.ListEntries,
                descriptions.Select(pair =>
                    string.Join(
                        StoryParser.QuestFields,
                        pair.Key,
                        StoryParser.Clean(pair.Value.Text),
                        StoryParser.Flag(pair.Value.VisibleInBacklog)
                    )
                )
            ),
            string.Join(
                StoryParser.ListEntries,
                dialogue_sections.Select(pair =>
                    $"{pair.Key}{StoryParser.QuestFields}{string.Join(StoryParser.QuestActions, pair.Value.Select(StoryParser.SaveDialogue))}"
                )
            ),
            string.Join(StoryParser.ListEntries, quests.Select(quest => quest.SaveToString())),
            State is null ? "" : $"{State.type}{StoryParser.ListEntries}",
            StoryParser.Flag(HasBeenSeen),
            string.Join(StoryParser.ListEntries, SmallTalksCompletedNames.Select(StoryParser.Clean)),
        };
        // Each field is followed by the separator, the last one too: fields a and b give a,
        // separator, b, separator. An empty field therefore still holds its place.
        return string.Concat(fields.Select(field => field + StoryParser.ChapterFields));
    }

    public override string ToString() => Code;
}
