/*
 * Lifts kept saves of old versions to the current one and compares the result with what went in.
 * One test checks for all of them that items, coins and objects survive, two more look closely at
 * what single steps change, and the last damages one field at a time and expects a clear refusal.
 * Upgraded reads a save by name and runs the upgrade, while Objects and Items turn a save into
 * counts that can be compared across versions. The log is collected throughout, since it shows
 * which steps ran and whether one reported an exception.
 */
using Solvane.Dev;

namespace Solvane.Tests;

/// <summary>The kept old saves, each lifted to the current version as a load lifts it.</summary>
public class OldSaveTests : IDisposable
{
    readonly List<LogEntry> log = [];

    public OldSaveTests()
    {
        // A fixed time keeps results that depend on the clock the same on every run.
        Clock.Simulate(new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        Log.Written += log.Add;
    }

    /// <summary>
    /// The event is static and would otherwise keep this list alive. Two delegates made from the
    /// same list and method are equal, so this removes the one added in the constructor.
    /// </summary>
    public void Dispose() => Log.Written -= log.Add;

    static Save Upgraded(string name) => VersionManager.UpgradeSave(UpgradeCommand.Read(name), visitingPurpose: false);

    static IEnumerable<string> Tags(IEnumerable<string> records) => records.Select(UpgradeRecords.Tag);

    /// <summary>Placed anywhere, stored, or waiting on land for sale: nothing that stood may vanish unless named.</summary>
    static Dictionary<string, int> Objects(Save save) =>
        Tags(
                save.FieldObjectsData.Concat(save.RelaxSpaceObjectsData)
                    .Concat(save.OrchardObjectsData)
                    .Concat(save.LobbyObjectsData)
                    .Concat(save.MudObjectsData)
                    .Concat(save.SeaObjectsData)
            )
            .Concat(
                UpgradeRecords
                    .ReadCounts(save.StoredItems, '/', "stored")
                    .SelectMany(pair => Enumerable.Repeat(pair.Key, pair.Value))
            )
            .GroupBy(tag => tag)
            .ToDictionary(group => group.Key, group => group.Count());

    /// <summary>
    /// An entry "1+4" means four of item 1. A repeated item makes ToDictionary throw, so an upgrade
    /// that lists one twice fails the test too.
    /// </summary>
    static Dictionary<int, int> Items(Save save) =>
        save
            .Items.Select(entry => entry.Split('+'))
            .ToDictionary(parts => int.Parse(parts[0]), parts => int.Parse(parts[1]));

    [Theory]
    [InlineData("24")]
    [InlineData("30")]
    [InlineData("47")]
    [InlineData("60")]
    [InlineData("74")]
    [InlineData("75")]
    public void Every_old_save_reaches_the_current_version_and_keeps_its_items_coins_and_objects(string name)
    {
        var before = UpgradeCommand.Read(name);
        // A save with an empty Items list has its Elixirs counted instead, so those must turn up
        // among the items after the upgrade.
        var (objects, items, coins) = (
            Objects(before),
            Items(before.Items.Count > 0 ? before : new() { Items = before.Elixirs }),
            before.CoinAmount
        );

        // The save is read a second time here, so the counts taken above can't be touched by an
        // upgrade that works on its save in place.
        var after = Upgraded(name);

        Assert.Equal("80", after.version);
        // The upgrade may pay coins out, as for clients or objects it removes, but may not take
        // any.
        Assert.True(after.CoinAmount >= coins, $"{after.CoinAmount} coins, {coins} before");
        var kept = Items(after);
        Assert.All(items, pair => Assert.True(kept.GetValueOrDefault(pair.Key) >= pair.Value, $"item {pair.Key}"));
        // Placed and stored objects are counted together: "bench9/2" in storage adds two to
        // bench9, so moving a bench into storage is no loss. MineralClay is left out of the
        // comparison as well as the trees.
        var now = Objects(after);
        // Only the six premium suites that no longer exist may go; trees that find no place in the orchard are paid.
        foreach (var (tag, count) in objects)
            if (
                tag
                    is not (
                        "RelaxRoom1"
                        or "RelaxRoom2"
                        or "RelaxRoom4"
                        or "RelaxRoom5"
                        or "RelaxRoom6"
                        or "RelaxRoom8"
                    )
                && !tag.EndsWith("Tree")
                && tag != "MineralClay"
            )
                Assert.True(now.GetValueOrDefault(tag) >= count, $"{tag}: {now.GetValueOrDefault(tag)} of {count}");
        // An exception that a step caught and only logged still fails the test.
        Assert.DoesNotContain(log, entry => entry.Exception is not null);
    }

    [Fact]
    public void A_version_24_save_runs_every_step_and_takes_the_later_island()
    {
        // This query runs only when the assertion below reads it, after the upgrade has filled the
        // log. Turning it into a list here would leave it empty.
        var steps = log.Where(entry => entry.Message.StartsWith("Upgrading save to version: "));
        var save = Upgraded("24");

        // The last step is 75 although the save ends at version 80, so not every version has a
        // step of its own.
        Assert.Equal(
            [25, 27, 30, 31, 32, 34, 37, 40, 45, 47, 60, 61, 67, 75],
            steps.Select(entry => int.Parse(entry.Message.Split(": ")[1]))
        );
        Assert.DoesNotContain(save.FieldObjectsData.Concat(save.RelaxSpaceObjectsData), record =>
            record.StartsWith("RelaxRoom1$")
        );
        Assert.Contains(save.RelaxSpaceObjectsData, record => record.StartsWith("RelaxRoom3$(53,111)/"));
        Assert.Contains(save.LobbyObjectsData, record => record.StartsWith("bridge$(83,81)/"));
        // Waves are parted by "!" and their fields by "^"; a step that adds or drops a field shows
        // up in this count.
        Assert.All(save.ClientWaves.Split('!'), wave => Assert.Equal(8, wave.Split('^').Length));

        // The bed client: auto-discard times, bed time, premium state, not marked as returning, order cut to 13 parts.
        var hut = save.RelaxSpaceObjectsData.Single(record => record.StartsWith("RelaxRoom3$"));
        Assert.Contains(";1?0?0?OccupiedBed?", hut);
        Assert.Contains("!Treat!False!-1!", hut);
        Assert.Contains("!PH!30!MakeupArtist^", hut);
        Assert.Contains("BaseItem(2),1&", hut);
        // Collectables in the new form; the Massage room queues one client.
        Assert.Contains(
            "Massage$(65,86)/East/working/null/Coin!12!&Exp!2!&ItemItem!1!HairItem(0)&;0/0/0/1//136;1",
            save.FieldObjectsData
        );
        // The lobby keeps one waiting client per treatment, the queued second Massage client is paid out.
        Assert.Equal(2, save.LobbyClients.Split('?').Length);
        // Kept as a sum so that the 20 coins paid out stand apart from the 5000.
        Assert.Equal(5000 + 20, save.CoinAmount);
        // Land: the river pieces are made up for, the owned swing tree piece gives its decoration.
        Assert.Equal([0, 1, 2, 13, 28, 29, 34, 3, 5, 7], save.UnlockedFieldsAreas);
        Assert.Equal("bench9/2;well/1;swing_tree/1", save.StoredItems);
        Assert.Equal(8, save.TemporaryObjectsData.Count);
        Assert.Equal("clayZone@unlocked#0!orchard@unlocked#0!", save.UnlockableFeatures);
        Assert.True(save.AreasToBuyAvailable);
        Assert.Equal(["massage_character@0@20", "hairdresser_character@0@20"], save.DynamicRewardServiceCardsData);
        Assert.Equal(
            (nameof(StepTag.level_20_ann_start), false, false),
            (save.LinearTutorialStepTag, save.IsConciergeTutorialCompleted, save.BeautyUniversityTutorialCompleted)
        );
        Assert.Equal("Old Harbour Spa", save.SolvaneName);
        Assert.StartsWith("diah_c1_lvl1#josh_c2_lvl7#josh_c1_lvl4#diah_c1_lvl3@", save.Story);
        // The start of the story is compared above; this makes sure that the dropped quest isn't
        // left further on in the text either.
        Assert.DoesNotContain("diah_c1_lvl2", save.Story);
    }

    [Fact]
    public void Each_old_save_shows_what_its_steps_change()
    {
        var s30 = Upgraded("30");
        // The two kinds of payment add 120 and 320, which makes 8440.
        Assert.Equal(8000 + 2 * 60 + 2 * 160, s30.CoinAmount);
        Assert.Equal(10, s30.OrchardObjectsData.Count(record => record.Contains("Tree$")));
        Assert.StartsWith("AlmondTree$(76,43)/East/", s30.OrchardObjectsData[0]);
        Assert.Contains("bridge$(83,81)/East/working/null/", s30.LobbyObjectsData);
        Assert.False(s30.AreasToBuyAvailable);
        Assert.Equal(8, s30.MudObjectsData.Count);
        Assert.Contains(
            "HairProductMaker$(58,71)/East/working/null/;2/12.08808/2/HairItem(3)/HairItem(0)/149;1;0",
            s30.FieldObjectsData
        );
        Assert.Equal(nameof(StepTag.level_18_ann_start), s30.LinearTutorialStepTag);
        Assert.Contains("$josh_c2_lvl7$4$", s30.Story);

        // Version 47 is the case where level, experience and tutorial step are checked together:
        // the player stands at the very start of level 2.
        var s47 = Upgraded("47");
        Assert.Equal(
            (2, 0, nameof(StepTag.level_2), 920),
            (s47.Level, s47.Experience, s47.LinearTutorialStepTag, s47.CoinAmount)
        );
        Assert.Equal(2, s47.LobbyClients.Split('?').Length);
        Assert.Contains("*Massage*InQueue*5*10.7*", s47.LobbyClients);
        Assert.StartsWith(
            "diah_c1_lvl1#ann_c1_lvl4#diah_c1_lvl3@type_default$ann_character$3$diah_c1_lvl3$diah_c2_lvl6$6$",
            s47.Story
        );

        var s60 = Upgraded("60");
        Assert.Equal(
            [
                "massage_character@0@12",
                "hairdresser_character@0@12",
                "nail_artist_character@0@12",
                "foot_spa_character@0@12",
            ],
            s60.DynamicRewardServiceCardsData
        );
        Assert.DoesNotContain("Diah_c1_q2", s60.Story);
        Assert.Equal(nameof(StepTag.level_5_start_duravo), s60.LinearTutorialStepTag);
        Assert.Contains("!Treat!False!-1!", s60.RelaxSpaceObjectsData[0]);

        var s74 = Upgraded("74");
        Assert.Equal(("Pebble Cove Spa", 2, 31), (s74.SolvaneName, s74.ZededadudSlots, s74.TreatClientCounter));
        // The older field stays filled and holds the same text as the newer one.
        Assert.Equal(s74.LobbyPatients, s74.LobbyClients);

        // Version 95 is above the current 80, so no step may touch it. The save is read twice,
        // because comparing one object with itself would hide a change made in place.
        var s95 = UpgradeCommand.Read("95");
        Assert.Equal(
            SaveFormat.ToJson(s95),
            SaveFormat.ToJson(VersionManager.UpgradeSave(UpgradeCommand.Read("95"), false))
        );
    }

    [Theory]
    [InlineData("version", "", "version")]
    [InlineData("version", "2x", "version")]
    [InlineData("Items", "[\"1+4\", \"1+5\"]", "counted twice")]
    [InlineData("Items", "[\"1-4\"]", "1-4")]
    [InlineData("StoredItems", "\"bench9/2;well\"", "well")]
    [InlineData("FieldObjectsData", "[\"bench9$(70-76)/North/working/null\"]", "70-76")]
    [InlineData("FieldObjectsData", "[\"bench99$(70,76)/North/working/null\"]", "bench99")]
    [InlineData("FieldObjectsData", "[\"bench9$(70,76)/Up/working/null\"]", "Up")]
    [InlineData("Story", "\"a@ch$0$1$diah_c2_lvl4$x\"", "diah_c2_lvl4")]
    public void A_damaged_old_save_fails_its_upgrade_with_a_message(string field, string value, string named)
    {
        // The version 24 save upgrades without error in the tests above, so the one replaced field
        // is what makes it fail here.
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(UpgradeCommand.PathOf("24")))!;
        // The version is put in as plain text, since "" and "2x" are not valid JSON; the other
        // values are parsed, which allows whole lists to be given.
        json[field] = field == "version" ? value : System.Text.Json.Nodes.JsonNode.Parse(value);
        // Reading the damaged save must still succeed: it happens outside the assertion, so the
        // refusal has to come from the upgrade.
        var save = SaveFormat.FromJson(json.ToJsonString());

        // Throws accepts this exact type only, so an exception of another kind, such as one from a
        // missing dictionary key, would fail the case.
        var error = Assert.Throws<FormatException>(() => VersionManager.UpgradeSave(save, false));

        // The message has to name the damaged part, for example "well" for a stored item without a
        // count or "70-76" for a position without its comma.
        Assert.Contains(named, error.Message);
    }
}
