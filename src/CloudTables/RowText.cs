using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CloudTables;

/// <summary>
/// A record's row as the UTF-8 JSON text the stores keep, written once when the call is made. One buffer and writer
/// are kept for each type of record once the store is done with them, made as large as that type's longest row so far:
/// a large record that is saved again and again, as the game's is, leaves no garbage behind but its own store's, and
/// its buffer is not grown again from small, a piece at a time, by a row of some other type.
/// </summary>
sealed class RowText<T> : IDisposable
{
    static RowText<T>? kept;
    static int longest;

    readonly ArrayBufferWriter<byte> buffer;
    readonly Utf8JsonWriter writer;

    RowText(int capacity)
    {
        buffer = capacity > 0 ? new(capacity) : new();
        writer = new(buffer);
    }

    /// <summary>The text of the row, valid until this is disposed.</summary>
    public ReadOnlyMemory<byte> Utf8 => buffer.WrittenMemory;

    public static RowText<T> Of(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        // Another row of the type still being written or stored has the kept one: this one is made at full size, with
        // room for the row to grow a little.
        var text = Interlocked.Exchange(ref kept, null) ?? new(Volatile.Read(ref longest) * 5 / 4);
        try
        {
            RowMapper.Write(text.writer, record);
            text.writer.Flush();
        }
        catch
        {
            text.Dispose();
            throw;
        }
        if (text.buffer.WrittenCount > Volatile.Read(ref longest))
            Volatile.Write(ref longest, text.buffer.WrittenCount);
        return text;
    }

    /// <summary>
    /// Whether the row holds exactly what storing the record writes, as <see cref="JsonNode.DeepEquals"/> of the two
    /// rows tells (members in any order, numbers by value), compared without a tree of either.
    /// </summary>
    public static bool IsRowOf(T record, JsonObject row)
    {
        using var text = Of(record);
        using var written = JsonDocument.Parse(text.Utf8);
        using var read = JsonSerializer.SerializeToDocument(row, RowMapper.Options);
        return JsonElement.DeepEquals(written.RootElement, read.RootElement);
    }

    public void Dispose()
    {
        writer.Reset();
        buffer.ResetWrittenCount();
        Interlocked.CompareExchange(ref kept, this, null);
    }
}
