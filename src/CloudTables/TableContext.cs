using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace CloudTables;

/// <summary>
/// Typed access to a store. Records are copied when a call is made; calls then run off the calling thread, one at a
/// time and in the order made, so a read sees every earlier write. Expired rows are never returned.
/// </summary>
public sealed partial class TableContext(ITableStore store, Func<DateTime> utcNow) : IDisposable
{
    public const int BatchGetLimit = 100;

    static readonly ConcurrentDictionary<Type, TableSchema> Schemas = new();

    readonly Lock gate = new();
    Task lastCall = Task.CompletedTask;

    /// <summary>Awaited before each call with the operation's and the table's name: throw to fail it, wait to slow it.</summary>
    public Func<string, string, Task>? BeforeCall { get; set; }

    /// <summary>Completes when every call made so far has ended, however it ended.</summary>
    public Task Idle => lastCall;

    /// <summary>Holds later calls back until some other work has ended.</summary>
    public void WaitFor(Task work)
    {
        lock (gate)
            lastCall = Task.WhenAll(lastCall, work).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    public Task CreateTableAsync(Type rowType) => Call("create", SchemaOf(rowType), store.CreateTableAsync);

    /// <summary>The record with that key, or none.</summary>
    public Task<T?> LoadAsync<T>(object hashKey, object? rangeKey = null)
        where T : class
    {
        var key = KeyOf<T>(hashKey, rangeKey);
        var read = Reader<T>();
        return Call("get", SchemaOf(typeof(T)), async table =>
            await store.GetAsync(table, key) is { } row ? read([row], false).FirstOrDefault() : null
        );
    }

    /// <summary>Inserts the record, or replaces the whole row that has its key.</summary>
    public Task SaveAsync<T>(T record)
    {
        // The text is the copy: written here, into a buffer that goes back to be kept once the store has read it. A
        // call that fails before it reaches the store leaves its buffer to the collector.
        var row = RowText<T>.Of(record);
        return Call("put", SchemaOf(typeof(T)), async table =>
        {
            using (row)
                await store.PutAsync(table, row.Utf8);
        });
    }

    public Task DeleteAsync<T>(object hashKey, object? rangeKey = null)
    {
        var key = KeyOf<T>(hashKey, rangeKey);
        return Call("delete", SchemaOf(typeof(T)), table => store.DeleteAsync(table, key));
    }

    /// <summary>
    /// Sets attributes of the record with that key in one step that no other writer can come between, when it exists
    /// and meets every condition: the record as it then is, or none, with nothing written, when it is missing or a
    /// condition does not hold. Attributes that are not named keep what they hold, whoever wrote them.
    /// </summary>
    public Task<T?> UpdateIfAsync<T>(
        object hashKey,
        object? rangeKey,
        IReadOnlyDictionary<string, object?> changes,
        params Condition[] expected
    )
        where T : class
    {
        var key = KeyOf<T>(hashKey, rangeKey);
        var set = new JsonObject(
            changes.Select(change => KeyValuePair.Create(change.Key, RowMapper.ToValue(change.Value)))
        );
        var read = Reader<T>();
        return Call("update", SchemaOf(typeof(T)), async table =>
            await store.UpdateIfAsync(table, key, set, expected) is { } row ? read([row], false).FirstOrDefault() : null
        );
    }

    /// <summary>Deletes the record with that key in one step when it exists and meets every condition; whether it did.</summary>
    public Task<bool> DeleteIfAsync<T>(object hashKey, object? rangeKey, params Condition[] expected)
    {
        var key = KeyOf<T>(hashKey, rangeKey);
        return Call("delete", SchemaOf(typeof(T)), table => store.DeleteIfAsync(table, key, expected));
    }

    /// <summary>The records that exist for any number of hash keys, each once, in no particular order.</summary>
    public Task<List<T>> BatchLoadAsync<T>(IEnumerable<object> hashKeys) =>
        BatchLoadAsync<T>(hashKeys.Select(hash => (hash, (object?)null)));

    public Task<List<T>> BatchLoadAsync<T>(IEnumerable<(object Hash, object? Range)> keys)
    {
        var batches = keys.Distinct().Select(key => KeyOf<T>(key.Hash, key.Range)).Chunk(BatchGetLimit).ToList();
        var read = Reader<T>();
        return Call("batch get", SchemaOf(typeof(T)), async table =>
        {
            List<T> found = [];
            foreach (var batch in batches)
                found.AddRange(read(await store.BatchGetAsync(table, batch), true));
            return found;
        });
    }

    /// <summary>Saves any number of records; of two with one key the later wins.</summary>
    public Task BatchSaveAsync<T>(IEnumerable<T> records)
    {
        var schema = SchemaOf(typeof(T));
        var rows = records
            .Select(RowMapper.ToRow)
            .Reverse()
            .DistinctBy(row => schema.KeyFrom(row).ToJsonString())
            .ToList();
        return Call("batch put", schema, table => store.BatchPutAsync(table, rows));
    }

    /// <summary>One page of a <see cref="Query"/> or a <see cref="Scan"/>.</summary>
    public Task<Page<T>> ReadPageAsync<T>(Scan request)
    {
        var read = Reader<T>();
        return Call(NameOf(request), SchemaOf(typeof(T)), async table =>
        {
            var page = await Fetch(table, request);
            return new Page<T>(read(page.Rows, true), page.Next);
        });
    }

    /// <summary>All remaining pages of a <see cref="Query"/> or a <see cref="Scan"/>.</summary>
    public Task<List<T>> ReadAllAsync<T>(Scan request)
    {
        var read = Reader<T>();
        return Call(NameOf(request), SchemaOf(typeof(T)), async table =>
        {
            List<T> found = [];
            var after = request.After;
            do
            {
                var page = await Fetch(table, request with { After = after });
                found.AddRange(read(page.Rows, true));
                after = page.Next;
            } while (after is not null);
            return found;
        });
    }

    public void Dispose() => store.Dispose();

    static TableSchema SchemaOf(Type rowType) => Schemas.GetOrAdd(rowType, TableSchema.Of);

    static string NameOf(Scan request) => request is Query ? "query" : "scan";

    static JsonObject KeyOf<T>(object hashKey, object? rangeKey)
    {
        var schema = SchemaOf(typeof(T)).Key;
        var key = new JsonObject { [schema.Hash.Name] = RowMapper.ToValue(hashKey) };
        if (schema.Range is not null)
            key[schema.Range.Name] = RowMapper.ToValue(rangeKey);
        return key;
    }

    Task<Page<JsonObject>> Fetch(TableSchema table, Scan request) =>
        request is Query query ? store.QueryAsync(table, query) : store.ScanAsync(table, request);

    /// <summary>
    /// Reads the clock now, on the caller's thread. A row that is no record of its type is damaged: it fails a read of
    /// its own key, and reads of many rows pass over it.
    /// </summary>
    Func<List<JsonObject>, bool, List<T>> Reader<T>()
    {
        var now = (utcNow() - DateTime.UnixEpoch).TotalSeconds;
        var table = SchemaOf(typeof(T));
        return (rows, skipDamaged) =>
        {
            List<T> records = [];
            foreach (var row in rows.Where(row => !(table.ExpiryOf(row) < now)))
            {
                try
                {
                    var record = RowMapper.FromRow<T>(row);
                    if (record is IExactCopy copy)
                        copy.IsExactCopy = RowText<T>.IsRowOf(record, row);
                    records.Add(record);
                }
                catch (Exception error) when (RowMapper.IsDamage(error))
                {
                    if (!skipDamaged)
                        throw TableException.DamagedRow(table.Name, row.ToJsonString(), error);
                }
            }
            return records;
        };
    }

    Task Call(string operation, TableSchema table, Func<TableSchema, Task> work) =>
        Call(operation, table, async schema =>
        {
            await work(schema);
            return true;
        });

    Task<T> Call<T>(string operation, TableSchema table, Func<TableSchema, Task<T>> work)
    {
        var beforeCall = BeforeCall;
        lock (gate)
        {
            var previous = lastCall;
            var call = Task.Run(async () =>
            {
                await previous;
                if (beforeCall is not null)
                    await beforeCall(operation, table.Name);
                return await work(table);
            });
            lastCall = call.ContinueWith(_ => { }, TaskScheduler.Default);
            return call;
        }
    }
}
