/*
 * Checks that the production infographic draws its pictures from the real item data, with the crop
 * first, its maker among them and the cosmetic last.
 */
namespace Solvane.Tests;

public sealed class InfographicPageTests : PlayerFixture
{
    /// <summary>
    /// The page is fetched through the UI manager, so the canvas with its panels must be spawned
    /// first.
    /// </summary>
    public InfographicPageTests()
    {
        Host.Window = new NoWindow();
        MainCanvasLayout.BuildWithHud().Spawn();
    }

    public override void Dispose()
    {
        Host.Window = new NoWindow();
        base.Dispose();
    }

    [Fact]
    public void The_cosmetics_page_shows_the_crop_its_cosmetic_is_made_from_going_into_its_maker()
    {
        var page = UIManager.Get<InfographicsUI>(UiPanel.InfoGraphics).pages[(int)InfographicType.Production];
        // Images without a sprite are dropped, so the first and last names belong to real
        // pictures. The last is used to look up the cosmetic.
        var pictures = page.GetAllInChildren<Image>().Select(image => image.Sprite?.Name).OfType<string>().ToList();
        var cosmetic = ResourcesHolder.val.items.Find(pictures[^1])!;

        var crop = Assert.Single(cosmetic.Prerequisities).item;
        Assert.True(crop.isPlantStorageItem);
        Assert.Equal(crop.image.Name, pictures[0]);
        Assert.Contains(cosmetic.producedIn!.ShopImage.Name, pictures);
    }
}
