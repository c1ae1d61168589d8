/*
 * Gives each tool its id, turns ids into item references and picks the tool that clears an
 * obstacle.
 */
namespace Solvane;

/// <summary>The ids of the tools, the items of type <see cref="ItemType.SpecialItem"/>.</summary>
public enum SpecialItemsIndexes
{
    /// <summary>
    /// The values are item ids, and ItemRef.GetSpecialItemTarget compares them as ranges, so order
    /// matters: Shovel, 3, lies between Brick, 2, and Bolt, 4, and gets no storage target.
    /// </summary>
    Hammer,
    Blueprint,
    Brick,
    Shovel,
    Bolt,
    Measure,
    Screwdriver,
    Axe,
    Dynamite,
    Hoe,
}

public enum SpecialItemTarget
{
    None,
    ProductStorage,
    PlantStorage,
    RemovingTools,
    All,
    GlobalEvent,
}

public static class SpecialItemsHelper
{
    public const int treeToolID = (int)SpecialItemsIndexes.Axe;
    public const int rockToolID = (int)SpecialItemsIndexes.Dynamite;
    public const int bushToolID = (int)SpecialItemsIndexes.Hoe;

    public static ItemRef Ref(this SpecialItemsIndexes tool) => new(ItemType.SpecialItem, (int)tool);

    /// <summary>
    /// Null for an obstacle other than a tree, rock or bush.
    /// </summary>
    public static ItemRef? GetObstacleRemovalTool(ObstacleType obstacle) =>
        obstacle switch
        {
            ObstacleType.tree => new(ItemType.SpecialItem, treeToolID),
            ObstacleType.rock => new(ItemType.SpecialItem, rockToolID),
            ObstacleType.bush => new(ItemType.SpecialItem, bushToolID),
            _ => null,
        };
}
