/*
 * Mounts a tmpfs of limited size on a new temporary folder with the system's mount command; Fill
 * uses up its space with a single file, Free deletes that file, and Dispose unmounts the disk and
 * removes the folder.
 */
using System.Diagnostics;

namespace Solvane.Journeys;

/// <summary>A disk of a few megabytes of its own, which a test can fill without touching the machine's.</summary>
sealed class SmallDisk : IDisposable
{
    SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>None where this process may not mount one.</summary>
    public static SmallDisk? TryMount(int megabytes)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return null;
        var folder = Directory.CreateTempSubdirectory("solvane-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", folder))
            return new(folder);
        // The mount failed, so the folder is still empty and can go.
        Directory.Delete(folder);
        return null;
    }

    /// <summary>Takes up every byte that is left.</summary>
    public void Fill()
    {
        var zeros = new byte[64 * 1024];
        // Without a buffer each write reaches the disk at once, and no bytes are left over to fail
        // when the stream is closed.
        using var stream = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
                stream.Write(zeros);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        // Must come before the delete, as a mount point cannot be removed; lazy detaches it even
        // while files are open.
        Run("umount", "--lazy", Folder);
        Directory.Delete(Folder, recursive: true);
    }

    static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command, arguments) { RedirectStandardError = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
