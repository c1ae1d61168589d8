/*
 * Builds the story's objects top down: a character maps its chapters, a chapter its quests, a
 * quest its actions, and an action its item, each through its own Map overload. A record that
 * can't be mapped gives null; a parent with a list of them leaves it out and goes on, while an
 * action without a usable item is itself refused. StorySynchronizer.Instance is the shared state:
 * it tells which chapters are opened or completed, and is handed the newly mapped copy of opened
 * ones.
 */
using static Solvane.StoryDataModel;

namespace Solvane;

/// <summary>Turns the records of a story document into characters, chapters, quests, actions and items.</summary>
public static class StoryMapper
{
    /// <summary>A character with the chapters that are not opened yet; none when it has no such chapter.</summary>
    public static StoryCharacter? Map(StoryCharacterData? record)
    {
        // TryParse also accepts numeric text, even for a value without a member, so IsDefined is
        // needed to refuse such a code.
        if (
            record is null
            || !Enum.TryParse<StoryCharacter.StoryCharacterTag>(record.code, false, out var tag)
            || !Enum.IsDefined(tag)
        )
            return null;
        var character = new StoryCharacter { Tag = tag, Name = record.name ?? "" };
        var sync = StorySynchronizer.Instance;
        foreach (var chapterRecord in record.chapters ?? [])
        {
            var opened = sync.IsChapterCodeNameOpened(chapterRecord.code ?? "");
            if (Map(chapterRecord, tag) is not { } chapter)
                continue;
            // An opened chapter isn't added to the character. The freshly mapped copy is only
            // passed to the synchronizer under its code and then stopped.
            if (opened)
            {
                sync.UpdateLanguageAndReferences(chapter.Code, chapter);
                chapter.Stop();
            }
            else
                character.storyChapters.Add(chapter);
        }
        return character;
    }

    public static StoryChapter? Map(StoryChapterData? record, StoryCharacter.StoryCharacterTag character)
    {
        if (
            record is null
            || string.IsNullOrEmpty(record.type)
            || !Enum.TryParse<StoryChapterType>(record.type, false, out var type)
            || !Enum.IsDefined(type)
        )
            return null;
        var chapter = StoryChapterFactory.CreateObjectOfType(type);
        chapter.ChapterCharacterTag = character;
        chapter.ID = record.id;
        chapter.Parent_Code = record.parent ?? "";
        chapter.Code = record.code ?? "";
        chapter.MinLevel = record.minLevel;
        chapter.DateStart = record.dateStart;
        chapter.DateStop = record.dateStop;
        // A null list stays null rather than becoming empty, and a given list is copied, so later
        // changes to the record don't reach the chapter.
        chapter.chapterAncestorCodes = record.previousChapters is { } previous ? [.. previous] : null;
        chapter.BaseQuestCount = record.randomQuestCount;
        chapter.Tags = [.. Names<SmallTalkTag>(record.tags)];
        chapter.HasDialogueModeActive = false;
        chapter.descriptions[ChapterTextType.Title] = new(record.title ?? "", true);
        chapter.descriptions[ChapterTextType.Teaser] = new(record.teaser ?? "", record.teaserInBacklog);
        chapter.descriptions[ChapterTextType.InProgress] = new(record.inProgress ?? "", record.inProgressInBacklog);
        chapter.descriptions[ChapterTextType.Claim] = new(record.claim ?? "", record.claimInBacklog);
        chapter.descriptions[ChapterTextType.Epilogue] = new(record.epilogue ?? "", record.epilogueInBacklog);

        foreach (var (key, dialogue) in record.dialogues ?? [])
        {
            if (
                !Enum.TryParse<StoryChapterState.StoryChapterStateType>(key, false, out var state)
                || !Enum.IsDefined(state)
            )
                continue;
            List<StoryChapterDialogue> sections = [];
            foreach (var section in dialogue?.dialogue ?? [])
            {
                // Answers with an unknown action are dropped first, so the Enum.Parse below can't
                // fail. A section left without answers is dropped too, and a state left without
                // sections gets no entry.
                var answers = (section.answers ?? [])
                    .Where(answer =>
                        Enum.TryParse<StoryChapterDialogueAnswer.ChapterDialogueAnswerType>(
                            answer.action,
                            false,
                            out var action
                        ) && Enum.IsDefined(action)
                    )
                    .Select(answer => new StoryChapterDialogueAnswer(
                        answer.answer ?? "",
                        Enum.Parse<StoryChapterDialogueAnswer.ChapterDialogueAnswerType>(answer.action!)
                    ))
                    .ToList();
                if (answers.Count > 0)
                    sections.Add(
                        new()
                        {
                            Question = section.question ?? "",
                            VisibleInBacklog = dialogue!.showInBacklog,
                            Answers = answers,
                        }
                    );
            }
            if (sections.Count > 0)
                chapter.dialogue_sections[state] = sections;
        }

        foreach (var questRecord in record.predefinedQuests ?? [])
            if (Map(questRecord) is { } quest)
                chapter.AddQuest(quest);

        if (chapter is StoryChapterDynamic dynamic)
        {
            dynamic.randomQuestData = record.randomQuests;
            // A dynamic chapter without random quests is refused as a whole, even when it has
            // predefined ones.
            if (record.randomQuests is not { Count: > 0 })
                return null;
            dynamic.MapRandomQuests();
        }

        var sync = StorySynchronizer.Instance;
        // The state is chosen last, when texts, dialogues and quests are in place. Completed is
        // tested before opened, so a chapter that is both gets Epilogue; one that is only opened
        // gets no SetState here.
        if (sync.IsChapterCodeNameCompleted(chapter.Code))
            chapter.SetState(StoryChapterState.StoryChapterStateType.Epilogue);
        else if (sync.IsChapterCodeNameOpened(chapter.Code))
            Log.Info("Opened chapter: " + chapter.Code);
        else
            chapter.SetState(StoryChapterState.StoryChapterStateType.Teaser);
        return chapter;
    }

    public static StoryQuest? Map(StoryQuestData? record)
    {
        if (record is null)
            return null;
        var quest = new StoryQuest
        {
            Title = record.title ?? "",
            Name = record.name ?? "",
            Description = record.description ?? "",
            MinLevel = record.minLevel,
        };
        // An action that can't be mapped is left out, and the quest is returned even if none
        // remain.
        foreach (var actionRecord in record.requiredActions ?? [])
            if (Map(actionRecord) is { } action)
                quest.AddAction(action);
        return quest;
    }

    public static StoryAction? Map(RequiredActionsData? record)
    {
        // All parts must succeed. Create gives null for DELIVER and SERVE, so those actions are
        // refused although the names are valid members.
        if (
            record is null
            || !TryName<StoryAction.StoryActionType>(record.type?.code, out var type)
            || StoryAction.Create(type) is not { } action
            || !TryName<StoryAction.StoryActionSubject>(record.subject?.code, out var subject)
            || Map(record.item) is not { } item
        )
            return null;
        action.ActionSubject = subject;
        action.Amount = record.amount;
        action.Progress = 0;
        action.Item = item;
        return action;
    }

    /// <summary>
    /// Init must return true for the created item, or the item is discarded.
    /// </summary>
    public static StoryActionItem? Map(ItemData? record) =>
        record is not null
        && TryName<StoryActionItem.StoryActionItemType>(record.type?.code, out var type)
        && StoryActionItem.Create(type) is { } item
        && item.Init(record.code)
            ? item
            : null;

    /// <summary>
    /// Stricter than TryParse with IsDefined: for StoryActionType, "3" would parse to BUY, and the
    /// int test refuses it. A null name or wrong case gives false, and value is then not to be
    /// used.
    /// </summary>
    public static bool TryName<T>(string? name, out T value)
        where T : struct, Enum =>
        Enum.TryParse(name, false, out value) && Enum.IsDefined(value) && !int.TryParse(name, out _);

    /// <summary>
    /// Runs lazily, while the caller enumerates; unknown names are skipped, order and duplicates
    /// are kept.
    /// </summary>
    public static IEnumerable<T> Names<T>(IEnumerable<string>? names)
        where T : struct, Enum
    {
        foreach (var name in names ?? [])
            if (TryName<T>(name, out var value))
                yield return value;
    }
}
