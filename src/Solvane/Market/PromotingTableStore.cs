using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using CloudTables;

namespace Solvane;

/// <summary>
/// The back end of the global board: whatever store lies beneath, an advertised offer that is written open gets its
/// row in "Promotion", and one that is sold or removed loses it, so that strangers find exactly the open advertised
/// offers. On the embedded store this is the server; on DynamoDB it runs in the client that advertises.
/// </summary>
public sealed class PromotingTableStore(ITableStore inner) : ITableStore
{
    static readonly TableSchema Advertised = TableSchema.Of(typeof(ZededadudOrderAdvertised));
    static readonly TableSchema Promotions = TableSchema.Of(typeof(PromotionData));

    public Task CreateTableAsync(TableSchema table) => inner.CreateTableAsync(table);

    public Task<JsonObject?> GetAsync(TableSchema table, JsonObject key) => inner.GetAsync(table, key);

    public async Task PutAsync(TableSchema table, JsonObject row)
    {
        await inner.PutAsync(table, row).ConfigureAwait(false);
        if (table.Name == Advertised.Name)
            await PromoteAsync(row).ConfigureAwait(false);
    }

    /// <summary>Only an advertised offer's row is read here; any other goes down as the text it is.</summary>
    public Task PutAsync(TableSchema table, ReadOnlyMemory<byte> row) =>
        table.Name == Advertised.Name
            ? PutAsync(table, JsonNode.Parse(row.Span)!.AsObject())
            : inner.PutAsync(table, row);

    public async Task DeleteAsync(TableSchema table, JsonObject key)
    {
        var row = table.Name == Advertised.Name ? await inner.GetAsync(table, key).ConfigureAwait(false) : null;
        await inner.DeleteAsync(table, key).ConfigureAwait(false);
        if (row is not null)
            await inner.DeleteAsync(Promotions, PromotionKey(row)).ConfigureAwait(false);
    }

    public async Task<JsonObject?> UpdateIfAsync(
        TableSchema table,
        JsonObject key,
        JsonObject changes,
        IReadOnlyList<Condition> expected
    )
    {
        var row = await inner.UpdateIfAsync(table, key, changes, expected).ConfigureAwait(false);
        if (row is not null && table.Name == Advertised.Name)
            await PromoteAsync(row).ConfigureAwait(false);
        return row;
    }

    public async Task<bool> DeleteIfAsync(TableSchema table, JsonObject key, IReadOnlyList<Condition> expected)
    {
        var row = table.Name == Advertised.Name ? await inner.GetAsync(table, key).ConfigureAwait(false) : null;
        var deleted = await inner.DeleteIfAsync(table, key, expected).ConfigureAwait(false);
        if (deleted && row is not null)
            await inner.DeleteAsync(Promotions, PromotionKey(row)).ConfigureAwait(false);
        return deleted;
    }

    public Task<List<JsonObject>> BatchGetAsync(TableSchema table, IReadOnlyList<JsonObject> keys) =>
        inner.BatchGetAsync(table, keys);

    public async Task BatchPutAsync(TableSchema table, IReadOnlyList<JsonObject> rows)
    {
        await inner.BatchPutAsync(table, rows).ConfigureAwait(false);
        if (table.Name == Advertised.Name)
            foreach (var row in rows)
                await PromoteAsync(row).ConfigureAwait(false);
    }

    public Task<Page<JsonObject>> QueryAsync(TableSchema table, Query query) => inner.QueryAsync(table, query);

    public Task<Page<JsonObject>> ScanAsync(TableSchema table, Scan scan) => inner.ScanAsync(table, scan);

    public void Dispose() => inner.Dispose();

    /// <summary>An open offer is promoted until it expires; a sold one is not.</summary>
    async Task PromoteAsync(JsonObject row)
    {
        var key = PromotionKey(row);
        if (IsTrue(row["bought"]) || IsTrue(row["bougthBuyDovu"]))
        {
            await inner.DeleteAsync(Promotions, key).ConfigureAwait(false);
            return;
        }
        await inner
            .PutAsync(
                Promotions,
                new JsonObject
                {
                    [nameof(PromotionData.PromotionID)] = PromotionData.Partition,
                    [nameof(PromotionData.UUID)] = key[nameof(PromotionData.UUID)]!.GetValue<string>(),
                    [nameof(PromotionData.ExpirationTime)] = Number(row, "expirationDate"),
                    [nameof(PromotionData.Level)] = Number(row, "requiredLevel"),
                    [nameof(PromotionData.OrderID)] = Text(row["ID"]) ?? "",
                    [nameof(PromotionData.UserID)] = Text(row["UserID"]) ?? "",
                }
            )
            .ConfigureAwait(false);
    }

    static long Number(JsonObject row, string name) =>
        double.TryParse(row[name]?.ToString(), System.Globalization.CultureInfo.InvariantCulture, out var number)
            ? (long)number
            : 0;

    static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    static bool IsTrue(JsonNode? node) => node is JsonValue value && value.TryGetValue<bool>(out var flag) && flag;

    /// <summary>The offer's own UUID, or, for a row that has none, one derived from its key.</summary>
    static JsonObject PromotionKey(JsonObject row)
    {
        var uuid = Text(row["UUID"]) is { Length: > 0 } own ? own : Derived(row);
        return new()
        {
            [nameof(PromotionData.PromotionID)] = PromotionData.Partition,
            [nameof(PromotionData.UUID)] = uuid,
        };
    }

    static string Derived(JsonObject row)
    {
        var key = $"{Text(row["UserID"])}|{Text(row["ID"])}";
        return new Guid(MD5.HashData(Encoding.UTF8.GetBytes(key))).ToString();
    }
}
