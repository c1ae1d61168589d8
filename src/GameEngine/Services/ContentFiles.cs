using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace GameEngine;

/// <summary>Authored data that cannot be used; it stops the start.</summary>
public sealed class ContentException(string file, string entry, string reason, Exception? cause = null)
    : Exception($"{file}: {entry}: {reason}", cause);

/// <summary>The built-in resources: files under the content folder, named by relative path.</summary>
public static class ContentFiles
{
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Fields and properties in any letter case, enumerations by name; a member that no class has is an error.</summary>
    public static JsonSerializerOptions Json { get; } =
        new()
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Converters =
            {
                new JsonStringEnumConverter(),
                new NumberList<Vector2Int>(2, n => new((int)n[0], (int)n[1]), v => [v.X, v.Y]),
                new NumberList<Vector2>(2, n => new(n[0], n[1]), v => [v.X, v.Y]),
                new NumberList<Vector3>(3, n => new(n[0], n[1], n[2]), v => [v.X, v.Y, v.Z]),
                new NumberList<Rect>(4, n => new(n[0], n[1], n[2], n[3]), r => [r.X, r.Y, r.Width, r.Height]),
            },
        };

    /// <summary>
    /// Reads and writes the enumeration by name as <see cref="Json"/> does, with its reading code made when the game is
    /// built: asked for by reflection, the runtime would compile that code for each enumeration at its first read. Has
    /// to come before the first read; after it, the enumeration is simply read as before.
    /// </summary>
    public static void Precompile<T>()
        where T : struct, Enum
    {
        if (!Json.IsReadOnly)
            Json.Converters.Insert(0, new JsonStringEnumConverter<T>());
    }

    public static string PathOf(string file) => Path.Combine(Folder, file);

    public static bool Exists(string file) => File.Exists(PathOf(file));

    public static byte[] ReadBytes(string file) => File.ReadAllBytes(Existing(file));

    public static string ReadText(string file) => File.ReadAllText(Existing(file));

    /// <summary>The relative paths of a folder's files, in ordinal order.</summary>
    public static List<string> List(string folder, string pattern = "*.json") =>
        Directory.Exists(PathOf(folder))
            ?
            [
                .. Directory
                    .GetFiles(PathOf(folder), pattern)
                    .Select(path => $"{folder}/{Path.GetFileName(path)}")
                    .Order(StringComparer.Ordinal),
            ]
            : [];

    public static T Load<T>(string file) => Load(file, bytes => JsonSerializer.Deserialize<T>(bytes, Json));

    /// <summary>
    /// As <see cref="Load{T}(string)"/>, with a description of <typeparamref name="T"/> made when the game was built
    /// instead of by reflection at the first read; <paramref name="type"/> must come from options made from
    /// <see cref="Json"/>.
    /// </summary>
    public static T Load<T>(string file, JsonTypeInfo<T> type) =>
        Load(file, bytes => JsonSerializer.Deserialize(bytes, type));

    static T Load<T>(string file, Func<byte[], T?> read)
    {
        try
        {
            return read(ReadBytes(file)) ?? throw new JsonException("The file holds nothing.");
        }
        catch (JsonException error)
        {
            throw new ContentException(file, $"{error.Path} (line {error.LineNumber + 1})", error.Message, error);
        }
    }

    static string Existing(string file) =>
        Exists(file) ? PathOf(file) : throw new ContentException(file, "file", "It is missing.");

    /// <summary>Vectors and rectangles are written as short lists: [89, 83].</summary>
    sealed class NumberList<T>(int length, Func<float[], T> read, Func<T, float[]> write) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader) is { } numbers && numbers.Length == length
                ? read(numbers)
                : throw new JsonException($"Expected a list of {length} numbers.");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, write(value));
    }
}
