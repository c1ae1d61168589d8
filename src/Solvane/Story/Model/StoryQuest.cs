/*
 * Ties a group of story actions into one quest and passes their progress and completion up to its
 * owner. AddAction hooks the quest to an action's callbacks, StartQuest makes unfinished actions
 * listen to the game, and StopQuest undoes both. Progress is kept in the actions, while the quest
 * works out its completion from them on demand.
 */
namespace Solvane;

/// <summary>A quest of a chapter: its tasks (one action each in authored stories), title and level.</summary>
public class StoryQuest
{
    public List<StoryAction>? storyQuestActions;
    public Action? onQuestComplete;
    public Action? onQuestProgress;
    public string Title = "";
    public string Name = "";
    public string Description = "";
    public int MinLevel;

    /// <summary>
    /// A quest without actions, whether the list is null or empty, counts as completed.
    /// </summary>
    public bool IsCompleted => storyQuestActions is null || storyQuestActions.TrueForAll(action => action.IsCompleted);

    public void AddAction(StoryAction action)
    {
        // Unhooking first keeps an action that is added twice from reporting twice.
        action.onActionComplete -= OnActionComplete;
        action.onActionComplete += OnActionComplete;
        action.onActionProgress -= OnActionProgress;
        action.onActionProgress += OnActionProgress;
        (storyQuestActions ??= []).Add(action);
    }

    public void StartQuest()
    {
        foreach (var action in storyQuestActions ?? [])
        {
            // Removing before adding makes a repeated start harmless; actions already done stay
            // detached.
            action.RemoveListener();
            if (!action.IsCompleted)
                action.AddListener();
        }
    }

    /// <summary>
    /// This ends the quest's reporting for good: StartQuest makes the actions listen again, but
    /// does not restore the handlers or the owner's callbacks cleared here.
    /// </summary>
    public void StopQuest()
    {
        onQuestComplete = null;
        onQuestProgress = null;
        foreach (var action in storyQuestActions ?? [])
        {
            action.RemoveListener();
            action.onActionComplete -= OnActionComplete;
            action.onActionProgress -= OnActionProgress;
        }
    }

    public void RecalcQuestActions()
    {
        foreach (var action in storyQuestActions ?? [])
            action.RecalcProgress();
    }

    /// <summary>
    /// An index out of range, negative ones included, gives null, which the getters below turn into
    /// their defaults.
    /// </summary>
    public StoryAction? GetStoryAction(int index) => storyQuestActions?.ElementAtOrDefault(index);

    public StoryActionItem? GetActionItem(int index) => GetStoryAction(index)?.Item;

    public Sprite? GeTaskSprite(int index) => GetStoryAction(index)?.GetSprite();

    public int GetTaskProgress(int index) => GetStoryAction(index)?.Progress ?? 0;

    public int GetTaskGoal(int index) => GetStoryAction(index)?.Amount ?? 0;

    public StoryAction.StoryActionType GetActionType(int index) =>
        GetStoryAction(index)?.ActionType ?? StoryAction.StoryActionType.DEFAULT;

    public void OverrideActionTag(int index, string tag) => GetStoryAction(index)?.OverritdeItemTag(tag);

    void OnActionProgress() => onQuestProgress?.Invoke();

    /// <summary>
    /// Runs as each action completes, but reports only when all are done: with two tasks, the first
    /// one finished stays silent here.
    /// </summary>
    void OnActionComplete()
    {
        if (IsCompleted)
            onQuestComplete?.Invoke();
    }

    public void SetName(string name) => Name = name;

    /// <summary>
    /// Only the texts are taken over, so tasks and their progress stay.
    /// </summary>
    public void UpdateLocalization(StoryQuest other)
    {
        Title = other.Title;
        Description = other.Description;
    }

    public void dev_CompleteQuest()
    {
        foreach (var action in storyQuestActions ?? [])
            action.dev_CompleteAction();
    }

    /// <summary>The task's title with the name of its thing in place of {0}.</summary>
    public string GetTaskTitle(int index)
    {
        var thing = GetActionItem(index)?.GetLocalization() ?? "";
        return Title.Contains("{0}", StringComparison.Ordinal)
            ? Title.Replace("{0}", thing, StringComparison.Ordinal)
            : Title;
    }

    /// <summary>
    /// The field order must match StoryParser.ParseQuest, which reads by position.
    /// </summary>
    public string SaveToString() =>
        string.Join(
            StoryParser.QuestFields,
            StoryParser.Clean(Name),
            StoryParser.Clean(Title),
            StoryParser.Clean(Description),
            StoryParser.Checked("Story Quest MinLevel:", MinLevel),
            string.Join(StoryParser.QuestActions, (storyQuestActions ?? []).Select(action => action.SaveToString()))
        );

    /// <summary>
    /// Compares only the first tasks, which is how the randomizer spots a quest already running. A
    /// quest without tasks matches no other.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is StoryQuest other
        && GetStoryAction(0) is { } mine
        && other.GetStoryAction(0) is { } theirs
        && mine.Equals(theirs);

    public override int GetHashCode() => GetStoryAction(0)?.GetHashCode() ?? 0;
}
