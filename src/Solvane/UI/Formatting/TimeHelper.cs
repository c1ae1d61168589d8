namespace Solvane;

/// <summary>Durations as the player reads them. A result may end in a space.</summary>
public static class TimeHelper
{
    const int SecondsPerHour = 3600;

    sealed record Units(string Day, string Hour, string Minute, string Second);

    static readonly Units Long = new(" day ", " h ", " min ", " sec"),
        LongRussian = new(" дни ", " ч ", " мин ", " сек");
    static readonly Units Short = new("d ", "h ", "m ", "s"),
        ShortRussian = new("д ", "ч ", "м ", "с");

    static bool IsRussian => Localization.Language == "Russian";

    /// <summary>Such as "1 min 5 sec".</summary>
    public static string GetFormattedTime(int seconds, bool couldBeEmpty = false)
    {
        var (time, units) = (TimeSpan.FromSeconds(seconds), IsRussian ? LongRussian : Long);
        var text =
            Part(time.Days, units.Day)
            + Part(time.Hours, units.Hour)
            + Part(time.Minutes, units.Minute)
            + Part(time.Hours == 0 ? time.Seconds : 0, units.Second);
        return OrOneSecond(text, units, couldBeEmpty);
    }

    /// <summary>At most two parts, such as "1m 5s".</summary>
    public static string GetFormattedShortTime(int seconds, bool couldBeEmpty = false)
    {
        var (time, units) = (TimeSpan.FromSeconds(seconds), IsRussian ? ShortRussian : Short);
        var text = time switch
        {
            { Days: not 0, Hours: 0 } => $"{time.Days}{units.Day}{time.Minutes}{units.Minute}",
            { Days: not 0 } => Part(time.Days, units.Day) + Part(time.Hours, units.Hour),
            { Hours: not 0 } => Part(time.Hours, units.Hour) + Part(time.Minutes, units.Minute),
            _ => Part(time.Minutes, units.Minute) + Part(time.Seconds, units.Second),
        };
        return OrOneSecond(text, units, couldBeEmpty);
    }

    /// <summary>The first so many parts that are not zero.</summary>
    public static string GetFormattedShortTime(long seconds, int maxTimeStringPart)
    {
        var (time, units) = (TimeSpan.FromSeconds(Math.Max(0, seconds)), IsRussian ? ShortRussian : Short);
        string[] parts =
        [
            Part(time.Days, units.Day),
            Part(time.Hours, units.Hour),
            Part(time.Minutes, units.Minute),
            Part(time.Seconds, units.Second),
        ];
        return OrOneSecond(
            string.Concat(parts.Where(part => part != "").Take(Math.Max(1, maxTimeStringPart))),
            units,
            couldBeEmpty: false
        );
    }

    public static int HourToSec(int hours) => hours * SecondsPerHour;

    static string Part(int amount, string unit) => amount == 0 ? "" : $"{amount}{unit}";

    static string OrOneSecond(string text, Units units, bool couldBeEmpty) =>
        text == "" && !couldBeEmpty ? Part(1, units.Second) : text;
}

public sealed partial class UIController
{
    public static string GetFormattedTime(int seconds) => TimeHelper.GetFormattedTime(seconds);

    public static string GetFormattedShortTime(int seconds, bool couldBeEmpty = false) =>
        TimeHelper.GetFormattedShortTime(seconds, couldBeEmpty);

    public static string GetFormattedShortTime(long seconds, int maxTimeStringPart) =>
        TimeHelper.GetFormattedShortTime(seconds, maxTimeStringPart);
}
