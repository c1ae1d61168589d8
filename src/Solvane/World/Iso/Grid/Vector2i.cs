using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A tile coordinate. Saves hold it as "(x,y)", content files as [x, y].</summary>
[JsonConverter(typeof(Converter))]
public record struct Vector2i(int x, int y)
{
    public int x = x;
    public int y = y;

    /// <summary>No tile.</summary>
    public static readonly Vector2i empty = new(-1, -1);
    public static readonly Vector2i zero = new(0, 0);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    public static Vector2i operator -(Vector2i a, Vector2i b) => new(a.x - b.x, a.y - b.y);

    public static float HowFar(Vector2i a, Vector2i b)
    {
        int dx = a.x - b.x,
            dy = a.y - b.y;
        return (float)Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The centre of the tile on the ground.</summary>
    public readonly Vector3 ToWorld() => new(x, 0, y);

    public static Vector2i Parse(string text)
    {
        var parts = text[1..^1].Split(',', ' ');
        return new(
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            int.Parse(parts[1], CultureInfo.InvariantCulture)
        );
    }

    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x},{y})");

    /// <summary>Each tile of a grid its own code, as near as may be: sets and tables of tiles stay quick.</summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    internal sealed class Converter : JsonConverter<Vector2i>
    {
        public override Vector2i Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<int[]>(ref reader, options) is [var x, var y]
                ? new(x, y)
                : throw new JsonException("A tile is written as [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2i value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize<int[]>(writer, [value.x, value.y], options);
    }
}
