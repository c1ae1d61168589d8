namespace Solvane;

// The record: base;queueSize/time/count[/item...]/produced;mastery;adSpeedUps. Time away is replayed item by item.
public sealed partial class ItemProductionMachine
{
    const int QueueSizePiece = 0;
    const int TimePiece = 1;
    const int CountPiece = 2;
    const int FirstItemPiece = 3;
    const int AdSpeedUpPart = 3;

    public override string SaveToString()
    {
        List<ItemRef> listed =
        [
            .. (actualItem is { } current ? [current] : Array.Empty<ItemRef>()),
            .. productionQueue,
        ];
        List<object> fields =
        [
            Checkers.CheckedAmount(queueSize, DefaultQueueSize, maxQueue, Tag),
            Checkers
                .CheckedAmount(actualItemProductionTime, -1, float.MaxValue, Tag + "actualItemProductiontime")
                .ToSaveText(),
            Checkers.CheckedAmount(listed.Count, 0, int.MaxValue, Tag + " productionQueue"),
            .. listed.Select(item => Checkers.CheckedItem(item, Tag)),
            ProducedItems,
        ];
        return string.Join(
            ';',
            base.SaveToString(),
            string.Join('/', fields),
            SaveToStringMastership(),
            Checkers.CheckedAmount(_timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ")
        );
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        if (st == State.working)
            JoinBuiltMachines();
        productionQueue = [];
        productedItems = MachineInfo.productedItem;
        var parts = str.Split(';');
        if (parts.Length < 2)
            return;

        var pieces = parts[1].Split('/');
        if (parts.Length > AdSpeedUpPart)
            _timesSpeededUpWithAd = SaveText.Int(parts[AdSpeedUpPart]);
        int count = SaveText.Int(pieces[CountPiece]);
        ProducedItems = pieces.Length > count + FirstItemPiece ? SaveText.Int(pieces[count + FirstItemPiece]) : 0;
        base.LoadFromString(str, timePassed, actionsDone);
        SetSameMachineMasteries();

        // A broken size must not stop the whole resort from loading.
        queueSize = Math.Clamp(SaveText.Int(pieces[QueueSizePiece]), DefaultQueueSize, maxQueue);
        actualItemProductionTime = SaveText.Float(pieces[TimePiece]);
        var hints = ItemBadgeHintsController.Current;
        if (count > 0)
        {
            actualItem = ItemRef.Parse(pieces[FirstItemPiece]);
            if (actualItem is { } current)
            {
                hints?.AddItemInProduction(current, 1, MachineInfo);
                ReferenceHolder.Get().engine.AddTask(() => SetAnimationWorkingTrigger(true, 0, true));
            }
        }
        foreach (var text in pieces.Skip(FirstItemPiece + 1).Take(Math.Max(0, count - 1)))
            if (ItemRef.Parse(text) is { } waiting)
            {
                productionQueue.AddLast(waiting);
                hints?.AddItemInProduction(waiting, 1, MachineInfo);
            }

        EmulateTime(timePassed);
    }

    protected override bool ReplaysPauses => true;

    /// <summary>Finishes what the time away finished and starts the next item; waiting items start only behind a running one.</summary>
    public override void EmulateTime(float time)
    {
        base.EmulateTime(time);
        if (actualItem == null)
        {
            actualItemProductionTime = 0;
            return;
        }
        while (time > 0 && actualItem != null)
        {
            if (time < actualItemProductionTime)
            {
                actualItemProductionTime -= time;
                return;
            }
            time -= actualItemProductionTime;
            StopMakingItem();
            MoveItemFromQueueToProduction();
        }
    }
}
