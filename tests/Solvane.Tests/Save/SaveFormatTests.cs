/*
 * Checks how a save passes between memory and text: the copy on the device, the JSON and XML
 * readers, and the test that tells damaged text from a save. Round trips run through SaveFormat,
 * with serialization by reflection as the yardstick. The remaining cases cover version comparison,
 * save time repair, the chunked story cache and the support code. Prefs, Clock and the engine are
 * static, so the cases share them and depend on the reset in the constructor.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using GameEngine;

namespace Solvane.Tests;

public class SaveFormatTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so the reset comes
    /// before every one.
    /// </summary>
    public SaveFormatTests() => Engine.Reset();

    [Fact]
    public void The_device_copy_is_Base64_JSON_in_declared_order_without_nulls()
    {
        // The ID doubles as the preference key. Story and TemporaryObjectsData are set to null so
        // that a writer which emits nulls would be caught below.
        SaveLoadController.SaveGame(
            new()
            {
                ID = "eu:1v1",
                SolvaneName = "温泉",
                Story = null!,
                TemporaryObjectsData = null!,
            }
        );

        var json = Encoding.UTF8.GetString(Convert.FromBase64String(Prefs.GetString("eu:1v1")));

        // The two ends pin the order: DovuOffers comes last, which sorting by name would not give.
        Assert.StartsWith("""{"AddAdsReward":false,"AddLootBoxReward":false,"AdGuy":"",""", json);
        Assert.EndsWith("\"DovuOffers\":[]}", json);
        Assert.DoesNotContain("null", json);
        Assert.Equal("温泉", SaveLoadController.LoadSaveFromFile("eu:1v1")!.SolvaneName);
    }

    /// <summary>The save's options as they were before its description was made when the game is built.</summary>
    static readonly JsonSerializerOptions Reflecting = new()
    {
        IncludeFields = true,
        AllowDuplicateProperties = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    /// <summary>The saves that earlier versions of the game wrote, kept for the upgrade checks.</summary>
    static string[] OldSaves()
    {
        // Climbs from the folder of the test binaries to the nearest parent that holds the old
        // saves, so the depth of the build output does not matter.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (
            folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "tools", "Solvane.Dev", "OldSaves"))
        )
            folder = folder.Parent;
        return Directory.GetFiles(Path.Combine(folder!.FullName, "tools", "Solvane.Dev", "OldSaves"), "*.json");
    }

    [Fact]
    public void Old_and_new_saves_are_read_and_written_byte_for_byte_as_reflection_reads_and_writes_them()
    {
        // The added save carries quotes, angle brackets, an ampersand, Chinese characters and an
        // emoji, which the default JSON encoder escapes; a different encoder would show up as
        // different bytes.
        string[] texts =
        [
            .. OldSaves().Order().Select(File.ReadAllText),
            SaveFormat.ToJson(
                new()
                {
                    ID = "eu:1v1",
                    SolvaneName = "温泉 \"Bay\" <b>&</b> 🌴",
                    Level = 12,
                    UnlockedFieldsAreas = [0, 13],
                }
            ),
        ];
        // One text is made above, so this demands at least five old saves; with an empty folder
        // the loop would prove little.
        Assert.True(texts.Length > 5);
        foreach (var text in texts)
        {
            var reflected = JsonSerializer.Deserialize<Save>(text, Reflecting)!;
            // Written once by the game, which fills what the text left out, and then by reflection.
            SaveFormat.ToJson(reflected);
            var expected = JsonSerializer.Serialize(reflected, Reflecting);
            Assert.Equal(expected, SaveFormat.ToJson(SaveFormat.FromJson(text)));
            Assert.True(SaveFormat.FromJson(expected).IsExactCopy);
        }
    }

    [Fact]
    public void Missing_members_keep_their_initial_values_and_unknown_ones_are_ignored()
    {
        // The JSON null for Items counts as missing, so the initial value stays. The JSON also
        // names Level, Experience and DiamondAmount, while the XML is accepted without them.
        Save[] saves =
        [
            SaveFormat.FromJson(
                """{"Gone":1,"UnlockedFieldsAreas":[28],"CoinAmount":5,"Items":null,"Level":1,"Experience":0,"DiamondAmount":0}"""
            ),
            SaveFormat.FromXml(
                "<Save><UnlockedFieldsAreas><int>28</int></UnlockedFieldsAreas><Gone>1</Gone><CoinAmount>5</CoinAmount></Save>"u8.ToArray()
            ),
        ];
        // IsExactCopy tells about the text that was read, not about the player's progress, so it
        // is taken over from the actual save before the strict comparison.
        Assert.All(saves, save => Assert.Equivalent(
                new Save
                {
                    CoinAmount = 5,
                    UnlockedFieldsAreas = [28],
                    IsExactCopy = save.IsExactCopy,
                },
                save,
                strict: true
            ));
        // Written by this game, the text would have held every member and no other.
        Assert.False(saves[0].IsExactCopy);
        Assert.True(SaveFormat.FromJson(SaveFormat.ToJson(saves[0])).IsExactCopy);
    }

    /// <summary>
    /// The last row is well formed and has the right kinds, yet is refused: it lacks CoinAmount.
    /// The fourth holds a number beyond 32 bits.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":15,"CoinAmount":5,"Level":1}""")]
    [InlineData("""{"Level":"15"}""")]
    [InlineData("""{"Level":15""")]
    [InlineData("""{"Level":99999999999}""")]
    [InlineData("""{"Level":15,"Experience":1,"DiamondAmount":2}""")]
    public void A_text_with_a_member_twice_or_of_the_wrong_kind_is_no_save(string json)
    {
        var error = Record.Exception(() => SaveFormat.FromJson(json));
        Assert.True(error is not null && SaveFormat.IsDamage(error), $"{error}");
    }

    /// <summary>
    /// Parts compare as numbers, so 10 beats 9 where text order would not. Equal versions are not
    /// higher, an extra part wins, and text that is no version gives false.
    /// </summary>
    [Theory]
    [InlineData("1.10", "1.9", true)]
    [InlineData("1.9", "1.9", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("abc", "1.0", false)]
    public void Application_versions_compare_part_by_part(string current, string highest, bool isHigher) =>
        Assert.Equal(isHigher, SaveLoadController.CheckIfGameUpgraded(current, highest));

    [Fact]
    public void A_missing_save_time_is_repaired_in_UTC()
    {
        var zone = Clock.Zone;
        Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(2), null, null);
        var save = new Save();
        SaveDynamoConnector.TimeFix(save);
        var local = ServerTime.Get().GetUnixServerTime();
        // Put back before the assertions, so that a failing one does not leave the shifted zone to
        // later tests.
        Clock.Zone = zone;

        Assert.InRange(ServerTime.getTime() - save.saveDateTime, 0, 5);
        // The zone is two hours ahead, so local time must exceed the repaired time by 7200
        // seconds, with five to spare for a slow run.
        Assert.InRange(local - save.saveDateTime, 7200, 7205);
    }

    [Fact]
    public void Story_text_is_cached_in_chunks_and_only_comes_back_whole()
    {
        // The emoji takes two UTF-16 units, at positions 262,143 and 262,144. A cut after 262,144
        // units would split it, so the first chunk has to end one unit early.
        var text = new string('a', 262_143) + "🌴";
        CacheManager.SetStoryDatabaseToCache(text, "en");
        Assert.Equal(
            ("2", "🌴"),
            (Prefs.GetString("story_data_nnew_en_size"), Prefs.GetString("story_data_nnew_en_1"))
        );
        Assert.Equal(text, CacheManager.GetStoryDatabaseFromCache("en"));

        Prefs.DeleteKey("story_data_nnew_en_1");
        Assert.Null(CacheManager.GetStoryDatabaseFromCache("en"));
    }

    /// <summary>
    /// The code joins the first three characters of the groups after the colon: 123, abc, ef0, 234
    /// and 678. An identity without such groups gives an empty code.
    /// </summary>
    [Theory]
    [InlineData("eu-west-1:12345678-abcd-ef01-2345-6789abcdef01v1", "123abcef0234678")]
    [InlineData("nobody", "")]
    public void The_support_code_abbreviates_the_identity(string identity, string code) =>
        Assert.Equal(code, LoadingGame.GenerateSupportCode(identity));
}
