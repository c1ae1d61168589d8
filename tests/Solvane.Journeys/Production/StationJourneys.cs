using Solvane.Art;

namespace Solvane.Journeys;

public class StationJourneys
{
    static GameState Me => GameState.Get();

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
}
