/*
 * Opens, wires and closes the service popup of one treatment room. Show and OpenRoom lead to
 * Initialize, which subscribes to the controllers, loads the shared fields, has the panels drawn
 * and then attaches the room's queue callback and moves the camera. Exit closes the panel and
 * normally undoes the subscriptions and countdowns. Camera gestures and panel show and close
 * events follow the component's enabling instead, through OnEnabled and OnDisabled. The fields
 * declared here are the state that the record builders and refresh handlers share, so their order
 * of assignment matters.
 */
namespace Solvane;

/// <summary>
/// The service popup of a treatment room: the clients offered for its treatment or the wait for the next ones, the
/// client in treatment, the queue, the booking counter and a selected client's needs. It keeps itself in step with
/// the room's queue, the clients, the waves and the next-wave advertisements, and closes on map touches and gestures.
/// </summary>
public sealed partial class ServiceHoverInitializer : UIInitializer<ServiceHoverController>
{
    public const string ALL_QUEUED = "ALL_QUEUED";
    public const string ALL_DONE = "ALL_DONE";
    const float CameraGlideSeconds = 1.5f;
    /// <summary>
    /// Below this level an empty list of guests is explained by text, from it on by the room's
    /// symbol.
    /// </summary>
    const int InfoTextLevel = 4;

    public int defaultAvailableWidth = 460;
    public float camMoveTime = CameraGlideSeconds;

    /// <summary>
    /// The client in treatment when the room was last read, or null while the room is idle. It is a
    /// copy of the room's currentClient and has to be refreshed along with it.
    /// </summary>
    ITreatmentClient? client;
    ITreatmentClient? selectedClient;
    /// <summary>
    /// Starts out equal to selectedClient and decides who gets the landing animation. Exit clears
    /// it but leaves selectedClient alone.
    /// </summary>
    ITreatmentClient? singleBounceClient;
    List<ITreatmentClient> availableClients = [];
    TreatmentRoom? room;
    StoryCharacter.StoryCharacterTag characterTag;
    ProgressBarUI? progressBar;
    ServiceHoverUI? hoverUI;
    Label? nextWaveTimer;
    /// <summary>
    /// While false, Exit closes the panel but keeps the subscriptions, countdowns and map touch
    /// action. Initialize sets it back to true for each opening.
    /// </summary>
    bool unsubscribeAllAtExit = true;
    /// <summary>
    /// The wave last drawn on an advert refresh; -1 means none since opening.
    /// </summary>
    int waveNumber = -1;
    Routine? countRoutine,
        nextWaveCountRoutine;
    /// <summary>
    /// Flower flights that wait for the panel to finish showing.
    /// </summary>
    Action? playFlowerParticleOnPanelShowed;
    /// <summary>
    /// The flower most recently sent off, kept so that Exit can hide it in mid-flight.
    /// </summary>
    SceneObject? flyObj;

    /// <summary>The controllers whose events keep the popup in step, as they were when it subscribed.</summary>
    (ClientController Clients, ClientWaveController Waves, NextWaveAdController Adverts)? subscribed;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.ServicePopup);

    static ClientController Clients => ClientController.Instance;

    static ClientWaveController Waves => ClientWaveController.Instance;

    static NextWaveAdController Adverts => NextWaveAdController.Instance;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static bool TooltipsAndButtons => TutorialValues_QRN.IsTreatmentTooltipsInServiceHoverAndServiceButtonsEnabled();

    /// <summary>Opens the popup on a room, as the job board's room title and the popup's own room buttons do.</summary>
    public static void Show(TreatmentRoom room)
    {
        // The room's data is loaded before the panel is shown. By then CloseOnShowOtherPopup is
        // already subscribed, which is why KeptOpenBy has to name this popup too.
        UIManager.Get<ServiceHoverInitializer>(UiPanel.ServicePopup).OpenRoom(room);
        UIManager.Show(UiPanel.ServicePopup);
    }

    public void OpenRoom(TreatmentRoom shown)
    {
        SolvaneAreasMapController.Map.ResetOnTouchAction();
        Initialize(null, shown);
    }

    public TreatmentRoom? GetCurrentRoom() => room;

    /// <summary>The slots of the offered clients, hidden ones too.</summary>
    public int CountPortraits() => hoverUI?.availableCustomersPanel.GetCustomersScroll().GetViewSize() ?? 0;

    /// <summary>The first offered client who can still be chosen: shown, neither done nor in treatment.</summary>
    public SceneObject? GetFirstPortraitSceneObject() =>
        hoverUI
            ?.availableCustomersPanel.GetCustomersScroll()
            .GetViews()
            .FirstOrDefault(view =>
                view.Owner.ActiveInHierarchy
                && view.data.customerPortraitData
                    is { isClientDoneTreatingIndicatorActive: false, isClientInTreatment: false }
            )
            ?.Owner;

    public SceneObject? GetBookingPanel() => hoverUI?.GetBookingPanel().Owner;

    /// <summary>
    /// Can be called again while the popup is open, to switch rooms. A null selection opens the
    /// room without the panel of a client's needs.
    /// </summary>
    public void Initialize(ITreatmentClient? selected, TreatmentRoom shown)
    {
        waveNumber = -1;
        unsubscribeAllAtExit = true;
        var map = SolvaneAreasMapController.Map;
        map.ResetOnTouchAction();
        // A touch on the map closes the popup only if the tutorial allows it. The camera glide is
        // stopped first, so that it does not carry on and block the player after closing.
        map.SetOnTouchAction(_ =>
        {
            if (!CloseEnabled())
                return;
            EngineController.Instance.MainCamera.StopCameraMoveAnywayAndUnblockPlayerInteraction();
            Exit();
        });
        // This must come before room is assigned: subscribing first unsubscribes, and that clears
        // onQueueRefresh on the room still held in the field. With the order reversed the previous
        // room would keep its callback.
        SubscribeMethods();
        KillCountRoutines();

        room = shown;
        client = shown.currentClient;
        selectedClient = singleBounceClient = selected;
        GameState.Instance.RemoveNewWaveForRoom(shown.RoomType);
        var info = shown.RoomInfo;
        characterTag = info.StoryCharacter;
        // Only clients with a pack of one element get in, and the drawn slots keep the order of
        // this list.
        availableClients = AvailableClientsFor(shown.RoomType);

        // The builders called here read room, client, selectedClient and availableClients, so the
        // assignments above have to be complete. The hover position is the middle of the room: its
        // corner plus half its tiles on each axis.
        Controller.Initialize(
            new()
            {
                headerPanelData = GetHeaderData(info),
                availableCustomersPanelData = GetAvailableCustomersData(info),
                currentCustomerPanelData = GetCurrentCustomerPanelData(info),
                queuePanelData = GetQueuePanelData(info),
                bookingPanelData = GetBookingPanelData(info),
                worldHoverPosition =
                    shown.Owner.Position + new Vector3(shown.actualData.tilesX / 2f, 0, shown.actualData.tilesY / 2f),
                onCloseButtonClicked = Exit,
            }
        );
        // The popup and its parts are fetched after the controller has been initialized, and the
        // progress bar and countdown below work on them.
        hoverUI = Controller.GetPopup();
        progressBar = hoverUI.currentCustomerPanel.GetProgressBar();
        nextWaveTimer = hoverUI.availableCustomersPanel.GetTimerText();

        SetProgressBar(onInit: true);
        if (client != null)
            StartCountRoutine();
        // The needs are listed only for a client who is still on offer. One already in the queue
        // or in treatment is not in availableClients and gets the panel without items.
        if (selected != null)
            ShowCustomerInfoPanel(selected, availableClients.Contains(selected));
        // Plain assignment replaces whatever callback the room had, so a room serves one listener.
        // The handler compares with the room field at the time of the call, and so follows a
        // switch of rooms.
        shown.onQueueRefresh = type =>
        {
            if (room != null && type == room.RoomType)
                RefreshQueueAndCustomerView(room, room.RoomInfo);
        };

        var camera = shown.GetRoomCameraPosition();
        // The target is the middle of the room, shifted by the offset of its type and by its own
        // camera position. Map y becomes world z.
        EngineController.Instance.MainCamera.SmoothMoveToPoint(
            new(
                shown.position.x + shown.actualData.tilesX / 2 + info.CameraOffset.X + camera.X,
                0,
                shown.position.y + shown.actualData.tilesY / 2 + info.CameraOffset.Y + camera.Y
            ),
            camMoveTime,
            restrictSmallCameraMovement: true
        );
    }

    /// <summary>The guests outside the huts who wait for this treatment or have had it, in the order they came.</summary>
    static List<ITreatmentClient> AvailableClientsFor(TreatmentRoomType type) =>
        [
            .. BaseClientAI
                .clients.OfType<RelaxRoomClientAI>()
                .Where(ai =>
                    ai.room == null
                    && ai.Info.BeautyPack?.ElementsCounter == 1
                    && ai.Info.BeautyPack.GetBeautyPackElement(type)?.treatmentStage
                        is TreatmentStage.Treat
                            or TreatmentStage.Healed
                    && !Holder.QueueContainsClient(ai)
                ),
        ];

    static bool CloseEnabled() =>
        TutorialConditions_QRN.IsFulfilled(new HoverCloseEnabledTutorialCondition(panel: UiPanel.ServicePopup));

    /// <summary>
    /// Closes without asking the tutorial; callers that react to touches or gestures check
    /// CloseEnabled themselves. The room field is kept, so the closing notice can still name its
    /// type.
    /// </summary>
    public override void Exit()
    {
        UIManager.Close(UiPanel.ServicePopup);
        if (unsubscribeAllAtExit)
        {
            singleBounceClient = null;
            KillCountRoutines();
            BadgeNotificationCenter.DemandRefresh();
            // The map may already be gone when the scene is torn down, hence the null check here
            // but not in Initialize.
            SolvaneAreasMapController.Map.OrNull()?.ResetOnTouchAction();
            UnsubscribeMethods();
        }
        // A miniature that is still being dragged as the active tool is closed together with the
        // popup.
        if (UIController.Current?.ActiveTool?.Get<DraggableMiniature>() is { } miniature)
            miniature.Close();
        NotificationCenter.Instance.ServiceHoverClosed.Raise(new(room?.RoomType ?? TreatmentRoomType.Default));
        // A flower under way would otherwise stay visible over the map after the popup has gone.
        if (flyObj != null)
        {
            flyObj.Get<GiftMoving>()?.HideMovingImage();
            flyObj = null;
        }
    }

    protected override void OnEnabled()
    {
        var camera = EngineController.Instance.MainCamera;
        // Removing a handler that is not attached does nothing, so removing before adding keeps it
        // attached once, however often the component is enabled.
        camera.OnZoomGesture -= ExitOnGesture;
        camera.OnZoomGesture += ExitOnGesture;
        camera.OnDoubleFingerSwipe -= ExitOnGesture;
        camera.OnDoubleFingerSwipe += ExitOnGesture;
        UIComponent.OnShowed -= OnPanelShowed;
        UIComponent.OnShowed += OnPanelShowed;
        UIComponent.OnClose -= OnPanelClose;
        UIComponent.OnClose += OnPanelClose;
    }

    protected override void OnDisabled()
    {
        // On shutdown the engine controller may be destroyed first; its camera events are then
        // skipped, while the static panel events below still have to be released.
        if (EngineController.Instance.OrNull()?.MainCamera is { } camera)
        {
            camera.OnZoomGesture -= ExitOnGesture;
            camera.OnDoubleFingerSwipe -= ExitOnGesture;
        }
        UIComponent.OnShowed -= OnPanelShowed;
        UIComponent.OnClose -= OnPanelClose;
    }

    public void ExitOnGesture()
    {
        if (CloseEnabled())
            Exit();
    }

    /// <summary>
    /// Panels that may appear without closing the popup. It names ServicePopup itself because its
    /// own showing raises the same event, and the booking counter's popup because that opens on
    /// top.
    /// </summary>
    static readonly UiPanel[] KeptOpenBy =
    [
        UiPanel.Loader,
        UiPanel.ServicePopup,
        UiPanel.TutorialHudAvatarPanel,
        UiPanel.TutorialHudAvatarSidePanel,
        UiPanel.InfoGraphics,
        UiPanel.TutorialFocusVignette,
        UiPanel.LootboxSummaryScreen,
        UiPanel.ServiceCounterPopup,
    ];

    public void CloseOnShowOtherPopup(UiPanel panel)
    {
        if (!KeptOpenBy.Contains(panel))
            Exit();
    }

    void SubscribeMethods()
    {
        // Opening another room without closing first would attach the handlers twice, so the old
        // ones go first.
        UnsubscribeMethods();
        UIComponent.OnShow += CloseOnShowOtherPopup;
        // The instances are kept in subscribed, so that unsubscribing reaches these same objects
        // even if the Instance properties return others by then.
        var events = (Clients, Waves, Adverts);
        events.Clients.OnClientRefresh += ClientController_OnClientRefresh;
        events.Clients.OnClientWaveSucessfullySpawned += ClientController_OnClientWaveSucessfullySpawned;
        events.Waves.OnRewardStepIncementEvent += ClientWaveController_OnRewardStepIncementEvent;
        events.Adverts.onRefreshState += NextWaveAdController_onRefreshState;
        subscribed = events;
    }

    /// <summary>
    /// May be called with nothing subscribed: the pattern below does not match null, and a room
    /// that is missing or destroyed is skipped.
    /// </summary>
    void UnsubscribeMethods()
    {
        UIComponent.OnShow -= CloseOnShowOtherPopup;
        if (subscribed is var (clients, waves, adverts))
        {
            clients.OnClientRefresh -= ClientController_OnClientRefresh;
            clients.OnClientWaveSucessfullySpawned -= ClientController_OnClientWaveSucessfullySpawned;
            waves.OnRewardStepIncementEvent -= ClientWaveController_OnRewardStepIncementEvent;
            adverts.onRefreshState -= NextWaveAdController_onRefreshState;
        }
        subscribed = null;
        room.OrNull()?.onQueueRefresh = null;
    }

    public void OnPanelShowed(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            return;
        // The list is emptied before it runs, so a flight that is queued meanwhile waits for the
        // next showing instead of being wiped.
        var flights = playFlowerParticleOnPanelShowed;
        playFlowerParticleOnPanelShowed = null;
        flights?.Invoke();
    }

    /// <summary>
    /// Drops flights that never started, so they do not play at the next opening, perhaps over
    /// another room.
    /// </summary>
    public void OnPanelClose(UiPanel panel)
    {
        if (panel == UiPanel.ServicePopup)
            playFlowerParticleOnPanelShowed = null;
    }
}
