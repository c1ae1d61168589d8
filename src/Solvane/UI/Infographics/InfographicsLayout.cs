/*
 * Builds the popup for the infographics: nine pages of three pictures each, of which
 * InfographicsUI.SetScreen later shows one. Build picks sample pictures from the item data and the
 * art library, lays them out with Page, and joins the finished tree with its view, controller and
 * initializer. The order of the pages is a contract with InfographicType, whose values serve as
 * indexes into them.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.InfoGraphics, HidesHud = true, Background = ScreenBackgroundType.plainDark)]
static class InfographicsLayout
{
    /// <summary>
    /// The data must hold a machine-made item with exactly one treat room and a level above zero,
    /// for the recipe of the lowest such item is read straight away to find the crop for the
    /// production page.
    /// </summary>
    static SceneObject Build()
    {
        var view = new InfographicsUI();
        var resources = ResourcesHolder.val;
        var crop = resources.items.Find("aloe_vera")!;
        var cosmetic = resources
            .GetItems()
            .Where(item => item is { treatRooms.Length: 1, producedIn: ItemProductionMachineInfo, minimumLevel: > 0 })
            .MinBy(item => item.minimumLevel)!;
        // The page shows a maker turning a crop into a cosmetic: the crop that cosmetic is made from.
        var cosmeticCrop = cosmetic
            .Prerequisities.Select(need => need.item)
            .FirstOrDefault(item => item.isPlantStorageItem)
            ?? crop;
        // The page shows a maker's product going into another maker's recipe: the first such product to be made, and
        // the first maker whose recipe takes it.
        var made = resources
            .GetItems()
            .Where(item => item is { producedIn: ItemProductionMachineInfo, minimumLevel: > 0 })
            .ToList();
        // Pairs each made item with those ingredients that come from another maker, then takes the
        // lowest ingredient level and, among equals, the lowest user level: of (5, 9), (5, 7) and
        // (8, 8) it is (5, 7). With no pair at all the cosmetic stands on both sides.
        var (ingredient, user) = made.SelectMany(item =>
                item.Prerequisities.Select(need => need.item)
                    .Where(need =>
                        need is { producedIn: ItemProductionMachineInfo, minimumLevel: > 0 }
                        && need.producedIn != item.producedIn
                    )
                    .Select(need => (Ingredient: need, User: item))
            )
            .OrderBy(pair => pair.Ingredient.minimumLevel)
            .ThenBy(pair => pair.User.minimumLevel)
            .FirstOrDefault((cosmetic, cosmetic));
        var guest = People.Portrait(new FigureLook { Hair = 2, Top = 1 });
        var room = ArtLibrary.Picture("Massage");
        var hut = resources.drawerDatabase.All.OfType<RelaxRoomInfo>().First();
        view.pages =
        [
            Page("HARVEST", crop.image, resources.PlantFieldToolSprite, resources.plantStorageIcon),
            Page("PRODUCTION", cosmeticCrop.image, cosmetic.producedIn!.ShopImage, cosmetic.image),
            Page("UNIVERSAL", ingredient.producedIn!.ShopImage, ingredient.image, user.producedIn!.ShopImage),
            Page("TREATING", guest, room, resources.coinsPileSprite),
            Page("RELAX_HUT", hut.ShopImage, room, hut.relaxPremiumSuitePresent),
            Page("VOUCHER", guest, resources.voucherSprite, resources.specialGift),
            Page("GLOBAL_EVENT", resources.uiversalTaskIcon, resources.TokenSprite, resources.finestGift),
            Page("WHEEL", resources.ticketSprite, ArtLibrary.Picture("wheel"), resources.diamondsPileSprite),
            Page(
                "UNIVERSITY",
                resources.randomServiceCardIcon,
                ArtLibrary.Picture("university"),
                resources.moreCoinsForService
            ),
        ];
        // Found by sprite name while the page still shows the hut's own present; the reference is
        // kept because SetRelaxHutPremiumClientGiftImage swaps the sprite later. Without that
        // present on the page the field would be null.
        view.relaxHutGiftImage = view.pages[(int)InfographicType.RelaxHut]
            .GetAllInChildren<Image>()
            .Find(image => image.Sprite?.Name == hut.relaxPremiumSuitePresent.Name)!;
        // The calls fill the view's fields as the tree is built; Column needs view.pages filled by
        // then.
        return Popup(
                out view.titleText,
                width: 1480,
                Label("INFOGRAPHIC/VOUCHER_SUBTITLE", TextStyle.Heading).As(out view.subtitle),
                Column(0, view.pages),
                Label(out view.descriptionText, TextStyle.Body),
                Button(out view.confirmButton, "INFOGRAPHIC/GOT_IT", ButtonStyle.Confirm)
            )
            .Having(view, new InfographicsController(), new InfographicsScreenInitializer());
    }

    /// <summary>Three pictured steps, whose captions are the terms of the page's name with 1, 2 and 3.</summary>
    static SceneObject Page(string name, Sprite first, Sprite second, Sprite third)
    {
        return Row(10, Step(1, first), Icon(Glyphs.Arrow, 96), Step(2, second), Icon(Glyphs.Arrow, 96), Step(3, third))
            .Named(name);

        // The page's name makes the caption's term, so the page WHEEL asks for INFOGRAPHIC/WHEEL_1
        // to INFOGRAPHIC/WHEEL_3.
        SceneObject Step(int number, Sprite picture) =>
            Stage(
                    Icon(picture, 240),
                    Label($"INFOGRAPHIC/{name}_{number}", TextStyle.Small with { Size = 30 }).Wide().Tall()
                )
                .Size(370, 410);
    }
}
