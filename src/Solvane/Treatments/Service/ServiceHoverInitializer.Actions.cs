/*
 * Handles presses in the service popup: picking a customer, speeding up waves and treatments,
 * buying queue places, moving between rooms, and opening machines, client cards and staff stories.
 * A pick stores the customer in selectedClient, clears old marks, marks the new avatar and fills
 * the info panel. Marks live in the slots' data, so a change shows only after SetCardData draws
 * that data again. The room, client and hoverUI fields may be null.
 */
namespace Solvane;

// What the popup's buttons and slots do.
public sealed partial class ServiceHoverInitializer
{
    const int ClientOnTheWayMessage = 18;
    static readonly Vector3 FlowerStartScale = new(.125f, .125f, 1);
    static readonly Vector3 FlowerEndScale = new(.25f, .25f, 1);

    void OnAvailableCustomerPressed(ITreatmentClient pressed, AvailableCustomerSlotData slot)
    {
        singleBounceClient = null;
        // A customer who is in treatment, or shows the done indicator, cannot be picked from this
        // list; the single bounce has ended all the same.
        if (
            !TooltipsAndButtons
            || slot.customerPortraitData is { isClientDoneTreatingIndicatorActive: true }
            || slot.customerPortraitData is { isClientInTreatment: true }
        )
            return;
        // Set before the reset, which compares each marked slot's client with selectedClient to
        // decide whose mark stays.
        selectedClient = pressed;
        ResetAvatarsSelectionState();
        // The reset only touches avatars already marked as selected, so the newly pressed one is
        // marked here and drawn by the next call.
        slot.customerPortraitData?.customerAvatarData?.selectionState = CustomerAvatarData.SelectionState.selected;
        RedrawAvailableSlots();
        ShowCustomerInfoPanel(pressed, itemsVisible: true);
        NotificationCenter.Instance.ShowClientTooltip.Raise(new(pressed));
    }

    void OnQueueSlotPressed(ITreatmentClient pressed, int index)
    {
        singleBounceClient = null;
        if (!TooltipsAndButtons)
            return;
        selectedClient = pressed;
        ResetAvatarsSelectionState();
        var slots = hoverUI?.queuePanel.GetSlotsManager();
        // The index was fixed when the handler was made, so it is checked against the views there
        // are now. If it no longer fits, only the mark is skipped and the info panel still opens.
        if (
            slots != null
            && index < slots.GetViewSize()
            && slots.GetView(index).data.customerPortraitData is { } portrait
        )
        {
            // The reset has just drawn this avatar as invisible, so the mark needs a redraw of its
            // own.
            portrait.customerAvatarData?.selectionState = CustomerAvatarData.SelectionState.selected;
            ((ServiceHoverQueueSlotController)slots.GetView(index)).SetCardData(slots.GetView(index).data);
        }
        // Only an offered customer passes true for itemsVisible; queued and current ones pass
        // false.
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
            // The reset left the tag at idleTaken, so this second draw plays that and not an
            // earlier tag.
            panel.SetCardData(panel.data);
        }
        ShowCustomerInfoPanel(pressed, itemsVisible: false);
    }

    /// <summary>The cost is the one shown: the countdown does not change it.</summary>
    void SpeedUpNextWave(TreatmentRoomType type, int cost)
    {
        // Without enough diamonds nothing is taken, moved or reported.
        if (!Shortfall.HasDiamonds(cost))
            return;
        var action = new TreatWaveCallAction(room?.Tag);
        action.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        GameState.Instance.RemoveDiamonds(cost, EconomySource.SpeedUpNextWave);
        Waves.SpeedUpNextWaveTime(type);
        action.SendEvents();
    }

    void SpeedUpNextWaveWithAd(TreatmentRoomType type) => Adverts.ShowAdForService(type, rewarded =>
        {
            // A callback with any other value leaves the wave time as it is.
            if (rewarded == type)
                Waves.SpeedUpNextWaveTime(type);
        });

    void SpeedUpTreatment(bool free)
    {
        if (room == null)
            return;
        // A client whose wave type is Default counts as premium. With no client the comparison is
        // false and the event says client_regular.
        var isPremium = client?.GetSolvaneCharacterInfo().GetClientWaveType() == TreatmentRoomType.Default;
        var action = new TreatmentBoostAction($"{room.RoomType}", isPremium ? "client_vip" : "client_regular");
        action.AddResourceFlow(new DiamondFlow(free ? 0 : room.GetSpeedUpTreatmentCost(), TransactionVector.OUT));
        // Sent before HealNow, while the cost still belongs to the running treatment; a free
        // speed-up reports 0.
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
        // Priced from the present queue size, so it must be read before EnlargeQueue.
        var cost = DiamondCostCalculator.GetQueueSlotCost(target.QueueSize);
        // On a shortfall the selection is already cleared, but the queue is unchanged and onBought
        // is not called.
        if (!Shortfall.HasDiamonds(cost))
            return;
        GameState.Instance.RemoveDiamonds(cost, EconomySource.EnlargeQueue);
        NotificationCenter.Instance.BoughtWithDiamonds.Raise(new());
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
        // The index is -1 without a room, or for one BuiltRooms leaves out, such as a Default
        // room. Then, or with fewer than two rooms, there is nowhere to go and both actions are
        // null.
        if (rooms.Count < 2 || index < 0)
            return (null, null);
        // Wraps at both ends: with 4 rooms, the one before index 0 is (0 - 1 + 4) % 4 = 3, and the
        // one after 3 is 0. Adding Count matters because % keeps a negative sign in C#.
        var previous = rooms[(index - 1 + rooms.Count) % rooms.Count];
        var next = rooms[(index + 1) % rooms.Count];
        return (() => GoTo(previous), () => GoTo(next));
    }

    void GoTo(TreatmentRoom target)
    {
        // The popup is closed for the old room before the new room is opened and the popup shown
        // again.
        Exit();
        OpenRoom(target);
        UIManager.Show(UiPanel.ServicePopup);
    }

    void OpenMachine(ShopRoomInfo? machine, bool built)
    {
        var map = SolvaneAreasMapController.Map;
        // An unbuilt machine is handed to the map for placing if the shop has an entry with its
        // tag; with no machine, the popup just closes.
        if (machine == null || !built)
        {
            Exit();
            if (machine != null && map.shopItems.Find(entry => entry.infos.Tag == machine.Tag) is { } item)
            {
                map.GenerateSimpleRotatableItem(item, Rotation.North, Vector2i.empty);
                NotificationCenter.Instance.BuildingToMapAdded.Raise(new(item));
            }
            return;
        }
        // A machine that is missing from the map or not in its working state is ignored, and the
        // popup stays open.
        if (map.FindRotatableObject(machine.Tag) is not { } placed || placed.state != RotatableObject.State.working)
            return;
        // A field shows its hover while the popup stays open; for other machines the popup closes
        // first.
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
            MessageController.Instance.ShowMessage(Localization.Get($"TOAST/{ClientOnTheWayMessage}"), 0.5f);
            return;
        }
        ClientCardV3Initializer.Show(shown, bedId, room?.RoomType ?? TreatmentRoomType.Default);
    }

    void OpenStaffStory(StoryChapter? chapter)
    {
        // Applies only with at most two chapters opened and this one in its Intro state; a null
        // chapter fails the test.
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
        // Opens in either case, and for characterTag, not for the chapter passed in.
        StoryPopupInitializer.Show(characterTag, false);
    }

    /// <summary>Clears every selection mark.</summary>
    public void ResetAvatarsSelectionState()
    {
        // Among offered customers the mark of selectedClient survives; the queue and current
        // avatars below lose theirs regardless.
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
            // SetCardData plays the tag again, so it is set to the idle one before the redraw.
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
        // The index counts enabled slots only and is used to look up availableClients, so both
        // must keep the same order. If the first slot is disabled, the second is paired with
        // client 0.
        foreach (var (index, view) in views.Index())
        {
            var shown = availableClients.ElementAtOrDefault(index);
            // Slots with no client, no portrait or a done indicator are left as they are.
            if (
                shown == null
                || view.data.customerPortraitData is not { isClientDoneTreatingIndicatorActive: false } portrait
            )
                continue;
            // Renewed before the redraw, which passes it to the button, so a press acts on the
            // client now paired with this slot.
            view.data.onPointerDown = () => OnAvailableCustomerPressed(shown, view.data);
            if (
                keepSelectedOnly
                && portrait.customerAvatarData is { selectionState: CustomerAvatarData.SelectionState.selected } avatar
            )
            {
                // Only avatars marked as selected get here: selectedClient keeps the mark and a
                // former pick becomes deselected.
                avatar.selectionState =
                    shown == selectedClient
                        ? CustomerAvatarData.SelectionState.selected
                        : CustomerAvatarData.SelectionState.deselected;
                view.data.shouldBounce = view.data.loop = false;
            }
            ((AvailableCustomerSlotController)view).SetCardData(view.data);
        }
    }
}
