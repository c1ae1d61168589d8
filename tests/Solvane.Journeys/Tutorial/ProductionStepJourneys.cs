/*
 * Plays the making of a product against a running game, checking where the tutorial hand points
 * and when the step chain moves on. Each journey starts a game with its own tutorial off, stages a
 * maker or pit inside game.Do, then loads a short chain ending in a NoLogicStep tagged tut_end_1,
 * so that Current() reaching that tag means the lesson was passed. Two journeys load their chain
 * through Run, while the clay pit's sets up the tutorial controller directly. The hand is read in
 * two ways: as an arrow on a UI element through Overlay, and as a hand on something in the scene
 * through HandOn.
 */
using static Solvane.Journeys.StepChain;
using static Solvane.StepTag;

namespace Solvane.Journeys;

/// <summary>The tutorial's first shampoo, played with the mouse: dragged out of the maker's popup, then made.</summary>
public class ProductionStepJourneys
{
    const string Maker = "HairProductMaker";

    /// <summary>
    /// Looked up anew on each read; Single throws if the key is missing or appears twice, so a
    /// changed item table fails loudly here.
    /// </summary>
    static ItemDatabaseEntry Shampoo =>
        ResourcesHolder.val.GetAllItemsOfType(ItemType.HairItem).Single(entry => entry.Key == "horsetail_shampoo");

    /// <summary>
    /// TargetMachineTag carries the product's reference, not the maker's tag; the maker goes in the
    /// camera target.
    /// </summary>
    static SolvaneTutorialStep Step(StepTag tag, string controller) =>
        new()
        {
            StepTag = tag,
            ControllerName = controller,
            TargetMachineTag = $"{Shampoo.reference}",
            CameraTargetRotatableObjectTag = Maker,
        };

    /// <summary>
    /// The hand's drag from a recipe ends on the maker's free place, wherever the recipe stands in the row: from the
    /// press's first recipe a fixed stroke ended on the button that buys another place for diamonds.
    /// </summary>
    [Theory]
    [InlineData("HairProductMaker", ItemType.HairItem, "horsetail_shampoo", 2)]
    [InlineData("OilPress", ItemType.OilItem, "sunflower_oil", 4)]
    public void The_hands_drag_from_a_recipe_ends_on_the_makers_free_place(
        string makerTag,
        ItemType type,
        string key,
        int level
    )
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevelWithNothingOpen(level);
            var maker = Staging.Place(makerTag);
            var recipe = ResourcesHolder.val.GetAllItemsOfType(type).Single(entry => entry.Key == key);
            // Built by hand because Step is tied to the shampoo and its maker, while this step
            // must follow the row of test data.
            Run(
                new SolvaneTutorialStep
                {
                    StepTag = regenerating_shampoo_start,
                    ControllerName = nameof(StartProductionStep),
                    TargetMachineTag = $"{recipe.reference}",
                    CameraTargetRotatableObjectTag = makerTag,
                },
                Step(tut_end_1, nameof(NoLogicStep))
            );
            Player.Look(maker.Centre);
            Player.Tap(maker);
            Player.Until(
                () => Overlay.tutorialArrowUI.Shown?.Animation == TutorialUIController_QRN.HandAnimType.swipe_diagonal,
                "the drag hand",
                5
            );
            Player.Wait(0.5);
            var place = ProductionPopupLookup.FreePlace!.Rect.ScreenRect;
            List<Vector2> finger = [];
            // Frames without a fingertip are skipped. If none showed one, the list would stay
            // empty and MinBy would throw, so a missing hand cannot pass.
            for (var frame = 0; frame < 120; frame++)
            {
                Player.Frames(1);
                if (Fingertip() is { } tip)
                    finger.Add(tip);
            }
            // The gesture loops: it begins nearest the recipe and ends farthest from there.
            var from = Overlay.tutorialArrowUI.Shown!.Value.Target.Rect.ScreenRect.Center;
            // The end is measured from the start found here, not from the recipe. With fingertips
            // 5, 80 and 200 pixels along a straight stroke from the recipe's centre, the start is
            // the one at 5 and the end the one at 200.
            var start = finger.MinBy(tip => Vector2.Distance(tip, from));
            var end = finger.MaxBy(tip => Vector2.Distance(tip, start));
            Assert.True(place.Contains(end), $"The drag ends at {end}, off the free place {place}.");
            // With no such button on screen the comparison is skipped; otherwise the stroke must
            // end nearer the free place than the button.
            var more = Targets.CenterOf("MorePlaces");
            Assert.True(more is null || Vector2.Distance(end, place.Center) < Vector2.Distance(end, more.Value));
        });
    }

    [Fact]
    public void The_hand_drags_the_shampoo_out_of_the_popup_and_to_the_maker_while_it_is_shut_and_not_to_a_paid_speed_up()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            Staging.SetLevel(2);
            Staging.SetMoney(5000, 400);
            var maker = Player.Build(Maker);
            Staging.Give(new(ItemType.BaseItem, 10), 10);
            Run(
                Step(hair_product_maker_production_section, nameof(StartProductionStep)),
                Step(regenerating_shampoo_speed_up, nameof(SpeedUpProductionStep)),
                Step(tut_end_1, nameof(NoLogicStep))
            );

            // Opened, the popup's shampoo slot wears the dragging hand; shut, the hand goes to the maker.
            Player.Tap(maker);
            Player.Until("Items/Slot");
            Player.Wait(0.5);
            var slot = UIManager
                .Get<ProductionInitializer>(UiPanel.ProductionPopup)
                .GetItemElementGO(Shampoo.reference);
            Assert.Equal(slot, Overlay.tutorialArrowUI.Shown?.Target);
            Player.Press(Key.Escape);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup to close", 5);
            Player.Until(() => HandOn(maker), "the hand on the maker", 5);
            // The hand on the maker is not the UI arrow, so the arrow must be gone as well as the
            // hand present.
            Assert.Null(Overlay.tutorialArrowUI.Shown);

            Player.Tap(maker);
            Player.Until("Items/Slot");
            // The casts cut the centre down to a whole tile, so 12.5 becomes 12.
            Player.Drag("Items/Slot#1", Game.Tile((int)maker.Centre.X, (int)maker.Centre.Z));
            // Checked without a wait: the chain must have moved on by the time the drag returns.
            Assert.Equal(regenerating_shampoo_speed_up, Current());

            // At level 2 hurrying it costs diamonds: no hand leads there, in the popup or on the maker, and the
            // shampoo's end closes the popup and goes on.
            Assert.True(((ItemProductionMachine)maker).GetSpeedUpProductionCost() > 0);
            // Either state of the popup after the drag is accepted; tapping only when it is shut
            // gets both to an open popup.
            if (!UIManager.IsPanelShown(UiPanel.ProductionPopup))
                Player.Tap(maker);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup", 5);
            Player.Wait(0.5);
            Assert.Null(Overlay.tutorialArrowUI.Shown);
            Player.Press(Key.Escape);
            // Gives a hand that comes late time to appear, or the check for its absence would
            // prove little.
            Player.Wait(1);
            Assert.False(HandOn(maker), "The hand leads to the maker to pay for its speed-up.");
            // Opens the popup again, so that its closing at the shampoo's end is really tested.
            Player.Tap(maker);
            // The limit follows the item's own production time: 30 would allow 40.
            Player.Until(() => Current() == tut_end_1, "the shampoo", Shampoo.productionTime + 10);
            Player.Until(() => !UIManager.IsPanelShown(UiPanel.ProductionPopup), "the popup to close", 5);
            // Made without a hurry, it goes to the storage as a hurried one would: the guest waiting for it is ready.
            Player.Until(
                () => GameState.Instance.GetItemCount(Shampoo.reference) == 1,
                "the shampoo in the storage",
                3
            );
            // One in storage and none left on the maker shows that the shampoo was moved, not
            // copied.
            Assert.Empty(((ItemProductionMachine)maker).collectables);
        });
    }

    [Fact]
    public void The_clay_pit_is_started_from_its_hover_under_the_hand_and_its_start_moves_on()
    {
        using var game = Game.StartNew(new() { Tutorial = false });
        game.Do(() =>
        {
            var pit = Staging.OpenClayPit();
            // The pit is named by both tag and position, the latter written as "x,y": a pit at 12
            // and 7 gives "12,7".
            var seed = new SolvaneTutorialStep
            {
                StepTag = start_clay_collect,
                ControllerName = nameof(SeedFloraStep),
                CameraTargetRotatableObjectTag = pit.Tag,
                RotatablePosition = $"{pit.position.x},{pit.position.y}",
            };
            var end = new SolvaneTutorialStep { StepTag = tut_end_1, ControllerName = nameof(NoLogicStep) };
            // The link is set by hand because this chain does not go through Run.
            seed.NextStep = end;
            // The database must be in place before Load, and Enable is set because the game was
            // started with the tutorial off.
            TutorialController_QRN.Database = new() { linearSteps = [seed, end] };
            TutorialController_QRN.Instance.Enable = true;
            TutorialController_QRN.Instance.Load(new Save());

            Player.Look(pit.Centre);
            Player.Tap(pit);
            // The hover has to exist before the next check, which reads its active element without
            // a null test.
            Player.Until(() => FloraProductionHoverNew.GetActive() != null, "the pit's hover", 5);
            Assert.Equal(
                FloraProductionHoverNew.GetActive()!.GetActiveHoverElement(),
                Overlay.tutorialArrowUI.Shown?.Target
            );
            Player.DragToolOnto(pit, "seed");
            Player.Until(() => Current() == tut_end_1, "the pit started", 5);
        });
    }
}
