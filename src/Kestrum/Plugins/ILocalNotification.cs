/*
 * Declares scheduling and clearing of local notifications; the longer ScheduleNotification adds a
 * title and extra data, which may be null.
 */
namespace Kestrum.Plugins;

public interface ILocalNotification
{
    event Action<string>? LaunchAfterLocalNotification;

    void Initialize();

    void Deinitialize();

    void RequestNotificationsPermission();

    void ScheduleNotification(string text, DateTime when);

    void ScheduleNotification(string title, string text, DateTime when, string? additionalData);

    void ClearNotifications();
}
