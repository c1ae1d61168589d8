/*
 * Builds the chest panel and the clips its animator plays. Build lays out the screen and fills the
 * fields of one TreasureChestOpeningScreenUI through out parameters, while Chest makes the chest's
 * layered pictures, sets view.treasure and defines the states. Appearing runs into Waiting, which
 * loops until TreasureChestController.Open plays the open state. The end of that state calls
 * AnimFinished, which hands control back to the screen.
 */
using static Solvane.Widgets;

namespace Solvane;

/// <summary>The treasure chest, large on a darkened island, under its name in capitals.</summary>
[Panel(UiPanel.TreasureChestPopUp, HidesHud = true, Background = ScreenBackgroundType.vignetteGiftbox)]
static class TreasureChestLayout
{
    /// <summary>
    /// Public because TreasureChestController starts the clip by this name.
    /// </summary>
    public const string Appearing = "Appearing";
    const string Waiting = "Waiting";
    const float ChestSize = 460;
    const float AppearSeconds = .6f;
    const float WaitSeconds = 1.4f;
    const float OpenSeconds = 1.1f;

    static SceneObject Build()
    {
        var view = new TreasureChestOpeningScreenUI();
        var screen = Layer(
                Stack(0, 0).Fill().Clickable(out view.screenButton).Named("Screen"),
                // A tap anywhere opens the chest.
                Stack(0, 0).Fill().Clickable(out ButtonUI opener).Named("Chest"),
                Sunburst(1000).At(Anchor.Center, 0, -20).As(out view.glowObject),
                Label(out view.boxName, TextStyle.Banner with { Wrap = true })
                    .Size(1400, 170)
                    .At(Anchor.Center, 0, 360),
                Chest(view).At(Anchor.Center, 0, -20),
                Label(out view.openingInfoText, TextStyle.Outlined with { Size = 44 }, BaseBoxModel.TapToOpenTerm)
                    .Size(1200, 70)
                    .At(Anchor.Center, 0, -380),
                Row(
                        12,
                        Icon(out view.giftIcon, 160),
                        Label(out view.giftName, TextStyle.Outlined),
                        Label(out view.amountText, TextStyle.Outlined),
                        Icon(out view.giftSmallIcon, 60)
                    )
                    .As(out view.amountWrapper)
                    .At(Anchor.Center, 0, -260)
                    .Hidden()
            )
            .Having(view, new TreasureChestScreenController(), new TreasureChestScreenInitializer());
        // Chest sets view.treasure while the tree above is built, so this line must stay below it.
        opener.SetOnClickAction(view.treasure.Open);
        return screen;
    }

    /// <summary>The chest grows in, rocks and hops while it waits for a tap, then bursts open; the clip's end is the hand-over.</summary>
    static SceneObject Chest(TreasureChestOpeningScreenUI view)
    {
        var root = Stack(
                ChestSize,
                ChestSize,
                Icon(Glyphs.Glow, ChestSize * 1.5f).At(Anchor.Center).As(out var glow).Hidden(),
                Icon(out var open, ChestSize, ArtLibrary.Icon("box_TreasureChest", "open")).At(Anchor.Center).Hidden(),
                Icon(out var body, ChestSize, ArtLibrary.Icon("box_TreasureChest")).At(Anchor.Center),
                Icon(out var lid, ChestSize * .8f, ArtLibrary.Icon("box_TreasureChest", "cap"))
                    .At(Anchor.Center, 0, ChestSize * .18f)
                    .Hidden()
            )
            .Named("Treasure chest");
        var animation = root.Add<BoxOpeningAnimation>();
        var animator = animation.animator = root.Add<Animator>();
        // Puts the closed chest's pieces in place and poses it for a wobble from 0 to 1. In the
        // first half it swells by up to 3 percent and settles back; the tilt and the hop belong to
        // the second half.
        void Closed(float wobble)
        {
            body.SetActive(true);
            open.SetActive(false);
            lid.SetActive(false);
            glow.SetActive(false);
            // Two sine waves fit into the loop, and cutting off the first half and the negative
            // parts leaves one hop between .5 and .75. At .6 the hop is sin(1.2 turns) = .95,
            // which adds almost 5 percent to the scale; at .8 it is 0.
            var hop = MathF.Max(0, MathF.Sin(wobble * MathF.Tau * 2)) * (wobble > .5f ? 1 : 0);
            root.LocalEuler = new(0, 0, wobble > .5f ? 5 * MathF.Sin(wobble * 40) : 0);
            root.LocalScale = new(1 + .03f * MathF.Sin(wobble * MathF.Tau) + .05f * hop);
        }
        animator
            .State(
                Appearing,
                AppearSeconds,
                t =>
                {
                    // Closed also sets the scale to 1, so the growing scale has to be written
                    // after it.
                    Closed(0);
                    root.LocalScale = new(Ease.OutBack(t));
                },
                next: Waiting
            )
            .State(new(Waiting, WaitSeconds, Closed) { Loops = true })
            .State(
                new(BoxController.OpenState, OpenSeconds, t =>
                    BoxOpeningScreenLayout.Opening(root, body, lid, open, glow, t)
                )
                {
                    Events = [(OpenSeconds, animation.AnimFinished)],
                }
            );
        view.treasure = root.Add(new TreasureChestController { boxOpeningAnimations = animation });
        return root;
    }
}
