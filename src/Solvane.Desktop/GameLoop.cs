using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Solvane.Desktop;

/// <summary>Keeps the fixed updates in step with real time and draws between them.</summary>
public sealed class GameLoop(GameWindow window, DesktopNotifications? notifications = null)
{
    /// <summary>After a stall, no more updates than this are made up for before the next picture.</summary>
    const int MostStepsPerFrame = 12;

    /// <summary>A stall this long means that the machine slept: the game is told it was paused.</summary>
    static readonly TimeSpan sleepGap = TimeSpan.FromSeconds(20);

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitOnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitOnSignal);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitOnSignal);

        var watch = Stopwatch.StartNew();
        var updatedUntil = 0.0;
        var lastSeen = Clock.UtcNow;
        while (!Engine.QuitRequested)
        {
            window.PumpEvents(wait: Engine.IsPaused);
            if (Clock.UtcNow - lastSeen > sleepGap)
                Engine.SetPaused(true, since: lastSeen);
            Engine.SetPaused(window.IsMinimized);
            lastSeen = Clock.UtcNow;

            var now = watch.Elapsed.TotalSeconds;
            updatedUntil = Engine.IsPaused ? now : Math.Max(updatedUntil, now - MostStepsPerFrame * Clock.Step);
            if (Engine.IsPaused)
            {
                // Minimised, the game shows its notifications as they come due; a click on one brings it back.
                NotificationCustomPlugin.ShowDue();
                if (notifications?.TakeRestoreRequest() == true)
                    window.Restore();
                continue;
            }
            if (updatedUntil > now)
            {
                window.Sleep(updatedUntil - now);
                continue;
            }

            // A quarter step of slack keeps a 60 Hz display at one update a picture despite jitter.
            do
            {
                Engine.Step();
                updatedUntil += Clock.Step;
            } while (updatedUntil < now - Clock.Step / 4 && !Engine.QuitRequested);
            window.Show(Engine.Draw);
        }
    }

    static void QuitOnSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Engine.RequestQuit();
    }
}
