/*
 * Tests how remote values are fetched and how a patch among them changes the live configuration,
 * on desktop and through a fake Java bridge for Android. The constructor points the static data
 * and content folders at temporary ones, writes a shipped config.json and loads it as the live
 * configuration; Dispose undoes this. Desktop tests place a remote file or address, call
 * StartAndWait to run a FirebaseRemoteConfigHandler until it reports, then inspect the live
 * configuration and the log.
 */
using GameEngine;
using Kestrum.Assets;
using Kestrum.Config;
using Kestrum.Firebase;
using Kestrum.Firebase.Desktop;

namespace Kestrum.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// The coreDiffKey names the remote value that holds the patch. The timeout of 60000 is what
    /// tests expect to see when no patch was applied.
    /// </summary>
    const string Shipped = """
        {
            "servicesFacade": { "waitForRemoteConfig": true },
            "core_firebaseRemoteConfig": { "coreDiffKey": "CORE_CONFIG_DIFF" },
            "CoreAssets": { "timeout": 60000, "temporaryResourcesRetention": 7 }
        }
        """;

    readonly string data = Directory.CreateTempSubdirectory("remote-data-").FullName;
    readonly string content = Directory.CreateTempSubdirectory("remote-content-").FullName;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folders as they were
    /// before being redirected.
    /// </summary>
    readonly (string Data, string Content) previous = (Host.DataFolder, ContentFiles.Folder);
    readonly Config.Config live;
    readonly List<LogEntry> log = [];

    public RemoteConfigTests()
    {
        GameEngine.Engine.Reset();
        Directory.CreateDirectory(Path.Combine(content, "Core"));
        File.WriteAllText(Path.Combine(content, "Core", "config.json"), Shipped);
        (Host.DataFolder, ContentFiles.Folder) = (data, content);
        Kestrum.Engine.Application.CacheRuntimeValues();
        // The cache is reset once the folders and the file are in place, so that LoadConfig reads
        // this test's config.json and not one loaded earlier.
        ConfigTools.ResetConfigCache();
        live = ConfigTools.LoadConfig();
        // The handler has to patch the same object that the tests read, so the delegate returns
        // this instance.
        ConfigTools.LiveConfig = () => live;
        GameEngine.Log.Written += log.Add;
    }

    public void Dispose()
    {
        GameEngine.Log.Written -= log.Add;
        DesktopFirebaseRemoteConfig.Address = null;
        ConfigTools.LiveConfig = () => global::Core.Config;
        (Host.DataFolder, ContentFiles.Folder) = previous;
        // Runs after the folders are put back, so that what gets cached belongs to them and not to
        // the temporary ones deleted below.
        Kestrum.Engine.Application.CacheRuntimeValues();
        ConfigTools.ResetConfigCache();
        Directory.Delete(data, true);
        Directory.Delete(content, true);
    }

    [Fact]
    public void AFetchedFrameworkPatchReachesTheLiveNodeBeforeTheStartGoesOn()
    {
        // The node is taken before the fetch, so the 5000 seen below shows that the patch writes
        // into existing nodes and does not just replace them.
        var node = live.GetConfigNode<AssetsConfigNode>(AssetsConfigNode.NodeKey)!;
        RemoteFile("""{ "CORE_CONFIG_DIFF": { "CoreAssets": { "timeout": 5000 } }, "offer_price": "3" }""");

        Assert.True(StartAndWait());

        Assert.Equal(5000, node.timeout);
        Assert.Equal("5000", live.GetProperty("CoreAssets/timeout")!.Value);
        Assert.True(File.Exists(Path.Combine(data, ConfigTools.LastPatchFilename)));
        var values = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig.RemoteConfig;
        Assert.Equal("3", values["offer_price"]);
    }

    [Fact]
    public void ASetWithoutThePatchWarnsAndABrokenOneKeepsThePreviousSet()
    {
        // A set without the patch key is still accepted: the start goes on, a warning is logged
        // and "4" is kept.
        RemoteFile("""{ "offer_price": "4" }""");
        Assert.True(StartAndWait());
        Assert.Contains(log, entry =>
            entry.Message.StartsWith(
                "Cannot apply remote diff from Firebase Remote Config. No Core Config diff with key: CORE_CONFIG_DIFF"
            )
        );

        // The text breaks off after the comma and cannot be parsed. The callback still comes, and
        // the values of the first set remain, so "offer_price" stays "4" and not "5".
        RemoteFile("""{ "offer_price": "5", """);
        log.Clear();
        Assert.True(StartAndWait());
        Assert.Contains(log, entry => entry.Message == "Downloading Firebase Remote Config failed.");
        Assert.Equal("4", FirebaseRemoteConfigWrapper.FirebaseRemoteConfig.RemoteConfig["offer_price"]);
        Assert.Equal("60000", live.GetProperty("CoreAssets/timeout")!.Value);
    }

    [Fact]
    public void WithNothingPublishedTheStartGoesOnWithoutAWarning()
    {
        // No remote file was written and no address set; that counts as normal, so nothing of
        // warning level or above may be logged.
        Assert.True(StartAndWait());

        Assert.DoesNotContain(log, entry => entry.Kind >= LogKind.Warning);
        Assert.Equal("60000", live.GetProperty("CoreAssets/timeout")!.Value);
    }

    [Fact]
    public void AnAddressInTheSettingsIsFetchedInsteadOfTheFile()
    {
        using var server = new LoopbackServer();
        // Here the patch is a string holding escaped JSON, where the file test above gives a plain
        // object; both forms are applied.
        DesktopFirebaseRemoteConfig.Address = server.Answer(
            "/remote",
            200,
            """{ "CORE_CONFIG_DIFF": "{\"CoreAssets\":{\"timeout\":7000}}" }"""
        );
        // A different timeout in the file tells the sources apart: 7000 can come only from the
        // server, 1 only from the file.
        RemoteFile("""{ "CORE_CONFIG_DIFF": { "CoreAssets": { "timeout": 1 } } }""");

        Assert.True(StartAndWait());
        Assert.Equal("7000", live.GetProperty("CoreAssets/timeout")!.Value);
        Assert.Single(server.Requests);
    }

    [Fact]
    public async Task OnAndroidAnswersFromAnyThreadArePublishedWholeOnTheMainThread()
    {
        var java = new FakeJava();
        // The key "offer" appears twice, so three entries make two values and the later "sauna"
        // wins.
        var entries = new[] { ("offer", "spa"), ("CORE_CONFIG_DIFF", "{}"), ("offer", "sauna") };
        var failRead = false;
        // The lambda looks at failRead on each call, so setting it later makes the next read of
        // the entries throw.
        java.Answers["native"] = (member, _) =>
            member == "getConfigEntries" ? java.Object("entries", (call, arguments) => failRead
                        ? throw new InvalidOperationException("gone")
                        : call switch
                        {
                            "size" => entries.Length,
                            _ => java.Object($"entry{arguments[0]}", (field, _) =>
                                field == "key" ? entries[(int)arguments[0]!].Item1 : entries[(int)arguments[0]!].Item2
                            ),
                        }) : null;
        java.Answers[Firebase.Android.AndroidFirebaseRemoteConfig.NativeClass] = (member, _) =>
            member == "getInstance" ? java.Object("native") : null;
        Native.Java.JavaBridge.Current = java;
        try
        {
            var bridge = new Firebase.Android.AndroidFirebaseRemoteConfig();
            var heard = new List<string>();
            bridge.FirebaseRemoteConfigInitializedSuccessful += () => heard.Add($"ready {MainThread.IsCurrent}");
            bridge.RemoteConfigLoadingSucceeded += values => heard.Add($"loaded {values.Count} {MainThread.IsCurrent}");
            bridge.RemoteConfigLoadingFailed += () => heard.Add("failed");
            bridge.Initialize();
            Assert.Contains("native.initialize(3600)", java.Calls);
            var proxy = Assert.IsType<Firebase.Android.AndroidFirebaseRemoteConfigNativeProxy>(
                Assert.Single(java.Proxies)
            );

            // The answers arrive on pool threads. Nothing is heard and nothing counts as loaded
            // until Step runs on the main thread and publishes them there.
            await Task.Run(proxy.InitializeSucceeded);
            await Task.Run(proxy.FetchSucceeded);
            Assert.Empty(heard);
            Assert.False(bridge.IsRemoteConfigLoaded);
            GameEngine.Engine.Step();
            Assert.Equal(["ready True", "loaded 2 True"], heard);
            Assert.Equal("sauna", bridge.RemoteConfig["offer"]);

            failRead = true;
            // A successful fetch whose entries cannot be read is reported as a failure, just like
            // a failed fetch, hence two "failed" lines. The loaded flag drops back to false.
            proxy.FetchSucceeded();
            proxy.FetchFailed();
            GameEngine.Engine.Step();
            Assert.Equal(["ready True", "loaded 2 True", "failed", "failed"], heard);
            Assert.False(bridge.IsRemoteConfigLoaded);
            bridge.Deinitialize();
        }
        finally
        {
            Native.Java.JavaBridge.Current = null;
        }
    }

    /// <summary>
    /// Runs a new handler until it reports that the values arrived, so a test can change the remote
    /// file and call this again. The callback also checks that it is on the main thread.
    /// </summary>
    bool StartAndWait()
    {
        var arrived = false;
        var handler = new FirebaseRemoteConfigHandler();
        handler.Initialize(() =>
        {
            Assert.True(MainThread.IsCurrent);
            arrived = true;
        });
        WebTests.Pump(() => arrived);
        handler.Deinitialize(() => { });
        return arrived;
    }

    /// <summary>
    /// Puts the text where the desktop client looks for its local file, in the redirected data
    /// folder. It overwrites earlier text, which lets one test publish two sets in turn.
    /// </summary>
    void RemoteFile(string text) =>
        File.WriteAllText(Path.Combine(data, DesktopFirebaseRemoteConfig.LocalFileName), text);
}
