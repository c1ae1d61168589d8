/*
 * Builds identifiers from the symbols in Chars, either drawn at random or counted upwards like a
 * number in base 62. Counting keeps no state here: the caller passes in the last identifier and
 * stores the one returned.
 */
namespace Kestrum.Utility;

/// <summary>Short identifiers over 62 symbols, random or counted in order.</summary>
public static class SimpleGuid
{
    public const string Chars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    public static string NewGuid(int length)
    {
        var random = new Random();
        return new string([.. Enumerable.Range(0, length).Select(_ => Chars[random.Next(Chars.Length)])]);
    }

    public static string FirstGuid(int length) => new('0', length);

    public static string NextGuid(string previous) => NextGuid(previous, 0);

    public static string NextGuid(string previous, int maximumLength)
    {
        if (string.IsNullOrEmpty(previous))
            return "0";
        var symbols = previous.ToCharArray();
        // Looks from the right for a symbol that can still rise, as in adding one with a carry:
        // "0z" becomes "10".
        for (var index = symbols.Length - 1; index >= 0; index--)
        {
            if (symbols[index] == 'z')
                continue;
            symbols[index] = Chars[Chars.IndexOf(symbols[index], StringComparison.Ordinal) + 1];
            for (var after = index + 1; after < symbols.Length; after++)
                symbols[after] = '0';
            return new string(symbols);
        }
        // Reached only when the whole text is 'z' or empty of risers; a maximumLength below 1 sets
        // no limit, so "zz" grows to "000".
        if (maximumLength >= 1 && previous.Length >= maximumLength)
            throw new InvalidOperationException("Unable to create next guid within provided length.");
        return new string('0', previous.Length + 1);
    }

    /// <summary>
    /// A missing or too short predecessor restarts the count at all zeros of the wanted length.
    /// </summary>
    public static string NextGuidOfLength(string previous, int length) =>
        string.IsNullOrEmpty(previous) || previous.Length < length ? FirstGuid(length) : NextGuid(previous, length);
}
