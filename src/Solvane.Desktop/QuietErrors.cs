using System.Runtime.InteropServices;

namespace Solvane.Desktop;

/// <summary>
/// Keeps what native libraries print straight to the terminal off it while they look for a device that may not be
/// there: the sound libraries print several lines of errors on a machine without sound. What matters is logged.
/// </summary>
public sealed partial class QuietErrors : IDisposable
{
    const int StandardError = 2;
    const int WriteOnly = 1;

    /// <summary>Where the terminal's errors went before, or -1 when nothing was turned aside.</summary>
    readonly int saved = -1;

    public QuietErrors()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        Console.Error.Flush();
        try
        {
            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
                return;
            saved = Duplicate(StandardError);
            if (saved >= 0)
                _ = DuplicateOnto(nowhere, StandardError);
            _ = Close(nowhere);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: the terminal keeps what it is told.
        }
    }

    public void Dispose()
    {
        if (saved < 0)
            return;
        _ = DuplicateOnto(saved, StandardError);
        _ = Close(saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int DuplicateOnto(int descriptor, int onto);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
