/*
 * Moves clients into treatment and out of the huts. SendClientToBeautyRoom checks the place, then
 * the stock, and calls itself again without the stock check to take the items and place the
 * client. An order of one treatment joins the room's queue, while a longer one starts in the
 * client's bed. DeclineClient cancels what is running, frees the client and then tells the waves
 * and listeners. The queues live in the data holder, and OnClientRefresh tells listeners that a
 * client may have changed.
 */
using static Solvane.StoryAction;

namespace Solvane;

/// <summary>Carries out what the player decides about a client: sending them to a treatment or letting them go.</summary>
public partial class ClientController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ClientController Instance => ReferenceHolder.Get().clientController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ClientController? Current => ReferenceHolder.Get(isNullcheck: true)?.clientController;

    /// <summary>The fewest treatments for which an order has an extra reward.</summary>
    public const int MIN_BEAUTY_PACK_DISCARD = 2;
    /// <summary>
    /// Staggers the spent items: the first three get 0.4, 0.8 and 1.2.
    /// </summary>
    const float ItemUsedInterval = 0.4f;

    public event Action<TreatmentRoomType>? OnTreatmentEnter;
    public event Action<TreatmentRoomType>? OnSmallTalkActive;
    /// <summary>
    /// The client may be null, as InvokeClientCardRefresh passes on what it is given.
    /// </summary>
    public event Action<SolvaneCharacterInfo?>? OnClientRefresh;

    /// <summary>A premium client has left the bed with the given id.</summary>
    public event Action<SolvaneCharacterInfo, int>? OnClientDischarge;
    public event Action<ITreatmentClient, float>? OnClientInTreatmentEmulated;

    /// <summary>Room type, number of clients, wave number.</summary>
    public event Action<TreatmentRoomType, int, int>? OnClientWaveSucessfullySpawned;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static ClientWaveController Waves => ClientWaveController.Instance;

    /// <summary>Takes the treatment's items and sends the client, or offers to buy the items that are missing.</summary>
    /// <param name="usedItemPosition">The world point at which the spent items are shown.</param>
    public void SendClientToBeautyRoom(
        BeautyPackElement? element,
        SolvaneCharacterInfo? info,
        Vector3 usedItemPosition,
        bool checkResources = true,
        Action? onBought = null,
        Action? onUsed = null,
        Action? onCancel = null,
        bool autoSend = true
    )
    {
        // Returns without a refresh and without running any callback.
        if (element == null || info == null)
            return;
        // A client who cannot be placed causes a refresh and no purchase offer. With
        // checkResources and autoSend both false, a client who could be placed is left alone and
        // nothing is taken.
        if (!CanBePlaced(info, element))
            InvokeClientCardRefresh(info);
        else if (checkResources)
            UseResourcesForSendingToBeautyRoom(info, element, _ => Send(onUsed), OfferToBuy);
        else if (autoSend)
            ConsumeAndPlace(info, element, usedItemPosition);

        // The second pass asks CanBePlaced again, which matters after a purchase, as the queue may
        // have filled meanwhile. The callback follows whatever that pass did, so with autoSend
        // false it runs although no item was taken.
        void Send(Action? then)
        {
            SendClientToBeautyRoom(element, info, usedItemPosition, checkResources: false, autoSend: autoSend);
            then?.Invoke();
        }

        void OfferToBuy(List<IMissingResource> missing) =>
            Shortfall.Offer(missing, () => Send(onBought), onCancel, info);
    }

    /// <summary>Answers with the stock of each need when all are covered, else with what is missing.</summary>
    public void UseResourcesForSendingToBeautyRoom(
        SolvaneCharacterInfo info,
        BeautyPackElement element,
        Action<List<IMissingResource>> onAvailable,
        Action<List<IMissingResource>> onMissing
    )
    {
        // A client without an order has no needs, which leads to onAvailable with an empty list.
        var needs = info.BeautyPack == null ? [] : element.UnpaidNeeds.ToList();
        var lacking = needs.FindAll(need => !need.IsInStock);
        // One uncovered need is enough for onMissing, and covered needs are left out of its list.
        // A need of 5 with 2 in stock is reported as 3.
        if (lacking.Count == 0)
            onAvailable(needs.ConvertAll(need => Entry(need, need.InStock)));
        else
            onMissing(lacking.ConvertAll(need => Entry(need, need.Amount - need.InStock)));

        IMissingResource Entry(BeautyPackElementRequiredItem need, int amount) =>
            new MissingItem(need.Item, amount, nameof(MissingResoucesCategory.Treatment), element.TreatRoom.ToString());
    }

    /// <summary>Queues a wave client for their room.</summary>
    public void SetClientInBeautyRoom(SolvaneCharacterInfo info, BeautyPackElement element)
    {
        var type = element.TreatRoom;
        // Checked here as well because the method can be called without SendClientToBeautyRoom. A
        // refused client gets just the refresh at the end.
        if (CanJoinQueue(info, type))
        {
            // Queued before the notifications go out, so that listeners already find the client in
            // the queue.
            Holder.AddLastToTreatmentQueue(info.AI, type);
            NotificationCenter.Instance.ClientToBeautyRoomSended.Raise(new(info, element));
            NotificationCenter.Instance.ClientToQueueAdded.Raise(new(info, element));
            NotificationCenter.Instance.ClientItemd.Raise(new(info, type.ToString()));
            ReportTreatmentStart(info, element, type);
            info.BeautyPack!.RemoveSpecifiedPackItemBadgeHintData(type);
            // Asks the queue instead of assuming success, so that status, reward step and save
            // depend on the client really standing in it.
            if (Holder.QueueContainsClient(info.AI))
            {
                info.AI.SetCharacterStatus(CharacterStatus.InQueue);
                Waves.IncrementCurrentRewardStep(type, isPremium: !info.IsWaveClient);
                SaveDynamoConnector.Instance.MarkToSave(SavePriorities.TreatmentQueued);
            }
            Holder.ReturnTreatRoom(type)?.SetTreatmentStateLocKey(TreatmentStage.InQueue);
        }
        InvokeClientCardRefresh(info);
    }

    /// <summary>Starts a premium client's treatment in their bed.</summary>
    public void SetPremiumClientToBeautyRoom(SolvaneCharacterInfo info, BeautyPackElement element)
    {
        // Nothing is checked here and the order must not be null; SendClientToBeautyRoom has asked
        // CanBePlaced before it gets this far.
        var type = element.TreatRoom;
        info.AI.ResetCurrentTreatmentTime();
        ReportTreatmentStart(info, element, type);
        // No queue is involved, so the stage is set directly. Stage and status come before
        // GoToTreatRoomState, so that the new state starts with both in place.
        info.SetTreatmentStageForTreatmentRoomType(type, TreatmentStage.InQueue);
        info.BeautyPack!.RemoveSpecifiedPackItemBadgeHintData(type);
        info.AI.SetCharacterStatus(CharacterStatus.InQueue);
        info.AI.GoToTreatRoomState(type);
        NotificationCenter.Instance.ClientItemd.Raise(new(info, type.ToString()));
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.TreatmentQueued);
        InvokeClientCardRefresh(info);
    }

    /// <summary>
    /// Reports element.Needs, whereas ConsumeAndPlace takes UnpaidNeeds, so the two lists can
    /// differ. Amounts below 1 are skipped.
    /// </summary>
    public static void ReportTreatmentStart(
        SolvaneCharacterInfo info,
        BeautyPackElement element,
        TreatmentRoomType type
    )
    {
        var action = new TreatmentStartAction(type.ToString(), info.IsWaveClient ? "client_regular" : "client_vip");
        foreach (var need in element.Needs.Where(need => need.Amount >= 1))
            action.AddResourceFlow(new ItemFlow(need.Item.reference, need.Amount, TransactionVector.OUT));
        action.SendEvents();
    }

    /// <summary>Lets a client go.</summary>
    /// <param name="discharge">Whether they are sent away before their treatments are done.</param>
    public void DeclineClient(SolvaneCharacterInfo? info, bool discharge, bool wantEventOnEnd, bool declineBoat)
    {
        if (info == null)
            return;
        var client = info.AI;
        // Read before FreeClient, while the client still has the bed. A client who is not being
        // dismissed gets 0, which passes the bedID test below; a negative id suppresses the event.
        var bedID = discharge ? SolvaneAreasMapController.Map.solvaneBedSystem.GetBedIDForClient(client) : 0;
        if (Holder.ReturnClientTreatmentRoom(client) is { } treatmentRoom)
        {
            client.CancelTreatment(treatmentRoom);
            Holder.RemoveClientFromQueues(client);
        }

        // Kept in a variable because the room is looked at before the client is freed, and the
        // answer is needed again at the end.
        var releasesBoat = declineBoat && client.room != null;
        if (releasesBoat)
            BoatsController.Instance.DeclineClientByBoat(client.room!.GetRelaxRoomInfo()!.boatType);
        client.FreeClient(discharge);
        // Only clients who were not dismissed count as served in the story.
        if (!discharge)
            AnnounceServed(info);

        NotificationCenter.Instance.ClientItemdInClientCard.Raise(new(client));
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.BedClientHealed);
        info.SetAllTreatmentCompleted();
        // Comes after the client is freed and their treatments are closed, so the waves are judged
        // without them.
        Waves.OpenIdleWaves();
        if (wantEventOnEnd && bedID >= 0)
            OnClientDischarge?.Invoke(info, bedID);
        if (releasesBoat && discharge)
            GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                new(GlobalEventTaskType.ACTION, TaskActionType.DISCARD_PREMIUM_CLIENT)
            );
    }

    /// <summary>Lets a room's client go. After a dismissal the next client takes the discard interval.</summary>
    public void DeclineClient(
        TreatmentRoom? room,
        SolvaneCharacterInfo? info,
        bool discharge,
        bool wantEventOnEnd,
        bool declineBoat
    )
    {
        // The room is optional: without one, this reduces to the other overload.
        room?.SetTreatmentStateLocKey(TreatmentStage.None);
        DeclineClient(info, discharge, wantEventOnEnd, declineBoat);
        // The wave is marked after the client has gone, and just for a dismissal from a room whose
        // type is not Default.
        if (discharge && room != null && room.RoomType != TreatmentRoomType.Default)
            Waves.SetWaveAsDiscarded(room.RoomType);
    }

    /// <summary>Takes a wave client off the saved list and lets their wave reopen.</summary>
    public void DeclineWaveClientFromLobby(SolvaneCharacterInfo? info, bool discharge)
    {
        if (info?.BeautyPack is not { } order)
            return;
        // Done for an order of any length; the steps below need exactly one treatment.
        LobbyAISpawner.Instance.RemoveClientFromQueue(new(info.AI), includePos: false);
        if (order.beautyPackElements is not [var only])
            return;
        // Marked completed first, so that the wave's conditions are tested with this treatment
        // closed.
        info.SetTreatmentCompleted(only.TreatRoom);
        Waves.OpenWaveIfAllConditionAreFullfiled(only.TreatRoom);
    }

    public static void ShowGuestCompletedFloatingText(SolvaneCharacterInfo info) =>
        MessageController.Instance.ShowMessage(info.DrawCompletedMessage());

    /// <summary>Finishes the room's treatment for diamonds; false when the player has too few.</summary>
    public bool SpeedUpHealingClientInBeautyRoom(ITreatmentClient? client, TreatmentRoom? room)
    {
        // HealNow does the work inside the condition, so it must stay last: it runs only when
        // client and room are both present. The client leaves the queues only after it succeeds.
        if (client == null || room == null || !room.HealNow())
            return false;
        Holder.RemoveClientFromQueues(client);
        return true;
    }

    public void InvokeClientTreatmentEnter(TreatmentRoomType type) => OnTreatmentEnter?.Invoke(type);

    public void InvokeTreatmentSmallTalk(TreatmentRoomType type) => OnSmallTalkActive?.Invoke(type);

    public void InvokeOnClientInTreatmentEmulated(ITreatmentClient client, float seconds) =>
        OnClientInTreatmentEmulated?.Invoke(client, seconds);

    public void InvokeOnClientWaveSucessfullySpawned(TreatmentRoomType type, int amount, int waveNumber) =>
        OnClientWaveSucessfullySpawned?.Invoke(type, amount, waveNumber);

    public void InvokeClientCardRefresh(SolvaneCharacterInfo? info) => OnClientRefresh?.Invoke(info);

    /// <summary>Asked before anything is taken, so that no item is spent on a client who stays where they are.</summary>
    static bool CanBePlaced(SolvaneCharacterInfo info, BeautyPackElement element) =>
        element.treatmentStage is not (TreatmentStage.InQueue or TreatmentStage.Healed)
        && (info.BeautyPack?.ElementsCounter != 1 || CanJoinQueue(info, element.TreatRoom));

    /// <summary>
    /// The limit is exclusive: if MaxQueueSize were 3, a queue of 2 would accept the client and a
    /// queue of 3 would not. A client already queued is refused.
    /// </summary>
    static bool CanJoinQueue(SolvaneCharacterInfo info, TreatmentRoomType type) =>
        !Holder.QueueContainsClient(info.AI) && Holder.ReturnTreatQueue(type).Count < Holder.MaxQueueSize;

    /// <summary>
    /// A missing order, or one outside one to three treatments, gives no subject and so neither
    /// message nor story event. The floating text is for single treatments; the story event covers
    /// all three sizes.
    /// </summary>
    static void AnnounceServed(SolvaneCharacterInfo info)
    {
        StoryActionSubject? subject = info.BeautyPack?.ElementsCounter switch
        {
            1 => StoryActionSubject.CLIENT_ANY_WITH_1_TREATMENT,
            2 => StoryActionSubject.CLIENT_ANY_WITH_2_TREATMENTS,
            3 => StoryActionSubject.CLIENT_ANY_WITH_3_TREATMENTS,
            _ => null,
        };
        if (subject == StoryActionSubject.CLIENT_ANY_WITH_1_TREATMENT)
            ShowGuestCompletedFloatingText(info);
        if (subject != null)
            StoryNotificationCenter.Instance.clientActionEvent.Invoke(
                new(StoryActionType.TREAT, subject.Value, 1, "ANY_RELAX_ROOM")
            );
    }

    /// <summary>
    /// Takes items without looking at the stock, so the caller must have dealt with that;
    /// SendClientToBeautyRoom does so in its first pass. The order must not be null.
    /// </summary>
    void ConsumeAndPlace(SolvaneCharacterInfo info, BeautyPackElement element, Vector3 usedItemPosition)
    {
        var order = info.BeautyPack!;
        foreach (var (index, need) in element.UnpaidNeeds.Index())
        {
            // A need of zero takes nothing from the stock but is still shown and still uses up its
            // place in the stagger.
            if (need.Amount > 0)
                GameState.Instance.GetItem(need.Item.reference, need.Amount, order.GetEconomySource());
            GiftSystem.Instance.CreateItemUsed(
                usedItemPosition,
                need.Amount,
                (index + 1) * ItemUsedInterval,
                sprite: need.Item.image
            );
        }

        // The same test as in CanBePlaced, so the queue is checked for exactly those clients who
        // will join it.
        if (order.ElementsCounter == 1)
            SetClientInBeautyRoom(info, element);
        else
            SetPremiumClientToBeautyRoom(info, element);
    }
}
