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
            Player.Until(Game.Text($"{Bar.DecorationInfo.intervalCollectables} s"));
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
