namespace Kestrum.Plugins;

public interface IPushNotification
{
    IReadOnlyList<Push> Notifications { get; }

    event Action<Push>? NotificationReceived;

    /// <summary>The device token the platform registered for push messages.</summary>
    event Action<string>? RegisterForPushNotifications;

    /// <summary>The additional data of the push message the application was started from.</summary>
    event Action<string>? LaunchAfterNotificationWithParams;

    void Initialize();

    void Deinitialize();

    void SetNotificationAlert(bool enabled);
}
