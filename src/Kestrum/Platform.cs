/*
 * Reads the build's platform code from a text resource and gives it out as a number and a name.
 * Current reads on first access and keeps the result; ReloadCurrentPlatformFile reads again and
 * raises platformChanged when the code differs from the kept one.
 */
namespace Kestrum;

/// <summary>The platform the build was made for, read from a marker resource.</summary>
public static class Platform
{
    /// <summary>
    /// These are the numbers the marker file holds, so changing one changes how existing files are
    /// read. Windows and WSAPlayer share 5 and can't be told apart by code.
    /// </summary>
    public const int MissingPlatformFile = -2,
        Unknown = 0,
        iOS = 1,
        tvOS = 2,
        Android = 3,
        Amazon = 4,
        Windows = 5,
        WSAPlayer = 5,
        macOS = 7,
        WindowsStandalone = 8,
        Linux = 9,
        WebGL = 10,
        SamsungTV = 11,
        Switch = 12,
        DedicatedServer = 13;

    public const string CoreResourcesPath = "Assets/Core/Resources/";
    public const string PlatformFileResourcePath = "Core/BuildDefines/platformInfo";

    public static readonly IReadOnlyList<int> AllPlatforms =
    [
        iOS,
        tvOS,
        Android,
        Amazon,
        Windows,
        macOS,
        WindowsStandalone,
        Linux,
        WebGL,
        SamsungTV,
        Switch,
        DedicatedServer,
    ];

    /// <summary>
    /// Null until the first read; a missing file is remembered too, as MissingPlatformFile.
    /// </summary>
    static int? current;

    public static event Action<int>? platformChanged;

    public static int Current => current ??= Read();

    public static string CurrentPlatformName => GetPlatformName(Current);

    public static void ReloadCurrentPlatformFile()
    {
        var previous = current;
        current = Read();
        // Before any read the previous value is null, which differs from every code, so a first
        // reload raises the event too.
        if (previous != current)
            platformChanged?.Invoke(current.Value);
    }

    /// <summary>
    /// Code 5 gives "WSAPlayer" for Windows as well, and MissingPlatformFile gives "Unknown".
    /// </summary>
    public static string GetPlatformName(int code) =>
        code switch
        {
            1 => "iOS",
            2 => "tvOS",
            3 => "Android",
            4 => "Amazon",
            5 => "WSAPlayer",
            7 => "macOS",
            8 => "WindowsStandalone",
            9 => "Linux",
            10 => "WebGL",
            11 => "SamsungTV",
            12 => "Nintendo Switch",
            13 => "Dedicated Server",
            _ => "Unknown",
        };

    /// <summary>
    /// A file holding "3" gives Android. Text that is not a number counts as a missing file.
    /// </summary>
    static int Read() =>
        ContentFiles.Exists(PlatformFileResourcePath)
        && int.TryParse(ContentFiles.ReadText(PlatformFileResourcePath).Trim(), out var code)
            ? code
            : MissingPlatformFile;
}
