namespace Solvane;

/// <summary>A chapter that shows a few quests at a time and swaps each claimed one for a spare or a drawn one.</summary>
public sealed class StoryChapterDynamic : StoryChapter
{
    public List<StoryDataModel.StoryQuestData>? randomQuestData;
    public List<StoryQuest> cachedRandomStoryQuest = [];

    public StoryChapterDynamic() => StoryChapterType = StoryChapterType.type_dynamic;

    public override List<StoryQuest> GetStoryQuests() =>
        BaseQuestCount >= quests.Count ? quests
        : BaseQuestCount < 1 ? []
        : quests.GetRange(0, BaseQuestCount);

    public override List<StoryQuest> GetAllQuestsForLocalization() => [.. quests, .. cachedRandomStoryQuest];

    public override void RecalcChapter()
    {
        foreach (var quest in GetStoryQuests())
            quest.RecalcQuestActions();
    }

    public override void UpdateReferences(StoryChapter? fresh)
    {
        if (fresh is not StoryChapterDynamic dynamic)
            return;
        randomQuestData = dynamic.randomQuestData;
        if (randomQuestData is { Count: > 0 })
            MapRandomQuests();
    }

    public void MapRandomQuests()
    {
        cachedRandomStoryQuest.Clear();
        foreach (var record in randomQuestData ?? [])
        {
            try
            {
                if (StoryMapper.Map(record) is { } quest)
                    cachedRandomStoryQuest.Add(quest);
            }
            catch (Exception error)
            {
                Log.Warning($"A quest of {Code} could not be read: {error.Message}");
            }
        }
    }

    /// <summary>Replaces a claimed quest; true only when another quest really took its place.</summary>
    public bool ChangeQuestWithIndex(int index)
    {
        if (SwapQuest(index) is not { } replacement)
            return false;
        Begin(replacement);
        return true;
    }

    /// <summary>
    /// Claims a completed quest: another takes its place and the level's coins are paid. The new quest begins to count
    /// only after the pay, so a quest's own reward never counts toward the quest that replaces it (an "earn coins"
    /// task would otherwise appear already done, and each claim would pay for the next). False, and nothing paid,
    /// when no quest took its place.
    /// </summary>
    public bool ClaimQuest(int index)
    {
        if (SwapQuest(index) is not { } replacement)
            return false;
        CollectReward();
        Begin(replacement);
        return true;
    }

    void Begin(StoryQuest replacement)
    {
        if (State?.type == StoryChapterState.StoryChapterStateType.InProgress)
            replacement.StartQuest();
        RefreshCurrentState(true);
    }

    /// <summary>Stops a completed quest and puts another in its place, not yet listening; none when there is none.</summary>
    StoryQuest? SwapQuest(int index)
    {
        if (index < 0 || index >= quests.Count || !quests[index].IsCompleted)
            return null;
        var claimed = quests[index];
        claimed.StopQuest();
        StoryQuest? replacement = null;
        if (BaseQuestCount < quests.Count)
        {
            replacement = quests[BaseQuestCount];
            quests.RemoveAt(BaseQuestCount);
            Log.Info("Get next quest from available list");
        }
        else
        {
            MapRandomQuests();
            if (cachedRandomStoryQuest.Count > 0)
            {
                replacement = StoryQuestRandomizer.GetQuest(quests, cachedRandomStoryQuest);
                if (replacement is null)
                    return null;
            }
            Log.Info("Randomize quest");
        }

        if (replacement is null)
        {
            Log.Warning("Can't randomize quests 'cuz there are not set");
            return null;
        }

        WireQuest(replacement);
        quests[Math.Min(index, quests.Count - 1)] = replacement;
        return replacement;
    }

    /// <summary>Pays the level's coins for a claimed quest.</summary>
    public static void CollectReward()
    {
        var player = GameState.Instance;
        var amount = AlgorithmHolder.GetStoryDynamicQuestCoinRewardAmountForLevel(player.actualLevel);
        player.AddCoins(amount, EconomySource.DynamicStoryQuest, updateCounter: false);
        GiftSystem.Instance.CreateGiftParticleUI(
            GiftType.Coin,
            Vector2.Zero,
            amount,
            delay: 0,
            duration: 1,
            overrideSprite: ResourcesHolder.val.coinSprite,
            end: () => player.UpdateCounter(ResourceType.Coin, amount)
        );
    }
}
