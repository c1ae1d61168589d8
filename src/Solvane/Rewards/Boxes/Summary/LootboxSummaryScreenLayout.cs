/*
 * Builds the widget tree of the reward summary and of each slot in it. The screen is a full-size
 * press area with a title, a subtitle, two reward rows and two hidden buttons, and the rows make
 * their slots with LootboxRewardSlotLayout.Build. A slot waits in Hidden and reaches Shown through
 * Reveal or Skipped. The tags on those states are announced through
 * LootboxRewardSlotAnimBehaviour, and the screen's UI answers by starting the next slot and, after
 * the last, showing the buttons.
 */
using static Solvane.Widgets;

namespace Solvane;

[Panel(UiPanel.LootboxSummaryScreen, HidesHud = true, Background = ScreenBackgroundType.vignetteGiftbox)]
static class LootboxSummaryScreenLayout
{
    static SceneObject Build()
    {
        // Made before the tree because the layout calls below write the widgets they build into
        // its fields; Having then attaches it to the finished screen.
        var view = new LootboxSummaryScreenUI();
        var screen = Layer(
                Stack(0, 0).Fill().Clickable(out view.screenButton).Named("Screen"),
                Label(out view.rewardsTitleLoc, TextStyle.Banner with { Wrap = true })
                    .Size(1400, 150)
                    .NarrowsWithCanvas(40, 0)
                    .At(Anchor.Center, 0, 380),
                Label(out view.rewardsSubtitleLoc, TextStyle.Outlined with { Size = 42 })
                    .Size(1000, 60)
                    .NarrowsWithCanvas(40, 0)
                    .At(Anchor.Center, 0, 285),
                Column(
                        34,
                        Row(LootboxRewardSlotLayout.Gap).Listing(out view.rewardsRow0, LootboxRewardSlotLayout.Build),
                        Row(LootboxRewardSlotLayout.Gap).Listing(out view.rewardsRow1, LootboxRewardSlotLayout.Build)
                    )
                    .At(Anchor.Center, 0, -10),
                Row(
                        30,
                        Button(out view.adButton, "UNBOXING_DOUBLE", ButtonStyle.Advert).Named("Advert").Hidden(),
                        Button(out view.collectButton, "UNBOXING_COLLECT", ButtonStyle.Confirm)
                            .Width(400)
                            .Named("Collect")
                            .Hidden()
                    )
                    .At(Anchor.Center, 0, -380)
            )
            .Having(view, new LootboxSummaryScreenController());
        // The advert's own mark after its label, unless a screen's record gives another.
        view.adButton.rightIcon.Sprite = ArtLibrary.Icon("advert");
        return screen;
    }
}

/// <summary>A slot: a little wrapped gift that bursts to show the reward, with its amount under it.</summary>
static class LootboxRewardSlotLayout
{
    /// <summary>A slot's width, and the room between two in a row.</summary>
    public const float Size = 230,
        Gap = 30;

    /// <summary>How far the reward's picture stands above the card's middle, to leave the card's foot to its name.</summary>
    const float IconRise = 40;

    /// <summary>
    /// Also decides when a slot starts to answer presses: the touch targets come on at half this
    /// time, 0.175 seconds into the reveal.
    /// </summary>
    const float RevealSeconds = .35f;
    const string Hidden = "Hidden";
    const string Reveal = "Reveal";
    const string Skipped = "Skipped";
    const string Shown = "Shown";

    public static SceneObject Build()
    {
        // The animator and press handler are made ahead of the tree, since Having attaches them,
        // the switch below holds the handler and the states drive the animator. Each call makes a
        // new set for its own slot.
        var ui = new LootboxRewardSlotUI { animator = new(), pointerDownHandler = new() };
        var slot = Stack(
                Size,
                Size + 60,
                // A square card with rounded corners: its foot is as wide as its face, so the reward's name, on one
                // line or two, lies whole on the card, where the foot of a round one cut it at its edge.
                Stack(Size, Size)
                    .On(Skins.Card)
                    .Dock(Anchor.Top)
                    .With(
                        Icon(out ui.itemIcon, 140).At(Anchor.Center, 0, IconRise),
                        Icon(out ui.softCurrencyIcon, 140).At(Anchor.Center, 0, IconRise),
                        Icon(out ui.cardIcon, 160).At(Anchor.Center, 0, IconRise),
                        Icon("diamond", 140).At(Anchor.Center, 0, IconRise).As(out ui.diamondIcon),
                        Icon("experience", 140).At(Anchor.Center, 0, IconRise).As(out ui.expIcon),
                        Icon(out ui.bonusImage, 70, Glyphs.Star).At(Anchor.TopRight, -20, -20),
                        Label(out ui.caption, TextStyle.OutlinedSmall with { Wrap = true })
                            .Size(Size - 30, 80)
                            .At(Anchor.Bottom, 0, 44)
                    )
                    .As(out var face),
                Label(out ui.amountText, TextStyle.Outlined with { Size = 44 }).Size(Size, 60).Dock(Anchor.Bottom),
                Icon(ArtLibrary.Icon("gift"), 200).At(Anchor.Top, 0, -Size / 2).As(out ui.giftWrapper)
            )
            .Having(ui, ui.animator, ui.pointerDownHandler, new LootboxRewardSlotController())
            .Named("Slot");
        // Only the press handler is switched, so turning touches off leaves the slot's pictures as
        // they are.
        var touch = slot.Add(new LootboxRewardSlotRaycastSwitch { raycastTargets = [ui.pointerDownHandler] });
        var (gift, amount) = (ui.giftWrapper, ui.amountText.Owner);
        // Draws the slot at one point of its reveal, from 0 for wrapped to 1 for open. At 0.5 the
        // gift stands at 1.125 times its size; at 1 it is gone and the amount appears. The card
        // grows from nothing through Ease.OutBack, which runs a little past full size before it
        // settles.
        void Pose(float revealed)
        {
            gift.SetActive(revealed < 1);
            gift.LocalScale = new(1 + .25f * revealed);
            face.LocalScale = new(Ease.OutBack(revealed));
            amount.SetActive(revealed >= 1);
        }
        // Reveal and Skipped both carry AnimState, and each can be entered only from Hidden, so a
        // slot announces that tag once on its way to Shown. A skip during Reveal goes straight to
        // Shown for the same reason: passing through Skipped would announce it again, and the
        // screen's current slot index would move one too far.
        ui.animator.State(new(Hidden, 0, _ => Pose(0)) { Entered = touch.ToggleRaycastsOff })
            .State(
                new(Reveal, RevealSeconds, Pose)
                {
                    Tag = LootboxRewardSlotAnimBehaviour.AnimState,
                    Next = Shown,
                    Events = [(RevealSeconds / 2, touch.ToggleRaycastsOn)],
                }
            )
            .State(
                new(Skipped, 0, _ => Pose(1))
                {
                    Tag = LootboxRewardSlotAnimBehaviour.AnimState,
                    Next = Shown,
                    Entered = touch.ToggleRaycastsOn,
                }
            )
            .State(
                new(Shown, 0, _ => Pose(1))
                {
                    Tag = LootboxRewardSlotAnimBehaviour.EndState,
                    Entered = () =>
                    {
                        // Needed for a skip in the first half of Reveal, which leaves that state
                        // before its event has turned the touches on.
                        touch.ToggleRaycastsOn();
                        // Both triggers are cleared so that one set but not used during the reveal
                        // cannot act later, should the slot return to Hidden.
                        ui.animator.ResetTrigger(LootboxRewardSlotUI.SKIP_ANIMATION_REWARD_TRIGGER);
                        ui.animator.ResetTrigger(LootboxRewardSlotUI.SHOW_REWARD_TRIGGER);
                    },
                }
            )
            .OnTrigger(LootboxRewardSlotUI.SHOW_REWARD_TRIGGER, Reveal, from: Hidden)
            .OnTrigger(LootboxRewardSlotUI.SKIP_ANIMATION_REWARD_TRIGGER, Skipped, from: Hidden)
            .OnTrigger(LootboxRewardSlotUI.SKIP_ANIMATION_REWARD_TRIGGER, Shown, from: Reveal);
        // The announcements do not say which slot they come from, so listeners can only count
        // them. Watch an animator once: a second subscription would count each of its states
        // twice.
        LootboxRewardSlotAnimBehaviour.Watch(ui.animator);
        return slot;
    }
}
