namespace Solvane;

/// <summary>The player's segment for choosing templates, as the remote configuration names it.</summary>
public static class GlobalEventSegmentConfig
{
    public static GlobalEventSegmentConfigValue? globalEventSegmentValues;

    /// <summary>Takes the segment from the remote parameters; a failure keeps the segment known before.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            globalEventSegmentValues = GlobalEventSegmentConfigValue.Parse(parameters);
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException)
        {
            Log.Info(error.Message);
        }
    }
}

public sealed class GlobalEventSegmentConfigValue
{
    public const string SEGMENT_PARAMETER = "globalEventSegmentCode";

    public string SegmentName = "";

    public static GlobalEventSegmentConfigValue Parse(IReadOnlyDictionary<string, object?> parameters) =>
        new()
        {
            SegmentName = parameters.TryGetValue(SEGMENT_PARAMETER, out var name)
                ? $"{name}"
                : throw new KeyNotFoundException($"The remote configuration has no {SEGMENT_PARAMETER}."),
        };
}
