namespace Solvane;

/// <summary>Where the hand and the camera go for each kind of placed object. A result's y is along the world's z.</summary>
public static class InGameTutorialArrowHelper
{
    public static Vector2 GetArrowOffset(RotatableObject? target) =>
        target switch
        {
            PlantField => new(-.87f, -1.71f),
            FloraProductionMachine => new(-.87f, -1.71f),
            // Our makers are three tiles square, and their wrapped boxes stand taller: the finger goes into the middle, not
            // to the far edge, where a tap finds what stands behind.
            ItemProductionMachine => new(1.1f, 1.1f),
            // Our rooms are five tiles square: the hand goes to the middle of the floor, where a tap opens the room,
            // and a little nearer for the rewards that float over it.
            TreatmentRoom when ShowsBadge(target) => new(2.3f, 2.3f),
            TreatmentRoom { Tag: "FacialCare" or "MakeUpArtist" } => new(2.63f, 2),
            TreatmentRoom => new(2.5f, 2.5f),
            // Our stations are smaller than a room and differ in size: the finger goes onto the middle of the one shown.
            ResourceSpawnerDecoration station => Middle(station),
            // Clutter is as small as a tile: the finger, which the glove holds a tile and more off the hand's own place,
            // goes onto the middle of the piece.
            // A tree takes taps on its trunk, not at its foot, where the ground or what stands in front has them.
            RemovableDecoration { ObstacleInfo.removeType: ObstacleType.tree } tree => Middle(tree)
                + ClutterFinger
                + UpTheTrunk,
            RemovableDecoration clutter => Middle(clutter) + ClutterFinger,
            RelaxRoom => ShowsBadge(target) ? new(4.2f, 3.51f) : new(3.15f, 2.66f),
            { Tag: "guest_house" } => new(4.54f, 3.5f),
            _ => default,
        };

    static readonly Vector2 ClutterFinger = new(-1.31f, -2.02f);

    /// <summary>Back along the view from a tree's foot: the finger climbs the trunk on screen.</summary>
    static readonly Vector2 UpTheTrunk = new(1.25f, 1.25f);

    public static Vector2 GetCameraOffset(RotatableObject? target) =>
        target switch
        {
            ItemProductionMachine => new(2),
            TreatmentRoom or RelaxRoom or ResourceSpawnerDecoration => new(4),
            _ => default,
        };

    static Vector2 Middle(RotatableObject target) =>
        new(target.Centre.X - target.Owner.Position.X, target.Centre.Z - target.Owner.Position.Z);

    static bool ShowsBadge(RotatableObject target) =>
        target.GetInChildren<BadgeController>() is { currentBadge: not BadgeType.Empty };
}
