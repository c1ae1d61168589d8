/*
 * Builds the configuration from the shipped JSON, plain before compressed, and lays the stored
 * patch over it if that patch was saved against the same config hash. ApplyPatch works on the live
 * tree: it parses everything, stores the patch with its counter-patch if asked, and then merges.
 * The stored state consists of two files and two Prefs entries that belong together: patch,
 * counter-patch, patch id and config hash. ForgetPatches clears all four.
 */
using System.IO.Compression;
using System.Text;
using Kestrum.Serialization.Json;
using Kestrum.Utility;

namespace Kestrum.Config;

/// <summary>Loads the shipped configuration with the stored patch, and applies and stores remote patches.</summary>
public static class ConfigTools
{
    public const string RelativeConfigPath = "Core/config.json";
    public const string RelativeCompressedConfigPath = "Core/compressed_config.bytes";
    public const string DecompressedCachedConfigFilename = "cached_config.json";
    public const string LastPatchFilename = "lastPatch.json";
    public const string LastCounterPatchFilename = "lastCounterPatch.json";
    /// <summary>
    /// Holds the config hash at the time the patch was stored; loading compares it with the present
    /// one to see whether the patch still fits.
    /// </summary>
    public const string PatchedConfigHashKey = "Core_PatchedConfigHash";
    /// <summary>
    /// Holds the MD5 of the last stored patch text, by which a repeated patch is recognised.
    /// </summary>
    public const string LastPatchIdKey = "Core_LastPatchId";
    public const TargetDirectory ConfigTargetDirectory = TargetDirectory.PersistentDataPath;
    const string ConfigHashTypeName = "Kestrum.Data.Config.ConfigHash";

    static Config? lastLoadedConfig;

    /// <summary>Whether the shipped file is the one its built-in digest names.</summary>
    public static bool IsConfigFileUnchanged { get; private set; }

    public static bool IsHashValid => IsConfigFileUnchanged;

    /// <summary>Where the patched tree lives; the facade's tree once it has one.</summary>
    public static Func<Config?> LiveConfig { get; set; } = () => global::Core.Config;

    public static Config LoadConfig(bool forceReload = false)
    {
        // Callers share one tree, so changes made to it stay visible here. A forced reload builds
        // a new tree and leaves earlier holders with the old one.
        if (lastLoadedConfig is not null && !forceReload)
            return lastLoadedConfig;
        return lastLoadedConfig = LoadConfigFromFile();
    }

    public static void ResetConfigCache() => lastLoadedConfig = null;

    /// <summary>
    /// Leaves the cached tree alone. Missing text gives an empty configuration without a look at
    /// the stored patch; malformed shipped JSON is logged and thrown on to the caller.
    /// </summary>
    public static Config LoadConfigFromFile()
    {
        var text = LoadConfigText(checkStreamingAssets: false);
        if (text is null)
            return new Config();
        Config config;
        try
        {
            config = new Config(Json.GetPropertyTreeFromJson(text) ?? new PropertyTree());
        }
        catch (InvalidJsonFormatException)
        {
            Log.Error("Corrupted config file. Check config.json.");
            throw;
        }
        if (FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory))
        {
            // A different hash means the shipped configuration has changed since the patch was
            // stored. Its counter-patch would then restore values of the earlier configuration, so
            // both are dropped.
            if (Prefs.GetString(PatchedConfigHashKey) == GetConfigHash())
                MergeStoredPatch(config);
            else
                ForgetPatches();
        }
        return config;
    }

    public static string? LoadConfigText(bool checkStreamingAssets = false)
    {
        // A missing or empty streamed file falls through to the content files.
        if (
            checkStreamingAssets
            && FileUtility.ReadTextFile(RelativeConfigPath, TargetDirectory.StreamingAssets) is { Length: > 0 } streamed
        )
        {
            IsConfigFileUnchanged = true;
            return streamed;
        }
        string? text = null;
        // An empty plain file counts as absent, which gives the compressed copy its turn.
        if (
            ContentFiles.Exists(RelativeConfigPath)
            && ContentFiles.ReadText(RelativeConfigPath) is { Length: > 0 } plain
        )
        {
            text = plain;
            Log.Info("Loaded local config.");
        }
        else if (!ContentFiles.Exists(RelativeCompressedConfigPath))
            Log.Warning("Local config not found");
        else if (Decompress(ContentFiles.ReadBytes(RelativeCompressedConfigPath)) is { Length: > 0 } inflated)
        {
            text = inflated;
            Log.Info("Loaded local config from compressed file.");
        }
        else
            Log.Warning("Local config is empty");
        // Records the result of the comparison for callers to read; the text is returned either
        // way. No text counts as not unchanged.
        IsConfigFileUnchanged = text is not null && ValidateHash(text);
        return text;
    }

    /// <summary>
    /// Finds the type by name at run time, so this code compiles without it. A missing type or
    /// field gives empty text instead of an exception.
    /// </summary>
    public static string GetConfigHash() =>
        ReflectionUtility.GetType(ConfigHashTypeName)?.GetField("HashValue")?.GetValue(null) as string ?? "";

    public static bool ValidateHash(string text) => GetChecksum(text) == GetConfigHash();

    public static string GetChecksum(string text) => CryptographyUtility.MD5(text);

    /// <summary>
    /// Merges a remote patch into the live tree and, when permanent, stores it with the counter-patch that undoes it.
    /// A patch or stored counter-patch that does not parse changes nothing.
    /// </summary>
    public static void ApplyPatch(string patchText, bool permanent)
    {
        // Without a tree on the facade, this falls back to the cached one, which may already
        // contain the stored patch.
        var live = LiveConfig() ?? LoadConfig();
        // The id comes from the raw text, so the same patch with other spacing counts as new.
        var patchId = CryptographyUtility.MD5(patchText);
        var lastId = Prefs.GetString(LastPatchIdKey);
        var hasStoredPatch = FileUtility.FileExists(LastPatchFilename, ConfigTargetDirectory);
        // The file must exist as well: an id whose patch file is gone would otherwise stop that
        // patch from being stored again. A patch applied without permanent leaves no id and is not
        // recognised as a repeat.
        if (lastId != "" && lastId == patchId && hasStoredPatch)
        {
            Log.Info("New patch is identical to currently applied one");
            return;
        }
        PropertyTree patch;
        PropertyTree? counter = null;
        // True when a stored patch fits the present configuration and so has to be undone before a
        // new one goes in.
        var previousInForce = hasStoredPatch && Prefs.GetString(PatchedConfigHashKey) == GetConfigHash();
        try
        {
            patch = Json.GetPropertyTreeFromJson(patchText)
                ?? throw new InvalidJsonFormatException("The patch holds no object.");
            if (previousInForce)
            {
                // Without the counter-patch the earlier values are unknown, so the old patch
                // cannot be undone and the new one is refused.
                if (
                    FileUtility.ReadTextFile(LastCounterPatchFilename, ConfigTargetDirectory)
                    is not { Length: > 0 } counterText
                )
                {
                    Log.Error("Can't load last patch's counter-patch. To prevent data corruption, merge won't happen!");
                    return;
                }
                counter = Json.GetPropertyTreeFromJson(counterText)
                    ?? throw new InvalidJsonFormatException("The counter-patch holds no object.");
            }
        }
        catch (InvalidJsonFormatException error)
        {
            Log.Error($"Unable to apply patch. Invalid json format. Details in exception:\n{error}");
            return;
        }
        // Must run before the merge below, which overwrites the live values recorded here. An
        // earlier counter-patch is asked first because it knows the values from before the patch
        // in force: if 3 was shipped, 5 is live and the new patch says 7, the new counter-patch
        // records 3.
        if (permanent)
            Store(
                patchText,
                patchId,
                counter is null ? ThreeWayMerge(patch, live, live) : ThreeWayMerge(patch, counter, live)
            );
        if (counter is null)
            live.Update(patch);
        else
        {
            // Lays the new patch over the undo values, so the live tree changes in one step. With
            // a counter-patch of a = 1 and b = 2 and a patch of b = 9, the live tree receives a =
            // 1 and b = 9.
            counter.Update(patch);
            live.Update(counter);
        }
    }

    /// <summary>For every key of the source, the value before any patch: from the first check, else the second, else null.</summary>
    public static PropertyTree ThreeWayMerge(PropertyTree source, PropertyTree? firstCheck, PropertyTree? secondCheck)
    {
        // Takes over the layout flag, so that the counterpart of a sequence is a sequence too.
        var result = new PropertyTree { HasSequentialLayout = source.HasSequentialLayout };
        foreach (var (key, subtree) in source.PropertyTrees)
        {
            var first = firstCheck?.PropertyTrees.GetValueOrDefault(key);
            var second = secondCheck?.PropertyTrees.GetValueOrDefault(key);
            // A subtree found in neither tree was introduced by the source; a single JSON null
            // stands for all of it. Otherwise the search goes on below with whichever trees have
            // the key.
            if (first is null && second is null)
                result.AddProperty(key, new JsonProperty("null", JsonObjectType.Null));
            else
                result.AddPropertyTree(key, ThreeWayMerge(subtree, first, second));
        }
        foreach (var (key, _) in source.Properties)
        {
            // The second tree is asked only if the first has no such leaf.
            var earlier = firstCheck?.Properties.GetValueOrDefault(key)
                ?? secondCheck?.Properties.GetValueOrDefault(key);
            result.AddProperty(key, earlier is null ? new JsonProperty("null", JsonObjectType.Null) : Copy(earlier));
        }
        return result;
    }

    /// <summary>
    /// A separate leaf keeps the counter-patch independent of later changes to the live tree.
    /// </summary>
    static JsonProperty Copy(SmartProperty<string> leaf) =>
        leaf is JsonProperty json
            ? new(json.Value, json.ObjectType) { EnquoteValue = json.EnquoteValue }
            : new(leaf.Value);

    static void Store(string patchText, string patchId, PropertyTree counter)
    {
        try
        {
            var folder = FileUtility.GetGlobalPathToFile("", ConfigTargetDirectory);
            Directory.CreateDirectory(folder);
            // The counter-patch is written first, so a new patch file does not reach the disk
            // without the means to undo it. The hash comes last, because loading accepts the patch
            // file only if the hash matches.
            AtomicFile.Write(
                Path.Combine(folder, LastCounterPatchFilename),
                Encoding.UTF8.GetBytes(Json.GetJsonFromPropertyTree(counter))
            );
            AtomicFile.Write(Path.Combine(folder, LastPatchFilename), Encoding.UTF8.GetBytes(patchText));
            Prefs.SetString(LastPatchIdKey, patchId);
            Prefs.SetString(PatchedConfigHashKey, GetConfigHash());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The failure is not passed on, so ApplyPatch still merges the patch into the live
            // tree for the current run.
            Log.Error("Could not save patch on the disk because of I/O Exception");
        }
    }

    static void MergeStoredPatch(Config config)
    {
        // A missing or empty patch file leaves the configuration as shipped, and so does one that
        // does not parse, which is logged as well.
        if (FileUtility.ReadTextFile(LastPatchFilename, ConfigTargetDirectory) is not { Length: > 0 } text)
            return;
        try
        {
            if (Json.GetPropertyTreeFromJson(text) is { } patch)
                config.Update(patch);
        }
        catch (InvalidJsonFormatException error)
        {
            Log.Error($"Unable to apply patch. Invalid json format. Details in exception:\n{error}");
        }
    }

    static void ForgetPatches()
    {
        Prefs.SetString(PatchedConfigHashKey, "");
        Prefs.SetString(LastPatchIdKey, "");
        FileUtility.DeleteFile(LastPatchFilename, ConfigTargetDirectory);
        FileUtility.DeleteFile(LastCounterPatchFilename, ConfigTargetDirectory);
    }

    /// <summary>
    /// Damaged data gives null, which LoadConfigText treats like an empty file.
    /// </summary>
    static string? Decompress(byte[] data)
    {
        try
        {
            using var input = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
            using var reader = new StreamReader(input, Encoding.UTF8);
            return reader.ReadToEnd();
        }
        catch (InvalidDataException)
        {
            Log.Error("The compressed local config is damaged.");
            return null;
        }
    }
}
