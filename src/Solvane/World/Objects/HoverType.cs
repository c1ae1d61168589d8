/*
 * Names the kinds of hover for the tutorial's permission check and the camera's fitting.
 */
namespace Solvane;

// TODO(objects): placeholder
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
