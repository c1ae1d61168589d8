namespace Solvane;

/// <summary>A few diamonds for the first look at a locked place.</summary>
/// <param name="maxLevel">The highest level at which it is still offered.</param>
/// <param name="tutorialShowingOrder">The tutorial points at the lowest first.</param>
public sealed record RewardForInteractionInfo(
    LockedFeature lockedFeature,
    int maxLevel,
    int diamondRewardAmount = 1,
    int tutorialShowingOrder = 1
)
{
    public Vector3 MapObjectCameraOffset { get; init; }
    public Vector3 MapObjectIndicatorOffset { get; init; }

    public SceneObject? MapObject =>
        lockedFeature switch
        {
            LockedFeature.bridge => SolvaneAreasMapController
                .Map?.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)
                ?.Owner,
            LockedFeature.zededadud => Zededadud.Instance.OrNull()?.Owner,
            _ => Scenes.FindAll<StaticInteractableObject>().Find(place => place.Feature == lockedFeature)?.Owner,
        };
}

/// <summary>Knows which locked places still have their diamonds to give. Saved as <c>feature#1</c> once claimed, <c>feature#0</c> before.</summary>
public sealed class RewardForInteractionController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static RewardForInteractionController Instance => ReferenceHolder.Get().rewardForInteractionController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static RewardForInteractionController? Current =>
        ReferenceHolder.Get(isNullcheck: true)?.rewardForInteractionController;

    public const string ANY_LOCKED_FEATURE_TAG = "ANY";

    public List<RewardForInteractionInfo> database = [];

    readonly OrderedDictionary<LockedFeature, Data> data = [];

    public static event Action? onBadgesUpdate;

    public static void UpdateBadges() => onBadgesUpdate?.Invoke();

    public RewardForInteractionInfo? GetRewardDataForFeature(LockedFeature feature) =>
        database.Find(info => info.lockedFeature == feature);

    public Data? GetData(LockedFeature feature) => data.GetValueOrDefault(feature);

    public bool ShowRewardToClaim(LockedFeature feature) =>
        GetData(feature) is { rewardClaimed: false } reward
        && GameState.Instance.actualLevel <= reward.info.maxLevel
        && TutorialConditions_QRN.IsFulfilled(new ShowDiamondBadgesTutorialCondition());

    public void MarkRewardClaimed(LockedFeature feature) => GetData(feature)?.rewardClaimed = true;

    /// <summary>
    /// Where a tutorial step takes the camera: of the places that still give diamonds and stand on the map, the one
    /// with the lowest showing order (the first on a tie), with its camera offset added.
    /// </summary>
    public (RewardForInteractionInfo Info, Vector3 CameraTarget)? PlaceToShow()
    {
        foreach (var info in data.Values.Select(entry => entry.info).OrderBy(info => info.tutorialShowingOrder))
            if (ShowRewardToClaim(info.lockedFeature) && info.MapObject is { } place)
                return (info, place.Position + info.MapObjectCameraOffset);
        return null;
    }

    public List<string> SaveToString() =>
        [.. data.Select(entry => $"{entry.Key}#{(entry.Value.rewardClaimed ? 1 : 0)}")];

    public void LoadFromString(List<string>? saved)
    {
        data.Clear();
        if (!VisitingController.IsVisiting)
        {
            var claimed = Parse(saved ?? []).ToDictionary(entry => entry.lockedFeature, entry => entry.rewardClaimed);
            var features = Scenes
                .FindAll<StaticInteractableObject>()
                .Select(place => place.Feature)
                .Concat([LockedFeature.zededadud, LockedFeature.bridge]);
            foreach (var info in features.Select(GetRewardDataForFeature).OfType<RewardForInteractionInfo>())
                data.TryAdd(
                    info.lockedFeature,
                    new(info) { rewardClaimed = claimed.GetValueOrDefault(info.lockedFeature) }
                );
        }
        UpdateBadges();
    }

    protected override void OnStart() => GameState.OnLevelUp += UpdateBadges;

    protected override void OnDestroyed() => GameState.OnLevelUp -= UpdateBadges;

    /// <summary>The saved entries that can be read, each feature once; the others are logged and skipped.</summary>
    static List<SimpleData> Parse(List<string> saved)
    {
        List<SimpleData> entries = [];
        foreach (var parts in saved.Select(text => text.Split('#')).Where(parts => parts.Length >= 2))
        {
            if (
                !Enum.TryParse(parts[0], out LockedFeature feature)
                || !Enum.IsDefined(feature)
                || !int.TryParse(parts[1], out int flag)
                || entries.Any(entry => entry.lockedFeature == feature)
            )
                Log.Error($"Cannot read the exploration reward \"{string.Join('#', parts)}\"");
            else
                entries.Add(new(feature, flag == 1));
        }
        return entries;
    }

    /// <summary>One saved entry, as read.</summary>
    public readonly record struct SimpleData(LockedFeature lockedFeature, bool rewardClaimed);

    public sealed record Data(RewardForInteractionInfo info)
    {
        public bool rewardClaimed { get; set; }
    }
}

/// <summary>The diamond that floats over a place until its exploration reward is claimed.</summary>
public sealed class ExplorationBadge : Component
{
    SceneObject badge = null!;
    LockedFeature feature;

    public LockedFeature Feature => feature;

    public static void AddTo(SceneObject place, LockedFeature feature, Vector3 localPosition, Action onClick) =>
        place.Add(
            new ExplorationBadge
            {
                feature = feature,
                badge = BadgeTemplate.Fixed(place, "DiamondBadge", localPosition, ArtLibrary.Icon("diamond"), onClick),
            }
        );

    protected override void OnEnabled()
    {
        RewardForInteractionController.onBadgesUpdate += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => RewardForInteractionController.onBadgesUpdate -= Refresh;

    void Refresh() => badge.SetActive(RewardForInteractionController.Instance.ShowRewardToClaim(feature));
}
