/*
 * Sends clicks at the island and checks what they reach: fields, machines, buttons and the fixed
 * places, and also how much land the farthest view can hold. QuickClickAt puts a press and its
 * release into the input with no frame between them, then lets the game run in groups of updates,
 * as a slow window would. QuickClick and BareGround supply the points to click, found from what is
 * on screen at that moment. The view and the panels carry over from step to step within a test, so
 * each step closes what it opened.
 */
namespace Solvane.Journeys;

public class TapJourneys
{
    /// <summary>A window drawing 20 pictures a second runs three updates between two looks at its events.</summary>
    const int UpdatesPerPicture = Clock.FramesPerSecond / 20;

    static CameraController View => EngineController.Instance.MainCamera;

    /// <summary>A press and a release that reach the game between the same two pictures, then a second of play.</summary>
    static void QuickClickAt(Vector2 point)
    {
        Input.Send(new InputEvent.PointerMoved(point));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
        Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
        // Twenty pictures of three updates make up the second of play.
        for (var picture = 0; picture < 20; picture++)
            Player.Frames(UpdatesPerPicture);
    }

    static void QuickClick(string target) => QuickClickAt(Player.Until(target, 3));

    /// <summary>A point above the middle of the screen where only the island's ground is, clear of the open hover.</summary>
    static Vector2 BareGround() =>
        new[] { -300, -400, -200, 200, 300 }
            .Select(up => Screen.Size / 2 + new Vector2(0, up))
            .First(point => Interface.HitTest(point) is null && Picking.At(point)?.Owner.Name == "Map Level");

    [Fact]
    public void A_quick_click_at_a_low_frame_rate_taps_a_field_a_machine_and_a_button_and_no_zoom_follows_on_the_ground()
    {
        using var game = Game.StartNew(new() { Width = 1920, Height = 1080 });
        game.Do(() =>
        {
            var zoom = View.OrthoSize;
            QuickClick("PlantFrame");
            Assert.True(BackButtonController.IsHoverActive(), "The field's hover is not open.");
            QuickClickAt(BareGround());
            Assert.False(BackButtonController.IsHoverActive(), "The field's hover stays open.");
            var at = View.LookingAt;
            // A second click on open ground, a second after the one that closed the hover. Two
            // presses in quick succession would zoom in, but these are too far apart, so both the
            // zoom and the place have to stay.
            QuickClickAt(Screen.Size / 2 + new Vector2(200, -300));
            Assert.Equal((zoom, at), (View.OrthoSize, View.LookingAt));

            Staging.SetLevel(4);
            var maker = Staging.Place("HairProductMaker");
            Player.Look(maker.Centre);
            // The machine has to be in view first: Locate gives null for what it can't find, and
            // taking its value would then throw.
            QuickClickAt(Targets.Locate(maker.Owner)!.Value);
            Assert.True(UIManager.IsPanelShown(UiPanel.ProductionPopup), "The machine's panel is not open.");
            Player.Press(Key.Escape);

            QuickClick("Settings");
            Assert.True(UIManager.IsPanelShown(UiPanel.SettingsScreen), "Settings is not open.");
            QuickClick("Close");
            // Nothing may be left on the stack, neither the machine's panel closed by Escape nor
            // the settings closed by their button.
            Assert.Equal(0, UIManager.StackCount);
        });
    }

    [Fact]
    public void Of_the_fixed_places_only_the_concierge_bounces_when_clicked()
    {
        using var game = Game.StartNew(new() { Width = 1920, Height = 1080 });
        game.Do(() =>
        {
            var fixtures = new (SceneObject Place, bool Bounces)[]
            {
                (ResortNameSign.Instance.Owner, false),
                (Scenes.Find<Zededadud>()!.Owner, false),
                (Scenes.Find<Concierge>()!.Owner, true),
            };
            foreach (var (place, bounces) in fixtures)
            {
                var parts = place.Require<BounceOnClick>().bounceBeforeOpenObjectsList;
                Player.Look(place.Position);
                Input.Send(new InputEvent.PointerMoved(Targets.Locate(place)!.Value));
                Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
                // Held for two frames and looked at three frames after the release, while a bounce
                // is still under way.
                Player.Frames(2);
                Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
                Player.Frames(3);
                // The check fails only when the opposite of the expected was seen, so the message
                // prints !bounces.
                Assert.True(
                    bounces == parts.Exists(part => part.Motion.IsRunning),
                    $"{place.Name} bounces: {!bounces}"
                );
                Player.Wait(1);
                Player.Press(Key.Escape);
                // Closes whatever the click opened, panel or hover, so that it can't cover the
                // next place.
                Scenes.Find<UIManager>()!.CloseAllPanels();
                SolvaneAreasMapController.Map!.CloseAsTouchWould();
                Player.Wait(0.5);
            }
        });
    }

    [Fact]
    public void At_16_to_9_the_farthest_view_holds_all_the_land_opened_and_more_after_level_5()
    {
        using var game = Game.StartNew(new() { Width = 1920, Height = 1080 });
        game.Do(() =>
        {
            // The owned land that the limits let the camera show, as the player sees it across and up.
            void SeesAllOwnedLand()
            {
                // Turns the wheel well past the limit and waits for the view to spring back, so
                // that the size measured is the one at rest.
                Player.Wheel(-40);
                Player.Wait(2);
                var map = SolvaneAreasMapController.Map!;
                var (from, to) = View.GetCameraMoveRestriction();
                var (allowed, land) = (Rect.Between(from, to), (Rect?)null);
                // Goes through every tile, leaves out those marked Ignore, and turns the rest into
                // the coordinates of the camera's limits. Each tile whose point lies inside the
                // limits widens the rectangle by its own square; the first one starts it, as there
                // is nothing yet to unite with. The "is var" patterns match whatever they are
                // given and only name the values.
                for (int x = 0; x < map.mapConfig.MapSize.x; x++)
                for (int y = 0; y < map.mapConfig.MapSize.y; y++)
                    if (
                        map.GetAreaTypeFromPosition(new(x, y)) != SolvaneArea.Ignore
                        && CameraController.InverseRestrictPoint(new(x, 0, y)) is var tile
                        && new Vector2(tile.X, tile.Z) is var point
                        && allowed.Contains(point)
                    )
                        land = land?.Union(Rect.Around(point, Vector2.One)) ?? Rect.Around(point, Vector2.One);
                var seen = View.CalcBounds();
                // Compares sizes and not positions: the view has to be large enough for the land,
                // wherever it happens to look. If no tile was found, reading the null rectangle
                // throws and the test fails.
                Assert.True(
                    seen.Width >= land!.Value.Width && seen.Height >= land.Value.Height,
                    $"The view {seen} cannot hold the land {land}."
                );
            }
            SeesAllOwnedLand();
            Staging.SetLevel(5);
            // Measured afresh in the same game, since the land and the limits are read again on
            // each call.
            SeesAllOwnedLand();
        });
    }
}
