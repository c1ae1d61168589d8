/*
 * Tests that content files read through the prebuilt type descriptions in LaunchContent.Read give
 * the same result as reading them by reflection. Files pairs each file with a function that loads
 * it both ways, and the theory compares the two objects as JSON text. Further tests cover the
 * content read ahead of the launch, the error messages for a faulty file, and the two enumeration
 * converters. The faulty file test redirects the static ContentFiles.Folder for a while and must
 * put it back.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Solvane.Tests;

public class LaunchContentTests
{
    /// <summary>Written back with the reflection options, leaving out what is only worked out from the rest.</summary>
    static readonly JsonSerializerOptions Written = new(ContentFiles.Json) { IgnoreReadOnlyProperties = true };

    /// <summary>
    /// The values are functions, so a file is loaded only within its own test case and a failure
    /// there leaves the others alone.
    /// </summary>
    static readonly Dictionary<string, Func<(object Reflected, object Described)>> Files = new()
    {
        [Island.PlacesFile] = () => Both(Island.PlacesFile, LaunchContent.Read.IslandPlaces),
        [Island.SceneryFile] = () => Both(Island.SceneryFile, LaunchContent.Read.DictionaryStringVector2Array),
        ["island/camera.json"] = () => Both("island/camera.json", LaunchContent.Read.CameraConfiguration),
        [FixedFeatures.File] = () => Both(FixedFeatures.File, LaunchContent.Read.Settings),
        ["legacy-names.json"] = () => Both("legacy-names.json", LaunchContent.Read.LegacyCodeWrapper),
        [OrchardLayout.File] = () => Both(OrchardLayout.File, LaunchContent.Read.OrchardLayout),
        [TutorialChainsData.LinearFile] = () => Both(TutorialChainsData.LinearFile, LaunchContent.Read.ListStepData),
        [TutorialChainsData.QuestsFile] = () =>
            Both(TutorialChainsData.QuestsFile, LaunchContent.Read.DictionaryQuestTypeListStepData),
        [TutorialChainsData.ClientsFile] = () =>
            Both(TutorialChainsData.ClientsFile, LaunchContent.Read.ScriptedClientsData),
        [StoreCatalogue.File] = () => Both(StoreCatalogue.File, LaunchContent.Read.StoreCatalogue),
        [Neighbourhood.ListFile] = () => Both(Neighbourhood.ListFile, LaunchContent.Read.NeighbourList),
    };

    /// <summary>
    /// The one type parameter ties both loads to the same type, so a description of another type
    /// does not compile.
    /// </summary>
    static (object, object) Both<T>(string file, JsonTypeInfo<T> type) =>
        (ContentFiles.Load<T>(file)!, ContentFiles.Load(file, type)!);

    public static TheoryData<string> Names => [.. Files.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_file_read_with_the_built_description_holds_what_reflection_reads(string file)
    {
        var (reflected, described) = Files[file]();
        // Both objects are written with the same options, so a difference in the text comes from
        // the reading and not from the writing.
        var expected = JsonSerializer.Serialize(reflected, reflected.GetType(), Written);
        Assert.Equal(expected, JsonSerializer.Serialize(described, described.GetType(), Written));
        // Two objects that both came out empty would compare as equal, so the text must also have
        // some length.
        Assert.True(expected.Length > 20, $"{file} read as almost nothing: {expected}");
    }

    [Fact]
    public void The_content_read_ahead_of_the_launch_is_there_and_reads()
    {
        foreach (var (file, type) in LaunchAhead.Content)
            Assert.NotNull(JsonSerializer.Deserialize(ContentFiles.ReadBytes(file), type, ContentFiles.Json));
    }

    /// <summary>
    /// The first text adds an entry named rows, and the second gives a string for Depth where the
    /// first has a list. Each message must name the entry at fault.
    /// </summary>
    [Theory]
    [InlineData("""{ "firstRow": [1], "depth": [2], "patches": [], "rows": 3 }""", "rows")]
    [InlineData("""{ "FirstRow": [1], "Depth": "deep", "Patches": [] }""", "Depth")]
    public void A_mistake_in_such_a_file_still_stops_the_start(string text, string entry)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var shipped = ContentFiles.Folder;
        try
        {
            // WriteAllText creates no folders, so the one that the layout's path leads through
            // must exist first.
            Directory.CreateDirectory(Path.Combine(folder, "island"));
            File.WriteAllText(Path.Combine(folder, OrchardLayout.File), text);
            ContentFiles.Folder = folder;
            var reflected = Assert.Throws<ContentException>(() => ContentFiles.Load<OrchardLayout>(OrchardLayout.File));
            var described = Assert.Throws<ContentException>(() =>
                ContentFiles.Load(OrchardLayout.File, LaunchContent.Read.OrchardLayout)
            );
            Assert.Contains(entry, described.Message, StringComparison.OrdinalIgnoreCase);
            // The description must not change what the reader of the message is told.
            Assert.Equal(reflected.Message, described.Message);
        }
        finally
        {
            // The folder is static, so without this later tests would look for their content in
            // the deleted one, even after a failed assertion here.
            ContentFiles.Folder = shipped;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>An enumeration read with its precompiled converter reads as the shared one reads it, mistakes too.</summary>
    [Theory]
    [InlineData("\"South\"")]
    [InlineData("\"south\"")]
    [InlineData("3")]
    [InlineData("\"Sideways\"")]
    public void A_precompiled_enumeration_reads_as_the_shared_converter_reads_it(string text)
    {
        // Turns both outcomes into text, the name of the value or the message of the error, so
        // that a rejected input such as Sideways can be compared just like an accepted one.
        string Read(JsonConverter converter)
        {
            try
            {
                return JsonSerializer
                    .Deserialize<Rotation>(text, new JsonSerializerOptions { Converters = { converter } })
                    .ToString();
            }
            catch (JsonException error)
            {
                return error.Message;
            }
        }
        Assert.Equal(Read(new JsonStringEnumConverter()), Read(new JsonStringEnumConverter<Rotation>()));
    }
}
