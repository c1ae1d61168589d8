namespace Solvane;

// TODO(telemetry): the kinds of notification the player may turn off, with their titles
public sealed class NotificationGroup
{
    public bool AllowNotificationSend = true;

    /// <summary>All groups but the default one.</summary>
    public static IReadOnlyList<NotificationGroup> Adjustable => [];

    public string GetTitle() => "";

    public void OnDataChanged() { }
}
