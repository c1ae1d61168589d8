/*
 * Tests the rules that hold translations to the English original, for term files, stories and
 * event texts. The rules return findings, each a problem with a mark that tells a text not yet
 * written from a real mistake, and Split sorts them into errors and warnings by that mark. The
 * term and story cases share one convention, resolved by AssertFinds: an empty reason means that
 * nothing may be found. The small English terms and the story below are the originals that the
 * cases alter.
 */
using System.Text.Json.Nodes;
using Solvane.Dev;

namespace Solvane.Tests;

public class LanguageRulesTests
{
    /// <summary>
    /// The tests for missing terms count against these four entries, so adding one changes their
    /// expected numbers. Between them they hold a numbered placeholder, named ones, a picture with
    /// a tag pair, and plain text.
    /// </summary>
    static readonly Dictionary<string, string> English = new()
    {
        ["HELLO"] = "Hello {0}!",
        ["LEVEL"] = "Level {LVL}: {CHANCE}% more",
        ["COINS"] = "<sprite=0> <b>{0}</b> coins",
        ["BYE"] = "Bye",
    };

    /// <summary>A translated file, and what the check says of it: "" where it finds nothing, or the start of its reason.</summary>
    public static TheoryData<string, string, string> TermCases =>
        new()
        {
            { "HELLO", "Hallo {0}!", "" },
            { "LEVEL", "{CHANCE}% mehr auf Stufe {LVL}", "" },
            { "COINS", "<sprite=0> <b>{0}</b> Münzen", "" },
            { "HELLO", "", "The text is empty." },
            { "HELLO", "Hallo!", "It lacks {0}, which English has." },
            { "BYE", "Tschüss {0}", "It has {0}, which English lacks." },
            { "LEVEL", "Stufe {LEVEL}: {CHANCE}% mehr", "It lacks {lvl}, which English has. It has {level}" },
            { "COINS", "<b>{0}</b> Münzen", "It lacks <sprite=0>" },
            { "COINS", "<sprite=0> <b>{0}</b> <b>Münzen", "It holds a tag or picture a different number of times" },
            { "GOODBYE", "Tschüss", "English has no such term" },
        };

    [Theory]
    [MemberData(nameof(TermCases))]
    public void A_translated_term_keeps_the_English_terms_and_marks(string term, string text, string reason)
    {
        // Each case hands in a single term, so the file also yields a finding for the terms it
        // leaves out. That one is filtered away to leave only what is said of the term itself.
        var errors = LanguageRules
            .Terms("locale/German/x.json", English, new Dictionary<string, string> { [term] = text })
            .Where(finding => !finding.IsMissing)
            .Select(finding => finding.Problem.Reason);

        AssertFinds(reason, errors);
    }

    [Fact]
    public void Terms_not_written_yet_are_counted_per_file()
    {
        var findings = LanguageRules
            .Terms("locale/German/x.json", English, new Dictionary<string, string> { ["BYE"] = "Tschüss" })
            .ToList();

        // The three unwritten terms make one finding for the file rather than one each. It
        // concerns no single term, so the entry between the colons stays blank.
        var missing = Assert.Single(findings);
        Assert.True(missing.IsMissing);
        Assert.Equal("locale/German/x.json: : 3 of 4 terms missing.", missing.Problem.ToString());
    }

    [Fact]
    public void A_term_given_twice_in_one_file_is_an_error_with_both_lines()
    {
        const string file = """
            {
              // greetings
              "HELLO": "Hello!",
              "NESTED": { "HELLO": "not a term of the file" },
              "BYE": "Bye",
              "HELLO": "Hi there!",
            }
            """;

        // The bytes begin with a byte order mark, as some editors write it, and the check must get
        // past it and still count the lines correctly.
        var findings = LanguageRules.TermsGivenTwice(
            "locale/English/x.json",
            "\uFEFF"u8.ToArray().Concat(System.Text.Encoding.UTF8.GetBytes(file)).ToArray()
        );

        var finding = Assert.Single(findings);
        Assert.False(finding.IsMissing);
        Assert.Equal(
            "locale/English/x.json: HELLO: The file gives this term twice, on lines 3 and 6: only the later text is shown.",
            finding.Problem.ToString()
        );
        // Two terms may share the same text, since only a repeated name is an error.
        Assert.Empty(
            LanguageRules.TermsGivenTwice("locale/English/x.json", "{\"A\": \"a\", \"B\": \"a\"}"u8.ToArray())
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_text_is_an_error_only_while_every_text_is_required(bool everyTextRequired)
    {
        // HELLO is written but lacks its placeholder, which is a mistake, while LEVEL and COINS
        // are absent and make up the 2 of 4.
        var findings = LanguageRules.Terms(
            "locale/German/x.json",
            English,
            new Dictionary<string, string> { ["HELLO"] = "Hallo!", ["BYE"] = "Tschüss" }
        );

        // The flag moves only the finding about missing texts between the two lists. The mistake
        // in HELLO is an error either way.
        var (errors, warnings) = LanguageRules.Split(findings, everyTextRequired);

        const string mistake = "locale/German/x.json: HELLO: It lacks {0}, which English has.";
        const string missing = "locale/German/x.json: : 2 of 4 terms missing.";
        Assert.Equal(everyTextRequired ? [mistake, missing] : [mistake], errors.Select(error => error.ToString()));
        Assert.Equal(everyTextRequired ? [] : [missing], warnings.Select(warning => warning.ToString()));
    }

    /// <summary>
    /// The cases replace fragments of this text literally, so its spacing and the order of its
    /// fields matter to them.
    /// </summary>
    const string Story = """
        {"chosenLanguage":"English","databaseVersion":3,"characters":[{"id":1,"name":"Diah","code":"massage_character",
        "chapters":[{"code":"diah_c1","minLevel":3,"title":"Hands That Listen","claim":"Go to {0}","parent":"",
        "dialogues":[{"name":"diah_c1_1","question":"Chai_elephant_name is here.","answer":"Hi"}]}]}]}
        """;

    /// <summary>
    /// Each case holds a fragment of the English story, its replacement and the expected reason.
    /// Titles, names and the chosen language may change, but ids, numbers, fields and the count of
    /// entries may not. Japanese and Thai are written without spaces, so a parameter must be
    /// recognised even with letters directly against it on both sides.
    /// </summary>
    public static TheoryData<string, string, string> StoryCases =>
        new()
        {
            { "\"title\":\"Hands That Listen\"", "\"title\":\"Hände, die zuhören\"", "" },
            { "\"name\":\"Diah\"", "\"name\":\"ディア\"", "" },
            { "\"chosenLanguage\":\"English\"", "\"chosenLanguage\":\"German\"", "" },
            { "\"claim\":\"Go to {0}\"", "\"claim\":\"Geh zu\"", "It lacks {0}" },
            { "Chai_elephant_name is here.", "Der Elefant ist da.", "It lacks chai_elephant_name" },
            { "Chai_elephant_name is here.", "Chai_elephant_nameが来た。", "" },
            { "Chai_elephant_name is here.", "象のChai_elephant_nameが来た。", "" },
            { "Chai_elephant_name is here.", "ช้างChai_elephant_nameมาแล้ว", "" },
            { "Chai_elephant_name is here.", "象が来た。", "It lacks chai_elephant_name" },
            { "\"answer\":\"Hi\"", "\"answer\":\"\"", "The text is missing." },
            { "\"minLevel\":3", "\"minLevel\":4", "It reads 4, and English 3" },
            { "\"name\":\"diah_c1_1\"", "\"name\":\"diah_k1_1\"", "It reads \"diah_k1_1\"" },
            { "\"parent\":\"\",", "", "English has this field and the document lacks it." },
            { "\"dialogues\":[{", "\"dialogues\":[{\"extra\":1,", "English has no such field." },
            {
                "\"answer\":\"Hi\"}]",
                "\"answer\":\"Hi\"},{\"name\":\"x\",\"question\":\"q\",\"answer\":\"a\"}]",
                "It holds 2 entries, and English 1."
            },
        };

    [Theory]
    [MemberData(nameof(StoryCases))]
    public void A_translated_story_keeps_the_English_structure_ids_and_parameters(
        string english,
        string translated,
        string reason
    )
    {
        // Replace leaves the story as it was when the fragment does not occur, and a case that
        // expects no findings would then pass without testing anything.
        Assert.Contains(english, Story);
        var findings = LanguageRules
            .Story("story/3/x.json", JsonNode.Parse(Story)!, JsonNode.Parse(Story.Replace(english, translated))!)
            .Select(finding => finding.Problem.Reason);

        AssertFinds(reason, findings);
    }

    /// <summary>Nothing where the reason is "", or else a finding whose reason starts with it.</summary>
    static void AssertFinds(string reason, IEnumerable<string> reasons)
    {
        var found = reasons.ToList();
        // The empty reason needs its own branch because every string starts with the empty string,
        // so the prefix test would accept any finding. The prefix test ignores case, so it does
        // not matter whether a reason spells a placeholder as {LVL} or {lvl}.
        if (reason == "")
            Assert.Empty(found);
        else
            Assert.Contains(found, finding => finding.StartsWith(reason, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void An_event_text_needs_each_offered_language_with_the_English_parameters()
    {
        // The offered languages that the test does not write out by hand. They get a bare
        // placeholder below, which satisfies the rule, so that none of them is reported as
        // missing.
        var codes = Localization.LanguageCodes.Where(code => code is not ("en" or "de" or "fr" or "ja"));
        var texts = new JsonObject
        {
            ["en"] = "Open {0} boxes",
            ["de"] = "Öffne Kisten",
            ["fr"] = "",
            ["ja"] = "{0}個の箱を開けよう",
            ["xx"] = "?",
        };
        foreach (var code in codes)
            texts[code] = "{0}";
        var templates = new JsonObject
        {
            ["templates"] = new JsonArray(
                new JsonObject { ["event_template_id"] = "t", ["push_upon_event_end"] = texts }
            ),
        };
        var findings = LanguageRules.Templates("events/templates.json", templates).ToList();

        // German lacks the placeholder, French is present but empty, which is an error and not a
        // missing text, and xx is no offered language. English and Japanese are in order and stay
        // out of the list.
        Assert.Equal(
            [
                "events/templates.json: t.push_upon_event_end.de: It lacks {0}, which English has.",
                "events/templates.json: t.push_upon_event_end.fr: The text is empty.",
                "events/templates.json: t.push_upon_event_end.xx: It is no code of a language the game offers.",
            ],
            findings.Where(finding => !finding.IsMissing).Select(finding => finding.Problem.ToString())
        );
        Assert.DoesNotContain(findings, finding => finding.IsMissing);

        // The templates hold this same object, so removing a language here changes what the next
        // check reads.
        texts.Remove("ja");
        Assert.Contains(LanguageRules.Templates("events/templates.json", templates), finding =>
            finding.IsMissing && finding.Problem.Reason == "No text for ja."
        );
    }
}
