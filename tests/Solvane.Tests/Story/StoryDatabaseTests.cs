/*
 * Checks where the story text comes from: the server, the local cache or the files shipped with
 * the game, and how leniently it is parsed. A test sets the version bounds and the base address,
 * starts a StoryDatabaseProvider, steps the engine with Settle, and then looks at the stories
 * collected in delivered and at the log lines that name the source used. The address, the config
 * and the preferences are shared static state, so the constructor clears what could leak in and
 * Dispose puts the address and config back.
 */
using System.Net;
using System.Net.Sockets;

namespace Solvane.Tests;

public class StoryDatabaseTests : StoryFixture
{
    /// <summary>
    /// Collects each story announced by the static update event, so the count also shows how often
    /// a synchronization delivered.
    /// </summary>
    readonly List<StoryDataModel.StoryData> delivered = [];

    public StoryDatabaseTests()
    {
        BundleManager.Instance.config = null;
        // Without this a story cached by an earlier test would be found, and the first-start path
        // would not run.
        Prefs.DeleteAll();
        // The handler is a method of this list instance. Dispose can remove it because delegates
        // with the same target and method compare equal, so the list must not be replaced.
        StoryDatabaseProvider.OnStoryDatabaseUpdate += delivered.Add;
    }

    public override void Dispose()
    {
        StoryDatabaseProvider.OnStoryDatabaseUpdate -= delivered.Add;
        StoryDatabaseConnector.BaseUrl = () => GameSettings.Current.StoryUrl?.ToString();
        BundleManager.Instance.config = null;
        base.Dispose();
    }

    [Fact]
    public void Every_offered_language_ships_the_story_version_that_this_game_version_asks_for()
    {
        BundleManager.Instance.config = ContentFiles.Load<ConfigModel>(GameContent.ServerRowFile);
        var version = BundleManager.GetTargetStoryVersion();
        Assert.True(version > 0);
        Assert.Equal(
            version,
            StoryCache.Parse(ContentFiles.ReadText(StoryDatabaseConnector.ShippedFallback()!))?.databaseVersion
        );
        // Each language other than English needs its own file for the target version. Raising the
        // version in the config without adding the files fails here and names the missing path.
        foreach (var language in LanguageManager.availableLanguages.Select(StoryCache.LanguageCode))
            if (language != GetStoryDatabaseUseCase.English)
            {
                var file =
                    $"{StoryDatabaseConnector.ShippedFolder}/{StoryDatabaseConnector.FilePart(version, language)}";
                Assert.True(ContentFiles.Exists(file), file);
                Assert.Equal(version, StoryCache.Parse(ContentFiles.ReadText(file))?.databaseVersion);
            }
    }

    /// <summary>
    /// Gives work that the provider leaves for later frames four engine steps to finish. It does
    /// not wait for real time, so the tests that use a socket add their own waiting.
    /// </summary>
    static void Settle()
    {
        for (var i = 0; i < 4; i++)
            Engine.Step();
    }

    /// <summary>
    /// Compares the whole message, so rewording one of these log lines in the game breaks the tests
    /// that name it.
    /// </summary>
    bool Logged(string message) => log.Exists(entry => entry.Message == message);

    [Fact]
    public void The_shipped_story_is_cached_at_first_start_and_read_from_the_cache_after()
    {
        var provider = new StoryDatabaseProvider();
        provider.SynchronizeStoryDatabase();
        Settle();
        Assert.True(Logged("Using story with fallback language from cached file"));
        var first = Assert.Single(delivered);
        Assert.Equal(first.databaseVersion, StoryCache.Version);
        Assert.True(story.StoryIsSync);
        Assert.Contains(Diah, story.storyCharacters.Keys);

        // The second synchronization must deliver again although the story is unchanged, which
        // brings the count to 2.
        provider.SynchronizeStoryDatabase();
        Settle();
        Assert.True(Logged("Using cached story"));
        Assert.Equal(2, delivered.Count);
    }

    /// <summary>
    /// A cached story older than the version asked for stays the player's when neither the language nor English can be
    /// fetched, rather than giving way to the shipped one.
    /// </summary>
    [Fact]
    public void A_cached_story_older_than_the_one_asked_for_is_kept_while_no_server_answers()
    {
        StoryCache.Write("English", "{\"databaseVersion\":1,\"characters\":[],\"smalltalks\":[]}");
        // Port 0 lets the system pick a free port. Stopping the listener then leaves an address
        // where nothing answers, so connections fail without leaving the machine.
        using var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        StoryDatabaseConnector.BaseUrl = () => $"http://127.0.0.1:{port}/";
        // These bounds ask for a story newer than version 1 in the cache, which makes the provider
        // try the server first.
        BundleManager.Instance.config = new() { GameVersionBounds = [1], StoryVersionBounds = [2] };

        new StoryDatabaseProvider().SynchronizeStoryDatabase();
        // Refused connections take real time, so this polls for up to 100 rounds of 50 ms, about
        // five seconds, and stops at the first delivery.
        for (var wait = 0; wait < 100 && delivered.Count == 0; wait++)
        {
            Thread.Sleep(50);
            Settle();
        }
        var kept = Assert.Single(delivered);
        // Version 1 with no characters can only be the text written to the cache above, as the
        // shipped story has characters.
        Assert.Equal((1, 0), (kept.databaseVersion, kept.characters!.Count));
        Assert.True(Logged("Using cached story"));
    }

    [Fact]
    public void A_language_that_cannot_be_had_changes_nothing()
    {
        var provider = new StoryDatabaseProvider();
        provider.SynchronizeStoryDatabase();
        Settle();
        // Starts as null so that a callback that never runs fails the check too: Assert.False and
        // Assert.True both reject null.
        bool? succeeded = null;
        provider.UpdateStoryDatabaseLanguage("Klingon", () => succeeded = true, () => succeeded = false);
        Settle();
        Assert.False(succeeded);
        Assert.Single(delivered);
    }

    [Fact]
    public void An_offered_language_whose_story_is_not_written_yet_reads_the_english_one()
    {
        var provider = new StoryDatabaseProvider();
        provider.SynchronizeStoryDatabase();
        Settle();
        bool? succeeded = null;
        provider.UpdateStoryDatabaseLanguage("Russian", () => succeeded = true, () => succeeded = false);
        Settle();
        Assert.True(succeeded);
    }

    [Theory]
    [InlineData("{\"status\":\"OK\",\"message\":\"\"}")] // No story in an answer that says OK is no story.
    [InlineData("{\"status\":\"ERROR\",\"data\":{\"databaseVersion\":2}}")]
    [InlineData("not a story")]
    public async Task A_server_that_gives_no_story_falls_back_to_what_the_game_has(string reply)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        var serving = Task.Run(async () =>
        {
            // Answers two requests and then ends. The wait on this task below therefore also
            // proves that the provider asked twice before it gave up on the server.
            for (var i = 0; i < 2; i++)
            {
                using var client = await server.AcceptTcpClientAsync();
                using var stream = client.GetStream();
                var buffer = new byte[4096];
                _ = await stream.ReadAsync(buffer);
                // Content-Length counts bytes and not characters, so the body is encoded before
                // the header is written.
                var body = System.Text.Encoding.UTF8.GetBytes(reply);
                await stream.WriteAsync(
                    System.Text.Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"
                    )
                );
                await stream.WriteAsync(body);
            }
        });
        StoryDatabaseConnector.BaseUrl = () => $"http://127.0.0.1:{port}/";
        BundleManager.Instance.config = new() { GameVersionBounds = [1], StoryVersionBounds = [2] };

        new StoryDatabaseProvider().SynchronizeStoryDatabase();
        Settle();
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
        // This local hides the inherited controller of the same name; here it is the delivered
        // data.
        var story = Assert.Single(delivered);
        Assert.NotNull(story.characters); // The shipped story, not the empty answer.
        Assert.True(Logged("Using story with fallback language from cached file"));
    }

    [Fact]
    public void The_shipped_stories_read_with_the_built_description_as_reflection_reads_them()
    {
        // These options read by reflection with the same converter and leniency. Both results are
        // written back by the same writer, so a property that the built description misses shows
        // up as a text difference.
        System.Text.Json.JsonSerializerOptions reflecting = new()
        {
            Converters = { new StoryJsonConverter() },
            ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
        };
        string[] files = [.. ContentFiles.List("story"), .. ContentFiles.List("story/4")];
        // The minimum counts here and below keep the test from passing on an empty folder or on
        // stories that read as nothing.
        Assert.True(files.Length > 5);
        foreach (var file in files)
        {
            var text = ContentFiles.ReadText(file);
            var expected = StoryDataModel.Write(
                System.Text.Json.JsonSerializer.Deserialize<StoryDataModel.StoryData>(text, reflecting)!
            );
            Assert.Equal(expected, StoryDataModel.Write(StoryDataModel.ParseData(text)!));
            Assert.True(expected.Length > 1000, file);
        }
    }

    [Fact]
    public void Numbers_are_read_leniently_and_letters_make_the_document_unreadable()
    {
        // A quoted "12" reads as 12 and a null level is accepted, whereas "twelve" makes Parse
        // return null. The chapter with the empty type is still parsed, but the mapper turns it
        // down with null.
        var data = StoryDataModel.ParseData(
            "{\"databaseVersion\":\"12\",\"characters\":[{\"code\":\"massage_character\",\"chapters\":[{\"type\":\"\",\"minLevel\":null}]}]}"
        )!;
        Assert.Equal(12, data.databaseVersion);
        Assert.Null(StoryCache.Parse("{\"databaseVersion\":\"twelve\"}"));
        Assert.Null(StoryMapper.Map(data.characters![0].chapters![0], Diah));
    }
}
