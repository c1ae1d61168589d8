using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>
/// Compares two readings of what the game keeps, value by value. Clock fields are left out, and a timer may have run
/// on by the game time between the two saves; every other change is a difference.
/// </summary>
public sealed partial class SaveComparison(double secondsBetween)
{
    /// <summary>
    /// The last path step of each value that says when, not what: the moment of the save and the moment of the
    /// player's last activity. (The play time so far is a timer like any other: it must run on, not start again.)
    /// </summary>
    static readonly HashSet<string> clockFields = ["saveDateTime", "lastActivity"];

    /// <summary>
    /// The last path step of each moment at which the game last saw something, which it stamps again whenever it looks:
    /// the mailbox's last poll that found gifts. A restart looks again (at a moment up to the restart's setback before
    /// the first save), so such a stamp may move to another second, but never be unset.
    /// </summary>
    static readonly HashSet<string> seenFields = [nameof(Save.LastBuyOrLastRefreshWithSomeGiftsTime)];

    /// <summary>Preferences that count or time the sessions rather than the game: launches, and when one ended.</summary>
    static readonly HashSet<string> sessionPreferences =
    [
        $"/preferences/{TenjinController.GAMES_PLAYED_KEY}",
        $"/preferences/{AnalyticsStrings.LAST_SESSION_TIME_KYE_END}",
    ];

    public List<SaveDifference> Differences { get; } = [];

    public double SecondsBetween => secondsBetween;

    /// <summary>Where both readings were written whole, when they differed.</summary>
    public string? Readings { get; set; }

    /// <summary>Values that differed only as a running timer does.</summary>
    public int TimersRun { get; private set; }

    /// <summary>Values of something whose timer ran out between the two saves.</summary>
    public int TimersEnded { get; private set; }

    /// <summary>
    /// The daily report's preferences, which begin again, once yesterday's report is sent, when a session starts on a
    /// new day. They are left out only when the day of the last session differs.
    /// </summary>
    static readonly string[] dailyReport =
    [
        AnalyticsStrings.LAST_SESSION_TIME_KYE,
        AnalyticsStrings.FIRST_SESSION_TIME_KYE,
        AnalyticsStrings.ITEMS_AQUIRED_CASHE_JSON,
        AnalyticsStrings.LAST_SESSION_ID_KYE_JSON,
        AnalyticsStrings.SESSION_COUNT_JSON,
    ];

    bool newDay;

    public void Compare(string path, JsonNode? before, JsonNode? after)
    {
        if (path == "")
            newDay = !JsonNode.DeepEquals(
                before?["preferences"]?[AnalyticsStrings.LAST_SESSION_TIME_KYE],
                after?["preferences"]?[AnalyticsStrings.LAST_SESSION_TIME_KYE]
            );
        if (IsClock(path) || (newDay && dailyReport.Any(key => path == $"/preferences/{key}")))
            return;
        switch (before, after)
        {
            case (JsonObject a, JsonObject b):
                foreach (var key in a.Select(pair => pair.Key).Union(b.Select(pair => pair.Key)))
                    Compare($"{path}/{key}", a[key], b[key]);
                break;
            case (JsonArray a, JsonArray b):
                for (var index = 0; index < Math.Max(a.Count, b.Count); index++)
                    Compare($"{path}[{index}]", index < a.Count ? a[index] : null, index < b.Count ? b[index] : null);
                break;
            default:
                if (JsonNode.DeepEquals(before, after))
                    break;
                if (before is JsonValue && after is JsonValue && IsTimerRun(Text(before), Text(after)))
                    TimersRun++;
                else if (before is JsonValue && after is JsonValue && IsTimerEnd(Text(before), Text(after)))
                    TimersEnded++;
                else if (newDay && before is JsonValue && after is JsonValue && IsDayCountedOn(path, before, after))
                    break;
                else if (IsSeenAgain(path, before, after))
                    break;
                else if (IsTutorialResumed(path, before, after))
                    break;
                else if (IsStoryResumed(path, before, after))
                    break;
                else
                    Differences.Add(Shown(path, before, after));
                break;
        }
    }

    /// <summary>
    /// Whether the tutorial's step came back as a start brings it back: at the step's way back, or, when the step finds
    /// its work done, further on. A step that waits on a screen which a start closes cannot be resumed as it was.
    /// </summary>
    static bool IsTutorialResumed(string path, JsonNode? before, JsonNode? after)
    {
        if (
            !path.EndsWith($"/{nameof(Save.LinearTutorialStepTag)}", StringComparison.Ordinal)
            || !Enum.TryParse<StepTag>(before is JsonValue ? Text(before) : "", out var saved)
            || !Enum.TryParse<StepTag>(after is JsonValue ? Text(after) : "", out var resumed)
        )
            return false;
        var back = TutorialController_QRN.Database.GetStepByTag(saved)?.RollbackStep?.StepTag ?? saved;
        return (int)resumed >= (int)back && (int)resumed >= 0;
    }

    /// <summary>
    /// Whether the story came back as a start brings it back: a chapter saved waiting for its claim returns with the
    /// thanks waiting (dialogue mode on), and one saved with the thanks waiting returns waiting for its claim. Every
    /// other field of every chapter must be kept.
    /// </summary>
    static bool IsStoryResumed(string path, JsonNode? before, JsonNode? after)
    {
        if (
            !path.EndsWith($"/{nameof(Save.Story)}", StringComparison.Ordinal)
            || before is not JsonValue
            || after is not JsonValue
        )
            return false;
        var (a, b) = (Text(before).Split(StoryParser.Entries), Text(after).Split(StoryParser.Entries));
        return a.Length == b.Length
            && a.Zip(b).All(pair => pair.First == pair.Second || IsChapterResumed(pair.First, pair.Second));
    }

    /// <summary>The flag of dialogue mode and the state are the chapter's 12th and 16th fields.</summary>
    static bool IsChapterResumed(string before, string after)
    {
        const int DialogueMode = 11,
            State = 15;
        var (a, b) = (before.Split(StoryParser.ChapterFields), after.Split(StoryParser.ChapterFields));
        if (a.Length != b.Length || a.Length <= State)
            return false;
        for (var field = 0; field < a.Length; field++)
            if (field is not (DialogueMode or State) && a[field] != b[field])
                return false;
        var claim = $"{StoryChapterState.StoryChapterStateType.Claim}{StoryParser.ListEntries}";
        var thanks = $"{StoryChapterState.StoryChapterStateType.Thx}{StoryParser.ListEntries}";
        return (a[State], b[State]) == (claim, thanks) && b[DialogueMode] == StoryParser.Flag(true)
            || (a[State], b[State]) == (thanks, claim) && a[DialogueMode] == b[DialogueMode];
    }

    static bool IsSeenAgain(string path, JsonNode? before, JsonNode? after) =>
        seenFields.Contains(path[(path.LastIndexOf('/') + 1)..])
        && long.TryParse(before is JsonValue ? Text(before) : "", out var first)
        && long.TryParse(after is JsonValue ? Text(after) : "", out var then)
        && first > 0
        && then > 0;

    static bool IsClock(string path) =>
        clockFields.Contains(path[(path.LastIndexOf('/') + 1)..]) || sessionPreferences.Contains(path);

    /// <summary>
    /// Whether the two texts differ only in fractional numbers, each by no more than the time between the saves: the
    /// remaining or elapsed seconds of something under way. A whole number that changed is never a timer here.
    /// </summary>
    bool IsTimerRun(string before, string after)
    {
        var (a, b) = (Number().Split(before), Number().Split(after));
        var (x, y) = (Number().Matches(before), Number().Matches(after));
        if (!a.SequenceEqual(b) || x.Count != y.Count)
            return false;
        return x.Zip(y)
            .Where(pair => pair.First.Value != pair.Second.Value)
            .All(pair =>
                (IsFraction(pair.First.Value) || IsFraction(pair.Second.Value))
                && Math.Abs(Parse(pair.First.Value) - Parse(pair.Second.Value)) <= secondsBetween
            );
    }

    /// <summary>
    /// Whether the texts are of one thing (the same up to the first / or ;, as a placed object's tag and tile are)
    /// whose remaining seconds, less than the time between the saves, ran out before the second save: its next state
    /// is then no fault.
    /// </summary>
    bool IsTimerEnd(string before, string after) =>
        before.IndexOfAny(['/', ';']) is > 0 and var end
        && after.StartsWith(before[..(end + 1)], StringComparison.Ordinal)
        && Number()
            .Matches(before[end..])
            .Any(number =>
                IsFraction(number.Value) && Parse(number.Value) is >= 0 and var left && left <= secondsBetween
            );

    /// <summary>
    /// Whether the days of play in a row moved on as a session that starts on a new day moves them: the last day to a
    /// later one, the count up by one or back to one, the report of the third day from not sent to sent.
    /// </summary>
    static bool IsDayCountedOn(string path, JsonNode before, JsonNode after) =>
        path[(path.LastIndexOf('/') + 1)..] switch
        {
            nameof(Save.ContinousPlayLastSession) => Day(after) is { } day && !(Day(before) >= day),
            nameof(Save.ContinousPlayDaysCounter) => Text(after) == "1"
                || (int.TryParse(Text(before), out var count) && Text(after) == $"{count + 1}"),
            nameof(Save.ContinousPlayEventSend) => Text(before) == "false" && Text(after) == "true",
            _ => false,
        };

    static DateTime? Day(JsonNode node) =>
        DateTime.TryParseExact(
            Text(node),
            "MM'/'dd'/'yyyy",
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var day
        )
            ? day
            : null;

    static bool IsFraction(string number) => number.Contains('.') || number.Contains('E');

    static double Parse(string number) => double.Parse(number, CultureInfo.InvariantCulture);

    /// <summary>A long text is shown around where the two first differ.</summary>
    static SaveDifference Shown(string path, JsonNode? before, JsonNode? after)
    {
        const int Context = 60;
        var (a, b) = (Text(before), Text(after));
        if (a.Length + b.Length < 4 * Context)
            return new(path, a, b);
        var start = 0;
        while (start < a.Length && start < b.Length && a[start] == b[start])
            start++;
        var from = Math.Max(0, start - Context);
        string Around(string text) =>
            (from > 0 ? $"(at {from}) ..." : "") + text[from..Math.Min(text.Length, start + 2 * Context)] + "...";
        return new(path, Around(a), Around(b));
    }

    static string Text(JsonNode? node) =>
        node switch
        {
            null => "(missing)",
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            _ => node.ToJsonString(),
        };

    [GeneratedRegex(@"-?\d+(?:\.\d+)?(?:E[-+]?\d+)?")]
    private static partial Regex Number();
}
