namespace Solvane;

/// <summary>A closed box of rewards: it gathers the extras that boxes of its type attract, grants them all at once and says so.</summary>
public abstract class BaseBoxModel
{
    public const string TapToOpenTerm = "UNBOXING_TAP_TO_OPEN";
    public const string TapToCollectTerm = "UNBOXING_TAP_TO_COLLECT";

    public bool instantSave;
    protected Queue<GiftReward> rewards;
    protected BoxAssetsDatabase.BoxAssetsType boxType;

    /// <summary>Raised after the box was collected.</summary>
    public event Action? OnSave;

    /// <summary>Raised once, when the box screen is done.</summary>
    public event Action? OnCloseCallback;

    /// <summary>Extends <paramref name="rewards"/> in place with what the scene's dynamic sources give boxes of this type.</summary>
    protected BaseBoxModel(
        List<GiftReward> rewards,
        BoxAssetsDatabase.BoxAssetsType boxType,
        Action? onSave,
        Action? onClose,
        bool instantSave
    )
    {
        this.boxType = boxType;
        foreach (var source in IDynamicReward.Current ?? [])
            if (source.GetRewards(boxType, int.MaxValue, false) is { Count: > 0 } extra)
                rewards.AddRange(extra);
        this.rewards = new(rewards);
        this.instantSave = instantSave;
        OnSave += onSave;
        OnCloseCallback += onClose;
        SetAllRewardsEconomySource(GetEconomySource());
    }

    public IReadOnlyCollection<GiftReward> Rewards => rewards;

    public abstract void ReportBoxCollected();

    public abstract string GetTopTitle();

    public abstract EconomySource GetEconomySource();

    public abstract BoxAssets? GetAssets();

    public abstract BoxAssetsDatabase.BoxAssetsType GetBoxType();

    public virtual string GetBottomBoxText(GiftReward? reward) => TapToOpenTerm;

    public virtual string GetBottomItemText(GiftReward? reward) => TapToCollectTerm;

    public GiftReward? GetReward() => rewards.TryDequeue(out var reward) ? reward : null;

    /// <summary>Grants every reward. The queue stays as it is, for the summary to show.</summary>
    public void Collect()
    {
        if (rewards == null)
        {
            Log.Error("[OPENING] no rewards !");
            return;
        }
        foreach (var reward in rewards)
            reward.Collect();
        if (instantSave)
            SaveDynamoConnector.Instance.InstantSave();
        ReportBoxCollected();
        OnSave?.Invoke();
    }

    public void NotifyClose()
    {
        var close = OnCloseCallback;
        OnCloseCallback = null;
        close?.Invoke();
    }

    public void SetAllRewardsEconomySource(EconomySource source)
    {
        foreach (var reward in rewards)
            reward.EconomySource = source;
    }

    /// <summary><c>Premium</c> when a reward completes a premium client's need, else <c>Normal</c> for a normal client's.</summary>
    public CosmeticReadyIndicatorType GetCosmeticReadyIndicatoryType()
    {
        var result = CosmeticReadyIndicatorType.None;
        foreach (var reward in rewards?.ToArray() ?? [])
            if (result != CosmeticReadyIndicatorType.Premium && reward.GetRewardItemRef() is { } item)
                if (GameState.Instance.CheckIfShouldShowClientReadyFloatIcon(item, reward.amount) is var found)
                    result = found == CosmeticReadyIndicatorType.None ? result : found;
        return result;
    }

    public static string? GetBoxNameTerm(BoxAssetsDatabase.BoxAssetsType type) =>
        ResourcesHolder.val.boxAssetsDatabase.GetBoxNameTerm(type);
}
