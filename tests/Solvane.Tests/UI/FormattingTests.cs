namespace Solvane.Tests;

public class FormattingTests
{
    [Theory]
    [InlineData(0, "1 sec", "1s", "1s")]
    [InlineData(65, "1 min 5 sec", "1m 5s", "1m 5s")]
    [InlineData(3725, "1 h 2 min ", "1h 2m ", "1h 2m ")]
    [InlineData(86405, "1 day 5 sec", "1d 0m ", "1d 5s")]
    [InlineData(90061, "1 day 1 h 1 min ", "1d 1h ", "1d 1h ")]
    [InlineData(-5, "-5 sec", "-5s", "1s")]
    public void Durations_have_a_long_a_short_and_a_limited_form(
        int seconds,
        string full,
        string brief,
        string twoParts
    ) =>
        Assert.Equal(
            (full, brief, twoParts),
            (
                TimeHelper.GetFormattedTime(seconds),
                TimeHelper.GetFormattedShortTime(seconds),
                TimeHelper.GetFormattedShortTime(seconds, 2)
            )
        );

    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(0, "")]
    [InlineData(4000, "")]
    public void Roman_numerals_reach_from_1_to_3999(int number, string roman) =>
        Assert.Equal(roman, NumbersHelper.ToRoman(number));
}
