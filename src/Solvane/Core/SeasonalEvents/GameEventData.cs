/*
 * Turns "start#end" texts and single time texts into universal times, for the server's entries as
 * well as an event's own fallback times.
 */
using System.Globalization;

namespace Solvane;

/// <summary>
/// GameEventParser matches the server's keys to these names exactly, case included, so renaming one
/// drops its entry.
/// </summary>
public enum GameEventType
{
    Valentine,
    Easter,
    LabourDay,
    CancerDay,
}

/// <summary>When a seasonal event runs, in universal time.</summary>
public sealed record GameEventData(DateTime StartTime, DateTime EndTime)
{
    /// <summary>Reads "start#end"; null for an empty text.</summary>
    public static GameEventData? Parse(string? str) =>
        string.IsNullOrEmpty(str) ? null
        : str.Split('#') is [var start, var end, ..] ? new(ParseTime(start), ParseTime(end))
        : throw new FormatException($"\"{str}\" has no end time.");

    /// <summary>
    /// Only this exact form passes: an hour written "9" instead of "09" throws a FormatException.
    /// </summary>
    public static DateTime ParseTime(string text) =>
        DateTime.ParseExact(
            text,
            "yyyy-MM-dd HH:mm:ss",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
        );
}
