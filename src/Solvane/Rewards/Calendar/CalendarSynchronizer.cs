using System.Globalization;
using static Solvane.CalendarConfig;

namespace Solvane;

/// <summary>The calendar's save: claim date, day to claim and which sequence, joined by "$", with the stored sequence.</summary>
public sealed class CalendarSynchronizer
{
    public const string SEPARATOR = "$";
    public static readonly string FORMAT = "MM'/'dd'/'yyyy";

    public enum INDEX
    {
        CURRENT_DAY_CLAIM_DATE = 0,
        CURRENT_DAY_CLAIM_KEY = 1,
        IF_FIRST_CALENDAR_PASSED = 2,
    }

    public sealed class Data
    {
        public DateTime CurrentDayClaimDate = DateTime.UnixEpoch;
        public Days CurrentDayClaimKey = Days.day1;
        public bool IsFirstCalendarSequencePassed;
        public List<string>? ConfigKeys;
        public List<string>? ConfigValues;

        /// <summary>The stored sequence; empty when either list is missing or empty, or their lengths differ.</summary>
        public Dictionary<string, object> GetRewardData()
        {
            if (ConfigKeys is not { Count: > 0 } keys || ConfigValues is not { } values || values.Count != keys.Count)
                return [];
            Dictionary<string, object> pairs = [];
            for (var i = 0; i < keys.Count; i++)
                pairs[keys[i]] = values[i];
            return pairs;
        }
    }

    public Data data = new();
    bool loaded;

    /// <summary>Whether a save has been read into it, so that it writes one.</summary>
    public bool IsLoaded => loaded;

    public void LoadData(Save save)
    {
        data = new();
        loaded = true;
        if (string.IsNullOrEmpty(save.CalendarData))
            return;
        var fields = save.CalendarData.Split(SEPARATOR);
        var date = fields[(int)INDEX.CURRENT_DAY_CLAIM_DATE];
        // A date or day that does not read leaves its default: the sequence then starts again, as after a missed day.
        if (
            date != ""
            && DateTime.TryParseExact(
                date,
                FORMAT,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var claimDate
            )
        )
            data.CurrentDayClaimDate = claimDate;
        else if (date != "")
            Log.Warning($"The calendar's date {date} does not read");
        if (
            fields.Length > (int)INDEX.CURRENT_DAY_CLAIM_KEY
            && Enum.TryParse<Days>(fields[(int)INDEX.CURRENT_DAY_CLAIM_KEY], out var day)
            && Enum.IsDefined(day)
        )
            data.CurrentDayClaimKey = day;
        if (fields.Length > (int)INDEX.IF_FIRST_CALENDAR_PASSED)
            data.IsFirstCalendarSequencePassed =
                int.TryParse(fields[(int)INDEX.IF_FIRST_CALENDAR_PASSED], out var passed) && passed == 1;
        data.ConfigKeys = [.. save.CalendarConfigKeys];
        data.ConfigValues = [.. save.CalendarConfigValues];
    }

    public void SaveData(Save save)
    {
        if (!loaded)
            return;
        save.CalendarData = string.Join(
            SEPARATOR,
            data.CurrentDayClaimDate.ToString(FORMAT, CultureInfo.InvariantCulture),
            data.CurrentDayClaimKey.ToString(),
            data.IsFirstCalendarSequencePassed ? "1" : "0"
        );
        save.CalendarConfigKeys = [.. data.ConfigKeys ?? []];
        save.CalendarConfigValues = [.. data.ConfigValues ?? []];
    }
}
