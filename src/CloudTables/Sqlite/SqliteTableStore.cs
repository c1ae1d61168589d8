/*
 * Rows of all tables lie in one SQLite table, items, as JSON text under the table's name and the
 * text of their hash and range keys. Each operation hands its work to Run, which holds the lock,
 * opens the connection when there is none and finishes the work before it returns. Single rows are
 * found through Locate and ByKey; queries and scans Select candidate rows and leave order, paging
 * and filter to PageOf, in memory. A SQLite error closes the connection, and the next call opens
 * the file anew.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace CloudTables;

/// <summary>All tables in one SQLite file, which several processes may share. A finished write survives a crash.</summary>
public sealed class SqliteTableStore(string path, Func<DateTime> utcNow) : ITableStore
{
    // A full disk shows as an input/output error when the write-ahead files cannot be made.
    const int InputOutputCode = 10,
        DiskFullCode = 13;
    const int BusyTimeoutSeconds = 10;
    /// <summary>
    /// Needs the values of Locate as its first three, in that order.
    /// </summary>
    const string ByKey = "name = $1 AND hash = $2 AND range = $3";

    /// <summary>How <see cref="Values.AsNumber"/> reads a number.</summary>
    const NumberStyles Number = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>A row with a member twice is damaged: which of the two is meant cannot be told.</summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Held for the whole of an operation, since one connection serves all threads. Run calls
    /// Dispose while holding it, which works because a Lock may be entered again by its own thread.
    /// </summary>
    readonly Lock gate = new();
    /// <summary>
    /// Taken when the store is made, not when the file is opened: a reopening after an error
    /// deletes by the same time.
    /// </summary>
    readonly double openedAt = (utcNow() - DateTime.UnixEpoch).TotalSeconds;
    SqliteConnection? connection;

    /// <summary>Tables need no creating here; this only opens the file.</summary>
    public Task CreateTableAsync(TableSchema table) => Run(() => true);

    public Task<JsonObject?> GetAsync(TableSchema table, JsonObject key) => Run(() => Get(table, key));

    public Task PutAsync(TableSchema table, JsonObject row) => Run(() => Put(table, row));

    public Task PutAsync(TableSchema table, ReadOnlyMemory<byte> row) => Run(() => Put(table, row));

    public Task DeleteAsync(TableSchema table, JsonObject key) =>
        Run(() => Execute($"DELETE FROM items WHERE {ByKey}", Locate(table, key)));

    public Task<JsonObject?> UpdateIfAsync(
        TableSchema table,
        JsonObject key,
        JsonObject changes,
        IReadOnlyList<Condition> expected
    ) => Run(() => Guarded(table, key, expected, row =>
            {
                // A JsonNode can have only one parent, so a value that still belongs to changes
                // must be cloned before the row can take it.
                foreach (var (name, value) in changes)
                    row[name] = value?.DeepClone();
                Put(table, row);
                return row;
            }));

    public Task<bool> DeleteIfAsync(TableSchema table, JsonObject key, IReadOnlyList<Condition> expected) =>
        Run(() =>
            Guarded(table, key, expected, _ => Execute($"DELETE FROM items WHERE {ByKey}", Locate(table, key)) > 0)
        );

    /// <summary>
    /// Reads the row and acts on it inside one transaction that holds the file's write lock from its start, so that no
    /// other connection, in this process or another, writes between the test and the act.
    /// </summary>
    T? Guarded<T>(TableSchema table, JsonObject key, IReadOnlyList<Condition> expected, Func<JsonObject, T> act)
    {
        // Commit is reached only after the act. On an early return or an exception, disposing the
        // transaction rolls it back; the default returned is null for an update and false for a
        // delete.
        using var transaction = connection!.BeginTransaction(deferred: false);
        if (Get(table, key) is not { } row || !expected.All(condition => condition.HoldsFor(row)))
            return default;
        var done = act(row);
        transaction.Commit();
        return done;
    }

    public Task<List<JsonObject>> BatchGetAsync(TableSchema table, IReadOnlyList<JsonObject> keys) =>
        Run(() => keys.SelectMany(key => Select(table, ByKey, skipDamaged: true, Locate(table, key))).ToList());

    public Task BatchPutAsync(TableSchema table, IReadOnlyList<JsonObject> rows) =>
        Run(() =>
        {
            // Either all rows are written or none: a row with a bad key throws before the commit.
            // Sum runs the writes at once, so they are done when Commit is called.
            using var transaction = connection!.BeginTransaction();
            var written = rows.Sum(row => Put(table, row));
            transaction.Commit();
            return written;
        });

    public Task<Page<JsonObject>> QueryAsync(TableSchema table, Query query) =>
        Run(() =>
        {
            var hash = table.KeyOf(query.Index).Hash;
            var hashText = KeyText(hash, RowMapper.ToValue(query.HashKey));
            // An index has no column of its own: its hash key is read out of the body of each row
            // of the table. The ->> operator gives a number as a number, so the cast is needed to
            // match the key's text, 7 as '7'. The quotes in the path keep a name with a dot in one
            // piece.
            var rows = query.Index is null
                ? Select(table, "name = $1 AND hash = $2", skipDamaged: true, table.Name, hashText)
                : Select(
                    table,
                    "name = $1 AND CAST(body ->> $2 AS TEXT) = $3",
                    skipDamaged: true,
                    table.Name,
                    $"$.\"{hash.Name}\"",
                    hashText
                );
            // The range condition comes before rows are counted against the limit and the filter
            // after, as in DynamoDB.
            return PageOf(table, rows.Where(row => query.Range?.HoldsFor(row) ?? true), query, query.Descending);
        });

    public Task<Page<JsonObject>> ScanAsync(TableSchema table, Scan scan) =>
        Run(() => PageOf(table, Select(table, "name = $1", skipDamaged: true, table.Name), scan, descending: false));

    public void Dispose()
    {
        lock (gate)
        {
            connection?.Dispose();
            connection = null;
        }
    }

    static Page<JsonObject> PageOf(TableSchema table, IEnumerable<JsonObject> rows, Scan request, bool descending)
    {
        // The table's key parts follow the index's, so rows with equal index keys still have a
        // fixed order and After marks one exact place in it.
        var parts = table.KeyOf(request.Index).Parts.Union(table.Key.Parts).ToList();
        var order = Comparer<JsonObject>.Create(
            (a, b) =>
                (descending ? -1 : 1)
                * parts.Select(p => Values.Compare(a[p.Name], b[p.Name]) ?? 0).FirstOrDefault(c => c != 0)
        );
        var seen = rows.Where(row => parts.All(p => row[p.Name] is not null))
            .Where(row => request.After is null || order.Compare(row, request.After) > 0)
            .Order(order)
            .Take(request.Limit ?? int.MaxValue)
            .ToList();
        // Next comes from the last row looked at, before the filter, so an empty page may still
        // have one. With limit 2 and just two rows left Next is set and the page after is empty;
        // with no limit it is null.
        var next = seen.Count > 0 && seen.Count == request.Limit ? table.KeyFrom(seen[^1], request.Index) : null;
        return new([.. seen.Where(row => request.Filter.All(condition => condition.HoldsFor(row)))], next);
    }

    /// <summary>
    /// A table without a range key gets an empty range text, as the column takes no null. KeyText
    /// refuses empty text, so no real range key equals it.
    /// </summary>
    static object[] Locate(TableSchema table, JsonObject row) =>
        [
            table.Name,
            KeyText(table.Key.Hash, row[table.Key.Hash.Name]),
            table.Key.Range is { } range ? KeyText(range, row[range.Name]) : "",
        ];

    /// <summary>
    /// A number is keyed by its JSON text. A value of the wrong kind becomes null, which the last
    /// overload refuses.
    /// </summary>
    static string KeyText(KeyPart part, JsonNode? value) =>
        KeyText(
            part,
            part.IsNumber ? (Values.AsNumber(value) is null ? null : value!.ToJsonString()) : Values.AsString(value)
        );

    static string KeyText(KeyPart part, KeyValue value) =>
        KeyText(part, value.Kind == (part.IsNumber ? JsonTokenType.Number : JsonTokenType.String) ? value.Text : null);

    /// <summary>
    /// DynamoDB answers such keys with an error, which DynamoTableStore reports as the same kind of
    /// failure.
    /// </summary>
    static string KeyText(KeyPart part, string? text) =>
        string.IsNullOrEmpty(text)
            ? throw new TableException(
                TableFailure.ServiceResponse,
                $"The key {part.Name} is empty or of the wrong type."
            )
            : text;

    /// <summary>A damaged row fails a read of its key; queries and scans pass over it.</summary>
    JsonObject? Get(TableSchema table, JsonObject key) =>
        Select(table, ByKey, skipDamaged: false, Locate(table, key)).FirstOrDefault();

    /// <summary>
    /// REPLACE first removes a row with the same name, hash and range, so none of its attributes
    /// live on. The values stand in the order of the table's columns.
    /// </summary>
    int Put(TableSchema table, JsonObject row) =>
        Execute(
            "REPLACE INTO items VALUES ($1, $2, $3, $4, $5)",
            [.. Locate(table, row), table.ExpiryOf(row), row.ToJsonString()]
        );

    /// <summary>
    /// Stores the text as it stands, placed and timed as <see cref="Put(TableSchema, JsonObject)"/> places and times the
    /// row it is the text of. The bytes are bound as they are and stored as text, which they are.
    /// </summary>
    int Put(TableSchema table, ReadOnlyMemory<byte> row)
    {
        var (hash, range, expiry) = PlaceOf(table, row.Span);
        return Execute(
            "REPLACE INTO items VALUES ($1, $2, $3, $4, CAST($5 AS TEXT))",
            table.Name,
            KeyText(table.Key.Hash, hash),
            table.Key.Range is { } part ? KeyText(part, range) : "",
            expiry,
            row
        );
    }

    /// <summary>
    /// The key attributes and the expiry of a row's text, each as the kind of value it holds and its text as written,
    /// read from the top level of the object alone.
    /// </summary>
    static (KeyValue Hash, KeyValue Range, double? Expiry) PlaceOf(TableSchema table, ReadOnlySpan<byte> row)
    {
        var reader = new Utf8JsonReader(row);
        KeyValue hash = default,
            range = default;
        // Stays null, which means no expiry, unless the attribute is a number above 0.
        double? expiry = null;
        // Steps onto the opening brace, so that each turn of the loop starts at a member's name.
        // The names must be compared before the next Read, which moves on to the value.
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isHash = reader.ValueTextEquals(table.Key.Hash.Name);
            var isRange = table.Key.Range is { } part && reader.ValueTextEquals(part.Name);
            var isExpiry = table.Expiry is { } name && reader.ValueTextEquals(name);
            reader.Read();
            if (isHash)
                hash = KeyValue.Of(ref reader);
            else if (isRange)
                range = KeyValue.Of(ref reader);
            else if (isExpiry && reader.TokenType == JsonTokenType.Number)
                expiry = double.Parse(reader.ValueSpan, Number, CultureInfo.InvariantCulture) is > 0 and var time
                    ? time
                    : null;
            // Jumps over a nested object or list, whose members could bear the same names: with
            // hash key id, {"id":"a","sub":{"id":"b"}} gives a. On a plain value it does nothing.
            reader.Skip();
        }
        return (hash, range, expiry);
    }

    /// <summary>
    /// Reads all rows before it returns, so the reader is closed by the time the caller writes, as
    /// in Guarded. A row counts as damaged when its body is not JSON, is no object or has a member
    /// twice.
    /// </summary>
    List<JsonObject> Select(TableSchema table, string where, bool skipDamaged, params object?[] values)
    {
        using var command = Command($"SELECT body FROM items WHERE {where}", values);
        using var reader = command.ExecuteReader();
        List<JsonObject> rows = [];
        while (reader.Read())
        {
            var text = reader.GetString(0);
            try
            {
                rows.Add(
                    JsonNode.Parse(text, null, Strict) as JsonObject ?? throw new JsonException("The row is no object.")
                );
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
            {
                if (!skipDamaged)
                    throw TableException.DamagedRow(table.Name, text, error);
            }
        }
        return rows;
    }

    int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    SqliteCommand Command(string sql, object?[] values)
    {
        // CreateCommand gives the command the connection's open transaction and default timeout,
        // so statements within Guarded and BatchPutAsync join their transaction without being
        // handed it.
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// The work is done on the caller's thread, so the returned task is already complete and errors
    /// are thrown from the call itself.
    /// </summary>
    Task<T> Run<T>(Func<T> work)
    {
        lock (gate)
        {
            try
            {
                if (connection is null)
                    Open();
                return Task.FromResult(work());
            }
            catch (SqliteException error)
            {
                // The next call starts from a fresh connection.
                Dispose();
                var failure = error.SqliteErrorCode is DiskFullCode or InputOutputCode
                    ? TableFailure.DiskFull
                    : TableFailure.Unavailable;
                throw new TableException(failure, $"{path}: {error.Message}", error);
            }
        }
    }

    void Open()
    {
        // Without pooling, disposing the connection closes the file instead of keeping it open for
        // reuse. The timeout is how long a command waits for another connection's lock.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        // Set before it is opened, so that Run's Dispose clears it if opening or a statement below
        // fails with a SQLite error.
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        // FULL syncs the log at each commit, which lets a finished write survive a power cut. The
        // primary key also serves reads by name, or by name and hash.
        Execute(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS items (
                name TEXT NOT NULL, hash TEXT NOT NULL, range TEXT NOT NULL, expires REAL, body TEXT NOT NULL,
                PRIMARY KEY (name, hash, range));
            """
        );
        // A row with null in expires never matches and stays.
        Execute("DELETE FROM items WHERE expires < $1", openedAt);
    }
}

/// <summary>A value of a row's text: its kind, and for a string or a number its text as <see cref="Values"/> reads it.</summary>
readonly record struct KeyValue(JsonTokenType Kind, string? Text)
{
    /// <summary>
    /// A string is unescaped, so that two spellings of the same text give one key; a number keeps
    /// its text as written.
    /// </summary>
    public static KeyValue Of(ref Utf8JsonReader reader) =>
        reader.TokenType switch
        {
            JsonTokenType.String => new(JsonTokenType.String, reader.GetString()),
            JsonTokenType.Number => new(JsonTokenType.Number, Encoding.UTF8.GetString(reader.ValueSpan)),
            var kind => new(kind, null),
        };
}
