/*
 * Turns each building's mastery text into levels, upgrade items and multipliers, kept by building
 * tag for GetMasterableConfigData. The first lookup loads the table if nothing has loaded it yet.
 * Each text passes through MasterableConfigData to Parse, and one that fails is replaced by the
 * parse of its entry in defaultConfig. Load only once the map exists, because keys are checked
 * against its templates.
 */
namespace Solvane;

/// <summary>Turns the mastery texts of the balancing, or the built-in ones, into each building type's configuration.</summary>
public sealed partial class MasterySystemParser : PersistentSingleton<MasterySystemParser>
{
    const char SectionSeparator = '#';
    const char FieldSeparator = '?';

    Dictionary<string, MasterableConfigData?>? masterySystemConfigData;

    public MasterableConfigData? GetMasterableConfigData(string key)
    {
        // Only null triggers the load: a table that came out empty counts as loaded and is not
        // built again here.
        if (masterySystemConfigData == null)
            LoadMasterySystemConfigData(BundleManager.Instance.config?.MasterySystemConfig);
        // An absent key leaves config null, so the caller gets null in both logged cases and must
        // handle it.
        if (!masterySystemConfigData!.TryGetValue(key, out var config))
            Log.Error("masterySystemConfigData does not contain key: " + key);
        else if (config == null)
            Log.Error("masterySystemConfigData value at key: " + key + " is null");
        return config;
    }

    /// <summary>A remote table replaces the built-in one whole: tags that it lacks get nothing.</summary>
    public void LoadMasterySystemConfigData(Dictionary<string, string>? config)
    {
        masterySystemConfigData = [];
        var source = config is { Count: > 0 } ? config : defaultConfig;
        // Tags without a template on the map are skipped, so looking one up later logs a missing
        // key.
        foreach (var (key, text) in source)
            if (SolvaneAreasMapController.Map?.GetTemplateInfo(key) != null)
                masterySystemConfigData[key] = MasterableConfigData(key, text, isDefault: false);
    }

    /// <summary>A remote text that does not parse falls back to the built-in one; a built-in one that does not gives null.</summary>
    public MasterableConfigData? MasterableConfigData(string key, string? value, bool isDefault)
    {
        // The fallback ends after one step: the second pass comes with isDefault true, and a
        // failure then returns null.
        var (config, broken) = Parse(value);
        if (config != null)
            return config;
        Log.Error((isDefault ? "DefaultConfig" : "Config") + $" broken {broken} at key: " + key);
        return isDefault ? null : MasterableDefaultConfigData(key);
    }

    public MasterableConfigData? MasterableDefaultConfigData(string key)
    {
        if (defaultConfig.TryGetValue(key, out var text))
            return MasterableConfigData(key, text, isDefault: true);
        Log.Error("DefaultConfig does not contain key: " + key);
        return null;
    }

    static (MasterableConfigData? config, string broken) Parse(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return (null, "value");
        var sections = value.Split(SectionSeparator);
        if (sections[0].Length == 0)
            return (null, "masteryLevelsData");
        if (sections.Length < 2 || sections[1].Length == 0)
            return (null, "masteryUpgradeData");

        Dictionary<MasterableMultiplierType, MasteryDataMultiplier> multipliers = [];
        // Sections from the third on are optional, but one bad or repeated kind rejects the whole
        // text. A trailing separator does too: "a#b#" splits into "a", "b" and "", and the empty
        // third section fails.
        foreach (var section in sections.Skip(2))
        {
            var kindName = section.Split(FieldSeparator)[0];
            // The name check comes before Enum.Parse, which would also accept a number in text
            // form.
            if (
                section.Length == 0
                || !Enum.GetNames<MasterableMultiplierType>().Contains(kindName)
                || MasteryDataMultiplier.Parse(section) is not { } multiplier
                || !multipliers.TryAdd(Enum.Parse<MasterableMultiplierType>(kindName), multiplier)
            )
                return (null, "multipliersData");
        }
        return (new(MasteryData.Parse(sections[0]), MasteryDataItems.Parse(sections[1]), multipliers), "");
    }
}
