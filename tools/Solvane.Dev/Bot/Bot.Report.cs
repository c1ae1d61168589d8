/*
 * Turns the state the bot acts on into text, to show why it makes no progress. Report builds the
 * full picture line by line and calls Storages for the stocks, which in turn calls OpenPlots;
 * Storages can also be called by itself. The figures come from the helpers that steer the bot,
 * such as Makers, Needed and Saving, so a change to those alters the text too.
 */
namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>What a stuck bot sees: each room and its client, the fields, the storage and the next purchase.</summary>
    public static string Report()
    {
        // This must come first, as it may move the player: the rest is then read from within the
        // resort.
        if (!Player.IsInResort)
            Player.EnterResort();
        var clients = ClientController.Instance;
        var waves = ClientWaveSynchronizer.Instance;
        // Read once, so that each room's wave is timed from the same moment.
        var now = (int)ServerTime.getTime();
        List<string> lines = [];
        foreach (var room in Rooms)
        {
            var client = clients.GetAvailableClient(room.RoomType);
            var order = Order(room) is { } needs
                ? string.Join(", ", needs.Select(need => $"{need.Item.reference} {need.InStock}/{need.Amount}"))
                : "none";
            lines.Add(
                $"{room.Tag}: healing {room.isHealing}, client {(client is null ? "none" : Describe(client, room.RoomType))}, door {room.GetEntrancePosition()} [{string.Join(" ", Around(room.GetEntrancePosition()))}], order [{order}], wave open {waves.IsWaveOpened(room.RoomType)} due in {waves.data.GetWaveTillNextWaveAvailable(now, room.RoomType)} s, pay {room.collectables.Count}"
            );
        }
        // Makers yields working machines only. Produce adds to a queue shorter than QueueSize - 1,
        // so one shown at 2/3 gets nothing more from it.
        foreach (var maker in Makers)
            lines.Add(
                $"{maker.Tag}: making {maker.GetActualItem()}, queue {maker.GetItemsInQueue().Count}/{maker.QueueSize}, done {maker.collectables.Count}"
            );
        lines.Add($"Fields: {string.Join(", ", Fields.Select(field => field.tableState))}");
        lines.Add(Storages());
        // Needed subtracts what is queued or made: 5 wanted with 2 in queues leaves 3, and an
        // ingredient used twice in each, with 4 held, is listed as 2 missing.
        lines.Add(
            $"Storage: plants {Me.plantStorageAmount}/{Me.maximimPlantStorageAmount}; needed [{string.Join(", ", Needed().Select(need => $"{need.Item} {need.Missing}"))}]"
        );
        lines.Add(
            $"Coins {Me.CoinAmount}; next to buy: {Buyable.FirstOrDefault()?.Tag ?? "nothing"} for {Buyable.FirstOrDefault()?.Cost}; panels [{string.Join(", ", UIManager.Stack.Select(panel => panel.panelType))}]"
        );
        return string.Join('\n', lines);
    }

    /// <summary>What each storage holds, and how full it is.</summary>
    public static string Storages()
    {
        var held = Me.EnumerateResourcesItemRef().Where(pair => pair.Value > 0).ToList();
        string Listed(bool plants) =>
            string.Join(
                ", ",
                held.Where(pair => pair.Key.IsItemForPlantStorage() == plants)
                    .Select(pair => $"{pair.Key} {pair.Value}")
            );
        // Saving is the lowest coin price among places whose other needs are in storage, or 0 if
        // there is none.
        return $"Plant storage {Me.plantStorageAmount}/{Me.maximimPlantStorageAmount} [{Listed(true)}]; product storage {Me.productStorageAmount}/{Me.maximimProductStorageAmount} [{Listed(false)}]; {OpenPlots()}; coins {Me.CoinAmount}, kept back {Saving()}, next to buy {Buyable.FirstOrDefault()?.Tag ?? "nothing"} for {Buyable.FirstOrDefault()?.Cost}; building [{string.Join(", ", Scenes.FindAll<RotatableObject>().Where(placed => placed.state == RotatableObject.State.building).Select(placed => $"{placed.Tag} {placed.GetType().Name}"))}]";
    }

    /// <summary>How many open pits and trees stand in each state, and the tools that renew them, held and kept back.</summary>
    static string OpenPlots()
    {
        var open = Plots.Where(IsOpenPlot).ToList();
        var states = open.GroupBy(plot => (plot.localInfo.floraType, plot.FloraState))
            .Select(group => $"{group.Key.floraType} {group.Key.FloraState} {group.Count()}");
        // CanRenew asks for more tools than are kept, so "2 (kept 2)" explains a spent plot left
        // waiting.
        var tools = open.Select(plot => plot.GetCultivationItem())
            .Distinct()
            .Select(tool => $"{tool} {Me.GetItemCount(tool)} (kept {ToolsKept(tool)})");
        return $"plots [{string.Join(", ", states)}]; tools [{string.Join(", ", tools)}]";
    }

    /// <summary>
    /// Runs row by row through the 3 by 3 block, so the fifth entry is the cell itself.
    /// </summary>
    static IEnumerable<string> Around(Vector2i cell)
    {
        var level = Map.GetLevel<SolvaneAreasLevelController>()!;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var tile = cell + new Vector2i(dx, dy);
            yield return $"{tile}:{(level.CanBePassed(tile.x, tile.y, PathType.GoHomePath) ? "open" : "shut")}/{Map.GetRotatableObject(tile)?.Tag ?? "-"}";
        }
    }

    /// <summary>
    /// The path figure counts the entries of the first path found, and "none" means GetPath gave
    /// null. The type must belong to one of Rooms, or First throws.
    /// </summary>
    static string Describe(RelaxRoomClientAI client, TreatmentRoomType type) =>
        $"{client.Info.ID} path to door {Map.GetPath(client.position, Rooms.First(room => room.RoomType == type).GetEntrancePosition(), PathType.GoHomePath)?.paths[0].path.Count.ToString() ?? "none"} around [{string.Join(" ", Around(client.position))}] at {client.position} stopped {client.isMovementStopped} state {client.GetState()?.GetType().Name} stage {client.Info.GetTreatmentStageForTreatmentRoomType(type)} of {client.Info.BeautyPack?.ElementsCounter} status {client.state} queue {client.queueID}";
}
