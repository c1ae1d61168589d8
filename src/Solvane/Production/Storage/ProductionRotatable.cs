namespace Solvane;

/// <summary>A building with a level and a fill: the base of the two storages. Its look grows with its level.</summary>
public partial class ProductionRotatable : RotatableWithoutBuilding
{
    public const int capacityPerLevel = 25;
    const int ExperiencePerLevel = 5;
    const int ExperienceOffset = 8;
    const float ExperienceFlightScale = .5f;

    public int actualLvl = 1;
    protected List<Rotations> upgrades = [];
    ProductionMachineInfo? production;

    /// <summary>The object's shop information, with its visual levels.</summary>
    public ProductionMachineInfo Production
    {
        get
        {
            if (production == null)
                Init();
            return production!;
        }
    }

    public int actualAmount { get; set; }
    public int actualLevel => actualLvl;

    /// <summary>The current capacity.</summary>
    public int maximumAmount => GetAmountOnLevel(0);

    public virtual int GetMaxLevel() => 1;

    /// <summary>The capacity <paramref name="next"/> levels above the current one.</summary>
    public virtual int GetAmountOnLevel(int next) => (next + actualLvl) * capacityPerLevel + capacityPerLevel;

    public int GetVisualOnLevel() => actualLvl;

    public void SetActualAmount(int amount) => actualAmount = Math.Max(amount, 0);

    /// <summary>Takes the object's information as the production information and makes a rotation set for each visual level.</summary>
    public virtual void Init()
    {
        if (production != null)
            return;
        production = info.infos as ProductionMachineInfo ?? new ProductionMachineInfo();
        upgrades =
        [
            .. production.LevelTemplates.Select(looks => new Rotations(
                [.. looks.Select(eng.AddObjectToEngine)],
                production
            )),
        ];
    }

    public void SetIndicator()
    {
        if (production == null)
            Init();
    }

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        SetIndicator();
    }

    public void SetLevel(int lvl)
    {
        actualLvl = lvl;
        GetNewRotation();
    }

    /// <summary>Shows the look of the highest visual level that the storage has reached.</summary>
    public void GetNewRotation()
    {
        if (production is not { levelInfos: { Count: > 0 } levels })
            return;
        for (int index = Math.Min(levels.Count, upgrades.Count) - 1; index >= 0; index--)
            if (levels[index].fromLevel <= actualLvl)
            {
                SetRotations(upgrades[index]);
                return;
            }
    }

    public void SetRotations(Rotations rotationSet)
    {
        if (rotationSet == info)
            return;
        bool wasAnchored = Anchored;
        SetAnchored(false);
        RemoveFromMap();
        // The old look would otherwise be put back on the grid under the new template.
        temporaryObj?.Destroy();
        temporaryObj = null;
        info = rotationSet;
        actualData = GetTemplateData(actualRotation);
        AddToMap(false);
        SetAnchored(wasAnchored);
    }

    /// <summary>Raises the level, at most to the maximum. While visiting, the levels wait in the player state.</summary>
    public void Upgrade(int byLevel)
    {
        Log.Info("try to upgrade");
        if (production == null || actualLvl == GetMaxLevel())
        {
            Log.Info("canno't upgrade");
            return;
        }

        byLevel = Math.Min(byLevel, GetMaxLevel() - actualLvl);
        actualLvl += byLevel;
        OnLevelsGained(byLevel);
        if (!map.VisitingMode)
            GetNewRotation();
        SetIndicator();
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.StorageUpgraded);
    }

    /// <summary>Pays the experience of the level just reached.</summary>
    public void AddExp(EconomySource source)
    {
        int reward = actualLvl * ExperiencePerLevel - ExperienceOffset;
        GameState.Instance.AddResource(ResourceType.Exp, reward, source, false);
        new RewardFlight(GiftType.Exp, reward)
        {
            StartScale = ExperienceFlightScale,
            OnLanded = () => GameState.Instance.UpdateCounter(ResourceType.Exp, reward),
        }.FromWorld(Centre);
    }

    /// <summary>The storages pay experience, or keep the levels for later while visiting.</summary>
    protected virtual void OnLevelsGained(int byLevel) { }
}
