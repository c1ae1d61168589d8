using System.Runtime.InteropServices;

namespace Solvane.Desktop;

/// <summary>How the C library keeps the memory that Skia's pictures live in.</summary>
public static partial class NativeHeap
{
    /// <summary>glibc's mallopt setting for the size from which a block is mapped on its own.</summary>
    const int MmapThreshold = -3;

    /// <summary>Its default, and from here on fixed.</summary>
    const int MappedFrom = 128 * 1024;

    /// <summary>glibc's mallopt setting for how many heaps the threads share.</summary>
    const int ArenaMax = -8;

    /// <summary>
    /// The bakers and the runtime's threads would each get a heap of their own, up to eight for each core, and every one
    /// keeps what is freed in it: with two for all, the late resort of 600 objects peaked 12 MB lower, after its reloads
    /// and its visits alike, and drew its frames as fast.
    /// </summary>
    const int SharedHeaps = 2;

    /// <summary>
    /// Gives the pages of every freed picture back to the system at once, and keeps the threads to a few heaps; to be
    /// called first thing, before the bakers start. glibc otherwise raises the size from which it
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
            _ = SetOption(ArenaMax, SharedHeaps);
            Host.GiveBackFreedMemory = GiveBackFreed;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library keeps its own ways.
        }
    }

    /// <summary>
    /// The heaps keep the pages of the smaller pictures freed in their midst, of which only their top is given back: after
    /// a scene's pictures were given back the heaps held another 12-38 MB so at 3840 x 2160, which this hands back in
    /// 2-16 ms off the main thread.
    /// </summary>
    static void GiveBackFreed() => _ = Trim(0);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
