using System.Text.Json;
using System.Text.Json.Nodes;

namespace CloudTables;

// Reads of rows that other players wrote: a row that does not fit its record is left out and reported, never thrown.
public sealed partial class TableContext
{
    /// <summary>Like <see cref="BatchLoadAsync{T}(IEnumerable{object})"/>, leaving out the rows that cannot be read.</summary>
    public Task<List<T>> BatchLoadReadableAsync<T>(
        IEnumerable<object> hashKeys,
        Action<JsonObject, Exception> onUnreadable
    )
    {
        var batches = hashKeys.Distinct().Select(hash => KeyOf<T>(hash, null)).Chunk(BatchGetLimit).ToList();
        var read = ReadableReader<T>(onUnreadable);
        return Call("batch get", SchemaOf(typeof(T)), async table =>
        {
            List<T> found = [];
            foreach (var batch in batches)
                found.AddRange(read(await store.BatchGetAsync(table, batch)));
            return found;
        });
    }

    /// <summary>Like <see cref="ReadAllAsync{T}"/>, leaving out the rows that cannot be read.</summary>
    public Task<List<T>> ReadAllReadableAsync<T>(Scan request, Action<JsonObject, Exception> onUnreadable)
    {
        var read = ReadableReader<T>(onUnreadable);
        return Call(NameOf(request), SchemaOf(typeof(T)), async table =>
        {
            List<T> found = [];
            var after = request.After;
            do
            {
                var page = await Fetch(table, request with { After = after });
                found.AddRange(read(page.Rows));
                after = page.Next;
            } while (after is not null);
            return found;
        });
    }

    /// <summary>Like <see cref="ReadPageAsync{T}"/>, leaving out the rows that cannot be read.</summary>
    public Task<Page<T>> ReadPageReadableAsync<T>(Scan request, Action<JsonObject, Exception> onUnreadable)
    {
        var read = ReadableReader<T>(onUnreadable);
        return Call(NameOf(request), SchemaOf(typeof(T)), async table =>
        {
            var page = await Fetch(table, request);
            return new Page<T>(read(page.Rows), page.Next);
        });
    }

    Func<List<JsonObject>, List<T>> ReadableReader<T>(Action<JsonObject, Exception> onUnreadable)
    {
        var now = (utcNow() - DateTime.UnixEpoch).TotalSeconds;
        var table = SchemaOf(typeof(T));
        return rows =>
        {
            List<T> found = [];
            foreach (var row in rows.Where(row => !(table.ExpiryOf(row) < now)))
                try
                {
                    found.Add(RowMapper.FromRow<T>(row));
                }
                catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
                {
                    onUnreadable(row, error);
                }
            return found;
        };
    }
}
