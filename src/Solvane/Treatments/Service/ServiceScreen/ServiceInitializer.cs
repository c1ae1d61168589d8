/*
 * Runs the screen from opening to closing. Initialize stores the room and its client, builds the
 * data for the controller, moves the camera and, with a client, starts a countdown that redraws
 * the bar each second. When the treatment time is up, the countdown normally initializes the
 * screen again for the same room with no client. The next and previous buttons also go through
 * Initialize without an Exit between, so it has to replace the handlers and the routine of the
 * room before. Exit stops the countdown and hides the object, which is kept for the next opening.
 */
namespace Solvane;

/// <summary>
/// The older service screen of a treatment room: its name with room buttons, the client in treatment with a speed-up,
/// or an empty place with the queue's counts. It closes through the service popup's panel, so the developers' tools
/// open it only while that popup is closed.
/// </summary>
public sealed class ServiceInitializer : UIInitializer<ServiceScreenController>
{
    public float startingZoom = -1;
    public float camMoveTime = 0.5f;
    ITreatmentClient? client;
    /// <summary>
    /// Belongs to the client shown now; both Initialize and Exit kill it.
    /// </summary>
    Routine? countRoutine;
    TreatmentRoom? room;
    /// <summary>
    /// Worked out by SetUpClientData for the current client and read by SetProgressBar for both the
    /// button's label and its action.
    /// </summary>
    bool isSpeedUpForFree;
    /// <summary>
    /// Set at the end of opening and cleared by Exit, which does nothing while this is false.
    /// </summary>
    bool isOpen;

    /// <summary>
    /// The one spawned screen, reused by later openings.
    /// </summary>
    static ServiceInitializer? shown;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    /// <summary>Opens the screen on a room; false, and nothing opens, while the service popup is open.</summary>
    public static bool OpenFromDeveloperTools(TreatmentRoom target)
    {
        if (ServiceHoverInitializer.IsOpen)
            return false;
        // Spawns on the first opening, and again only if the earlier object has been destroyed.
        if (shown == null || shown.IsDestroyed)
            shown = ServiceScreenLayout.Build().Spawn(UIController.Instance.canvas).Require<ServiceInitializer>();
        shown.OpenRoom(target);
        return true;
    }

    public static bool IsShown => shown is { isOpen: true };

    /// <summary>
    /// Takes the client from the room at the moment of the call; a room without one opens as an
    /// empty place.
    /// </summary>
    public void OpenRoom(TreatmentRoom target) => Initialize(target.currentClient, target, refreshSmallTalk: false);

    public void Initialize(ITreatmentClient? current, TreatmentRoom target, bool refreshSmallTalk)
    {
        var map = SolvaneAreasMapController.Map;
        map.SetOnTouchAction(_ => Exit());
        var camera = EngineController.Instance.MainCamera;
        // Removing before adding keeps a single subscription when the screen goes from room to
        // room without closing; otherwise one gesture would call Exit several times. The same
        // holds for OnShow below.
        camera.OnZoomGesture -= Exit;
        camera.OnZoomGesture += Exit;
        UIComponent.OnShow -= CloseOnShowOtherPopup;
        UIComponent.OnShow += CloseOnShowOtherPopup;
        // The old countdown reads the same client and room fields, so it must stop before they
        // change, or two countdowns would redraw one bar.
        Routines.Kill(countRoutine);
        (client, room) = (current, target);
        // Needs the new client, and must run before SetProgressBar reads the free speed-up flag.
        SetUpClientData();

        var info = target.RoomInfo;
        // Both actions are worked out from the room field, so they come after its assignment.
        var (next, previous) = (GetOpenNextServiceRoomAction(), GetOpenPrevServiceRoomAction());
        // The counts are read once here. Enlarging the queue closes the screen, so the next
        // opening reads them afresh.
        var customer =
            client != null
                ? GetCustomerData()
                : new CustomerServicePanelData
                {
                    viewStrategy = new NoCustomerServicePanelViewStrategy(),
                    queueSize = Holder.GetQueueSize(target.RoomType),
                    inQueueAmount = Holder.ReturnTreatQueue(target.RoomType).Count,
                    enlargeClick = () =>
                    {
                        target.EnlargeQueue();
                        Exit();
                    },
                    onAddCustomerClick = ShowClientCard,
                };
        Owner.SetActive(true);
        // The world position is the middle of the room's floor: half its tiles are added on each
        // side, so a room of 4 by 6 tiles gives an offset of (2, 0, 3).
        Controller.Initialize(
            new()
            {
                onButtonClose = Exit,
                onBackgroundButton = Exit,
                facilityNamePanelData = new()
                {
                    facilityNameTerm = info.ShopTitle,
                    facilityIconSprite = info.roomGfxSymbolForQuests,
                    onNextButton = next,
                    onPreviousButton = previous,
                },
                customerServicePanelData = customer,
                worldPosition =
                    target.Owner.Position
                    + new Vector3(target.actualData.tilesX / 2f, 0, target.actualData.tilesY / 2f),
            }
        );
        // Reads the position back from the controller's data, so it has to follow
        // Controller.Initialize.
        camera.SmoothMoveToPoint(Controller.data.worldPosition, camMoveTime, restrictSmallCameraMovement: true);
        isOpen = true;
        if (client != null)
        {
            countRoutine = Routines.Run(Countdown());
            // Sets the bar's first values and gives the speed-up button its label and action,
            // which the panel's strategy only makes visible.
            SetProgressBar(onInit: true);
        }
    }

    public override void Exit()
    {
        // Several events lead here, such as a map touch, a zoom or another panel showing; only the
        // first call after an opening does the work.
        if (!isOpen)
            return;
        Routines.Kill(countRoutine);
        startingZoom = -1;
        UIManager.Close(UiPanel.ServicePopup);
        BadgeNotificationCenter.DemandRefresh();
        isOpen = false;
        SolvaneAreasMapController.Map.OrNull()?.ResetOnTouchAction();
        UIComponent.OnShow -= CloseOnShowOtherPopup;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Removes the zoom handler, which Exit itself leaves in place; the null checks cover an engine
    /// or camera that is already gone.
    /// </summary>
    protected override void OnDisabled()
    {
        if (EngineController.Instance.OrNull()?.MainCamera is { } camera)
            camera.OnZoomGesture -= Exit;
    }

    /// <summary>
    /// The service popup's own panel is let through, so its showing does not close this screen.
    /// </summary>
    public void CloseOnShowOtherPopup(UiPanel panel)
    {
        if (panel != UiPanel.ServicePopup)
            Exit();
    }

    /// <summary>Every built treatment room, type by type.</summary>
    public static List<TreatmentRoom> GetBuiltTreatRooms() =>
        [
            .. Holder
                .treatRooms.Where(pair => pair.Key != TreatmentRoomType.Default)
                .OrderBy(pair => pair.Key)
                .SelectMany(pair => pair.Value),
        ];

    public Action? GetOpenNextServiceRoomAction() => Neighbour(+1);

    public Action? GetOpenPrevServiceRoomAction() => Neighbour(-1);

    /// <summary>
    /// Gives null with fewer than two built rooms or no current room. The target is picked now, not
    /// when the button is pressed.
    /// </summary>
    Action? Neighbour(int step)
    {
        var rooms = GetBuiltTreatRooms();
        if (rooms.Count < 2 || room == null)
            return null;
        // Adding the count keeps the remainder from going negative: with three rooms, stepping
        // back from index 0 gives (0 - 1 + 3) % 3 = 2, and stepping forward from 2 gives 0.
        var target = rooms[(rooms.IndexOf(room) + step + rooms.Count) % rooms.Count];
        return () => OpenRoom(target);
    }

    /// <summary>
    /// Needs both client and room to be set; Initialize calls it only when there is a client.
    /// </summary>
    public CustomerServicePanelData GetCustomerData()
    {
        var info = client!.GetSolvaneCharacterInfo();
        var target = room!;
        // A client without a beauty pack is not premium, as comparing null with 1 gives false. The
        // enlarge button is hidden in this state.
        return new()
        {
            customerAvatarData = CustomerAvatarData.Of(info, isPremium: info.BeautyPack?.ElementsCounter > 1),
            viewStrategy = new PresentCustomerServicePanelViewStrategy(),
            customerName = info.FullNameText,
            queueSize = Holder.GetQueueSize(target.RoomType),
            inQueueAmount = Holder.ReturnTreatQueue(target.RoomType).Count,
            enlargeClick = () =>
            {
                target.EnlargeQueue();
                Exit();
            },
            enlargeQueueButtonVisible = false,
        };
    }

    public void SetUpClientData()
    {
        // Cleared first, so the early returns below cannot leave the previous client's free
        // speed-up on.
        isSpeedUpForFree = false;
        if (client == null)
            return;
        // A free speed-up is the hut's scripted order for the client who came last to it.
        if (client.GetAI().room.OrNull() is not { } hut)
        {
            Log.Error("Temporary speedUpForFree disabled");
            return;
        }
        // The pack is looked up one below the hut's counter, so a counter of 3 asks for index 2.
        // No pack found means no free speed-up.
        isSpeedUpForFree =
            TutorialController_QRN.Database.GetBeautyPack(
                GameState.Instance.GetRelaxRoomRandomizedCounter(hut.Tag) - 1,
                hut.Tag
            )
                is { IsSpeedUpServiceForFree: true };
    }

    /// <summary>
    /// Called with true on opening and with false on each tick of the countdown. Times are cut to
    /// whole seconds, so 12.9 shows as 12.
    /// </summary>
    public void SetProgressBar(bool onInit)
    {
        var panel = Controller.GetCustomerPanel();
        if (client != null && room != null)
            panel
                .GetProgressBar()
                .SetBar(
                    (int)client.GetCurrentTreatmentTime(),
                    (int)client.GetSolvaneCharacterInfo().GetTotalTreatTime(room),
                    progressBarType.time,
                    0,
                    onInit
                );
        // The press acts on the room shown when the button was set, even if the field has changed
        // since.
        var target = room;
        panel
            .GetSpeedupButton()
            .SetButton(
                () =>
                {
                    target?.HealNow(isFree: isSpeedUpForFree);
                    Exit();
                },
                isSpeedUpForFree ? Localization.Get("FREE") : $"{target?.GetSpeedUpTreatmentCost() ?? 0}"
            );
    }

    IEnumerator Countdown()
    {
        var second = Wait.Seconds(1);
        // The fields and the total time are read again on each pass, so a change to the
        // treatment's length moves the end.
        while (
            client != null
            && room != null
            && client.GetCurrentTreatmentTime() < client.GetSolvaneCharacterInfo().GetTotalTreatTime(room)
        )
        {
            SetProgressBar(onInit: false);
            yield return second;
        }
        // The time is up or the client is gone: the same room is shown again as an empty place,
        // unless the room reports a tutorial treatment.
        if (room != null && !room.CheckIsTreatingForTutorial())
            Initialize(null, room, refreshSmallTalk: false);
    }

    /// <summary>The card of the first hut guest who still needs this treatment, preferring one who is in no queue.</summary>
    public void ShowClientCard()
    {
        if (room == null)
            return;
        var type = room.RoomType;
        SolvaneCharacterInfo? remembered = null;
        foreach (var bed in SolvaneAreasMapController.Map.solvaneBedSystem.Beds ?? [])
        {
            // Skips a bed unless its guest's pack has an element for this treatment that is not
            // healed; a missing pack or element fails the pattern and is skipped too.
            if (
                bed?.BedState is not (SolvaneBed.BedStatus.OccupiedBed or SolvaneBed.BedStatus.WaitForTreatment)
                || bed.client?.GetSolvaneCharacterInfo() is not { } guest
                || guest.BeautyPack?.GetBeautyPackElement(type) is not { treatmentStage: not TreatmentStage.Healed }
            )
                continue;
            if (!Holder.QueueContainsClient(guest.AI))
            {
                // Exit keeps the room field, so the card opened next can still take its treatment
                // type.
                Exit();
                OpenClientCard(guest);
                return;
            }
            // Keeps the first queued guest while the search goes on: with A and B queued and C
            // not, C is chosen; without C, A is.
            remembered ??= guest;
        }
        if (remembered != null)
        {
            OpenClientCard(remembered);
            Exit();
            return;
        }
        MessageController.Instance.ShowMessage(
            Localization
                .Format(new LocalizationTermHolder().OnClientForTratment, Localization.Get(room.RoomInfo.ShopTitle))
                .ToUpperInvariant()
        );
    }

    /// <summary>
    /// Shows a message instead of the card while the guest's bed still has the status of waiting
    /// for its client.
    /// </summary>
    public void OpenClientCard(SolvaneCharacterInfo guest)
    {
        var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
        var bedId = beds.GetBedIdForClient(guest);
        if (beds.GetBedStatusForID(bedId) == SolvaneBed.BedStatus.WaitForClient)
        {
            MessageController.Instance.ShowMessage(Localization.Get("TOAST/18"));
            return;
        }
        ClientCardV3Initializer.Show(guest, bedId, room?.RoomType ?? TreatmentRoomType.Default);
    }
}
