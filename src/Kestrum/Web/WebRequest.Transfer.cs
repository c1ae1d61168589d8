/*
 * Builds the HttpRequestMessage for a request and carries it through HttpClient on the thread
 * pool. Send calls CreateMessage, then hands the message to RequestProcessor.CreateRequest, which
 * sets up the cancellation source and starts Exchange. Exchange turns status, body, headers and
 * caught exceptions into a WebResponse and passes it to Finish, which raises the events. The abort
 * and aborted fields let Abort reach a running exchange.
 */
using System.Globalization;
using System.Net.Http.Headers;

namespace Kestrum.Web;

public sealed partial class WebRequest
{
    CancellationTokenSource? abort;
    /// <summary>
    /// Written by the thread that calls Abort and read by Exchange on a pool thread, hence
    /// volatile.
    /// </summary>
    volatile bool aborted;
    Dictionary<string, string>? responseHeaders;

    static bool IsTransferFailure(Exception error) => error is HttpRequestException or UriFormatException;

    HttpRequestMessage CreateMessage()
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), new Uri(FullUrl, UriKind.Absolute));
        if (Payload.BinaryData is { } body)
        {
            message.Content = new ByteArrayContent(body);
            message.Content.Headers.ContentLength = body.Length;
        }
        if (!string.IsNullOrEmpty(ContentType))
        {
            // Content headers hang on a content object, so a request without a body gets an empty
            // one to carry its type.
            message.Content ??= new ByteArrayContent([]);
            message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(ContentType);
        }
        // Runs after the ContentType property is applied, so a custom Content-Type replaces it;
        // the lookup in HeaderProperties ignores case.
        foreach (var (name, value) in customHeaders)
            if (HeaderProperties.ContainsKey(name))
                ApplyRestricted(message, name, value);
            else
                message.Headers.TryAddWithoutValidation(name, value);
        if (!string.IsNullOrEmpty(Authorization))
            message.Headers.TryAddWithoutValidation("Authorization", Authorization);
        return message;
    }

    /// <summary>A restricted header goes through the client's own setting, its value parsed by that setting's type.</summary>
    static void ApplyRestricted(HttpRequestMessage message, string name, string value)
    {
        var headers = message.Headers;
        switch (HeaderProperties[name])
        {
            case "Date":
                headers.Date = DateTimeOffset.Parse(value, CultureInfo.InvariantCulture);
                break;
            case "IfModifiedSince":
                headers.IfModifiedSince = DateTimeOffset.Parse(value, CultureInfo.InvariantCulture);
                break;
            case "KeepAlive":
                // The setting is the inverse of the header: true gives ConnectionClose = false.
                headers.ConnectionClose = !bool.Parse(value);
                break;
            case "ContentLength":
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.ContentLength = long.Parse(value, CultureInfo.InvariantCulture);
                break;
            case "ContentType":
                message.Content ??= new ByteArrayContent([]);
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                break;
            case "Referer":
                headers.Referrer = new Uri(value, UriKind.RelativeOrAbsolute);
                break;
            case "Host":
                headers.Host = value;
                break;
            default:
                // Removing first makes the value replace an earlier one instead of joining it, as
                // when Accept and accept are both in customHeaders.
                headers.Remove(name);
                headers.TryAddWithoutValidation(name, value);
                break;
        }
    }

    /// <summary>Runs exchanges on the thread pool.</summary>
    public static class RequestProcessor
    {
        /// <summary>
        /// A handler's decompression setting cannot change once it has sent a request, so each
        /// choice has its own shared client.
        /// </summary>
        static readonly HttpClient plain = CreateClient(false);
        static readonly HttpClient decompressing = CreateClient(true);

        /// <summary>Makes sure the one-time set-up has run.</summary>
        public static void Init() { }

        public static void CreateRequest(object request, HttpRequestMessage message)
        {
            if (request is not WebRequest web)
            {
                Log.Error("The data used for starting a thread is not of type 'ResponseThreadData'.");
                return;
            }
            // Zero or a negative Timeout means no time limit; Abort can still cancel.
            web.abort = web.Timeout > 0 ? new CancellationTokenSource(web.Timeout) : new CancellationTokenSource();
            var client = web.AutomaticDecompression ? decompressing : plain;
            _ = Task.Run(() => Exchange(web, client, message));
        }

        static async Task Exchange(WebRequest request, HttpClient client, HttpRequestMessage message)
        {
            var response = new WebResponse();
            HttpResponseMessage? answer = null;
            var token = request.abort!.Token;
            try
            {
                // Returns once the headers are in; the body is read below under the same token, so
                // Timeout covers both.
                answer = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token);
                response.success = answer.IsSuccessStatusCode;
                if (!response.success)
                    response.message =
                        $"Response status code does not indicate success: {(int)answer.StatusCode} ({answer.ReasonPhrase}).";
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
            {
                // Abort and an expired Timeout both surface as OperationCanceledException; the
                // aborted flag tells them apart.
                response.message = error switch
                {
                    OperationCanceledException when request.aborted => "The request was aborted.",
                    OperationCanceledException => "The request timed out.",
                    _ => error.Message,
                };
            }
            catch (Exception error)
            {
                // The response keeps success false and a null message, and control still goes on
                // to Finish, so the events are raised.
                Log.ErrorFormat("Unhandled exception with request ({0})\n{1}", error.GetType(), error.Message);
            }
            if (answer is not null)
            {
                // An error status such as 404 has its body read too. If reading breaks off, the
                // exchange ends as failed, though code keeps the status received.
                try
                {
                    response.Text = await answer.Content.ReadAsStringAsync(token);
                }
                catch (Exception error)
                    when (error is HttpRequestException or OperationCanceledException or IOException)
                {
                    (response.success, response.message) = (false, error.Message);
                }
                response.code = (int)answer.StatusCode;
                request.responseHeaders = ReadHeaders(answer);
                answer.Dispose();
            }
            message.Dispose();
            request.Finish(response);
        }

        internal static Dictionary<string, string> ReadHeaders(HttpResponseMessage answer)
        {
            // Response and content headers share one case-insensitive map; several values under
            // one name are joined with commas.
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
                headers[name] = string.Join(", ", values);
            return headers;
        }

        static HttpClient CreateClient(bool decompress) =>
            new(
                new SocketsHttpHandler
                {
                    AutomaticDecompression = decompress
                        ? System.Net.DecompressionMethods.GZip | System.Net.DecompressionMethods.Deflate
                        : System.Net.DecompressionMethods.None,
                }
            )
            {
                // Each request's token keeps the time; HttpClient's own default limit would cut
                // off a longer Timeout.
                Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            };
    }
}
