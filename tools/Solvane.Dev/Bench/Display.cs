/*
 * Uses the display the environment names, or starts an Xvfb server that runs until the result is
 * disposed.
 */
using System.Diagnostics;

namespace Solvane.Dev;

/// <summary>A display for a real window: the one there is, or a virtual one for as long as this lives.</summary>
sealed class Display(Process? server) : IDisposable
{
    public static Display Ensure(int width, int height)
    {
        if (
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        )
            return new(null);
        // Gives 90 to 989: process 12345 gets 735.
        var number = 90 + Environment.ProcessId % 900;
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
            }
        )!;
        // The redirected errors are read and dropped, since a full pipe would block the server.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        // The socket appears once the server is up; this waits about five seconds at most.
        for (var tries = 0; tries < 100 && !File.Exists(socket); tries++)
            Thread.Sleep(50);
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        return new(server);
    }

    public void Dispose()
    {
        // Null means the display was already there, so there is nothing to stop.
        if (server is null)
            return;
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
