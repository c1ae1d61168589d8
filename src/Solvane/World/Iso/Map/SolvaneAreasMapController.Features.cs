/*
 * Finds the singular scene objects the map depends on and passes map-wide calls on to the static
 * interactable ones. Lookups include inactive objects and are cached on first use, so later
 * changes to the scene go unseen. Initialising, destroying and replaying time walk the same sorted
 * list. The advertising guy starts separately, gated by level and tutorial state.
 */
namespace Solvane;

// The fixed features. Each stands in the scene once, put there by its own template.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>
    /// Sort key for StaticObjects. Array.IndexOf gives -1 for a feature not listed here, so such a
    /// feature comes before orchard, which gets 0.
    /// </summary>
    static readonly LockedFeature[] StaticObjectOrder =
    [
        LockedFeature.orchard,
        LockedFeature.saltZone,
        LockedFeature.clayZone,
        LockedFeature.university,
        LockedFeature.globalEvent,
        LockedFeature.grandHotel,
        LockedFeature.cosmeticStore,
        LockedFeature.yogaBeach,
        LockedFeature.concierge,
    ];

    public Reception reception => Reception.Instance;
    public Zededadud zededadud => Zededadud.Instance;
    public TreasureManager treasureManager => field ??= Locate<TreasureManager>();
    public AdGuy adGuy => field ??= Locate<AdGuy>();
    public CarsManager carsManager => field ??= Locate<CarsManager>();
    public SolvaneBedSystem solvaneBedSystem => field ??= Locate<SolvaneBedSystem>();
    public BeautyUniversity beautyUniversity => field ??= Locate<BeautyUniversity>();
    public GlobalEventBuilding globalEventBuilding => field ??= Locate<GlobalEventBuilding>();

    IReadOnlyList<StaticInteractableObject> StaticObjects =>
        field ??= [
            .. Scenes
                .FindAll<StaticInteractableObject>(includeInactive: true)
                .OrderBy(found => Array.IndexOf(StaticObjectOrder, found.Feature)),
        ];

    /// <summary>
    /// Throws when nothing is found, so callers of the cached properties never receive null.
    /// </summary>
    static T Locate<T>()
        where T : Component =>
        Scenes.Find<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The map needs a {typeof(T).Name} in the scene.");

    void InitializeStaticObjects()
    {
        foreach (var feature in StaticObjects)
            feature.Initialize();
    }

    void IsoDestroyStaticObject()
    {
        foreach (var feature in StaticObjects)
            feature.IsoDestroy();
    }

    void EmulateStaticObjects(float seconds)
    {
        foreach (var feature in StaticObjects)
            feature.EmulateTime(seconds);
    }

    /// <summary>Starts the advertising guy if he is due, and otherwise asks again at each new level.</summary>
    void CheckIfAdGuyInitialize()
    {
        // Unsubscribing first keeps a single subscription however often this runs; removing an
        // absent handler does nothing.
        GameState.OnLevelUp -= CheckIfAdGuyInitialize;
        if (
            GameState.Instance.actualLevel < AlgorithmHolder.GetOfferUnlockLevel()
            || !TutorialConditions_QRN.IsFulfilled(new AdGuyEnabledTutorialCondition())
        )
        {
            GameState.OnLevelUp += CheckIfAdGuyInitialize;
            return;
        }
        // On a visit the guy himself is not started, but his offer controller still is, and is
        // told of the visit.
        if (!VisitingMode)
            adGuy.Initialize();
        AdGuyOfferController.Instance.Initialize(VisitingMode);
    }
}
