namespace Solvane;

/// <summary>
/// The tutorial's chains as they are written in <c>content/tutorial/</c>: <c>linear.json</c> holds the linear chain, in
/// order, and <c>quests.json</c> a chain for each quest tutorial. A step names the steps it leads to by their tags, and a
/// link finds its step in the same chain first and then in the linear one.
/// </summary>
public sealed class TutorialChainsData
{
    public const string LinearFile = "tutorial/linear.json";
    public const string QuestsFile = "tutorial/quests.json";
    public const string ClientsFile = "tutorial/clients.json";

    public List<StepData> linear = [];
    public Dictionary<QuestType, List<StepData>> quests = [];

    /// <summary>The tutorial's scripted premium guests and the orders its steps read, from <c>clients.json</c>.</summary>
    public ScriptedClientsData clients = new();

    /// <summary>A scripted order: one treatment, what it needs by item reference, and what it pays.</summary>
    public sealed class ScriptedOrderData
    {
        public TreatmentRoomType room;
        public Dictionary<string, int> needs = [];
        public int coins;
        public int xp;

        /// <summary>The treatment's seconds; left out, they are drawn as for any order.</summary>
        public int seconds = BeautyPackDataInfo.DrawnTime;

        internal BeautyPackDataInfo ToOrder(string name) =>
            new()
            {
                TreatmentType = room,
                RequiredItems = [.. needs.Select(need => new ItemAmount(Item(need.Key, name), need.Value))],
                CoinReward = coins,
                ExpReward = xp,
                TreatmentTime = seconds,
            };

        static ItemRef Item(string text, string name)
        {
            try
            {
                return ItemRef.Get(text);
            }
            catch (FormatException error)
            {
                throw new ContentException(ClientsFile, text, $"The order {name} needs no such item.", error);
            }
        }
    }

    /// <summary>A guest a suite receives in turn: the id the game gives her, whether she waits for ever, her orders.</summary>
    public sealed class ScriptedClientData
    {
        public int id;
        public bool endless;
        public List<string> orders = [];
    }

    public sealed class ScriptedClientsData
    {
        /// <summary>Orders by name; a step reads <c>relaxMassageBeautyPack</c> and <c>relaxHairdresserBeautyPack</c>.</summary>
        public Dictionary<string, ScriptedOrderData> orders = [];

        /// <summary>For each suite by tag, the guests it receives first, in order.</summary>
        public Dictionary<string, List<ScriptedClientData>> huts = [];
    }

    /// <summary>One step, with the asset's own fields and its links by tag.</summary>
    public sealed class StepData
    {
        public StepTag tag = StepTag.None;
        public string @class = "";
        public StepInfoType info = StepInfoType.None;
        public StepTag? next;
        public StepTag? rollback;
        public StepTag? levelUp;
        public int levelConstraint = 1;
        public List<StepTag> prev = [];
        public float arrowDelay;
        public float infoDelay;
        public float cameraDelay;
        public bool forceCloseHovers;
        public bool notHideAfterClick;
        public bool saveOnEnter;
        public string targetMachineTag = "";
        public CameraTargetingType camera;
        public string cameraTarget = "";
        public Vector3 cameraPosition;
        public Vector2 cameraOffset;
        public bool useZooming;
        public float zoom = CameraController.UsualZoom;
        public bool cameraLocked;
        public float? cameraSeconds;
        public string rotatablePosition = "";
        public List<Vector3> indicatorPositions = [];
        public Vector2 cloudPosition;
        public Vector2? tallCloudPosition;
        public bool bottomCloud = true;
        public bool nextOnAvatarTap;

        /// <summary>While the step leaves the resort to the player, a hand shows the next move when the player stops.</summary>
        public bool freePlayHand;
        public bool hideCloudUnderPanels;
        public List<UiPanel> ignoringPanels = [];
        public StoryCharacter.StoryCharacterTag character = StoryCharacter.StoryCharacterTag.ann_character;
        public UiPanel panel = UiPanel.Default;
        public ShopCategory shopCategory;
        public ShopSubcategory subShopCategory;
        public PlantField.Flag plantFieldFlag;
        public StoryCharacter.StoryCharacterTag storyCharacter;
        public float arrowAngle;
        public Vector2 arrowPosition;
        public TreatmentRoomType treatmentRoom;
        public StaticRoom staticRoom;
        public int chapterTaskIndex = -1;
        public bool handOnAnswer;
        public InfographicType infographic;
        public IAPShopPackageID shopPackage = IAPShopPackageID.bundle_CoinsForAdBundle;
        public int waveNumber = -1;
        public int clientInWave = -1;

        internal SolvaneTutorialStep ToAsset() =>
            new()
            {
                StepTag = tag,
                ControllerName = @class,
                StepInfoType = info,
                LevelConstraint = levelConstraint,
                StepArrowDelay = arrowDelay,
                StepInfoDelay = infoDelay,
                StepCameraDelay = cameraDelay,
                ForceCloseHovers = forceCloseHovers,
                NotHideAfterClick = notHideAfterClick,
                SaveOnEnter = saveOnEnter,
                TargetMachineTag = targetMachineTag,
                CameraTargetingType = camera,
                CameraTargetRotatableObjectTag = cameraTarget,
                CameraTargetVectorPosition = cameraPosition,
                CameraTargetOffset = cameraOffset,
                UseZooming = useZooming,
                ZoomValue = zoom,
                CameraLocked = cameraLocked,
                useCustomMoveCameraDuration = cameraSeconds is not null,
                customMoveCameraDuration = cameraSeconds ?? 0,
                RotatablePosition = rotatablePosition,
                IndicatorPositions = indicatorPositions,
                InGameCloudPos = cloudPosition,
                InGameTallCloudPos = tallCloudPosition,
                isBottomSmallCloud = bottomCloud,
                NextStepOnAvatarTap = nextOnAvatarTap,
                FreePlayHand = freePlayHand,
                hideSmallCloudWhenAnyPopupOnStackOn = hideCloudUnderPanels,
                ignoringPanels = ignoringPanels,
                UiCharacter = character,
                panel = panel,
                shopCategory = shopCategory,
                subShopCategory = subShopCategory,
                plantFieldFlag = plantFieldFlag,
                storyCharacterTag = storyCharacter,
                uiArrowData = new() { angle = arrowAngle, position = arrowPosition },
                treatmentRoomType = treatmentRoom,
                staticRoom = staticRoom,
                chapterTaskIndex = chapterTaskIndex,
                showIndicatorOnFullscreenTutorial = handOnAnswer,
                infographicType = infographic,
                iapShopPacakgeID = shopPackage,
                WaveNumber = waveNumber,
                ClientInWaveNumber = clientInWave,
            };
    }

    /// <summary>The assets, linked. A link to a tag that no chain holds is a mistake of the data.</summary>
    public TutorialDatabase_QRN ToDatabase(string source = LinearFile)
    {
        var database = new TutorialDatabase_QRN();
        var linearAssets = Build(linear, null, source);
        database.linearSteps = linearAssets;
        foreach (var (quest, steps) in quests)
            database.sets[quest] = Build(steps, linearAssets, QuestsFile);
        var orders = clients.orders.ToDictionary(order => order.Key, order => order.Value.ToOrder(order.Key));
        database.relaxMassageBeautyPack = orders.GetValueOrDefault(nameof(database.relaxMassageBeautyPack));
        database.relaxHairdresserBeautyPack = orders.GetValueOrDefault(nameof(database.relaxHairdresserBeautyPack));
        foreach (var (hut, guests) in clients.huts)
            database.relaxClientsMap[hut] =
            [
                .. guests.Select(guest => new TutorialDatabase_QRN.ClientDataHolder(
                    guest.id,
                    guest.endless,
                    [
                        .. guest.orders.Select(name =>
                            orders.GetValueOrDefault(name)
                            ?? throw new ContentException(ClientsFile, name, "No order has this name.")
                        ),
                    ]
                )),
            ];
        return database;
    }

    static List<SolvaneTutorialStep> Build(List<StepData> steps, List<SolvaneTutorialStep>? linear, string source)
    {
        var assets = steps.Select(step => step.ToAsset()).ToList();
        for (var i = 0; i < steps.Count; i++)
        {
            var (step, asset) = (steps[i], assets[i]);
            asset.NextStep = Find(step.next);
            asset.RollbackStep = Find(step.rollback);
            asset.LvlUpStep = Find(step.levelUp);
            asset.PrevSteps = [.. step.prev.Select(tag => Find(tag)!)];
        }
        return assets;

        SolvaneTutorialStep? Find(StepTag? tag) =>
            tag is not { } wanted
                ? null
                : assets.Find(asset => asset.StepTag == wanted)
                    ?? linear?.Find(asset => asset.StepTag == wanted)
                    ?? throw new ContentException(source, $"{wanted}", "No step of the tutorial has this tag.");
    }

    /// <summary>What the game ships in its content; no file means no chain.</summary>
    public static TutorialChainsData Shipped() =>
        new()
        {
            linear = ContentFiles.Exists(LinearFile)
                ? ContentFiles.Load(LinearFile, LaunchContent.Read.ListStepData)
                : [],
            quests = ContentFiles.Exists(QuestsFile)
                ? ContentFiles.Load(QuestsFile, LaunchContent.Read.DictionaryQuestTypeListStepData)
                : [],
            clients = ContentFiles.Exists(ClientsFile)
                ? ContentFiles.Load(ClientsFile, LaunchContent.Read.ScriptedClientsData)
                : new(),
        };
}
