/*
 * Checks the cars that drive past the resort: how often they carry a bubble, where they stop and
 * how the bubble takes a tap. Bubble shares are measured by drawing clouds directly, while the
 * driving tests take over the CarsManager: they stop its waiting, choose the active car by hand
 * and start it with a given type and cloud. That order matters, as the start names no car and
 * relies on the active one. The camera is aimed at the second checkpoint of the car's road map,
 * where the bubble cars stop.
 */
namespace Solvane.Journeys;

public class CarJourneys
{
    /// <summary>
    /// Looked up at each use, so no manager is held over from before a visit. It fails if the scene
    /// has none, and is meant for code run inside Do or Ask.
    /// </summary>
    static CarsManager Cars => Scenes.Find<CarsManager>()!;

    /// <summary>The bubbles of a hundred rides.</summary>
    static Dictionary<CarsManager.CloudType, int> Bubbles(int rides = 100)
    {
        // Each cloud type starts at zero, so a type that was not drawn can still be looked up. The
        // counts add up to the rides: 100 for none means that no ride had a bubble.
        var counts = Enum.GetValues<CarsManager.CloudType>().ToDictionary(type => type, _ => 0);
        for (var ride = 0; ride < rides; ride++)
            counts[Cars.DrawCloud()]++;
        return counts;
    }

    [Fact]
    public void Cars_pass_one_at_a_time_and_from_level_3_about_half_carry_a_bubble_but_none_on_a_visit()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(2));
        Assert.Equal(100, game.Ask(() => Bubbles()[CarsManager.CloudType.none]));

        game.Do(() => Staging.SetLevel(3));
        var facebook = game.Ask(() => Bubbles()[CarsManager.CloudType.facebook]);
        // About half of 100 draws, with 15 either way left for chance.
        Assert.InRange(facebook, 35, 65);

        // Ten minutes of rides: never two cars on the road.
        game.Do(() => Cars.OnLoad());
        var most = game.Ask(() =>
        {
            var seen = 0;
            // Samples the road once a second for 600 seconds and keeps the highest number of
            // active cars. The expected 1 also proves that a car did pass, as an empty road would
            // give 0.
            for (var second = 0; second < 600; second++)
            {
                Player.Wait(1);
                seen = Math.Max(seen, Cars.cars.Count(car => car.ActiveSelf));
            }
            return seen;
        });
        Assert.Equal(1, most);

        // Connected, with a friend who plays: that friend's bubble, and a tap on it visits them.
        game.Do(() =>
        {
            // Sets the connection and the friend list directly, without a sign-in, so that avatar
            // clouds can be drawn.
            var accounts = AccountManager.Instance;
            accounts.IsFacebookConnected = true;
            accounts.FbFriends = [new InGameFriend("neighbour-kenji") { Level = 12 }];
        });
        Assert.True(game.Ask(() => Bubbles()[CarsManager.CloudType.avatar]) > 30);
        game.Do(() =>
        {
            // Waiting is stopped first so that the manager does not send a car of its own while
            // the test sets the active one.
            Cars.StopCarWaiting();
            Cars.activeCar = Cars.cars[0];
            Cars.StartCarOfType(CarsManager.CarType.mini, CarsManager.CloudType.avatar);
            Player.Wait(2);
            var bubble = Cars.activeCar.Get<CarController>()!.Avatar;
            Assert.True(bubble.Owner.ActiveInHierarchy);
            bubble.OnClick();
        });
        // Being on a visit is not enough: the wait also needs no visit still scheduled, so the
        // draws after it are made at the friend's resort.
        game.Until(() => VisitingController.IsVisiting && !VisitingController.IsVisitingScheduled(), seconds: 20);
        Assert.Equal(100, game.Ask(() => Bubbles()[CarsManager.CloudType.none]));
    }

    [Fact]
    public void A_car_with_a_bubble_stops_on_its_way_and_honks_when_the_camera_is_near()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(5));
        var (stopped, honks, pitch) = game.Ask(() =>
        {
            var horn = SoundsController.Instance.Sounds[62];
            var heard = 0;
            // The horn is told from other sounds by its clip. The handler is taken off again after
            // the two seconds at the stop, so later sounds do not count.
            void Count(AudioClip clip) => heard += clip == horn.Clip ? 1 : 0;
            AudioSource.Played += Count;
            Cars.StopCarWaiting();
            Cars.activeCar = Cars.cars[0];
            var car = Cars.activeCar.Get<CarController>()!;
            // The camera looks at the stop before the car starts, since the honk depends on the
            // camera being near.
            Player.Look(car.roadMap[1].checkpoint);
            Cars.StartCarOfType(CarsManager.CarType.van, CarsManager.CloudType.facebook);
            Player.Until(() => car.currSegm == 1, "the stop", seconds: 60);
            var at = car.Owner.Position;
            Player.Wait(2);
            AudioSource.Played -= Count;
            // Two positions taken two seconds apart and less than .01 from each other mean that
            // the car stands still.
            return (Vector3.Distance(at, car.Owner.Position) < .01f, heard, horn.Pitch);
        });
        Assert.True(stopped);
        Assert.Equal(1, honks);
        Assert.Equal(0.8f, pitch);
    }

    [Fact]
    public void A_bubble_that_stops_under_the_hud_shows_beside_it_and_takes_its_tap_there()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(5);
            Staging.WholeHud();
            Cars.StopCarWaiting();
            Cars.activeCar = Cars.cars[0];
            var car = Cars.activeCar.Get<CarController>()!;
            // A long stop keeps the car in place while the camera is moved and the bubble
            // examined.
            car.waitTime = 60;
            Player.Look(car.roadMap[1].checkpoint);
            Cars.StartCarOfType(CarsManager.CarType.van, CarsManager.CloudType.facebook);
            Player.Until(() => car.currSegm == 1 && car.FacebookButton.Owner.ActiveInHierarchy, "the stop");

            var bubble = car.FacebookButton.Owner;
            var tap = bubble.Get<SphereCollider>()!;
            var middle = bubble.LocalToWorld(tap.Center);
            // Picks a HUD piece that begins in the left half of the screen and reaches into the
            // upper half.
            var corner = KeptClear
                .Pieces()
                .First(piece => piece.X < Screen.Width / 2 && piece.YMax > Screen.Height / 2);
            var camera = ReferenceHolder.Get().engine.MainCamera;
            Player.Look(middle);
            // The bubble is at the middle of the screen after Look. Moving the camera by the world
            // distance from the piece's centre to the screen's centre brings the bubble under that
            // piece: for a piece 300 pixels left of the middle, the camera moves right by as much
            // and the bubble slides left.
            camera.MoveToPoint(camera.LookingAt + camera.RayCast(Screen.Size / 2) - camera.RayCast(corner.Center));
            Player.Frames(2);

            // Measured again after two frames, because the bubble may have slid away from the HUD
            // in the meantime.
            var shown = Player.OnScreen(bubble.LocalToWorld(tap.Center));
            Assert.False(
                KeptClear.Pieces().Any(piece => piece.Contains(shown)),
                $"the bubble at {shown} is under the HUD"
            );
            Assert.True(Picking.At(shown)?.Owner.IsInside(bubble), "The bubble does not take the tap where it shows.");
            // Labelled with the game's own word.
            Assert.Equal("Friends", bubble.GetInChildren<Label>()!.Text);
            // Slid out, it keeps a berth from the HUD and wears a picture of its own, so that beside the portraits or
            // over the Friends button it is not taken for one of the HUD's buttons.
            var disc = Rect.Around(shown, new Vector2(2 * (tap.Radius + .5f) * Camera.Main!.PixelsPerUnit));
            Assert.True(KeptClear.IsClear(disc), $"The bubble at {shown} rests flush against the HUD.");
            var hudPicture = ResourcesHolder.val.friendsDefaultAvatar;
            Assert.DoesNotContain(bubble.GetAllInChildren<Image>(), image => image.Sprite == hudPicture);
        });
    }
}
