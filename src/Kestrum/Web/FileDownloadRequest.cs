/*
 * Holds one download's settings, state and events. StartDownload checks the target, creates its
 * folder and hands over to FileDownloadProcessor, which calls back into ReportProgress and finally
 * Succeed or FailRequest. Those two compete for a single completion flag, so the first to arrive
 * decides the outcome. Events go through WebDispatch with the request's own dispatch setting, so
 * handlers should be attached before StartDownload.
 */
using Kestrum.Utility;

namespace Kestrum.Web;

/// <summary>Downloads one address into a file on a pool thread. Completes once; <see cref="Executed"/> is always last.</summary>
public sealed partial class FileDownloadRequest
{
    /// <summary>
    /// Copied into each request when it is constructed; a later change leaves existing requests
    /// alone.
    /// </summary>
    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    public readonly string fileUrl;
    public readonly string destinationPath;
    readonly CoreWebClient webClient = new();
    CancellationTokenSource? cancel;
    /// <summary>
    /// 0 while open, 1 once an outcome is taken; changed only through Interlocked.Exchange.
    /// </summary>
    int completion;
    /// <summary>
    /// Lies outside the range of real progress, so a first report of 0 still gets through.
    /// </summary>
    float lastReportedProgress = -1;

    public FileDownloadRequest(string url, string destinationPath, int timeout = 0)
    {
        fileUrl = url;
        // Resolved now, so a later change of the current directory doesn't move the target.
        this.destinationPath = Path.GetFullPath(destinationPath);
        // The client ignores values below 1, so the default 0 leaves its 60000 milliseconds in
        // force.
        webClient.Timeout = timeout;
    }

    /// <summary>A download to a path inside one of the application's folders.</summary>
    public FileDownloadRequest(string url, string destinationPath, TargetDirectory baseDirectory, int timeout = 0)
        : this(url, FileUtility.GetGlobalPathToFile(destinationPath, baseDirectory), timeout) { }

    /// <summary>A download into one of the application's folders, named after the address's last segment.</summary>
    public FileDownloadRequest(string url, TargetDirectory baseDirectory, int timeout = 0)
        : this(url, FileNameOf(url), baseDirectory, timeout) { }

    public event Action<float>? DownloadProgressChangedTo;
    public event Action? DownloadProgressChanged;
    public event Action? Succeded;
    public event Action? Failed;
    public event Action? Executed;

    public float DownloadProgress { get; private set; }
    public bool OverwriteIfExists { get; set; }
    public bool Completed { get; private set; }
    public string? Error { get; private set; }
    public int StatusCode { get; private set; }
    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;
    public CoreWebClient WebClient => webClient;

    /// <summary>The last segment of an address, as a file name.</summary>
    public static string FileNameOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? Path.GetFileName(uri.AbsolutePath) : Path.GetFileName(url);

    public void StartDownload()
    {
        if (!OverwriteIfExists && File.Exists(destinationPath))
        {
            // An existing file ends the request as a failure with events, not with an exception.
            FailRequest(
                $"Destination target file ({destinationPath}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.",
                (int)FileDownloaderStatusCode.FileAlreadyExist
            );
            return;
        }
        try
        {
            // File.Create doesn't make missing folders, so they must exist before the transfer
            // begins.
            Directory.CreateDirectory(Path.GetDirectoryName(destinationPath)!);
            FileDownloadProcessor.CreateRequest(this);
        }
        catch (IOException error) when (DiskSpace.IsFull(error))
        {
            FailOnFullDisk();
        }
    }

    /// <summary>
    /// Does nothing before the download has started. Afterwards it only signals; the failure is
    /// reported when the transfer has stopped.
    /// </summary>
    public void CancelDownload() => cancel?.Cancel();

    public void FailRequest(string? message, int code)
    {
        // The exchange returns the old value, so just one caller sees 0 and goes on, even when two
        // threads arrive together.
        if (Interlocked.Exchange(ref completion, 1) != 0)
            return;
        Error = message;
        // Code 0 is Success, so a failure given without a code is stored as UnknownError.
        StatusCode = code == 0 ? (int)FileDownloaderStatusCode.UnknownError : code;
        Completed = true;
        // Raised after the state is set, so handlers read the final values. One action holds both
        // events, which keeps Executed behind Failed.
        Raise(() =>
        {
            Failed?.Invoke();
            Executed?.Invoke();
        });
    }

    void Succeed()
    {
        if (Interlocked.Exchange(ref completion, 1) != 0)
            return;
        Completed = true;
        StatusCode = (int)FileDownloaderStatusCode.Success;
        Raise(() =>
        {
            Succeded?.Invoke();
            Executed?.Invoke();
        });
    }

    void ReportProgress(int percent)
    {
        var progress = percent / 100f;
        if (progress == lastReportedProgress)
            return;
        lastReportedProgress = progress;
        // The property is set inside the action, so it changes together with the events. The
        // captured local keeps each report's own value even if a newer one has arrived since.
        Raise(() =>
        {
            DownloadProgress = progress;
            DownloadProgressChanged?.Invoke();
            DownloadProgressChangedTo?.Invoke(progress);
        });
    }

    void FailOnFullDisk()
    {
        Log.Error("Can't start download, because disk is full");
        FailRequest("There is no space on the disk to download the file", (int)FileDownloaderStatusCode.NoSpaceOnDisk);
    }

    /// <summary>
    /// Reads the setting at every raise, so a change applies to the events that follow.
    /// </summary>
    void Raise(Action raise) => WebDispatch.Raise(DispatchEventsInMainThread, raise);
}
