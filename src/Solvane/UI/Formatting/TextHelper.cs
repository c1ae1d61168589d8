/*
 * Formats text and numbers for display. RemoveNewLines and OwnedOfRequired build a label's text in
 * one expression, while ToRoman works through a table by recursion and keeps no state.
 */
namespace Solvane;

public static class TextHelper
{
    /// <summary>
    /// The breaks become spaces first, so that a break beside a space also ends as one space.
    /// </summary>
    public static string RemoveNewLines(string text) => text.Replace('\n', ' ').Replace("  ", " ");

    /// <summary>Rich text such as "3/5", the first figure in red while it is the smaller.</summary>
    public static string OwnedOfRequired(int owned, int required) =>
        $"<color=#{(owned < required ? Theme.Lacking : Theme.Ink).ToHex(true)}>{Localization.Number(owned)}</color><color=#{Theme.Ink.ToHex(true)}>/{Localization.Number(required)}</color>";
}

public static class NumbersHelper
{
    const int LargestRoman = 3999;

    static readonly (int Value, string Letters)[] Numerals =
    [
        (1000, "M"),
        (900, "CM"),
        (500, "D"),
        (400, "CD"),
        (100, "C"),
        (90, "XC"),
        (50, "L"),
        (40, "XL"),
        (10, "X"),
        (9, "IX"),
        (5, "V"),
        (4, "IV"),
        (1, "I"),
    ];

    /// <summary>Empty outside 1 to 3999.</summary>
    public static string ToRoman(int number)
    {
        if (number is < 1 or > LargestRoman)
            return "";
        // The table runs from large to small, so the first match is the largest value that fits:
        // 1994 gives M, CM, XC, IV.
        var (value, letters) = Array.Find(Numerals, numeral => numeral.Value <= number);
        // The remainder shrinks with each call and ends at 0, where the range check returns the
        // empty string.
        return letters + ToRoman(number - value);
    }
}
