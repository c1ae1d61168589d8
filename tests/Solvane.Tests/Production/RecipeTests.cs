/*
 * Checks the game's item data rather than a method: for every product of the listed types it looks
 * up the maker, then compares the levels at which maker, product and ingredients become available.
 */
namespace Solvane.Tests;

public class RecipeTests : PlayerFixture
{
    static readonly ItemType[] Made =
    [
        ItemType.HairItem,
        ItemType.HerbItem,
        ItemType.RooibosItem,
        ItemType.NailItem,
        ItemType.FootItem,
        ItemType.MakeupItem,
        ItemType.WaxingItem,
        ItemType.HotTubItem,
        ItemType.FacialItem,
        ItemType.BodyWrapsItem,
        ItemType.SaunaItem,
        ItemType.ScrubItem,
        ItemType.OilItem,
        ItemType.CandleItem,
    ];

    [Fact]
    public void Every_product_is_made_by_a_maker_of_its_type_that_is_built_no_later_than_it_is_asked_for()
    {
        var makers = ResourcesHolder.val.drawerDatabase.All.OfType<ItemProductionMachineInfo>().ToList();
        foreach (var type in Made)
        foreach (var entry in ResourcesHolder.val.GetAllItemsOfType(type))
        {
            // SingleOrDefault throws if two makers share a type and gives null if there is none,
            // which the next assertion reports with the item's key.
            var maker = makers.SingleOrDefault(info => info.productedItem == type);
            Assert.True(
                maker != null && maker.roomController == nameof(ItemProductionMachine),
                $"{entry.Key} has no maker"
            );
            Assert.True(maker!.unlockLVL <= entry.minimumLevel, $"{entry.Key} comes before {maker.Tag}");
            // An ingredient may not come later than its product: one from level 9 in a product of
            // level 8 would fail.
            Assert.All(entry.Prerequisities, need =>
                Assert.True(need.item.minimumLevel <= entry.minimumLevel, $"{need.item.Key} of {entry.Key}")
            );
        }
    }
}
