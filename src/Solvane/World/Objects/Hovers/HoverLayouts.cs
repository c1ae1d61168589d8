/*
 * Builds the scene objects of hovers and of dragged tools. Each builder fills the fields of the
 * view it is given, or of the element it creates, through out parameters, so the behaviour classes
 * find their labels and buttons ready.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The layouts that hovers share. A hover's root is the point that its bubble's tail touches.</summary>
public static class HoverLayouts
{
    const float ToolSize = 150;

    public static SceneObject SpeedUp(SpeedUpHover view)
    {
        // Created first because the bar below is written into it; the same object is then attached
        // to the bubble as a component.
        var progress = view.progressPanelHover = new();
        return Pointing(
                Label(out view.buildingName, TextStyle.Heading).MaxWidth(440),
                ProgressBar(out progress.progressbar, 420),
                Row(
                    14,
                    Button(out view.buyWithAdButton, null, ButtonStyle.Advert.Small, WorldSigns.Video).Named("WatchAd"),
                    PriceButton(out view.buyWithDiamondsButton, "FINISH_NOW", ButtonStyle.Premium.Small)
                        .Named("SpeedUp"),
                    Button(out view.buyFreeButton, "FREE", ButtonStyle.Confirm.Small).Named("SpeedUpFree")
                )
            )
            .Having(progress);
    }

    public static SceneObject Tools(ProductionHover view) => Pointing(Row(16).As(out view.spotArea));

    /// <summary>A bubble that the camera keeps on screen.</summary>
    public static SceneObject Pointing(params ReadOnlySpan<SceneObject> children) =>
        Stack(1, 1, PointingBubble(children).Having(new UIFitCameraToHoverElement()));

    /// <summary>
    /// Returns the component rather than its scene object; ProductionHover.AddElement reaches the
    /// object through Owner and puts it in the row.
    /// </summary>
    public static T Tool<T>(string name)
        where T : ToolHoverElement, new()
    {
        // One instance receives the icon, text and pill, and is then attached, so ShowImage and
        // PickUp work on exactly these parts.
        var element = new T();
        Stack(
                ToolSize,
                ToolSize,
                Icon(out element.toolImage, ToolSize - 22),
                Row(0, Label(out element.amountText, TextStyle.OutlinedSmall))
                    .Pad(14, 2)
                    .MinSize(48)
                    .On(Skins.Pill)
                    .At(Anchor.BottomRight, -16, 16)
                    .As(out element.amountIndicator)
            )
            .On(Skins.Well)
            .Having(element)
            .Named(name);
        return element;
    }

    public static SceneObject Miniature(Sprite? picture) => Icon(picture, ToolSize).Turned(-12);
}
