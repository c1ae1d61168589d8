using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>
/// Every language's texts against the English ones: the same terms, no empty text, the same parameters, pictures and tags,
/// and story documents of the same structure and ids. A text that a language has not got is an error while
/// <see cref="EveryTextRequired"/> is on, else a warning counted per file.
/// </summary>
public static partial class LanguageRules
{
    /// <summary>
    /// Whether a text that a language lacks is an error. On since every language is whole, so that every later change
    /// keeps all twelve: a new or changed English text comes with its translations.
    /// </summary>
    public const bool EveryTextRequired = true;

    const string English = Localization.DefaultLanguage;
    const string LocaleFolder = "locale";

    /// <summary>A finding is a mistake, or a text not written yet.</summary>
    public sealed record Finding(ContentProblem Problem, bool IsMissing);

    /// <summary>The texts of a story document that a language writes in its own words; every other value stays as in English.</summary>
    static readonly HashSet<string> StoryTexts =
    [
        "title",
        "teaser",
        "inProgress",
        "claim",
        "epilogue",
        "question",
        "answer",
        "Sentence",
        "description",
    ];

    static readonly string[] TemplateTexts =
    [
        "event_title",
        "event_description",
        "push_upon_event_start",
        "push_upon_event_midway",
        "push_upon_event_end",
    ];

    static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static List<ContentProblem> Errors() => Split(All(), EveryTextRequired).Errors;

    public static List<ContentProblem> Warnings() => Split(All(), EveryTextRequired).Warnings;

    /// <summary>The findings as errors and warnings: a missing text is an error only when every text is required.</summary>
    public static (List<ContentProblem> Errors, List<ContentProblem> Warnings) Split(
        IEnumerable<Finding> all,
        bool everyTextRequired
    )
    {
        var findings = all.ToList();
        return (
            [.. findings.Where(f => !f.IsMissing || everyTextRequired).Select(f => f.Problem)],
            [.. findings.Where(f => f.IsMissing && !everyTextRequired).Select(f => f.Problem)]
        );
    }

    static IEnumerable<Finding> All()
    {
        var languages = LanguageManager.availableLanguages.Where(language => language != English).ToList();
        var root = ContentFiles.PathOf(LocaleFolder);
        foreach (var folder in Directory.GetDirectories(root).Select(Path.GetFileName).Order(StringComparer.Ordinal))
            if (folder != English && !languages.Contains(folder!))
                yield return Error(
                    $"{LocaleFolder}/{folder}",
                    "",
                    $"'{folder}' is not a language the game offers: {string.Join(", ", languages)}."
                );
        foreach (var language in languages.Prepend(English))
        foreach (var file in LocaleFiles(Path.Combine(root, language)))
        foreach (
            var finding in TermsGivenTwice(
                $"{LocaleFolder}/{language}/{Path.GetFileName(file)}",
                File.ReadAllBytes(file)
            )
        )
            yield return finding;
        var englishFiles = ReadFolder(Path.Combine(root, English));
        var englishTerms = englishFiles.Sum(file => file.Value.Count);
        foreach (var language in languages)
        {
            var files = ReadFolder(Path.Combine(root, language));
            if (files.Count == 0)
            {
                yield return Missing($"{LocaleFolder}/{language}", "", $"no texts yet: {englishTerms} terms missing.");
                continue;
            }
            foreach (var (name, texts) in files.Where(file => !englishFiles.ContainsKey(file.Key)))
                yield return Error(
                    $"{LocaleFolder}/{language}/{name}",
                    "",
                    $"English has no file '{name}': its {texts.Count} terms are read, but no English text stands behind them."
                );
            foreach (var (name, english) in englishFiles)
            foreach (
                var finding in Terms($"{LocaleFolder}/{language}/{name}", english, files.GetValueOrDefault(name) ?? [])
            )
                yield return finding;
        }
        foreach (var finding in Stories(languages))
            yield return finding;
        foreach (var finding in Templates(EventTemplates.File, ReadNode(EventTemplates.File)))
            yield return finding;
    }

    /// <summary>One file of terms of a language against the English file of the same name.</summary>
    public static IEnumerable<Finding> Terms(
        string file,
        IReadOnlyDictionary<string, string> english,
        IReadOnlyDictionary<string, string> translated
    )
    {
        foreach (var (term, text) in translated)
        {
            if (!english.TryGetValue(term, out var original))
                yield return Error(file, term, "English has no such term: it would never be shown.");
            else if (string.IsNullOrWhiteSpace(text))
                yield return Error(file, term, "The text is empty.");
            else if (Mismatch(original, text, TermMarks()) is { } mismatch)
                yield return Error(file, term, mismatch);
        }
        var missing = english.Keys.Count(term => !translated.ContainsKey(term));
        if (missing > 0)
            yield return Missing(file, "", $"{missing} of {english.Count} terms missing.");
    }

    /// <summary>
    /// A term that one file gives twice: only the later text is ever shown, and a translator who keeps the earlier one
    /// writes words the screen never says.
    /// </summary>
    public static IEnumerable<Finding> TermsGivenTwice(string file, ReadOnlyMemory<byte> json)
    {
        if (json.Span.StartsWith("\uFEFF"u8))
            json = json[3..];
        List<Finding> findings = [];
        var firstLine = new Dictionary<string, int>(StringComparer.Ordinal);
        var reader = new Utf8JsonReader(
            json.Span,
            new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        );
        var (line, counted) = (1, 0);
        while (Read(ref reader))
        {
            if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1)
                continue;
            var start = (int)reader.TokenStartIndex;
            line += json.Span[counted..start].Count((byte)'\n');
            counted = start;
            var term = reader.GetString()!;
            if (!firstLine.TryAdd(term, line))
                findings.Add(
                    Error(
                        file,
                        term,
                        $"The file gives this term twice, on lines {firstLine[term]} and {line}: only the later text is shown."
                    )
                );
        }
        return findings;

        // A file that is no JSON at all is reported where its texts are read.
        static bool Read(ref Utf8JsonReader reader)
        {
            try
            {
                return reader.Read();
            }
            catch (JsonException)
            {
                return false;
            }
        }
    }

    static IEnumerable<string> LocaleFiles(string folder) =>
        Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal) : [];

    /// <summary>Each language's story document against the English one.</summary>
    static IEnumerable<Finding> Stories(IEnumerable<string> languages)
    {
        var fallback = StoryDatabaseConnector.ShippedFallback()!;
        var english = ReadNode(fallback);
        var version = english["databaseVersion"]?.GetValue<int>() ?? 0;
        foreach (var language in languages)
        {
            var file =
                $"{StoryDatabaseConnector.ShippedFolder}/{StoryDatabaseConnector.FilePart(version, StoryCache.LanguageCode(language))}";
            if (!ContentFiles.Exists(file))
            {
                yield return Missing(file, "", $"The story is not written in {language} yet: it is told in English.");
                continue;
            }
            foreach (var finding in Story(file, english, ReadNode(file)))
                yield return finding;
        }
    }

    /// <summary>A story document has the English one's structure, ids and values, and a text wherever English has one.</summary>
    public static IEnumerable<Finding> Story(string file, JsonNode english, JsonNode translated)
    {
        List<Finding> findings = [];
        Compare(english, translated, "$", null);
        return findings;

        void Compare(JsonNode? original, JsonNode? text, string path, string? key)
        {
            switch (original)
            {
                case JsonObject fields when text is JsonObject translatedFields:
                    foreach (var (name, value) in fields)
                        if (!translatedFields.ContainsKey(name))
                            findings.Add(
                                Error(file, $"{path}.{name}", "English has this field and the document lacks it.")
                            );
                        else
                            Compare(value, translatedFields[name], $"{path}.{name}", name);
                    foreach (var (name, _) in translatedFields.Where(field => !fields.ContainsKey(field.Key)))
                        findings.Add(Error(file, $"{path}.{name}", "English has no such field."));
                    break;
                case JsonArray items when text is JsonArray translatedItems:
                    if (items.Count != translatedItems.Count)
                        findings.Add(
                            Error(file, path, $"It holds {translatedItems.Count} entries, and English {items.Count}.")
                        );
                    for (var i = 0; i < Math.Min(items.Count, translatedItems.Count); i++)
                        Compare(items[i], translatedItems[i], $"{path}[{i}]", key);
                    break;
                case JsonValue value when key == "chosenLanguage" && text is JsonValue:
                    break;
                case JsonValue value
                    when value.GetValueKind() == JsonValueKind.String
                        && IsStoryText(path, key)
                        && text is JsonValue translatedValue
                        && translatedValue.GetValueKind() == JsonValueKind.String:
                    var (before, after) = (value.GetValue<string>(), translatedValue.GetValue<string>());
                    if (before.Trim() != "" && after.Trim() == "")
                        findings.Add(Missing(file, path, "The text is missing."));
                    else if (Mismatch(before, after, StoryMarks()) is { } mismatch)
                        findings.Add(Error(file, path, mismatch));
                    break;
                default:
                    if (!JsonNode.DeepEquals(original, text))
                        findings.Add(
                            Error(
                                file,
                                path,
                                $"It reads {Short(text)}, and English {Short(original)}: only texts are translated, ids and values stay."
                            )
                        );
                    break;
            }
        }
    }

    /// <summary>A character's own name may be written in the language's script; every other name is an id.</summary>
    static bool IsStoryText(string path, string? key) =>
        StoryTexts.Contains(key ?? "") || CharacterName().IsMatch(path);

    /// <summary>The event templates' texts: one per offered language, each with the English text's parameters.</summary>
    public static IEnumerable<Finding> Templates(string file, JsonNode document)
    {
        var codes = Localization.LanguageCodes.ToHashSet();
        foreach (var (index, template) in (document["templates"]?.AsArray() ?? []).Index())
        {
            var id = template?["event_template_id"]?.GetValue<string>() ?? $"templates[{index}]";
            foreach (var field in TemplateTexts)
            {
                if (template?[field] is not JsonObject texts)
                    continue;
                var english = texts[Localization.DefaultLanguageCode]?.GetValue<string>() ?? "";
                foreach (var (code, node) in texts)
                {
                    var text = node?.GetValue<string>() ?? "";
                    if (!codes.Contains(code))
                        yield return Error(
                            file,
                            $"{id}.{field}.{code}",
                            "It is no code of a language the game offers."
                        );
                    else if (text.Trim() == "")
                        yield return Error(file, $"{id}.{field}.{code}", "The text is empty.");
                    else if (Mismatch(english, text, TermMarks()) is { } mismatch)
                        yield return Error(file, $"{id}.{field}.{code}", mismatch);
                }
                var missing = codes.Where(code => !texts.ContainsKey(code)).Order(StringComparer.Ordinal).ToList();
                if (missing.Count > 0)
                    yield return Missing(file, $"{id}.{field}", $"No text for {string.Join(", ", missing)}.");
            }
        }
    }

    /// <summary>
    /// What a translation must carry over unchanged: the parameters (each at least once, in any order), and the inline
    /// pictures and tags (as many of each).
    /// </summary>
    static string? Mismatch(string english, string translated, Regex marks)
    {
        var (before, after) = (Marks(english, marks), Marks(translated, marks));
        var lacks = before.Where(mark => !after.Contains(mark)).Distinct().ToList();
        var adds = after.Where(mark => !before.Contains(mark)).Distinct().ToList();
        var tagsBefore = before.Where(mark => mark.StartsWith('<')).Order(StringComparer.Ordinal);
        var tagsAfter = after.Where(mark => mark.StartsWith('<')).Order(StringComparer.Ordinal);
        if (lacks.Count == 0 && adds.Count == 0 && tagsBefore.SequenceEqual(tagsAfter))
            return null;
        if (lacks.Count == 0 && adds.Count == 0)
            return "It holds a tag or picture a different number of times than English.";
        return string.Join(
            " ",
            new[]
            {
                lacks.Count > 0 ? $"It lacks {string.Join(", ", lacks)}, which English has." : "",
                adds.Count > 0 ? $"It has {string.Join(", ", adds)}, which English lacks." : "",
            }.Where(part => part != "")
        );
    }

    static List<string> Marks(string text, Regex marks) =>
        [
            .. marks
                .Matches(text)
                .Select(match =>
                    match.Value.StartsWith('<') ? match.Value.Replace(" ", "").ToLowerInvariant() : match.Value
                ),
        ];

    static Dictionary<string, Dictionary<string, string>> ReadFolder(string folder)
    {
        var files = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var file in LocaleFiles(folder))
            try
            {
                files[Path.GetFileName(file)] = JsonSerializer.Deserialize<Dictionary<string, string>>(
                    File.ReadAllText(file),
                    new JsonSerializerOptions
                    {
                        ReadCommentHandling = JsonCommentHandling.Skip,
                        AllowTrailingCommas = true,
                    }
                ) ?? [];
            }
            catch (JsonException error)
            {
                throw new ContentException(
                    Path.GetRelativePath(ContentFiles.Folder, file),
                    error.Path ?? "",
                    error.Message,
                    error
                );
            }
        return files;
    }

    static JsonNode ReadNode(string file)
    {
        try
        {
            return JsonNode.Parse(ContentFiles.ReadText(file), documentOptions: Lenient) ?? new JsonObject();
        }
        catch (JsonException error)
        {
            throw new ContentException(file, error.Path ?? "", error.Message, error);
        }
    }

    static string Short(JsonNode? node) =>
        node?.ToJsonString() is { } json ? (json.Length > 40 ? json[..40] + "..." : json) : "nothing";

    static Finding Error(string file, string entry, string reason) => new(new(file, entry, reason), false);

    static Finding Missing(string file, string entry, string reason) => new(new(file, entry, reason), true);

    /// <summary>Parameters, inline pictures and rich-text tags.</summary>
    [GeneratedRegex(@"\{\w+\}|<[^<>]+>")]
    private static partial Regex TermMarks();

    /// <summary>
    /// The story's parameters, and the names the player gave that stand in its texts. A name's edges are any character
    /// that cannot be part of it, since Chinese, Japanese and Thai write it straight against their letters.
    /// </summary>
    [GeneratedRegex(@"\{\w+\}|<[^<>]+>|(?<![A-Za-z0-9_])[A-Z][a-z]+_[a-z]+_name(?![A-Za-z0-9_])")]
    private static partial Regex StoryMarks();

    [GeneratedRegex(@"^\$\.characters\[\d+\]\.name$")]
    private static partial Regex CharacterName();
}
