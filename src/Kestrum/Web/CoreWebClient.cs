/*
 * Streams an HTTP answer into a temporary file beside the target and renames it once the whole
 * body has arrived. One linked token source serves as the deadline and is rearmed before every
 * read, while the caller's own token tells a cancellation from a time-out. Failures are returned
 * rather than thrown, and the status, headers and last failure stay readable on the instance
 * afterwards.
 */
namespace Kestrum.Web;

/// <summary>Downloads one address into a file, with progress. The time-out applies to the answer and to every read.</summary>
public sealed class CoreWebClient
{
    public const int DefaultTimeout = 60000;
    const int BufferSize = 81920;

    /// <summary>
    /// Shared by all instances, and HttpClient refuses a new Timeout after its first request. Its
    /// own limit is therefore off, and each download enforces its instance's time-out through a
    /// deadline token.
    /// </summary>
    static readonly HttpClient client = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    int timeout = DefaultTimeout;

    /// <summary>Milliseconds; a value below 1 is ignored.</summary>
    public int Timeout
    {
        get => timeout;
        set
        {
            if (value >= 1)
                timeout = value;
        }
    }

    public int? LastResponseStatus { get; private set; }
    public Exception? LastFailure { get; private set; }
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>The last answer's HTTP status, else that carried by the last failure, else 400.</summary>
    public int StatusCode =>
        LastResponseStatus ?? (LastFailure is HttpRequestException { StatusCode: { } status } ? (int)status : 400);

    /// <summary>Ends without an exception: with the failure, or cancelled. The file appears only when complete.</summary>
    public async Task<(Exception? Error, bool Cancelled)> DownloadFileAsync(
        string url,
        string path,
        Action<int> progress,
        CancellationToken cancel
    )
    {
        var partial = path + ".download";
        try
        {
            // Fires when the caller cancels or when the time runs out; only the caller's token
            // shows which of the two it was.
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
            deadline.CancelAfter(timeout);
            using var answer = await Wait(
                client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, deadline.Token),
                cancel
            );
            // Stored before the success check, so StatusCode can report an answer such as 404
            // after the throw below.
            LastResponseStatus = (int)answer.StatusCode;
            ResponseHeaders = WebRequest.RequestProcessor.ReadHeaders(answer);
            if (!answer.IsSuccessStatusCode)
                throw new HttpRequestException(
                    $"The remote server returned an error: ({(int)answer.StatusCode}) {answer.ReasonPhrase}.",
                    null,
                    answer.StatusCode
                );
            var length = answer.Content.Headers.ContentLength;
            // This block closes both streams before the move, which must not run while the partial
            // file is still open for writing.
            await using (var source = await answer.Content.ReadAsStreamAsync(cancel))
            await using (var target = File.Create(partial))
            {
                var buffer = new byte[BufferSize];
                long received = 0;
                // Starts below any real percentage, so the first block is reported even at 0.
                var reported = -1;
                while (true)
                {
                    // Restarts the clock for each read, so a long download may exceed the time-out
                    // in total as long as data keeps coming.
                    deadline.CancelAfter(timeout);
                    var read = await Wait(source.ReadAsync(buffer, deadline.Token).AsTask(), cancel);
                    if (read == 0)
                        break;
                    await target.WriteAsync(buffer.AsMemory(0, read), cancel);
                    received += read;
                    // With 50 of 200 bytes received this gives 25. Without a known length it stays
                    // 0, and the 100 comes after the move.
                    var percent = length > 0 ? (int)(received * 100 / length.Value) : 0;
                    if (percent != reported)
                        progress(reported = percent);
                }
            }
            File.Move(partial, path, overwrite: true);
            // A body of known length has already reported 100 in the loop; an empty or unmeasured
            // one has not.
            if (length is not > 0)
                progress(100);
            return (null, false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return (null, true);
        }
        catch (Exception error)
        {
            LastFailure = error is OperationCanceledException ? new TimeoutException("Request timed out.") : error;
            return (LastFailure, false);
        }
        finally
        {
            // After a success the partial file has been moved and there is nothing to delete;
            // after a failure or cancellation this removes the remains.
            TryDelete(partial);
        }
    }

    /// <summary>A step cancelled by its deadline, not by the caller, is a time-out.</summary>
    static async Task<T> Wait<T>(Task<T> step, CancellationToken cancel)
    {
        try
        {
            return await step;
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException("Request timed out.");
        }
    }

    /// <summary>
    /// A failed deletion is swallowed for these two exceptions, so that it doesn't replace the
    /// download's own result.
    /// </summary>
    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
