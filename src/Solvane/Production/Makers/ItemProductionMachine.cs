namespace Solvane;

/// <summary>
/// A maker: it takes an item's ingredients when the item is dragged onto it, makes the queued items one after the
/// other and leaves each finished one lying on itself until a tap moves it into storage.
/// </summary>
public sealed partial class ItemProductionMachine : MasterableRotatableObject
{
    public const float ZzzIdleTime = 10;
    public const string WORKING_TRIGGER = "IsWorking";
    const int DefaultQueueSize = 2;
    const int QueueFullMessage = 6;

    public readonly int maxQueue = 9;

    LinkedList<ItemRef> productionQueue = [];
    ItemRef? actualItem;
    int queueSize = DefaultQueueSize;
    int _timesSpeededUpWithAd;
    bool speedUpUsed;
    BaseCoreAction? analyticAction;

    public float actualItemProductionTime { get; set; }

    public ItemType productedItems { get; set; }

    /// <summary>Items this machine has finished.</summary>
    public int ProducedItems { get; private set; }

    /// <summary>From the mastery level; production times do not use it.</summary>
    public float ProductionTimeMultiplier { get; private set; } = 1;

    public ItemProductionMachineInfo MachineInfo => (ItemProductionMachineInfo)info.infos;

    static SolvaneDataHolder Holder => SolvaneDataHolder.Instance;

    static ProductionInitializer? Popup => UIManager.Find<ProductionInitializer>(UiPanel.ProductionPopup);

    static bool IsPopupShown => UIManager.IsPanelShown(UiPanel.ProductionPopup);

    /// <summary>The places: one for the item in production and the rest for waiting items. It only grows.</summary>
    public int QueueSize
    {
        get => queueSize;
        set
        {
            if (value < queueSize)
                throw new InvalidOperationException("you cannot make queue smaller!");
            queueSize = value;
            if (IsPopupShown)
                Popup?.InitializeQueuePanel();
        }
    }

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        base.Initialize(info, position, rotation, state, shouldDisappear, addWithoutValidation);
        productionQueue = [];
        productedItems = MachineInfo.productedItem;
        queueSize = DefaultQueueSize;
        // Put back from the player's storage, a machine is ready at once.
        if (state == State.working)
            JoinBuiltMachines();
    }

    public LinkedList<ItemRef> GetItemsInQueue() => productionQueue;

    public ItemRef? GetActualItem() => actualItem;

    public bool IsProducing() => actualItem != null;

    public int GetMaxQueueSize() => maxQueue;

    public void EnlargeQueue() => QueueSize = queueSize + 1;

    /// <summary>Shows a hovering item as a preview in the popup's queue, while there is a place for it.</summary>
    public void ShowItemInQueue(ItemRef item)
    {
        if (!IsQueueFull && IsPopupShown)
            Popup?.AddTempToQueue(item, actualItem, this);
    }

    public void HideItemInQueue()
    {
        if (!IsQueueFull && IsPopupShown)
            Popup?.HideTempToQueue(actualItem, this);
    }

    /// <summary>Whether a tile lies on the machine's footprint.</summary>
    public bool IsOnPosition(Vector2i tile) =>
        tile.x >= position.x
        && tile.y >= position.y
        && tile.x < position.x + actualData.tilesX
        && tile.y < position.y + actualData.tilesY;

    bool IsQueueFull => productionQueue.Count >= queueSize - 1;

    /// <summary>A place of the queue is free: one more item can be started.</summary>
    public bool HasQueueRoom => !IsQueueFull;

    /// <summary>Takes the item's ingredients and puts it at the end of the queue; a full queue or a lack takes nothing.</summary>
    public void AddItemToQueue(ItemRef item)
    {
        if (IsQueueFull)
        {
            MessageController.Instance.ShowMessage(QueueFullMessage);
            return;
        }
        if (!GameState.Instance.GetPrerequisitesForItem(item, this))
            return;

        ItemBadgeHintsController.Current?.AddItemInProduction(item, 1, MachineInfo);
        productionQueue.AddLast(item);
        BounceMachineObject(st == State.building);
        SoundsController.Instance.PlayAddResourceInProdiction();
        SoundsController.Instance.PlayMakerInProduction(this);
        if (actualItem != null && IsPopupShown)
            Popup?.InitializeQueueAndSlotPanel();
        NotificationCenter.Instance.ItemProductionStarted.Raise(new(item));
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.ItemQueued);
        if (IsPopupShown)
            Popup?.InitializeDiamonds();
    }

    public override void IsoUpdate()
    {
        base.IsoUpdate();
        if (actualItem != null)
            actualItemProductionTime -= Clock.DeltaTime;
        else if (productionQueue.Count > 0)
            MoveItemFromQueueToProduction();

        if (actualItem != null && actualItemProductionTime < 0)
        {
            StopMakingItem();
            actualItemProductionTime = 0;
        }
    }

    /// <summary>Every item still to come: the rest of the current one and the full time of each waiting one.</summary>
    public float GetTimeToEndProduction() =>
        actualItemProductionTime + productionQueue.Sum(item => ResourcesHolder.val.GetItemInfos(item).ProductionTime);

    public override void UpdateMasteryMultipliers() =>
        ProductionTimeMultiplier =
            CurrentMasteryLevel < 1 ? 1 : GetMasterableMultiplier(MasterableMultiplierType.Time, false);

    public override void RefreshMasteryView(bool showAnimation) =>
        GetActualSceneObject()
            ?.GetInChildren<MastershipProductionMachineAppearance>()
            ?.SetAppearance(CurrentMasteryLevel, showAnimation);

    /// <summary>All machines of one kind share the highest mastery among them.</summary>
    public void SetSameMachineMasteries()
    {
        var same = GameState.Instance.GetAllItemProductionMachines(Tag);
        if (!same.Contains(this))
            same.Add(this);
        int highest = same.Aggregate(-1, (best, machine) => Math.Max(best, machine.CurrentMasteryLevel));
        foreach (var machine in same)
            machine.SetMasteryLevel(highest);
    }

    /// <summary>Finishes the current item: it lies on the machine until collected.</summary>
    void StopMakingItem()
    {
        if (actualItem is not { } item)
        {
            SetAnimationWorkingTrigger(false, ZzzIdleTime, st == State.working);
            return;
        }

        ProducedItems++;
        if (!map.VisitingMode)
            GameState.Instance.ItemsCount.AddProducedItems(1);
        AddCollectable(new CollectableData(item, 1));
        if (speedUpUsed)
        {
            CollectCollectable(canOverFlow: true);
            speedUpUsed = false;
        }
        SaveDynamoConnector.Instance.MarkToSave(SavePriorities.ItemReady);
        NotificationCenter.Instance.ProductionEnded.Raise(new(item));
        actualItem = null;
        // An idle machine has no time left, also when its last item ended while the game was away.
        actualItemProductionTime = 0;
        SetAnimationWorkingTrigger(false, ZzzIdleTime, st == State.working);
        BounceMachineObject(false);
        if (IsPopupShown)
            Popup?.InitializeQueuePanel();
    }

    void MoveItemFromQueueToProduction()
    {
        if (productionQueue.First is not { Value: var next })
            return;
        productionQueue.RemoveFirst();
        actualItem = next;
        actualItemProductionTime = ResourcesHolder.val.GetItemInfos(next).ProductionTime;
        _timesSpeededUpWithAd = 0;
        SetAnimationWorkingTrigger(true, 0, true);
        BounceMachineObject(false);
        if (IsPopupShown)
            Popup?.InitializeQueuePanel();
    }
}
