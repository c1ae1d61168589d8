/*
 * Builds two pieces of placement UI in code: the bar docked at the bottom of the screen, driven by
 * a RotatePopup, and the arrow that an UnanchorArrow fills. Both methods create the component
 * first, let the widget calls store the created parts in its fields, and then attach it with
 * Having. Behaviour stays in those components; only structure, sizes and styles are set here.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(
    UiPanel.RotateUI,
    Background = ScreenBackgroundType.none,
    HidesHud = true,
    FadesOnly = true,
    VisibleHudButtons = [HUDPanelButtons.LevelButton, HUDPanelButtons.SoftCurrency, HUDPanelButtons.HardCurrency]
)]
static class RotateBarLayout
{
    const float ButtonSize = 112;

    static SceneObject Build()
    {
        // The view has to exist before the tree, because the out arguments and As calls below
        // write into its fields. RotatePopup declares them as null!, so a widget dropped here
        // leaves a null that SetLayout or OnCreated would hit.
        var view = new RotatePopup();
        return Layer(
                Row(
                        22,
                        Column(
                                0,
                                Label(out view.titleText, TextStyle.Note with { Wrap = false }),
                                Label(out view.rotatableName, TextStyle.Heading).MaxWidth(440)
                            )
                            .MinSize(300),
                        Row(8, Icon(out view.currencyIcon, 58), Label(out view.costText, TextStyle.Amount))
                            .Pad(22, 12)
                            .On(Skins.Well)
                            .As(out view.currencyObject),
                        Label(out view.amountCounter, TextStyle.Amount),
                        Icon(WorldSigns.Infinity, 64).As(out view.infinityIcon),
                        Space(6),
                        RoundButton(out view.storeButton, Glyphs.Box, ButtonStyle.Decline, ButtonSize).Named("Store"),
                        RoundButton(out view.rotateButton, Glyphs.Rotate, ButtonStyle.Neutral, ButtonSize)
                            .Named("Rotate"),
                        RoundButton(out view.rejectButton, Glyphs.Cross, ButtonStyle.Danger, ButtonSize)
                            .Named("Cancel"),
                        RoundButton(out view.acceptButton, Glyphs.Tick, ButtonStyle.Confirm, ButtonSize).Named("Accept")
                    )
                    .Pad(new Padding(40, 22, 32, 32))
                    .On(Skins.Bubble)
                    .Blocking()
                    .Dock(Anchor.Bottom, 0, 22)
            )
            .Having(view);
    }

    public static UnanchorArrow Arrow()
    {
        var arrow = new UnanchorArrow();
        Stack(120, 120, Icon(Glyphs.Up, 120), Icon(out arrow.fill, 120, Glyphs.Up).Tinted(Theme.Gold))
            .Having(arrow)
            .Named(nameof(UnanchorArrow));
        // Set once the Stack call has assigned fill. With vertical filling, a FillAmount of 0.5
        // from UpdateArrow shows half of the gold icon over the plain one.
        arrow.fill.FillMethod = FillMethod.Vertical;
        return arrow;
    }
}
