using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace GameEngine;

/// <summary>
/// The game's texts. Every <c>*.json</c> file in a language's folder maps terms to texts, in which <c>{0}</c> and
/// <c>{NAME}</c> stand for parameters. A term that a language lacks is taken from English.
/// </summary>
public static partial class Localization
{
    public const string DefaultLanguage = "English";
    public const string DefaultLanguageCode = "en";

    /// <summary>The term of a label that has no text.</summary>
    public const string NoTerm = "-";

    static readonly Dictionary<string, string> Codes = new()
    {
        ["Portuguese"] = "pt",
        ["Chinese simplified"] = "zh-CN",
        [DefaultLanguage] = DefaultLanguageCode,
        ["French"] = "fr",
        ["German"] = "de",
        ["Italian"] = "it",
        ["Japanese"] = "ja",
        ["Korean"] = "ko",
        ["Russian"] = "ru",
        ["Spanish"] = "es",
        ["Thai"] = "th",
        ["Turkish"] = "tr",
    };

    static readonly Dictionary<string, Dictionary<string, string>> Tables = [];
    static readonly SortedSet<string> Missing = new(StringComparer.Ordinal);
    static readonly JsonSerializerOptions Lenient = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static event Action? Changed;

    /// <summary>Holds a folder for each language.</summary>
    public static string Folder
    {
        get;
        set
        {
            field = value;
            Tables.Clear();
            Version++;
        }
    } = ContentFiles.PathOf("locale");

    public static string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Version++;
            Changed?.Invoke();
        }
    } = DefaultLanguage;

    public static string LanguageCode => CodeOf(Language);

    /// <summary>The code of a language by its name, such as "zh-CN" for "Chinese simplified"; English's for one not offered.</summary>
    public static string CodeOf(string language) => Codes.GetValueOrDefault(language, DefaultLanguageCode);

    /// <summary>
    /// How the language writes numbers, dates and times, for what the player reads; data, saves and the game's clock keep
    /// to the invariant culture.
    /// </summary>
    public static CultureInfo Culture => CultureOf(Language);

    public static CultureInfo CultureOf(string language)
    {
        try
        {
            return CultureInfo.GetCultureInfo(CodeOf(language));
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// An amount the player reads, such as "3,000", "3 000" or "3.000", grouped as the language writes it: Spanish
    /// leaves four digits together ("3000", "12.480").
    /// </summary>
    public static string Number(long value) => Number(value, Language);

    static string Number(long value, string language) =>
        value.ToString(CodeOf(language) == "es" && Math.Abs(value) < 10_000 ? "0" : "N0", CultureOf(language));

    /// <summary>
    /// A plant's or a thing's name as it stands inside a sentence: the names are written as titles ("Aloe Vera"), and
    /// the languages that write common nouns small take them small there ("sow aloe vera"). German writes every noun
    /// large, and the others have no small letters.
    /// </summary>
    public static string InSentence(string name) => InSentence(name, Language);

    public static string InSentence(string name, string language) =>
        CodeOf(language) is "en" or "fr" or "it" or "pt" or "es" or "ru" or "tr"
            ? name.ToLower(CultureOf(language))
            : name;

    /// <summary>The codes of every language offered, which texts delivered by a server are keyed by.</summary>
    public static IReadOnlyCollection<string> LanguageCodes => Codes.Values;

    /// <summary>The terms that were asked for and do not exist.</summary>
    public static IReadOnlyCollection<string> MissingTerms => Missing;

    /// <summary>Changes whenever a term may have another text than before.</summary>
    internal static int Version { get; private set; }

    public static bool Has(string? term) => Find(term) != null;

    /// <summary>The text of a term, or an empty text if there is none.</summary>
    public static string Get(string? term)
    {
        if (Find(term) is { } text)
            return text;
        if (term is not (null or "" or NoTerm))
            Missing.Add(term);
        return "";
    }

    /// <summary>The text of a term with its named parameters filled in, numbers and dates as the language writes them.</summary>
    public static string Get(string? term, params (string Name, object? Value)[] parameters)
    {
        var culture = parameters.Length == 0 ? CultureInfo.InvariantCulture : Culture;
        return Parameter()
            .Replace(Get(term), match =>
                Array.FindIndex(parameters, p => p.Name == match.Groups[1].Value) is >= 0 and var index
                    ? Show(parameters[index].Value, culture)
                    : match.Value
            );
    }

    /// <summary>A parameter's value as the player reads it: a whole amount grouped as the language groups it.</summary>
    static string Show(object? value, CultureInfo culture) =>
        value switch
        {
            int or long or short or uint or ushort => Number(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
            ulong whole => whole.ToString("N0", culture),
            _ => Convert.ToString(value, culture) ?? "",
        };

    /// <summary>The text of a term with <c>{0}</c>, <c>{1}</c>... filled in.</summary>
    public static string Format(string? term, params object?[] values) =>
        Get(term, [.. values.Select((value, index) => (index.ToString(CultureInfo.InvariantCulture), value))]);

    /// <summary>
    /// The text of a term that counts something, with <c>{0}</c> filled in. Its text may give the forms a count takes,
    /// separated by "|", in the order the language names them: one and other (French and Portuguese count 0 as one);
    /// one, few and many in Russian. A language whose words do not change with the count gives a single form.
    /// </summary>
    public static string Count(string term, int count)
    {
        var forms = Get(term).Split('|');
        var form = forms[Math.Min(PluralForm(LanguageCode, Math.Abs(count)), forms.Length - 1)];
        return form.Replace("{0}", Number(count), StringComparison.Ordinal);
    }

    /// <summary>Which of a term's forms a count takes in a language, by its code.</summary>
    public static int PluralForm(string code, int count) =>
        code switch
        {
            "ru" => (count % 10, count % 100) switch
            {
                (1, not 11) => 0,
                (>= 2 and <= 4, < 12 or > 14) => 1,
                _ => 2,
            },
            "fr" or "pt" => count < 2 ? 0 : 1,
            _ => count == 1 ? 0 : 1,
        };

    public static void ForgetMissingTerms() => Missing.Clear();

    /// <summary>The terms and texts that a language has of its own.</summary>
    public static IReadOnlyDictionary<string, string> Table(string language)
    {
        if (!Tables.TryGetValue(language, out var table))
            Tables[language] = table = Read(Path.Combine(Folder, Path.GetFileName(language)));
        return table;
    }

    static string? Find(string? term) =>
        term == null ? null : Table(Language).GetValueOrDefault(term) ?? Table(DefaultLanguage).GetValueOrDefault(term);

    static Dictionary<string, string> Read(string folder)
    {
        var table = new Dictionary<string, string>();
        if (!Directory.Exists(folder))
            return table;
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            try
            {
                foreach (
                    var (term, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(
                        File.ReadAllText(file),
                        Lenient
                    ) ?? []
                )
                    table[term] = text;
            }
            catch (JsonException error)
            {
                throw new ContentException(file, error.Path ?? "", error.Message, error);
            }
        return table;
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();
}
