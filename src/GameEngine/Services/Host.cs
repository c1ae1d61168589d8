namespace GameEngine;

/// <summary>What the program around the engine provides. The defaults suit a run without a window.</summary>
public static class Host
{
    /// <summary>The player's own files.</summary>
    public static string DataFolder { get; set; } =
        Path.Combine(Path.GetTempPath(), $"engine-data-{Environment.ProcessId}");

    /// <summary>Files that can be made again.</summary>
    public static string CacheFolder { get; set; } = Path.Combine(Path.GetTempPath(), "engine-cache");

    /// <summary>The player's own culture; the game itself runs under the invariant one.</summary>
    public static System.Globalization.CultureInfo SystemCulture { get; set; } =
        System.Globalization.CultureInfo.CurrentUICulture;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static IHostWindow Window { get; set; } = new NoWindow();

    /// <summary>
    /// Hands back to the system the memory that the process's C library keeps after pictures are freed, where it keeps
    /// it; run off the main thread, a moment after a scene's pictures were given back. Null where there is nothing to do.
    /// </summary>
    public static Action? GiveBackFreedMemory { get; set; }

    /// <summary>
    /// Opens an absolute http or https address in the browser; anything else is refused. When no browser can be
    /// started, <paramref name="couldNotOpen"/> runs on the main thread, maybe a moment later.
    /// </summary>
    public static bool OpenUrl(string? address, Action? couldNotOpen = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open \"{address}\": it is not a web address.");
            return false;
        }
        Window.OpenUrl(uri, () =>
        {
            Log.Info($"No browser could be started for {uri}.");
            couldNotOpen?.Invoke();
        });
        return true;
    }
}

public interface IHostWindow
{
    string Clipboard { get; set; }

    /// <summary>Starts typed and composed input for a field at a screen rectangle, or with null ends it.</summary>
    void SetTextInput(Rect? field);

    /// <summary>Starts the system's browser on a web address; <paramref name="couldNotOpen"/> runs on the main thread when none starts.</summary>
    void OpenUrl(Uri address, Action couldNotOpen);
}

public sealed class NoWindow : IHostWindow
{
    public string Clipboard { get; set; } = "";
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether a browser is there to open the addresses.</summary>
    public bool HasBrowser { get; set; } = true;

    public void SetTextInput(Rect? field) { }

    public void OpenUrl(Uri address, Action couldNotOpen)
    {
        if (HasBrowser)
            OpenedUrls.Add(address);
        else
            couldNotOpen();
    }
}
