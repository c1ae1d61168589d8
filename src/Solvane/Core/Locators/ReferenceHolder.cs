/*
 * Acts as the main scene's service locator: callers reach the holder through the static Get and
 * read a scene component or a plain controller from it. Component properties go through Located,
 * which searches on first use and keeps what it finds in the property's backing field. OnCreated
 * registers the holder and then builds the plain controllers, OnStart prepares the friends data,
 * and OnDestroyed passes the end of the scene on to some of those controllers. Get therefore only
 * works once OnCreated has run.
 */
namespace Solvane;

/// <summary>
/// Hands out the main scene's single instances. Components are found in the scene when first asked for (and are null
/// while the scene has none); plain controllers are made with the holder.
/// </summary>
public sealed partial class ReferenceHolder : Component
{
    /// <summary>
    /// Shared by the whole process and set in OnCreated. While it refers to a live holder, another
    /// one that is created removes its own object instead of taking over.
    /// </summary>
    private static ReferenceHolder? holder;

    /// <summary>
    /// Passing the backing field by reference lets Located store what it finds, so later reads skip
    /// the search. The setter fills the same field, so a value assigned beforehand is handed out
    /// without any search. The properties below work alike.
    /// </summary>
    public GiftSystem giftSystem
    {
        get => Located(ref field!);
        set;
    }
    public EngineController engine
    {
        get => Located(ref field!);
        set;
    }
    public ObstacleRotator obstacleRotator
    {
        get => Located(ref field!);
        set;
    }
    public AISpawner DefaultSpawner
    {
        get => Located(ref field!);
        set;
    }
    public ReceptionAISpawner ReceptionSpawner
    {
        get => Located(ref field!);
        set;
    }
    public LobbyAISpawner LobbySpawner
    {
        get => Located(ref field!);
        set;
    }
    public NewCharacterCreator PersonCreator
    {
        get => Located(ref field!);
        set;
    }
    public ResortNameSign ResortNameSign
    {
        get => Located(ref field!);
        set;
    }
    public ClientController clientController
    {
        get => Located(ref field!);
        set;
    }
    public FloraHelpController floraHelpController
    {
        get => Located(ref field!);
        set;
    }
    public Zededadud Zededadud
    {
        get => Located(ref field!);
        set;
    }
    public Reception Reception
    {
        get => Located(ref field!);
        set;
    }
    public BillboardAd BillboardAd
    {
        get => Located(ref field!);
        set;
    }

    public GiftsMailBoxStandController mailBox
    {
        get => Located(ref field!);
        set;
    }
    public SaveLoadManager saveLoadManager
    {
        get => Located(ref field!);
        set;
    }
    public LootBoxManager lootBoxManager
    {
        get => Located(ref field!);
        set;
    }
    public IAPShopController IAPShopController
    {
        get => Located(ref field!);
        set;
    }
    public NewlyUnlockedManager newlyUnlockedManager
    {
        get => Located(ref field!);
        set;
    }
    public NextWaveAdController nextWaveAdController
    {
        get => Located(ref field!);
        set;
    }
    public FogController fogController
    {
        get => Located(ref field!);
        set;
    }
    public BoatsController boatsController
    {
        get => Located(ref field!);
        set;
    }
    public GlobalEventController globalEventController
    {
        get => Located(ref field!);
        set;
    }
    public RewardForInteractionController rewardForInteractionController
    {
        get => Located(ref field!);
        set;
    }
    public WheelOfFortuneSynchronizer wheelOfFortuneSynchronizer
    {
        get => Located(ref field!);
        set;
    }
    public WheelOfFortuneController wheelOfFortuneController
    {
        get => Located(ref field!);
        set;
    }

    /// <summary>
    /// This and the controllers below are null until OnCreated has run, although their types don't
    /// admit it.
    /// </summary>
    public StoryDatabaseProvider storyDatabaseProvider = null!;

    /// <summary>Made and let go with the holder; reached through <see cref="StoryController.Current"/>.</summary>
    StoryController? story;

    public PersonalFriendCodeProvider personalFriendCodeProvider = null!;
    public InGameFriendsProvider inGameFriendsProvider = null!;
    public InGameFriendsRandomProvider inGameFriendsRandomProvider = null!;
    public ClientWaveController clientWaveController = null!;
    public AdGuyOfferController adGuyOfferController = null!;
    public UnlockableStaticFeaturesController unlockableStaticsController = null!;
    public ConciergeServiceController conciergeServiceController = null!;
    public UniversityModificatorsController universityModificatorsController = null!;
    public ContinousPlayController continousPlayController = null!;
    public NonLinearTutorialController_QRN nonLinearTutorialController = null!;
    /// <summary>
    /// OnCreated replaces this list with a new one, so a reward added before then is lost.
    /// </summary>
    public List<IDynamicReward> dynamicRewards = [];

    /// <summary>
    /// The null-forgiving mark holds because the call with false either returns a holder or throws.
    /// </summary>
    public static ReferenceHolder Get() => Get(isNullcheck: false)!;

    /// <summary>Without a holder this fails, unless <paramref name="isNullcheck"/> asks for null instead.</summary>
    public static ReferenceHolder? Get(bool isNullcheck) =>
        holder != null ? holder
        : isNullcheck ? null
        : throw new InvalidOperationException(
            "Fatal Failure of Reference Holder system. Delete your project and start again :v "
        );

    /// <summary>
    /// Registers the holder before making the controllers, so a constructor that calls Get already
    /// finds it. Such a constructor sees only the fields assigned above its own line: the one for
    /// the story finds the story database provider in place, but the client wave controller still
    /// null.
    /// </summary>
    protected override void OnCreated()
    {
        if (holder != null && holder != this)
        {
            Log.Warning("Multiple instances of ReferenceHolder were found!");
            Owner.Destroy();
        }
        else
        {
            holder = this;
        }

        storyDatabaseProvider = new();
        story = new();
        personalFriendCodeProvider = new();
        inGameFriendsProvider = new();
        inGameFriendsRandomProvider = new();
        clientWaveController = new();
        adGuyOfferController = new();
        unlockableStaticsController = new();
        conciergeServiceController = new();
        universityModificatorsController = new();
        dynamicRewards = [new ServiceCardsDynamicReward()];
        continousPlayController = new();
        nonLinearTutorialController = new();
    }

    protected override void OnStart()
    {
        FriendsDataZipper.Intialize();
        FriendsDataZipper.ZipFbInGameFriends();
    }

    /// <summary>These controllers listen to buses that outlive the scene.</summary>
    protected override void OnDestroyed()
    {
        // The null checks cover a holder that goes before OnCreated has filled the fields. A
        // controller added to OnCreated that subscribes to something outliving the scene needs its
        // own call here, or the subscription keeps it alive and reacting after the scene is gone.
        adGuyOfferController?.OnDestroy();
        clientWaveController?.OnDestroy();
        conciergeServiceController?.OnDestroy();
        universityModificatorsController?.OnDestroy();
        story?.OnDestroy();
    }

    /// <summary>
    /// Inactive objects count as found, so a component that is switched off at the start can still
    /// be located. A search that finds nothing leaves the field null, so the next read searches the
    /// scene again: an absent component costs a full search each time, but one that appears later
    /// is picked up. The null-forgiving mark hides that null from callers, who must check for it
    /// where the component may be missing.
    /// </summary>
    private static T Located<T>(ref T? cached)
        where T : Component => (cached == null ? cached = Scenes.Find<T>(includeInactive: true) : cached)!;
}
