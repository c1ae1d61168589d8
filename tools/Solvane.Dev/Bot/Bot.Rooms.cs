/*
 * Plays the treatment rooms: it takes pay, sends in clients whose needs are in stock, and works
 * out which items are short. Order reads the client at one room's door, and both SendClients and
 * RoomOrders build on its result. Wanted pools the demand of every source in orders and notes each
 * item in ordered.
 */
namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>
    /// Searches the scene afresh on each use, so a room's state is current.
    /// </summary>
    static IEnumerable<TreatmentRoom> Rooms =>
        Scenes.FindAll<TreatmentRoom>().Where(room => room.state == RotatableObject.State.working);

    static string? CollectPay()
    {
        if (Rooms.FirstOrDefault(room => room.collectables.Count > 0) is not { } room)
            return null;
        Player.Tap(room);
        return $"collected the pay on {room.Tag}";
    }

    /// <summary>What the client at a room's door asks for, or null when none stands there.</summary>
    static List<BeautyPackElementRequiredItem>? Order(TreatmentRoom room)
    {
        var client = ClientController.Instance.GetAvailableClient(room.RoomType);
        if (
            room.isHealing
            || client is not { isMovementStopped: true }
            || client.position != room.GetEntrancePosition()
        )
            return null;
        // An empty list means a ready client who needs nothing; null means no client is ready.
        return client.Info.BeautyPack?.GetBeautyPackElement(room.RoomType)?.requiredItems ?? [];
    }

    static string? SendClients()
    {
        foreach (var room in Rooms)
        {
            // An empty list passes, since Any finds no shortage in it.
            if (Order(room) is not { } needs || needs.Any(need => need.InStock < need.Amount))
                continue;
            Player.Tap(room);
            Player.Until("Send", 5);
            Player.Click("Send");
            Used("rooms");
            return $"sent a client into {room.Tag}";
        }
        return null;
    }

    /// <summary>What the clients at the rooms' doors ask for.</summary>
    static IEnumerable<(ItemRef Item, int Amount)> RoomOrders() =>
        Rooms
            .Select(Order)
            .OfType<List<BeautyPackElementRequiredItem>>()
            .SelectMany(needs => needs)
            .Select(need => (need.Item.reference, need.Amount));

    /// <summary>Everything any order has asked for so far.</summary>
    static readonly HashSet<ItemRef> ordered = [];

    /// <summary>What all orders ask for beyond what is in storage.</summary>
    static List<(ItemRef Item, int Missing)> Wanted() =>
        [
            .. orders
                .SelectMany(order => order())
                .Select(want =>
                {
                    // Runs before grouping and the stock filter, so items that storage covers are
                    // recorded too. Orders for 3 and 2 with 4 held give 1 missing.
                    ordered.Add(want.Item);
                    return want;
                })
                .GroupBy(want => want.Item)
                .Select(group => (group.Key, group.Sum(want => want.Amount) - Me.GetItemCount(group.Key)))
                .Where(want => want.Item2 > 0),
        ];
}
