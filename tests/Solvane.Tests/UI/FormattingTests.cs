/*
 * Pins down how durations, names, counts and Roman numerals are written out as text. The expected
 * strings are compared exactly, trailing spaces included. Tests that need another language switch
 * the shared Localization.Language and put it back, while the plural rules are asked for by
 * language code and need no switch.
 */
namespace Solvane.Tests;

public class FormattingTests
{
    /// <summary>
    /// Zero is written as one second. In these rows the full form gives seconds only when the hours
    /// part is zero: 3725 is 1 h 2 min 5 s and loses its 5, while 86405 is a day and 5 s and keeps
    /// it. Limiting to two parts turns "1d 0m " into "1d 5s" and a negative time into "1s".
    /// </summary>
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

    /// <summary>Each language writes its own units, and the day in the form its count takes.</summary>
    [Theory]
    [InlineData("English", 2 * 86400 + 5, "2 days 5 sec", "2d 0m ")]
    [InlineData("Russian", 86400 + 3725, "1 день 1 ч 2 мин ", "1д 1ч ")]
    [InlineData("Russian", 3 * 86400, "3 дня ", "3д 0м ")]
    [InlineData("Russian", 11 * 86400, "11 дней ", "11д 0м ")]
    [InlineData("Russian", 65, "1 мин 5 сек", "1м 5с")]
    [InlineData("German", 2 * 86400 + 3600, "2 Tage 1 Std. ", "2T 1h ")]
    [InlineData("French", 86400 + 65, "1 jour 1 min 5 s", "1j 1min ")]
    [InlineData("Turkish", 3725, "1 sa 2 dk ", "1sa 2dk ")]
    [InlineData("Japanese", 2 * 86400 + 3725, "2日 1時間 2分 ", "2日 1時間 ")]
    [InlineData("Chinese simplified", 0, "1秒", "1秒")]
    [InlineData("Thai", 125, "2 นาที 5 วินาที", "2\u00a0นาที 5\u00a0วิ")]
    public void Durations_speak_the_language(string language, int seconds, string full, string brief)
    {
        // The language is shared by the whole program, so it is restored in the finally block even
        // when the assertion fails.
        var before = Localization.Language;
        Localization.Language = language;
        try
        {
            Assert.Equal(
                (full, brief),
                (TimeHelper.GetFormattedTime(seconds), TimeHelper.GetFormattedShortTime(seconds))
            );
        }
        finally
        {
            Localization.Language = before;
        }
    }

    /// <summary>A guest's name is joined the way the language writes a foreign name.</summary>
    [Theory]
    [InlineData("English", "Ada Brown")]
    [InlineData("Japanese", "Ada・Brown")]
    [InlineData("Chinese simplified", "Ada·Brown")]
    public void A_full_name_is_joined_as_the_language_writes_it(string language, string expected)
    {
        var before = Localization.Language;
        Localization.Language = language;
        try
        {
            Assert.Equal(expected, BaseCharacterInfo.FullName("Ada", "Brown"));
        }
        finally
        {
            Localization.Language = before;
        }
    }

    /// <summary>
    /// In Russian the last digit decides, except for endings 11 to 14: 21 goes with 1 and 22 with
    /// 2, but 11, 12 and 111 take the third form. French counts 0 with 1, English with the plural.
    /// </summary>
    [Theory]
    [InlineData("ru", new[] { 1, 21, 101 }, 0)]
    [InlineData("ru", new[] { 2, 4, 22, 104 }, 1)]
    [InlineData("ru", new[] { 0, 5, 11, 12, 14, 25, 111 }, 2)]
    [InlineData("fr", new[] { 0, 1 }, 0)]
    [InlineData("en", new[] { 0, 2, 11 }, 1)]
    [InlineData("en", new[] { 1 }, 0)]
    public void A_count_takes_the_form_its_language_gives_it(string code, int[] counts, int form) =>
        Assert.All(counts, count => Assert.Equal(form, Localization.PluralForm(code, count)));

    /// <summary>
    /// 1994 splits into 1000 + 900 + 90 + 4, or M, CM, XC, IV. Numbers outside the range give an
    /// empty text, with no exception.
    /// </summary>
    [Theory]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(0, "")]
    [InlineData(4000, "")]
    public void Roman_numerals_reach_from_1_to_3999(int number, string roman) =>
        Assert.Equal(roman, NumbersHelper.ToRoman(number));
}
