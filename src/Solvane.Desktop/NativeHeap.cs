using System.Runtime.InteropServices;

namespace Solvane.Desktop;

/// <summary>How the C library keeps the memory that Skia's pictures live in.</summary>
public static partial class NativeHeap
{
    /// <summary>glibc's mallopt setting for the size from which a block is mapped on its own.</summary>
    const int MmapThreshold = -3;

    /// <summary>Its default, and from here on fixed.</summary>
    const int MappedFrom = 128 * 1024;

    /// <summary>
    /// Gives the pages of every freed picture back to the system at once. glibc otherwise raises the size from which it
    /// maps blocks each time a mapped one is freed, so that pictures soon land in the heaps of the threads that made
    /// them and stay there after they are freed: after twenty loads of the resort that held over a hundred megabytes.
    /// </summary>
    public static void ReturnFreedPictures()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, MappedFrom);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
