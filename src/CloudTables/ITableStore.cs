using System.Text.Json.Nodes;

namespace CloudTables;

/// <summary>
/// A store of tables whose rows are JSON objects: strings, numbers, booleans, lists and maps. A key is an object that
/// holds the key attributes. Every failure is a <see cref="TableException"/>. Callers use <see cref="TableContext"/>.
/// </summary>
public interface ITableStore : IDisposable
{
    /// <summary>Creates the table and its indexes unless it exists.</summary>
    Task CreateTableAsync(TableSchema table);

    Task<JsonObject?> GetAsync(TableSchema table, JsonObject key);

    /// <summary>Inserts the row, or replaces the whole row that has the same key.</summary>
    Task PutAsync(TableSchema table, JsonObject row);

    /// <summary>
    /// Like <see cref="PutAsync(TableSchema, JsonObject)"/>, given the text of the row as this library writes it (UTF-8
    /// JSON of one object), which the store reads before the returned task ends and never after.
    /// </summary>
    Task PutAsync(TableSchema table, ReadOnlyMemory<byte> row) => PutAsync(table, RowMapper.Parse(row));

    Task DeleteAsync(TableSchema table, JsonObject key);

    /// <summary>
    /// Sets the attributes of <paramref name="changes"/> in the row with that key, in one step that no other writer
    /// can come between, when the row exists and every condition holds for it. The row as it then is; none, and nothing
    /// written, when the row is missing or a condition does not hold.
    /// </summary>
    Task<JsonObject?> UpdateIfAsync(
        TableSchema table,
        JsonObject key,
        JsonObject changes,
        IReadOnlyList<Condition> expected
    );

    /// <summary>Deletes the row with that key in one step when it exists and every condition holds; whether it did.</summary>
    Task<bool> DeleteIfAsync(TableSchema table, JsonObject key, IReadOnlyList<Condition> expected);

    /// <summary>The rows that exist for at most <see cref="TableContext.BatchGetLimit"/> distinct keys, in any order.</summary>
    Task<List<JsonObject>> BatchGetAsync(TableSchema table, IReadOnlyList<JsonObject> keys);

    Task BatchPutAsync(TableSchema table, IReadOnlyList<JsonObject> rows);

    Task<Page<JsonObject>> QueryAsync(TableSchema table, Query query);

    Task<Page<JsonObject>> ScanAsync(TableSchema table, Scan scan);
}
