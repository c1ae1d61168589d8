/*
 * Serves canned replies over real HTTP on a free loopback port, so that tests can run networking
 * code without leaving the machine. The constructor starts listening and launches the accept loop;
 * each accepted request runs on its own task, which reads the body, records the request and only
 * then looks up the reply by path. Replies can be added or replaced while the server runs, because
 * the table is locked for writing and reading, and a path with no reply gets a 404. Dispose
 * cancels the token before closing the listener, which lets the loop and delayed replies end
 * quietly.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrum.Tests;

/// <summary>An HTTP server on 127.0.0.1 that answers each path as told and records what it was sent.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();
    readonly Dictionary<string, Reply> answers = [];

    public LoopbackServer()
    {
        // Port 0 makes the system choose a free port, but the listener's prefix needs a real
        // number. The probe is stopped first so that the listener can take the port it held.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Address = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(Address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Address { get; }
    public List<Received> Requests { get; } = [];

    public string Answer(string path, int status, string body, string contentType = "text/plain", int delayMs = 0)
    {
        lock (answers)
            answers[path] = new Reply(status, Encoding.UTF8.GetBytes(body), contentType, delayMs);
        // Address already ends in a slash, so "/remote" loses its own before joining. The table
        // key keeps it and must start with "/", as AbsolutePath does.
        return Address + path.TrimStart('/');
    }

    public string Answer(string path, byte[] body, string contentType)
    {
        lock (answers)
            answers[path] = new Reply(200, body, contentType, 0);
        return Address + path.TrimStart('/');
    }

    /// <summary>Promises more than it sends, then drops the connection, as a line that fails part-way.</summary>
    public string AnswerCut(string path, byte[] body, int promisedLength)
    {
        lock (answers)
            answers[path] = new Reply(200, body, "application/octet-stream", 0, promisedLength);
        return Address + path.TrimStart('/');
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Respond(context));
        }
    }

    async Task Respond(HttpListenerContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        await request.InputStream.CopyToAsync(body);
        lock (Requests)
            Requests.Add(
                new(
                    request.HttpMethod,
                    request.RawUrl ?? "",
                    request.ContentType,
                    request.ContentLength64,
                    body.ToArray()
                )
            );
        Reply? answer;
        // AbsolutePath leaves out the query, so "/a?x=1" gets the reply for "/a", while the
        // recorded RawUrl keeps the query.
        lock (answers)
            answers.TryGetValue(request.Url!.AbsolutePath, out answer);
        answer ??= new Reply(404, "missing"u8.ToArray(), "text/plain", 0);
        try
        {
            if (answer.DelayMs > 0)
                await Task.Delay(answer.DelayMs, stop.Token);
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = answer.ContentType;
            context.Response.ContentLength64 = answer.PromisedLength ?? answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body);
            if (answer.PromisedLength is not null)
            {
                // The flush pushes out the bytes written so far before Abort drops the connection;
                // Close would instead try to finish the reply normally.
                await context.Response.OutputStream.FlushAsync();
                context.Response.Abort();
            }
            else
                context.Response.Close();
        }
        catch (Exception) when (stop.IsCancellationRequested) { }
        catch (HttpListenerException) { }
    }

    public sealed record Received(string Method, string Url, string? ContentType, long ContentLength, byte[] Body);

    sealed record Reply(int Status, byte[] Body, string ContentType, int DelayMs, int? PromisedLength = null);
}
