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
    const string ByKey = "name = $1 AND hash = $2 AND range = $3";

    /// <summary>A row with a member twice is damaged: which of the two is meant cannot be told.</summary>
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    readonly Lock gate = new();
    readonly double openedAt = (utcNow() - DateTime.UnixEpoch).TotalSeconds;
    SqliteConnection? connection;

    /// <summary>Tables need no creating here; this only opens the file.</summary>
    public Task CreateTableAsync(TableSchema table) => Run(() => true);

    public Task<JsonObject?> GetAsync(TableSchema table, JsonObject key) => Run(() => Get(table, key));

    public Task PutAsync(TableSchema table, JsonObject row) => Run(() => Put(table, row));

    public Task DeleteAsync(TableSchema table, JsonObject key) =>
        Run(() => Execute($"DELETE FROM items WHERE {ByKey}", Locate(table, key)));

    public Task<List<JsonObject>> BatchGetAsync(TableSchema table, IReadOnlyList<JsonObject> keys) =>
        Run(() => keys.SelectMany(key => Select(table, ByKey, skipDamaged: true, Locate(table, key))).ToList());

    public Task BatchPutAsync(TableSchema table, IReadOnlyList<JsonObject> rows) =>
        Run(() =>
        {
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
        var next = seen.Count > 0 && seen.Count == request.Limit ? table.KeyFrom(seen[^1], request.Index) : null;
        return new([.. seen.Where(row => request.Filter.All(condition => condition.HoldsFor(row)))], next);
    }

    static object[] Locate(TableSchema table, JsonObject row) =>
        [
            table.Name,
            KeyText(table.Key.Hash, row[table.Key.Hash.Name]),
            table.Key.Range is { } range ? KeyText(range, row[range.Name]) : "",
        ];

    static string KeyText(KeyPart part, JsonNode? value)
    {
        var text = part.IsNumber
            ? (Values.AsNumber(value) is null ? null : value!.ToJsonString())
            : Values.AsString(value);
        return string.IsNullOrEmpty(text)
            ? throw new TableException(
                TableFailure.ServiceResponse,
                $"The key {part.Name} is empty or of the wrong type."
            )
            : text;
    }

    /// <summary>A damaged row fails a read of its key; queries and scans pass over it.</summary>
    JsonObject? Get(TableSchema table, JsonObject key) =>
        Select(table, ByKey, skipDamaged: false, Locate(table, key)).FirstOrDefault();

    int Put(TableSchema table, JsonObject row) =>
        Execute(
            "REPLACE INTO items VALUES ($1, $2, $3, $4, $5)",
            [.. Locate(table, row), table.ExpiryOf(row), row.ToJsonString()]
        );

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
        var command = connection!.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        return command;
    }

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
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        };
        connection = new SqliteConnection(settings.ToString());
        connection.Open();
        Execute(
            """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = FULL;
            CREATE TABLE IF NOT EXISTS items (
                name TEXT NOT NULL, hash TEXT NOT NULL, range TEXT NOT NULL, expires REAL, body TEXT NOT NULL,
                PRIMARY KEY (name, hash, range));
            """
        );
        Execute("DELETE FROM items WHERE expires < $1", openedAt);
    }
}
