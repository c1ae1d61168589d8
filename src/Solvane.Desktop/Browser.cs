using System.ComponentModel;
using System.Diagnostics;

namespace Solvane.Desktop;

/// <summary>
/// Starts the desktop's opener on a web address, with the address as its one argument and no shell in between, and
/// tells whether it failed: the library's own call on these systems cannot tell a missing browser from a started one.
/// </summary>
static class Browser
{
    const string Opener = "xdg-open";

    /// <summary>An opener that fails without a browser does so at once; one that works may run on with the browser.</summary>
    static readonly TimeSpan failsWithin = TimeSpan.FromSeconds(5);

    public static void Open(Uri address, Action couldNotOpen)
    {
        if (FindOnPath(Opener) is not { } opener)
        {
            couldNotOpen();
            return;
        }
        var start = new ProcessStartInfo(opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception error) when (error is Win32Exception or IOException)
        {
            Log.Warning($"{Opener} did not start: {error.Message}");
            couldNotOpen();
            return;
        }
        if (process is null)
        {
            couldNotOpen();
            return;
        }
        // What it prints stays off the terminal.
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        _ = Task.Run(async () =>
        {
            using (process)
            using (var waiting = new CancellationTokenSource(failsWithin))
            {
                try
                {
                    await process.WaitForExitAsync(waiting.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
                if (process.ExitCode != 0)
                    MainThread.Post(couldNotOpen);
            }
        });
    }

    static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
