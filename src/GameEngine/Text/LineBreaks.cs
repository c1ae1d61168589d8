namespace GameEngine;

/// <summary>
/// Where lines of scripts without the usual blanks may break. Korean keeps its words whole, breaking at the blanks
/// between them as Korean is set. Japanese keeps its phrases whole: a word in kanji or katakana with the kana that
/// follow it, up to the next particle or punctuation (<see cref="JapanesePhrases"/>). Thai is written without blanks
/// between words. Without a dictionary of its words, a line may break where a syllable most likely begins: before a
/// leading vowel, and before a consonant that carries a vowel or tone mark or is followed by a vowel, unless it is
/// silenced or makes one sound with the consonant before it (as in "คร" or "หน"). A break never falls inside a cluster
/// of a letter and its marks, nor between a leading vowel and its consonant. A text of Chinese, Japanese or Thai that
/// carries its own break points (<see cref="Opportunity"/> between its words) breaks there and nowhere else.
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
    public static string Mark(string text, bool wholePhrases = true)
    {
        var (thai, korean, kana, unspaced) = (false, false, false, false);
        foreach (var letter in text)
            (thai, korean, kana, unspaced) = (
                thai || IsThai(letter),
                korean || IsHangul(letter),
                kana || Of(letter) is Script.Hiragana or Script.Katakana,
                unspaced || IsThai(letter) || Of(letter) is Script.Hiragana or Script.Katakana or Script.Kanji
            );
        if (wholePhrases && unspaced && text.Contains(Opportunity))
            return OwnBreaksOnly(text);
        if (wholePhrases && kana)
            return JapanesePhrases(text);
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

    /// <summary>Whether <see cref="Mark"/> keeps the phrases of the text whole, as it does in Japanese and in a text
    /// that carries its own break points.</summary>
    public static bool KeepsPhrases(string text) => Mark(text) != Mark(text, wholePhrases: false);

    /// <summary>A joiner between any two letters of a text that says itself where it breaks, but at those places.</summary>
    static string OwnBreaksOnly(string text)
    {
        text = WithoutBreaksBesidePunctuation(text);
        var marked = new System.Text.StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && Joins(text[i - 1], text[i]))
                marked.Append(Joiner);
            marked.Append(text[i]);
        }
        return marked.ToString();

        // Figures and Latin words keep themselves whole, and a joiner among them would spread them apart.
        static bool Joins(char before, char letter) =>
            Unspaced(before)
            && Unspaced(letter)
            && !char.IsHighSurrogate(before)
            && !IsMarkOn(letter)
            && letter != SaraAm;

        static bool Unspaced(char letter) =>
            IsThai(letter) || letter >= '\u2E80' && letter is not ('\u3000' or '\uFEFF');
    }

    /// <summary>
    /// Thai's vowel "am", which the shaper splits into a circle drawn above the letter before it and a vowel after it:
    /// anything between the two would leave the circle off its letter and its tone mark unmoved.
    /// </summary>
    const char SaraAm = '\u0E33';

    /// <summary>
    /// The text without the break points that would begin a line with closing punctuation (，。、」 or Thai's ๆ) or end
    /// one with an opening bracket: a comma or bracket stays with the word it belongs to.
    /// </summary>
    static string WithoutBreaksBesidePunctuation(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == Opportunity)
            {
                var next = i + 1 < text.Length ? text[i + 1] : ' ';
                var before = kept.Length > 0 ? kept[^1] : ' ';
                if (Of(next) is Script.Closing || next == ThaiRepeat || Of(before) is Script.Opening)
                    continue;
            }
            kept.Append(text[i]);
        }
        return kept.ToString();
    }

    /// <summary>Thai's sign that repeats the word before it, which never begins a line.</summary>
    const char ThaiRepeat = '\u0E46';

    /// <summary>
    /// A Japanese text with a joiner inside each phrase. A line may break after punctuation, before an opening bracket,
    /// where kana run into katakana or a figure, and where they run into kanji after a particle or the "te" of a verb
    /// (タオルを|温めて|キャンドルを|灯しておきますね。), never inside a word (駆け上がって, お帰り).
    /// </summary>
    static string JapanesePhrases(string text)
    {
        var marked = new System.Text.StringBuilder(text.Length * 2);
        for (var i = 0; i < text.Length; i++)
        {
            if (
                i > 0
                && Of(text[i - 1]) is not Script.Other
                && Of(text[i]) is not Script.Other
                && !IsMarkOn(text[i])
                && !PhraseEnds(text, i)
            )
                marked.Append(Joiner);
            marked.Append(text[i]);
        }
        return marked.ToString();
    }

    /// <summary>Whether a Japanese phrase ends before the letter at i.</summary>
    static bool PhraseEnds(string text, int i)
    {
        var (before, after) = (Of(text[i - 1]), Of(text[i]));
        if (after is Script.Closing || IsLengthMark(text[i]) || IsSmallKana(text[i]))
            return false;
        // A quotation keeps the particle that follows it: 「ようこそ！」と|言った。
        if (before is Script.Closing)
            return after != Script.Hiragana || !IsClosingBracket(text[i - 1]);
        if (after is Script.Opening)
            return before is not Script.Opening;
        if (before != Script.Hiragana)
            return false;
        if (after is Script.Katakana or Script.Figure)
            return true;
        if (after != Script.Kanji)
            return false;
        var start = i - 1;
        while (start > 0 && Of(text[start - 1]) == Script.Hiragana)
            start--;
        var kana = text[start..i];
        return Particles.Any(kana.EndsWith);
    }

    /// <summary>The particles after which a phrase ends, and the "te" that joins one verb to the next.</summary>
    static readonly string[] Particles =
    [
        "を",
        "は",
        "が",
        "に",
        "で",
        "と",
        "も",
        "の",
        "へ",
        "や",
        "て",
        "から",
        "まで",
        "より",
    ];

    enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
        Figure,
        Opening,
        Closing,
    }

    static Script Of(char letter) =>
        letter switch
        {
            >= '\u3041' and <= '\u309F' => Script.Hiragana,
            >= '\u30A0' and <= '\u30FF' and not '\u30FB' => Script.Katakana,
            >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
            >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or '\u3005' or '\u3006' => Script.Kanji,
            >= '0' and <= '9' or >= '\uFF10' and <= '\uFF19' => Script.Figure,
            '「' or '『' or '（' or '【' or '〈' or '《' or '〔' or '“' or '‘' or '(' => Script.Opening,
            '」' or '』' or '）' or '】' or '〉' or '》' or '〕' or '”' or '’' or ')' => Script.Closing,
            '、' or '。' or '，' or '．' or '！' or '？' or '!' or '?' or '・' or '…' or '：' or '；' or '〜' or '～' =>
                Script.Closing,
            _ => Script.Other,
        };

    /// <summary>A sign drawn on the letter before it, which nothing may come between.</summary>
    static bool IsMarkOn(char letter) =>
        char.GetUnicodeCategory(letter)
            is System.Globalization.UnicodeCategory.NonSpacingMark
                or System.Globalization.UnicodeCategory.SpacingCombiningMark
                or System.Globalization.UnicodeCategory.EnclosingMark;

    static bool IsClosingBracket(char letter) => "」』）】〉》〕”’)".Contains(letter);

    static bool IsLengthMark(char letter) => letter == '\u30FC';

    static bool IsSmallKana(char letter) =>
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ".Contains(letter);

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
