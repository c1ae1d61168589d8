/*
 * Redraws the open popup when something outside it changes: the room's queue, a client, a spawned
 * wave, a reward step or the next-wave advert state. The handlers return early while the state
 * they need is missing, and those that carry a room type ignore other types. They refresh the
 * shared fields where needed, build new panel records from them and hand these to the panels of
 * hoverUI. A reward step can take a detour, with a flying flower that updates the booking counter
 * only when it lands.
 */
namespace Solvane;

// How the popup follows the room, the clients and the waves.
public sealed partial class ServiceHoverInitializer
{
    /// <summary>
    /// Runs from the room's onQueueRefresh callback. The fields client and availableClients are
    /// read again first, because the record builders below take their clients from them and not
    /// from parameters.
    /// </summary>
    public void RefreshQueueAndCustomerView(TreatmentRoom shown, TreatmentRoomInfo info)
    {
        if (hoverUI == null)
            return;
        // The old countdowns must stop before the panels are rebuilt: GetAvailableCustomersData
        // may start a new wave countdown, and killing afterwards would stop that one too.
        KillCountRoutines();
        room = shown;
        client = shown.currentClient;
        availableClients = AvailableClientsFor(shown.RoomType);
        var current = GetCurrentCustomerPanelData(info);
        // GetCurrentCustomerPanelData picks landIntoQueue for a selected client. A mere refresh
        // must not play that landing again, so the tag is overwritten.
        if (client != null)
            current.animationTag = SlotAnimationTag.idleTaken;
        hoverUI.currentCustomerPanel.Initialize(current);
        hoverUI.queuePanel.Initialize(GetQueuePanelData(info));
        SetProgressBar(onInit: true);
        StartCountRoutine();
        hoverUI.availableCustomersPanel.Initialize(GetAvailableCustomersData(info));
        hoverUI.SetCustomerInfoPanelActive(false);
        NotificationCenter.Instance.ClientScrollInServicePopupRefreshed.Raise(new());
    }

    public void ClientController_OnClientRefresh(SolvaneCharacterInfo? refreshed)
    {
        if (refreshed == null || room == null || hoverUI == null)
            return;
        // Slots are built from availableClients in list order, so the index of a client is also
        // the index of its view. The result is -1 for a client who is not offered, and the count
        // check covers a list longer than the views.
        var index = availableClients.FindIndex(other => other.GetSolvaneCharacterInfo().ID == refreshed.ID);
        var views = hoverUI.availableCustomersPanel.GetCustomersScroll().GetViews();
        if (index >= 0 && index < views.Count)
        {
            if (selectedClient?.GetSolvaneCharacterInfo().ID == refreshed.ID)
            {
                hoverUI.SetCustomerInfoPanelActive(false);
                ToolTipController.Instance?.HideToolTip();
                // Clearing both fields keeps later redraws from marking or bouncing a client who
                // is no longer up for choice.
                selectedClient = singleBounceClient = null;
            }
            var slot = views[index];
            // The record of the existing slot is changed in place and drawn again, so the other
            // slots and the scroll position are not rebuilt.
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
        // A client outside the offered slots matters only to the queue, which is redrawn when this
        // room is treating someone and the refreshed client is held by a room of the same type.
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
        // The new guests must be in the list before the record is built, since the slots come from
        // this field.
        availableClients = AvailableClientsFor(type);
        var data = GetAvailableCustomersData(room.RoomInfo);
        data.animationTag = AvailableCustomersAnimationTag.showNewGuests;
        hoverUI.availableCustomersPanel.Initialize(data);
        NotificationCenter.Instance.ClientScrollInServicePopupRefreshed.Raise(new());
    }

    public void ClientWaveController_OnRewardStepIncementEvent(bool playParticle, bool premium)
    {
        if (room == null)
            return;
        var type = room.RoomType;
        var required = Waves.GetMaxRewardStep(type);
        // The counts are captured now and used when the flower lands, so each flight shows the
        // step that launched it.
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
            GiftSystem.Instance.CreateGiftParticleUI(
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
        // A flower needs the panel in place to find its start. Otherwise the flight is added to
        // the waiting ones, which OnPanelShowed launches together.
        if (Owner.Require<UIComponent>().IsShoved)
            Fly();
        else
            playFlowerParticleOnPanelShowed += Fly;
    }

    /// <summary>
    /// Finds the portrait of the last client in the queue. The client in treatment has a panel of
    /// its own and no queue slot, so with 3 in the queue the last one sits in slot 3 - 2 = 1. With
    /// fewer than 2, the current customer panel is used. Null means that no flower flies.
    /// </summary>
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

    /// <summary>
    /// Changes the panel's existing record, so it needs an active panel that already has data. It
    /// gives up silently otherwise, which matters because a landing flower may call it after the
    /// popup has closed.
    /// </summary>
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
        // Advert state can refresh many times within a wave, and only a changed wave number
        // redraws the scroll. Initialize resets waveNumber to -1, so the first event after opening
        // normally gets through.
        if (wave == waveNumber)
            return;
        hoverUI.availableCustomersPanel.Initialize(GetAvailableCustomersData(room.RoomInfo));
        waveNumber = wave;
    }
}
