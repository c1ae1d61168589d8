/*
 * Writes a machine's queue to its text record and restores it, then replays the time spent away.
 * SaveToString and LoadFromString must agree on the order of the pieces, which the constants below
 * describe for reading. Loading rebuilds the running item first, then the waiting ones, and only
 * then calls EmulateTime, which works on that restored state.
 */
using System.Globalization;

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
        var size = Checkers.CheckedAmount(queueSize, DefaultQueueSize, maxQueue, Tag);
        var time = Checkers.CheckedAmount(
            actualItemProductionTime,
            -1,
            float.MaxValue,
            Tag,
            "actualItemProductiontime"
        );
        // Counts the running item as well as the waiting ones, because both are written in the
        // same run of pieces below.
        var count = Checkers.CheckedAmount(
            productionQueue.Count + (actualItem is null ? 0 : 1),
            0,
            int.MaxValue,
            Tag,
            " productionQueue"
        );
        var record = base.SaveToString();
        var text = RecordText.Begin().Append(record);
        text.Append(CultureInfo.InvariantCulture, $";{size}/{time:G7}/{count}");
        if (actualItem is { } current)
            text.Append('/').Append(Checkers.CheckedItem(current, Tag).ToString());
        foreach (var item in productionQueue)
            text.Append('/').Append(Checkers.CheckedItem(item, Tag).ToString());
        var ads = Checkers.CheckedAmount(_timesSpeededUpWithAd, 0, int.MaxValue, "Times speeded up with ad: ");
        text.Append(CultureInfo.InvariantCulture, $"/{ProducedItems};{SaveToStringMastership()};{ads}");
        return RecordText.Finish(text);
    }

    protected override void LoadFromString(string str, float timePassed, int actionsDone)
    {
        // Runs before the base record is read, so it tests the state the machine has at the time
        // of the call.
        if (st == State.working)
            JoinBuiltMachines();
        productionQueue = [];
        productedItems = MachineInfo.productedItem;
        var parts = str.Split(';');
        // Without a second part there is no queue to read, so loading ends here with an empty
        // queue and no replay.
        if (parts.Length < 2)
            return;

        var pieces = parts[1].Split('/');
        if (parts.Length > AdSpeedUpPart)
            _timesSpeededUpWithAd = SaveText.Int(parts[AdSpeedUpPart]);
        int count = SaveText.Int(pieces[CountPiece]);
        // The produced count follows the last item, so its index depends on the count: in
        // 3/12.5/2/HairItem(0)/HairItem(1)/7 it is piece 2 + 3 = 5, giving 7. A record that ends
        // with its items gives 0.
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
                EngineController.Instance.AddTask(() => SetAnimationWorkingTrigger(true, 0, true));
            }
        }
        // The first item is already running, hence one fewer. With one item saved, the next piece
        // is the produced count, and Take(0) keeps it from being read as an item.
        foreach (var text in pieces.Skip(FirstItemPiece + 1).Take(Math.Max(0, count - 1)))
            if (ItemRef.Parse(text) is { } waiting)
            {
                productionQueue.AddLast(waiting);
                hints?.AddItemInProduction(waiting, 1, MachineInfo);
            }

        // Must come last, since it consumes the remaining time and the queue set above.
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
        // With 30 seconds left and 100 away, the item finishes and 70 go to the next one. Time
        // equal to what is left also finishes the item.
        while (time > 0 && actualItem != null)
        {
            if (time < actualItemProductionTime)
            {
                actualItemProductionTime -= time;
                return;
            }
            time -= actualItemProductionTime;
            StopMakingItem();
            // The loop relies on this call to set the next item's time, or to leave actualItem
            // null when nothing waits.
            MoveItemFromQueueToProduction();
        }
    }
}
