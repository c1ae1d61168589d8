/*
 * Builds the node trees of the plant-field hover and of one element in its row, and hands the
 * parts back by writing them into fields of the view or element. Build makes the whole hover once
 * for a given PlantFieldHover: title, scrolling seed row, growth panel and frame for the sickle,
 * with an arrow and badge at each end of the row. Element makes a single well, which stays without
 * content until PlantFieldHoverElement.Initialize gives it a seed or the sickle. No state is kept
 * here.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The plant-field hover: a row of seeds, the growth of a crop with its speed-ups, or the sickle.</summary>
static class PlantFieldHoverLayout
{
    /// <summary>
    /// The wells, the height of the scrolling row (150 + 8 = 158), the collecting frame and the
    /// view's own elementWidth follow this number, so a change moves them together.
    /// </summary>
    const float ElementSize = 150;

    /// <summary>Wide enough that a row of more than four seeds always needs its scrolling.</summary>
    const float Spacing = 18;
    const float RoomForShadows = 18;
    const float ArrowSize = 44;
    const float ArrowInset = 20;
    const float CollectFrameWidth = 460;

    public static SceneObject Build(PlantFieldHover view)
    {
        // Made before the tree, because the growth panel takes it as an argument and the root
        // carries it as a component.
        var progress = view.progressPanelHover = new();
        (view.elementWidth, view.spacing) = (ElementSize, Spacing);
        var root = HoverLayouts
            .Pointing(
                Label(out view.hoverName, TextStyle.Heading)
                    .MaxWidth(PlantFieldHover.maxHoverWidth)
                    .As(out view.hoverNameBg),
                ScrollRow(
                        out view.scrollRect,
                        PlantFieldHover.minHoverWidth,
                        ElementSize + 8,
                        Row(Spacing).Pad(Spacing / 2, RoomForShadows).As(out view.spotArea)
                    )
                    .As(out view.areaToScale)
                    .As(out view.ItemHover)
                    .Named("Seeds"),
                GrowthHoverLayout
                    .Waiting(
                        out view.ItemNameText,
                        TextStyle.Heading,
                        progress,
                        out view.adSpeedupButton,
                        out view.speedupButton,
                        Button(out view.freeSpeedupButton, "FREE", ButtonStyle.Confirm.Small).Named("SpeedUpFree")
                    )
                    .As(out view.waitingMenu),
                Stack(
                        CollectFrameWidth,
                        ElementSize + 8,
                        Stack(ElementSize, ElementSize).As(out view.collectingToolPosition)
                    )
                    .As(out view.ItemMenuFrame)
            )
            .Having(progress);
        // The arrows are added in a second step because ItemHover is assigned only while the tree
        // above is being built.
        view.ItemHover.With(
            Side(Anchor.Left, Glyphs.Left, out view.leftArrow, out view.leftBadge),
            Side(Anchor.Right, Glyphs.Right, out view.rightArrow, out view.rightBadge)
        );
        return root;
    }

    /// <summary>An arrow at one end of the seed row that tells of more seeds that way, with a badge when one of them is wanted.</summary>
    static SceneObject Side(Vector2 end, Sprite arrow, out SceneObject? arrowNode, out SceneObject? badgeNode)
    {
        // The inset points towards the middle of the row: 20 from the left end, -20 from the right
        // end.
        float inward = end == Anchor.Left ? ArrowInset : -ArrowInset;
        // Sits at the same inset as its arrow but 22 off it, half the arrow's size, and starts
        // hidden as the arrow does.
        badgeNode = Stack(26, 26).On(Skins.RoundRed).At(end, inward, ArrowSize / 2).Hidden();
        arrowNode = Icon(arrow, ArrowSize).At(end, inward, 0).Hidden();
        return Layer(arrowNode, badgeNode).Fill();
    }

    public static PlantFieldHoverElement Element()
    {
        var element = new PlantFieldHoverElement();
        Stack(
                ElementSize,
                ElementSize,
                Icon(out element.itemImage, ElementSize - 22),
                Row(2, Label(out element.priceText, TextStyle.Outlined with { Size = 30 }), Icon("coin", 34))
                    .At(Anchor.TopLeft, 24, -10)
                    .Hidden()
                    .As(out element.priceTag)
                    .Named("Price"),
                Badge(out var needed, out element.needAmountText)
            )
            .On(Skins.Well)
            .Having(element)
            .Named("FieldTool");
        // UpdateBadgeVisibility switches this node on and off, so without the assignment the count
        // of needed items would never appear.
        element.neededIndicator = needed;
        return element;
    }
}
