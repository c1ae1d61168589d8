/*
 * Carries a started FileDownloadRequest through to its end. CreateRequest gives it a cancellation
 * source and queues Transfer, which blocks a pool thread until the client's download finishes.
 * Complete then turns the returned error or cancellation into one call on the request, which
 * stores the outcome and raises the events.
 */
namespace Kestrum.Web;

public sealed partial class FileDownloadRequest
{
    /// <summary>
    /// Runs downloads on the thread pool, each waiting in half-second steps for its end. A stalled transfer is ended by
    /// the client's own time-out on every read.
    /// </summary>
    public static class FileDownloadProcessor
    {
        const int WaitStep = 500;

        public static void CreateRequest(object request)
        {
            if (request is not FileDownloadRequest download)
                throw new ArgumentException("Given data has to be object type of FileDownloadRequest.");
            // Set before the task is queued, because Transfer reads the token from it and
            // CancelDownload signals through it.
            download.cancel = new CancellationTokenSource();
            // The task is not awaited; the caller learns the outcome from the request's events and
            // properties.
            _ = Task.Run(() => Transfer(download));
        }

        static void Transfer(FileDownloadRequest request)
        {
            var client = request.webClient;
            try
            {
                var transfer = client.DownloadFileAsync(
                    request.fileUrl,
                    request.destinationPath,
                    request.ReportProgress,
                    request.cancel!.Token
                );
                // Wait returns false after each step that passes without an end, and true once the
                // task has completed.
                while (!transfer.Wait(WaitStep)) { }
                Complete(request, transfer.Result);
            }
            catch (IOException error) when (DiskSpace.IsFull(error))
            {
                request.FailOnFullDisk();
            }
            catch (IOException error)
            {
                request.FailRequest(
                    $"Unhandled IO exception during file download.\n{error.Message} ",
                    (int)FileDownloaderStatusCode.FileSaveFailed
                );
            }
            catch (Exception error)
            {
                request.FailRequest(
                    $"Unhandled exception during file download.\n{error.Message} ",
                    (int)FileDownloaderStatusCode.FileSaveFailed
                );
            }
        }

        /// <summary>
        /// The cases are tried from top to bottom, so the specific errors must stay above the
        /// general one.
        /// </summary>
        static void Complete(FileDownloadRequest request, (Exception? Error, bool Cancelled) end)
        {
            switch (end)
            {
                // Left to the general case, a time-out before any answer would take the client's
                // fallback status 400 and be reported as BadWebRequest.
                case { Error: TimeoutException }:
                    request.FailRequest("Request timed out.", (int)FileDownloaderStatusCode.Timeout);
                    break;
                // A full disk is an IOException too, so it has to be tested before the plain save
                // failure.
                case { Error: { } error } when DiskSpace.IsFull(error):
                    request.FailOnFullDisk();
                    break;
                // The line failing part-way also reads as an I/O error; only the file's own counts as a save failure.
                case { Error: IOException error } when error is not HttpIOException:
                    request.FailRequest(
                        $"Unhandled IO exception during file download.\n{error.Message} ",
                        (int)FileDownloaderStatusCode.FileSaveFailed
                    );
                    break;
                // The code comes from the HTTP status: 404 gives BadWebRequest and 503 gives
                // ServerError. A connection that failed without any status counts as 400.
                case { Error: { } error }:
                    request.FailRequest(
                        error.Message,
                        (int)FileDownloaderStatusCodeExtensions.AnalyzeHttpStatusCode(request.webClient.StatusCode)
                    );
                    break;
                case { Cancelled: true }:
                    request.FailRequest(
                        "Request has been cancelled.",
                        (int)FileDownloaderStatusCode.WebRequestCanceled
                    );
                    break;
                // Neither an error nor a cancellation: the file is in place.
                default:
                    request.Succeed();
                    break;
            }
        }
    }
}
