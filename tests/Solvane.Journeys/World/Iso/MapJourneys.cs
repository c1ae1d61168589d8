/*
 * Stores the map, loads it again and compares the two, over a restart, a visit to another resort
 * and a save that is refused. Snapshot has the map write itself into a fresh save, and LayoutOf
 * turns a save into lines of text, so that one equality check compares two whole layouts and a
 * mismatch points at the record. Both read the running map and are therefore called from within
 * game.Do or game.Ask. What a test needs after a restart it takes out of the game through
 * game.Ask.
 */
using System.Text.Json;

namespace Solvane.Journeys;

public class MapJourneys
{
    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    internal static Save Snapshot()
    {
        var save = new Save { ID = CognitoEntry.saveID };
        Map.SaveGame(save);
        // SaveGame logs an error instead of throwing it, and leaves this flag false. Without the
        // check, a half-filled save would be compared as if it were whole; the recent log tells
        // what went wrong.
        Assert.True(GameState.saveFilePrepared, Player.RecentLog);
        return save;
    }

    /// <summary>Everything that the map itself stores, a line for each record.</summary>
    static string[] LayoutOf(Save save) =>
        [
            .. Map.mapConfig.Sections.SelectMany(section => GameArea.RecordsOf(save, section.Kind)),
            .. save.UniversalObjectsData,
            .. save.TemporaryObjectsData,
            .. save.UnRemovedObstacleIds,
            JsonSerializer.Serialize(
                new object[]
                {
                    save.UnlockedFieldsAreas,
                    save.buildedTilesCount,
                    save.AreasToBuyAvailable,
                    save.ReceptionLevel,
                }
            ),
        ];

    [Fact]
    public void A_new_game_stands_on_the_island_and_comes_back_the_same()
    {
        using var game = Game.StartNew();
        var before = game.Ask(() =>
        {
            var save = Snapshot();
            // Records for each section, in the order in which the map's configuration lists the
            // sections. A change to the starting island changes these counts.
            Assert.Equal(
                [19, 8, 8, 3, 40, 3],
                Map.mapConfig.Sections.Select(section => GameArea.RecordsOf(save, section.Kind).Count)
            );
            Assert.DoesNotContain(Map.Placed<RotatableObject>(), placed => !placed.AddedToMap);
            Assert.Equal(9, Scenes.FindAll<TemporaryExpandableRotatableObject>().Count);
            Assert.Equal(Map.GetDefaultObstaclesIds(), save.UnRemovedObstacleIds);
            Assert.Equal("removable_palm4", Map.GetRotatableObject(new(58, 102))!.Tag);
            Assert.True(Scenes.Find<Fog>()!.IsVisible);
            Assert.Null(Scenes.FindByName("Land sign"));
            return LayoutOf(save);
        });

        game.Restart();
        Assert.Equal(before, game.Ask(() => LayoutOf(Snapshot())));

        game.Do(() =>
        {
            // Counts the objects in the scene after a reload and three seconds to settle. The two
            // counts compared below both follow a reload, so objects left behind by the second one
            // would show as a higher number.
            int ObjectsAfterReload()
            {
                Map.ReloadGame(Snapshot(), visitingMode: false, reloadGameState: true);
                Player.Wait(3);
                return Scenes.Root.SelfAndDescendants().Count;
            }
            Assert.Equal(ObjectsAfterReload(), ObjectsAfterReload());

            // The way home leads through the gate and along the road, never through a hedge or over water.
            var wayHome = Map.GetPath(Island.Places.WaveSpot, Island.Places.Exit[^1], PathType.Default)!.paths[0].path;
            Assert.Contains(wayHome, Map.Level.GetObject(48, 80)!.Footprint.Contains);
            Assert.All(wayHome, tile => Assert.True(Island.Terrain.IsLand(tile.x, tile.y)));
        });
    }

    [Fact]
    public void A_visit_shows_the_hosts_resort_and_leaves_ones_own_alone()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.RepairBridge();
            // Two separate snapshots, so that turning one into the host's save leaves the expected
            // layout as it was.
            var home = Snapshot();
            var host = Snapshot();
            (host.ID, host.SolvaneName) = ("host", "Palm Court");
            // A bench on the host's island only, to press during the visit and to look for in
            // one's own counts afterwards.
            host.FieldObjectsData.Add("bench9$(62,75)/South/working/null/");

            // One's own save is put aside before the host's map replaces the home map, since the
            // way back loads it from here.
            VisitingController.LocalSave = Snapshot();
            VisitingController.IsVisiting = true;
            Map.ReloadGame(host, visitingMode: true, reloadGameState: false);
            Player.Wait(1);
            Assert.False(SolvaneAreasMapController.HomeMapLoaded);
            Assert.Equal("Palm Court", ResortNameSign.Instance.nameOnSign.Text);
            Assert.Null(Scenes.FindByName("Land sign"));
            // Holding an object must not start edit mode on a visit, nor may a tap on land offer
            // it for sale.
            Player.Hold("bench9", 1.5);
            Assert.False(SolvaneAreasMapController.isInEditMode);
            Player.Tap(Staging.Piece(3));
            Assert.False(UIManager.IsPanelShown(UiPanel.LandExpansion));

            VisitingController.IsVisiting = false;
            Map.ReloadGame(VisitingController.LocalSave, visitingMode: false, reloadGameState: false);
            Player.Wait(1);
            Assert.Equal(LayoutOf(home), LayoutOf(Snapshot()));
            // The way there and back loads two maps without reloading the game state, so the
            // counts must neither take in the host's bench nor add the own plant frames twice.
            Assert.Equal(0, GameState.BuiltObjects.GetValueOrDefault("bench9"));
            Assert.Equal(6, GameState.BuiltObjects["PlantFrame"]);
        });
    }

    [Fact]
    public void A_save_without_a_level_is_refused_and_nothing_is_written_over_the_last_good_one()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            // The last good save, which has to survive everything that follows.
            Stored.SaveWith(coins: 321);

            // An error nobody foresaw leaves a trace and prepares nothing for writing.
            List<LogEntry> failures = [];
            void Record(LogEntry entry) => failures.AddRange(entry.Kind == LogKind.Exception ? [entry] : []);
            Log.Written += Record;
            foreach (var save in new Action[] { () => Map.SaveGame(null!), () => Map.SaveGameInVisigingMode(null!) })
            {
                // A null save makes each method fail inside. It must come back normally all the
                // same, with the error in the log and nothing marked as ready to write.
                save();
                Assert.False(GameState.saveFilePrepared);
            }
            Log.Written -= Record;
            Assert.Equal(2, failures.Count(failure => failure.Exception is NullReferenceException));

            var broken = Snapshot();
            broken.Level = 0;
            Map.ReloadGame(broken, visitingMode: false, reloadGameState: true);
            Player.Until("Reload");
            Assert.False(SolvaneAreasMapController.HomeMapLoaded);

            // Tries to store other coins while no home map is loaded. The 321 found after the
            // restart show that this was not written.
            Stored.SaveWith(coins: 1);
        });
        game.Restart();
        Assert.Equal(321, game.Coins);
    }
}
