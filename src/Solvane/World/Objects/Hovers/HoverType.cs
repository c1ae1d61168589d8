/*
 * Identifies a hover's kind in the notices SpeedUpHover raises on opening and closing.
 */
namespace Solvane;

public enum HoverType
{
    Building,
    Production,
    RemoveObstacle,
    None,
    RotatableToUnlockHover,
    ExpandBuildingHover,
    EnhancedItem,
    FloraProductionHover,
    UnlockingFeature,
}

public enum HoverMode
{
    StayAtPoint = 1,
    StayAtWorldPoint = 2,
}
