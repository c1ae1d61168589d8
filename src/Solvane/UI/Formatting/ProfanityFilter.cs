/*
 * Joins the word list into one pattern that ignores case, and replaces each match with stars of
 * the same length; a listed word inside a longer one is left alone.
 */
using System.Text.RegularExpressions;

namespace Solvane;

/// <summary>Stars out rude words in what players type.</summary>
public static class ProfanityFilter
{
    /// <summary>
    /// Escaping makes each entry match literally, even if it holds pattern signs.
    /// </summary>
    static readonly Regex RudeWord = new(
        $@"\b(?:{string.Join('|', ContentFiles.Load<string[]>("profanity.json").Select(Regex.Escape))})\b",
        RegexOptions.IgnoreCase
    );

    public static string Clean(string text) => RudeWord.Replace(text, word => new string('*', word.Length));
}
