/*
 * Models the story document and converts it between JSON text and objects. Text from the connector
 * goes through ParseReply, which expects the envelope of status, message and data, while cached
 * and shipped text goes through ParseData, which expects the bare story record. Write produces
 * that bare record again for the cache. Reading and writing use separate options, because the
 * lenient integer converter can only read. Property names are matched to the JSON exactly,
 * including case, so renaming a property silently leaves it at its default when existing documents
 * are read.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>The story document: a server reply around the story record, which caches and the shipped copy hold alone.</summary>
public sealed class StoryDataModel
{
    /// <summary>
    /// The connector compares this with "NO_CHANGE" to tell its caller whether the story changed;
    /// other values, null included, count as a change.
    /// </summary>
    public string? message { get; set; }
    /// <summary>
    /// Only the exact value "OK", together with non-null data, makes the connector accept a reply.
    /// </summary>
    public string? status { get; set; }
    public StoryData? data { get; set; }

    /// <summary>
    /// The part that is cached. Lists missing from the JSON stay null, not empty, so readers have
    /// to check them.
    /// </summary>
    public sealed class StoryData
    {
        public List<StoryCharacterData>? characters { get; set; }
        public string? chosenLanguage { get; set; }
        /// <summary>
        /// Compared with the wanted version to decide whether a cached document can be used or
        /// another must be fetched. It is 0 when the document leaves it out.
        /// </summary>
        public int databaseVersion { get; set; }
        public List<SmallTalkData>? smalltalks { get; set; }
    }

    public sealed class StoryCharacterData
    {
        public List<StoryChapterData>? chapters { get; set; }
        public string? code { get; set; }
        public int cooldown { get; set; }
        public int id { get; set; }
        public string? name { get; set; }
    }

    public sealed class StoryChapterData
    {
        public string? type { get; set; }
        public string? claim { get; set; }
        /// <summary>
        /// Unlike the integers, booleans are read strictly: null, a number or a quoted "true" here
        /// raises a JsonException and the whole document is rejected.
        /// </summary>
        public bool claimInBacklog { get; set; }
        public string? code { get; set; }
        public int dateStart { get; set; }
        public int dateStop { get; set; }
        public Dictionary<string, StoryDialogueData>? dialogues { get; set; }
        public string? epilogue { get; set; }
        public bool epilogueInBacklog { get; set; }
        public int id { get; set; }
        public string? inProgress { get; set; }
        public bool inProgressInBacklog { get; set; }
        public int minLevel { get; set; }
        public string? parent { get; set; }
        public List<StoryQuestData>? predefinedQuests { get; set; }
        public List<StoryQuestData>? randomQuests { get; set; }
        public List<string>? previousChapters { get; set; }
        public int randomQuestCount { get; set; }
        public List<string>? tags { get; set; }
        public string? teaser { get; set; }
        public bool teaserInBacklog { get; set; }
        public string? title { get; set; }
    }

    public sealed class StoryDialogueData
    {
        public List<StoryDialogueSectionData>? dialogue { get; set; }
        public bool showInBacklog { get; set; }
    }

    public sealed class StoryDialogueSectionData
    {
        public List<StoryDialogueSectionAnswerData>? answers { get; set; }
        public string? question { get; set; }
    }

    public sealed class StoryDialogueSectionAnswerData
    {
        public string? action { get; set; }
        public string? answer { get; set; }
    }

    public sealed class StoryQuestData
    {
        public string? description { get; set; }
        public int id { get; set; }
        public int minLevel { get; set; }
        public List<RequiredActionsData>? requiredActions { get; set; }
        /// <summary>
        /// The converter applies to list elements too, so [null, "7", 2.5] is read as 0, 7 and 2.
        /// </summary>
        public List<int>? smalltalks { get; set; }
        public string? title { get; set; }
        public string? name { get; set; }
    }

    public sealed class RequiredActionsData
    {
        public int amount { get; set; }
        public int id { get; set; }
        public ItemData? item { get; set; }
        public CodeData? subject { get; set; }
        public CodeData? type { get; set; }
    }

    /// <summary>
    /// A shared shape for a required action's subject and type and for an item's type.
    /// </summary>
    public sealed class CodeData
    {
        public string? code { get; set; }
        public int id { get; set; }
        public string? name { get; set; }
    }

    public sealed class ItemData
    {
        public string? code { get; set; }
        public int id { get; set; }
        public string? name { get; set; }
        public string? sprite { get; set; }
        public CodeData? type { get; set; }
    }

    public sealed class SmallTalkData
    {
        public string? name { get; set; }
        public List<SmallTalkAnswerData>? sentences { get; set; }
        public List<string>? tags { get; set; }
        public string? title { get; set; }
    }

    public sealed class SmallTalkAnswerData
    {
        /// <summary>
        /// Person and Sentence begin with capitals, unlike the other properties, and the JSON has
        /// to match that case.
        /// </summary>
        public SmallTalkAnswerPersonData? Person { get; set; }
        public string? Sentence { get; set; }
    }

    public sealed class SmallTalkAnswerPersonData
    {
        public string? code { get; set; }
        public string? name { get; set; }
    }

    /// <summary>
    /// StoryJson is the only resolver, so a type that cannot be reached from its two registered
    /// roots cannot be read with these options.
    /// </summary>
    static readonly JsonSerializerOptions reading = new()
    {
        Converters = { new StoryJsonConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = StoryJson.Default,
    };

    /// <summary>
    /// Leaves out StoryJsonConverter, whose Write throws, so integers are written as plain JSON
    /// numbers. Null properties are written as null and read back as null.
    /// </summary>
    static readonly JsonSerializerOptions writing = new() { DefaultIgnoreCondition = JsonIgnoreCondition.Never };

    /// <summary>Readies the description of the story's cached data, which its first reading would otherwise do.</summary>
    internal static void Describe() => reading.GetTypeInfo(typeof(StoryData));

    /// <summary>
    /// Gives null for the JSON literal null. Malformed text raises a JsonException, and bad
    /// integers can also raise a FormatException or OverflowException; the connector catches all
    /// three and reports a failure.
    /// </summary>
    public static StoryDataModel? ParseReply(string text) => JsonSerializer.Deserialize<StoryDataModel>(text, reading);

    /// <summary>
    /// Fails in the same ways as ParseReply. StoryCache.Parse handles empty text beforehand and
    /// turns those exceptions into null.
    /// </summary>
    public static StoryData? ParseData(string text) => JsonSerializer.Deserialize<StoryData>(text, reading);

    /// <summary>
    /// Writes the record without the reply envelope, so the result has to be read with ParseData;
    /// ParseReply would find no status or data in it.
    /// </summary>
    public static string Write(StoryData data) => JsonSerializer.Serialize(data, writing);
}

/// <summary>
/// How the story is read, described when the game is built: the launch reads the cached story on the main thread. The
/// lenient numbers come from the reading options' converter, as before.
/// </summary>
[JsonSerializable(typeof(StoryDataModel.StoryData))]
[JsonSerializable(typeof(StoryDataModel))]
sealed partial class StoryJson : JsonSerializerContext;

/// <summary>Reads every whole number of the story leniently: null as 0, fractions rounded, numbers in quotes.</summary>
public sealed class StoryJsonConverter : JsonConverter<int>
{
    /// <summary>
    /// Null tokens go to Read, which makes them 0. A property missing from the JSON never reaches
    /// the converter and is 0 by default.
    /// </summary>
    public override bool HandleNull => true;

    /// <summary>
    /// Tries an exact integer first and then rounds through a double, with halves going to the even
    /// neighbour: 2.5 gives 2 and 3.5 gives 4. A number such as 3000000000 overflows and throws
    /// instead of wrapping. Quoted text must be a whole number, so "7" gives 7 while "2.5" or an
    /// empty string raises a FormatException. Other tokens, such as true, raise a JsonException.
    /// </summary>
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType switch
        {
            JsonTokenType.Null => 0,
            JsonTokenType.Number when reader.TryGetInt32(out var whole) => whole,
            JsonTokenType.Number => checked((int)Math.Round(reader.GetDouble(), MidpointRounding.ToEven)),
            JsonTokenType.String => int.Parse(reader.GetString()!, NumberStyles.Integer, CultureInfo.InvariantCulture),
            _ => throw new JsonException($"{reader.TokenType} is not a whole number"),
        };

    /// <summary>
    /// Adding this converter to the writing options would make every save of a story to the cache
    /// throw here.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The story's numbers are only read.");
}
