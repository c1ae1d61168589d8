/*
 * Holds what a caller sets on a request, starts it and publishes its result. Send builds the
 * message and passes it to RequestProcessor, whose exchange comes back through Finish with a
 * WebResponse; an address that cannot be parsed goes to Finish directly. Finish stores Response,
 * then raises Succeeded or Failed, then Executed, then runs the callback given to Send. Address,
 * method, payload and headers are read during Send, so set them before it.
 */
namespace Kestrum.Web;

/// <summary>One HTTP exchange whose answer is read as text. Sent once; never retried.</summary>
public sealed partial class WebRequest
{
    public const int DefaultTimeout = 10000;

    /// <summary>
    /// Copied into DispatchEventsInMainThread as each request is constructed, so a change leaves
    /// existing requests as they are.
    /// </summary>
    public static bool DispatchEventsToMainThreadByDefault { get; set; }

    /// <summary>
    /// Must stay above HeaderProperties: static initializers run in textual order, and that one
    /// reads this array.
    /// </summary>
    public static readonly string[] RestrictedHeaders =
    [
        "Accept",
        "Connection",
        "Content-Length",
        "Content-Type",
        "Date",
        "Expect",
        "Host",
        "If-Modified-Since",
        "Keep-Alive",
        "Proxy-Connection",
        "Range",
        "Referer",
        "Transfer-Encoding",
        "User-Agent",
    ];

    /// <summary>Each restricted header and the name of the client's own setting for it.</summary>
    public static readonly IReadOnlyDictionary<string, string> HeaderProperties = RestrictedHeaders.ToDictionary(
        name => name,
        name => name.Replace("-", ""),
        StringComparer.OrdinalIgnoreCase
    );

    public string Url;
    readonly Dictionary<string, string> customHeaders = [];
    Action<WebRequest>? sendCallback;

    public WebRequest(string url)
        : this(url, new UrlEncodedPayload()) { }

    public WebRequest(string url, IWebRequestPayload payload)
    {
        Url = url;
        Payload = payload;
        ContentType = payload.ContentType;
        Method = payload.DefaultMethod;
    }

    public string ContentType { get; set; }
    public string Method { get; set; }

    /// <summary>Milliseconds.</summary>
    public int Timeout { get; set; } = DefaultTimeout;
    public string? Authorization { get; set; }
    public bool DispatchEventsInMainThread { get; set; } = DispatchEventsToMainThreadByDefault;
    public IWebRequestPayload Payload { get; }
    public WebResponse? Response { get; private set; }
    public bool Sent { get; private set; }
    public bool AutomaticDecompression { get; set; }

    public event Action? Succeeded;
    public event Action? Failed;
    public event Action? Executed;

    /// <summary>
    /// With AttachToUri the payload text follows Url directly; no separator is added here.
    /// </summary>
    public string FullUrl => Payload.AttachToUri ? Url + Payload.Payload : Url;
    public bool HasResponse => Response is not null;

    public void SetRequestHeader(string name, string value) => customHeaders[name] = value;

    /// <summary>A header of the answer; nothing before the request was sent or when the answer lacks it.</summary>
    public string? GetResponseHeader(string name) =>
        Sent && responseHeaders is { } headers && headers.TryGetValue(name, out var value) ? value : null;

    public void Send() => Send(null);

    public void Send(Action<WebRequest>? callback)
    {
        sendCallback = callback;
        Sent = true;
        HttpRequestMessage message;
        try
        {
            message = CreateMessage();
        }
        catch (Exception error) when (IsTransferFailure(error))
        {
            // No exchange starts, so the events are raised on the caller's thread before Send
            // returns, whatever DispatchEventsInMainThread says.
            Finish(new WebResponse { success = false, message = error.Message }, dispatch: false);
            return;
        }
        RequestProcessor.CreateRequest(this, message);
    }

    /// <summary>Stops the exchange if it is under way; it then ends as failed.</summary>
    public void Abort()
    {
        // Set before Cancel, so that Exchange, woken by the cancellation, already sees it and
        // reports an abort rather than a timeout.
        aborted = true;
        abort?.Cancel();
    }

    void Finish(WebResponse response, bool dispatch = true)
    {
        Response = response;
        void Raise()
        {
            if (response.success)
                Succeeded?.Invoke();
            else
                Failed?.Invoke();
            Executed?.Invoke();
            // Taking the callback and clearing it in one step lets each one run at most once.
            var callback = Interlocked.Exchange(ref sendCallback, null);
            callback?.Invoke(this);
        }
        if (dispatch)
            WebDispatch.Raise(DispatchEventsInMainThread, Raise);
        else
            Raise();
    }
}
