namespace Solvane;

/// <summary>Durations as the player reads them. A result may end in a space.</summary>
public static class TimeHelper
{
    const int SecondsPerHour = 3600;

    /// <summary>The terms of the units, each with the count in it and, where the language wants it, a form per count.</summary>
    sealed record Units(string Day, string Hour, string Minute, string Second);

    static readonly Units Long = new("DURATION/DAY", "DURATION/HOUR", "DURATION/MINUTE", "DURATION/SECOND"),
        Short = new("DURATION/DAY_SHORT", "DURATION/HOUR_SHORT", "DURATION/MINUTE_SHORT", "DURATION/SECOND_SHORT");

    /// <summary>Such as "1 min 5 sec".</summary>
    public static string GetFormattedTime(int seconds, bool couldBeEmpty = false)
    {
        var (time, units) = (TimeSpan.FromSeconds(seconds), Long);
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
        var (time, units) = (TimeSpan.FromSeconds(seconds), Short);
        var text = time switch
        {
            { Days: not 0, Hours: 0 } => Part(time.Days, units.Day) + Unit(time.Minutes, units.Minute),
            { Days: not 0 } => Part(time.Days, units.Day) + Part(time.Hours, units.Hour),
            { Hours: not 0 } => Part(time.Hours, units.Hour) + Part(time.Minutes, units.Minute),
            _ => Part(time.Minutes, units.Minute) + Part(time.Seconds, units.Second),
        };
        return OrOneSecond(text, units, couldBeEmpty);
    }

    /// <summary>The first so many parts that are not zero.</summary>
    public static string GetFormattedShortTime(long seconds, int maxTimeStringPart)
    {
        var (time, units) = (TimeSpan.FromSeconds(Math.Max(0, seconds)), Short);
        // Only the parts shown are written, one after the other: the timers of the offers ask every second, and every
        // part written, an array of them and the filters over it were garbage each time.
        Span<(int Amount, string Unit)> parts =
        [
            (time.Days, units.Day),
            (time.Hours, units.Hour),
            (time.Minutes, units.Minute),
            (time.Seconds, units.Second),
        ];
        var (text, left) = ("", Math.Max(1, maxTimeStringPart));
        foreach (var (amount, unit) in parts)
            if (amount != 0 && left-- > 0)
                text += Unit(amount, unit);
        return OrOneSecond(text, units, couldBeEmpty: false);
    }

    public static int HourToSec(int hours) => hours * SecondsPerHour;

    static string Part(int amount, string unit) => amount == 0 ? "" : Unit(amount, unit);

    /// <summary>Every unit but the seconds, which come last, is followed by a space.</summary>
    static string Unit(int amount, string unit) =>
        Localization.Count(unit, amount) + (unit == Long.Second || unit == Short.Second ? "" : " ");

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
