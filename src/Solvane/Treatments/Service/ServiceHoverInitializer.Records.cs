/*
 * Turns game state into the data records that the popup's panels draw: header, staff portrait,
 * offered clients, client in treatment, queue, booking counter and a selected client's needs. The
 * builders read the shared fields client, selectedClient, singleBounceClient, availableClients and
 * room, so these must be up to date before a builder is called. Button and press actions are
 * stored in the records as closures, which act on the clients and rooms captured at drawing time.
 * Building is not free of side effects, as the record of the offered clients can also start the
 * countdown to the next wave.
 */
namespace Solvane;

// The records of the panels, built afresh for every drawing.
public sealed partial class ServiceHoverInitializer
{
    static ResourcesHolder Resources => ResourcesHolder.val;

    /// <summary>
    /// The pack that decides on free speed-up and the enlarge button: that of the client in
    /// treatment, else of the first offered client. It is null when there is neither, and callers
    /// must handle that.
    /// </summary>
    BeautyPackDataInfo? PackInfo =>
        (client ?? availableClients.FirstOrDefault())?.GetSolvaneCharacterInfo().GetBeautyPackDataInfo();

    ServiceHoverHeaderData GetHeaderData(TreatmentRoomInfo info)
    {
        var machine = Resources.GetDedicatedItemProductionBuildingForTreatmentRoomType(info.TypeOfTreatRoom);
        // A machine counts as built when its tag has a count above 0. A room type without a
        // machine gives false here, as does a tag missing from the dictionary.
        var machineBuilt = machine != null && GameState.BuiltObjects.GetValueOrDefault(machine.Tag) > 0;
        var (previous, next) = GetRoomNeighbours();
        return new()
        {
            titleTerm = info.ShopTitle,
            productionMachineIcon = machine?.ShopImage,
            previousServiceButtonAction = previous,
            nextServiceButtonAction = next,
            tipsButtonAction = TutorialConditions_QRN.IsFulfilled(new ShowTipsButtonInServiceHoverTutorialCondition())
                ? TipsButtonClick
                : null,
            staffData = GetStaffPortraitData(),
            currentPageId = Holder.GetTreatRoomIndex(info.TypeOfTreatRoom),
            totalPagesCount = Holder.GetTreatRoomsAmount(),
            isMachineButtonActive = TooltipsAndButtons,
            productionMachineButtonAction = TooltipsAndButtons ? () => OpenMachine(machine, machineBuilt) : null,
            isBouncing =
                TutorialConditions_QRN.IsFulfilled(new BouncingMachineButtonInServiceHoverEnabledTutorialCondition())
                && !machineBuilt,
        };
    }

    StaffPortraitData GetStaffPortraitData()
    {
        // The staff member's chapter is the first one in sorted order whose character tag matches
        // the room's. It stays null without a current story or a match, and the portrait is then
        // built without a chapter.
        var chapter = StoryController
            .Current?.GetSortedChapters()
            .FirstOrDefault(list => list.First?.Value.ChapterCharacterTag == characterTag)
            ?.First?.Value;
        List<TaskBadgeData> badges = [];
        // The number is cast to BadgeType at the end. With quests it is 3 during the intro, 2 when
        // all quests are completed and 1 otherwise; without quests it is 1 in the intro and 0
        // elsewhere. Two quests with one completed thus give 1 and two task badges. Only 3 can
        // make the portrait bounce.
        var badgeType = 0;
        var intro = chapter?.GetCurrentChapterState() == StoryChapterState.StoryChapterStateType.Intro;
        if (chapter != null && chapter.GetStoryQuests() is { Count: > 0 } quests)
        {
            if (intro)
                badgeType = 3;
            else
            {
                // Progress comes from the first action of a quest, and a quest without one shows 0
                // of 0.
                badges.AddRange(
                    quests.Select(quest => new TaskBadgeData
                    {
                        storyAction = quest.GetStoryAction(0),
                        currentProgress = quest.GetStoryAction(0)?.Progress ?? 0,
                        requiredProgress = quest.GetStoryAction(0)?.Amount ?? 0,
                    })
                );
                badgeType = quests.TrueForAll(quest => quest.IsCompleted) ? 2 : 1;
            }
        }
        else if (chapter != null && intro)
            badgeType = 1;
        return new()
        {
            chapterNo = chapter != null ? 1 : 0,
            chapterBadgeType = (ChapterIndicatorController.BadgeType)badgeType,
            relatedChapter = chapter,
            avatarTemplate = Resources.storyCharactersDatabase.GetStoryCharacterInfo(characterTag)?.AvatarPrab,
            taskBadgesData = badges,
            ChapterCharacterTag = characterTag,
            onClickAction = () => OpenStaffStory(chapter),
            isBouncing =
                TutorialConditions_QRN.IsFulfilled(new BouncingStoryButtonInServiceHoverEnabledTutorialCondition())
                && badgeType == 3,
            visible = TooltipsAndButtons,
        };
    }

    /// <summary>
    /// Chooses between three views, in this order: the countdown while a wait of at least 1
    /// remains, the slots while some offered client is not yet healed, and a closing text or room
    /// symbol otherwise. The countdown wins even when availableClients is not empty.
    /// </summary>
    ServiceHoverAvailableCustomersScrollData GetAvailableCustomersData(TreatmentRoomInfo info)
    {
        var type = info.TypeOfTreatRoom;
        var left = Waves.GetTimeTillNextWaveWillBeAvailable(type);
        var total = Waves.GetTotalTimeTillNextWaveWillBeAvailable(type);
        var data = new ServiceHoverAvailableCustomersScrollData
        {
            onDragStart = () => Log.Info("Customer Scroll Drag!"),
            width = defaultAvailableWidth,
        };
        if (left >= 1)
        {
            var byAdvert = Adverts.IsAdEnabledForService(type);
            // The price is worked out once per drawing and captured by the button, so a click
            // passes on the amount that was shown, even if the wait has shortened since.
            var cost = DiamondCostCalculator.GetCostForAction(left, total);
            data.viewStrategy = new TimerServiceHoverAvailableCustomersScrollViewStrategy();
            data.timeLeft = left;
            data.speedupButtonData = byAdvert
                ? new()
                {
                    leftIconSprite = Resources.adSprite,
                    buttonType = ButtonType.icon,
                    onClick = () => SpeedUpNextWaveWithAd(type),
                    singleUse = true,
                }
                : new()
                {
                    leftIconSprite = Resources.diamondSprite,
                    buttonText = Localization.Number(cost),
                    buttonType = ButtonType.iconLabelIcon,
                    onClick = () => SpeedUpNextWave(type, cost),
                    singleUse = true,
                };
            data.infoTextActive = true;
            // Building this record also starts the countdown routine. Callers that redraw
            // everything therefore stop the old routines before they come here.
            StartNextWaveCountRoutine(type);
            return data;
        }
        // The same closing text serves both cases below: with a client in treatment the guests are
        // all queued, without one they are all done.
        var doneText = Localization.Get(client != null ? ALL_QUEUED : ALL_DONE);
        if (availableClients.Count > 0)
        {
            // One client who is not healed is enough to show the slots. A client without a pack,
            // or without an element for this room type, compares null with Healed and so counts as
            // not done.
            var allDone = availableClients.TrueForAll(other =>
                other.GetSolvaneCharacterInfo().BeautyPack?.GetBeautyPackElement(type)?.treatmentStage
                == TreatmentStage.Healed
            );
            if (allDone)
            {
                data.infoText = doneText;
                data.infoTextActive = TutorialConditions_QRN.IsFulfilled(
                    new ServiceHoverInfoTextActiveTutorialCondition()
                );
                // Text and symbol exclude each other: the symbol is set only when the tutorial
                // condition keeps the text hidden.
                data.serviceSprite = data.infoTextActive ? null : info.roomGfxSymbolForQuests;
            }
            else
            {
                data.viewStrategy = new CustomersServiceHoverAvailableCustomersScrollViewStrategy();
                data.slotsCount = availableClients.Count;
                data.infoTextActive = false;
                data.slots = [.. availableClients.Select(other => AvailableSlot(other, type))];
            }
            return data;
        }
        // With nobody on offer the player's level decides instead of the tutorial: level 3 still
        // reads the text, level 4 and up gets the room symbol.
        var early = GameState.Instance.actualLevel < InfoTextLevel;
        data.infoText = doneText;
        data.infoTextActive = early;
        data.serviceSprite = early ? null : info.roomGfxSymbolForQuests;
        return data;
    }

    AvailableCustomerSlotData AvailableSlot(ITreatmentClient other, TreatmentRoomType type)
    {
        // The stage is read afresh, as a client may have joined the queue since the list was
        // gathered. At most one of the three flags below is true, because they test the same stage
        // against different values.
        var stage = other.GetSolvaneCharacterInfo().GetTreatmentStageForTreatmentRoomType(type);
        var portrait = Portrait(other);
        portrait.isClientDoneTreatingIndicatorActive = stage == TreatmentStage.Healed;
        portrait.isClientInTreatment = stage == TreatmentStage.InQueue;
        portrait.isRewardInfoActive = stage == TreatmentStage.Treat;
        var slot = new AvailableCustomerSlotData { customerPortraitData = portrait };
        // The handler needs the slot it belongs to, so it is attached after the slot exists.
        slot.onPointerDown = () => OnAvailableCustomerPressed(other, slot);
        // The portrait looks up the slot's handler at the moment of the press, so a handler that
        // is replaced or cleared later also holds for the portrait.
        portrait.onPressed = () => slot.onPointerDown?.Invoke();
        return slot;
    }

    /// <summary>A client's face, with the coins their treatment in this room pays.</summary>
    ServiceCustomerPortraitData Portrait(ITreatmentClient shown)
    {
        var info = shown.GetSolvaneCharacterInfo();
        var order = info.BeautyPack;
        // More than one treatment in the pack makes a client premium. Without a pack the
        // comparison with null is false, and the amounts below fall back to 0.
        var avatar = CustomerAvatarData.Of(info, isPremium: order?.ElementsCounter > 1);
        // The selection mark is fixed when the record is built, so selectedClient must be set
        // beforehand and a change of selection needs a new record.
        avatar.selectionState =
            shown == selectedClient
                ? CustomerAvatarData.SelectionState.selected
                : CustomerAvatarData.SelectionState.invisible;
        return new()
        {
            customerInfo = info,
            customerAvatarData = avatar,
            servicesDone = order?.GetBeautyPackElementCompletedAmount() ?? 0,
            totalServicesCount = order?.ElementsCounter ?? 0,
            coinsAmount = order?.GetCoinsAmount(room) ?? 0,
            expAmount = order?.GetExpAmount(room) ?? 0,
        };
    }

    ServiceHoverCurrentCustomerPanelData GetCurrentCustomerPanelData(TreatmentRoomInfo info)
    {
        // An idle room gets only its symbol: no portrait, no speed-up button and no view strategy
        // are set.
        if (client is not { } current)
            return new() { facilityIconSprite = info.roomGfxSymbolForQuests };
        // The speed-up is free if the pack says so, or as long as the tutorial condition for
        // paying with diamonds in this room type is not fulfilled. The result sets the button's
        // look and the argument given to SpeedUpTreatment, so the two must stay in agreement.
        var free =
            PackInfo is { IsSpeedUpServiceForFree: true }
            || !TutorialConditions_QRN.IsFulfilled(
                new SpeedUpTreatmentForDiamondsTutorialCondition(info.TypeOfTreatRoom)
            );
        var portrait = Portrait(current);
        // The current customer panel shows the treatment itself, so the markers used for offered
        // clients are switched off on this portrait.
        portrait.isTmerObjectActive =
            portrait.isClientDoneTreatingIndicatorActive =
            portrait.isClientInTreatment =
                false;
        portrait.isRewardInfoActive = false;
        portrait.cosmeticReadyIndicatorType = CosmeticReadyIndicatorType.None;
        portrait.onPressed = () => OnCurrentCustomerPressed(current);
        // The priced button reads the cost from the room field and not from info, so room must be
        // set before this runs. A client who was just selected lands and bounces, any other simply
        // sits in place.
        return new()
        {
            viewStrategy = new WorkingServiceHoverCurrentCustomerPanelViewStrategy(),
            customerPortraitData = portrait,
            isFree = free,
            speedupButtonData = free
                ? new()
                {
                    buttonText = Localization.Get("FREE"),
                    buttonType = ButtonType.labelIcon,
                    onClick = () => SpeedUpTreatment(true),
                }
                : new()
                {
                    buttonText = Localization.Number(room!.GetSpeedUpTreatmentCost()),
                    leftIconSprite = Resources.diamondSprite,
                    buttonType = ButtonType.iconLabelIcon,
                    onClick = () => SpeedUpTreatment(false),
                },
            facilityIconSprite = info.roomGfxSymbolForQuests,
            isSpeedUpButtonVisible = TutorialConditions_QRN.IsFulfilled(
                new ShowSpeedUpTreatmentButtonTutorialCondition()
            ),
            animationTag =
                current == singleBounceClient || current == selectedClient
                    ? SlotAnimationTag.landIntoQueue
                    : SlotAnimationTag.idleTaken,
            isBouncing = current == selectedClient,
            onPointerDown = () => OnCurrentCustomerPressed(current),
        };
    }

    ServiceHoverQueuePanelData GetQueuePanelData(TreatmentRoomInfo info)
    {
        // Room must be set by now, as Initialize and the refresh handlers ensure.
        var shown = room!;
        // The extra place is offered until the room reaches the maximum size. Only a pack that
        // explicitly turns the button off hides it; with no pack at all the pattern still matches
        // and the button stays.
        var offered = shown.QueueSize < Holder.MaxQueueSize && PackInfo is not { EnlargeButtonActive: false };
        var data = new ServiceHoverQueuePanelData
        {
            slotsData = GetQueueAllSlotsData(shown, info.roomGfxSymbolForQuests),
            nextInQueueLabelActive = Holder.ReturnTreatQueue(shown.RoomType).Count > 1,
        };
        // When nothing is offered, enlargeButtonData is left untouched. The click hands
        // EnlargeButton a callback that rebuilds this whole panel, so that the new size, the next
        // price and the end of the offer all show up.
        if (offered)
            data.enlargeButtonData = new()
            {
                buttonText = Localization.Number(DiamondCostCalculator.GetQueueSlotCost(shown.QueueSize)),
                leftIconSprite = Resources.diamondSprite,
                buttonType = ButtonType.iconLabelIcon,
                onClick = () =>
                    EnlargeButton(shown, () => hoverUI?.queuePanel.Initialize(GetQueuePanelData(shown.RoomInfo))),
            };
        return data;
    }

    ServiceHoverQueueSlotData[] GetQueueAllSlotsData(TreatmentRoom shown, Sprite? facilityIcon)
    {
        List<ServiceHoverQueueSlotData> slots = [];
        foreach (var queued in Holder.ReturnTreatQueue(shown.RoomType))
        {
            // The client in treatment is part of the queue but has a panel of its own.
            // GetFlowerStartPositionObject counts on this omission when it turns a queue length
            // into a slot index.
            if (queued == shown.currentClient)
                continue;
            // The position is taken before the slot is added, so it is the index in the drawn list
            // and not in the room's queue. Being declared inside the loop, it gives each press
            // handler its own value.
            var index = slots.Count;
            var portrait = Portrait(queued);
            portrait.isTmerObjectActive = false;
            portrait.cosmeticReadyIndicatorType = CosmeticReadyIndicatorType.None;
            portrait.onPressed = () => OnQueueSlotPressed(queued, index);
            // A selected client gets exactly one of isBouncing and loop. It bounces when
            // singleBounceClient equals the client in treatment, which includes both being null,
            // and loops otherwise.
            var isBouncing = queued == selectedClient && singleBounceClient == client;
            slots.Add(
                new()
                {
                    viewStrategy = new TakenServiceHoverQueueSlotViewStrategy(),
                    customerPortraitData = portrait,
                    facilityIconSprite = facilityIcon,
                    animationTag =
                        queued == singleBounceClient ? SlotAnimationTag.landIntoQueue : SlotAnimationTag.idleTaken,
                    isBouncing = isBouncing,
                    loop = queued == selectedClient && !isBouncing,
                    onPointerDown = () => OnQueueSlotPressed(queued, index),
                }
            );
        }
        // The loop starts at 1 because one place of the queue belongs to the treatment itself.
        // With a size of 4, one client in treatment and one waiting, empty is 3 and two empty
        // slots are added, which makes 3 slots in all. A full queue adds none.
        var empty = shown.QueueSize - slots.Count;
        for (var place = 1; place < empty; place++)
            slots.Add(new() { facilityIconSprite = facilityIcon });
        return [.. slots];
    }

    /// <summary>
    /// Gives null until wave rewards are unlocked. The count goes through StepsThisRound, as in the
    /// reward step handler, so that a freshly opened panel and a later update count in the same
    /// way.
    /// </summary>
    ServiceHoverBookingPanelData? GetBookingPanelData(TreatmentRoomInfo info) =>
        !AlgorithmHolder.IsWaveRewardUnlocked()
            ? null
            : new()
            {
                currentCount = ServiceCounterPopupInitializer.StepsThisRound(
                    Waves.GetCurrentRewardStep(info.TypeOfTreatRoom),
                    Waves.GetMaxRewardStep(info.TypeOfTreatRoom)
                ),
                requiredCount = Waves.GetMaxRewardStep(info.TypeOfTreatRoom),
                treatmentIconSprite = info.roomGfxSymbol,
                animationTag = PanelAnimationTag.bookingLanding,
                onClick = () =>
                {
                    UIManager.Show(UiPanel.ServiceCounterPopup);
                    UIManager.Get<ServiceCounterPopupInitializer>(UiPanel.ServiceCounterPopup).Initialize(info);
                },
            };

    /// <summary>Fills the needs of a selected client and shows them.</summary>
    public void ShowCustomerInfoPanel(ITreatmentClient shown, bool itemsVisible)
    {
        if (hoverUI == null || room == null)
            return;
        var character = shown.GetSolvaneCharacterInfo();
        var order = character.BeautyPack;
        var type = room.RoomType;
        // The owned amount is read when the panel is filled, so it shows the stock at that moment
        // and does not follow later changes.
        ServiceHoverRequiredItemData Need(BeautyPackElementRequiredItem need) =>
            new()
            {
                item = need.Item.reference,
                cosmeticSprite = need.Item.image,
                requiredCosmeticAmount = need.Amount,
                currentCosmeticAmount = GameState.Instance.GetItemCount(need.Item.reference),
            };
        // A client without a pack, or without needs for this room type, yields empty lists, so the
        // panel can still show the name and zero rewards.
        var products = order?.GetBeautyPackElementRequiredItemForTreatRoom(type) ?? [];
        var enhancements = order?.GetBeautyPackElementRequiredEnchancementsForTreatRoom(type) ?? [];
        // With itemsVisible false the needs are withheld even if they exist: products become an
        // empty list and enhancements null. Enhancements are also null when there are none, so the
        // panel's code has to accept null there.
        var data = new ServiceHoverCustomerInfoPanelData
        {
            requiredProductsData = itemsVisible ? [.. products.Select(Need)] : [],
            requiredEnchancementsData = itemsVisible && enhancements.Count > 0 ? [.. enhancements.Select(Need)] : null,
            customerNameText = character.FullNameText,
            starsFullfilled = order?.GetBeautyPackElementCompletedAmount() ?? 0,
            totalStarsCount = order?.ElementsCounter ?? 0,
            coinsReward = order?.GetCoinsAmount(room) ?? 0,
            expReward = order?.GetExpAmount(room) ?? 0,
            requiredProductsVisible = itemsVisible,
            onDeclineClicked = () =>
            {
                Clients.DeclineClient(character, discharge: true, wantEventOnEnd: true, declineBoat: true);
                room?.InvokeOnQueueRefresh();
            },
        };
        // Uses the same limit as the premium mark in Portrait. A pack of 1 keeps the default view
        // without gift and card actions. Offered clients have packs of exactly 1, so a premium
        // client comes here by another way, such as the selection passed to Initialize.
        if (data.totalStarsCount > 1)
        {
            data.viewStrategy = new PremiumServiceHoverCustomerInfoPanelViewStrategy();
            data.onGiftClicked = () => GiftInfoPopupInitializer.Show(character);
            data.onInfoButtonClicked = () => OpenClientCard(character);
            data.client = character;
        }
        var panel = hoverUI.customerInfoPanel;
        // The panel is filled before it is activated, so it does not appear with the needs of the
        // client shown before.
        panel.Initialize(data);
        panel.SetActive(true);
    }
}
