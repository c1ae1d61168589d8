/*
 * Builds the characters and chapter chains whenever the story database announces a document, and
 * answers what the screens ask about chapters and small talks. OnStorySet empties the old state,
 * maps the records, merges in the chapters the player has opened, links ancestors and then sorts
 * everything into chains; later steps read what earlier ones filled, so their order matters. The
 * player's own progress lives in StorySynchronizer, which outlasts a controller, so opening and
 * finishing change that record before the chapter's state. Changes are announced through
 * StoryNotificationCenter.
 */
using Solvane.SmallTalks;

namespace Solvane;

/// <summary>The running story: characters and their chapter chains, built anew from each story document.</summary>
public class StoryController
{
    public static int MAX_OPENED_CHAPTER_AMOUNT = 3;
    /// <summary>
    /// Bounds the placing loop in SortChapters, which could otherwise run forever on chapters that
    /// name each other as parent.
    /// </summary>
    public int MAX_ITERATIONS = 100000;

    /// <summary>The scene's story; none between scenes.</summary>
    public static StoryController? Current { get; private set; }

    /// <summary>The scene's story, for callers that count on one.</summary>
    public static StoryController Instance =>
        Current ?? throw new InvalidOperationException("There is no story outside the main scene.");

    public readonly OrderedDictionary<StoryCharacter.StoryCharacterTag, StoryCharacter> storyCharacters = [];
    /// <summary>
    /// Each chain starts with a root chapter, and its later chapters follow in the order they were
    /// placed. Empty until a story is sorted, and again after a failed sort, which makes
    /// GetSortedChapters fall back on the opened chapters.
    /// </summary>
    public List<LinkedList<StoryChapter>> SortedChapters = [];
    public readonly List<SmallTalk> smallTalks = [];
    /// <summary>
    /// True only after OnStorySet has run to its end. Reset clears it first, so a failed sort
    /// leaves it false.
    /// </summary>
    public bool StoryIsSync;

    static StorySynchronizer Sync => StorySynchronizer.Instance;

    /// <summary>
    /// The event is process-wide and keeps a reference to this controller until OnDestroy
    /// unsubscribes it.
    /// </summary>
    public StoryController()
    {
        StoryDatabaseProvider.OnStoryDatabaseUpdate -= OnStorySet;
        StoryDatabaseProvider.OnStoryDatabaseUpdate += OnStorySet;
        Current = this;
    }

    /// <summary>Lets go of the process-wide events when the scene goes.</summary>
    public void OnDestroy()
    {
        StoryDatabaseProvider.OnStoryDatabaseUpdate -= OnStorySet;
        // A newer controller may already have taken the place in its constructor, and must not be
        // cleared by the old one going.
        if (Current == this)
            Current = null;
    }

    /// <summary>
    /// With null data the story ends up empty but still counts as in sync, and listeners are told.
    /// </summary>
    public void OnStorySet(StoryDataModel.StoryData? data)
    {
        Reset();
        if (data is not null)
        {
            foreach (var record in data.characters ?? [])
            {
                // The first record with a given tag wins; later ones and those that cannot be
                // mapped are skipped.
                if (StoryMapper.Map(record) is not { } character || storyCharacters.ContainsKey(character.Tag))
                    continue;
                // A character whose chapters are all opened is kept, so that those chapters have a place.
                if (character.storyChapters.Count > 0 || Sync.GetOpenedChapters(character.Tag).Count > 0)
                    storyCharacters[character.Tag] = character;
            }
            foreach (var record in data.smalltalks ?? [])
                if (SmallTalksMapper.Map(record) is { } talk)
                    smallTalks.Add(talk);
        }

        // Opened chapters come from the save and may be absent from the document. They join their
        // character here, before ancestors and chains are worked out, so that both can see them. A
        // chapter whose character is not in the story is passed over.
        foreach (var chapter in Sync.GetAllOpenedChapters())
            if (
                storyCharacters.TryGetValue(chapter.ChapterCharacterTag, out var character)
                && !character.storyChapters.Contains(chapter)
            )
                character.storyChapters.Add(chapter);

        FillStoryChapterAncestors();
        try
        {
            SortChapters();
        }
        catch (InvalidOperationException error)
        {
            // The characters stay, but without chains, and no update is announced.
            Log.Warning(error.Message);
            SortedChapters.Clear();
            return;
        }
        StoryIsSync = true;
        StoryNotificationCenter.Instance.story.InvokeUpdate(null);
    }

    public void Reset()
    {
        StoryIsSync = false;
        // Stops only chapters the player has not opened. The opened ones belong to the
        // synchronizer and must go on counting progress while the story is rebuilt. This has to
        // come before the clearing below, which drops the references.
        foreach (var character in storyCharacters.Values)
        foreach (var chapter in character.storyChapters.Where(chapter => !Sync.IsChapterCodeNameOpened(chapter.Code)))
            chapter.Stop();
        storyCharacters.Clear();
        SortedChapters.Clear();
        smallTalks.Clear();
    }

    IEnumerable<StoryChapter> AllChapters => storyCharacters.Values.SelectMany(character => character.storyChapters);

    void FillStoryChapterAncestors()
    {
        var all = AllChapters.ToList();
        // Turns ancestor codes into chapters of this story. A code that matches none gives null,
        // which OfType filters out.
        foreach (var chapter in all)
            chapter.SetAncenstors([
                .. chapter
                    .GetChapterAncestorsCodes()
                    .Select(code => all.Find(other => other.Code == code))
                    .OfType<StoryChapter>(),
            ]);
    }

    /// <summary>
    /// Groups chapters into chains by parent code and numbers them by their place. With root A, B
    /// under A and C under B, the chain is A, B, C with numbers 1, 2 and 3. Two children of the
    /// same parent share its chain too, one after the other, so numbers show position rather than
    /// depth.
    /// </summary>
    void SortChapters()
    {
        if (storyCharacters.Count == 0)
            return;
        var gathered = AllChapters.ToList();
        List<LinkedList<StoryChapter>> chains = [];
        // An empty parent code marks a root. The inner ToList makes a copy, because the loop
        // removes from the list it filters.
        foreach (var root in gathered.Where(chapter => chapter.Parent_Code == "").ToList())
        {
            root.SetChapterNumber(1);
            chains.Add(new([root]));
            gathered.Remove(root);
        }
        // Chapters whose parent is nowhere in the story could never be placed, so they are dropped
        // before the loop. The codes are taken from all chapters, since the roots have already
        // left the gathered list.
        var codes = AllChapters.Select(chapter => chapter.Code).ToHashSet();
        gathered.RemoveAll(chapter => !codes.Contains(chapter.Parent_Code));

        var cursor = 0;
        var passes = 0;
        // Goes round the remaining chapters until each has found its parent in a chain, because a
        // child may be listed before its parent.
        while (gathered.Count > 0)
        {
            // Two chapters that name each other as parent both pass the check above but never get
            // placed. The limit ends the loop, and OnStorySet catches the exception.
            if (passes > MAX_ITERATIONS)
                throw new InvalidOperationException("Story Upgrade Error! Wrong chapter parents.");
            var chapter = gathered[cursor];
            if (chains.Find(chain => chain.Any(placed => placed.Code == chapter.Parent_Code)) is { } home)
            {
                home.AddLast(chapter);
                chapter.SetChapterNumber(home.Count);
                gathered.RemoveAt(cursor);
                // The step below still runs after a placement, so the search goes on from index 1,
                // or from 0 when one chapter is left. The wrap brings index 0 round again.
                cursor = 0;
            }
            cursor++;
            if (cursor >= gathered.Count)
                cursor = 0;
            passes++;
        }

        var catalogue = ResourcesHolder.val.drawerDatabase;
        // Each chain holds at least its root, so First is not null here. The room level of the
        // root's character decides the starting order.
        SortedChapters =
        [
            .. chains.OrderBy(chain => catalogue.GetTreatRoomLevelUnlocked(chain.First!.Value.ChapterCharacterTag)),
        ];
    }

    /// <summary>The chains, the busiest first: a chain counts by its first chapter not yet told.</summary>
    public List<LinkedList<StoryChapter>> GetSortedChapters()
    {
        if (SortedChapters.Count == 0)
            return Sync.GetAllOpenChapetersSorted() ?? [];
        // Sorted on every call, because chapter states change in between. The field itself is
        // sorted and returned, so the list changes under a caller that keeps it.
        SortedChapters.Sort(StoryComparison);
        return SortedChapters;
    }

    /// <summary>
    /// The first chapter not in Epilogue, or the last one when all are; null only for an empty
    /// chain.
    /// </summary>
    public static StoryChapter? ActiveChapter(LinkedList<StoryChapter> chain) =>
        chain.FirstOrDefault(chapter =>
            chapter.GetCurrentChapterState() != StoryChapterState.StoryChapterStateType.Epilogue
        ) ?? chain.Last?.Value;

    /// <summary>
    /// The lower state value comes first, and an empty chain counts as -1. With equal states the
    /// higher chapter number comes first: for numbers 3 and 5, comparing 5 with 3 gives 1, which
    /// puts the second chain ahead.
    /// </summary>
    public static int StoryComparison(LinkedList<StoryChapter> a, LinkedList<StoryChapter> b)
    {
        var first = ActiveChapter(a);
        var second = ActiveChapter(b);
        var byState = ((int?)first?.GetCurrentChapterState() ?? -1).CompareTo(
            (int?)second?.GetCurrentChapterState() ?? -1
        );
        return byState != 0 ? byState : (second?.ChapterNumber ?? 0).CompareTo(first?.ChapterNumber ?? 0);
    }

    /// <summary>Per character, the first chapter in display order ready to open in a room that stands.</summary>
    public OrderedDictionary<StoryCharacter.StoryCharacterTag, StoryChapter> GetChaptersToOpen()
    {
        OrderedDictionary<StoryCharacter.StoryCharacterTag, StoryChapter> result = [];
        foreach (var chain in GetSortedChapters())
        foreach (var chapter in chain)
            if (
                chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Intro
                && !result.ContainsKey(chapter.ChapterCharacterTag)
                && RoomStands(chapter.ChapterCharacterTag)
            )
                result[chapter.ChapterCharacterTag] = chapter;
        return result;
    }

    /// <summary>
    /// A replaceable rule shared by the whole process; setting it changes what GetChaptersToOpen
    /// offers everywhere.
    /// </summary>
    public static Func<StoryCharacter.StoryCharacterTag, bool> RoomStands = tag =>
        SolvaneDataHolder.Instance.IsTreatRoomExist(tag);

    public void RefreshAllChapters()
    {
        foreach (var character in storyCharacters.Values.ToList())
            character.RefreshChapters();
        StoryNotificationCenter.Instance.story.InvokeUpdate(null);
    }

    /// <summary>
    /// The chapter is recorded before it opens, so whatever Open sets off already finds it among
    /// the opened ones.
    /// </summary>
    public void OpenChapter(StoryChapter? chapter)
    {
        if (chapter is null)
            return;
        Sync.SetChapterAsOpened(chapter);
        chapter.Open();
    }

    /// <summary>
    /// The code is recorded as completed before the state moves on, so the refresh at the end sees
    /// it as done. A dynamic chapter has its state aborted instead of advanced.
    /// </summary>
    public void FinishChapter(StoryChapter chapter)
    {
        chapter.SetDialogueMode(false);
        Sync.FinishChapter(chapter);
        if (chapter.IsDynamic)
            chapter.AbortState();
        else
            chapter.NextState();
        chapter.Stop();
        RefreshAllChapters();
    }

    /// <summary>
    /// Leaves the character with no other opened chapter: the others are finished, and so count as
    /// completed, before this one is recorded. GetOpenedChapters returns a new list, which lets
    /// FinishChapter remove from the synchronizer's own during the walk.
    /// </summary>
    public void OpenDynamicChapter(StoryChapter chapter)
    {
        if (!chapter.IsDynamic)
            return;
        foreach (
            var other in Sync.GetOpenedChapters(chapter.ChapterCharacterTag).Where(other => other.Code != chapter.Code)
        )
            FinishChapter(other);
        Sync.SetChapterAsOpened(chapter);
    }

    /// <summary>
    /// This is the synchronizer's own list, so opening or finishing a chapter while walking it
    /// breaks the walk.
    /// </summary>
    public List<StoryChapter> GetAllOpenedChapters() => Sync.GetAllOpenedChapters();

    public bool HasChapterLoaded() => storyCharacters.Count > 0 || Sync.HasOpenChapers();

    public bool IsChapterCodeNameCompleted(string code) => Sync.IsChapterCodeNameCompleted(code);

    public bool IsChapterCodeNameOpened(string code) => Sync.IsChapterCodeNameOpened(code);

    public List<string> GetCompletedStoryChaptersCodeNames() => Sync.GetAllCompletedStoryChaptersCodeNames();

    public OrderedDictionary<string, string> GetAllSavedCharacterNames() => Sync.GetAllSavedCharacterNames();

    public void UpdateLanguageAndReferences(string code, StoryChapter fresh) =>
        Sync.UpdateLanguageAndReferences(code, fresh);

    /// <summary>
    /// Placed chapters count from 1, so 0 tells that the code is not in the story.
    /// </summary>
    public int GetChapterNumber(string code) =>
        AllChapters.FirstOrDefault(chapter => chapter.Code == code)?.ChapterNumber ?? 0;

    public StoryChapter? GetOpenChapter(StoryCharacter.StoryCharacterTag tag) =>
        Sync.GetAllOpenedChapters().Find(chapter => chapter.ChapterCharacterTag == tag);

    /// <summary>Any one of the small talks with the tag, each as likely as another.</summary>
    public SmallTalk? GetRandomSmallTalkWithTag(SmallTalkTag tag, bool withDefault)
    {
        var matches = smallTalks.FindAll(talk => talk.Tags.Contains(tag));
        return matches.Count switch
        {
            0 => null,
            1 => matches[0],
            _ => matches[GameState.RandomNumber(0, matches.Count)],
        };
    }

    /// <summary>
    /// Null both when no tags are given and when nothing matches, so a returned list is never
    /// empty.
    /// </summary>
    public List<SmallTalk>? GetAllSmallTalkWithChapterTags(List<SmallTalkTag>? tags)
    {
        if (tags is not { Count: > 0 })
            return null;
        var matches = smallTalks.FindAll(talk => isSmallTalkListContainsSmallTalk(talk.Tags, tags));
        return matches.Count == 0 ? null : matches;
    }

    /// <summary>
    /// One shared tag is enough: a talk with tags X and Y fits a chapter with tags Y and Z.
    /// </summary>
    static bool isSmallTalkListContainsSmallTalk(List<SmallTalkTag> talkTags, List<SmallTalkTag> chapterTags) =>
        talkTags.Count > 0 && talkTags.Exists(chapterTags.Contains);

    public void CompleteAllOpenedChapters()
    {
        // Walks a copy, since completing a chapter may take it out of the opened list.
        foreach (var chapter in Sync.GetAllOpenedChapters().Where(chapter => !chapter.IsDynamic).ToList())
        {
            chapter.dev_CompleteChapter();
            chapter.RefreshCurrentState(true);
        }
    }

    // What the HUD asks.
    public bool HasLoadedChapter => HasChapterLoaded();

    /// <summary>A chapter is open or waits to be opened: the strip then has portraits and the backlog button stands aside.</summary>
    public bool HasOpenOrWaitingChapter =>
        Sync.GetAllOpenedChapters()
            .Exists(chapter => chapter.ChapterCharacterTag != StoryCharacter.StoryCharacterTag.ann_character)
        || GetChaptersToOpen().Count > 0;

    public StoryCharacter.StoryCharacterTag? FirstSortedChapterCharacter =>
        GetSortedChapters() is [var first, ..] ? first.First?.Value.ChapterCharacterTag : null;
}
