using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's concierge orders, played with the mouse: the first under vignettes, the second under the hand.</summary>
public class ConciergeStepJourneys
{
    static Concierge Desk => Scenes.Find<Concierge>()!;

    static SolvaneTutorialStep Step(StepTag tag, string controller, string machine = "", string camera = "") =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            TargetMachineTag = machine,
            CameraTargetRotatableObjectTag = camera,
            staticRoom = StaticRoom.ConciergeHouse,
        };

    static bool Vignetted => UIManager.IsOnStack(UiPanel.TutorialFocusVignette);

    /// <summary>The slot, counted from 1, in which the concierge shows an enhancement of its tier.</summary>
    static int SlotOf(ItemRef item, int tier) =>
        1
        + ResourcesHolder
            .val.GetAllItemsOfType(ItemType.EnhancedItem)
            .OfType<EnhancedResourceInfo>()
            .Where(entry => entry.tier == tier)
            .ToList()
            .FindIndex(entry => entry.reference == item);

    static void Order(int tier, ItemRef item, string first, string second, string order, string collect, bool vignettes)
    {
        var slot = SlotOf(item, tier);
        Run(
            Step(Enum.Parse<StepTag>(first), nameof(ConciergeSelectTierStep), $"{tier}"),
            Step(Enum.Parse<StepTag>(second), nameof(ConciergeSelectEnhancementStep), $"{slot}", $"{item}"),
            Step(Enum.Parse<StepTag>(order), nameof(ConciergeOrderStep)),
            Step(Enum.Parse<StepTag>(collect), nameof(ConciergeOrderCollectStep)),
            Step(tut_end_1, nameof(NoLogicStep))
        );

        // The hand waits on the desk until the player opens it.
        Player.Until(() => Overlay.Indicator is { } hand && hand.Parent == Desk.Owner, "the hand on the desk", 5);
        Player.Look(Desk.Owner.Position);
        Player.ClickOn(Desk.Owner);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup), "the concierge");
        Player.Wait(1);
        var card = Assert.Single(Scenes.FindAll<EnhancedConciergeBaseOfferUI>(), found => (int)found.tierType == tier);
        // The words say to tap the tier: the hand is on it, under the vignette of the first order too.
        if (vignettes)
            Assert.True(Vignetted);
        Assert.Equal(card.Owner, Pointed);

        // Under the vignette only the lit tier can be pressed; under the hand another tier leads nowhere.
        var other = tier == 1 ? 2 : 1;
        if (vignettes)
            Assert.Throws<DriveException>(() => Player.Click($"Tier {other}"));
        else
        {
            Player.Click($"Tier {other}");
            Assert.Equal(Enum.Parse<StepTag>(first), Current());
            if (Targets.IsOnScreen("Back"))
                Player.Click("Back");
        }
        Player.Click($"Tier {tier}");
        Assert.Equal(Enum.Parse<StepTag>(second), Current());
        Player.Wait(1);
        Assert.Equal(ConciergeLookup.Slot(slot), Pointed);

        Player.Click($"Slot {slot}");
        Assert.Equal(Enum.Parse<StepTag>(order), Current());
        Player.Wait(1);
        if (!vignettes)
            Assert.Equal(ConciergeLookup.OrderButton, Pointed);
        Player.Click("Order");
        Player.Until(() => Current() == Enum.Parse<StepTag>(collect), "the delivery", 5);
        Assert.False(Vignetted);

        Player.Click("Finish");
        Player.Until(Game.Text("Open"));
        Assert.Equal(ConciergeLookup.CollectButton, Pointed);
        Player.Click("Open");
        Player.Until(() => Current() == tut_end_1, "the order collected", 10);
        Player.Until(() => UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the delivery's rewards", 10);
        Player.Click("Collect");
        Player.Until(() => !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen), "the rewards to fly", 10);
    }

    [Fact]
    public void The_first_order_is_lit_by_vignettes_and_pointed_at_the_second_pointed_at_and_each_waits_for_its_own_tier()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(6);
            GameState.Instance.VoucherAmount = 150;
            Staging.SetMoney(GameState.Instance.coinAmount, 100);
            // The orders the tutorial's concierge accepts: a basic enhancement, then a special one.
            Order(
                1,
                new(ItemType.EnhancedItem, 2),
                "first_order_select_tier",
                "first_order_select_enhancement",
                "first_order_order",
                "first_order_collect",
                vignettes: true
            );
            Order(
                2,
                new(ItemType.EnhancedItem, 4),
                "second_order_select_tier",
                "second_order_select_enhancement",
                "second_order_order",
                "second_order_collect",
                vignettes: false
            );
        });
    }

    [Fact]
    public void The_tutorials_vouchers_are_collected_in_the_concierge_and_the_hand_waits_on_the_desk_while_it_is_shut()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(6);
            var vouchers = GameState.Instance.VoucherAmount;
            var towel = new ItemRef(ItemType.EnhancedItem, 2);
            Run(
                Step(collect_order_vouchers, nameof(CollectVouchersStep)),
                Step(first_order_select_tier, nameof(ConciergeSelectTierStep), "1"),
                Step(
                    first_order_select_enhancement,
                    nameof(ConciergeSelectEnhancementStep),
                    $"{SlotOf(towel, 1)}",
                    $"{towel}"
                ),
                Step(first_order_order, nameof(ConciergeOrderStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );

            // A panel that closes on an empty screen brings the hand to the desk; opened, the desk loses it.
            UIManager.Show(UiPanel.SettingsScreen);
            Player.Wait(0.5);
            UIManager.Close(UiPanel.SettingsScreen);
            Player.Until(() => HandOn(Desk.Owner), "the hand on the desk", 5);
            Player.Look(Desk.Owner.Position);
            Player.ClickOn(Desk.Owner);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.EnhancedConciergePopup), "the concierge", 5);
            Assert.False(HandOn(Desk.Owner));
            Player.Wait(1);
            // The hand points at the collect button from beside it, so that its word stays readable.
            var collect = Scenes.Find<EnhancedConciergeUI>()!.collectVoucherButton.Owner;
            Assert.Equal(collect, Pointed);
            var (button, hand) = (collect.Rect.ScreenRect, HandMiddle());
            Assert.True(
                hand is { } middle && middle.X > button.XMax - 10,
                $"The hand at {hand} lies over the button {button}."
            );
            var counter = Scenes.Find<EnhancedConciergeUI>()!.vouchersLabel;
            Assert.Equal(Localization.Number(vouchers), counter.Text);
            Player.ClickOn(collect);
            Player.Until(() => Current() == first_order_select_tier, "the vouchers collected", 5);
            Player.Until(() => GameState.Instance.VoucherAmount > vouchers, "the vouchers", 5);

            // The counter rises when the vouchers land, and then keeps the balance through the first order's taps (it
            // showed the count from before the vouchers once the towel was chosen).
            var collected = Localization.Number(GameState.Instance.VoucherAmount);
            Player.Until(() => counter.Text == collected, "the vouchers on the counter", 5);
            Player.Wait(0.5);
            foreach (
                var (tap, next) in new[]
                {
                    ("Tier 1", first_order_select_enhancement),
                    ($"Slot {SlotOf(towel, 1)}", first_order_order),
                }
            )
            {
                Player.Click(tap);
                Assert.Equal(next, Current());
                Player.Wait(0.5);
                Assert.Equal(collected, counter.Text);
            }
        });
    }
}
