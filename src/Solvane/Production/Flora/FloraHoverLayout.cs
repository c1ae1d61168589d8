/*
 * Builds the nodes of the flora hover and of a single tool in it, writing the parts into fields of
 * the view or element. Build leaves the tool row empty; FloraProductionHoverNew fills it with
 * results of Element, according to the state of the plant.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The flora hover: its title, the growth with the speed-ups, and the row of tools.</summary>
static class FloraHoverLayout
{
    /// <summary>
    /// Shared by FloraHoverElement, which gives the name, and FloraProductionHoverNew, which
    /// searches for it.
    /// </summary>
    public const string DraggedToolName = "elidrag";
    const float ToolSize = 150;

    public static SceneObject Build(FloraProductionHoverNew view)
    {
        // One and the same object goes into the growth panel and onto the root, so the view's
        // progress calls reach the bar on screen.
        var progress = view.progressPanelHover = new();
        return HoverLayouts
            .Pointing(
                Label(out view.hoverName, TextStyle.Heading).MaxWidth(600),
                GrowthHoverLayout
                    .Waiting(
                        out view.ItemNameText,
                        TextStyle.Body,
                        progress,
                        out view.adSpeedupButton,
                        out view.speedupButton
                    )
                    .As(out view.waitingMenu),
                Row(16).As(out view.spotArea).As(out view.ItemHover)
            )
            .Having(progress);
    }

    public static FloraHoverElement Element()
    {
        var element = HoverLayouts.Tool<FloraHoverElement>("FloraTool");
        var root = element.Owner;
        // The price and the advertisement badge are added to a finished tool; FloraHoverElement
        // decides which of them is seen.
        Row(8, Icon("coin", 34), Label(out element.costText, TextStyle.OutlinedSmall))
            .Pad(14, 2)
            .MinSize(48)
            .On(Skins.Pill)
            .At(Anchor.Bottom, 0, 16)
            .As(out element.costIndicator)
            .SetParent(root);
        Icon(WorldSigns.Video, 44).At(Anchor.TopRight, -12, -12).As(out element.adBadge).SetParent(root);
        return element;
    }
}
