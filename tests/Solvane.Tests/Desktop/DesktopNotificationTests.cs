/*
 * Runs DesktopNotifications against a private D-Bus session bus. The constructor starts
 * dbus-daemon and reads the address it prints. A test then opens a service connection that claims
 * org.freedesktop.Notifications and answers through a Listener, while the device under test
 * connects to the same bus as a client. Clicks travel the other way, as signals sent on the
 * service connection. Messages pass through another process, so the tests poll or wait before they
 * look at a result.
 */
using System.Diagnostics;
using Solvane.Desktop;
using Tmds.DBus.Protocol;

namespace Solvane.Tests;

/// <summary>A session bus of the test's own, and on it a small notification service that remembers what it is shown.</summary>
public sealed class DesktopNotificationTests : IDisposable
{
    readonly Process? bus;
    /// <summary>
    /// Null when the daemon could not be started or ended before it printed a line.
    /// </summary>
    readonly string? address;
    readonly string config;

    /// <summary>
    /// Any client may own any name here, so a test can claim the notification service's name. With
    /// tmpdir the daemon makes a socket name of its own, so buses running side by side do not
    /// collide.
    /// </summary>
    const string BusConfig = """
        <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
         "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
        <busconfig>
          <type>session</type>
          <listen>unix:tmpdir=/tmp</listen>
          <auth>EXTERNAL</auth>
          <policy context="default">
            <allow send_destination="*" eavesdrop="true"/>
            <allow eavesdrop="true"/>
            <allow own="*"/>
          </policy>
        </busconfig>
        """;

    public DesktopNotificationTests()
    {
        // The bus's own configuration names no service folders, so that a notification daemon installed on
        // this machine cannot be started on it and every service on it is one the test put there.
        config = Path.Combine(Path.GetTempPath(), $"solvane-bus-{Guid.NewGuid():N}.conf");
        File.WriteAllText(config, BusConfig);
        try
        {
            // With --nofork the daemon stays this child process, which Dispose can then kill;
            // --print-address=1 sends the address to standard output.
            bus = Process.Start(
                new ProcessStartInfo("dbus-daemon", $"--config-file={config} --nofork --print-address=1")
                {
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            );
            address = bus?.StandardOutput.ReadLine();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when the program is not found. The address then stays
            // null, and the checks that need no bus can still run.
            bus = null;
        }
    }

    public void Dispose()
    {
        // Disposing a Process only releases its handle and would leave the daemon running, so it
        // is killed first.
        if (bus is { HasExited: false })
            bus.Kill();
        bus?.Dispose();
        File.Delete(config);
    }

    sealed class Listener : IPathMethodHandler
    {
        public readonly List<(string Summary, string Body)> shown = [];
        public readonly List<uint> closed = [];

        public string Path => "/org/freedesktop/Notifications";
        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var reader = context.Request.GetBodyReader();
            switch (context.Request.MemberAsString)
            {
                case "Notify":
                    // A message body is read strictly in order, so the program's name, the
                    // replaced id and the icon are read and passed over to reach the summary and
                    // the body.
                    reader.ReadString();
                    reader.ReadUInt32();
                    reader.ReadString();
                    // C# evaluates the two reads from left to right, which matches the order in
                    // the message: summary, then body.
                    lock (shown)
                        shown.Add((reader.ReadString(), reader.ReadString()));
                    // The reply is the service's own id for the notification. It differs from the
                    // IDs 7 and 3 that the tests use, so mixing up the two kinds would show.
                    using (var writer = context.CreateReplyWriter("u"))
                    {
                        writer.WriteUInt32(41);
                        context.Reply(writer.CreateMessage());
                    }
                    break;
                case "CloseNotification":
                    lock (closed)
                        closed.Add(reader.ReadUInt32());
                    // The method returns no value, but an empty reply still tells the caller that
                    // it is done.
                    using (var writer = context.CreateReplyWriter(""))
                        context.Reply(writer.CreateMessage());
                    break;
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }

    /// <summary>Waits without blocking the test's thread, on which the listener's calls may be handed.</summary>
    static async Task Eventually(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(20))
            await Task.Delay(20);
        // The condition runs once more after it has ended the loop, so it must stay true once met.
        Assert.True(condition());
    }

    [Fact]
    public async Task A_running_service_shows_the_notification_and_has_it_withdrawn()
    {
        Assert.NotNull(address);
        using var service = new DBusConnection(address!);
        await service.ConnectAsync();
        var listener = new Listener();
        // The handler is in place before the name is claimed, so a call sent to the name finds
        // someone to answer it.
        service.AddMethodHandler(listener);
        await service.RequestNameAsync("org.freedesktop.Notifications");

        // Connects only after the name has an owner; on a bus without the service TryConnect gives
        // null.
        using var device = DesktopNotifications.TryConnect(address);
        Assert.NotNull(device);
        device.Show(
            new()
            {
                ID = 7,
                title = "Solvane",
                body = "The sauna is built!",
            }
        );
        await Eventually(() => listener.shown.Count == 1);
        Assert.Equal(("Solvane", "The sauna is built!"), listener.shown[0]);

        Assert.False(device.TakeRestoreRequest());
        device.Withdraw(7);
        // The game withdraws its ID 7 and the service is asked to close 41, so the device has to
        // keep the pair from the reply to Notify.
        await Eventually(() => listener.closed.Contains(41u));
    }

    /// <summary>What the service sends when a notification, or its action, is clicked.</summary>
    static void Click(DBusConnection service, uint id)
    {
        using var writer = service.GetMessageWriter();
        // The signal carries the service's id and an action key; by the notification standard,
        // "default" is the key for a click on the notification itself.
        writer.WriteSignalHeader(
            path: "/org/freedesktop/Notifications",
            @interface: "org.freedesktop.Notifications",
            member: "ActionInvoked",
            signature: "us"
        );
        writer.WriteUInt32(id);
        writer.WriteString("default");
        service.TrySendMessage(writer.CreateMessage());
    }

    [Fact]
    public async Task A_click_on_the_game_s_notification_asks_once_for_the_window_and_another_program_s_does_not()
    {
        Assert.NotNull(address);
        using var service = new DBusConnection(address!);
        await service.ConnectAsync();
        service.AddMethodHandler(new Listener());
        await service.RequestNameAsync("org.freedesktop.Notifications");
        using var device = DesktopNotifications.TryConnect(address);
        Assert.NotNull(device);
        device.Show(
            new()
            {
                ID = 3,
                title = "Solvane",
                body = "Your guests are ready to leave happy.",
            }
        );
        // The listener answers every notification with the service's id 41.
        var shown = Stopwatch.StartNew();
        // The listener records a notification before it replies, so its list cannot tell when the
        // device has learnt the id 41. A fixed second leaves time for the reply.
        while (shown.Elapsed < TimeSpan.FromSeconds(1))
            await Task.Delay(20);

        // The device was not given id 40, so this is another program's click. That nothing follows
        // cannot be polled for, hence the fixed wait.
        Click(service, 40);
        await Task.Delay(300);
        Assert.False(device.TakeRestoreRequest());
        Click(service, 41);
        var asked = false;
        // TakeRestoreRequest gives true once and then false, so |= keeps the answer for the last
        // look that Eventually takes.
        await Eventually(() => asked |= device.TakeRestoreRequest());
        Assert.False(device.TakeRestoreRequest());
    }

    [Fact]
    public void Without_a_bus_or_a_service_on_it_there_is_simply_no_device()
    {
        Assert.Null(DesktopNotifications.TryConnect(""));
        Assert.Null(DesktopNotifications.TryConnect("unix:path=/nonexistent/bus"));
        if (address is not null)
            Assert.Null(DesktopNotifications.TryConnect(address));
    }
}
