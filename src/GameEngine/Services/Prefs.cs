using System.Buffers;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace GameEngine;

/// <summary>
/// The player's key-value store: one file, replaced atomically, off the main thread. Changes are written on
/// <see cref="Save"/>, every few seconds, at a pause and at quit. Until <see cref="Open"/> it lives in memory only.
/// </summary>
public static class Prefs
{
    static readonly Lock gate = new();
    static Dictionary<string, string> values = [];
    static string? path;
    static bool changed;
    static Task<bool> lastWrite = Task.FromResult(true);

    const int EscapedAtOnce = 2048;
    static readonly ArrayBufferWriter<byte> written = new();
    static Utf8JsonWriter? writer;

    /// <summary>Raised on the main thread when the file could not be written; the previous file is intact.</summary>
    public static event Action<Exception>? WriteFailed;

    /// <summary>Loads the store. A damaged file is set aside, and its new path is the answer.</summary>
    public static string? Open(string? file)
    {
        lastWrite.Wait();
        (path, values, changed) = (file, [], false);
        if (!File.Exists(file))
            return null;
        try
        {
            values = JsonSerializer.Deserialize(File.ReadAllBytes(file), PrefsFile.Default.DictionaryStringString)
                ?? throw new JsonException();
            return null;
        }
        catch (JsonException)
        {
            return AtomicFile.SetAside(file);
        }
    }

    /// <summary>
    /// Reads a store that another game holds, to be read and never written: it stays unopened. A store already open, or
    /// a file that cannot be read, leaves everything as it is.
    /// </summary>
    public static void Peek(string file)
    {
        lock (gate)
        {
            if (path is not null)
                return;
            try
            {
                values = JsonSerializer.Deserialize(File.ReadAllBytes(file), PrefsFile.Default.DictionaryStringString)
                    ?? values;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException) { }
        }
    }

    public static bool HasKey(string key) => Read(key) is not null;

    public static string GetString(string key, string fallback = "") => Read(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Read(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static bool GetBool(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) != 0;

    public static void SetString(string key, string? value)
    {
        value ??= "";
        lock (gate)
        {
            changed |= values.GetValueOrDefault(key) != value;
            values[key] = value;
        }
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key)
    {
        lock (gate)
            changed |= values.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (gate)
            (values, changed) = ([], true);
    }

    /// <summary>Starts writing what has changed. The task tells whether everything set so far is on disk.</summary>
    public static Task<bool> Save()
    {
        lock (gate)
        {
            if (!changed || path is not { } file)
                return lastWrite;
            changed = false;
            Dictionary<string, string> snapshot = new(values);
            return lastWrite = lastWrite.ContinueWith(_ => Write(file, snapshot), TaskScheduler.Default);
        }
    }

    /// <summary>Writes and waits.</summary>
    public static bool SaveNow() => Save().Result;

    static string? Read(string key)
    {
        lock (gate)
            return values.GetValueOrDefault(key);
    }

    /// <summary>
    /// The file's bytes, as the serializer writes them, into a buffer kept from one write to the next; writes follow
    /// one another, so one at a time uses it. The store holds hundreds of kilobytes, such as a cached story, and is
    /// written at every autosave: serialized whole, each write left megabytes of garbage, among them a buffer six
    /// times the longest value's length to escape it in. Long values are escaped a piece at a time instead.
    /// </summary>
    internal static ReadOnlySpan<byte> Serialized(Dictionary<string, string> snapshot)
    {
        written.ResetWrittenCount();
        if (writer is null)
            writer = new(written);
        else
            writer.Reset(written);
        writer.WriteStartObject();
        foreach (var (key, value) in snapshot)
        {
            writer.WritePropertyName(key);
            var rest = value.AsSpan();
            while (rest.Length > EscapedAtOnce)
            {
                // A pair of surrogates is escaped together.
                var piece = char.IsHighSurrogate(rest[EscapedAtOnce - 1]) ? EscapedAtOnce - 1 : EscapedAtOnce;
                writer.WriteStringValueSegment(rest[..piece], isFinalSegment: false);
                rest = rest[piece..];
            }
            writer.WriteStringValueSegment(rest, isFinalSegment: true);
        }
        writer.WriteEndObject();
        writer.Flush();
        return written.WrittenSpan;
    }

    static bool Write(string file, Dictionary<string, string> snapshot)
    {
        try
        {
            AtomicFile.Write(file, Serialized(snapshot), flushToDisk: !Engine.IsHeadless);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            lock (gate)
                changed = true;
            Log.Error($"Could not write {file}: {error.Message}");
            MainThread.Post(() => WriteFailed?.Invoke(error));
            return false;
        }
    }
}

/// <summary>
/// The store's file, described when the game is built: the launch reads it first of all, before it has worked out by
/// reflection how to read anything. The bytes read and written are those that the reflection reads and writes.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
sealed partial class PrefsFile : JsonSerializerContext;
