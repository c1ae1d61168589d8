namespace Kestrum.Web;

static class DiskSpace
{
    const int NoSpaceErrno = 28;
    const int DiskFullWindows = 112;
    const int HandleDiskFullWindows = 39;

    /// <summary>Whether an I/O error means the disk is full, on any platform.</summary>
    public static bool IsFull(Exception error) =>
        error is IOException { HResult: var code }
        && (code == NoSpaceErrno || (code & 0xFFFF) is DiskFullWindows or HandleDiskFullWindows);
}
