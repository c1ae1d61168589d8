using System.Text.Json;

namespace GameEngine;

/// <summary>
/// Where the desktop window stood, how big it was when not maximised, and whether it was maximised: kept in the data
/// folder when the game ends, so that the next start opens the window as it was left. Sizes are the desktop's points.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized)
{
    public const string FileName = "window.json";

    /// <summary>The placement a file holds, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Read(string path)
    {
        try
        {
            return File.Exists(path)
                ? JsonSerializer.Deserialize<WindowPlacement>(File.ReadAllBytes(path))
                    is { Width: > 0, Height: > 0 } read
                    ? read
                    : null
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Info($"The window's last place is not known ({error.Message}); it opens at its first size.");
            return null;
        }
    }

    /// <summary>Writes the placement; a failure costs only the window's place at the next start.</summary>
    public void Write(string path)
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this), flushToDisk: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info($"The window's place could not be kept: {error.Message}");
        }
    }

    /// <summary>
    /// The same window within a screen's usable area: made no larger than the area (nor smaller than the least size
    /// the window allows), then moved the least needed for all of it to lie inside.
    /// </summary>
    public WindowPlacement FitInto(Rect area, int minWidth, int minHeight)
    {
        var width = Math.Max(minWidth, Math.Min(Width, (int)area.Width));
        var height = Math.Max(minHeight, Math.Min(Height, (int)area.Height));
        var x = Math.Max((int)area.X, Math.Min(X, (int)area.XMax - width));
        var y = Math.Max((int)area.Y, Math.Min(Y, (int)area.YMax - height));
        return this with { X = x, Y = y, Width = width, Height = height };
    }
}
