namespace Solvane;

/// <summary>What the two storages share: registration with the player state, the tap that opens the storage screen, and the upgrade's bookkeeping.</summary>
public abstract class StorageBuilding : ProductionRotatable
{
    public const int MaxLevel = 999;

    public abstract StorageType StorageType { get; }

    public bool IsPlantStorage => StorageType == StorageType.plantStorage;

    protected abstract EconomySource UpgradeSource { get; }

    /// <summary>The storage levels that a visit granted, kept in the player state.</summary>
    protected abstract ref int PendingUpgrades { get; }

    protected abstract void Register(GameState state);

    public override int GetMaxLevel() => MaxLevel;

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        base.Initialize(info, position, rotation, state, shouldDisappear, false);
        RemoveFromMap();
        this.state = State.working;
        AddToMap(false);
    }

    public override void Init()
    {
        base.Init();
        if (!map.VisitingMode)
            Register(GameState.Instance);
        SetIndicator();
    }

    /// <summary>Over the roof like any building's badge, not so high that it seems to belong to whatever stands behind.</summary>
    public override void InstantiateBadgeSystem() => AddBadge(BadgeParent.Storage);

    protected override void OnClickWorking()
    {
        if (!TutorialConditions_QRN.IsFulfilled(new ClickWorkingRotatableObjectTutorialCondition(this)))
            return;
        base.OnClickWorking();
        SoundsController.Instance.PlayAddResourceInProdiction();
        StorageInitializer.Show(StorageType, this);
    }

    protected override void AnswerTap() => BounceVisual(Bounce.Full);

    protected override void OnLevelsGained(int byLevel)
    {
        if (map.VisitingMode)
        {
            PendingUpgrades += byLevel;
            return;
        }
        for (int level = 0; level < byLevel; level++)
            AddExp(UpgradeSource);
    }

    protected override void ApplyPendingUpgrades()
    {
        if (map.VisitingMode || PendingUpgrades <= 0)
            return;
        Upgrade(PendingUpgrades);
        PendingUpgrades = 0;
    }
}
