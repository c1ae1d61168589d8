namespace Solvane;

/// <summary>Where the hand and the camera go for each kind of placed object. A result's y is along the world's z.</summary>
public static class InGameTutorialArrowHelper
{
    public static Vector2 GetArrowOffset(RotatableObject? target) =>
        target switch
        {
            PlantField => new(-.87f, -1.71f),
            FloraProductionMachine => new(-.87f, -1.71f),
            ItemProductionMachine => new(2.16f, 1.32f),
            TreatmentRoom when ShowsBadge(target) => new(5, 4.25f),
            TreatmentRoom { Tag: "FacialCare" or "MakeUpArtist" } => new(2.63f, 2),
            TreatmentRoom => new(3.88f, 3.22f),
            ResourceSpawnerDecoration => new(2.4f, 1.66f),
            RelaxRoom => ShowsBadge(target) ? new(4.2f, 3.51f) : new(3.15f, 2.66f),
            { Tag: "guest_house" } => new(4.54f, 3.5f),
            _ => default,
        };

    public static Vector2 GetCameraOffset(RotatableObject? target) =>
        target switch
        {
            ItemProductionMachine => new(2),
            TreatmentRoom or RelaxRoom or ResourceSpawnerDecoration => new(4),
            _ => default,
        };

    static bool ShowsBadge(RotatableObject target) =>
        target.GetInChildren<BadgeController>() is { currentBadge: not BadgeType.Empty };
}
