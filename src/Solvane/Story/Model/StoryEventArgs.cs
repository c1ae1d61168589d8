/*
 * Carries what happened in the game to the story's listeners. The action records fit the typed
 * notifiers of StoryNotificationCenter, and the chapter records its story notifier, which takes
 * any BaseNotificationEventArgs.
 */
namespace Solvane;

public sealed record ActionEventTagArgs(
    StoryAction.StoryActionType ActionType,
    StoryAction.StoryActionSubject ActionSubject,
    int Amount,
    string Tag,
    StoryChapter? StoryChapter = null
) : BaseNotificationEventArgs;

/// <summary>
/// The item may be null when the tag says what counts, as in the second, any-item message of
/// StoryMarketDeeds.
/// </summary>
public sealed record ActionEventItemArgs(
    StoryAction.StoryActionType ActionType,
    StoryAction.StoryActionSubject ActionSubject,
    ItemRef? Item,
    int Amount,
    string? Tag = null
) : BaseNotificationEventArgs;

public sealed record ActionEventHelpArgs(
    StoryAction.StoryActionType ActionType,
    StoryAction.StoryActionSubject ActionSubject,
    HelpRequestType HelpRequestType,
    int Amount
) : BaseNotificationEventArgs;

/// <summary>An index of -1 means none.</summary>
public sealed record ChapterStoryEventArgs(
    StoryChapter? storyChapter,
    int taskIndex = -1,
    bool fromBacklog = false,
    int characterIndex = -1
) : BaseNotificationEventArgs;

public sealed record ChapterStoryCharacterEventArgs(
    StoryCharacter.StoryCharacterTag characterTag,
    string? chapterCode = null
) : BaseNotificationEventArgs;
