namespace Solvane;

// TODO(telemetry): placeholder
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
