namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>Names the bot gives when a chapter asks for one.</summary>
    const string GivenName = "Biscuit";

    /// <summary>The chapters the bot has claimed, with the level it claimed each at.</summary>
    public static readonly List<(string Code, int Level)> ClaimedChapters = [];

    /// <summary>Each donation tried, with the game time of the try: one that did not go through is tried again later.</summary>
    static readonly Dictionary<string, int> triedDonations = [];

    /// <summary>
    /// How long a donation that did not go through waits before the next try: a level can take hours at the top, and
    /// the coins spent between the tap and the confirm (a storage upgrade, say) come back well before that.
    /// </summary>
    const int DonationRetrySeconds = 20 * 60;

    /// <summary>
    /// Each dynamic chapter whose Collect paid nothing, with the game time of the tap: its list is left alone a while
    /// rather than opened to tap the same dead button again and again.
    /// </summary>
    static readonly Dictionary<string, int> deadCollects = [];

    const int DeadCollectRetrySeconds = 20 * 60;

    /// <summary>A fault of the game the bot met and played around, to be told once.</summary>
    static string? fault;

    static bool toldDeadCollect;

    /// <summary>The fault met since the last turn, once.</summary>
    static string? TakeFault()
    {
        var told = fault;
        fault = null;
        return told;
    }

    static bool CollectIsDead(StoryChapter chapter) =>
        deadCollects.TryGetValue(chapter.Code, out var tapped)
        && (int)ServerTime.getTime() - tapped < DeadCollectRetrySeconds;

    /// <summary>Each open task's progress and the game time it last changed.</summary>
    static readonly Dictionary<string, (int Progress, int Since)> taskProgress = [];

    /// <summary>The longest an open task went without progress, and which task that was.</summary>
    public static (int Seconds, string Task) LongestStalledTask { get; private set; } = (0, "");

    /// <summary>Notes how long each unfinished task of an open ordinary chapter has gone without progress.</summary>
    static void WatchTasks()
    {
        var now = (int)ServerTime.getTime();
        foreach (var chapter in StorySynchronizer.Instance.GetAllOpenedChapters())
        {
            // Ann's list pauses while another portrait shows, so its waits say nothing about the tasks.
            if (
                chapter.GetCurrentChapterState() != StoryChapterState.StoryChapterStateType.InProgress
                || chapter.ChapterCharacterTag == StoryCharacter.StoryCharacterTag.ann_character
            )
                continue;
            var quests = chapter.GetStoryQuests();
            for (var index = 0; index < quests.Count; index++)
            {
                var quest = quests[index];
                if (quest.IsCompleted || quest.GetStoryAction(0) is null)
                    continue;
                var key = $"{chapter.Code} {quest.GetActionType(0)} {quest.GetStoryAction(0)!.Item?.Tag}";
                var progress = quest.GetTaskProgress(0);
                if (!taskProgress.TryGetValue(key, out var seen) || seen.Progress != progress)
                    taskProgress[key] = seen = (progress, now);
                if (now - seen.Since > LongestStalledTask.Seconds)
                    LongestStalledTask = (now - seen.Since, key);
            }
        }
    }

    static string Shown(string term) => Game.Term(term);

    /// <summary>
    /// Follows the story as a player would: starts a chapter that a portrait offers, talks to a character whose tasks
    /// are done, takes the reward, names what asks for a name and donates what it can spare.
    /// </summary>
    static string? FollowStory()
    {
        WatchTasks();
        // Only the screen on top takes a tap: a level-up or a gift may open over a story screen.
        switch (UIManager.Stack.FirstOrDefault()?.panelType)
        {
            case UiPanel.DialoguePopup:
                return Talk();
            case UiPanel.StoryCharacterNamePopup:
                Player.Click("TextField");
                Player.Type(GivenName);
                Player.Click(Shown("QUESTS/NAME_CONFIRM"));
                return "named a story character";
            case UiPanel.DonatePopup:
                Player.Click(Game.Term("DONATE"));
                return "donated for a chapter";
            case UiPanel.StoryPopup:
                return InStoryPopup();
        }
        if (UIManager.Stack.Any() || HUDPanelUI.Current?.staffScroll is not { } strip)
            return null;
        if (Explore() is { } explored)
            return explored;
        if (BuyForStory() is { } bought)
            return bought;
        foreach (var view in strip.staffPrtraitsScrollPanelManager.GetViews())
        {
            var portrait = view.popupUI;
            if (portrait.currentStoryChapter is not { } chapter || Targets.Locate(portrait.Owner) is null)
                continue;
            var state = chapter.GetCurrentChapterState();
            var wanted =
                state is StoryChapterState.StoryChapterStateType.Intro or StoryChapterState.StoryChapterStateType.Claim
                || (state == StoryChapterState.StoryChapterStateType.InProgress && HasChoreInPopup(chapter));
            if (!wanted)
                continue;
            Player.ClickOn(portrait.Owner);
            return $"tapped {chapter.ChapterCharacterTag}'s portrait for {chapter.Code} in {state}";
        }
        return null;
    }

    /// <summary>A task the player does in the story popup itself: a name, a donation, or coins to collect.</summary>
    static bool HasChoreInPopup(StoryChapter chapter) =>
        chapter
            .GetStoryQuests()
            .Select((quest, index) => (quest, index))
            .Any(pair =>
                (pair.quest.IsCompleted && chapter.IsDynamic && !CollectIsDead(chapter))
                || (!pair.quest.IsCompleted && pair.quest.GetActionType(0) == StoryAction.StoryActionType.FILL)
                || (!pair.quest.IsCompleted && CanDonate(chapter, pair.quest, pair.index))
            );

    static bool CanDonate(StoryChapter chapter, StoryQuest quest, int index) =>
        quest.GetActionType(0) == StoryAction.StoryActionType.DONATE
        && (
            !triedDonations.TryGetValue($"{chapter.Code}/{index}", out var tried)
            || (int)ServerTime.getTime() - tried >= DonationRetrySeconds
        )
        && quest.GetActionItem(0) switch
        {
            StoryActionItemResourceItem { Item: { } item } => Me.GetItemCount(item) >= quest.GetTaskGoal(0),
            StoryActionItemCurrency => Me.CoinAmount >= quest.GetTaskGoal(0) + Reserve,
            _ => false,
        };

    /// <summary>
    /// The unfinished tasks of the chapters that count now. Ann's list counts only while her portrait is the only
    /// one, so it is left to the chores that serve it by the way.
    /// </summary>
    static IEnumerable<StoryQuest> OpenTasks() =>
        StorySynchronizer
            .Instance.GetAllOpenedChapters()
            .Where(chapter =>
                chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.InProgress
                && chapter.ChapterCharacterTag != StoryCharacter.StoryCharacterTag.ann_character
            )
            .SelectMany(chapter => chapter.GetStoryQuests())
            .Where(quest => !quest.IsCompleted && quest.GetStoryAction(0) is not null);

    /// <summary>
    /// What the open chapters ask to be made, harvested or handed over. Making and harvesting count the deed, not the
    /// stock, so what is held already does not count towards them.
    /// </summary>
    static IEnumerable<(ItemRef Item, int Amount)> StoryOrders()
    {
        foreach (var quest in OpenTasks())
        {
            var action = quest.GetStoryAction(0)!;
            if (action.Item is not StoryActionItemResourceItem { Item: { } item })
                continue;
            var left = action.Amount - action.Progress;
            switch (action.ActionType)
            {
                case StoryAction.StoryActionType.COLLECT or StoryAction.StoryActionType.HARVEST:
                    yield return (item, left + Me.GetItemCount(item));
                    break;
                case StoryAction.StoryActionType.DONATE:
                    yield return (item, left);
                    break;
            }
        }
    }

    /// <summary>Buys the decoration a chapter asks for, when the shop sells it and the coins allow.</summary>
    static string? BuyForStory()
    {
        foreach (var quest in OpenTasks())
        {
            var action = quest.GetStoryAction(0)!;
            if (
                action.ActionType != StoryAction.StoryActionType.BUILD
                || action.ActionSubject != StoryAction.StoryActionSubject.DECORATION
                || ResourcesHolder.val.drawerDatabase.GetObjectInfoWithTag(action.Item.Tag) is not { } info
                || info.isForIAP
                || info.CostInDiamonds > 0
                || info.unlockLVL > Me.actualLevel
                || !ShopRules.CanBuildAnother(info)
                || unplaceable.GetValueOrDefault(info.Tag, -1) == Map.buildedTilesCount
                || info.Cost + Reserve + Saving() > Me.CoinAmount
            )
                continue;
            try
            {
                Player.Buy(info.Tag);
            }
            catch (DriveException error) when (error.Message.Contains(CouldNotPlace, StringComparison.Ordinal))
            {
                unplaceable[info.Tag] = Map.buildedTilesCount;
                return $"found no room for a {info.Tag}";
            }
            return $"bought a {info.Tag} for a chapter";
        }
        return null;
    }

    /// <summary>A chapter asks the player to look at locked places: the diamonds over them say which.</summary>
    static string? Explore()
    {
        var asked = StorySynchronizer
            .Instance.GetAllOpenedChapters()
            .Any(chapter =>
                chapter.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.InProgress
                && chapter
                    .GetStoryQuests()
                    .Any(quest =>
                        !quest.IsCompleted
                        && quest.GetStoryAction(0)?.ActionSubject
                            == StoryAction.StoryActionSubject.EXPLORE_LOCKED_FEATURES
                    )
            );
        if (!asked)
            return null;
        var rewards = RewardForInteractionController.Instance;
        var place = Scenes
            .FindAll<ExplorationBadge>()
            .FirstOrDefault(badge => badge.Owner.ActiveInHierarchy && rewards.ShowRewardToClaim(badge.Feature));
        if (place is null)
            return null;
        if (Targets.Locate("DiamondBadge", out _) is null)
            Player.Look(place.Owner.Position);
        if (Targets.Locate("DiamondBadge", out _) is null)
            return null;
        Player.Click("DiamondBadge");
        return $"looked at the locked {place.Feature} for a chapter";
    }

    static string? InStoryPopup()
    {
        foreach (
            var (button, did) in new[]
            {
                (Shown("CHAPTERS/NAME"), "asked to name"),
                (Shown("CHAPTERS/COLLECT"), "collected a task's coins"),
                (Shown("CHAPTERS/CLAIM"), "claimed a chapter"),
            }
        )
            if (Targets.Locate(button, out _) is not null)
            {
                if (button == Shown("CHAPTERS/COLLECT"))
                    return CollectTaskCoins();
                Player.Click(button);
                return did;
            }
        if (
            Targets.Locate(Shown("DONATE"), out _) is not null
            && StoryController.Current is { } story
            && UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup) is { } popup
        )
        {
            // The button on screen is the shown chapter's: only that chapter's donation is tried.
            var chapter = story
                .GetAllOpenedChapters()
                .FirstOrDefault(chapter =>
                    chapter.ChapterCharacterTag == popup.ShownCharacter
                    && chapter
                        .GetStoryQuests()
                        .Select((quest, index) => (quest, index))
                        .Any(pair => !pair.quest.IsCompleted && CanDonate(chapter, pair.quest, pair.index))
                );
            if (chapter is not null)
            {
                var index = chapter
                    .GetStoryQuests()
                    .FindIndex(quest =>
                        !quest.IsCompleted && quest.GetActionType(0) == StoryAction.StoryActionType.DONATE
                    );
                triedDonations[$"{chapter.Code}/{index}"] = (int)ServerTime.getTime();
                Player.Click(Shown("DONATE"));
                return "opened a donation";
            }
        }
        return null;
    }

    /// <summary>The dynamic chapter the story popup shows, if it shows one.</summary>
    static StoryChapter? ShownDynamicChapter() =>
        UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup) is { } popup
            ? StorySynchronizer
                .Instance.GetAllOpenedChapters()
                .FirstOrDefault(chapter => chapter.IsDynamic && chapter.ChapterCharacterTag == popup.ShownCharacter)
            : null;

    static string Tasks(StoryChapter? chapter) =>
        string.Join(
            "; ",
            chapter
                ?.GetStoryQuests()
                .Select(quest =>
                    $"{quest.GetActionType(0)} {quest.GetActionItem(0)?.Tag} {quest.GetTaskProgress(0)}/{quest.GetTaskGoal(0)}"
                )
                ?? []
        );

    /// <summary>
    /// Taps a task's Collect and checks that it paid: a Collect that pays nothing is a fault of the game, told once;
    /// the bot closes the popup and goes on with the resort rather than tap it again.
    /// </summary>
    static string? CollectTaskCoins()
    {
        var chapter = ShownDynamicChapter();
        if (chapter is not null && CollectIsDead(chapter))
        {
            LeaveStoryPopup();
            return null;
        }
        var (coins, tasks) = (Me.CoinAmount, Tasks(chapter));
        Player.Click(Shown("CHAPTERS/COLLECT"));
        if (Me.CoinAmount != coins || Tasks(chapter) != tasks)
            return "collected a task's coins";
        // A level-up that opened over the popup as the tap came took the tap: a miss, which the next turn closes.
        if (TopPanel() is { panelType: not UiPanel.StoryPopup } over)
            throw new DriveException(
                $"The task's Collect is covered by {over.panelType}, which opened as it was tapped."
            );
        deadCollects[chapter?.Code ?? ""] = (int)ServerTime.getTime();
        if (!toldDeadCollect)
        {
            toldDeadCollect = true;
            fault =
                $"A Collect in the story popup paid nothing ({chapter?.Code ?? "no dynamic chapter shown"}: {tasks}); the bot closes the popup and leaves that list alone for {DeadCollectRetrySeconds / 60} minutes.";
        }
        LeaveStoryPopup();
        return null;
    }

    /// <summary>Closes the story popup by its own close button, never by a Collect.</summary>
    static void LeaveStoryPopup()
    {
        if (Targets.Locate("Close", out _) is not null)
            Player.Click("Close");
        else
            Player.Press(Key.Escape);
    }

    static string Talk()
    {
        var chapter = UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.currentStoryChapter;
        if (Targets.Locate("Answer/Button", out _) is not null)
        {
            var thanking = chapter?.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Thx;
            Player.Click("Answer/Button");
            if (thanking && chapter is not null && UIManager.IsPanelShown(UiPanel.OpenBoxPopupNew))
                ClaimedChapters.Add((chapter.Code, Me.actualLevel));
            return $"answered {chapter?.ChapterCharacterTag}";
        }
        if (Targets.Locate(Shown("CHAPTERS/LETS_GO"), out _) is not null)
        {
            Player.Click(Shown("CHAPTERS/LETS_GO"));
            return "started a chapter's tasks";
        }
        Player.Press(Key.Escape);
        return "left a dialogue";
    }

    /// <summary>The chapters told so far, and the tasks of those still open.</summary>
    public static string StoryProgress()
    {
        var sync = StorySynchronizer.Instance;
        var open = sync.GetAllOpenedChapters()
            .Select(chapter =>
                $"{chapter.Code} {chapter.GetCurrentChapterState()} ({string.Join(" ", chapter.GetStoryQuests().Select(quest => $"{quest.GetActionType(0)} {quest.GetTaskProgress(0)}/{quest.GetTaskGoal(0)}"))})"
            );
        var completed = sync.GetAllCompletedStoryChaptersCodeNames();
        var stalled = LongestStalledTask;
        return $"story: told {completed.Count} [{string.Join(", ", completed)}]; open [{string.Join("; ", open)}]; longest without progress {stalled.Seconds} s ({stalled.Task})";
    }
}
