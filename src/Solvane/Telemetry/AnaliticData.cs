using CloudTables;

namespace Solvane;

/// <summary>One row per player: what the device is and how far the game got in starting.</summary>
[Table("Analitics")]
public sealed class AnaliticData
{
    [HashKey]
    public string? CognitoID;
    public bool AssetBundleDownloading;
    public float AssetBundleDownloadingTime;

    /// <summary>In percent.</summary>
    public float AssetBundleProgressStatus;
    public string? CountryCode;
    public string? CurrentTime;
    public string? DeviceModel;
    public long DiskSpaceInBytes;
    public bool EnteredMainScene;
    public bool FirstLaunch;
    public int GameVersion;
    public string? LanguageCode;
    public bool Launched;

    /// <summary>In megabytes.</summary>
    public int MemorySize;
    public string? OSVersion;
    public bool Reported;
    public AnaliticManager.Type type;
    public bool ViaWiFi;
}
