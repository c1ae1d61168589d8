/*
 * Tests that text and number keys turn into item references and back, and that the ids of chosen
 * items keep their meaning.
 */
namespace Solvane.Tests;

public class ItemRefTests
{
    /// <summary>
    /// The type may be given by name or number, so 1 reads as HairItem. A wrong closing bracket and
    /// text after the id are tolerated, but an unknown type, an id out of range or a missing id
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData("HairItem(3)", "HairItem(3)")]
    [InlineData("1(0)", "HairItem(0)")]
    [InlineData("HairItem(3]", "HairItem(3)")]
    [InlineData("HairItem(3)(4)", "HairItem(3)")]
    [InlineData("HairItem(99)", null)]
    [InlineData("HairItem(-1)", null)]
    [InlineData("FakeItem(0)", null)]
    [InlineData("HairItem", null)]
    [InlineData("", null)]
    public void Parsing_accepts_only_items_that_exist(string text, string? expected) =>
        Assert.Equal(expected, ItemRef.Parse(text)?.ToString());

    [Fact]
    public void The_inventory_key_holds_type_and_id()
    {
        // The literal number pins the key's layout, and FromKey must undo it exactly.
        Assert.Equal(1507, SpecialItemsIndexes.Axe.Ref().GetHashCode());
        Assert.Equal(SpecialItemsIndexes.Axe.Ref(), ItemRef.FromKey(1507));
    }

    /// <summary>
    /// Renumbering one of these items would make an old reference point to another item.
    /// </summary>
    [Theory]
    [InlineData("BaseItem(1)", "aloe_vera")]
    [InlineData("BaseItem(10)", "horsetail")]
    [InlineData("HairItem(1)", "horsetail_shampoo")]
    [InlineData("OilItem(0)", "sunflower_oil")]
    [InlineData("PlantItem(0)", "mineral_clay")]
    [InlineData("PlantItem(5)", "sea_salt")]
    [InlineData("PlantItem(6)", "sapling")]
    [InlineData("SpecialItem(9)", "hoe")]
    public void Ids_that_saves_and_code_rely_on_stay_put(string reference, string key) =>
        Assert.Equal(key, ResourcesHolder.val.GetItemInfos(ItemRef.Get(reference)).Key);
}
