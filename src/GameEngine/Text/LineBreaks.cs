namespace GameEngine;

/// <summary>
/// Where lines of scripts without the usual blanks may break. Korean keeps its words whole, breaking at the blanks
/// between them as Korean is set. Thai is written without blanks between words. Without a dictionary of its words, a line may break where a syllable
/// most likely begins: before a leading vowel, and before a consonant that carries a vowel or tone mark or is followed
/// by a vowel, unless it is silenced or makes one sound with the consonant before it (as in "คร" or "หน"). A break never
/// falls inside a cluster of a letter and its marks, nor between a leading vowel and its consonant.
/// </summary>
public static class LineBreaks
{
    /// <summary>Shows where a line may break, and draws nothing.</summary>
    public const char Opportunity = '\u200B';

    /// <summary>Keeps the letters on either side on one line, and draws nothing.</summary>
    public const char Joiner = '\u2060';

    public static bool HasThai(string text)
    {
        foreach (var letter in text)
            if (IsThai(letter))
                return true;
        return false;
    }

    /// <summary>
    /// The text with a break opportunity at each place a Thai line may break, and a joiner between the syllables of a
    /// Korean word.
    /// </summary>
    public static string Mark(string text)
    {
        var (thai, korean) = (false, false);
        foreach (var letter in text)
            (thai, korean) = (thai || IsThai(letter), korean || IsHangul(letter));
        if (!thai && !korean)
            return text;
        var marked = new System.Text.StringBuilder(text.Length + text.Length / 3);
        for (var i = 0; i < text.Length; i++)
        {
            if (thai && MayBreakBefore(text, i))
                marked.Append(Opportunity);
            else if (korean && i > 0 && IsHangul(text[i - 1]) && IsHangul(text[i]))
                marked.Append(Joiner);
            marked.Append(text[i]);
        }
        return marked.ToString();
    }

    static bool IsHangul(char letter) => letter is >= '\uAC00' and <= '\uD7A3';

    public static bool MayBreakBefore(string text, int i)
    {
        if (i == 0 || !IsThai(text[i - 1]) || IsLeadingVowel(text[i - 1]))
            return false;
        if (IsLeadingVowel(text[i]))
            return true;
        if (!IsConsonant(text[i]) || Clustered(text[i - 1], text[i]))
            return false;
        var next = i + 1;
        while (next < text.Length && IsMark(text[next]))
        {
            if (text[next] == Silencer)
                return false;
            next++;
        }
        return next > i + 1 || next < text.Length && IsFollowingVowel(text[next]);
    }

    const char Silencer = '\u0E4C';

    /// <summary>Two consonants that begin one syllable together.</summary>
    static bool Clustered(char first, char second) =>
        second is 'ร' or 'ล' or 'ว'
            && first is 'ก' or 'ข' or 'ค' or 'ต' or 'ป' or 'พ' or 'ผ' or 'ท' or 'ด' or 'บ' or 'ฟ'
        // A silent ร after these still begins one syllable with them, as in "สร้าง" and "จริง".
        || second == 'ร' && first is 'ส' or 'ศ' or 'จ' or 'ซ'
        || first == 'ห' && second is 'ง' or 'ญ' or 'น' or 'ม' or 'ย' or 'ร' or 'ล' or 'ว'
        || first == 'อ' && second == 'ย';

    static bool IsThai(char letter) => letter is >= '\u0E01' and <= '\u0E5B';

    static bool IsConsonant(char letter) => letter is >= '\u0E01' and <= '\u0E2E';

    static bool IsLeadingVowel(char letter) => letter is >= '\u0E40' and <= '\u0E44';

    static bool IsFollowingVowel(char letter) => letter is '\u0E30' or '\u0E32' or '\u0E33' or '\u0E45';

    /// <summary>Vowel signs above and below, tone marks and the other signs that sit on a letter.</summary>
    static bool IsMark(char letter) => letter is '\u0E31' or >= '\u0E34' and <= '\u0E3A' or >= '\u0E47' and <= '\u0E4E';
}
