/*
 * Exercises web requests and file downloads against a loopback server whose answers each test sets
 * up first. A test starts a request, then Pump runs engine frames until a callback or the
 * Completed flag shows that it has ended; only then are the response, events and files checked.
 * Frames have to run because events can be dispatched to the main thread. Each test has its own
 * server and temporary folder, which lets some tests assert that a failed download leaves the
 * folder empty.
 */
using System.Text;
using GameEngine;
using Kestrum.Web;

namespace Kestrum.Tests;

public sealed class WebTests : IDisposable
{
    readonly LoopbackServer server = new();
    readonly string folder = Directory.CreateTempSubdirectory("web-tests-").FullName;

    public WebTests() => GameEngine.Engine.Reset();

    public void Dispose()
    {
        server.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void ParametersAreEscapedAsUriData()
    {
        var payload = UrlEncodedPayload.CreateFromDictionary(
            new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y" }
        );
        // A space becomes %20, not a plus sign, and the payload brings its own question mark, so
        // FullUrl can simply append it.
        Assert.Equal("?a=1&b=x%20y", payload.Payload);
        Assert.Equal("", UrlEncodedPayload.CreateFromDictionary(null).Payload);
        Assert.Equal("http://host/p?a=1&b=x%20y", new WebRequest("http://host/p", payload).FullUrl);
    }

    [Fact]
    public void RequestsSendWhatTheirPayloadSays()
    {
        var plain = server.Answer("/plain", 200, "hello");
        var posted = server.Answer("/post", 200, "{}");

        // The payload decides the method: none gives a GET with an empty body, a JSON payload
        // gives a POST.
        var get = SendAndWait(new WebRequest(plain));
        var json = SendAndWait(new WebRequest(posted, new JsonPayload("{\"name\":\"Zoë\"}")));

        Assert.True(get.Response!.success);
        Assert.Equal("hello", get.Response.Text);
        Assert.Equal(200, get.Response.code);
        Assert.Equal("text/plain", get.GetResponseHeader("Content-Type"));
        var sent = server.Requests.Single(request => request.Url == "/plain");
        Assert.Equal(
            ("GET", "application/x-www-form-urlencoded", 0),
            (sent.Method, sent.ContentType, sent.Body.Length)
        );
        var body = server.Requests.Single(request => request.Url == "/post");
        // The ë takes two bytes in UTF-8, so these 14 characters make 15 bytes. A length counted
        // in characters would fail here.
        var bytes = Encoding.UTF8.GetBytes("{\"name\":\"Zoë\"}");
        Assert.Equal(("POST", "application/json", bytes.Length), (body.Method, body.ContentType, body.ContentLength));
        Assert.Equal(bytes, body.Body);
    }

    [Fact]
    public void AnErrorAnswerFailsButKeepsItsBodyAndCode()
    {
        var url = server.Answer("/gone", 404, "no such page");
        var events = new List<string>();
        var request = new WebRequest(url);
        request.Succeeded += () => events.Add("succeeded");
        request.Failed += () => events.Add("failed");
        request.Executed += () => events.Add("executed");
        SendAndWait(request, () => events.Add("callback"));

        // The order matters: the outcome comes first, then Executed, then the callback passed to
        // Send. Since the callback is last, the wait cannot end before the events have been
        // raised.
        Assert.Equal(["failed", "executed", "callback"], events);
        Assert.False(request.Response!.success);
        Assert.Equal((404, "no such page"), (request.Response.code, request.Response.Text));
        Assert.Contains("404", request.Response.message);

        // An address that cannot be used ends as a failed response with code 0; it neither throws
        // nor leaves the caller waiting.
        var unreachable = SendAndWait(new WebRequest("not an address"));
        Assert.Equal((false, 0), (unreachable.Response!.success, unreachable.Response.code));
    }

    [Fact]
    public void EventsCanBeBroughtToTheMainThread()
    {
        var url = server.Answer("/main", 200, "ok");
        // Null means not yet raised, which lets the wait tell a missing event from one raised on
        // the wrong thread.
        bool? onMain = null;
        var request = new WebRequest(url) { DispatchEventsInMainThread = true };
        request.Succeeded += () => onMain = MainThread.IsCurrent;
        request.Send();
        Pump(() => onMain is not null);
        Assert.True(onMain);

        var file = Path.Combine(folder, "main.txt");
        var download = new FileDownloadRequest(url, file) { DispatchEventsInMainThread = true };
        download.Succeded += () => onMain = MainThread.IsCurrent;
        // Has to be reset before the download starts, or the wait below would end at once on the
        // value left by the first request.
        onMain = null;
        download.StartDownload();
        Pump(() => onMain is not null);
        Assert.True(onMain);
        Assert.Equal("ok", File.ReadAllText(file));
    }

    [Theory]
    [InlineData(503, FileDownloaderStatusCode.ServerError)]
    [InlineData(404, FileDownloaderStatusCode.BadWebRequest)]
    public void FailedDownloadsMapTheServersAnswer(int status, FileDownloaderStatusCode expected)
    {
        var url = server.Answer($"/status{status}", status, "nope");
        var download = Download(url, "file.bin");
        Assert.Equal((int)expected, download.StatusCode);
        // Completed means ended, not succeeded, so it is true after a failure too.
        Assert.True(download.Completed);
        Assert.False(File.Exists(Path.Combine(folder, "file.bin")));
        // The whole folder is checked, so a partial file under another name would also fail the
        // test.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void ADownloadFillsItsFileWithProgressAndRefusesToOverwrite()
    {
        // The cast wraps every 256 bytes (256 becomes 0 again), so the content is a repeating
        // pattern in which lost or shifted bytes are likely to show.
        var content = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        var url = server.Answer("/big.bin", content, "application/octet-stream");
        var progress = new List<float>();
        var download = new FileDownloadRequest(url, Path.Combine(folder, "big.bin"));
        download.DownloadProgressChangedTo += progress.Add;
        Wait(download);

        Assert.Equal((0, true), (download.StatusCode, download.Completed));
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, "big.bin")));
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy, so progress never goes backwards; equal neighbours are
        // allowed.
        Assert.Equal(progress.Order(), progress);

        var again = Download(url, "big.bin");
        Assert.Equal((int)FileDownloaderStatusCode.FileAlreadyExist, again.StatusCode);
        Assert.Equal(
            $"Destination target file ({Path.Combine(folder, "big.bin")}) exists. Set OverwriteIfExists to true, if you want to enable file overwrites.",
            again.Error
        );

        // Different content first, so that the comparison below proves the file was really
        // replaced.
        File.WriteAllText(Path.Combine(folder, "big.bin"), "old");
        var replace = new FileDownloadRequest(url, Path.Combine(folder, "big.bin")) { OverwriteIfExists = true };
        Wait(replace);
        Assert.Equal(content, File.ReadAllBytes(Path.Combine(folder, "big.bin")));
    }

    [Fact]
    public void A_line_that_fails_part_way_is_a_transfer_failure_not_a_file_that_could_not_be_saved()
    {
        // Sends 4,096 bytes after promising 100,000, so the connection ends in the middle of the
        // body. That must count as a transfer failure, not as trouble writing the file.
        var url = server.AnswerCut("/cut.bin", new byte[4096], promisedLength: 100_000);
        var download = Download(url, "cut.bin");

        Assert.True(download.Completed);
        Assert.Equal((int)FileDownloaderStatusCode.UnknownError, download.StatusCode);
        Assert.DoesNotContain("Unhandled IO exception", download.Error);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void CancellingADownloadEndsItOnce()
    {
        // The delay keeps the answer back long enough for the cancellation to come first.
        var url = server.Answer("/slow", 200, "late", delayMs: 5000);
        var ends = 0;
        var download = new FileDownloadRequest(url, Path.Combine(folder, "slow.txt"));
        // Interlocked, because the download does not ask for its events on the main thread and
        // they may come from another one.
        download.Executed += () => Interlocked.Increment(ref ends);
        download.StartDownload();
        download.CancelDownload();
        Pump(() => download.Completed);
        // Leaves a moment for a wrong second end to show itself before counting.
        Thread.Sleep(50);

        Assert.Equal((401, "Request has been cancelled."), (download.StatusCode, download.Error));
        Assert.Equal(1, ends);
        // A failure reported after the end is ignored, so Executed is not raised again.
        download.FailRequest("late", 0);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void StatusCodesHaveMessagesAndFailuresWithoutACodeAreUnknown()
    {
        // Only the 2xx code here is a success. Codes outside the usual error ranges, such as 150,
        // 301 and 600, count as bad requests.
        Assert.Equal(
            FileDownloaderStatusCode.BadWebRequest,
            FileDownloaderStatusCodeExtensions.AnalyzeHttpStatusCode(150)
        );
        Assert.Equal(FileDownloaderStatusCode.Success, FileDownloaderStatusCodeExtensions.AnalyzeHttpStatusCode(204));
        Assert.Equal(
            FileDownloaderStatusCode.BadWebRequest,
            FileDownloaderStatusCodeExtensions.AnalyzeHttpStatusCode(301)
        );
        Assert.Equal(
            FileDownloaderStatusCode.BadWebRequest,
            FileDownloaderStatusCodeExtensions.AnalyzeHttpStatusCode(600)
        );
        // A number without a message gives null rather than throwing.
        Assert.Null(((FileDownloaderStatusCode)3).GetMessage());
        Assert.Equal("Request timed out.", FileDownloaderStatusCode.Timeout.GetMessage());

        var download = new FileDownloadRequest("http://127.0.0.1/", Path.Combine(folder, "x"));
        // Code 0 is the success value, so a failure reported with it is stored as 1 instead;
        // otherwise it would look like a success.
        download.FailRequest("broken", 0);
        Assert.Equal(1, download.StatusCode);

        // Given a target directory instead of a path, the request takes the file name from the
        // address and drops the query: island.zip, without ?v=3.
        var named = new FileDownloadRequest(
            "http://127.0.0.1/packs/island.zip?v=3",
            Utility.TargetDirectory.PersistentDataPath
        );
        Assert.Equal(Path.Combine(Kestrum.Engine.Application.PersistentDataPath, "island.zip"), named.destinationPath);
    }

    FileDownloadRequest Download(string url, string name)
    {
        var download = new FileDownloadRequest(url, Path.Combine(folder, name));
        Wait(download);
        return download;
    }

    static void Wait(FileDownloadRequest download)
    {
        download.StartDownload();
        Pump(() => download.Completed);
    }

    static WebRequest SendAndWait(WebRequest request, Action? callback = null)
    {
        var done = false;
        request.Send(_ =>
        {
            // Runs before done is set, so whatever the callback records is there when the wait
            // ends.
            callback?.Invoke();
            done = true;
        });
        Pump(() => done);
        return request;
    }

    /// <summary>Runs frames until the condition holds, for ten seconds at most.</summary>
    internal static void Pump(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Tested before the first frame, so a condition that already holds returns without
        // stepping the engine. The deadline turns a request that hangs into a failed test.
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "Timed out waiting.");
            GameEngine.Engine.Step();
            Thread.Sleep(2);
        }
    }
}
