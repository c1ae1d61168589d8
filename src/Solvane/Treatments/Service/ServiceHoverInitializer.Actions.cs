namespace Solvane;

// What the popup's buttons and slots do, its countdowns, and how it follows the room, the clients and the waves.
public sealed partial class ServiceHoverInitializer
{
    const int ClientOnTheWayMessage = 18;
    static readonly Vector3 FlowerStartScale = new(.125f, .125f, 1);
    static readonly Vector3 FlowerEndScale = new(.25f, .25f, 1);

    void OnAvailableCustomerPressed(ITreatmentClient pressed, AvailableCustomerSlotData slot)
    {
        singleBounceClient = null;
        if (
            !TooltipsAndButtons
            || slot.customerPortraitData is { isClientDoneTreatingIndicatorActive: true }
            || slot.customerPortraitData is { isClientInTreatment: true }
        )
            return;
        selectedClient = pressed;
        ResetAvatarsSelectionState();
        slot.customerPortraitData?.customerAvatarData?.selectionState = CustomerAvatarData.SelectionState.selected;
        RedrawAvailableSlots();
        ShowCustomerInfoPanel(pressed, itemsVisible: true);
        NotificationCenter.Instance.ShowClientTooltip.Invoke(new(pressed));
    }

    void OnQueueSlotPressed(ITreatmentClient pressed, int index)
    {
        singleBounceClient = null;
        if (!TooltipsAndButtons)
            return;
        selectedClient = pressed;
        ResetAvatarsSelectionState();
        var slots = hoverUI?.queuePanel.GetSlotsManager();
        if (
            slots != null
            && index < slots.GetViewSize()
            && slots.GetView(index).data.customerPortraitData is { } portrait
        )
        {
            portrait.customerAvatarData?.selectionState = CustomerAvatarData.SelectionState.selected;
            ((ServiceHoverQueueSlotController)slots.GetView(index)).SetCardData(slots.GetView(index).data);
        }
        ShowCustomerInfoPanel(pressed, itemsVisible: false);
    }

    void OnCurrentCustomerPressed(ITreatmentClient pressed)
    {
        singleBounceClient = null;
        if (!TooltipsAndButtons || hoverUI == null)
            return;
        selectedClient = pressed;
        ResetAvatarsSelectionState();
        var panel = hoverUI.currentCustomerPanel;
        if (panel.data.customerPortraitData is { } portrait)
        {
            portrait.customerAvatarData?.selectionState = CustomerAvatarData.SelectionState.selected;
            panel.SetCardData(panel.data);
        }
        ShowCustomerInfoPanel(pressed, itemsVisible: false);
    }

    /// <summary>The cost is the one shown: the countdown does not change it.</summary>
    void SpeedUpNextWave(TreatmentRoomType type, int cost)
    {
        if (!Shortfall.HasDiamonds(cost))
            return;
        var action = new TreatWaveCallAction(room?.Tag);
        action.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        GameState.Get().RemoveDiamonds(cost, EconomySource.SpeedUpNextWave);
        Waves.SpeedUpNextWaveTime(type);
        action.SendEvents();
    }

    void SpeedUpNextWaveWithAd(TreatmentRoomType type) => Adverts.ShowAdForService(type, rewarded =>
        {
            if (rewarded == type)
                Waves.SpeedUpNextWaveTime(type);
        });

    void SpeedUpTreatment(bool free)
    {
        if (room == null)
            return;
        var isPremium = client?.GetSolvaneCharacterInfo().GetClientWaveType() == TreatmentRoomType.Default;
        var action = new TreatmentBoostAction($"{room.RoomType}", isPremium ? "client_vip" : "client_regular");
        action.AddResourceFlow(new DiamondFlow(free ? 0 : room.GetSpeedUpTreatmentCost(), TransactionVector.OUT));
        action.SendEvents();
        selectedClient = singleBounceClient = null;
        room.HealNow(fromSmallTalk: false, isFree: free);
    }

    /// <summary>Buys one more queue place for diamonds.</summary>
    public void EnlargeButton(TreatmentRoom? target, Action? onBought)
    {
        if (target == null)
            return;
        selectedClient = singleBounceClient = null;
        var cost = DiamondCostCalculator.GetQueueSlotCost(target.QueueSize);
        if (!Shortfall.HasDiamonds(cost))
            return;
        GameState.Get().RemoveDiamonds(cost, EconomySource.EnlargeQueue);
        NotificationCenter.Instance.BoughtWithDiamonds.Invoke(new());
        target.EnlargeQueue();
        var action = new QueueExtendAction(target.Tag);
        action.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        action.SendEvents();
        onBought?.Invoke();
    }

    public void TipsButtonClick()
    {
        var infographics = UIManager.Get<InfographicsScreenInitializer>(UiPanel.InfoGraphics);
        infographics.Open(InfographicType.Treating, infographics.Exit);
    }

    /// <summary>The built rooms, type by type, as the room buttons walk them.</summary>
    static List<TreatmentRoom> BuiltRooms() =>
        [
            .. Holder
                .treatRooms.Where(pair => pair.Key != TreatmentRoomType.Default)
                .OrderBy(pair => pair.Key)
                .SelectMany(pair => pair.Value),
        ];

    (Action? Previous, Action? Next) GetRoomNeighbours()
    {
        var rooms = BuiltRooms();
        var index = room == null ? -1 : rooms.IndexOf(room);
        if (rooms.Count < 2 || index < 0)
            return (null, null);
        var previous = rooms[(index - 1 + rooms.Count) % rooms.Count];
        var next = rooms[(index + 1) % rooms.Count];
        return (() => GoTo(previous), () => GoTo(next));
    }

    void GoTo(TreatmentRoom target)
    {
        Exit();
        OpenRoom(target);
        UIManager.Show(UiPanel.ServicePopup);
    }

    void OpenMachine(ShopRoomInfo? machine, bool built)
    {
        var map = SolvaneAreasMapController.Map;
        if (machine == null || !built)
        {
            Exit();
            if (machine != null && map.shopItems.Find(entry => entry.infos.Tag == machine.Tag) is { } item)
            {
                map.GenerateSimpleRotatableItem(item, Rotation.North, Vector2i.empty);
                NotificationCenter.Instance.BuildingToMapAdded.Invoke(new(item));
            }
            return;
        }
        if (map.FindRotatableObject(machine.Tag) is not { } placed || placed.state != RotatableObject.State.working)
            return;
        if (placed is PlantField field)
        {
            field.ShowHover();
            return;
        }
        Exit();
        (placed as ItemProductionMachine)?.ShowQueuePopup();
    }

    /// <summary>The client card of a premium guest, unless they are still on their way to their bed.</summary>
    public void OpenClientCard(SolvaneCharacterInfo shown)
    {
        var beds = SolvaneAreasMapController.Map.solvaneBedSystem;
        var bedId = beds.GetBedIdForClient(shown);
        if (beds.GetBedStatusForID(bedId) == SolvaneBed.BedStatus.WaitForClient)
        {
            MessageController.instance.ShowMessage(Localization.Get($"TOAST/{ClientOnTheWayMessage}"), 0.5f);
            return;
        }
        ClientCardV3Initializer.Show(shown, bedId, room?.RoomType ?? TreatmentRoomType.Default);
    }

    void OpenStaffStory(StoryChapter? chapter)
    {
        if (
            StoryController.Current is { } story
            && story.GetAllOpenedChapters().Count <= 2
            && chapter?.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Intro
        )
        {
            chapter.HasDialogueModeActive = true;
            chapter.RefreshCurrentState(true);
            chapter.HasBeenSeen = false;
        }
        StoryPopupInitializer.Show(characterTag, false);
    }

    /// <summary>Clears every selection mark.</summary>
    public void ResetAvatarsSelectionState()
    {
        RedrawAvailableSlots(keepSelectedOnly: true);
        if (hoverUI == null)
            return;
        var slots = hoverUI.queuePanel.GetSlotsManager();
        foreach (var view in slots.GetViews().OfType<ServiceHoverQueueSlotController>())
            if (view.data.customerPortraitData?.customerAvatarData is { } avatar)
            {
                avatar.selectionState = CustomerAvatarData.SelectionState.invisible;
                view.data.animationTag = SlotAnimationTag.idleTaken;
                view.SetCardData(view.data);
            }
        var current = hoverUI.currentCustomerPanel;
        if (current.data?.customerPortraitData?.customerAvatarData is { } shown)
        {
            shown.selectionState = CustomerAvatarData.SelectionState.invisible;
            current.data.animationTag = SlotAnimationTag.idleTaken;
            current.SetCardData(current.data);
        }
    }

    /// <summary>Redraws the offered clients' slots; a mark stays only on the selected client.</summary>
    void RedrawAvailableSlots(bool keepSelectedOnly = false)
    {
        if (hoverUI == null)
            return;
        var views = hoverUI.availableCustomersPanel.GetCustomersScroll().GetViews().Where(view => !view.data.disabled);
        foreach (var (index, view) in views.Index())
        {
            var shown = availableClients.ElementAtOrDefault(index);
            if (
                shown == null
                || view.data.customerPortraitData is not { isClientDoneTreatingIndicatorActive: false } portrait
            )
                continue;
            view.data.onPointerDown = () => OnAvailableCustomerPressed(shown, view.data);
            if (
                keepSelectedOnly
                && portrait.customerAvatarData is { selectionState: CustomerAvatarData.SelectionState.selected } avatar
            )
            {
                avatar.selectionState =
                    shown == selectedClient
                        ? CustomerAvatarData.SelectionState.selected
                        : CustomerAvatarData.SelectionState.deselected;
                view.data.shouldBounce = view.data.loop = false;
            }
            ((AvailableCustomerSlotController)view).SetCardData(view.data);
        }
    }

    // Countdowns: they run whether or not the popup is on screen yet, and stop when it closes.

    void KillCountRoutines()
    {
        Routines.Kill(countRoutine);
        Routines.Kill(nextWaveCountRoutine);
        countRoutine = nextWaveCountRoutine = null;
    }

    void StartCountRoutine()
    {
        Routines.Kill(countRoutine);
        countRoutine = Routines.Run(CountRemainingTime());
    }

    void StartNextWaveCountRoutine(TreatmentRoomType type)
    {
        Routines.Kill(nextWaveCountRoutine);
        nextWaveCountRoutine = Routines.Run(CountNextWaveRemainingTime(type));
    }

    IEnumerator CountRemainingTime()
    {
        var second = Wait.Seconds(1);
        while (
            client is { } current
            && room != null
            && current.GetCurrentTreatmentTime() < current.GetSolvaneCharacterInfo().GetTotalTreatTime(room)
        )
        {
            SetProgressBar(onInit: false);
            yield return second;
        }
    }

    IEnumerator CountNextWaveRemainingTime(TreatmentRoomType type)
    {
        var second = Wait.Seconds(1);
        if (Waves.GetTimeTillNextWaveWillBeAvailable(type) < 1)
            yield break;
        while (true)
        {
            var left = Waves.GetTimeTillNextWaveWillBeAvailable(type);
            nextWaveTimer?.Text = TimeHelper.GetFormattedShortTime(Math.Max(0, left));
            yield return second;
            if (left < 1)
                yield break;
        }
    }

    void SetProgressBar(bool onInit)
    {
        if (progressBar == null)
            return;
        if (client is not { } current || room == null)
        {
            progressBar.SetActive(false);
            return;
        }
        var passed = Math.Max(0, (int)MathF.Ceiling(current.GetCurrentTreatmentTime()));
        var required = (int)current.GetSolvaneCharacterInfo().GetTotalTreatTime(room);
        progressBar.SetBar(passed, required, progressBarType.shortTime, 0, onInit);
    }

    // Keeping in step.

    public void RefreshQueueAndCustomerView(TreatmentRoom shown, TreatmentRoomInfo info)
    {
        if (hoverUI == null)
            return;
        KillCountRoutines();
        room = shown;
        client = shown.currentClient;
        availableClients = AvailableClientsFor(shown.RoomType);
        var current = GetCurrentCustomerPanelData(info);
        if (client != null)
            current.animationTag = SlotAnimationTag.idleTaken;
        hoverUI.currentCustomerPanel.Initialize(current);
        hoverUI.queuePanel.Initialize(GetQueuePanelData(info));
        SetProgressBar(onInit: true);
        StartCountRoutine();
        hoverUI.availableCustomersPanel.Initialize(GetAvailableCustomersData(info));
        hoverUI.SetCustomerInfoPanelActive(false);
        NotificationCenter.Instance.ClientScrollInServicePopupRefreshed.Invoke(new());
    }

    public void ClientController_OnClientRefresh(SolvaneCharacterInfo? refreshed)
    {
        if (refreshed == null || room == null || hoverUI == null)
            return;
        var index = availableClients.FindIndex(other => other.GetSolvaneCharacterInfo().ID == refreshed.ID);
        var views = hoverUI.availableCustomersPanel.GetCustomersScroll().GetViews();
        if (index >= 0 && index < views.Count)
        {
            if (selectedClient?.GetSolvaneCharacterInfo().ID == refreshed.ID)
            {
                hoverUI.SetCustomerInfoPanelActive(false);
                ToolTipController.Instance?.HideToolTip();
                selectedClient = singleBounceClient = null;
            }
            var slot = views[index];
            if (slot.data.customerPortraitData is { } portrait)
            {
                portrait.cosmeticReadyIndicatorType = CosmeticReadyIndicatorType.None;
                portrait.isClientInTreatment = true;
                portrait.isRewardInfoActive = portrait.isTmerObjectActive = false;
            }
            SoundsController.Instance.PlayButtonClick();
            ((AvailableCustomerSlotController)slot).SetCardData(slot.data);
            return;
        }
        if (
            client != null
            && Holder.ReturnClientTreatmentRoom(refreshed.AI) is { } holding
            && holding.RoomType == room.RoomType
        )
            hoverUI.queuePanel.Initialize(GetQueuePanelData(room.RoomInfo));
    }

    public void ClientController_OnClientWaveSucessfullySpawned(TreatmentRoomType type, int amount, int wave)
    {
        if (room == null || hoverUI == null || type != room.RoomType)
            return;
        availableClients = AvailableClientsFor(type);
        var data = GetAvailableCustomersData(room.RoomInfo);
        data.animationTag = AvailableCustomersAnimationTag.showNewGuests;
        hoverUI.availableCustomersPanel.Initialize(data);
        NotificationCenter.Instance.ClientScrollInServicePopupRefreshed.Invoke(new());
    }

    public void ClientWaveController_OnRewardStepIncementEvent(bool playParticle, bool premium)
    {
        if (room == null)
            return;
        var type = room.RoomType;
        var required = Waves.GetMaxRewardStep(type);
        var current = ServiceCounterPopupInitializer.StepsThisRound(Waves.GetCurrentRewardStep(type), required);
        if (!playParticle)
        {
            UpdateBookingPanel(current, required, ready: false);
            return;
        }
        var flower = premium ? Resources.hntPremiumClientFlowerIcon : Resources.hntNormalClientFlowerIcon;
        void Fly()
        {
            if (GetFlowerStartPositionObject() is not { } from)
                return;
            References.giftSystem.CreateGiftParticleUI(
                GiftType.QueueFlower,
                from,
                1,
                delay: 0,
                duration: 1,
                FlowerStartScale,
                FlowerEndScale,
                flower,
                end: () => UpdateBookingPanel(current, required, ready: false),
                customCurves: true,
                returnInstance: made => flyObj = made
            );
        }
        if (Owner.Require<UIComponent>().IsShoved)
            Fly();
        else
            playFlowerParticleOnPanelShowed += Fly;
    }

    SceneObject? GetFlowerStartPositionObject()
    {
        if (room == null || hoverUI == null)
            return null;
        var queued = Holder.ReturnTreatQueue(room.RoomType).Count;
        if (queued < 2)
            return hoverUI.currentCustomerPanel.GetCustomerPortrait().GetCosmeticsReadyIndicator();
        var slots = hoverUI.queuePanel.GetSlotsManager();
        return queued - 2 < slots.GetViewSize()
            ? ((ServiceHoverQueueSlotController)slots.GetView(queued - 2))
                .GetCustomerPortrait()
                .GetCosmeticsReadyIndicator()
            : null;
    }

    void UpdateBookingPanel(int current, int required, bool ready)
    {
        if (
            room == null
            || hoverUI == null
            || !hoverUI.bookingPanel.Owner.ActiveInHierarchy
            || hoverUI.bookingPanel.data is null
        )
            return;
        var panel = hoverUI.bookingPanel;
        var data = panel.data;
        data.currentCount = current;
        data.requiredCount = required;
        data.isOnInit = false;
        data.viewStrategy = new CounterServiceHoverBookingPanelViewStrategy();
        data.animationTag = ready ? PanelAnimationTag.bookingReady : PanelAnimationTag.bookingLanding;
        panel.SetCardData(data);
    }

    public void NextWaveAdController_onRefreshState(TreatmentRoomType type)
    {
        if (room == null || hoverUI == null || type != room.RoomType)
            return;
        var wave = Waves.GetWaveNumber(type);
        if (wave == waveNumber)
            return;
        hoverUI.availableCustomersPanel.Initialize(GetAvailableCustomersData(room.RoomInfo));
        waveNumber = wave;
    }
}
