/*
 * Checks how the boats controller sends boats for guests and when it lets them go. No boat really
 * sails: the tests call the end-of-drive actions by hand, in the place of a finished movement, and
 * read the status that follows. A called boat goes from free to driving in, then waits for its
 * client, and after a decline and the end of the drive out is free again.
 */
namespace Solvane.Tests;

public sealed class BoatTests : PlayerFixture
{
    readonly SceneObject scene = new SceneObject("Boats").Spawn();
    readonly BoatsController boats;
    readonly Boat launch;
    readonly Boat yacht;

    public BoatTests()
    {
        boats = scene.Add<BoatsController>();
        launch = scene.AddChild("Boat1").Add<Boat>();
        yacht = scene.AddChild("Boat3").Add<Boat>();
        // Boat2 is left out of the list on purpose, so that a call for a type with no boat can be
        // tried.
        boats.boats = [new(launch, BoatsController.BoatType.Boat1), new(yacht, BoatsController.BoatType.Boat3)];
    }

    [Fact]
    public void A_boat_fetches_one_guest_at_a_time_and_leaves_only_when_it_waits()
    {
        // The one welcome arrival adds 1 and the unwanted ones add 10, so the total shows which
        // callback ran.
        var arrivals = 0;
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat1, () => arrivals++);
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat1, () => arrivals += 10);
        // A decline while the boat is still driving in changes nothing, even when the end of a
        // drive out is reported.
        boats.DeclineClientByBoat(BoatsController.BoatType.Boat1);
        launch.InvokeEndOfDriveOutAction();
        Assert.Equal(Boat.BoatStatus.boatDriveIn, launch.BoatCurrentStatus);

        launch.InvokeEndOfDriveInAction();
        // Reporting the docking twice must not bring the guest twice.
        launch.InvokeEndOfDriveInAction();
        Assert.Equal((1, Boat.BoatStatus.boatWaitForClient), (arrivals, launch.BoatCurrentStatus));
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat1, () => arrivals += 10);
        Assert.Equal(1, arrivals);

        boats.DeclineClientByBoat(BoatsController.BoatType.Boat1);
        launch.InvokeEndOfDriveOutAction();
        Assert.Equal(Boat.BoatStatus.boatFree, launch.BoatCurrentStatus);
        // With other boats present, a missing type drops the request and its callback is not run;
        // only an empty list brings the guest at once.
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat2, () => arrivals += 10);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void Every_docking_is_announced_as_the_first_boat_and_no_boats_at_all_bring_the_guest_at_once()
    {
        List<BoatsController.BoatType> docked = [];
        NotificationCenter.Instance.BoatDockCompleted.Notification += args => docked.Add(args.boatType);
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat3, () => { });
        yacht.InvokeEndOfDriveInAction();
        Assert.Equal([BoatsController.BoatType.Boat1], docked);

        boats.boats = [];
        var arrived = false;
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat3, () => arrived = true);
        Assert.True(arrived);
    }

    [Fact]
    public void Docking_and_resetting_force_their_status()
    {
        boats.DockBoat(BoatsController.BoatType.Boat3);
        Assert.Equal(Boat.BoatStatus.boatWaitForClient, yacht.BoatCurrentStatus);
        // This leaves the launch driving in with a callback pending, while the yacht is docked, so
        // the reset has two different states to clear.
        boats.SpawnClientByBoat(BoatsController.BoatType.Boat1, () => { });
        boats.Initailize();
        Assert.All([launch, yacht], boat => Assert.Equal(Boat.BoatStatus.boatFree, boat.BoatCurrentStatus));
        Assert.Null(launch.onBoatInDock);
    }
}
