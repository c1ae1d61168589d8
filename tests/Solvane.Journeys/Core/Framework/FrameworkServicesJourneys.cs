/*
 * Checks framework services inside the running game, then restarts it to see what was kept. One
 * journey places a remote configuration in the data folder before the start and reads its effect
 * on the core configuration; the other counts the events that the desktop analytics recorded.
 */
namespace Solvane.Journeys;

public class FrameworkServicesJourneys
{
    const string RemoteFile = "remote_config.json";

    [Fact]
    public void A_remote_configuration_patches_the_framework_at_start_and_the_patch_outlives_a_restart()
    {
        using var game = Game.StartNew(prepareFolder: folder =>
            File.WriteAllText(
                Path.Combine(folder, RemoteFile),
                """{ "CORE_CONFIG_DIFF": { "CoreAssets": { "temporaryResourcesRetention": 3 } }, "offer": "spa" }"""
            )
        );
        // The nested keys under CORE_CONFIG_DIFF become the slash-separated path that Retention
        // reads, and the JSON number 3 comes back as the text "3".
        Assert.Equal("3", game.Ask(() => Retention()));
        Assert.Equal(
            "spa",
            game.Ask(() => Core.GetService<Kestrum.Firebase.IFirebaseRemoteConfigService>()!.RemoteConfig["offer"])
        );
        Assert.True(
            game.Ask(() =>
                Core.Assets is { IsInitialized: true }
                && Core.GetService<Kestrum.Firebase.IFirebaseService>() is { IsInitialized: true }
                && Core.GetService<Kestrum.Facebook.IFacebookService>() is { IsSdkInitialized: true }
                && Core.GetService<Kestrum.Metadata.IApplicationMetadataService>() is { IsInitialized: true }
            )
        );

        // With the file gone, a 3 after the restart can only come from what the game kept of the
        // patch.
        File.Delete(Path.Combine(game.DataFolder, RemoteFile));
        game.Restart();
        Assert.Equal("3", game.Ask(() => Retention()));
    }

    [Fact]
    public void Accepting_the_privacy_notice_turns_analytics_on_and_an_event_marked_once_is_sent_once()
    {
        using var game = Game.StartNew();
        var sent = game.Ask(() =>
        {
            var analytics = Core.GetService<Kestrum.Firebase.IFirebaseService>()!;
            analytics.LogEventOnce("journey_once");
            analytics.LogEventOnce("journey_once");
            var desktop = (Kestrum.Firebase.Desktop.DesktopFirebase)Kestrum.Firebase.FirebaseService.Firebase;
            return (desktop.CollectionEnabled, desktop.SentEvents.Count(name => name == "journey_once"));
        });
        Assert.Equal((true, 1), sent);

        game.Restart();
        // Zero, not one: the mark from the first run survives the restart, so this third call
        // sends nothing, and the recorded events start afresh.
        Assert.Equal(
            0,
            game.Ask(() =>
            {
                Core.GetService<Kestrum.Firebase.IFirebaseService>()!.LogEventOnce("journey_once");
                var desktop = (Kestrum.Firebase.Desktop.DesktopFirebase)Kestrum.Firebase.FirebaseService.Firebase;
                return desktop.SentEvents.Count(name => name == "journey_once");
            })
        );
    }

    /// <summary>
    /// A missing property gives null, which fails the comparison with "3" instead of throwing.
    /// </summary>
    static string? Retention() => Core.Config!.GetProperty("CoreAssets/temporaryResourcesRetention")?.Value;
}
