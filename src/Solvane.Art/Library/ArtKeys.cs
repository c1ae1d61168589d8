namespace Solvane.Art;

/// <summary>The looks that a model can be asked for, besides the plain one, "".</summary>
public static class ArtVariant
{
    public const string Working = "working",
        Locked = "locked",
        Building = "building",
        Wrapped = "wrapped",
        Dead = "dead",
        // A room's staff member pausing between guests; only the room's figures have it.
        Resting = "resting";
    const string StagePrefix = "stage";

    /// <summary>A step of growth or a size, from 0. One past a model's last stage shows that last stage.</summary>
    public static string Stage(int stage) => $"{StagePrefix}{Math.Max(0, stage)}";

    internal static string[] Stages(int count) => [.. Enumerable.Range(0, count).Select(Stage)];

    internal static int? StageOf(string? variant) =>
        variant?.StartsWith(StagePrefix, StringComparison.Ordinal) == true
        && int.TryParse(variant.AsSpan(StagePrefix.Length), out var stage)
            ? stage
            : null;
}

/// <summary>Keys that are put together rather than taken from the catalogue.</summary>
public static class ArtKeys
{
    public static string Site(int tilesX, int tilesY) => $"site_{tilesX}x{tilesY}";

    public static string Wrap(int tilesX, int tilesY) => $"wrap_{tilesX}x{tilesY}";

    /// <summary>One growing plant of a crop, by the art key of the item that it yields.</summary>
    public static string Crop(string item) => $"crop_{item}";
}
