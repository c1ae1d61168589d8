namespace Solvane;

/// <summary>Where an event's own pictures are fetched: a template's path below the event asset location, and nowhere else.</summary>
public static class EventPictures
{
    /// <summary>The address of a path, or empty for a path that would leave the asset folder: the built-in picture is shown.</summary>
    public static string Address(string path)
    {
        var location = BundleManager.GlobalEventAssetsURL_S3() ?? "";
        if (
            location == ""
            || path.Contains("..", StringComparison.Ordinal)
            || path.Contains(':', StringComparison.Ordinal)
            || path.Contains('\\', StringComparison.Ordinal)
            || path.StartsWith('/')
            || path.Contains("//", StringComparison.Ordinal)
            || path.Any(char.IsControl)
        )
        {
            Log.Info($"The event picture '{path}' lies outside the event pictures; the built-in one is shown.");
            return "";
        }
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", location, path);
    }
}
