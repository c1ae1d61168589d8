namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>What a stuck bot sees: each room and its client, the fields, the storage and the next purchase.</summary>
    public static string Report()
    {
        var clients = ReferenceHolder.Get().clientController;
        var waves = ClientWaveSynchronizer.Instance;
        var now = (int)ServerTime.getTime();
        List<string> lines = [];
        foreach (var room in Rooms)
        {
            var client = clients.GetAvailableClient(room.RoomType);
            var order = Order(room) is { } needs
                ? string.Join(", ", needs.Select(need => $"{need.Item.reference} {need.InStock}/{need.Amount}"))
                : "none";
            lines.Add(
                $"{room.Tag}: healing {room.isHealing}, client {(client is null ? "none" : $"at {client.position} stopped {client.isMovementStopped} state {client.GetState()?.GetType().Name}")}, door {room.GetEntrancePosition()}, order [{order}], wave open {waves.IsWaveOpened(room.RoomType)} due in {waves.data.GetWaveTillNextWaveAvailable(now, room.RoomType)} s, pay {room.collectables.Count}"
            );
        }
        foreach (var maker in Makers)
            lines.Add(
                $"{maker.Tag}: making {maker.GetActualItem()}, queue {maker.GetItemsInQueue().Count}/{maker.QueueSize}, done {maker.collectables.Count}"
            );
        lines.Add($"Fields: {string.Join(", ", Fields.Select(field => field.tableState))}");
        lines.Add(
            $"Storage: plants {Me.plantStorageAmount}/{Me.maximimPlantStorageAmount}; needed [{string.Join(", ", Needed().Select(need => $"{need.Item} {need.Missing}"))}]"
        );
        lines.Add(
            $"Coins {Me.CoinAmount}; next to buy: {Buyable.FirstOrDefault()?.Tag ?? "nothing"} for {Buyable.FirstOrDefault()?.Cost}; panels [{string.Join(", ", UIManager.getStack().Select(panel => panel.panelType))}]"
        );
        return string.Join('\n', lines);
    }
}
