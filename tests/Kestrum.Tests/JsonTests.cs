/*
 * Checks the JSON code from several sides: objects to text and back, text to a property tree and
 * back, and single values parsed by type. The object round trip and the value parsing run under
 * German culture, whose decimal comma would spoil them if the code followed the current culture;
 * the old culture is restored in a finally block. The nested types supply the cases: an enum
 * written as number or name, an interface field, and a class that does not fit that field.
 */
using System.Globalization;
using Kestrum.Serialization.Json;

namespace Kestrum.Tests;

public sealed class JsonTests
{
    [Fact]
    public void An_object_with_an_enum_a_list_a_dictionary_and_an_interface_field_round_trips()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var original = new Sample
            {
                mood = Mood.Happy,
                named = Mood.Sleepy,
                scores = [1, 2, 3],
                prices = new() { ["tea"] = 1.5f, ["cake"] = 2.25f },
                pet = new Cat { name = "Miso", lives = 9 },
                when = new DateTime(2020, 1, 31, 13, 5, 0),
                ratio = 0.5f,
                letter = 'A',
            };
            var text = Json.SerializeToString(original);

            // Happy is the second member, so it is written as 1; named has the same enum type but
            // is written by name because its field carries SerializeToJsonAsString.
            Assert.Contains("\"mood\":1", text);
            Assert.Contains("\"named\":\"Sleepy\"", text);
            // The field's type is an interface, so the text must name the class to create when it
            // is read back.
            Assert.Contains("\"pet\":{\"core_InstanceType\":\"Kestrum.Tests.JsonTests+Cat, Kestrum.Tests\"", text);
            Assert.Contains("\"when\":\"2020-01-31T13:05:00\"", text);
            // German notation would give 0,5.
            Assert.Contains("\"ratio\":0.5", text);
            // A char is written as its code, 65 for A.
            Assert.Contains("\"letter\":65", text);

            var read = Json.DeserializeFromString<Sample>(text)!;
            Assert.Equal((Mood.Happy, Mood.Sleepy), (read.mood, read.named));
            Assert.Equal([1, 2, 3], read.scores);
            Assert.Equal(2.25f, read.prices["cake"]);
            Assert.Equal(("Miso", 9), (((Cat)read.pet!).name, ((Cat)read.pet).lives));
            Assert.Equal((original.when, 0.5f, 'A'), (read.when, read.ratio, read.letter));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The first tag names a framework type, the second a type of this assembly that does not
    /// implement IPet. Both leave the field null and raise no error.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.IO.FileSystem")]
    [InlineData("Kestrum.Tests.JsonTests+Stranger, Kestrum.Tests")]
    public void A_type_tag_is_honoured_only_for_the_application_s_own_types_that_fit_the_field(string tag)
    {
        var text = "{\"pet\":{\"core_InstanceType\":\"" + tag + "\",\"name\":\"x\"}}";
        var read = Json.DeserializeFromString<Sample>(text)!;
        Assert.Null(read.pet);
    }

    /// <summary>
    /// In order: text cut short, a missing colon, an unknown escape, a quote inside a bare value,
    /// and a name used again with a value of another kind, first a number then an object, and last
    /// an array then a string.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1", "ended")]
    [InlineData("{\"a\" 1}", "Read a '1' character")]
    [InlineData("{\"a\":\"x\\q\"}", "not a valid escaped character")]
    [InlineData("{\"a\":tr\"ue}", "unenquoted value")]
    [InlineData("{\"a\":1,\"a\":{}}", "given twice")]
    [InlineData("{\"a\":[],\"a\":\"x\"}", "given twice")]
    public void Malformed_text_gives_a_clear_format_error(string text, string expected)
    {
        var error = Assert.Throws<InvalidJsonFormatException>(() => Json.GetPropertyTreeFromJson(text));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Parsed_leaves_keep_their_kind_and_arrays_write_back_as_arrays()
    {
        // 01 is not a valid JSON number because of its leading zero, so it is kept as a string and
        // written back in quotes, while 1e5 keeps its spelling.
        var tree = Json.GetPropertyTreeFromJson(
            """{"n":1e5,"z":01,"b":true,"s":"null","list":[1,{"k":"v"},"t"],"u":"\u2028"}"""
        )!;
        Assert.Equal(JsonObjectType.Number, ((JsonProperty)tree.GetProperty("n")!).ObjectType);
        Assert.Equal(JsonObjectType.String, ((JsonProperty)tree.GetProperty("z")!).ObjectType);
        // Array items are addressed by position from zero, so list/1 is the object.
        Assert.Equal("v", tree.GetProperty("list/1/k")!.Value);
        // Plain values are written before nested ones: list moves behind u, and inside it "t"
        // moves ahead of the object.
        Assert.Equal(
            """{"n":1e5,"z":"01","b":true,"s":"null","u":"\u2028","list":[1,"t",{"k":"v"}]}""",
            Json.GetJsonFromPropertyTree(tree)
        );
        // An empty tree still gets a line with one tab between its braces.
        Assert.Equal(
            "{\n\t\n}".Replace("\n", Environment.NewLine),
            Json.GetJsonFromPropertyTree(new(), prettyPrint: true)
        );
    }

    /// <summary>
    /// A failed parse still gives the type's default: 0 for "x", and None for "some", since the
    /// case of enum names counts.
    /// </summary>
    [Theory]
    [InlineData(typeof(byte), "200", true, (byte)200)]
    [InlineData(typeof(sbyte), "-5", true, (sbyte)-5)]
    [InlineData(typeof(ushort), "x", false, (ushort)0)]
    [InlineData(typeof(long), "-9000000000", true, -9000000000L)]
    [InlineData(typeof(ulong), "18446744073709551615", true, ulong.MaxValue)]
    [InlineData(typeof(int?), "7", true, 7)]
    [InlineData(typeof(float), "1.5", true, 1.5f)]
    [InlineData(typeof(double), "1e3", true, 1000d)]
    [InlineData(typeof(Mood), "Happy", true, Mood.Happy)]
    [InlineData(typeof(Small), "2", true, Small.Many)]
    [InlineData(typeof(Small), "Some", true, Small.Some)]
    [InlineData(typeof(Small), "some", false, Small.None)]
    public void A_leaf_parses_into_its_own_type_whatever_the_culture(Type type, string text, bool parsed, object value)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(parsed, JsonDeserializer.TryParseValueType(type, text, out var read, JsonObjectType.Number));
            Assert.Equal(value, read);
            // A Small must come back as Small and not as a byte; an int? with a value is boxed as
            // a plain int.
            Assert.IsType(value.GetType(), read);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>An enumeration stored in a byte: it must come back as itself, not as its number.</summary>
    public enum Small : byte
    {
        None,
        Some,
        Many,
    }

    public enum Mood
    {
        Calm,
        Happy,
        Sleepy,
    }

    [SerializeToJsonAsString]
    public enum Named
    {
        Awake,
        Sleepy,
    }

    public interface IPet;

    public sealed class Cat : IPet
    {
        public string name = "";
        public int lives;
    }

    /// <summary>
    /// Belongs to the application but is no IPet.
    /// </summary>
    public sealed class Stranger;

    public sealed class Sample
    {
        public Mood mood;

        [SerializeToJsonAsString]
        public Mood named;
        public List<int> scores = [];
        public Dictionary<string, float> prices = [];
        public IPet? pet;
        public DateTime when;
        public float ratio;
        public char letter;
    }
}
