/*
 * Checks the rules that guard the game's content: the shipped content must pass ContentCheck, and
 * each deliberate mistake must be reported under its file and entry. Mistakes pairs the start of
 * an expected message with the change that provokes it, and one theory runs through all the pairs.
 * Models and sounds go through ArtRules.Check, which is told by two functions what exists.
 */
using Solvane.Dev;

namespace Solvane.Tests;

public class ContentCheckTests
{
    /// <summary>
    /// Each change relies on the shipped values around it. Sunflower, for example, is given
    /// hair_mask as an ingredient, which already needs sunflower_oil, which needs sunflower, and so
    /// the circle closes. Rebalancing these items or buildings can therefore call for a new message
    /// here.
    /// </summary>
    static readonly Dictionary<string, Action<GameContent>> Mistakes = new()
    {
        ["items/HairItem.json: hair_mask: There is no item 'unicorn'"] = content => Item(content, "hair_mask").Recipe["unicorn"] = 1,
        ["items/HairItem.json: hair_mask: There is no building 'Cauldron'"] = content => Item(content, "hair_mask").MadeIn = "Cauldron",
        ["rewards/level-up.json: level 4: There is no item 'unicorn'"] = content => content.LevelUpGifts.Gifts[4].Goods["unicorn"] = 1,
        ["items/HairItem.json: wig: There is no English text for 'ITEMS/WIG'"] = content => Item(content, "hair_mask").Key = "wig",
        ["items/BaseItem.json: sunflower: Its recipe leads back to itself: sunflower needs hair_mask needs sunflower_oil needs sunflower"] = content => Item(content, "sunflower").Recipe["hair_mask"] = 1,
        ["items/HairItem.json: hair_mask: It unlocks at level 10, but its ingredient 'lavender' only at 11"] = content => Item(content, "lavender").minimumLevel = 11,
        ["items/OilItem.json: sunflower_oil: It unlocks at level 4, but its maker 'OilPress' only at 5"] = content => Building(content, "OilPress").unlockLVL = 5,
        ["items/HairItem.json: hair_mask: It is worth 5 coins, less than its ingredients"] = content => Item(content, "hair_mask").defaultPrice = 5,
        ["catalogue/rooms.json: Sauna: Its clients have no item to ask for at level 3"] = content => Building(content, "Sauna").unlockLVL = 3,
        ["catalogue/decorations.json: a/b: A tag cannot hold"] = content => Building(content, "fern").Tag = "a/b",
        ["balancing/defaults.json: DefaultAutoDiscardTime: The levels must ascend"] = content => content.Defaults.DefaultAutoDiscardTime.Reverse(),
        ["balancing/defaults.json: Massage: It needs treatment times"] = content => content.Defaults.DefaultTreatmentTimes.RemoveAt(0),
    };

    /// <summary>
    /// Only the messages are handed to the theory, which gives each mistake a readable test name;
    /// the change itself is looked up again by its message.
    /// </summary>
    public static TheoryData<string> Messages => [.. Mistakes.Keys];

    [Fact]
    public void The_shipped_content_has_no_errors() => Assert.Empty(ContentCheck.Errors(new GameContent()));

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_mistake_is_reported_with_its_file_and_entry(string message)
    {
        // The change alters the content in place, so each case builds its own.
        var content = new GameContent();
        Mistakes[message](content);

        // One mistake may break several rules, so other problems are allowed beside the expected
        // one. The key need only be the beginning of the message.
        Assert.Contains(ContentCheck.Errors(content), problem => problem.ToString().StartsWith(message));
    }

    [Fact]
    public void Missing_models_and_sounds_are_reported()
    {
        const int SaunaSound = 154;

        // Everything exists except one model and one sound slot, so the complete list must hold
        // just these two problems, items before rooms.
        var problems = ArtRules.Check(GameContent.Load(), key => key != "crop_mint", slot => slot != SaunaSound);

        Assert.Equal(
            ["items/BaseItem.json: mint: There is no model 'crop_mint'.", "catalogue/rooms.json: Sauna: It has no sound."],
            problems.Select(problem => problem.ToString()));
    }

    /// <summary>
    /// The key must exist in the content: a renamed item makes the change itself fail with a null
    /// reference before anything is checked.
    /// </summary>
    static ItemDatabaseEntry Item(GameContent content, string key) => content.Items.Find(key)!;

    static ShopRoomInfo Building(GameContent content, string tag) => content.Catalogue.GetObjectInfoWithTag(tag)!;
}
