/*
 * Drives a chapter through Teaser, Intro, InProgress, Claim, Thx and Epilogue, with one class for
 * each stage. The chapter forwards its notifications to the current state, which ignores those it
 * has no use for and otherwise calls MoveTo. MoveTo has the chapter build the next state through
 * StoryChapterStatesFactory, whose OnEnter may move on at once. An abort leads to the Epilogue
 * from any earlier stage, and the Epilogue itself reacts to nothing.
 */
namespace Solvane;

/// <summary>Where a chapter stands; each state answers the chapter's notifications.</summary>
public class StoryChapterState(StoryChapter chapter, StoryChapterState.StoryChapterStateType type)
{
    /// <summary>
    /// The numbers do not follow the walk, which runs 4, 3, 0, 1, 2, 5, so comparing them does not
    /// tell which stage comes first.
    /// </summary>
    public enum StoryChapterStateType
    {
        Default = -1,
        InProgress = 0,
        Claim = 1,
        Thx = 2,
        Intro = 3,
        Teaser = 4,
        Epilogue = 5,
    }

    public readonly StoryChapter chapter = chapter;
    public readonly StoryChapterStateType type = type;

    public virtual void Notify(int id) { }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnUpdate() { }

    public virtual string GetDescription() => "";

    /// <summary>Moves the chapter on and tells the screens.</summary>
    protected void MoveTo(StoryChapterStateType next, bool refresh = true, bool isFromSave = false)
    {
        chapter.SetState(next, isFromSave);
        // By now the chapter holds another state, so this refresh reaches the new one and may move
        // the chapter further.
        if (refresh)
            chapter.RefreshCurrentState(true);
    }

    protected string Text(ChapterTextType text) => chapter.GetStateDescription(text)?.Text ?? "";
}

public sealed class StoryChapterTeaserState(StoryChapter chapter)
    : StoryChapterState(chapter, StoryChapterStateType.Teaser)
{
    public override void OnEnter()
    {
        chapter.SetDialogueMode(false);
        // A chapter whose requirements are already met passes straight through its teaser.
        if (chapter.HasRequirementsFullfiled())
            MoveTo(StoryChapterStateType.Intro);
    }

    public override void Notify(int id)
    {
        // This runs inside RefreshCurrentState, which sends the update itself if asked to, so the
        // move asks for no refresh of its own.
        if (id == StoryChapter.RefreshNotification && chapter.HasRequirementsFullfiled())
            MoveTo(StoryChapterStateType.Intro, refresh: false);
        else if (id == StoryChapter.AbortNotification)
            MoveTo(StoryChapterStateType.Epilogue);
    }

    public override string GetDescription() => Text(ChapterTextType.Teaser);
}

public sealed class StoryChapterIntroState(StoryChapter chapter)
    : StoryChapterState(chapter, StoryChapterStateType.Intro)
{
    public override void OnEnter()
    {
        chapter.SetDialogueMode(false);
        // An ordinary chapter waits here for Open; a dynamic one has no intro to accept and goes
        // on by itself.
        if (!chapter.IsDynamic)
            return;
        StoryController.Current?.OpenDynamicChapter(chapter);
        MoveTo(StoryChapterStateType.InProgress);
        // MoveTo has entered InProgress, so this Stop reaches that state and stops the quests it
        // has just started. The chapter ends up in InProgress with those quests stopped, and
        // Restart starts them.
        chapter.Stop();
        chapter.RefreshCurrentState(true);
    }

    public override void Notify(int id)
    {
        if (id == StoryChapter.OpenNotification)
            MoveTo(StoryChapterStateType.InProgress);
        else if (id == StoryChapter.AbortNotification)
            MoveTo(StoryChapterStateType.Epilogue);
    }
}

public sealed class StoryChapterInProgressState(StoryChapter chapter)
    : StoryChapterState(chapter, StoryChapterStateType.InProgress)
{
    /// <summary>
    /// Taken when the state is made. For an ordinary chapter it is the chapter's own list; for a
    /// dynamic one with spares it is a copy of the first BaseQuestCount quests, so the quests must
    /// be in place before the state is created.
    /// </summary>
    public readonly List<StoryQuest> quests = chapter.GetStoryQuests();

    bool IsGuides => chapter.ChapterCharacterTag == StoryCharacter.StoryCharacterTag.ann_character;

    public override void OnEnter()
    {
        // Chapters of ann_character do not start their quests on entry; they start when Restart
        // arrives.
        if (!IsGuides)
            Start();
    }

    void Start()
    {
        foreach (var quest in quests)
        {
            // Wired before starting, so progress or completion reported during StartQuest already
            // reaches the chapter.
            chapter.WireQuest(quest);
            quest.StartQuest();
        }
    }

    public override void Notify(int id)
    {
        switch (id)
        {
            case StoryChapter.StopNotification:
                foreach (var quest in quests)
                    quest.StopQuest();
                break;
            case StoryChapter.RefreshNotification:
                // Completion is noticed on a refresh, not by the quest's event. An ordinary
                // chapter with no quests, or with all of them done, goes on to Claim at the first
                // refresh.
                if (!chapter.IsDynamic && quests.TrueForAll(quest => quest.IsCompleted))
                    MoveTo(StoryChapterStateType.Claim, refresh: false);
                break;
            case StoryChapter.AbortNotification:
                MoveTo(StoryChapterStateType.Epilogue);
                break;
            case StoryChapter.RestartNotification:
                Start();
                break;
        }
    }

    public override string GetDescription() => Text(ChapterTextType.InProgress);
}

public sealed class StoryChapterClaimState(StoryChapter chapter, bool isFromSave)
    : StoryChapterState(chapter, StoryChapterStateType.Claim)
{
    public readonly bool isFromSave = isFromSave;

    public override void OnEnter()
    {
        // A chapter loaded in Claim goes on to Thx at once, while one reached during play waits
        // for NextNotification.
        if (isFromSave)
            ToThanks();
    }

    void ToThanks()
    {
        chapter.SetState(StoryChapterStateType.Thx);
        // Set before the refresh, so that screens told of the update find the dialogue mode on.
        chapter.SetDialogueMode(true);
        chapter.RefreshCurrentState(true);
    }

    public override void Notify(int id)
    {
        if (id == StoryChapter.NextNotification)
            ToThanks();
        else if (id == StoryChapter.AbortNotification)
            MoveTo(StoryChapterStateType.Epilogue);
    }

    public override string GetDescription() => Text(ChapterTextType.Claim);
}

public sealed class StoryChapterThxState(StoryChapter chapter, bool isFromSave)
    : StoryChapterState(chapter, StoryChapterStateType.Thx)
{
    public readonly bool isFromSave = isFromSave;

    public override void OnEnter()
    {
        // A chapter loaded in Thx steps back to Claim. MoveTo leaves isFromSave false there, so
        // Claim waits for NextNotification; passing true would send the two states back and forth
        // without end.
        if (isFromSave)
            MoveTo(StoryChapterStateType.Claim);
        else
            chapter.SetDialogueMode(true);
    }

    public override void Notify(int id)
    {
        if (id is StoryChapter.NextNotification or StoryChapter.AbortNotification)
            MoveTo(StoryChapterStateType.Epilogue);
    }
}

public sealed class StoryChapterEpilogueState(StoryChapter chapter)
    : StoryChapterState(chapter, StoryChapterStateType.Epilogue)
{
    public override string GetDescription() => Text(ChapterTextType.Epilogue);
}

/// <summary>Makes the state object of a chapter's state; none for Default.</summary>
public static class StoryChapterStatesFactory
{
    /// <summary>
    /// Only Claim and Thx receive isFromSave; the other states enter the same way whether loaded or
    /// reached in play.
    /// </summary>
    public static StoryChapterState? CreateObjectOfType(
        StoryChapter chapter,
        StoryChapterState.StoryChapterStateType type,
        bool isFromSave
    ) =>
        type switch
        {
            StoryChapterState.StoryChapterStateType.Teaser => new StoryChapterTeaserState(chapter),
            StoryChapterState.StoryChapterStateType.Intro => new StoryChapterIntroState(chapter),
            StoryChapterState.StoryChapterStateType.InProgress => new StoryChapterInProgressState(chapter),
            StoryChapterState.StoryChapterStateType.Claim => new StoryChapterClaimState(chapter, isFromSave),
            StoryChapterState.StoryChapterStateType.Thx => new StoryChapterThxState(chapter, isFromSave),
            StoryChapterState.StoryChapterStateType.Epilogue => new StoryChapterEpilogueState(chapter),
            _ => null,
        };
}
