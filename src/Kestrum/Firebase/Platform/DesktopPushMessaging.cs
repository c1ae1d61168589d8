using Kestrum.Firebase.Android;
using Kestrum.Native;
using Kestrum.Utility;

namespace Kestrum.Firebase.Desktop;

/// <summary>
/// The desktop has no push server: the token is made here and answers in a later frame; the game is never opened by a
/// message unless <see cref="LaunchExtras"/> says so.
/// </summary>
public sealed class DesktopPushMessaging : IPushMessaging
{
    public string ReceiverName => "FirebaseMessaging";

    public static IReadOnlyList<KeyValuePair<string, string?>>? LaunchExtras { get; set; }

    public void FetchToken() =>
        GameEngine.MainThread.Post(() =>
            NativeProxyUtility
                .GetNativeProxy<AndroidFirebaseMessagingComponent>(ReceiverName)
                ?.OnTokenFetchSucceeded("local-" + Guid.NewGuid().ToString("N"))
        );

    public void ClearNotifications() { }

    public void ManualRegisterNotification() { }

    public IReadOnlyList<KeyValuePair<string, string?>>? GetIntentExtras() => LaunchExtras;
}
