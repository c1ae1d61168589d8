using System.Text.Json;

namespace Solvane;

/// <summary>Where analytics events end up: a file of JSON lines in the player's data folder. Nothing leaves the machine.</summary>
public static class LocalAnalyticsLog
{
    private const string InstanceIdKey = "AnalyticsInstanceId";
    private const long MaxBytes = 1 << 20;

    public static string FilePath => Path.Combine(Host.DataFolder, "analytics.log");

    /// <summary>A random name that stays the same for an installation.</summary>
    public static string AppInstanceId
    {
        get
        {
            if (!Prefs.HasKey(InstanceIdKey))
                Prefs.SetString(InstanceIdKey, Guid.NewGuid().ToString("N"));
            return Prefs.GetString(InstanceIdKey);
        }
    }

    /// <summary>A full log becomes the one older log that is kept. A failure to write is logged and goes no further.</summary>
    public static bool Write(string eventName, Dictionary<string, object>? parameters)
    {
        try
        {
            Directory.CreateDirectory(Host.DataFolder);
            if (new FileInfo(FilePath) is { Exists: true, Length: > MaxBytes })
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            File.AppendAllLines(
                FilePath,
                [
                    JsonSerializer.Serialize(
                        new
                        {
                            time = Clock.UtcNow,
                            name = eventName,
                            parameters,
                        }
                    ),
                ]
            );
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Firebase event failed: {eventName}: {error}");
            return false;
        }
    }
}
