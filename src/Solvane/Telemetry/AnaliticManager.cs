/*
 * Keeps one launch record per player in a cloud table. LoadAnaliticData fetches it by the Cognito
 * identity into data; Send then stamps that same object with the kind of write, the flags and, for
 * some types, download and device facts, and PostAnaliticData saves it. Send gives up while data
 * is null, so a load normally has to finish first. Results arrive through callbacks.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Solvane;

/// <summary>Loads the player's launch record when the identity is known, and writes it back when the game has started.</summary>
public sealed class AnaliticManager : AWSConnectorSingleton<AnaliticManager>
{
    public enum Type
    {
        BEFORE_MAIN_SCENE_LOADED,
        ON_MAIN_SCENE_LOADED,
        ON_LAUNCH,
        REPORT_ON_LOADGIN_SCENE,
        REPORT_ON_MAIN_SCENE,
        TIME,
    }

    /// <summary>
    /// The holder's record wins; the own field serves while there is no holder or its record is
    /// null. The setter fills both, so a record loaded before the holder exists is still found.
    /// </summary>
    public AnaliticData? data
    {
        get => GlobalDataHolder.Current?.analiticData ?? field;
        set
        {
            field = value;
            GlobalDataHolder.Current?.analiticData = value;
        }
    }

    public static bool IsFirstLaunch() => Prefs.GetInt("FirstLaunch") == 0;

    /// <summary>
    /// A failed load is only logged and leaves data as it was.
    /// </summary>
    public void LoadAnaliticData() =>
        GetAnalitic(AWSSettings.Cognito, record => data = record, error => Log.Error(error.Message));

    /// <summary>The stored record, or an empty one.</summary>
    public void GetAnalitic(string key, Action<AnaliticData>? onSuccess, Action<Exception>? onFailure) =>
        Request(tables => tables.LoadAsync<AnaliticData>(key), record => onSuccess?.Invoke(record ?? new()), onFailure);

    public void PostAnaliticData(AnaliticData record, Action? onSuccess, Action<Exception>? onFailure) =>
        Request(tables => tables.SaveAsync(record), onSuccess, onFailure);

    /// <summary>
    /// Send does not copy the progress arguments for ON_LAUNCH, so the zeros here do not overwrite
    /// stored download figures.
    /// </summary>
    public void OnLaunched() => Send(Type.ON_LAUNCH, progress: 0, downloading: false, downloadingTime: 0);

    public void Send(
        Type type,
        float progress,
        bool downloading,
        float downloadingTime,
        Action? onSuccess = null,
        Action<Exception>? onFailure = null
    )
    {
        // Neither callback runs here or for an undefined type, so a caller must not wait for one.
        if (data is not { } record)
        {
            Log.Info("AnaliticData null");
            return;
        }
        if (!Enum.IsDefined(type))
            return;

        SendAnaliticData(record, type);
        // Both flags are worked out anew on each write: a TIME write after ON_LAUNCH sets them
        // back to false.
        record.Launched = type == Type.ON_LAUNCH;
        record.EnteredMainScene = type is Type.ON_MAIN_SCENE_LOADED or Type.ON_LAUNCH or Type.REPORT_ON_MAIN_SCENE;
        // For these two types the download figures, Reported and the device description keep their
        // earlier values.
        if (type is not (Type.ON_MAIN_SCENE_LOADED or Type.ON_LAUNCH))
        {
            record.AssetBundleProgressStatus = progress;
            record.AssetBundleDownloading = downloading;
            record.AssetBundleDownloadingTime = downloadingTime;
            record.Reported = type is Type.REPORT_ON_LOADGIN_SCENE or Type.REPORT_ON_MAIN_SCENE;
            DescribeDevice(record);
        }
        PostAnaliticData(record, onSuccess, onFailure);
    }

    /// <summary>Who, which kind of write and which build.</summary>
    static void SendAnaliticData(AnaliticData record, Type type)
    {
        record.CognitoID = AWSSettings.Cognito;
        record.type = type;
        // The version must be a whole number as text; "1.2" would throw here, before anything is
        // posted.
        record.GameVersion = int.Parse(LoadingGame.version);
    }

    static void DescribeDevice(AnaliticData record)
    {
        record.CurrentTime = Clock.UtcNow.ToString(CultureInfo.InvariantCulture);
        record.FirstLaunch = IsFirstLaunch();
        // A missing cache folder is recorded as 0 free bytes, without asking for its drive.
        record.DiskSpaceInBytes = Directory.Exists(Host.CacheFolder)
            ? new DriveInfo(Host.CacheFolder).AvailableFreeSpace
            : 0;
        record.MemorySize = Host.MemoryMegabytes;
        record.OSVersion = RuntimeInformation.OSDescription;
        record.DeviceModel = RuntimeInformation.RuntimeIdentifier;
        record.LanguageCode = record.CountryCode = LanguageManager.SystemLanguage;
        record.ViaWiFi = AccountManager.HasInternetConnection();
    }
}
