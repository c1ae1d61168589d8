/*
 * Keeps running totals of treated clients and produced items, and turns each into
 * semicolon-separated text for a save and back. A number is known only by its position in that
 * text, so Save and Load must agree on the order.
 */
namespace Solvane;

/// <summary>Clients treated. Its text has five unused fields in front.</summary>
public sealed class CClientsCount
{
    public int ClientsTreatedCount { get; private set; }

    public void AddClientsTreated(int count) => ClientsTreatedCount += count;

    public void SetClientsTreated(int count) => ClientsTreatedCount = count;

    public string Save() => $"0;0;0;0;0;{GameState.CheckedCount(ClientsTreatedCount, "ClientsCountTreated")}";

    /// <summary>
    /// Reads the sixth field: "0;0;0;0;0;42" gives 42. Null or fewer than six fields gives 0, and
    /// further fields are ignored.
    /// </summary>
    public void Load(string? save) =>
        ClientsTreatedCount = save?.Split(';') is [_, _, _, _, _, var count, ..] ? int.Parse(count) : 0;
}

/// <summary>Items produced. Its text has two unused fields at the end.</summary>
public sealed class CItemsCount
{
    public int ProducedItemsCount { get; private set; }
    public int ProducedPlantStorageItemCount { get; private set; }

    public void AddProducedItems(int count) => ProducedItemsCount += count;

    public void AddProducedPlantStorageItem(int count) => ProducedPlantStorageItemCount += count;

    public void SetProducedItems(int count) => ProducedItemsCount = count;

    public void SetProducedPlantStorage(int count) => ProducedPlantStorageItemCount = count;

    public string Save() =>
        $"{GameState.CheckedCount(ProducedItemsCount, "ProducedItemsCount")};{GameState.CheckedCount(ProducedPlantStorageItemCount, "ProducedPlantStorageItemCount")};0;0";

    /// <summary>
    /// "120;30;0;0" gives 120 items and 30 for plant storage. Null or a single field sets both to
    /// zero.
    /// </summary>
    public void Load(string? save) =>
        (ProducedItemsCount, ProducedPlantStorageItemCount) = save?.Split(';') is [var all, var plants, ..]
            ? (int.Parse(all), int.Parse(plants))
            : (0, 0);
}
