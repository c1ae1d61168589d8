/*
 * Translates outdated names into current ones through four tables, loaded together from one JSON
 * file on first use. Single names are looked up whole in their own table and come back unchanged
 * when no pair fits. Save text instead has old codes replaced wherever they occur in it.
 */
namespace Solvane;

/// <summary>The current names of item types, resources, collectables and objects that older data calls otherwise.</summary>
public sealed class LegacyCodeWrapper
{
    public List<LegacyItem> legacyItemData = [];
    public List<LegacyResource> legacyResourceData = [];
    public List<LegacyCollectable> legacyCollectabeData = [];
    /// <summary>
    /// Order matters: with A to B listed before B to C, a text holding A ends up with C.
    /// </summary>
    public List<LegacyCode> legacyOtherData = [];

    public static LegacyCodeWrapper Instance
    {
        // A wrapper set before the first read is kept, and the file is then not loaded.
        get => field ??= ContentFiles.Load("legacy-names.json", LaunchContent.Read.LegacyCodeWrapper);
        internal set;
    }

    /// <summary>
    /// The match is case-sensitive, the first fitting pair wins, and its result is not looked up
    /// again.
    /// </summary>
    public static string ConvertItem(string name) =>
        Instance.legacyItemData.Find(pair => pair.legacyItemType == name)?.newItemType ?? name;

    public static string ConvertResource(string name) =>
        Instance.legacyResourceData.Find(pair => pair.legacyResourceType == name)?.newResourceType ?? name;

    public static string ConvertCollectable(string name) =>
        Instance
            .legacyCollectabeData.Find(pair => pair.legacyCollectableResourceType == name)
            ?.newCollectableResourceType
        ?? name;

    /// <summary>Replaces every old code in a save string; later pairs see the result of earlier ones.</summary>
    public static string ConvertSaveData(string text) =>
        string.IsNullOrEmpty(text)
            ? text
            : Instance
                .legacyOtherData.DistinctBy(pair => pair.legacyCode)
                .Aggregate(text, (result, pair) => result.Replace(pair.legacyCode, pair.newCode));

    public sealed record LegacyItem(string legacyItemType, string newItemType);

    public sealed record LegacyResource(string legacyResourceType, string newResourceType);

    public sealed record LegacyCollectable(string legacyCollectableResourceType, string newCollectableResourceType);

    /// <summary>
    /// The old code must not be empty, as string.Replace throws on that.
    /// </summary>
    public sealed record LegacyCode(string legacyCode, string newCode);
}
