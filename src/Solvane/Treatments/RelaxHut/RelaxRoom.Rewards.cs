/*
 * Lays a treatment's pay on the hut as collectables and runs the chain that follows when the
 * player takes them. Treatments enter through EmulateClient or DropRewards, and both reach
 * AddRewardCollectables by way of LayRewards. CollectCollectablesRoutine then takes the
 * collectables one by one, and OnCollected decides what comes next. When the last coin or
 * experience is gone it subscribes a handler to onCollected, which lays the gift box or the notes
 * after the routine's loop ends. Collecting the gift box opens it and sends the client home. The
 * collectables list and the canCollect flag are shared by all these steps.
 */
using static Solvane.CollectableData;
using static Solvane.StoryAction;

namespace Solvane;

// What finished treatments leave on the hut, the gift box at the end, and collecting it all.
public partial class RelaxRoom
{
    const float LateRewardDelay = 1;
    const float CollectInterval = 0.15f;
    const float DelayedClickSeconds = 0.5f;

    /// <summary>Books the treatment that the client was in as done, once their healing is over, and pays for it.</summary>
    public void EmulateClient(ISolvaneClient? client, bool fromSave)
    {
        if (VisitingController.IsVisiting || client == null || client.GetAI().IsDestroyed)
            return;
        var info = client.GetSolvaneCharacterInfo();
        if (info?.BeautyPack is not { } order)
            return;
        var type = order.GetCurrentTreatRoomQueueForClient();
        if (type == TreatmentRoomType.Default || (!client.IsHealingDone() && !fromSave))
            return;

        info.WasClientCardSeenAfterBeautyPackChange = false;
        // The stage must be Healed before the rewards are laid and before the order is checked for
        // completion below; the type was read beforehand and still names the finished treatment.
        info.SetTreatmentStageForTreatmentRoomType(type, TreatmentStage.Healed);
        LayRewards(info);
        if (ResourcesHolder.val.drawerDatabase.GetTreatRoomWithType(type) is { } room)
        {
            StoryNotificationCenter.Instance.clientActionEvent.Invoke(
                new(StoryActionType.TREAT, StoryActionSubject.CLIENT_ANY, 1, room.Tag)
            );
            var tasks = GlobalEventNotificationCenter.Instance.actionTaskEvent;
            tasks.Invoke(new(GlobalEventTaskType.ACTION, TaskActionType.COMPLETE_PREMIUM_TREATMENT));
            if (order.HasCompletAllPackElements())
                tasks.Invoke(new(GlobalEventTaskType.ACTION, TaskActionType.COMPLETE_PREMIUM_CLIENT));
        }
        GameState.Instance.ClientsCount.AddClientsTreated(1);
        NotificationCenter.Instance.TreatmentEneded.Raise(new(info));
        Clients.InvokeClientCardRefresh(info);
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.TreatmentCompleted);
    }

    /// <summary>A treatment room has finished a premium client: their pay lies on their hut.</summary>
    public void DropRewards(SolvaneCharacterInfo client)
    {
        LayRewards(client);
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>Lays out the coins and experience of the first healed treatment whose reward is not yet taken.</summary>
    public IEnumerator CreateRewardCollectableRoutine(SolvaneCharacterInfo? clientInfo)
    {
        var late = AddRewardCollectables(clientInfo);
        if (late.Count == 0)
            yield break;
        yield return Wait.Seconds(LateRewardDelay);
        ShowAll(late);
    }

    /// <summary>
    /// The rewards lie on the hut at once; all but the first show a second later. While the hut is not yet in the
    /// scene (a load replaying the time away) they show at once.
    /// </summary>
    void LayRewards(SolvaneCharacterInfo info)
    {
        if (Owner.ActiveInHierarchy && !IsDestroyed)
            StartRoutine(CreateRewardCollectableRoutine(info));
        else
            ShowAll(AddRewardCollectables(info));
    }

    /// <summary>
    /// Time may have passed since these were laid, so a collectable whose template is gone by now
    /// is passed over.
    /// </summary>
    static void ShowAll(List<Collectable> late)
    {
        foreach (var collectable in late.Where(collectable => collectable.template != null))
            collectable.template.Owner.SetActive(true);
    }

    /// <summary>
    /// Lays the pay of one treatment per call and returns the collectables it hid, for the caller
    /// to show later. An empty list means there was nothing to lay or nothing to hide.
    /// </summary>
    List<Collectable> AddRewardCollectables(SolvaneCharacterInfo? clientInfo)
    {
        List<Collectable> late = [];
        if (clientInfo?.BeautyPack is not { } order)
            return late;
        var element = order.beautyPackElements.Find(element => element.HasUncollectedReward);
        if (element == null)
            return late;

        // Each pass lays the full coin and experience amounts again. Two passes with both rewards
        // above zero put four collectables on an empty hut: the first is visible and the other
        // three are late. Without pack data there is one pass.
        var passes = clientInfo.GetBeautyPackDataInfo()?.CollectablesCount ?? 1;
        // The number of treatments in the order picks the source: two give MediumBox, three
        // BigBox, any other number Treatment.
        var source = order.ElementsCounter switch
        {
            2 => EconomySource.MediumBox,
            3 => EconomySource.BigBox,
            _ => EconomySource.Treatment,
        };
        for (var pass = 0; pass < passes; pass++)
        {
            if (element.CoinReward > 0)
            {
                Add(new(CollectableType.Coin, (int)element.CoinReward, source));
                if (TutorialConditions_QRN.IsInForce(new ShowTreatmentCollectableAfterFirstClientSpawnCollectable()))
                    SetCollectableVisibility(CollectableType.Coin, false);
            }
            if (element.ExpReward > 0)
                Add(new(CollectableType.Exp, (int)element.ExpReward, source));
            // The mark is set when the reward is laid, not when the player takes it, so a later
            // call finds the next treatment instead of paying this one twice.
            element.SetRewardAsCollected();
        }
        BadgeNotificationCenter.DemandRefresh();
        return late;

        void Add(CollectableData data)
        {
            AddCollectable(data);
            // The count includes the one just added, so on a hut that already holds something even
            // the first of this batch is hidden and shown late.
            if (collectables.Count > 1 && collectables[^1] is { template: not null } newest)
            {
                newest.data.economySource = source;
                newest.template.Owner.SetActive(false);
                late.Add(newest);
            }
        }
    }

    /// <summary>The gift box at the end of an order, or the notes of a client who left; only on an empty hut.</summary>
    public void SpawnClientCollectable(SolvaneCharacterInfo? client, CollectableType collectableType)
    {
        if (collectables.Count > 0)
            return;
        // A gift box whose client has no order, or still has rewards to collect, matches no case,
        // and nothing is laid.
        switch (collectableType)
        {
            case CollectableType.GiftBox
                when client?.BeautyPack != null && Clients.CheckRewardsAvailable(client).allCollected:
                AddCollectable(new(CollectableType.GiftBox, 1, EconomySource.Treatment), RelaxInfo);
                BadgeNotificationCenter.DemandRefresh();
                break;
            case CollectableType.ClientNotes:
                AddCollectable(new(CollectableType.ClientNotes, 1, EconomySource.Treatment));
                break;
        }
    }

    /// <summary>
    /// Runs once as an onCollected handler: it unsubscribes itself even when the bed has no client,
    /// so a later collection does not repeat it.
    /// </summary>
    public void SpawnGiftCollectable()
    {
        if (Beds.GetBedWithIDFromRoom(this)?.client is { } client)
            SpawnClientCollectable(client.GetSolvaneCharacterInfo(), CollectableType.GiftBox);
        onCollected -= SpawnGiftCollectable;
    }

    public void SpawnNotesCollectable()
    {
        if (collectables.Count == 0)
            AddCollectable(new(CollectableType.ClientNotes, 1, EconomySource.Treatment));
        onCollected -= SpawnNotesCollectable;
    }

    /// <summary>
    /// Takes only the first collectable; its removal from the list happens in OnCollected, which
    /// the collector calls back.
    /// </summary>
    public override void CollectCollectable(bool canOverFlow = false)
    {
        if (collectables.Count > 0 && collectables[0] is var first)
            CollectableCollector.Collect(first, type => OnCollected(first, type), rotatableObject: this);
    }

    /// <summary>
    /// Empties the hut with 0.15 seconds between collectables, so three of them take two waits, 0.3
    /// seconds. The canCollect flag keeps a second run from starting meanwhile.
    /// </summary>
    IEnumerator CollectCollectablesRoutine()
    {
        if (!canCollect)
            yield break;
        canCollect = false;
        // Reported before the loop, while the list still holds what is about to be collected.
        ReportCollectables(CoreActionType.vip_collect, EconomySource.vip_collect);
        while (collectables.Count > 0)
        {
            var before = collectables.Count;
            CollectCollectable();
            // An unchanged count means the collector did not take the item within the call;
            // stopping here avoids going round on the same one.
            if (collectables.Count == before)
                break;
            if (collectables.Count > 0)
                yield return Wait.Seconds(CollectInterval);
        }
        // Raised after the loop because the gift box and the notes are laid only on an empty hut.
        // They therefore stay there for the player's next tap.
        onCollected?.Invoke();
        canCollect = true;
    }

    void OnCollected(Collectable collectable, CollectableType type)
    {
        // Removal comes first, since the case below tests whether this was the last collectable.
        RemoveCollectable(collectable);
        switch (type)
        {
            case CollectableType.Coin or CollectableType.Exp when collectables.Count == 0:
                var client = Beds.GetBedWithIDFromRoom(this)?.client;
                if (client?.GetSolvaneCharacterInfo() is { } info && Clients.CheckRewardsAvailable(info).allCollected)
                {
                    // Unsubscribing before subscribing leaves a single handler however often this
                    // is reached. A client with rewards still to collect gets neither handler, and
                    // an empty bed gets the notes.
                    onCollected -= SpawnGiftCollectable;
                    onCollected += SpawnGiftCollectable;
                }
                else if (client == null)
                {
                    onCollected -= SpawnNotesCollectable;
                    onCollected += SpawnNotesCollectable;
                }
                break;
            case CollectableType.GiftBox:
                OpenGiftBox();
                break;
            case CollectableType.ClientNotes:
                MessageController.Instance.ShowMessage(Localization.Get("CC_PREMIUM_CLIENT_LEFT_FLOAT"));
                break;
        }
        BadgeNotificationCenter.DemandRefresh();
        UpdateCollectablesPosition();
    }

    /// <summary>The client's gift box opens; once it is collected the boat leaves, and the client goes home served.</summary>
    void OpenGiftBox()
    {
        var client = clientList
            .Select(client => client.GetSolvaneCharacterInfo())
            .FirstOrDefault(info => info?.BeautyPack != null);
        if (client == null)
            return;
        // Boat type and gift are fetched before the client is dismissed at the end of this method.
        // The boat is sent off by the box screen's callback, which is why DeclineClient is told to
        // leave it alone.
        var boatType = GetRoomBoatType();
        var box = client.BeautyPack!.GetGiftReward(client);
        UIManager
            .Get<BoxOpeningScreenInitializer>(UiPanel.OpenBoxPopupNew)
            .Open(
                box,
                () => BoatsController.Instance.DeclineClientByBoat(boatType),
                isBoxHasBonusGiftsReward: false,
                RelaxInfo
            );
        UIManager.Show(UiPanel.OpenBoxPopupNew);
        Clients.DeclineClient(client, discharge: false, wantEventOnEnd: true, declineBoat: false);
    }

    void StartDelayedClickRoutine(Vector3 clickPoint)
    {
        // A pending click is dropped first, so quick collections open the card once, for the
        // latest tap.
        KillDelayedClickRoutine();
        delayedClickRoutine = StartRoutine(StartDelayedClick(clickPoint));
    }

    /// <summary>Opens the card after a collection, unless what was collected opened a screen of its own (the gift box).</summary>
    IEnumerator StartDelayedClick(Vector3 clickPoint)
    {
        yield return Wait.Seconds(DelayedClickSeconds);
        if (UIManager.IsStackEmpty)
            OnClickWorking_ShowClientCard(clickPoint);
    }

    void KillDelayedClickRoutine()
    {
        StopRoutine(delayedClickRoutine);
        delayedClickRoutine = null;
    }
}
