/*
 * Builds the showcase page as a popup with two columns: the embedded square with its "nothing"
 * notice, and two wells of icons, one for icons shown together and one for icons shown singly. The
 * controls that HouseAdShowcase works with are written into its fields while the tree is being
 * built, so the page is created first and attached to the popup last. On a tall window the columns
 * stand one above the other.
 */
using Kestrum.CrossPromo.InteractiveIconsUI;
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.HouseAdShowcase, Background = ScreenBackgroundType.plainDark)]
static class HouseAdShowcaseLayout
{
    /// <summary>
    /// The wells are sized from this. Three icons need 3 * 150 plus two gaps of 24, which is 498,
    /// and their well is 3 * 174 + 32 = 554 wide, leaving 28 at each side.
    /// </summary>
    const float IconSide = 150;

    static SceneObject Build()
    {
        var page = new HouseAdShowcase();
        var slots = new SceneObject[HouseAdShowcase.IconCount];
        for (var index = 0; index < slots.Length; index++)
        {
            slots[index] = Icon(out Image _, 0).Size(IconSide, IconSide).Named($"Icon{index + 1}");
            // The overlay is created below without a reference to these slots, so this tag is what
            // marks them as places for its icons. A slot added without it would carry only its
            // name.
            slots[index].Tag = InteractiveIconsUiOverlay.IconClassname;
        }
        return Popup(
                "HOUSE_AD/SHOWCASE",
                1160,
                out page.closeButton,
                Row(
                        48,
                        Column(
                            16,
                            Stack(
                                    380,
                                    380,
                                    Icon(out page.square, 0)
                                        .Size(360, 360)
                                        .Clickable(out page.squareButton)
                                        .Named("Square"),
                                    Label("HOUSE_AD/NOTHING", TextStyle.Note).As(out page.nothing)
                                )
                                .On(Skins.Well),
                            Label("HOUSE_AD/SQUARE", TextStyle.Body)
                        ),
                        Column(
                            24,
                            Stack(HouseAdShowcase.IconCount * (IconSide + 24) + 32, IconSide + 40, Row(24, slots))
                                .On(Skins.Well)
                                .Having(page.overlay = new InteractiveIconsUiOverlay())
                                .Named("IconsTogether"),
                            Label("HOUSE_AD/ICONS", TextStyle.Body),
                            Stack(IconSide + 56, IconSide + 40, Single(1))
                                .On(Skins.Well)
                                .Having(new IconContainer())
                                .Named("IconsOneByOne"),
                            Label("HOUSE_AD/SINGLE", TextStyle.Body)
                        )
                    )
                    .ColumnWhenTall()
            )
            .Having(page);
    }

    /// <summary>
    /// Makes one icon place for the one-by-one well, with its own display component on the node.
    /// The priority goes to the display and also into the node's name, so 1 gives "Single1".
    /// </summary>
    static SceneObject Single(int priority)
    {
        // Created before the icon, because the icon's image is written straight into it.
        var display = new InteractiveIconsUiSingleDisplay { priority = priority };
        var node = Icon(out display.image, IconSide).Named($"Single{priority}");
        display.canvasGroup = node.Add(new CanvasGroup());
        return node.Having(display);
    }
}
