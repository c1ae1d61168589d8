namespace Solvane;

/// <summary>How the staff strip greets a fill of the job board.</summary>
public enum JobBoardAnimation
{
    None = -1,

    /// <summary>When the selection has changed, the new card grows and the old one shrinks.</summary>
    Open,

    /// <summary>The selected card simply stays large.</summary>
    Refresh,

    /// <summary>A client has come or gone: the selected card grows.</summary>
    ClientChanged,
}

/// <summary>A treatment room's popup: its next client's needs and pay, the treatment under way, or the wait for a client.</summary>
public sealed partial class JobBoardInitializer : UIInitializer<JobBoardController>
{
    const float CountdownInterval = 0.1f;
    const string OpensAtLevelTerm = "JOB_BOARD/ROOM_OPENS_AT";
    const string BuildFromShopTerm = "JOB_BOARD/ROOM_TO_BUILD";

    public float cameraMoveTime = 1;

    TreatmentRoom room = null!;

    /// <summary>The view as it stood when the board opened over a room in sight, to stand there again as it shuts.</summary>
    readonly ViewGivenBack viewBefore = new();
    TreatmentRoomType _prevRoom;
    ClientController? listenedTo;
    Routine? countRoutine;

    /// <summary>The decline button has been tapped once.</summary>
    bool _isWasTap;

    public static bool IsOpen => UIManager.IsOnStack(UiPanel.JobBoardPopup);

    public JobBoardUI popupUI => Controller.popupUI;

    static ClientController Clients => ClientController.Instance;

    static ClientWaveController Waves => ClientWaveController.Instance;

    public static void Show(TreatmentRoom room, JobBoardAnimation animation)
    {
        UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).OpenUI(room, animation);
        UIManager.Show(UiPanel.JobBoardPopup);
        BadgeNotificationCenter.DemandRefresh();
    }

    public static void CloseUIIfActive()
    {
        if (IsOpen)
            UIManager.Get<JobBoardInitializer>(UiPanel.JobBoardPopup).Exit();
    }

    public void OpenUI(TreatmentRoom treatmentRoom, JobBoardAnimation animation)
    {
        StopListening();
        room = treatmentRoom;
        _isWasTap = false;
        Refresh();
        InitScrollData(animation);
        popupUI.allRoomsButton.SetButton(OpenServicePopup);

        listenedTo = Clients;
        listenedTo.OnClientRefresh += OnClientRefresh;
        listenedTo.OnClientWaveSucessfullySpawned += OnWaveSpawned;

        if (!IsOpen)
            viewBefore.Opening(room.Centre);
        else
            viewBefore.Showing(room.Centre);
        var point = room.GetRoomCameraPosition();
        EngineController.Instance.MainCamera.SmoothMoveToPoint(
            RoomCentre() + new Vector3(point.X, 0, point.Y),
            cameraMoveTime,
            restrictSmallCameraMovement: true
        );
        viewBefore.Glided();
    }

    /// <summary>Refills everything but the staff strip.</summary>
    public void Refresh()
    {
        Routines.Kill(countRoutine);
        Controller.Initialize(InitClientData());
    }

    /// <summary>The room's service popup, whose room buttons walk every built room.</summary>
    void OpenServicePopup()
    {
        var shown = room;
        Exit();
        ServiceHoverInitializer.Show(shown);
    }

    public override void Exit()
    {
        StopListening();
        viewBefore.GiveBack();
        base.Exit();
        room.OrNull()?.onQueueRefresh = null;
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>The picture of a shown item, by its text form, for the tutorial to point at.</summary>
    public Image? GetRequiredItemIcon(string item) =>
        popupUI.requiredItems.GetViews().FirstOrDefault(view => view.data.item.ToString() == item)?.popupUI.icon;

    protected override void OnDisabled()
    {
        StopListening();
        viewBefore.GiveBack();
        _prevRoom = TreatmentRoomType.Default;
        BadgeNotificationCenter.DemandRefresh();
    }

    void StopListening()
    {
        Routines.Kill(countRoutine);
        listenedTo?.OnClientRefresh -= OnClientRefresh;
        listenedTo?.OnClientWaveSucessfullySpawned -= OnWaveSpawned;
    }

    void OnClientRefresh(SolvaneCharacterInfo? client) => OpenUI(room, JobBoardAnimation.Refresh);

    void OnWaveSpawned(TreatmentRoomType type, int amount, int waveNumber) =>
        OpenUI(room, JobBoardAnimation.ClientChanged);

    Vector3 RoomCentre()
    {
        var offset = room.RoomInfo.CameraOffset;
        return new(
            offset.X + room.position.x + room.actualData.tilesX / 2,
            0,
            offset.Y + room.position.y + room.actualData.tilesY / 2
        );
    }

    void InitScrollData(JobBoardAnimation animation)
    {
        var strip = popupUI.staffScroll;
        strip.ClearScroll();
        foreach (var (index, type) in ResourcesHolder.val.drawerDatabase.GetAllSortedTreatRooms().Index())
        {
            var unit = strip.AddView(UnitData(type)).popupUI;
            var selectionChanged = animation == JobBoardAnimation.Open && _prevRoom != room.RoomType;
            if (type == room.RoomType)
            {
                strip.SetScrollPosition(index);
                if (selectionChanged || animation == JobBoardAnimation.ClientChanged)
                    unit.PlayScaleInAnimation();
                else
                    unit.PlayScaleIdleAnimation();
            }
            else if (selectionChanged && type == _prevRoom)
                unit.PlayScaleOutAnimation();
        }
        _prevRoom = room.RoomType;
    }

    StaffJobBoardScrollUnitData UnitData(TreatmentRoomType type)
    {
        var built = SolvaneDataHolder.Instance.GetTreatRoom(type);
        var element = Clients.GetAvailableClient(type)?.Info.BeautyPack?.GetBeautyPackElement(type);
        var staff = SolvaneDataHolder.GetStoryCharacterTag(type);
        var isSelected = type == room.RoomType;
        return new()
        {
            roomType = type,
            stage = element?.treatmentStage ?? TreatmentStage.None,
            frameStaffState =
                isSelected ? FrameStaffState.Active
                : built != null ? FrameStaffState.Deactive
                : FrameStaffState.Blocked,
            isAvatarActive = built != null,
            isCurveFlowerOn = Clients.HasTreatmentRoomNormalClientReadyToStart(type, compare: false),
            storyCharacter = staff,
            canUpgrade = TreatmentRoom.IsUniversityOpen && University.UpgradeAvailable(staff),
            coinsTreatmentAmount = element?.CoinsWithBonus ?? 0,
            experianceTreatmentAmount = element?.ExpWithBonus ?? 0,
            onMainButtonAction =
                isSelected ? null
                : built != null ? () => OpenUI(built, JobBoardAnimation.Open)
                // Over the staff's side, clear of the speech bubble and the client's card the player is reading.
                : () =>
                    MessageController.Instance.ShowMessageOver(UnbuiltRoomText(type), () => popupUI.StaffSideOnScreen),
        };
    }

    /// <summary>What a tap on the card of a room not built yet tells: when it opens, or where to get it.</summary>
    static string UnbuiltRoomText(TreatmentRoomType type)
    {
        var info = ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(type)!;
        var name = Localization.Get(info.ShopTitle);
        return GameState.Instance.actualLevel < info.unlockLVL
            ? Localization.Format(OpensAtLevelTerm, name, info.unlockLVL)
            : Localization.Format(BuildFromShopTerm, name);
    }
}
