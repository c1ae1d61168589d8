/*
 * Talks to the freedesktop notification service over D-Bus. TryConnect makes the connection and
 * starts watching for clicks, Show sends a notification and stores the id the service answers
 * with, and Withdraw uses that id to close it. Replies and signals arrive on other threads than
 * the caller's, so the id tables are concurrent and a click only sets a flag. The main loop polls
 * that flag with TakeRestoreRequest and restores the window itself.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;
using DBusMessage = Tmds.DBus.Protocol.Message;
using Notification = Solvane.Notification;

namespace Solvane.Desktop;

/// <summary>
/// Shows the game's notifications through the desktop's notification service on the session bus, where one runs.
/// A click on one asks for the window back; <see cref="TakeRestoreRequest"/> answers that on the main thread.
/// </summary>
public sealed class DesktopNotifications : INotificationDevice, IDisposable
{
    const string Service = "org.freedesktop.Notifications";
    const string ObjectPath = "/org/freedesktop/Notifications";
    /// <summary>
    /// The key the notification standard reserves for a click on the notification itself rather
    /// than on a button.
    /// </summary>
    const string OpenAction = "default";
    /// <summary>
    /// Applied to connecting and again to listing the services, so a bus that hangs delays the
    /// start by about four seconds at most.
    /// </summary>
    static readonly TimeSpan ConnectWait = TimeSpan.FromSeconds(2);

    readonly DBusConnection connection;

    /// <summary>The service's id of each notification shown, by the game's id.</summary>
    readonly ConcurrentDictionary<int, uint> shown = new();
    /// <summary>
    /// Used as a set of the service's ids, the byte meaning nothing. The service announces clicks
    /// on other programs' notifications too, and this tells the game's own apart.
    /// </summary>
    readonly ConcurrentDictionary<uint, byte> ours = new();
    /// <summary>
    /// Written by the signal handler and read by the main loop, hence volatile.
    /// </summary>
    volatile bool restoreRequested;

    DesktopNotifications(DBusConnection connection) => this.connection = connection;

    /// <summary>Connects to the session bus; none when there is no bus or no notification service on it.</summary>
    public static DesktopNotifications? TryConnect(string? address = null)
    {
        // A caller may name another bus; without one the session's own address is used, and a
        // missing address means no notifications.
        address ??= DBusAddress.Session;
        if (string.IsNullOrEmpty(address))
            return null;
        DBusConnection? connection = null;
        try
        {
            connection = new DBusConnection(address);
            if (!connection.ConnectAsync().AsTask().Wait(ConnectWait))
                throw new TimeoutException("the session bus did not answer");
            var services = connection.ListServicesAsync();
            var activatable = connection.ListActivatableServicesAsync();
            if (!Task.WhenAll(services, activatable).Wait(ConnectWait))
                throw new TimeoutException("the session bus did not list its services");
            // An activatable service is not running yet, but the bus starts it at the first call,
            // so either list is enough.
            if (!services.Result.Contains(Service) && !activatable.Result.Contains(Service))
            {
                connection.Dispose();
                return null;
            }
            var device = new DesktopNotifications(connection);
            device.WatchClicks();
            return device;
        }
        catch (Exception error)
        {
            // Wait wraps failures in an AggregateException; the base exception holds the message
            // worth reading.
            Log.Info($"Desktop notifications are off: {error.GetBaseException().Message}");
            // The connection may be only half made here, and no device has been handed out that
            // would dispose it.
            connection?.Dispose();
            return null;
        }
    }

    public void Show(Notification notification)
    {
        MessageBuffer message;
        using (var writer = connection.GetMessageWriter())
        {
            // The writes below must follow this signature in order and type: name, replaced id,
            // icon, title, body, actions, hints, time-out. The title is written twice, first as
            // the name of the sender.
            writer.WriteMethodCallHeader(
                destination: Service,
                path: ObjectPath,
                @interface: Service,
                member: "Notify",
                signature: "susssasa{sv}i"
            );
            writer.WriteString(notification.title);
            // Zero replaces no earlier notification, so each call shows a new one.
            writer.WriteUInt32(0);
            writer.WriteString("");
            writer.WriteString(notification.title);
            writer.WriteString(notification.body);
            // Actions go as pairs of key and label, so these two strings are a single action.
            writer.WriteArray(new[] { OpenAction, "Open" });
            var hints = writer.WriteDictionaryStart();
            writer.WriteDictionaryEntryStart();
            writer.WriteString("desktop-entry");
            writer.WriteVariantString("solvane");
            writer.WriteDictionaryEnd(hints);
            // Minus one leaves it to the service how long the notification stays.
            writer.WriteInt32(-1);
            message = writer.CreateMessage();
        }
        // Read now, so that the continuation keeps only the number and not the notification.
        var id = notification.ID;
        // The call is not awaited, so the game never stalls on the service. The id is known only
        // once the reply is in, and the continuation then files it in both tables: by the game's
        // id for Withdraw, by the service's id for clicks.
        _ = connection
            .CallMethodAsync<uint>(message, (DBusMessage reply, object? _) => reply.GetBodyReader().ReadUInt32(), null)
            .ContinueWith(
                task =>
                {
                    if (task.IsCompletedSuccessfully)
                    {
                        shown[id] = task.Result;
                        ours[task.Result] = 0;
                    }
                    else
                        Log.Info($"A notification was not shown: {task.Exception?.GetBaseException().Message}");
                },
                TaskScheduler.Default
            );
    }

    public void Withdraw(int id)
    {
        // Removing the entry makes a second call for the same id do nothing, as does an id that
        // was never shown.
        if (!shown.TryRemove(id, out var serviceId))
            return;
        ours.TryRemove(serviceId, out _);
        MessageBuffer message;
        using (var writer = connection.GetMessageWriter())
        {
            writer.WriteMethodCallHeader(
                destination: Service,
                path: ObjectPath,
                @interface: Service,
                member: "CloseNotification",
                signature: "u"
            );
            writer.WriteUInt32(serviceId);
            message = writer.CreateMessage();
        }
        _ = connection.CallMethodAsync(message).ContinueWith(_ => { }, TaskScheduler.Default);
    }

    /// <summary>Whether a click on one of the game's notifications asked for the window since the last call.</summary>
    public bool TakeRestoreRequest()
    {
        if (!restoreRequested)
            return false;
        // Cleared on reading, so that one click restores the window once.
        restoreRequested = false;
        return true;
    }

    void WatchClicks() =>
        _ = connection
            .WatchSignalAsync(
                null,
                ObjectPath,
                Service,
                "ActionInvoked",
                (DBusMessage signal, object? _) =>
                {
                    // The body is read in the order it was sent: the id, then the action's key.
                    var reader = signal.GetBodyReader();
                    return (Id: reader.ReadUInt32(), Action: reader.ReadString());
                },
                (Tmds.DBus.Protocol.Notification<(uint Id, string Action)> clicked) =>
                {
                    // The key is not compared, as Show offers just one action. Messages without a
                    // value are passed over.
                    if (clicked.HasValue && ours.ContainsKey(clicked.Value.Id))
                        restoreRequested = true;
                },
                ObserverFlags.None,
                false,
                null
            )
            .AsTask()
            .ContinueWith(_ => { }, TaskScheduler.Default);

    public void Dispose() => connection.Dispose();
}
