using Solvane.Art;

namespace Solvane.Journeys;

public class StationJourneys
{
    static GameState Me => GameState.Instance;

    static ResourceSpawnerDecoration Bar => (ResourceSpawnerDecoration)Staging.Find("green_bar");

    static int Piles => Bar.DecorationInfo.maxCollectables * Bar.DecorationInfo.collectablesSpawn;

    /// <summary>On its way it passes over another station, where it fits in no rotation and waits as a placeholder.</summary>
    [Fact]
    public void A_moved_station_keeps_its_countdown_and_its_people_at_work_without_a_warning_on_the_way()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(16);
            var bar = (ResourceSpawnerDecoration)Staging.Place("juice_bar");
            var kiosk = Staging.Place("coffee_kiosk");
            bar.SetResourceSpawnerDecorationState(
                new ResourceSpawnerDecorationGeneratingState(bar, ResourceSpawnerDecorationBaseState.Now + 300)
            );
            var before = (bar.position, bar.actualRotation);
            bar.SetAnchored(false);
            var elsewhere = bar.FindPosition(bar.position + new Vector2i(6, 0));
            bar.MoveTo(before.position.x, before.position.y, before.actualRotation);
            Player.Lift(bar);
            Player.DragTo(bar, elsewhere, kiosk.Centre, kiosk.Centre + new Vector3(1, 0, 0));
            Player.Click("Accept");
            Assert.Equal(elsewhere, bar.position);
            var moved = Assert.IsType<ResourceSpawnerDecorationGeneratingState>(
                bar.GetResourceSpawnerDecorationState()
            );
            Assert.InRange(moved.SecondsLeft, 290, 300);
            Assert.Equal(ArtVariant.Working, bar.Model!.Variant);
            Assert.DoesNotContain(Player.Complaints().Keys, complaint => complaint.Contains("No active animator"));
        });
    }

    /// <summary>
    /// The station is lifted and held over another one, where it fits nowhere, as the game closes: closing sets it
    /// down where it stood and saves at once. Its coins were waiting when it was lifted, or its countdown ended while it
    /// was carried; either way the save must have them waiting, as the load after it has.
    /// </summary>
    [Theory]
    [InlineData("with its coins waiting", 0)]
    [InlineData("whose countdown ends while it is carried", 3)]
    public void A_station_carried_as_the_game_closes_is_saved_as_it_is(string what, int secondsLeft)
    {
        using var game = Game.StartNew();
        var (barAt, kioskAt) = game.Ask(() =>
        {
            Staging.SetLevel(16);
            return (Staging.Place("juice_bar").position, Staging.Place("coffee_kiosk").position);
        });
        game.Restart();
        ResourceSpawnerDecoration Bar() =>
            (ResourceSpawnerDecoration)SolvaneAreasMapController.Map.GetRotatableObject(barAt)!;
        game.Do(() =>
        {
            var bar = Bar();
            bar.SetResourceSpawnerDecorationState(
                new ResourceSpawnerDecorationGeneratingState(bar, ResourceSpawnerDecorationBaseState.Now + secondsLeft)
            );
            if (secondsLeft == 0)
                Player.Until(() => bar.collectables.Count > 0, "the coins", seconds: 3);
            Player.Lift(bar);
            Player.DragTo(bar, kioskAt);
            Assert.True(bar.IsDummy, $"{what}: the station should wait as a placeholder over the other one");
            Player.Wait(secondsLeft + 1.5);
        });
        var result = SaveRoundTrip.Run(game);
        Assert.True(result.Differences.Count == 0, $"{what}:\n{string.Join('\n', result.Differences)}");
        game.Do(() =>
        {
            Assert.IsType<ResourceSpawnerDecorationReadyToCollectState>(Bar().GetResourceSpawnerDecorationState());
            Assert.Equal(Bar().DecorationInfo.maxCollectables, Bar().collectables.Count);
        });
    }

    [Fact]
    public void The_green_bar_is_bought_unwrapped_and_pays_its_piles_after_each_interval_also_across_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            Staging.SetMoney(5000, 100);
            Player.Tap(Bar);
            Player.Click("Confirm");
            Assert.Equal(RotatableObject.State.building, Bar.state);
        });
        game.Restart(after: TimeSpan.FromDays(2));
        game.Do(() =>
        {
            Player.Tap(Bar);
            Player.Until(() => Bar.state == RotatableObject.State.working, "the bar to be unwrapped", seconds: 5);
            Player.Wait(1);
            Player.Tap(Bar);
            Player.Until(Game.Text($"{Bar.DecorationInfo.maxCollectables}/"));
            // Its 900 seconds read as on the shop's card.
            Player.Until(Game.Text("15m"));
            Assert.False(Bar.progressBadge!.Owner.Children[0].ActiveSelf);
            Player.Click(Game.Tile(Bar.position.x - 3, Bar.position.y + 1));
            Assert.True(Bar.progressBadge!.Owner.Children[0].ActiveSelf);
        });
        var interval = game.Ask(() => Bar.DecorationInfo.intervalCollectables);
        game.Restart(after: TimeSpan.FromSeconds(interval + 5));
        game.Do(() =>
        {
            Player.Wait(1.5);
            Assert.IsType<ResourceSpawnerDecorationReadyToCollectState>(Bar.GetResourceSpawnerDecorationState());
            Assert.Equal(Bar.DecorationInfo.maxCollectables, Bar.collectables.Count);
        });
        game.Restart(after: TimeSpan.FromSeconds(interval * 3));
        game.Do(() =>
        {
            Player.Wait(1.5);
            Assert.Equal(Bar.DecorationInfo.maxCollectables, Bar.collectables.Count);
            var coins = Me.coinAmount;
            Player.Tap(Bar);
            Player.Wait(0.2 * Bar.DecorationInfo.maxCollectables + 2);
            Assert.Equal(coins + Piles, Me.coinAmount);
            var next = Assert.IsType<ResourceSpawnerDecorationGeneratingState>(Bar.GetResourceSpawnerDecorationState());
            Assert.InRange(next.SecondsLeft, interval - 10, interval);
        });
    }

    /// <summary>
    /// Wherever the station stands when it is tapped, the hover stands by it: when the camera glides the station to the
    /// middle, and when the camera holds still with the station away from the middle. Its tail is over the station
    /// (sunk at most a little way into it, or turned up from under it), and none of it is over the HUD or off the screen.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1200, 900)]
    [InlineData(2100, 900)]
    [InlineData(720, 1280)]
    public void The_station_hover_stands_by_its_station_clear_of_the_hud(int width, int height)
    {
        using var game = Game.StartNew(new() { Width = width, Height = height });
        game.Do(() =>
        {
            Staging.SetLevel(16);
            Staging.WholeHud();
            var bar = (ResourceSpawnerDecoration)Staging.Place("juice_bar");
            Assert.True(KeptClear.Pieces().Count() >= 6, "the HUD's counters and buttons");
            var hover = UIManager.PanelObject(UiPanel.IncomeStationHover);
            var camera = Scenes.Find<CameraController>()!;

            void TapAndCheck(string what)
            {
                bar.SetResourceSpawnerDecorationState(
                    new ResourceSpawnerDecorationGeneratingState(bar, ResourceSpawnerDecorationBaseState.Now + 300)
                );
                var spot = bar.progressBadge!.Owner.Position;
                Player.ClickOn(bar.Owner);
                Player.Wait(1);
                var slide = hover.GetInChildren<SlideOnScreen>()!;
                var (frame, tail) = (slide.Owner.Rect.ScreenRect, slide.Owner.Children[^1].Rect.ScreenRect);
                var at = Player.OnScreen(spot);
                var place = $"{what}: the station's spot at {at}, the tail {tail}, the hover {frame}";
                Assert.True(Math.Abs(tail.Center.X - at.X) < 2, place);
                if (slide.IsBelow)
                    Assert.True(Math.Abs(tail.YMax - at.Y) < 2, place);
                else
                    Assert.InRange(tail.Y, at.Y - SlideOnScreen.MostSink * ScreenCanvas.Scale - 2, at.Y + 2);
                Assert.True(KeptClear.IsClear(frame), $"{place} covers the HUD");
                Assert.True(frame.X >= 0 && frame.Y >= 0 && frame.XMax <= width && frame.YMax <= height, place);
                Player.Press(Key.Escape);
                Player.Until(() => !IncomeStationHoverInitializer.IsOpen, "the hover to close");
            }

            Player.Look(bar.Centre);
            TapAndCheck("looked at");
            Player.Look(bar.Centre + new Vector3(-3, 0, -3));
            TapAndCheck("glided to from below");
            // Held still, the camera leaves the station where it stands: higher, lower, to the left, to the right.
            foreach (var aside in (Vector3[])[new(-1.5f, 0, -1.5f), new(3, 0, 3), new(3, 0, -3), new(-3, 0, 3)])
            {
                Player.Look(bar.Centre + aside);
                camera.Settings.MoveEnabled = false;
                TapAndCheck($"{aside} from the middle");
                camera.Settings.MoveEnabled = true;
            }
        });
    }
}
