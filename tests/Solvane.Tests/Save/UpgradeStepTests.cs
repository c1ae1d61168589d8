/*
 * Feeds hand-written save fragments to one upgrade step or land adapter at a time and compares the
 * rewritten records, so the cases also serve as examples of the layouts before and after. Steps go
 * through Run, while adapters are constructed directly on the save they change. OldChapter,
 * Chapter and LobbyClient build the long delimited records and expose just the fields that vary.
 * The constructor sets a simulated clock and gathers log entries in a list that some cases search.
 */
namespace Solvane.Tests;

/// <summary>The upgrade steps and their land adapters, case by case.</summary>
public class UpgradeStepTests : IDisposable
{
    /// <summary>
    /// Belongs to one test case, as xUnit creates a new instance for each, so entries of other
    /// cases do not build up in it.
    /// </summary>
    readonly List<LogEntry> log = [];

    public UpgradeStepTests()
    {
        // Step 27 computes with the time since the last save, so the clock starts from a known
        // moment.
        Clock.Simulate(new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        Log.Written += log.Add;
    }

    /// <summary>
    /// Log.Written is static and would otherwise keep this instance and its list subscribed after
    /// the case has ended.
    /// </summary>
    public void Dispose() => Log.Written -= log.Add;

    /// <summary>
    /// Creates the step and returns what Upgrade returns. Cases that pass visiting as true show
    /// which changes a step leaves out for a visited save.
    /// </summary>
    static Save Run<T>(Save save, bool visiting = false)
        where T : IUpgradeUseCase, new() => new T().Upgrade(save, visiting);

    /// <summary>A chapter of the older layout: code in field 3, quests in field 13.</summary>
    static string OldChapter(string code, string quests, string state = "InProgress") =>
        string.Join('$', ["ch", "0", "1", code, state + "%0", .. Enumerable.Repeat("0", 8), quests]);

    /// <summary>A chapter of the later layout: type first, parent in field 3, code in 4, quests in 14.</summary>
    static string Chapter(string code, string quests, string parent = "") =>
        string.Join(
            '$',
            ["type_default", "ch", "1", parent, code, "1", "InProgress%0", .. Enumerable.Repeat("0", 7), quests]
        );

    /// <summary>
    /// The part after '&gt;' is split by '*', which puts the type at position 1, the stage at 2 and
    /// the coins at 4. The fixed 60 at position 3 is the value that step 60 turns into 5.
    /// </summary>
    static string LobbyClient(string type, string stage, string coins) =>
        $"Solvane.RelaxRoomClientAI!(61,89)!0!Default!False!-1!1@40@0@False@1@1@False@False@False@False@>2*{type}*{stage}*60*{coins}*3*1.7*1*False*BaseItem(1),1>!WS!(61,89)^N*S*O*1*44*1";

    [Fact]
    public void Items_held_by_a_machine_or_field_are_read_left_to_right_each_time_they_are_named()
    {
        // HairItem(4) is named twice and comes back twice: repeats are neither merged nor dropped.
        // The item wrapped in the ItemItem form is found as well, in its place in the text.
        Assert.Equal(
            [
                new(ItemType.HairItem, 4),
                new(ItemType.BaseItem, 2),
                new(ItemType.SpecialItem, 8),
                new(ItemType.HairItem, 4),
            ],
            RecalcRotatablePositionAdapter.ExtractAllItemsFormString(
                "HairProductMaker$(1,1)/East/working/null/;2/3.5/2/HairItem(4)/BaseItem(2)/ItemItem!1!SpecialItem(8)&HairItem(4)"
            )
        );
        Assert.Empty(
            RecalcRotatablePositionAdapter.ExtractAllItemsFormString("PlantFrame$(1,1)/North/working/null/;empty/1/-")
        );
    }

    [Fact]
    public void What_finds_no_place_is_stored_with_the_items_it_held_given_to_the_player()
    {
        // The relax space fits fourteen machines of three by three; sixteen stand there, each overlapping the next.
        List<string> machines =
        [
            .. Enumerable
                .Range(0, 16)
                .Select(i =>
                    $"HairProductMaker$({51 + i},109)/East/working/null/;2/3.5/2/HairItem(3)/HairItem(0)/9;1;0"
                ),
        ];
        // The existing counts, two stored machines and five of item 103, show that the adapter
        // adds to entries already there instead of writing second ones.
        var save = new Save
        {
            RelaxSpaceObjectsData = [.. machines],
            StoredItems = "a/1;HairProductMaker/2",
            Items = ["103+5"],
        };

        var adapter = new RecalcRotatablePositionAdapter(save, SolvaneArea.RelaxSpace, "HairProductMaker");
        adapter.UpdateObjectsInSave();

        var placed = save.RelaxSpaceObjectsData.Count;
        var stored = 16 - placed;
        // The exact number depends on how tightly the search packs the machines, so a range is
        // accepted and the later figures are derived from the outcome.
        Assert.InRange(placed, 10, 14);
        // The text before the first slash holds the name and position, so equal counts mean that
        // no two machines share a position.
        Assert.Equal(placed, save.RelaxSpaceObjectsData.Select(record => record.Split('/')[0]).Distinct().Count());
        Assert.Equal($"a/1;HairProductMaker/{2 + stored}", save.StoredItems);
        // A stored machine gives back one HairItem(3), counted under 103, and one HairItem(0),
        // counted under 100. With 12 placed, 4 are stored and the lists read HairProductMaker/6,
        // 103+9 and 100+4.
        Assert.Equal([$"103+{5 + stored}", $"100+{stored}"], save.Items);
        // Counts the placed and the stored machines together, and the log line uses the same
        // total.
        Assert.Equal(16, adapter.RecalcedObjects);
        Assert.Contains(log, entry => entry.Message == "Relocated 16 objects in RelaxSpace area");
    }

    [Fact]
    public void An_object_in_a_free_place_stays_and_one_on_another_moves_to_the_nearest_free_place()
    {
        // The first two records stand too close together, and the empty third one checks that
        // blank entries are tolerated.
        var save = new Save
        {
            FieldObjectsData =
            [
                "HairProductMaker$(60,69)/East/working/null/;2/3.5/2/HairItem(3)/9;1;0",
                "NailProductMaker$(61,70)/East/working/null/;2/5.5/2/NailItem(0)/30;1;0",
                "",
            ],
        };

        new RecalcAllRotatablesPositionInAreaAdapter(save, SolvaneArea.Field).UpdateObjectsInSave();

        // It is the first record that moves, from (60,69) to (58,67), while the second keeps its
        // place. Direction, state and contents are carried over untouched, and the empty record is
        // gone.
        Assert.Equal(
            [
                "HairProductMaker$(58,67)/East/working/null/;2/3.5/2/HairItem(3)/9;1;0",
                "NailProductMaker$(61,70)/East/working/null/;2/5.5/2/NailItem(0)/30;1;0",
            ],
            save.FieldObjectsData
        );
    }

    [Fact]
    public void Production_areas_keep_their_first_objects_on_fixed_places_and_pay_back_the_surplus()
    {
        // A local function instead of a variable, so every adapter below receives a list of its
        // own.
        List<Vector2i> Places() => [new(90, 127), new(88, 129), new(85, 128)];
        // The placeholders take the coordinates of a fixed place for which the save has no object.
        const string Format = "MineralClay$({0},{1})/East/locked/null/;new";
        var five = new Save
        {
            CoinAmount = 10,
            MudObjectsData = [.. Enumerable.Range(0, 5).Select(i => $"MineralClay$({i},0)/North/working/null/;{i}")],
        };
        // The constructor does the whole job here; unlike the other adapters, no
        // UpdateObjectsInSave call follows.
        new UpgradeProductionRotatableAreaAdapter(five, SolvaneArea.Mud, new(Places(), Format, 160));
        // Objects take the places in list order and turn to East, but keep their state and the
        // text after the semicolon, so the tails 0, 1 and 2 show which ones survived.
        Assert.Equal(
            [
                "MineralClay$(90,127)/East/working/null/;0",
                "MineralClay$(88,129)/East/working/null/;1",
                "MineralClay$(85,128)/East/working/null/;2",
            ],
            five.MudObjectsData
        );
        // Five objects on three places leave two over, paid at 160 each: 10 + 320 = 330.
        Assert.Equal(10 + 2 * 160, five.CoinAmount);

        // With fewer objects than places, the owned one goes first and the other two places are
        // filled from the format, locked.
        var one = new Save { MudObjectsData = ["MineralClay$(1,1)/North/working/null/;0"] };
        new UpgradeProductionRotatableAreaAdapter(one, SolvaneArea.Mud, new(Places(), Format, 160));
        Assert.Equal(
            [
                "MineralClay$(90,127)/East/working/null/;0",
                "MineralClay$(88,129)/East/locked/null/;new",
                "MineralClay$(85,128)/East/locked/null/;new",
            ],
            one.MudObjectsData
        );

        // For the Field area the same places have no effect, so the object stays where it was,
        // still facing North.
        var field = new Save { FieldObjectsData = ["MineralClay$(1,1)/North/working/null/;0"] };
        new UpgradeProductionRotatableAreaAdapter(field, SolvaneArea.Field, new(Places(), Format, 160));
        Assert.Equal(["MineralClay$(1,1)/North/working/null/;0"], field.FieldObjectsData);
    }

    [Fact]
    public void Bought_land_touches_usable_land_and_is_written_into_the_saves_own_list()
    {
        // A request for zero areas must leave the list as it is.
        var none = new Save { UnlockedFieldsAreas = [28, 29, 34] };
        new ExpandGameAreaAdapter(none, SolvaneArea.Field, 0).UpdateObjectsInSave();
        Assert.Equal([28, 29, 34], none.UnlockedFieldsAreas);

        var save = new Save { UnlockedFieldsAreas = [28, 29, 34] };
        // Keeps the reference, because the adapter has to extend this very list; code that already
        // holds it would miss areas written to a replacement.
        var list = save.UnlockedFieldsAreas;
        var adapter = new ExpandGameAreaAdapter(save, SolvaneArea.Field, 3);
        adapter.UpdateObjectsInSave();
        Assert.Same(list, save.UnlockedFieldsAreas);
        // Three owned and three bought make six distinct ids, so no area was bought twice.
        Assert.Equal(6, save.UnlockedFieldsAreas.Distinct().Count());
        var land = Island.Land.Field;
        // Usable land is the default areas plus everything unlocked by the end of the run, so a
        // bought area may also lean on one bought after it.
        var owned = land.defaultAreas.Concat(land.areas.Where(area => save.UnlockedFieldsAreas.Contains(area.areaID)));
        // The first three entries were given, so the check starts after them. Each new area needs
        // a side tile that lies in another owned area; its own tiles do not count. Indexing by id
        // relies on an area's position in land.areas matching its areaID.
        foreach (var id in save.UnlockedFieldsAreas.Skip(3))
            Assert.Contains(land.areas[id].Tiles.SideTiles(), tile =>
                owned.Any(area => area.areaID != id && area.Tiles.Contains(tile))
            );

        // The Ignore area has no land: it offers nothing to buy, accepts no object, and even a
        // large rectangle finds no obstacles.
        var ignored = new GameAreaAdapter(new Save(), SolvaneArea.Ignore);
        Assert.Null(ignored.ExpandSingleExpandableToBuy());
        Assert.False(ignored.CanAreaContainObject(new(60, 65, 1, 1)));
        Assert.Empty(ignored.GetObstaclesIdsInRectangle(new(0, 0, 200, 200)));
        // A rectangle of a single tile is enough to hit an obstacle, whose id carries the same
        // coordinates.
        Assert.Equal(
            ["Obst_51_66"],
            new GameAreaAdapter(new Save(), SolvaneArea.Field).GetObstaclesIdsInRectangle(new(51, 66, 1, 1))
        );
    }

    /// <summary>
    /// Waves are separated by '!' and their fields by '^'. Step 25 appends one field, step 30 two
    /// and step 60 one, so a wave of four fields grows to five, seven and then eight. The order
    /// matters, since the fields are told apart by position.
    /// </summary>
    [Fact]
    public void Step_25_and_30_and_60_add_the_wave_fields()
    {
        Assert.Equal(
            "Massage^2^40^False^0!Sauna^1^10^True^0",
            Run<UpgradeUseCase_25>(new() { ClientWaves = "Massage^2^40^False!Sauna^1^10^True" }).ClientWaves
        );
        // An empty text must stay empty and not turn into a wave made of nothing but the new
        // field.
        Assert.Equal("", Run<UpgradeUseCase_25>(new()).ClientWaves);
        // The empty entry between the two '!' is kept as it is and receives no fields.
        Assert.Equal("A^1^0^0!!B^2^0^0", Run<UpgradeUseCase_30>(new() { ClientWaves = "A^1!!B^2" }).ClientWaves);
        Assert.Equal(
            "Massage^2^40^False^0^1^3^Default",
            Run<UpgradeUseCase_60>(new() { ClientWaves = "Massage^2^40^False^0^1^3" }).ClientWaves
        );
    }

    [Fact]
    public void Step_27_gives_huts_a_bed_time_collectables_their_new_form_and_removes_six_suites()
    {
        // The hut records have four, two and one '?' parts to show where the new value goes.
        // RelaxRoom10 stands beside RelaxRoom1 because a removal by plain prefix would take both.
        var save = Run<UpgradeUseCase_27>(
            new()
            {
                FieldObjectsData =
                [
                    "RelaxRoom3$(1,1)/North/locked/a?b?c?d",
                    "RelaxRoom7$(1,1)/North/locked/a?b",
                    "RelaxRoom9$(1,1)/North/locked/a",
                    "bench9$(1,1)/North/working/null/5!coins&3!Exp&2!HairItem(4)&x!coins",
                    "well$(100,63)/North/working/null",
                    "RelaxRoom1$(1,1)/North/locked/x",
                    "RelaxRoom10$(1,1)/North/locked/x",
                    "RelaxRoom8$(1,1)/North/locked/x",
                ],
                LobbyObjectsData = ["guest_house$(69,78)/East/working/null@unlocked"],
                LobbyClients = "?a!b!c!d!e!f!1@2@3@4@5@6?short!x",
                saveDateTime = (long)ServerTime.getTime() - 100,
            }
        );
        // The 0 is inserted after the second '?' part, and a hut with a single part gets none.
        // Collectables change from amount!kind to kind!amount!, with an item going under ItemItem,
        // and the entry whose amount is the letter x is dropped. The records left also gain a
        // closing slash.
        Assert.Equal(
            [
                "RelaxRoom3$(1,1)/North/locked/a?b?0?c?d/",
                "RelaxRoom7$(1,1)/North/locked/a?b?0/",
                "RelaxRoom9$(1,1)/North/locked/a/",
                "bench9$(1,1)/North/working/null/Coin!5!&Exp!3!&ItemItem!2!HairItem(4)&",
                "well$(100,63)/North/working/null/",
                "RelaxRoom10$(1,1)/North/locked/x/",
            ],
            save.FieldObjectsData
        );
        // For a record with an '@' part, the new slash goes in front of that part, not at the end
        // of the text.
        Assert.Equal(["guest_house$(69,78)/East/working/null/@unlocked"], save.LobbyObjectsData);
        // The fifth '@' value becomes two values of 28900, and the sixth moves along unchanged.
        // The save was dated 100 seconds back, and those seconds are part of the figure. The entry
        // with too few fields and the empty one in front disappear.
        Assert.Equal("a!b!c!d!e!f!1@2@3@4@28900@28900@6?", save.LobbyClients);
    }

    /// <summary>
    /// A name in the map is replaced. One that is absent stays and leaves a log entry; a null in
    /// the last column means that the log is not checked.
    /// </summary>
    [Theory]
    [InlineData("level_7_start_ann", "level_5_start_duravo", null)]
    [InlineData("l8_rate_us", "l8_rate_us", "TAG l8_rate_us not present in map")]
    public void Step_27_moves_the_tutorial_by_old_name(string before, string after, string? logged)
    {
        Assert.Equal(after, Run<UpgradeUseCase_27>(new() { LinearTutorialStepTag = before }).LinearTutorialStepTag);
        if (logged != null)
            Assert.Contains(log, entry => entry.Message == logged);
    }

    [Fact]
    public void Step_27_claims_renames_and_trims_chapters()
    {
        // Four chapters cover four outcomes: one is renamed and claimed, one loses a quest, one
        // keeps the same quest because it has no other, and one mentions another chapter's code.
        var save = Run<UpgradeUseCase_27>(
            new()
            {
                Story =
                    "josh_c2_lvl5@"
                    + string.Join(
                        '#',
                        OldChapter("mia_c1_lvl6", "a*b*3*1%c*d*5*0"),
                        OldChapter("josh_c1_lvl3", "PRODUCTION_BUILDING*x%y*z"),
                        OldChapter("josh_c1_lvl3", "PRODUCTION_BUILDING*x"),
                        OldChapter("other", "needs josh_c3_lvl8")
                    ),
            }
        );
        var opened = save.Story.Split('@')[1].Split('#');
        Assert.Equal("josh_c2_lvl4", save.Story.Split('@')[0]);
        // Claiming lifts the last number of a quest, its progress, to the target before it: 3*1
        // becomes 3*3 and 5*0 becomes 5*5.
        Assert.Equal(OldChapter("mia_c1_lvl5", "a*b*3*3%c*d*5*5", "Claim"), opened[0]);
        Assert.Equal(OldChapter("josh_c1_lvl3", "y*z"), opened[1]);
        // The production quest is the sole one here, and removing it would leave a chapter without
        // quests.
        Assert.Equal(OldChapter("josh_c1_lvl3", "PRODUCTION_BUILDING*x"), opened[2]);
        // Codes are renamed inside the quest text too, so a reference still finds its chapter.
        Assert.Equal(OldChapter("other", "needs josh_c3_lvl9"), opened[3]);
        // The closing '@' opens a third, empty section that the input did not have.
        Assert.EndsWith("@", save.Story);
    }

    [Fact]
    public void Step_30_gives_one_enhancement_of_each_tier_from_level_6_and_cuts_hut_orders()
    {
        // At level 5 the items stay untouched, which fixes the lower bound for the gift.
        Assert.Equal(["1801+2"], Run<UpgradeUseCase_30>(new() { Level = 5, Items = ["1801+2"] }).Items);
        var items = Run<UpgradeUseCase_30>(new() { Level = 6, Items = ["1801+2"] }).Items;
        // The entry already held rises from 2 to 3. Eleven new entries with one each bring the
        // list to twelve, so an enhancement the player owns is not listed a second time.
        Assert.Equal("1801+3", items[0]);
        Assert.Equal(12, items.Count);
        Assert.All(items.Skip(1), entry => Assert.EndsWith("+1", entry));

        // Of the two orders, the one with 15 entries is cut to its first 13 and the one with 9 is
        // left alone.
        var order15 = string.Join('*', Enumerable.Range(0, 15));
        var order9 = string.Join('*', Enumerable.Range(0, 9));
        var hut = $"RelaxRoom3$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!4!5!i@x>{order15}&{order9}>z!H^look";
        var save = Run<UpgradeUseCase_30>(new() { FieldObjectsData = [hut] });
        Assert.Equal(hut.Replace(order15, string.Join('*', Enumerable.Range(0, 13))), save.FieldObjectsData[0]);
    }

    [Fact]
    public void Step_31_moves_huts_and_trees_rebuilds_the_unlocks_and_places_the_bridge()
    {
        // Coins start at 0, so the later amount is entirely what the step paid out. The hut in the
        // field, the one already in the relax space and the missing RelaxRoom7 cover the three
        // ways a hut can be dealt with.
        var save = Run<UpgradeUseCase_31>(
            new()
            {
                Level = 17,
                CoinAmount = 0,
                FieldObjectsData =
                [
                    "RelaxRoom3$(10,10)/West/working/null/;1????",
                    "LemonTree$(60,70)/North/working/null/;x",
                    "ElderTree$(62,70)/North/working/null/;y",
                ],
                RelaxSpaceObjectsData = ["RelaxRoom9$(60,111)/North/working/null/;1????"],
                MudObjectsData = ["MineralClay$(85,128)/East/locked/null/;x"],
                UnlockedFieldsAreas = [],
                Story = "@" + OldChapter("diah_c1_lvl2", "q") + "#" + OldChapter("x", "after diah_c1_lvl2"),
                LinearTutorialStepTag = "relax_hut_section",
            }
        );
        // The hut from the field takes a new position but keeps its direction and state, the one
        // already there does not move, and the missing one is added locked.
        Assert.Equal(
            [
                "RelaxRoom9$(60,111)/North/working/null/;1????",
                "RelaxRoom3$(53,111)/West/working/null/;1????",
                "RelaxRoom7$(67,111)/North/locked/null/;1????",
            ],
            save.RelaxSpaceObjectsData
        );
        Assert.Equal(140, save.CoinAmount);
        Assert.Equal("clayZone@unlocked#0!", save.UnlockableFeatures);
        // At level 17 the bridge faces East and has no unlocked mark; the later save, at level 26,
        // gets it facing North with the mark.
        Assert.Equal(["bridge$(83,81)/East/working/null/"], save.LobbyObjectsData);
        // An empty list is filled with the three areas from which the land cases above also start.
        Assert.Equal([28, 29, 34], save.UnlockedFieldsAreas);
        // The chapter itself is removed, and its code is also cut out of the other chapter's text,
        // which leaves "after " with its trailing space.
        Assert.Equal("@" + OldChapter("x", "after ") + "@", save.Story);
        Assert.Equal(nameof(StepTag.level_6_part_1_ann), save.LinearTutorialStepTag);

        // This save differs in level and in owning area 40 besides the three starting areas. It
        // gets further zones, and land can be bought.
        var late = Run<UpgradeUseCase_31>(
            new()
            {
                Level = 26,
                MudObjectsData = ["MineralClay$(85,128)/East/locked/null/;x"],
                UnlockedFieldsAreas = [28, 29, 34, 40],
            }
        );
        Assert.Equal("clayZone@unlocked#0!saltZone@unlocked#0!orchard@unlockable#0!", late.UnlockableFeatures);
        Assert.Contains("bridge$(83,81)/North/working/null/@unlocked", late.LobbyObjectsData);
        Assert.True(late.AreasToBuyAvailable);
    }

    /// <summary>
    /// The new step is not simply the player's level: 23 leads to a step of level 24, but 42 to one
    /// of level 41. At level 14 the end step stays, and an unknown name passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("tut_end_1", 23, "level_24_ann_start")]
    [InlineData("tut_end_1", 42, "level_41_ann_start")]
    [InlineData("tut_end_1", 14, "tut_end_1")]
    [InlineData("level_4_part_1", 4, "level_4_aloevera_seed")]
    [InlineData("not a step", 20, "not a step")]
    public void Step_31_moves_late_tutorial_steps_by_level(string before, int level, string after) =>
        Assert.Equal(
            after,
            Run<UpgradeUseCase_31>(new() { LinearTutorialStepTag = before, Level = level }).LinearTutorialStepTag
        );

    [Fact]
    public void Steps_32_34_and_37_rename_items_open_land_and_store_the_decorations_of_owned_land()
    {
        var s32 = Run<UpgradeUseCase_32>(
            new()
            {
                RelaxSpaceObjectsData = ["a PlantItem(6)", "b"],
                FieldObjectsData = ["PlantItem(6)"],
                LobbyClients = "PlantItem(6)x",
            }
        );
        Assert.Equal(["a PlantItem(5)", "b"], s32.RelaxSpaceObjectsData);
        // The rename reaches the relax space and the lobby clients but leaves the field records
        // alone, so the same text gives two results here.
        Assert.Equal(("PlantItem(6)", "PlantItem(5)x"), (s32.FieldObjectsData[0], s32.LobbyClients));

        // With a bridge that lacks the unlocked mark, buying land is switched off; a save without
        // a bridge record keeps its setting.
        Assert.False(
            Run<UpgradeUseCase_34>(
                new() { AreasToBuyAvailable = true, LobbyObjectsData = ["bridge$(83,81)/East/working/null/"] }
            ).AreasToBuyAvailable
        );
        Assert.True(Run<UpgradeUseCase_34>(new() { AreasToBuyAvailable = true }).AreasToBuyAvailable);

        // Level 35 is the first of two levels tried: here BaseItem(0) in the lobby stays, while
        // the same text at level 34 becomes BaseItem(10).
        var s37 = Run<UpgradeUseCase_37>(
            new()
            {
                Level = 35,
                StoredItems = "bench9/2;well/1",
                UnlockedFieldsAreas = [36, 9],
                FieldObjectsData = ["well$(90,84)/North/working/null/"],
                LobbyClients = "BaseItem(0)",
            }
        );
        // The entry for the well rises from 1 to 2, the fountain is appended as a new entry, and
        // the bench keeps its count and place.
        Assert.Equal("bench9/2;well/2;small_fountain/1", s37.StoredItems);
        Assert.Equal(7, s37.TemporaryObjectsData.Count);
        Assert.Equal([36, 9, 3], s37.UnlockedFieldsAreas);
        Assert.Equal("BaseItem(0)", s37.LobbyClients);
        Assert.Equal(
            "BaseItem(10)",
            Run<UpgradeUseCase_37>(new() { Level = 34, LobbyClients = "BaseItem(0)" }).LobbyClients
        );
        // Nine areas are named here, and owning them all adds no temporary objects. The save above
        // owns two of the nine, 36 and 9, which agrees with its seven temporary entries.
        var all = Run<UpgradeUseCase_37>(
            new() { UnlockedFieldsAreas = [42, 43, 40, 2, 36, 24, 9, 19, 45], TemporaryObjectsData = ["x"] }
        );
        Assert.Equal(["x"], all.TemporaryObjectsData);
    }

    /// <summary>
    /// The first row, at level 6, moves the step on and counts the lesson as completed; at level 8
    /// the step stays and the lesson is open again. A player with no vouchers receives some, one
    /// who has 25 keeps them, and a visited save gets none and stays completed.
    /// </summary>
    [Theory]
    [InlineData(6, "level_5_start_duravo", 25, false, "enhancements_info_part1", true, 25)]
    [InlineData(8, "x", 25, false, "x", false, 25)]
    [InlineData(8, "x", 0, false, "x", false, -1)]
    [InlineData(8, "x", 0, true, "x", true, 0)]
    public void Step_40_runs_the_concierge_lesson_again(
        int level,
        string step,
        int vouchers,
        bool visiting,
        string stepAfter,
        bool completedAfter,
        int vouchersAfter
    )
    {
        var save = Run<UpgradeUseCase_40>(
            new()
            {
                Level = level,
                LinearTutorialStepTag = step,
                VoucherAmount = vouchers,
            },
            visiting
        );
        Assert.Equal((stepAfter, completedAfter), (save.LinearTutorialStepTag, save.IsConciergeTutorialCompleted));
        // Attribute arguments must be constants, so -1 stands for the amount that AlgorithmHolder
        // works out at run time.
        Assert.Equal(
            vouchersAfter < 0 ? AlgorithmHolder.GetTutorialVoucherAmount() : vouchersAfter,
            save.VoucherAmount
        );
    }

    [Fact]
    public void Steps_45_and_47_rewrite_a_task_and_give_chapters_a_type_and_tasks_a_name()
    {
        // Just the first task of this chapter is replaced by a fixed one, while t2 stays. A
        // closing '@' is added to the story, which had no third section.
        var s45 = Run<UpgradeUseCase_45>(
            new() { Story = "@" + OldChapter("josh_c2_lvl4", "t1%t2"), LinearTutorialStepTag = "duravo_welcome" }
        );
        Assert.Equal(
            "@" + OldChapter("josh_c2_lvl4", "^^4^INTERACT*EXPLORE_LOCKED_FEATURES*3*0*LOCKED_FEATURE~ANY%t2") + "@",
            s45.Story
        );
        Assert.Equal(nameof(StepTag.level_5_start_duravo), s45.LinearTutorialStepTag);

        // The type goes in front of the chapter, which moves the later fields up by one, and a
        // task gets a leading '^' for an empty name. A chapter without tasks must not gain a '^',
        // and the sections around the chapters stay as they were.
        var s47 = Run<UpgradeUseCase_47>(
            new() { Story = "done@" + OldChapter("c", "q1%q2") + "#" + OldChapter("d", "") + "@chars" }
        );
        Assert.Equal(
            "done@type_default$" + OldChapter("c", "^q1%^q2") + "#type_default$" + OldChapter("d", "") + "@chars",
            s47.Story
        );
    }

    [Fact]
    public void Step_60_queues_one_client_per_room_and_keeps_one_waiting_client_per_treatment()
    {
        // The bench has a similar tail to the rooms but is none, and the Hairdresser has letters
        // where the Massage room has its count, so both test what has to be left alone.
        var rooms = Run<UpgradeUseCase_60>(
            new()
            {
                Level = 5,
                FieldObjectsData =
                [
                    "Massage$(1,1)/East/working/null/;0/0/0/3/x/9;1",
                    "Hairdresser$(1,1)/East/working/null/;0/0/0/abc/9;1",
                    "bench9$(1,1)/North/working/null/;0/0/0/3",
                ],
                RelaxSpaceObjectsData =
                [
                    "RelaxRoom3$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!4!5!i!H^x!30!MakeUpArtist^look",
                ],
            }
        );
        // The Massage room's 3 becomes 1 followed by a new empty field, so the later fields shift
        // by one. A value that is not a number leaves the record unchanged.
        Assert.Equal(
            [
                "Massage$(1,1)/East/working/null/;0/0/0/1//x/9;1",
                "Hairdresser$(1,1)/East/working/null/;0/0/0/abc/9;1",
                "bench9$(1,1)/North/working/null/;0/0/0/3",
            ],
            rooms.FieldObjectsData
        );
        // In the hut, the mark before '^' changes from H to PH, and MakeUpArtist takes the
        // spelling MakeupArtist.
        Assert.Equal(
            "RelaxRoom3$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!4!5!i!PH^x!30!MakeupArtist^look",
            rooms.RelaxSpaceObjectsData[0]
        );

        // Clients are judged by type and stage. The broken entry and the one of type Default match
        // no treatment and have to vanish without stopping the others.
        var lobby = Run<UpgradeUseCase_60>(
            new()
            {
                CoinAmount = 0,
                LobbyClients = string.Join(
                    '?',
                    [
                        LobbyClient("Massage", "InQueue", "10.7"),
                        LobbyClient("Massage", "InQueue", "20.9"),
                        LobbyClient("Massage", "Treat", "30"),
                        LobbyClient("Sauna", "Treat", "5"),
                        LobbyClient("Default", "Treat", "5"),
                        "broken!x",
                        .. Enumerable.Repeat(LobbyClient("Hairdresser", "InQueue", "1"), 11),
                    ]
                ),
            }
        );
        // The first client of a treatment is the one kept, and a Sauna client in treatment stays
        // as there is no other. The replaced text includes the coins, so that no other number in
        // the record is hit.
        Assert.Equal(
            [
                LobbyClient("Massage", "InQueue", "10.7").Replace("*60*10.7", "*5*10.7"),
                LobbyClient("Sauna", "Treat", "5").Replace("*60*5", "*5*5"),
                LobbyClient("Hairdresser", "InQueue", "1").Replace("*60*1*", "*5*1*"),
            ],
            lobby.LobbyClients.Split('?')
        );
        // The 20 comes from the second waiting Massage client, whose 20.9 loses its fraction. The
        // 30 of the client in treatment is not paid, and neither are the coins of the Default
        // client.
        Assert.Equal(20 + 9, lobby.CoinAmount);
    }

    /// <summary>
    /// Levels 4 and 2 go back to the start of level 2 with no experience, whether or not the old
    /// step is known. Level 1 keeps its step and gets 16 experience, and level 6 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(4, "gift_summary", 10, 2, "level_2", 0)]
    [InlineData(1, "first_client_speed_up", 10, 1, "first_client_speed_up", 16)]
    [InlineData(2, "not_a_step", 10, 2, "level_2", 0)]
    [InlineData(6, "tut_end_1", 10, 6, "tut_end_1", 10)]
    public void Step_60_restarts_the_tutorial_of_early_players(
        int level,
        string step,
        int xp,
        int levelAfter,
        string stepAfter,
        int xpAfter
    )
    {
        var save = Run<UpgradeUseCase_60>(
            new()
            {
                Level = level,
                LinearTutorialStepTag = step,
                Experience = xp,
            }
        );
        Assert.Equal((levelAfter, stepAfter, xpAfter), (save.Level, save.LinearTutorialStepTag, save.Experience));
    }

    /// <summary>
    /// At level 5 the josh chapter counts as completed, under the code josh_c1_lvl4. At level 3 it
    /// is removed without being completed, whereas the ann chapter is completed there. The two '@'
    /// show that no chapter remains open.
    /// </summary>
    [Theory]
    [InlineData(5, "josh_c1_lvl3", "@@", "josh_c1_lvl4")]
    [InlineData(3, "josh_c1_lvl3", "@@", "")]
    [InlineData(3, "ann_c1_lvl4", "@@", "ann_c1_lvl4")]
    public void Step_60_restarts_or_completes_early_chapters(
        int level,
        string code,
        string openedAfter,
        string completedAfter
    )
    {
        var save = Run<UpgradeUseCase_60>(new() { Level = level, Story = "@" + Chapter(code, "t") });
        Assert.Equal($"{completedAfter}{openedAfter}", save.Story);
    }

    [Fact]
    public void Step_60_gives_the_second_diah_chapter_its_parent_and_new_tasks_and_level_1_fresh_plant_frames()
    {
        // The chapter has four tasks, the last without a '^' part, to show how far the replacement
        // reaches.
        var save = Run<UpgradeUseCase_60>(
            new()
            {
                Level = 5,
                Story = "@" + Chapter("diah_c2_lvl6", "a^old%b^old%c^old%d") + "#" + Chapter("ann_c1_lvl4", "t"),
            }
        );
        var fields = save.Story.Split('@')[1].Split('#')[0].Split('$');
        Assert.Equal("diah_c1_lvl3", save.Story.Split('@')[0]);
        // This is the later layout with the type in front, so the parent is field 3 and the tasks
        // are field 14. The parent is also entered among the completed chapters.
        Assert.Equal(("diah_c1_lvl3", "6"), (fields[3], fields[5]));
        // The part of a task before '^' is kept as its name and the rest is replaced. That holds
        // for the first three tasks; the fourth, d, is untouched.
        Assert.Equal(
            "a^^^6^TREAT*CLIENT_ANY_WITH_3_TREATMENTS*1*0*BUILDING_TAG~ANY_RELAX_ROOM%b^^^6^TREAT*CLIENT_ANY*2*0*BUILDING_TAG~Massage%c^^^6^BUILD*PRODUCTION_BUILDING*3*0*BUILDING_TAG~PlantFrame%d",
            fields[14]
        );
        // At level 5 this chapter stays open, although the same chapter is completed at level 3.
        Assert.Contains("ann_c1_lvl4", save.Story.Split('@')[1]);

        var frames = new Save
        {
            Level = 1,
            FieldObjectsData =
            [
                "PlantFrame$(1,1)/North/working/null/",
                "Massage$(65,86)/East/working/null/;0/0/0/1//0;1",
            ],
        };
        // The old frame gives way to six new ones, which makes seven records with the Massage
        // room. The next check reads the object passed in, so the step has to change that save
        // itself.
        Assert.Equal(7, Run<UpgradeUseCase_60>(frames).FieldObjectsData.Count);
        Assert.Equal(
            6,
            frames.FieldObjectsData.Count(record =>
                record.StartsWith("PlantFrame$(6") && record.EndsWith("BaseItem(1)/0.00")
            )
        );
        // A visited save at the same level keeps its single old frame.
        var visited = new Save { Level = 1, FieldObjectsData = ["PlantFrame$(1,1)/North/working/null/"] };
        Assert.Equal(
            ["PlantFrame$(1,1)/North/working/null/"],
            Run<UpgradeUseCase_60>(visited, visiting: true).FieldObjectsData
        );
    }

    [Fact]
    public void Step_61_no_longer_marks_hut_clients_as_returning()
    {
        // The mark is the fifth '!' field of the client. The third record ends one field earlier
        // than the others, which makes it the case that must not be touched.
        var save = Run<UpgradeUseCase_61>(
            new()
            {
                RelaxSpaceObjectsData =
                [
                    "RelaxRoom3$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!True!5!i!IB^look",
                    "RelaxRoom9$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!False!5!i!IB^look",
                    "RelaxRoom7$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!True!5!i",
                ],
            }
        );
        // True becomes False in the first record and the second was False already. The shorter
        // third record keeps its True.
        Assert.Equal(
            [
                "RelaxRoom3$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!False!5!i!IB^look",
                "RelaxRoom9$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!False!5!i!IB^look",
                "RelaxRoom7$(1,1)/North/working/null/;1?0?0?OccupiedBed?c!1!2!3!True!5!i",
            ],
            save.RelaxSpaceObjectsData
        );
    }

    /// <summary>
    /// The last number of a card is the level, but not below 8: level 5 gives 8 and level 12 gives
    /// 12. The university lesson is open just in the row at level 12; at levels 5 and 8, and for
    /// the visited save, it counts as done.
    /// </summary>
    [Theory]
    [InlineData(12, false, "massage_character@0@12,sauna_character@0@12", "level_5_start_duravo", false)]
    [InlineData(5, false, "massage_character@0@8,sauna_character@0@8", "level_5_start_duravo", true)]
    [InlineData(8, false, "massage_character@0@8,sauna_character@0@8", "level_5_start_duravo", true)]
    [InlineData(20, true, "massage_character@0@20,sauna_character@0@20", "level_5_start_duravo", true)]
    public void Step_67_counts_service_cards_for_the_staff_of_every_room(
        int level,
        bool visiting,
        string cards,
        string step,
        bool universityDone
    )
    {
        // Two Massage rooms must lead to one card, and the bench to none. The old entry is there
        // to show that the list is rebuilt and not extended.
        var save = Run<UpgradeUseCase_67>(
            new()
            {
                Level = level,
                FieldObjectsData =
                [
                    "Massage$(1,1)/East/working/null/",
                    "Massage$(9,1)/East/working/null/",
                    "Sauna$(1,9)/East/working/null/",
                    "bench9$(1,1)/North/working/null/",
                ],
                DynamicRewardServiceCardsData = ["old"],
                LinearTutorialStepTag = "enhancements_info_part2",
                Story = "@" + Chapter("diah_c1_lvl3", "q1 Diah_c1_q2%q2"),
            },
            visiting
        );
        Assert.Equal(cards.Split(','), save.DynamicRewardServiceCardsData);
        Assert.Equal((step, universityDone), (save.LinearTutorialStepTag, save.BeautyUniversityTutorialCompleted));
        // The task whose text contains Diah_c1_q2 is taken out, and the plain q2 after it stays,
        // so it is the longer name that is matched.
        Assert.Equal("@" + Chapter("diah_c1_lvl3", "q2") + "@", save.Story);
        // Without rooms the old card still goes, and the list ends up empty.
        Assert.Empty(
            Run<UpgradeUseCase_67>(new() { DynamicRewardServiceCardsData = ["old"] }).DynamicRewardServiceCardsData
        );
        Assert.Equal(
            "level_5_start_duravo",
            Run<UpgradeUseCase_67>(new() { Level = 7, LinearTutorialStepTag = "tut_end_1" }).LinearTutorialStepTag
        );
        // A player who has already reached this step keeps it, whereas tut_end_1 at level 7 is
        // sent back.
        Assert.Equal(
            "l8_bu_intro",
            Run<UpgradeUseCase_67>(new() { Level = 9, LinearTutorialStepTag = "l8_bu_intro" }).LinearTutorialStepTag
        );
    }
}
