/*
 * Works out the per-user data and cache folders from the operating system's special folders,
 * without creating them.
 */
namespace Solvane;

/// <summary>Where this platform keeps a user's files.</summary>
public static class GameFolders
{
    const string Product = "Solvane";

    public static string Data => Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), Product);

    /// <summary>
    /// On systems other than Windows and macOS, an unset or empty XDG_CACHE_HOME falls back to
    /// .cache under the home folder.
    /// </summary>
    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Home, "Library", "Caches", Product)
        : Path.Combine(
            Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
                ? cache
                : Path.Combine(Home, ".cache"),
            Product
        );

    static string Home => Special(Environment.SpecialFolder.UserProfile);

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet.
    /// </summary>
    static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
