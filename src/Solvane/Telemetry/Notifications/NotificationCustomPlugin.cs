using System.Text.Json;

namespace Solvane;

/// <summary>What the device is asked to show: the stored form of one scheduled notification.</summary>
public sealed class Notification
{
    public string body = "";
    public string title = "";
    public string image_l = "";
    public string image_s = "";
    public string sound = "";
    public long[] vib = [];
    public int ID;
    public string chanelName = "";
}

/// <summary>One entry of the stored schedule: a notification and when it is due (universal time).</summary>
public sealed class ScheduledNotification
{
    public Notification notification = new();
    public DateTime dueUtc;
}

/// <summary>Shows a notification on the desktop; the desktop program sets one where the system has a service.</summary>
public interface INotificationDevice
{
    void Show(Notification notification);

    void Withdraw(int id);
}

/// <summary>
/// The bridge to the device's notifications. Every notification gets its own id from <see cref="LastID"/> and is
/// cached, so that the next pause cancels all of them before it schedules its own. What is scheduled is kept in
/// "notifications.json" in the data folder; while the game runs minimised <see cref="ShowDue"/> hands what has
/// come due to the device.
/// </summary>
public static class NotificationCustomPlugin
{
    public const string NotificationsIDKey = "NotificationsIDKey";
    public const string NotificationsLastID = "NotificationsLastIDKey";
    public const string ProductName = "Solvane";

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    static int _lastID;
    static Dictionary<int, Notification>? _notificationsIDs;
    static List<ScheduledNotification>? schedule;

    /// <summary>Where the desktop shows notifications; none by default.</summary>
    public static INotificationDevice? Device { get; set; }

    public static string SchedulePath => Path.Combine(Host.DataFolder, "notifications.json");

    public static int LastID
    {
        get
        {
            if (_lastID == 0 && Prefs.HasKey(NotificationsLastID))
                _lastID = Prefs.GetInt(NotificationsLastID);
            return _lastID++;
        }
    }

    public static Dictionary<int, Notification> NotificationsIDs => _notificationsIDs ??= LoadCache();

    /// <summary>What is scheduled and not yet shown, earliest first.</summary>
    public static IReadOnlyList<ScheduledNotification> Schedule => schedule ??= LoadSchedule();

    public static void ScheduleNotification(Notification noti, long delayInMiliseconds)
    {
        AddNotificationToCashe(noti);
        var list = (List<ScheduledNotification>)Schedule;
        list.Add(new() { notification = noti, dueUtc = Clock.UtcNow.AddMilliseconds(delayInMiliseconds) });
        list.Sort((a, b) => a.dueUtc.CompareTo(b.dueUtc));
        WriteSchedule();
    }

    public static void CancelSheduledNotificationNoRemove(int notiID)
    {
        var list = (List<ScheduledNotification>)Schedule;
        if (list.RemoveAll(entry => entry.notification.ID == notiID) > 0)
            WriteSchedule();
        Device?.Withdraw(notiID);
    }

    public static void CancelAllScheduledNotifications()
    {
        foreach (var id in NotificationsIDs.Keys.ToList())
            CancelSheduledNotificationNoRemove(id);
        NotificationsIDs.Clear();
    }

    /// <summary>The accent colour is the desktop's own.</summary>
    public static void SetColor(int red, int green, int blue) { }

    public static void AddNotificationToCashe(Notification noti)
    {
        if (!NotificationsIDs.TryAdd(noti.ID, noti))
            Log.Error("added notification with same ID");
    }

    public static void SaveValues()
    {
        Log.Info("Saved notification IDs");
        Prefs.SetInt(NotificationsLastID, _lastID);
        Prefs.SetString(NotificationsIDKey, JsonSerializer.Serialize(NotificationsIDs, Json));
    }

    /// <summary>Hands every notification whose time has come to the device and forgets it; answers how many.</summary>
    public static int ShowDue()
    {
        var list = (List<ScheduledNotification>)Schedule;
        var due = list.TakeWhile(entry => entry.dueUtc <= Clock.UtcNow).ToList();
        if (due.Count == 0)
            return 0;
        list.RemoveRange(0, due.Count);
        WriteSchedule();
        foreach (var entry in due)
        {
            try
            {
                Device?.Show(entry.notification);
            }
            catch (Exception error)
            {
                Log.Warning($"A notification could not be shown: {error.Message}");
            }
        }
        return due.Count;
    }

    /// <summary>The time of the next notification, if any is scheduled.</summary>
    public static DateTime? NextDueUtc => Schedule.Count > 0 ? Schedule[0].dueUtc : null;

    /// <summary>Forgets what was read, as a new run of the game would.</summary>
    public static void Forget()
    {
        _lastID = 0;
        _notificationsIDs = null;
        schedule = null;
    }

    static Dictionary<int, Notification> LoadCache()
    {
        try
        {
            return Prefs.GetString(NotificationsIDKey) is { Length: > 0 } text
                ? JsonSerializer.Deserialize<Dictionary<int, Notification>>(text, Json) ?? []
                : [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static List<ScheduledNotification> LoadSchedule()
    {
        try
        {
            return File.Exists(SchedulePath)
                ? JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllBytes(SchedulePath), Json) ?? []
                : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The notification schedule could not be read: {error.Message}");
            return [];
        }
    }

    static void WriteSchedule()
    {
        try
        {
            Directory.CreateDirectory(Host.DataFolder);
            var temporary = SchedulePath + ".new";
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(schedule ?? [], Json));
            File.Move(temporary, SchedulePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The notification schedule could not be written: {error.Message}");
        }
    }
}
