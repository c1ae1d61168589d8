/*
 * Tests the checks on game content from both sides: the shipped content must pass, and a planted
 * mistake must be reported under its file and entry. A theory case creates a new GameContent,
 * applies one edit from Mistakes and looks for a problem whose text starts with the key of that
 * edit. The art and island rules get their lookups, map, save and routes as arguments, so those
 * tests can feed them small invented worlds. There the whole list of problems is compared, so its
 * order counts too.
 */
using Solvane.Art;
using Solvane.Dev;

namespace Solvane.Tests;

public class ContentCheckTests
{
    /// <summary>
    /// Each key is the start of the expected message and also the name of the test case. An edit
    /// may cause other problems as well, since one match is enough. Gifts is indexed by level, so
    /// Gifts[4] is level 4, and giving that entry the level 5 puts it in the wrong place. The
    /// recipe loop closes because hair_mask already needs sunflower_oil, which needs sunflower.
    /// </summary>
    static readonly Dictionary<string, Action<GameContent>> Mistakes = new()
    {
        ["items/HairItem.json: hair_mask: There is no item 'unicorn'"] = content =>
            Item(content, "hair_mask").Recipe["unicorn"] = 1,
        ["items/HairItem.json: hair_mask: There is no building 'Cauldron'"] = content =>
            Item(content, "hair_mask").MadeIn = "Cauldron",
        ["rewards/level-up.json: level 4: There is no item 'unicorn'"] = content =>
            content.LevelUpGifts.Gifts[4].Goods["unicorn"] = 1,
        ["rewards/level-up.json: level 4: A level cannot grant Booster as an amount"] = content =>
            content.LevelUpGifts.Gifts[4].Others = [new(ResourceType.Booster, 1)],
        ["rewards/level-up.json: level 5: It stands in the place of level 4"] = content =>
            content.LevelUpGifts.Gifts[4].Level = 5,
        ["items/HairItem.json: wig: There is no English text for 'ITEMS/WIG'"] = content =>
            Item(content, "hair_mask").Key = "wig",
        [
            "items/BaseItem.json: sunflower: Its recipe leads back to itself: sunflower needs hair_mask needs sunflower_oil needs sunflower"
        ] = content => Item(content, "sunflower").Recipe["hair_mask"] = 1,
        ["items/HairItem.json: hair_mask: It unlocks at level 10, but its ingredient 'lavender' only at 11"] =
            content => Item(content, "lavender").minimumLevel = 11,
        ["items/OilItem.json: sunflower_oil: It unlocks at level 4, but its maker 'OilPress' only at 5"] = content =>
            Building(content, "OilPress").unlockLVL = 5,
        ["items/HairItem.json: hair_mask: It is worth 5 coins, less than its ingredients"] = content =>
            Item(content, "hair_mask").defaultPrice = 5,
        [
            "items/SpecialItem.json: hammer: The level-up screen shows it as new at level 3, but the first level to bring it is 5"
        ] = content => Item(content, "hammer").minimumLevel = 3,
        ["catalogue/rooms.json: Sauna: Its clients have no item to ask for at level 3"] = content =>
            Building(content, "Sauna").unlockLVL = 3,
        ["catalogue/decorations.json: a/b: A tag cannot hold"] = content => Building(content, "fern").Tag = "a/b",
        ["balancing/defaults.json: DefaultAutoDiscardTime: The levels must ascend"] = content =>
            content.Defaults.DefaultAutoDiscardTime.Reverse(),
        ["balancing/defaults.json: Massage: It needs treatment times"] = content =>
            content.Defaults.DefaultTreatmentTimes.RemoveAt(0),
    };

    /// <summary>
    /// Hands out only the keys, since xunit can list strings as separate cases, and the test looks
    /// the edit up again by its key.
    /// </summary>
    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    [Fact]
    public void The_shipped_content_has_no_errors() => Assert.Empty(ContentCheck.Errors(new GameContent()));

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_mistake_is_reported_with_its_file_and_entry(string message)
    {
        // The edit changes the content in place, so each case needs an instance of its own.
        var content = new GameContent();
        Mistakes[message](content);

        Assert.Contains(ContentCheck.Errors(content), problem => problem.ToString().StartsWith(message));
    }

    /// <summary>
    /// Passes the real lookups for models and sounds, which the next test replaces with invented
    /// ones.
    /// </summary>
    [Fact]
    public void Everything_in_the_shipped_content_has_art_and_sound_of_its_own() =>
        Assert.Empty(ArtRules.Check(new GameContent(), ArtLibrary.Has, CheckCommand.HasSound));

    [Fact]
    public void Missing_models_and_sounds_are_reported()
    {
        // Must be the sound slot of the Sauna in the shipped catalogue, or the second expected
        // message names another room.
        const int SaunaSound = 154;

        // Each lookup denies a single entry and accepts the rest, so exactly two problems are due.
        var problems = ArtRules.Check(GameContent.Load(), key => key != "crop_mint", slot => slot != SaunaSound);

        Assert.Equal(
            [
                "items/BaseItem.json: mint: There is no model 'crop_mint'.",
                "catalogue/rooms.json: Sauna: It has no sound.",
            ],
            problems.Select(problem => problem.ToString())
        );
    }

    [Fact]
    public void An_island_that_does_not_hold_together_is_reported()
    {
        // The land owned from the start covers 80 to 89 on both axes, and land piece 0 adjoins it
        // from x 90.
        var map = new MapConfiguration { MapSize = new(120, 120) };
        map.Field.defaultAreas.Add(new() { position = new(80, 80), size = new(10, 10) });
        map.Field.areas.Add(
            new()
            {
                areaID = 0,
                position = new(90, 80),
                size = new(5, 5),
            }
        );
        // Piece 0 covers x 90 to 94 and y 80 to 84, so this piece from (95,85) meets it at a
        // corner only. That does not count as joined, hence the message that it can never be
        // bought.
        map.Field.areas.Add(
            new()
            {
                areaID = 1,
                position = new(95, 85),
                size = new(5, 5),
            }
        );
        // A strip one wide at x 50 runs the full 120 of the map's height and cuts it in two. The
        // route from (60,60) to (85,85) stays on one side, while the one to (20,20) would have to
        // cross.
        map.blockedArea.Add(new(new(50, 0), new(1, 120)));
        // The daisies at (81,81) fall within the PlantFrame placed at (80,80). The second
        // PlantFrame starts on the last owned column, x 89, and reaches over into piece 0, which a
        // new game does not own.
        var save = new Save
        {
            FieldObjectsData =
            [
                "PlantFrame$(80,80)/North/working",
                "daisies$(81,81)/North/working",
                "PlantFrame$(89,80)/North/working",
            ],
        };
        FixedRoute[] routes = [new("near", new(60, 60), new(85, 85)), new("far", new(60, 60), new(20, 20))];

        var problems = IslandRules.Check(ResourcesHolder.val.drawerDatabase, map, save, routes);

        Assert.Equal(
            [
                "new game: daisies at (81,81): It overlaps 'PlantFrame'.",
                "new game: PlantFrame at (89,80): It does not lie wholly on Field land that a new game owns.",
                "island/land.json: land piece 1: It can never be bought: no land joins it to (89,83).",
                "island/places.json: far: Nobody can walk from (60,60) to (20,20).",
            ],
            problems.Select(problem => problem.ToString())
        );
    }

    static ItemDatabaseEntry Item(GameContent content, string key) => content.Items.Find(key)!;

    static ShopRoomInfo Building(GameContent content, string tag) => content.Catalogue.GetObjectInfoWithTag(tag)!;
}
