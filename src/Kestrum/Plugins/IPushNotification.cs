namespace Kestrum.Plugins;

public interface IPushNotification
{
    IReadOnlyList<Push> Notifications { get; }

    event Action<Push>? NotificationReceived;

    void Initialize();

    void Deinitialize();

    void SetNotificationAlert(bool enabled);
}
