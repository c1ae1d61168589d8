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

    public List<StepData> linear = [];
    public Dictionary<QuestType, List<StepData>> quests = [];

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
        public bool bottomCloud = true;
        public bool nextOnAvatarTap;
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
                isBottomSmallCloud = bottomCloud,
                NextStepOnAvatarTap = nextOnAvatarTap,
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
            linear = ContentFiles.Exists(LinearFile) ? ContentFiles.Load<List<StepData>>(LinearFile) : [],
            quests = ContentFiles.Exists(QuestsFile)
                ? ContentFiles.Load<Dictionary<QuestType, List<StepData>>>(QuestsFile)
                : [],
        };
}
