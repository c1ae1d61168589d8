/*
 * Builds one boat for each dock of the island and hands them to the BoatsController. Each boat's
 * animator has states named after the triggers in Boat, moves the boat between open sea and
 * mooring, and calls back into Boat when a drive's seconds are over. Those callbacks change the
 * boat's status, so drive length and event time must stay equal.
 */
using Solvane.Art;

namespace Solvane;

/// <summary>A boat at each pier of the relax huts, lying out at sea until a hut calls for it.</summary>
public static class BoatsTemplate
{
    const string Free = "Free";
    const float DriveInSeconds = 7;
    const float DriveOutSeconds = 6;
    const float BobSeconds = 3.2f;
    const float BobHeight = 0.04f;

    public static SceneObject Create()
    {
        var root = new SceneObject("Boats");
        var controller = root.Add<BoatsController>();
        // The dock's boat name serves as model name and as BoatType; Enum.Parse throws if no
        // member has that name.
        controller.boats =
        [
            .. Island.Places.Docks.Select(dock => new BoatsController.BoatTemplateData(
                Build(root, dock),
                Enum.Parse<BoatsController.BoatType>(dock.Boat)
            )),
        ];
        return root;
    }

    static Boat Build(SceneObject root, IslandPlaces.Dock dock)
    {
        var mooring = new Vector3(dock.Mooring.X, 0, dock.Mooring.Y);
        var openSea = new Vector3(dock.OpenSea.X, 0, dock.OpenSea.Y);
        var boatObject = root.AddChild(dock.Boat);
        // The hull is a child, so it can bob while Sail sets the position of its parent.
        var hull = boatObject.AddChild("Hull");
        var model = hull.Add<ModelRenderer>().Show(dock.Boat, Facing.East);
        var boat = boatObject.Add<Boat>();
        var animator = boatObject.Add<Animator>();
        boat.animator = animator;

        void Sail(Vector3 from, Vector3 to, float t, Facing facing)
        {
            model.Enabled = true;
            // Runs again and again during a drive, so the model is only shown anew when the boat
            // turns.
            if (model.Facing != facing)
                model.Show(dock.Boat, facing);
            boatObject.Position = Vector3.Lerp(from, to, Ease.InOut(t));
        }

        animator
            .State(
                new(Free)
                {
                    Entered = () =>
                    {
                        model.Enabled = false;
                        boatObject.Position = openSea;
                    },
                }
            )
            .State(
                new(Boat.DRIVE_IN_TRIGGER, DriveInSeconds, t => Sail(openSea, mooring, t, Facing.East))
                {
                    Next = Boat.DOCK_TRIGGER,
                    Events = [(DriveInSeconds, boat.InvokeEndOfDriveInAction)],
                }
            )
            .State(new(Boat.DOCK_TRIGGER, BobSeconds, t =>
                {
                    // With both ends equal the boat stays at the mooring, even when Dock skipped
                    // the drive in.
                    Sail(mooring, mooring, 0, Facing.East);
                    hull.LocalPosition = new(0, BobHeight * MathF.Sin(t * MathF.Tau), 0);
                }) { Loops = true })
            .State(
                new(Boat.DRIVE_OUT_TRIGGER, DriveOutSeconds, t => Sail(mooring, openSea, t, Facing.West))
                {
                    Next = Free,
                    Events = [(DriveOutSeconds, boat.InvokeEndOfDriveOutAction)],
                }
            )
            .State(new(Boat.RESET_TRIGGER) { Next = Free });
        return boat;
    }
}
