namespace Solvane;

// TODO(telemetry): scheduling local notifications and asking for leave to send them
public class LocalNotificationController : SceneSingleton<LocalNotificationController>
{
    public void Save(Save save) { }

    public void Load(Save save) { }

    public NotificationGroups notificationGroups = new();

    public void SetAllNotifications() { }

    public void TryRegisterForNotifications() { }

    public sealed class NotificationGroups
    {
        public bool IsSocialNotificationsEnabled() => CacheManager.IsSocialNotificationsOn();
    }
}
