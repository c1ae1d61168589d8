/*
 * Checks that clients can reach a room's door whatever is planted or moved around it. Three tests
 * use hedges: round a built room, round an empty plot, and round the arrival spot. They rely on
 * the map's CanAddObject to refuse placements that would cut a door off. The other two lift
 * buildings while a client is walking or being treated, and check that the client's clock stops
 * during the edit and the visit still completes.
 */
using Solvane.Art;

namespace Solvane.Journeys;

// The client's way to the door: hedges, an arrival spot hedged in, and edits of the resort while a client is on the way.
public partial class TreatmentJourneys
{
    [Fact]
    public void Hedges_all_round_a_room_leave_a_way_to_its_door_and_its_client_walks_up()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Player.Build(Massage);
            var map = SolvaneAreasMapController.Map;
            var hedge = map.GetTemplateInfo("small_hedge")![Rotation.South];
            // One tile wider than the room on each side, so it covers the room and the border
            // around it.
            var around = new Rectangle(
                Room.position - new Vector2i(1, 1),
                new(Room.actualData.tilesX + 2, Room.actualData.tilesY + 2)
            );
            List<Vector2i> refused = [];
            foreach (var tile in around.Tiles().Where(tile => map.GetRotatableObject(tile) is null))
                if (map.CanAddObject(tile.x, tile.y, hedge))
                    Staging.Place("small_hedge", at: tile);
                else if (map.IsPosInsideSolvane(tile) && map.Level.GetObject(tile.x, tile.y) is null)
                    refused.Add(tile);

            // At least one gap must have been enforced; the path to the entrance and the client's
            // arrival then show that it is enough.
            Assert.NotEmpty(refused);
            Assert.NotNull(map.GetPath(Island.Places.Entrance, Room.GetEntrancePosition(), PathType.GoHomePath));
            Player.WaitForClientAt(Massage);
        });
    }

    [Fact]
    public void A_room_is_refused_inside_a_ring_of_hedges_that_would_shut_its_own_door_off()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            const int Side = 5; // a room's footprint
            var map = SolvaneAreasMapController.Map;
            var room = map.GetTemplateInfo(Massage)![Rotation.South];
            var hedge = map.GetTemplateInfo("small_hedge")![Rotation.South];
            bool Free(Vector2i tile) => map.IsPosInsideSolvane(tile) && map.Level.GetObject(tile.x, tile.y) is null;
            // A square of 61 by 61 tiles centred on the entrance, reaching 30 tiles each way.
            var near = new Rectangle(Island.Places.Entrance - new Vector2i(30, 30), new(61, 61));
            // Takes the first corner of a free 7 by 7 plot whose middle accepts the room. That
            // shows the room is allowed there before any hedge stands.
            var lawn = near.Tiles()
                .First(corner =>
                    new Rectangle(corner, new(Side + 2, Side + 2)).Tiles().All(Free)
                    && map.CanAddObject(corner.x + 1, corner.y + 1, room)
                );
            // Keeps the outermost tiles of the plot: 49 less the inner 25 leaves 24 hedges.
            var ring = new Rectangle(lawn, new(Side + 2, Side + 2))
                .Tiles()
                .Where(tile =>
                    tile.x == lawn.x || tile.y == lawn.y || tile.x == lawn.x + Side + 1 || tile.y == lawn.y + Side + 1
                );
            foreach (var tile in ring)
            {
                // With no room inside yet there is no door to shut off, so the ring can be closed
                // completely.
                Assert.True(map.CanAddObject(tile.x, tile.y, hedge));
                Staging.Place("small_hedge", at: tile);
            }

            // The same spot took the room before the ring was planted, so the hedges are what
            // changes the answer.
            Assert.False(map.CanAddObject(lawn.x + 1, lawn.y + 1, room));
        });
    }

    [Fact]
    public void A_client_arrives_outside_a_hedged_in_arrival_spot_and_walks_up_to_the_door()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            var map = SolvaneAreasMapController.Map;
            var spot = Island.Places.WaveSpot;
            var hedge = map.GetTemplateInfo("small_hedge")![Rotation.South];
            foreach (var tile in new Rectangle(spot - new Vector2i(2, 2), new(5, 5)).Tiles())
                if (Math.Max(Math.Abs(tile.x - spot.x), Math.Abs(tile.y - spot.y)) == 2)
                {
                    Assert.True(map.CanAddObject(tile.x, tile.y, hedge));
                    Staging.Place("small_hedge", at: tile);
                }
            Player.Build(Massage);
            // Arriving at all proves the client did not start inside the ring, which has no gap.
            Player.WaitForClientAt(Massage);
        });
    }

    [Fact]
    public void A_moved_room_takes_its_client_along_and_its_clock_stands_still_meanwhile()
    {
        using var game = StartWithClient();
        game.Do(() =>
        {
            Player.Lift(Room);
            // Moves the room three tiles while its client waits; the client must then be at the
            // new place within ten seconds.
            Player.DragTo(Room, Room.position + new Vector2i(-3, 0));
            Player.Click("Accept");
            Player.WaitForClientAt(Massage, seconds: 10);

            Staging.Order(Massage, seconds: 60, coins: 20, experience: 3);
            Player.Treat(Massage);
            Player.Lift(Room);
            // Read after the lift, when the clock should already stand still, and compared after
            // five seconds and a rotation.
            var treated = Client.treatmentTime;
            Player.Wait(5);
            Player.Click("Rotate");
            Assert.Equal(treated, Client.treatmentTime);
            Player.Click("Accept");
            Player.Wait(1);
            // The room's model must still show the client after the rotated room is put down.
            Assert.NotNull(Room.Model!.Get<RoomFigures>()!.Client);
            // Collecting the pay shows that the interrupted treatment runs on to its end.
            Player.CollectPay(Massage);
        });
    }

    [Fact]
    public void A_client_on_the_way_to_a_room_stands_still_with_the_clock_while_the_resort_is_edited()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(TutorialValues_QRN.EDIT_MODE_LEVEL_UNLOCK);
            Player.Build(Massage);
            Player.WaitForClientAt(Massage);
            var client = Player.ClientOf(Massage)!;
            Staging.Order(Massage, seconds: 600, coins: 30, experience: 3, (Horsetail, 2));
            // Far from the door, so that the walk in lasts long enough to be interrupted.
            client.TeleportTo(new(20, 20));
            Player.TapRoom(Massage);
            Player.Click("Send");
            Assert.IsType<SolvaneClientGoToTreatRoomState>(client.GetState());

            Player.Lift(Staging.Find("PlantStorage"));
            Assert.True(SolvaneAreasMapController.isInEditMode);
            // Position and clock are captured together once edit mode is on, so the three seconds
            // that follow must change neither.
            var (cell, clock) = (client.position, client.treatmentTime);
            Player.Wait(3);
            Assert.Equal((cell, clock), (client.position, client.treatmentTime));
            Assert.IsType<SolvaneClientGoToTreatRoomState>(client.GetState());

            Player.Press(Key.Escape);
            Player.Until(() => !SolvaneAreasMapController.isInEditMode, "edit mode to end");
            // Leaving edit mode must let the same walk finish, without the client being sent
            // again.
            Player.Until(() => client.GetState() is SolvaneClientHealingState, "the client to reach the room");
            Assert.True(client.treatmentTime > clock);
        });
    }
}
