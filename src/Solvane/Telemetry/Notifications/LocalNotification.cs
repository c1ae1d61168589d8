/*
 * Each subclass supplies a tag, a group and a body, and the base class turns these into a
 * Notification for the plugin. A rule creates the object with its fire date, and Schedule later
 * converts that date into a delay from the current local time. The tag also serves as the default
 * id, so reminders with the same tag count as the same reminder unless GetId is overridden. Group
 * decides the sound.
 */
namespace Solvane;

/// <summary>A reminder worked out at a pause, to be shown at its fire date (local time).</summary>
public abstract class LocalNotification
{
    static readonly long[] Vibration = [100, 100, 100, 500, 250, 100, 100, 500];

    public DateTime fireDate;

    public abstract string GetTagToAnalitics();

    /// <summary>Minutes from the run's start before which the notification may not fire.</summary>
    public virtual int getCooldown() => 6;

    public abstract string GetBody();

    public virtual string GetId() => GetTagToAnalitics();

    public abstract LocalNotificationController.Group GetGroup();

    public DateTime GetFireDate() => fireDate;

    public void SetFireData(DateTime date) => fireDate = date;

    public static string Translate(string key) => Localization.Get("push_notifications/PUSH_" + key);

    /// <summary>
    /// Picks one of several numbered texts, treating the upper bound of Range as exclusive: a count
    /// of 5 calls Range(1, 6), for keys ending in 1 to 5. Two calls may return different texts, so
    /// a caller that needs the same body twice must keep the result.
    /// </summary>
    public static string GetRandomBodyOfTag(string tag, int count) => Translate(tag + Rng.Range(1, count + 1));

    /// <summary>
    /// Groups other than Building and Production share the general sound, so a new group needs no
    /// entry here.
    /// </summary>
    public string GetSound() =>
        GetGroup() switch
        {
            LocalNotificationController.Group.Building => "notif_building",
            LocalNotificationController.Group.Production => "notif_laboratory",
            _ => "notif_solvane",
        };

    /// <summary>
    /// Set fireDate first: a default date lies far in the past and would give a delay of zero.
    /// </summary>
    public void Schedule()
    {
        // The body is chosen here, at scheduling time. The vibration pattern is spread into a new
        // collection, so the shared static array is not handed out.
        var noti = new Notification
        {
            body = GetBody(),
            title = NotificationCustomPlugin.ProductName,
            image_l = "ic_large",
            image_s = "ic_stat_ic_notification",
            sound = GetSound(),
            vib = [.. Vibration],
            ID = NotificationCustomPlugin.LastID,
            chanelName = NotificationCustomPlugin.ProductName,
        };
        // The delay is in whole milliseconds and never negative: a date 5 seconds ago gives -5000,
        // which becomes 0, while one 90 seconds ahead gives about 90000.
        var delay = Math.Max(0L, (long)(fireDate - Clock.LocalNow).TotalMilliseconds);
        NotificationCustomPlugin.ScheduleNotification(noti, delay);
        Log.Info($"Notification scheduled with delay: {delay}");
    }
}

public sealed class AllProductionsEndLocalNotification : LocalNotification
{
    public override string GetTagToAnalitics() => "cosmetic";

    public override string GetBody() => GetRandomBodyOfTag("COSMETIC_READY_", 5);

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.Production;
}

public sealed class BuildEndLocalNotification(string buildingName, RotatableObject? rotatableObject) : LocalNotification
{
    public readonly string buildingName = buildingName;
    public readonly RotatableObject? rotatableObject = rotatableObject;

    public override string GetTagToAnalitics() => "BuildingReady";

    /// <summary>
    /// Adding the name lets reminders for differently named buildings stand side by side; two
    /// buildings with the same name still share an id.
    /// </summary>
    public override string GetId() => GetTagToAnalitics() + buildingName;

    public override string GetBody() =>
        Localization.Format("push_notifications/PUSH_BUILDING_READY_" + Rng.Range(1, 6), buildingName);

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.Building;
}

/// <summary>
/// Covers many unrelated reminders with one class, where type selects the tag, cooldown, text and
/// group. Only the ClientWaveCompleted text uses firstParam.
/// </summary>
public sealed class ExternalRoomEndBuildLocalNotification(
    ExternalRoomEndBuildLocalNotification.Type type,
    string firstParam = ""
) : LocalNotification
{
    /// <summary>
    /// Member names become tags and ids through ToString, so renaming one changes both. A new
    /// member also needs a case in GetBody, or its text is empty.
    /// </summary>
    public enum Type
    {
        None,
        Plantation,
        Level,
        ClientReadyToItem,
        VIPReadyToItem,
        AllTreatmentsComplete,
        Calendar,
        CalendarEnd,
        ClientWaveCompleted,
        ConciergeReadyToBeSend,
        ConciergeReadyToBeCollected,
        MissedProductionSetup,
        WOFFreeSpin,
    }

    public readonly Type type = type;
    public readonly string firstParam = firstParam;

    public override string GetTagToAnalitics() => type == Type.None ? "Custom" : type.ToString();

    /// <summary>
    /// A finished wave may fire one minute earlier than the other reminders.
    /// </summary>
    public override int getCooldown() => type == Type.ClientWaveCompleted ? 5 : 6;

    /// <summary>
    /// The count given must match the number of numbered texts for that key. Kinds with a single
    /// text use Translate, and kinds without a case give an empty body.
    /// </summary>
    public override string GetBody() =>
        type switch
        {
            Type.Plantation => GetRandomBodyOfTag("PLANTS_READY_", 5),
            Type.Level => GetRandomBodyOfTag("COME_BACK_", 6),
            Type.AllTreatmentsComplete => GetRandomBodyOfTag("TREATMENT_COMPLETE_", 5),
            Type.Calendar => GetRandomBodyOfTag("DAILY_REWARD_", 6),
            Type.CalendarEnd => GetRandomBodyOfTag("DAILY_REWARD_END_", 3),
            Type.ClientWaveCompleted => Localization.Format(
                "push_notifications/PUSH_CLIENT_WAVE_COMPLETED_" + Rng.Range(1, 3),
                firstParam
            ),
            Type.ConciergeReadyToBeSend => GetRandomBodyOfTag("ORDER_AVAILABLE_", 3),
            Type.ConciergeReadyToBeCollected => GetRandomBodyOfTag("ORDER_COMPLETED_", 3),
            Type.MissedProductionSetup => Translate("MAKERS_EMPTY"),
            Type.WOFFreeSpin => Translate("LUCKY_SPIN"),
            _ => "",
        };

    /// <summary>
    /// Kinds not named here, such as both calendar reminders and finished treatments, fall into
    /// Guest.
    /// </summary>
    public override LocalNotificationController.Group GetGroup() =>
        type switch
        {
            Type.Plantation or Type.MissedProductionSetup => LocalNotificationController.Group.Production,
            Type.Level => LocalNotificationController.Group.Default,
            Type.ConciergeReadyToBeSend or Type.ConciergeReadyToBeCollected => LocalNotificationController
                .Group
                .Concierge,
            Type.WOFFreeSpin => LocalNotificationController.Group.WOF,
            _ => LocalNotificationController.Group.Guest,
        };
}

/// <summary>
/// Takes finished text from the caller. Start, midway and ending messages therefore all carry the
/// same tag and id, and differ only in message and date.
/// </summary>
public sealed class GlobalEventLocalNotification(string message) : LocalNotification
{
    public readonly string message = message;

    public override string GetTagToAnalitics() => "GlobalEvents";

    public override string GetBody() => message;

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.GlobalEvent;
}

/// <summary>
/// Shares the Building group, and so its sound, with finished buildings, but has its own id that
/// does not include the feature's name.
/// </summary>
public sealed class NewFeatureUnlockLocalNotification(string message) : LocalNotification
{
    public readonly string message = message;

    public override string GetTagToAnalitics() => "NewFeatureBuildingUnlock";

    public override string GetBody() => message;

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.Building;
}

public sealed class PremiumClientArrivedLocalNotification : LocalNotification
{
    public override string GetTagToAnalitics() => "PremiumClientArrived";

    public override string GetBody() => Translate("PREMIUM_CLIENT_ARRIVED");

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.PremiumClient;
}

/// <summary>
/// Same group as the arrival reminder but a different tag, so the two do not count as duplicates of
/// each other.
/// </summary>
public sealed class PremiumClientTimeLeftLocalNotification : LocalNotification
{
    public override string GetTagToAnalitics() => "PremiumClientTimeLeft";

    public override string GetBody() => Translate("PREMIUM_CLIENT_LEAVING_SOON");

    public override LocalNotificationController.Group GetGroup() => LocalNotificationController.Group.PremiumClient;
}

/// <summary>Stops the prioritised passes once they have found enough.</summary>
public sealed class LocalNotificationException : Exception;
