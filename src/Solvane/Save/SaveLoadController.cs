namespace Solvane;

/// <summary>Holds the record that the game was built from, and reads and writes records on the device.</summary>
public static partial class SaveLoadController
{
    public const string DURAVO_SMALL_SAVE_FILE = "dovuJSON";
    public const string DURAVO_BIG_SAVE_FILE = "dovuBigJSON";
    public const string DURAVO_XML_SAVE_FILE = "dovu";

    /// <summary>Under the data folder: device copies that could not be loaded.</summary>
    public const string UnreadableFolder = "unreadable-saves";

    static Save? current;

    /// <summary>The record of the last rebuild of the map, at home or visiting.</summary>
    public static Save SaveState
    {
        get =>
            current
            ?? throw new InvalidOperationException(
                "Fatal Failure of SaveState. Tried to reset solvane to DefaultSave!"
            );
        set => current = value;
    }

    public static void LoadGame(Save save) => SaveState = save;

    /// <summary>Writes the device copy under the record's id.</summary>
    public static void SaveGame(Save save)
    {
        Prefs.SetString(save.ID, SaveFormat.Encode(save));
        Prefs.Save();
    }

    /// <summary>The device copy under a key, or none; throws when the stored text is not a save.</summary>
    public static Save? LoadSaveFromFile(string key) =>
        Prefs.GetString(key) is { Length: > 0 } text ? SaveFormat.Decode(text) : null;

    /// <summary>Where copies that could not be loaded are kept.</summary>
    public static string UnreadablePath => Path.Combine(Host.DataFolder, UnreadableFolder);

    /// <summary>Copies a device copy that cannot be loaded into a file of its own, where no later save replaces it.</summary>
    public static void SetAside(string key)
    {
        if (Prefs.GetString(key) is { Length: > 0 } text)
            Keep(text, "", "The save on this device");
    }

    /// <summary>Keeps a "Saves" row that cannot be loaded, as it was stored, before a sound copy replaces it.</summary>
    public static void SetAsideRow(string row) => Keep(row, "table-", "The save on the server");

    static void Keep(string text, string prefix, string what)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        var name = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes), 0, 8);
        var path = Path.Combine(UnreadablePath, $"{prefix}{name}.txt");
        try
        {
            if (!File.Exists(path))
                AtomicFile.Write(path, bytes);
            Log.Warning($"{what} could not be loaded. A copy is kept in {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} could not be loaded, nor kept in {path}: {error.Message}");
            throw;
        }
    }

    /// <summary>Whether the first version number is the higher; false when either is not one.</summary>
    public static bool CheckIfGameUpgraded(string? currentVersion, string? highestVersion) =>
        Version.TryParse(currentVersion, out var now)
        && Version.TryParse(highestVersion, out var highest)
        && now > highest;

    public static bool HasSaveInResources(string name) =>
        ContentFiles.Exists(XmlFile(name)) || ContentFiles.Exists(JsonFile(name));

    /// <summary>A save shipped as XML, or none.</summary>
    public static Save? LoadGameFromResource(string name) =>
        ContentFiles.Exists(XmlFile(name)) ? SaveFormat.FromXml(ContentFiles.ReadBytes(XmlFile(name))) : null;

    /// <summary>The neighbour's resort, or none.</summary>
    public static Save? LoadDuravoFromJSON()
    {
        var file = JsonFile(LoadingGame.IsLowSpecDevice ? DURAVO_SMALL_SAVE_FILE : DURAVO_BIG_SAVE_FILE);
        return ContentFiles.Exists(file) ? SaveFormat.FromJson(ContentFiles.ReadText(file)) : null;
    }

    static string XmlFile(string name) => $"resorts/{name}.xml";

    static string JsonFile(string name) => $"resorts/{name}.json";
}
