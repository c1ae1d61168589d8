/*
 * Checks the shipped story documents against the game's content and yields a ContentProblem for
 * what play or the save could not handle. The public Check walks the files from Documents, parses
 * each and hands the result to the private Check, which gathers its findings in a list through
 * local functions that share it. That method looks at chapters and their parent chains first, then
 * at small talks, then at how the tags of the two match. Fixed interface terms are looked up in
 * the English table once, after the documents. ChapterCodes reads the same files separately and
 * returns just the codes.
 */
using static Solvane.StoryDataModel;

namespace Solvane.Dev;

/// <summary>The story documents: sound chains, unique names, tasks that play can advance, and texts the save can keep.</summary>
static class StoryRules
{
    /// <summary>
    /// Serves both as the path prefix of the documents and as the place named in a problem about a
    /// missing term, which belongs to no single document.
    /// </summary>
    const string Folder = StoryDatabaseConnector.ShippedFolder;

    /// <summary>Deeds that nothing in the game announces; a task of one could never be done.</summary>
    static readonly string[] NeverRaised = ["DELIVER", "SERVE", "COMPLETE"];
    /// <summary>
    /// Compared with an action's subject, where NeverRaised is compared with its type. Both lists
    /// hold names that may map to an enum value and so need refusing by hand.
    /// </summary>
    static readonly string[] NeverRaisedSubjects = ["CLIENT_VIP"];

    /// <summary>
    /// Runs lazily: a document is read only when the caller's enumeration reaches it. The English
    /// table is loaded once and shared by the documents.
    /// </summary>
    public static IEnumerable<ContentProblem> Check(GameContent content)
    {
        var texts = Localization.Table("English");
        foreach (var file in Documents())
        {
            // C# allows no yield return inside a catch block, nor in a try that has one, so the
            // outcome is kept in these two locals and yielded afterwards.
            StoryData? data = null;
            ContentProblem? unreadable = null;
            try
            {
                data = ParseData(ContentFiles.ReadText(file));
            }
            catch (Exception error)
                when (error is System.Text.Json.JsonException or FormatException or OverflowException)
            {
                // The whole document is at fault here, so the entry is "$" rather than a chapter
                // code. The loop then goes on, and one broken file does not hide problems in the
                // next.
                unreadable = new(file, "$", error.Message);
            }
            if (unreadable is not null)
            {
                yield return unreadable;
                continue;
            }
            if (data is null)
                continue;
            foreach (var problem in Check(file, data, content, texts))
                yield return problem;
        }
        foreach (var term in Terms.Where(term => !texts.ContainsKey(term)))
            yield return new(Folder, term, $"There is no English text for '{term}'.");
    }

    /// <summary>
    /// Only the presence of the key is tested, not its text. A term shown by story screens but
    /// named in no document has to be added here by hand to be covered.
    /// </summary>
    static readonly string[] Terms =
    [
        "CHAPTERS/REQUIRED_LEVEL_FOR_CHAPTER",
        "CHAPTERS/HAS_REQUIRED_LEVEL_FOR_CHAPTER",
        "CHAPTERS/CHAPTER_COMPLETED",
        "CHAPTERS/REQUIRED_CHAPTER_COMPLETION_FOR_CHAPTER",
        "GIFT_SYSTEM/GIFT_CHAPTER_NAME",
        "GIFT_SYSTEM/GIFT_STORY",
        "STORY_REWARD_BODY",
        "DONATE",
        "WRONG_CHARACTER_NAME",
        "QUESTS/NAME_DOG",
        "QUESTS/NAME_BAND",
        "QUESTS/NAME_ELEPHANT",
        "CHITCHAT_TITLE_WAITING",
        "CHITCHAT_TITLE_READY",
        "DOWNLOAD_ERROR",
        "TOAST/66",
    ];

    /// <summary>The codes of every chapter that the shipped story documents hold.</summary>
    public static HashSet<string> ChapterCodes() =>
        [
            .. Documents()
                .Select(file =>
                {
                    // An unreadable document counts as one without characters, so that callers
                    // still get the codes of the others; Check is what reports it. A chapter
                    // without a code adds an empty string to the set.
                    try
                    {
                        return ParseData(ContentFiles.ReadText(file));
                    }
                    catch (Exception error)
                        when (error is System.Text.Json.JsonException or FormatException or OverflowException)
                    {
                        return null;
                    }
                })
                .SelectMany(data => data?.characters ?? [])
                .SelectMany(character => character.chapters ?? [])
                .Select(chapter => chapter.code ?? ""),
        ];

    /// <summary>
    /// Yields the fallback document first, then those in the version folders. Folders are sorted by
    /// ordinal text, which keeps reports in a stable order but puts "10" before "9". Paths stay
    /// relative to the content root, as ReadText and the problem reports use them.
    /// </summary>
    static IEnumerable<string> Documents()
    {
        yield return $"{Folder}/{GetStoryDatabaseUseCase.STORY_FALLBACK_FILE_NAME}.json";
        if (Directory.Exists(ContentFiles.PathOf(Folder)))
            foreach (var version in Directory.GetDirectories(ContentFiles.PathOf(Folder)).Order(StringComparer.Ordinal))
            foreach (var file in ContentFiles.List($"{Folder}/{Path.GetFileName(version)}"))
                yield return file;
    }

    /// <summary>
    /// Collects eagerly and returns the full list, unlike the iterator that calls it. Findings do
    /// not stop the method, so later checks must cope with values that an earlier one has already
    /// reported.
    /// </summary>
    static IEnumerable<ContentProblem> Check(
        string file,
        StoryData data,
        GameContent content,
        IReadOnlyDictionary<string, string> texts
    )
    {
        List<ContentProblem> problems = [];
        void Problem(string entry, string reason) => problems.Add(new(file, entry, reason));
        // Tags are turned into text because the story document names its characters by string
        // code.
        var cast = content.Cast.characters.Select(info => $"{info.Tag}").ToHashSet();
        if (data.databaseVersion < 0)
            Problem("databaseVersion", "It must not be negative.");

        // Chapters of all characters are flattened into one list, so codes and ids must be unique
        // across the document and not just within one character.
        var chapters = (data.characters ?? [])
            .SelectMany(character => (character.chapters ?? []).Select(chapter => (character, chapter)))
            .ToList();
        // A missing code becomes an empty string, so two chapters without a code count as sharing
        // one.
        var codes = chapters.Select(pair => pair.chapter.code ?? "").ToList();
        foreach (var code in codes.GroupBy(code => code).Where(group => group.Count() > 1))
            Problem(code.Key, "Two chapters have this code.");
        foreach (var id in chapters.GroupBy(pair => pair.chapter.id).Where(group => group.Count() > 1))
            Problem($"{id.Key}", "Two chapters have this id.");

        foreach (var character in data.characters ?? [])
        {
            if (!cast.Contains(character.code ?? ""))
                Problem(character.code ?? "?", "The cast has no such character.");
            // A null and an empty parent both mean a root. A character without chapters has 0
            // roots and is reported too.
            var roots = (character.chapters ?? []).Count(chapter => string.IsNullOrEmpty(chapter.parent));
            if (roots != 1)
                Problem(character.code ?? "?", $"A character has one chapter without a parent, not {roots}.");
        }

        var byCode = chapters.ToDictionary(pair => pair.chapter.code ?? "", pair => pair.chapter);
        foreach (var (character, chapter) in chapters)
        {
            var code = chapter.code ?? "?";
            if (chapter.type is not ("type_default" or "type_dynamic"))
                Problem(code, $"'{chapter.type}' is not a chapter type.");
            if (chapter.id < 0 || chapter.minLevel < 0 || chapter.dateStart < 0 || chapter.dateStop < 0)
                Problem(code, "Its id, level and dates must not be negative.");
            if (chapter.minLevel > ContentCheck.TopLevel)
                Problem(code, $"Level {chapter.minLevel} is beyond the game's levels.");
            var previous = chapter.previousChapters ?? [];
            if (previous.Distinct().Count() != previous.Count)
                Problem(code, "A previous chapter is named twice.");
            // The parent is checked together with the previous chapters. An empty name means none
            // and is skipped; a name may point to a chapter of another character, since byCode
            // covers the document.
            foreach (
                var named in previous
                    .Append(chapter.parent ?? "")
                    .Where(named => named != "" && !byCode.ContainsKey(named))
            )
                Problem(code, $"'{named}' names no chapter.");
            // Equal levels pass: a parent at level 5 allows a child at 5 but not at 4. An unknown
            // parent is left to the check above.
            if (
                !string.IsNullOrEmpty(chapter.parent)
                && byCode.TryGetValue(chapter.parent, out var parent)
                && parent.minLevel > chapter.minLevel
            )
                Problem(code, "It opens before its parent can.");
            // Walks up until a root or an unknown parent. With A under B and B under A, the walk
            // from A adds B, then A, then meets B again and stops. Without the break it would
            // never end. A chapter that merely leads into a circle is reported as well.
            var seen = new HashSet<string>();
            for (
                var walk = chapter;
                !string.IsNullOrEmpty(walk.parent) && byCode.TryGetValue(walk.parent, out var up);
                walk = up
            )
                if (!seen.Add(walk.parent))
                {
                    Problem(code, "Its parents go round in a circle.");
                    break;
                }
            foreach (var tag in chapter.tags ?? [])
                if (!Enum.TryParse<SmallTalkTag>(tag, out _))
                    Problem(code, $"'{tag}' is not a small talk tag.");

            // Missing dialogues, a missing "Thx", an empty list and a wrong last action all end in
            // the same problem. Only the last answer of the last section counts here.
            var thanks = chapter.dialogues?.GetValueOrDefault("Thx")?.dialogue;
            if (thanks is not { Count: > 0 } || thanks[^1].answers?.LastOrDefault()?.action != "ACCEPT")
                Problem(code, "Its thanks must end in an answer that accepts.");
            foreach (var (state, dialogue) in chapter.dialogues ?? [])
            foreach (var section in dialogue.dialogue ?? [])
            {
                Text(code, section.question);
                foreach (var answer in section.answers ?? [])
                {
                    Text(code, answer.answer);
                    if (answer.action is not ("NEXT" or "ACCEPT" or "DECLINE"))
                        Problem(code, $"'{answer.action}' is not an answer.");
                }
            }
            foreach (
                var text in new[] { chapter.title, chapter.teaser, chapter.inProgress, chapter.claim, chapter.epilogue }
            )
                Text(code, text);
            if (string.IsNullOrEmpty(chapter.title) || string.IsNullOrEmpty(chapter.inProgress))
                Problem(code, "It needs a title and a text for its tasks.");

            // The count rule binds default chapters alone: 0 or 4 tasks fail, 1 to 3 pass. A
            // dynamic chapter needs a random pool instead, yet any predefined quests it has are
            // still checked below.
            var quests = chapter.predefinedQuests ?? [];
            if (chapter.type == "type_default" && quests.Count is < 1 or > 3)
                Problem(code, $"A chapter has one to three tasks, not {quests.Count}.");
            if (chapter.type == "type_dynamic" && chapter.randomQuests is not { Count: > 0 })
                Problem(code, "A dynamic chapter needs a pool of quests.");
            foreach (var quest in quests.Concat(chapter.randomQuests ?? []))
                Quest(code, quest, chapter.minLevel);
        }

        foreach (var talk in data.smalltalks ?? [])
        {
            var entry = talk.name ?? "?";
            if (talk.sentences is not { Count: > 0 })
                Problem(entry, "A small talk needs lines.");
            foreach (var sentence in talk.sentences ?? [])
            {
                if (sentence.Person?.code is not ("CHARACTER" or "GUEST"))
                    Problem(entry, "Each line is said by CHARACTER or GUEST.");
                Text(entry, sentence.Sentence);
            }
            foreach (var tag in talk.tags ?? [])
                if (!Enum.TryParse<SmallTalkTag>(tag, out _))
                    Problem(entry, $"'{tag}' is not a small talk tag.");
        }
        foreach (var name in (data.smalltalks ?? []).GroupBy(talk => talk.name).Where(group => group.Count() > 1))
            Problem(name.Key ?? "?", "Two small talks have this name.");

        // A chapter tag that no small talk carries plays everyday talks only, and a talk whose chapter tags no chapter
        // carries is never heard.
        var told = (data.smalltalks ?? []).SelectMany(talk => talk.tags ?? []).ToHashSet();
        // Pairs with told: tags that small talks carry against tags that chapters carry, so both
        // directions can be tested.
        var carried = chapters.SelectMany(pair => pair.chapter.tags ?? []).ToHashSet();
        foreach (var (_, chapter) in chapters)
        foreach (var tag in (chapter.tags ?? []).Where(tag => !told.Contains(tag)))
            Problem(chapter.code ?? "?", $"No small talk carries its tag '{tag}'.");
        // A talk is reported only if all its tags end in "_tag" and no chapter carries them. One
        // tag with another ending, such as "Default_small_talk", exempts it, as does having no
        // tags.
        foreach (var talk in data.smalltalks ?? [])
            if (
                talk.tags is { Count: > 0 } tags
                && tags.All(tag => tag.EndsWith("_tag", StringComparison.Ordinal) && !carried.Contains(tag))
            )
                Problem(talk.name ?? "?", "No chapter carries its tags, so it is never played.");
        if (!told.Contains("Default_small_talk"))
            Problem("smalltalks", "Without an everyday small talk, a room whose chapter is done has nothing to say.");
        return problems;

        void Text(string entry, string? text)
        {
            if (StoryParser.HasSeparator(text))
                Problem(entry, $"'{text}' holds one of @ # $ % ^ & * ~ +, which the story's save cannot keep.");
        }

        // Checks one task. The level is the chapter's minimum, and the level rules below use the
        // higher of it and the quest's own.
        void Quest(string code, StoryQuestData quest, int level)
        {
            Text(code, quest.title);
            // Removes each exact "{0}" and looks for a brace left over: "Heal {0}" passes, while
            // "{1}" and "{0:N0}" fail.
            var title = quest.title ?? "";
            if (title.Replace("{0}", "", StringComparison.Ordinal).Contains('{'))
                Problem(code, $"'{title}' may hold only {{0}}.");
            // The pattern also fails on null. The return is needed because the checks below read
            // the single action.
            if (quest.requiredActions is not [var action])
            {
                Problem(code, "A task is one action.");
                return;
            }
            var type = action.type?.code ?? "";
            var subject = action.subject?.code ?? "";
            var itemType = action.item?.type?.code ?? "";
            var item = action.item?.code ?? "";
            // TryName must come first, since it sets the actionType that Create is given.
            if (
                !StoryMapper.TryName<StoryAction.StoryActionType>(type, out var actionType)
                || StoryAction.Create(actionType) is null
                || NeverRaised.Contains(type)
            )
                Problem(code, $"Nothing in the game announces '{type}'.");
            if (
                !StoryMapper.TryName<StoryAction.StoryActionSubject>(subject, out _)
                || NeverRaisedSubjects.Contains(subject)
            )
                Problem(code, $"Nothing in the game announces '{subject}'.");
            if (action.amount < 1)
                Problem(code, "A task's goal is at least 1.");
            if (action.item is null || StoryMapper.Map(action.item) is null)
                Problem(code, $"'{itemType}' '{item}' is no item of a task.");
            // An item that cannot be parsed passes this rule.
            if (type == "PRODUCE" && subject == "RESOURCE" && ItemRef.Parse(item) is { type: not ItemType.BaseItem })
                Problem(code, "Goods from makers are collected, not produced.");
            // With a chapter at level 5 and a quest at 8, a room that opens at 8 passes and one at
            // 9 is reported.
            if (
                type == "TREAT"
                && subject == "CLIENT_ANY"
                && itemType == "BUILDING_TAG"
                && content.Catalogue.Find(item) is TreatmentRoomInfo room
                && room.unlockLVL > Math.Max(level, quest.minLevel)
            )
                Problem(code, $"The {item} opens at level {room.unlockLVL}, after the task.");
            if (type == "DONATE" && subject == "CURRENCY" && !title.Contains(':'))
                Problem(code, "A coin donation's title names the thing after a ':'.");
            // Applies the same level rule to an item's own minimum level, once its code parses to
            // a reference.
            if (
                itemType == "RESOURCE_ITEM_CODE"
                && ItemRef.Parse(item) is { } thing
                && content.Items.GetItemDatabaseEntry(thing.type, thing.id).minimumLevel
                    > Math.Max(level, quest.minLevel)
            )
                Problem(code, $"{item} is not to be had at level {Math.Max(level, quest.minLevel)}.");
        }
    }
}
