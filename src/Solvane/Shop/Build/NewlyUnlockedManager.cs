/*
 * Works out which unlocked objects the shop's most-popular strip offers and caches the answer.
 * GetNewlyUnlockedData builds the list on the first request; a level-up or one of three map
 * notifications drops it, and the next request builds it again. IsWorthShowing reads the map, so
 * the map must exist before the list is asked for.
 */
namespace Solvane;

public sealed record MostPopularData(string Tag, int UnlockLevel)
{
    /// <summary>The shop fills it on first use.</summary>
    public Rotations? Rot { get; set; }
}

/// <summary>Keeps a short list of what the player may build and has not: the newest of each kind, topped up with decorations.</summary>
public sealed class NewlyUnlockedManager : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static NewlyUnlockedManager Instance => ReferenceHolder.Get().newlyUnlockedManager;

    const int SecondOilPressLevel = 12;

    /// <summary>
    /// Sets the order of the strip. Decoration must stay last, because the top-up takes its kind
    /// from the final entry.
    /// </summary>
    static readonly string[] buildingTypeOrder =
    [
        "TreatmentRoom",
        "ItemProductionMachine",
        "RelaxRoom",
        "ResourceSpawnerDecoration",
        "PlantField",
        "FloraProductionMachine",
        "Decoration",
    ];

    public int MAX_ITEMS = 5;

    List<MostPopularData>? unlockedBuildings;

    public List<MostPopularData> GetNewlyUnlockedData() => unlockedBuildings ??= generateNewlyUnlocked();

    protected override void OnStart()
    {
        // OnDestroyed must undo these one for one, or the events would go on calling a destroyed
        // component.
        GameState.OnLevelUp += Invalidate;
        NotificationCenter.Instance.DummyRemoved.Notification += Invalidate;
        NotificationCenter.Instance.DecoBuilded.Notification += Invalidate;
        NotificationCenter.Instance.BuildingToMapAdded.Notification += Invalidate;
    }

    protected override void OnDestroyed()
    {
        GameState.OnLevelUp -= Invalidate;
        NotificationCenter.Instance.DummyRemoved.Notification -= Invalidate;
        NotificationCenter.Instance.DecoBuilded.Notification -= Invalidate;
        NotificationCenter.Instance.BuildingToMapAdded.Notification -= Invalidate;
    }

    void Invalidate() => unlockedBuildings = null;

    void Invalidate(BaseNotificationEventArgs _) => Invalidate();

    List<MostPopularData> generateNewlyUnlocked()
    {
        // A lookup keeps the sorted order inside each kind, so the first entry has the highest
        // unlock level, and a kind with no objects gives an empty sequence instead of an error.
        var kinds = ResourcesHolder
            .val.drawerDatabase.DrawerItems.Where(IsWorthShowing)
            .OrderByDescending(info => info.unlockLVL)
            .ToLookup(info => info.roomController, info => new MostPopularData(info.Tag, info.unlockLVL));
        // With one treatment room, one production machine and four decorations, the first pass
        // takes one of each and the top-up adds two more decorations, which makes five.
        return
        [
            .. buildingTypeOrder
                .SelectMany(kind => kinds[kind].Take(1))
                .Concat(kinds[buildingTypeOrder[^1]].Skip(1))
                .Take(MAX_ITEMS),
        ];
    }

    static bool IsWorthShowing(ShopRoomInfo info)
    {
        if (
            ShopRules.Level < info.unlockLVL
            || info.isForIAP
            || info is FloraProductionMachineInfo or RelaxRoomInfo or ResourceSpawnerDecorationInfo
        )
            return false;
        if (SolvaneAreasMapController.Map!.FindRotatableObject(info.Tag, false) == null)
            return true;
        // An object already found on the map comes back only if more copies are allowed, such as a
        // plant field with two built out of three.
        bool comesInNumbers =
            info.roomController == "PlantField" || (info.Tag == "OilPress" && ShopRules.Level >= SecondOilPressLevel);
        return comesInNumbers && ShopRules.Built(info) < ShopRules.GetMaxAmount(info);
    }
}
