/*
 * Checks the Firebase code on its desktop implementation and, through FakeJava, the calls the
 * Android one makes. Most desktop tests join a DesktopFirebase to the fake consent with
 * AnalyticsConsent.Follow and compare SentEvents; the Android tests put a fake bridge in
 * JavaBridge.Current, run the code and compare results and recorded calls. Preferences, launch
 * extras, processed notifications and the current bridge are static, so they are reset after use,
 * in Dispose or in a finally block.
 */
using GameEngine;
using Kestrum.Firebase;
using Kestrum.Firebase.Android;
using Kestrum.Firebase.Desktop;

namespace Kestrum.Tests;

public sealed class FirebaseTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("firebase-tests-").FullName;
    readonly FakeConsent consent = new();

    public FirebaseTests() => GameEngine.Engine.Reset();

    public void Dispose()
    {
        // Preferences are pointed away from the test's file before its folder is deleted.
        Prefs.Open(null);
        DesktopPushMessaging.LaunchExtras = null;
        AndroidFirebaseMessagingService.ForgetProcessedNotifications();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void AnEventMarkedOnceIsSentOnceAcrossRestarts()
    {
        var prefs = Path.Combine(folder, "preferences.json");
        Prefs.Open(prefs);
        var firebase = Collecting();
        firebase.LogEventOnce("tutorial_done");
        firebase.LogEventOnce("tutorial_done");
        Assert.Equal(["tutorial_done"], firebase.SentEvents);
        // The mark is kept under the event's name, placed between "event_" and "_tracked".
        Assert.Equal(1, Prefs.GetInt("event_tutorial_done_tracked"));
        // The mark must be saved before the file is opened again, since the second half of the
        // test reads it from there.
        Assert.True(Prefs.SaveNow());

        Prefs.Open(prefs);
        // A new object has no memory of the first, so only the saved mark can hold back
        // tutorial_done; first_treatment shows that the object does send.
        var restarted = Collecting();
        restarted.LogEventOnce("tutorial_done");
        restarted.LogEventOnce("first_treatment");
        Assert.Equal(["first_treatment"], restarted.SentEvents);
    }

    [Fact]
    public void CollectionFollowsEveryLaterAnalyticsChoice()
    {
        var firebase = new DesktopFirebase();
        AnalyticsConsent.Follow(firebase.SetConsent, consent);
        // No analytics status is set yet, so this event is dropped, and granting another consent
        // type does not change that.
        firebase.LogEvent("unknown");
        consent.Change(ConsentType.AdvertisingIdentifier, ConsentStatus.Granted);
        firebase.LogEvent("other type");
        consent.Change(ConsentType.Analytics, ConsentStatus.Granted);
        firebase.LogEvent("granted");
        consent.Change(ConsentType.Analytics, ConsentStatus.Denied);
        firebase.LogEvent("withdrawn");

        var late = new DesktopFirebase();
        // Stored without an event, so late can learn of it only because Follow reads the current
        // status, and the earlier object stays withdrawn.
        consent.SetConsentStatus(ConsentType.Analytics, ConsentStatus.Granted);
        AnalyticsConsent.Follow(late.SetConsent, consent);
        late.LogEvent("granted at start");
        consent.Change(ConsentType.Analytics, ConsentStatus.Denied);
        late.LogEvent("withdrawn later");

        Assert.Equal(["granted"], firebase.SentEvents);
        Assert.Equal(["granted at start"], late.SentEvents);
    }

    [Fact]
    public void ParametersOfKindsThePlatformCannotTakeAreLeftOut()
    {
        var firebase = Collecting();
        firebase.LogEvent(
            "visit",
            new Dictionary<string, object?>
            {
                ["room"] = "sauna",
                ["coins"] = 12,
                ["big"] = 5L,
                ["rate"] = 0.5f,
                ["fine"] = true,
                ["none"] = null,
                ["unsigned"] = 3u,
                ["when"] = DateTime.UnixEpoch,
            }
        );
        // Text, int, long, float, bool and null are kept, null as empty text; the uint and the
        // DateTime are left out without losing the event.
        Assert.Equal(["visit (room=sauna, coins=12, big=5, rate=0.5, fine=True, none=)"], firebase.SentEvents);
    }

    [Fact]
    public void ALaunchMessageIsAnnouncedOnceAndTheTokenNeverReachesTheLog()
    {
        var log = new List<LogEntry>();
        GameEngine.Log.Written += log.Add;
        var service = new AndroidFirebaseMessagingService();
        var announced = new List<IReadOnlyDictionary<string, string>>();
        // Copies the data, so that a later change to the dictionary handed over can't alter what
        // is compared.
        service.MessageReceived += data => announced.Add(new Dictionary<string, string>(data));
        string? token = null;
        service.TokenReceived += text => token = text;
        // Of these three extras only tannox.offer is to reach the handler.
        DesktopPushMessaging.LaunchExtras =
        [
            new("google.message_id", "m-1"),
            new("tannox.offer", "spa-day"),
            new("from", "somewhere"),
        ];
        try
        {
            ((ICoreServiceBase)service).Initialize();
            GameEngine.Engine.Step();
            // Neither this fetch nor the one with new extras may add a second announcement;
            // Assert.Single below checks it.
            service.FetchMessages();
            DesktopPushMessaging.LaunchExtras = [new("tannox.offer", "late")];
            service.FetchMessages();
        }
        finally
        {
            GameEngine.Log.Written -= log.Add;
        }

        var first = Assert.Single(announced);
        Assert.Equal(new Dictionary<string, string> { ["tannox.offer"] = "spa-day" }, first);
        Assert.Empty(service.LastMessageData);
        Assert.NotNull(token);
        Assert.Equal(token, service.PushToken);
        // The log has to report the token fetch by name while no entry contains the token itself.
        Assert.DoesNotContain(log, entry => entry.Message.Contains(token));
        Assert.Contains(log, entry => entry.Message.Contains("OnTokenFetchSucceeded"));

        // A message that arrives later comes as JSON text; its title is dropped and tannox.gift is
        // announced.
        Native
            .NativeProxyUtility.GetNativeProxy<AndroidFirebaseMessagingComponent>("FirebaseMessaging")!
            .OnMessageReceived("""{ "data": { "tannox.gift": "mud", "title": "Hi" } }""");
        Assert.Equal(new Dictionary<string, string> { ["tannox.gift"] = "mud" }, announced[^1]);
        ((ICoreServiceBase)service).Deinitialize();
    }

    [Fact]
    public void OnAndroidTheLibraryIsDrivenThroughTheJavaBridge()
    {
        var java = new FakeJava();
        // Only getInstance gets an object back. That object has no answer of its own, so
        // getAppInstanceId returns null.
        java.Answers[AndroidFirebase.FirebaseAnalyticsJavaClass] = (member, _) =>
            member == "getInstance" ? java.Object("library") : null;
        Native.Java.JavaBridge.Current = java;
        try
        {
            var firebase = new AndroidFirebase();
            // Leaves no trace in the recorded calls, because the library is not started yet; the
            // second Initialize adds none either.
            firebase.LogEvent("before start");
            firebase.Initialize();
            firebase.Initialize();
            firebase.LogEvent(
                "visit",
                new Dictionary<string, object?>
                {
                    ["room"] = "sauna",
                    ["coins"] = 12,
                    ["none"] = null,
                    ["unsigned"] = 3u,
                    ["when"] = DateTime.UnixEpoch,
                    ["fine"] = true,
                }
            );
            firebase.SetConsent(false);

            // The order is compared as well. Null goes through putString, while unsigned and when
            // have no put call at all.
            Assert.Equal(
                [
                    "com.tannox.sdk.firebase.core.Analytics.getInstance()",
                    "library.setEngineProxyListener(com.tannox.sdk.firebase.core.EngineProxyListener)",
                    "library.getAppInstanceId()",
                    "android.os.Bundle.putString(room, sauna)",
                    "android.os.Bundle.putInt(coins, 12)",
                    "android.os.Bundle.putString(none, null)",
                    "android.os.Bundle.putBoolean(fine, True)",
                    "com.tannox.sdk.firebase.core.Analytics.logEvent(visit, object)",
                    "com.tannox.sdk.firebase.core.Analytics.setConsent(False)",
                ],
                java.Calls
            );
            // Android is passed second yet has to come first while a bridge is set; without one,
            // further down, it is missing from the result.
            Assert.Contains(
                typeof(AndroidFirebase),
                Native.Java.JavaBridge.ForThisPlatform([typeof(DesktopFirebase), typeof(AndroidFirebase)]).Take(1)
            );
            // Called after the comparison, so whatever it sends to Java stays out of the list
            // above.
            firebase.Deinitialize();
        }
        finally
        {
            Native.Java.JavaBridge.Current = null;
        }
        Assert.Equal(
            [typeof(DesktopFirebase)],
            Native.Java.JavaBridge.ForThisPlatform([typeof(AndroidFirebase), typeof(DesktopFirebase)])
        );
    }

    [Fact]
    public void OnAndroidTheLaunchExtrasAreReadKeyByKey()
    {
        var java = new FakeJava();
        string[] keys = ["google.message_id", "tannox.offer"];
        // Builds the extras step by step: size is 2, keySet gives an object whose calls return the
        // key array, and get gives a value whose text names its key. Every get registers the
        // answer for "value" anew, so a value must be turned into text before the next get, or it
        // would report the later key.
        java.Answers["activity"] = (member, _) =>
            member == "getIntentExtras" ? java.Object("extras", (call, arguments) => call switch
                    {
                        "size" => keys.Length,
                        "keySet" => java.Object("keys", (_, _) => java.Object("keyArray")),
                        "get" => java.Object("value", (_, _) => $"value of {arguments[0]}"),
                        _ => null,
                    }) : null;
        // Plays reflective array access: the second argument is the index, so index 1 gives
        // tannox.offer.
        java.Answers["java.lang.reflect.Array"] = (_, arguments) => keys[(int)arguments[1]!];
        java.Answers[JavaPushMessaging.JavaClassName] = (member, _) =>
            member == "ENGINE_SCENE_OBJECT" ? "Pushes" : null;
        Native.Java.JavaBridge.Current = java;
        try
        {
            var push = new JavaPushMessaging();
            Assert.Equal("Pushes", push.ReceiverName);
            Assert.Equal(
                [
                    new("google.message_id", "value of google.message_id"),
                    new KeyValuePair<string, string?>("tannox.offer", "value of tannox.offer"),
                ],
                push.GetIntentExtras()!
            );
            // One toString call for each of the two keys.
            Assert.Equal(2, java.Calls.Count(call => call.StartsWith("value.toString")));
        }
        finally
        {
            Native.Java.JavaBridge.Current = null;
        }
    }

    DesktopFirebase Collecting()
    {
        var firebase = new DesktopFirebase();
        // Set before Follow and without an event, so collection starts from the status that Follow
        // reads.
        consent.SetConsentStatus(ConsentType.Analytics, ConsentStatus.Granted);
        AnalyticsConsent.Follow(firebase.SetConsent, consent);
        return firebase;
    }
}
