/*
 * Joins a rectangle of tiles to its wall settings and obstacles, taken either ready-made or from
 * an Area. The second constructor works out the rectangle once but keeps the Area's own obstacle
 * list, so later changes to that list show here too.
 */
namespace Solvane;

/// <summary>A rectangle of land with its walls and the obstacles listed for it.</summary>
public sealed class RectWallInfo(int id, Rectangle rect, WallData data, List<ObstacleData> obstacles)
{
    public readonly int id = id;
    public readonly Rectangle rect = rect;
    public readonly WallData data = data;
    public readonly List<ObstacleData> obstacles = obstacles;

    public RectWallInfo(Area area, int id, WallType innerWallType, WallType outerWallType)
        : this(
            id,
            area.Tiles,
            new WallData
            {
                wallsTo = area.size,
                InnerWallType = innerWallType,
                OuterWallType = outerWallType,
                DoorID = area.doorType,
                doors = area.doorPositions.Count > 0 ? area.doorPositions : [area.doorPosition],
            },
            area.obstacles
        ) { }

    public Vector3 GetPosition() => new(rect.x, 0, rect.y);

    /// <summary>
    /// For x 10 and width 4 this gives 12, while the tile centres 10 to 13 average 11.5; whoever
    /// centres a picture must take off half a tile.
    /// </summary>
    public Vector3 GetRectMidPos() => new(rect.x + rect.width * 0.5f, 0, rect.y + rect.height * 0.5f);
}
