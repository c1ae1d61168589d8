namespace Solvane.Journeys;

public class CameraJourneys
{
    const int ZoomDigits = 2;

    static CameraController View => EngineController.Instance.MainCamera;

    static Game Start() => Game.StartNew(new() { Width = 1920, Height = 1080 });

    static void AssertInsideLimits()
    {
        var (from, to) = View.GetCameraMoveRestriction();
        var (allowed, seen) = (Rect.Between(from, to).Expanded(0.01f), View.CalcBounds());
        Assert.True(allowed.Contains(seen.Min) && allowed.Contains(seen.Max), $"{seen} leaves {allowed}.");
    }

    [Fact]
    public void The_view_pans_coasts_and_zooms_inside_its_limits()
    {
        using var game = Start();
        game.Do(() =>
        {
            Assert.Equal((7.5f, true), (View.OrthoSize, View.RotationDisabled));
            var start = View.LookingAt;
            Player.Drag("Shop", "px:900,500");
            Assert.Equal(start, View.LookingAt);
            Player.Press(Key.Escape);
            Player.Wait(1);
            Scenes.Find<UIManager>()!.CloseAllPanels();
            Player.Wait(1);

            Player.PressOn("px:900,500");
            for (int step = 1; step <= 10; step++)
            {
                Input.Send(new InputEvent.PointerMoved(new(900 + 20 * step, 580)));
                Player.Frames(1);
            }
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            Player.Frames(1);
            var released = View.LookingAt;
            Player.Wait(1);
            static float Across(Vector3 point) => point.X - point.Z;
            Assert.True(
                Across(View.LookingAt) < Across(released) - 1 && Across(released) < Across(start) - 1,
                $"From {start} to {released}, then on to {View.LookingAt}."
            );

            Player.Wheel(1);
            Player.Wait(1);
            Assert.Equal(6.7f, View.OrthoSize, ZoomDigits);
            // Out as far as the limits allow, and back to rest a little nearer.
            Player.Wheel(-40);
            Player.Wait(0.5);
            var farthest = View.MaxZoom;
            Assert.InRange(farthest, 20, 30);
            Assert.InRange(View.OrthoSize, farthest - 0.7f, farthest);
            Player.Wait(1.6);
            Assert.Equal(farthest - 1, View.OrthoSize, ZoomDigits);

            foreach (var key in new[] { Key.Left, Key.Up, Key.Right, Key.Down })
            {
                var before = View.LookingAt;
                Player.Press(key, seconds: 0.5);
                Assert.NotEqual(before, View.LookingAt);
                Player.Press(key, seconds: 6);
                AssertInsideLimits();
            }
            // Plus and minus zoom about the middle of the view, but not while a name is typed.
            var size = View.OrthoSize;
            Player.Press(Key.Plus);
            Assert.Equal(size * .9f, View.OrthoSize, ZoomDigits);
            Player.Press(Key.Minus);
            Assert.Equal(size * .9f * 1.1f, View.OrthoSize, ZoomDigits);
            Input.IsTyping = true;
            Player.Press(Key.Plus);
            Assert.Equal(size * .9f * 1.1f, View.OrthoSize, ZoomDigits);
            Input.IsTyping = false;

            Player.Wheel(-10);
            Player.Wait(0.3);
            AssertInsideLimits();
            Player.Wait(2);
            AssertInsideLimits();

            Player.Look("62,76");
            Player.PressOn("tile:60,76");
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: true));
            Player.Release();
            Player.Wait(0.55);
            Assert.Equal(5, View.OrthoSize, ZoomDigits);
            Assert.Equal(60, View.LookingAt.X, 0.1f);

            // A blocking move keeps a release of the block for its end.
            View.SmoothMoveToPoint(new(66, 0, 80), 1, blockUser: true);
            View.BlockUserInput = false;
            Assert.True(View.BlockUserInput);
            Player.Wait(1.1);
            Assert.False(View.BlockUserInput);

            Player.Resize((4000, 600));
            Player.Wait(2);
            AssertInsideLimits();
            Player.Resize((1920, 1080));
            Assert.Equal(30, View.MaxZoom);
        });
    }

    [Fact]
    public void A_click_presses_the_tile_under_it_at_any_zoom_and_a_drag_presses_none()
    {
        using var game = Start();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            static Vector2 Place(int x, int y) => Camera.Main!.WorldToScreen(new(x, 0, y)).XY();
            Assert.Equal(new(51, 36), Vector2.Round(Place(90, 83) - Place(89, 83)));

            List<Vector2i> pressed = [];
            SolvaneAreasMapController.Map.SetOnPressAction(pressed.Add);
            foreach (float zoom in new[] { 4.5f, 7.5f, 9 })
            {
                View.SetZoom(zoom);
                Player.Look("91,82");
                Player.Click("tile:89,83");
                Player.Wait(0.5);
            }
            Assert.Equal(Enumerable.Repeat(new Vector2i(89, 83), 3), pressed);

            var point = Vector2.Round(Place(91, 82));
            Player.PressAt(point);
            Player.GlideTo(point + new Vector2(10, 0));
            Player.Release();
            Assert.Equal(3, pressed.Count);
        });
    }

    /// <summary>
    /// A tree whose trunk rises behind a maker takes none of the taps on the maker's picture, above the maker's own
    /// shape too, as a palm did with the shampoo mixer's; the tree's crown above the maker is still the tree's.
    /// </summary>
    [Fact]
    public void A_tap_on_a_makers_picture_reaches_the_maker_and_not_the_tree_behind_it()
    {
        using var game = Start();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            var map = SolvaneAreasMapController.Map;
            var entry = map.GetTemplateInfo("HairProductMaker")!;
            var size = entry.infos.SizeFor(Rotation.South);
            Vector3 CentreAt(Vector2i corner) => new(corner.x + (size.x - 1) / 2f, 0, corner.y + (size.y - 1) / 2f);
            // Points of the maker's picture: up its middle and toward its far corner, up to near its top.
            var picture = (
                from along in new[] { 0, 0.7f, 1.2f }
                from height in new[] { 1.6f, 2, 2.3f }
                select new Vector3(along, height, along)
            ).ToList();
            // A free spot for the maker before a tree, from where the tree's trunk rises behind the maker's picture.
            var (tree, corner, spot) = Staging
                .Obstacles(ObstacleType.tree)
                .SelectMany(tree =>
                    from x in Enumerable.Range(-4, 9)
                    from y in Enumerable.Range(-4, 9)
                    from spot in picture
                    select (tree, corner: tree.position + new Vector2i(x, y), spot)
                )
                .First(found =>
                {
                    if (!map.CanAddObject(found.corner.x, found.corner.y, entry[Rotation.South]))
                        return false;
                    Player.Look(found.tree.Centre);
                    var ray = Camera.Main!.ScreenToRay(Player.OnScreen(CentreAt(found.corner) + found.spot));
                    return found.tree.Owner.Get<CapsuleCollider>()!.Hit(ray) is not null;
                });
            Player.Look(tree.Centre);
            var maker = Staging.Place("HairProductMaker", at: corner);
            var top = Player.OnScreen(maker.Centre + spot);
            var trunk = tree.Owner.Get<CapsuleCollider>()!;
            Assert.NotNull(trunk.Hit(Camera.Main!.ScreenToRay(top))); // the fixture: the trunk stands behind the picture
            Assert.Same(maker.Owner, Picking.At(top)?.Owner);
            Assert.Same(maker.Owner, Picking.At(Player.OnScreen(maker.Centre))?.Owner);
            Assert.Same(tree.Owner, Picking.At(Player.OnScreen(tree.Centre + Vector3.UnitY * 2.9f))?.Owner);
        });
    }

    [Fact]
    public void A_glide_the_player_did_not_start_waits_for_the_pointer_a_tap_during_one_presses_what_was_aimed_at_and_none_carries_a_drag_off()
    {
        using var game = Start();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            List<Vector2i> pressed = [];
            SolvaneAreasMapController.Map.SetOnPressAction(pressed.Add);
            Player.Look("91,82");
            Player.Wait(CameraController.TapQuietSeconds);
            var start = View.LookingAt;
            var away = start + new Vector3(12, 0, -6);

            // Held down, the view stays; let go, it stays a moment longer, then glides.
            Player.PressOn("tile:89,83");
            View.SmoothMoveToPoint(away, 0.5f);
            Player.Wait(1);
            Assert.Equal(start, View.LookingAt);
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            Player.Wait(CameraController.TapQuietSeconds / 2);
            Assert.Equal(start, View.LookingAt);
            Player.Wait(CameraController.TapQuietSeconds + 0.5f);
            Assert.Equal(away.X, View.LookingAt.X, 1);

            // Pressed while a glide that a tap asked for moves the view, the tap lands on the tile that was under the
            // pointer at the press.
            Player.Look("91,82");
            Player.Wait(CameraController.TapQuietSeconds + 0.1f);
            View.SmoothMoveToPoint(away, 1, asked: true);
            Player.Frames(2);
            pressed.Clear();
            var aim = Player.Until("tile:89,83");
            Player.PressAt(aim);
            Player.Frames(6);
            Assert.NotEqual(aim, Player.OnScreen(new(89, 0, 83)));
            Player.Release();
            Assert.Equal([new Vector2i(89, 83)], pressed);

            // Even a glide that holds the player's input waits while the pointer stays down from before it, as in a
            // sweep over fields, and goes once the pointer comes up.
            Player.Look("91,82");
            Player.Wait(CameraController.TapQuietSeconds + 0.1f);
            Player.PressOn("tile:89,83");
            Player.Frames(3);
            View.SmoothMoveToPoint(away, 0.5f, blockUser: true);
            Player.Wait(1);
            Assert.Equal(start, View.LookingAt);
            Assert.False(View.BlockUserInput);
            Input.Send(new InputEvent.Button(MouseButton.Left, Down: false));
            Player.Frames(2);
            Assert.True(View.BlockUserInput);
            Player.Wait(1);
            Assert.Equal(away.X, View.LookingAt.X, 1);
            Assert.False(View.BlockUserInput);

            // A lesson's glide that came of itself, as a finished building's, waits while the pointer is carried to
            // something to tap, long after the last press; a pointer nudged a pixel where it rests does not hold it.
            foreach (bool carried in new[] { true, false })
            {
                Player.Look("91,82");
                Player.Send(new InputEvent.PointerMoved(new(300, 300)));
                Player.Wait(CameraController.PressQuietSeconds + 0.1f);
                for (var step = 0; step < 12; step++)
                {
                    Player.Send(new InputEvent.PointerMoved(new(carried ? 340 + 40 * step : 300 + step % 2, 300)));
                    Player.Frames(2);
                    if (step == 0)
                        View.SmoothMoveToPoint(away, 0.5f, shown: true);
                    Player.Wait(0.25);
                }
                if (carried)
                {
                    Assert.Equal(start, View.LookingAt);
                    Player.Wait(CameraController.AimQuietSeconds + 1);
                }
                Assert.Equal(away.X, View.LookingAt.X, 1);
            }
        });
    }

    [Theory]
    [InlineData(1920, 1080, 7.5, true)]
    [InlineData(1200, 900, 9.1, true)]
    [InlineData(2100, 900, 7.5, true)]
    [InlineData(720, 1280, 12.1, true)]
    public void A_new_game_opens_on_the_reception_and_the_guest_house(int width, int height, double zoom, bool both)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        static bool InView(string target)
        {
            var screen = new Rect(0, 0, Screen.Width, Screen.Height);
            var shown = Targets.Matches(target).ToList();
            Assert.NotEmpty(shown);
            return shown.All(part => screen.Contains(part.Bounds.Min) && screen.Contains(part.Bounds.Max));
        }
        game.Do(() =>
        {
            Assert.Equal(zoom, View.OrthoSize, 1);
            Assert.True(InView("reception") && InView("MainBuildingBadge"));
            Assert.Equal(both, InView("guest_house"));

            // Turned from wide to tall or back before the player has looked around, it opens there anew.
            Player.Resize((height, width));
            Assert.True(InView("reception") && InView("MainBuildingBadge"));
            Player.Look("91,82");
        });
        // It opens there again after a restart, wherever the player left the view.
        game.Restart();
        game.Do(() => Assert.True(InView("reception") && InView("MainBuildingBadge")));
    }
}
