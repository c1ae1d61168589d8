/*
 * Opens the rating prompt, the notifications popup with a callback that does nothing, and the
 * notification settings tab.
 */
namespace Solvane.Dev;

static class NotificationShots
{
    [Shot(Seconds = 1.5)]
    static void RateUs() => RateUsController.TryToShow();

    [Shot(Seconds = 1.5)]
    static void NotificationsPopup() => NotificationsPopupInitializer.Get().Open(() => { });

    [Shot]
    static void NotificationSettings() => SettingsPopupInitializer.Show(SettingsTab.notifications);
}
