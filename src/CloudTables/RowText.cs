using System.Buffers;
using System.Text.Json;

namespace CloudTables;

/// <summary>
/// A record's row as the UTF-8 JSON text the stores keep, written once when the call is made. Its buffer and writer are
/// kept for a later row when the store is done with it, so a large record that is saved again and again, as the game's
/// is, leaves no garbage behind but its own store's.
/// </summary>
sealed class RowText : IDisposable
{
    /// <summary>Rows being handed to a store at one time, beyond which a finished one is left to the collector.</summary>
    const int MostKept = 4;

    static readonly Stack<RowText> Kept = new();

    readonly ArrayBufferWriter<byte> buffer = new();
    readonly Utf8JsonWriter writer;

    RowText() => writer = new(buffer);

    /// <summary>The text of the row, valid until this is disposed.</summary>
    public ReadOnlyMemory<byte> Utf8 => buffer.WrittenMemory;

    public static RowText Of<T>(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        RowText? text = null;
        lock (Kept)
            Kept.TryPop(out text);
        text ??= new();
        try
        {
            RowMapper.Write(text.writer, record);
            text.writer.Flush();
            return text;
        }
        catch
        {
            text.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        writer.Reset();
        buffer.ResetWrittenCount();
        lock (Kept)
            if (Kept.Count < MostKept)
                Kept.Push(this);
    }
}
