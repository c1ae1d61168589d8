namespace Solvane;

/// <summary>How a step shows itself.</summary>
public enum StepInfoType
{
    FullScreenPopup,
    InGamePopup,
    TutorialAnimation,
    None,
    Infographic,
}

public enum CameraTargetingType
{
    None,
    TargetVector3Position,
    TargetRotatableObject,
}

/// <summary>Where the hand over the interface goes, from the middle of its target.</summary>
public sealed class TutorialUIArrowData
{
    public float angle;
    public Vector2 position;
    public Vector3 scale = Vector3.One;
}

/// <summary>
/// The authored half of a step: what it is, how it shows, where the camera goes, where the chain goes on, and the
/// parameters that its step class reads. The other half, the step class named by <see cref="ControllerName"/>, is made
/// afresh each time the step starts.
/// </summary>
public sealed class SolvaneTutorialStep
{
    public StepTag StepTag = StepTag.None;
    public float StepArrowDelay;
    public float StepInfoDelay;
    public float StepCameraDelay;
    public bool ForceCloseHovers;
    public bool NotHideAfterClick;
    public bool SaveOnEnter;

    /// <summary>A placed object's tag, an item, a number or an obstacle's id, as the step class reads it.</summary>
    public string TargetMachineTag = "";

    public bool UseZooming;
    public float ZoomValue = CameraController.UsualZoom;
    public bool CameraLocked;
    public bool fakeZoomBlock;
    public bool useCustomMoveCameraDuration;
    public float customMoveCameraDuration;
    public bool useLinearZoomCurve;
    public CameraTargetingType CameraTargetingType;

    /// <summary>The placed object that the camera goes to; some step classes read a level or a code from it.</summary>
    public string CameraTargetRotatableObjectTag = "";
    public Vector3 CameraTargetVectorPosition;
    public Vector2 CameraTargetOffset;

    /// <summary>The tag of the placed object that the step turns to; its placement steps read it.</summary>
    public string RotatablePosition = "";
    public List<Vector3> IndicatorPositions = [];
    public StepInfoType StepInfoType = StepInfoType.None;
    public Vector2 InGameCloudPos;

    /// <summary>Where the cloud goes instead while the window is taller than wide; none keeps it where it is.</summary>
    public Vector2? InGameTallCloudPos;
    public SolvaneTutorialStep? NextStep;

    /// <summary>Runs in place of this step when the chain resumes from a save.</summary>
    public SolvaneTutorialStep? RollbackStep;

    /// <summary>Places the step classes jump to, each by an index of its own.</summary>
    public List<SolvaneTutorialStep> PrevSteps = [];
    public string ControllerName = "";
    public StoryCharacter.StoryCharacterTag UiCharacter = StoryCharacter.StoryCharacterTag.ann_character;
    public UiPanel panel = UiPanel.Default;
    public ShopCategory shopCategory;
    public ShopSubcategory subShopCategory;
    public PlantField.Flag plantFieldFlag;
    public StoryCharacter.StoryCharacterTag storyCharacterTag;
    public TutorialUIArrowData uiArrowData = new();
    public TreatmentRoomType treatmentRoomType;
    public StaticRoom staticRoom;

    /// <summary>The story task that this step teaches; -1 for none.</summary>
    public int chapterTaskIndex = -1;
    public bool showIndicatorOnFullscreenTutorial;
    public bool isBottomSmallCloud = true;
    public InfographicType infographicType;
    public IAPShopPackageID iapShopPacakgeID = IAPShopPackageID.bundle_CoinsForAdBundle;

    /// <summary>Where the chain jumps when the player reaches <see cref="LevelConstraint"/>.</summary>
    public SolvaneTutorialStep? LvlUpStep;
    public int LevelConstraint = 1;
    public bool NextStepOnAvatarTap;

    /// <summary>While the step leaves the resort to the player, a hand shows the next move when the player stops.</summary>
    public bool FreePlayHand;
    public int WaveNumber = -1;
    public int ClientInWaveNumber = -1;
    public bool hideSmallCloudWhenAnyPopupOnStackOn;
    public List<UiPanel> ignoringPanels = [];

    public StepInfoType stepInfoType => StepInfoType;

    /// <summary>The term of the guide's own words: the tag in capitals, or the words of the moment it is at.</summary>
    public string TextTerm => MomentTerm ?? OwnTextTerm;

    /// <summary>The term of the guide's usual words: the tag in capitals.</summary>
    public string OwnTextTerm => $"TUTORIAL_V3/{StepTag.ToString().ToUpperInvariant()}";

    /// <summary>
    /// While the running step is at a moment of its own that has words of its own, their term; none otherwise. It lasts
    /// only as long as the step runs, and nothing keeps it.
    /// </summary>
    public string? MomentTerm;

    /// <summary>A new object of the class that the asset names, or null when it names none.</summary>
    public BaseTutorialStep? GetController() => TutorialStepRegistry.Create(ControllerName);

    /// <summary>The label of a full-screen guide's answer; null for the other presentations.</summary>
    public string? GetAnswerText()
    {
        if (StepInfoType != StepInfoType.FullScreenPopup)
            return null;
        var own = Localization.Get($"{TextTerm}_ANSWER");
        return own != "" ? own : Localization.Get("TUTORIAL_V3/TUTORIAL_OK_ANSWER");
    }

    /// <summary>Aims the camera as the step says; for the tutorial's first client as it walks in.</summary>
    public void TargetCameraToVector() => TutorialUIController_QRN.Instance?.TargetCameraToVector(this);

    public override string ToString() => $"{StepTag} ({ControllerName})";
}
