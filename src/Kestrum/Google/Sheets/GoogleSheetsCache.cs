/*
 * Links sheet names to sheet guids by position in two parallel arrays.
 */
namespace Kestrum.Google.Sheets;

/// <summary>Which sheet of a spreadsheet a configuration came from.</summary>
public struct GoogleSheetsCache
{
    public string url;
    public string[] sheetsNames;
    public string[] sheetsGuids;
    public string preferredSheet;

    /// <summary>
    /// Gives an empty string when an array is null, the name is unknown, or the guid array is too
    /// short: index 1 with one guid gives "".
    /// </summary>
    public readonly string PreferredSheetGuid =>
        sheetsNames is null || sheetsGuids is null ? ""
        : Array.IndexOf(sheetsNames, preferredSheet) is var index and >= 0 && index < sheetsGuids.Length
            ? sheetsGuids[index]
        : "";
}
