/*
 * Opens, fills and closes the card. Show fetches the panel and calls InitializeUI, where Init
 * prepares bed, listeners and camera and SetClientData builds the content; only a successful fill
 * puts the panel on screen. selectedBedID links the steps: Exit sets it to -1, which tells
 * InitializeUI that the fill was given up and OnDisabled that closing is already done. The other
 * methods of the class reuse info, client and selectedRoom as set here.
 */
namespace Solvane;

/// <summary>
/// The client card: the premium client in a hut's bed, their order as a row of treatments, and the current treatment
/// with what it needs, pays and how far it has come.
/// </summary>
public sealed partial class ClientCardV3Initializer : UIInitializer<ClientCardV3Controller>
{
    public const string TUT_ANIMATION_1 = "tut_animation1",
        TUT_ANIMATION_2 = "tut_animation2",
        FIRST_OPENING = "1stOpening",
        SWITCH_TO_2 = "SwitchTo2",
        SWITCH_TO_3 = "SwitchTo3",
        TASK_1 = "Task1",
        TASK_2 = "Task2",
        TASK_3 = "Task3",
        BOX_BOUNCE = "BoxBounce",
        TRAY_IN = "tray_in";

    /// <summary>
    /// Seconds between two updates of a countdown.
    /// </summary>
    const float TreatmentTick = 0.1f;
    const float AnimationDelay = 0.1f;
    const float CameraSeconds = 1;
    const float CameraZoom = 7;

    /// <summary>
    /// The triggers that KillClientCardRoutines clears before the card is filled again.
    /// </summary>
    static readonly string[] ResetTriggers =
    [
        TUT_ANIMATION_1,
        TUT_ANIMATION_2,
        FIRST_OPENING,
        SWITCH_TO_2,
        SWITCH_TO_3,
        TASK_1,
        TASK_2,
        TASK_3,
        TRAY_IN,
    ];

    public Animator? animator;
    /// <summary>
    /// The AI of the client in info; SetClientData sets both together.
    /// </summary>
    public ITreatmentClient? client;
    /// <summary>
    /// Exit does not clear it, so it still holds the last client after the card has closed.
    /// </summary>
    public SolvaneCharacterInfo? info;
    /// <summary>
    /// Negative while the card shows no bed.
    /// </summary>
    public int selectedBedID = -1;
    /// <summary>
    /// Room of the current treatment, or Default when the order has none open; an unwrapped room of
    /// this type refreshes the card.
    /// </summary>
    public TreatmentRoomType treatmentRoomType;
    /// <summary>
    /// The hut of the selected bed, null when the bed or its room is missing; sending a client
    /// starts from it.
    /// </summary>
    public RelaxRoom? selectedRoom;

    Routine? countTreatmentRoutine,
        autoDiscardTimeLeftRoutine,
        clientCardAnimRoutine;
    /// <summary>
    /// The controller actually subscribed to, kept so that the handlers are removed from that same
    /// one even if Instance has changed since.
    /// </summary>
    ClientController? listenedTo;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.ClientCardNew);

    static SolvaneBedSystem Beds => SolvaneAreasMapController.Map.solvaneBedSystem;

    static ClientController Clients => ClientController.Instance;

    ClientCardV3UI View => Controller.popupUI;

    /// <summary>Opens the card on a client; it stays closed when there is nothing to show of them.</summary>
    public static void Show(SolvaneCharacterInfo? client, int bedID, TreatmentRoomType roomType)
    {
        var card = UIManager.Get<ClientCardV3Initializer>(UiPanel.ClientCardNew);
        // Filled before it is shown, so a card with nothing to show never appears.
        if (card.InitializeUI(client, bedID, roomType))
            UIManager.Show(UiPanel.ClientCardNew);
    }

    /// <summary>Closes the card when it shows this client.</summary>
    public static void CloseIfShowing(SolvaneCharacterInfo client)
    {
        // The open state is checked first, because info outlives the closing of the card. Clients
        // are compared by ID.
        if (
            IsOpen
            && UIManager.Find<ClientCardV3Initializer>(UiPanel.ClientCardNew) is { info: { } shown } card
            && shown.ID == client.ID
        )
        {
            // Lets the next opening play the animation for a changed order, such as SwitchTo2
            // after the first treatment.
            client.WasClientCardSeenAfterBeautyPackChange = false;
            card.Exit();
        }
    }

    /// <summary>Fills the card; false when it had nothing to show and stays closed.</summary>
    public bool InitializeUI(SolvaneCharacterInfo? client, int bedID, TreatmentRoomType roomType)
    {
        Init(bedID);
        SetClientData(client, bedID, roomType, updateAnimation: true);
        // SetClientData has no return value; when it gives up it calls Exit, which resets the bed
        // to -1.
        if (selectedBedID < 0)
            return false;
        // Removing before adding keeps this to a single subscription when the card is filled
        // repeatedly.
        GameState.onItemAmountChanged -= OnItemAmountChange;
        GameState.onItemAmountChanged += OnItemAmountChange;
        return true;
    }

    /// <summary>
    /// Init comes first to select the bed and its hut; the second call shows the waiting popup and
    /// then exits the card.
    /// </summary>
    public void InitializeWaitingForClientSpawnUI(int bedID, SolvaneBed bed)
    {
        Init(bedID);
        SetWaitingForClientSpawnData(bedID, bed);
    }

    /// <summary>
    /// Replaces the listeners and stops the routines of an earlier client. An unknown bed leaves
    /// the camera alone and the hut null.
    /// </summary>
    void Init(int bedID)
    {
        selectedBedID = bedID;
        AddListeners();
        KillClientCardRoutines();
        var bed = Beds.GetBedSForID(bedID);
        if (bed?.bed is { } bedObject)
            EngineController.Instance.MainCamera.SmoothMoveToPoint(
                bedObject.Position,
                CameraSeconds,
                targetZoom: CameraZoom,
                restrictSmallCameraMovement: true,
                forceSkipMidStage: true,
                useLinearCurve: true
            );
        selectedRoom = bed?.room;
    }

    /// <summary>
    /// Also runs on each refresh of the open card. A missing client, or an order with no open
    /// treatment, closes the card instead.
    /// </summary>
    public void SetClientData(SolvaneCharacterInfo? client, int bedID, TreatmentRoomType roomType, bool updateAnimation)
    {
        if (client == null)
        {
            Exit();
            return;
        }
        // Set before the records are built, since their builders read info.
        info = client;
        this.client = client.AI;
        // Reset first, so that a finished order does not leave the room type of the previous
        // client behind.
        treatmentRoomType = TreatmentRoomType.Default;
        var order = client.BeautyPack;
        if (order?.GetFirstNotCompletedBeautyPackElement() is not { } element)
        {
            Exit();
            return;
        }
        treatmentRoomType = element.TreatRoom;

        // With fewer than two occupied huts both arrows get null instead of an action.
        var canNavigate = IsMoreThenTwoPremiumRelaxHutIsUnlocked();
        Controller.Initialize(
            new()
            {
                rewardPackageIcon = order.ElementsCounter switch
                {
                    1 => null,
                    2 => ResourcesHolder.val.badgeSystemData.GetBadgeIcon(BadgeIconTypes.BoxTier2),
                    _ => ResourcesHolder.val.badgeSystemData.GetBadgeIcon(BadgeIconTypes.BoxTier3),
                },
                rewardPackageNameTerm = order.Name ?? "-",
                onPreviousCustomerButtonClick = canNavigate ? () => GetNextPremiumRelaxHut(-1) : null,
                onNextCustomerButtonClick = canNavigate ? () => GetNextPremiumRelaxHut(1) : null,
                headerTitle = GetPremiumClientCardTitle(),
                onCloseButtonClick = Close,
                onGiftButtonClick = OpenGift,
                onClientInfoGraphicButtonClick = OpenInfographic,
                customerInfoPanelData = GetCustomerInfoPanelData(),
                treatmentSlotsPanelData = GetTreatmentSlotsData(order),
                treatmentInfoPanelData = GetTreatmentInfoPanelData(element, (SelectionType)(order.ElementsCounter - 1)),
                avatarClientMessageBubbleData = GetAvatarClientMessageBubbleData(),
                setTimerContentActive = TutorialConditions_QRN.IsFulfilled(
                    new ClientCardTimerActiveTutorialCondition(client)
                ),
            }
        );
        if (element.treatmentStage is TreatmentStage.None or TreatmentStage.InQueue)
            StartCountingRoutine(Controller.GetTreatmentInfoPanel().GetProgressbar(), element.TreatRoom);
        // Must come before the two flags are set, or ChooseAnimation would take the card as
        // already seen and never return the first opening.
        if (updateAnimation && ChooseAnimation(client, order) is { } trigger)
            StartAnimWithDelay(trigger, AnimationDelay);
        client.WasClientCardSeenAfterArriving = true;
        client.WasClientCardSeenAfterBeautyPackChange = true;
        BadgeNotificationCenter.DemandRefresh();
        // Started last, because the timer label belongs to the panel that Controller.Initialize
        // has just filled.
        StartAutoDiscardRoutineTimeText(Controller.GetCustomerInfoPanel().GetTimerText(), client);
    }

    public override void Exit()
    {
        // Reset before the panel closes, so that OnDisabled, if closing triggers it, does not call
        // Exit a second time.
        selectedBedID = -1;
        RemoveListners();
        ToolTipController.Instance.HideToolTip();
        UIManager.Close(UiPanel.ClientCardNew);
    }

    public SceneObject GetClientActionButton() => Controller.GetActionButton().Owner;

    /// <summary>The row of the client's treatments, with the gift beside them.</summary>
    public SceneObject? GetTreatmentSlotsPanel() => Controller.popupUI.OrNull()?.treatmentSlotsPanel.OrNull()?.Owner;

    /// <summary>For the tutorial: the current treatment's needs with their little luxuries.</summary>
    public SceneObject? GetNeedsPanel() =>
        Controller.popupUI.OrNull()?.treatmentInfoPanel.OrNull()?.requiredItemsList.OrNull()?.Owner.Parent;

    public SolvaneCharacterInfo? GetCharacterInfo() => info;

    /// <summary>
    /// Also covers a card that is disabled without Exit: a bed id that is still valid shows this,
    /// and Exit is then made up for. The engine may be gone by now, hence the null check.
    /// </summary>
    protected override void OnDisabled()
    {
        RemoveListners();
        KillClientCardRoutines();
        if (EngineController.Current is { } engine)
            engine.MainCamera.BlockUserInput = false;
        if (selectedBedID >= 0)
            Exit();
        GameState.onItemAmountChanged -= OnItemAmountChange;
    }

    /// <summary>
    /// Lets go of the huts, so a destroyed card does not keep them in memory.
    /// </summary>
    protected override void OnDestroyed() => allPremiumRelaxHuts = null;
}
