namespace Solvane;

// Finds land and objects by tile, and puts templates on the grid.
public sealed partial class SolvaneAreasMapController
{
    const int NeedsMudMessage = 24;
    const int NeedsSeaMessage = 25;
    const int BlocksDoorMessage = 22;

    static readonly IReadOnlyList<PathType> NoPathTypes = [PathType.NoPath];

    public GameArea? GetGameArea(SolvaneArea area) => areas.GetValueOrDefault(area);

    GameArea? OwnerOf(Vector2i tile)
    {
        foreach (var area in areas.Values)
            if (area.ContainsPoint(tile.x, tile.y))
                return area;
        return null;
    }

    /// <summary>The kind of the owned land on a tile, else <see cref="SolvaneArea.Ignore"/>.</summary>
    public SolvaneArea GetAreaTypeFromPosition(Vector2i tile) => OwnerOf(tile)?.myArea ?? SolvaneArea.Ignore;

    /// <summary>The kind of the owned land on a tile, else <see cref="SolvaneArea.Default"/>.</summary>
    public SolvaneArea ContainsPointDefault(int x, int y) => OwnerOf(new(x, y))?.myArea ?? SolvaneArea.Default;

    public bool IsPosInsideSolvane(Vector2i tile) => OwnerOf(tile) != null;

    /// <summary>The piece of land for sale on a tile.</summary>
    public SingleRectArea? GetArea(Vector2i tile) =>
        areas.Values.Select(area => area.CheckAreaOfPoint(tile)).OfType<SingleRectArea>().FirstOrDefault();

    public void AddRectToArea(SolvaneArea area, RectWallInfo rectangle) =>
        areas[area].AddRect(rectangle, updateMap: true);

    public SceneObject? GetObject(Vector2i tile) => Level.GetObject(tile.x, tile.y)?.sceneObject;

    public bool IsAnyObjectExistOnPosition(int x, int y) => Level.GetObject(x, y) != null;

    bool IsOnItsLand(Vector2i origin, TemplateData template) =>
        template.area switch
        {
            SolvaneArea.Ignore => true,
            SolvaneArea.Default => new Rectangle(origin.x, origin.y, template.tilesX, template.tilesY)
                .Tiles()
                .All(IsPosInsideSolvane),
            _ => GetGameArea(template.area)?.CanContainObject(origin, template) ?? false,
        };

    /// <summary>Whether a template would stand wholly on its kind of land; when not, queues the toast that says so.</summary>
    public bool CheckArea(Vector2i origin, TemplateData template)
    {
        if (IsOnItsLand(origin, template))
            return true;
        if (template.area is SolvaneArea.Sea or SolvaneArea.Mud)
            LevelController.ShowMessage(template.area == SolvaneArea.Sea ? NeedsSeaMessage : NeedsMudMessage);
        return false;
    }

    bool CheckAreaAfresh(Vector2i origin, int objectId)
    {
        if (!CheckArea(origin, TemplateDataOf(objectId)))
            return false;
        MessageController.Instance?.DisableStackedMessage();
        return true;
    }

    public bool CanAddObject(int x, int y, int objectId) =>
        CheckAreaAfresh(new(x, y), objectId)
        && Level.CanAddObject(x, y, TemplateDataOf(objectId), isOverObstacle: false)
        && KeepsWayOpen(new(x, y), TemplateDataOf(objectId));

    public bool CanAddOverRemovable(Vector2i tile, TemplateData template) =>
        CheckArea(tile, template)
        && Level.CanAddObject(tile.x, tile.y, template, isOverObstacle: true)
        && KeepsWayOpen(tile, template);

    /// <summary>Whether the footprint leaves every room's door within reach; when not, queues the toast that says so.</summary>
    bool KeepsWayOpen(Vector2i origin, TemplateData template)
    {
        if (KeepsDoorsReachable(origin, template))
            return true;
        LevelController.ShowMessage(BlocksDoorMessage);
        return false;
    }

    public Instance? AddObject(int x, int y, int objectId, params PathType[]? pathTypes)
    {
        if (objectId == areaBlockerId)
            return Level.AddObject(new(objectId, x, y), NoPathTypes, validate: false);
        return CheckAreaAfresh(new(x, y), objectId) ? Level.AddObject(new(objectId, x, y), OrDefault(pathTypes)) : null;
    }

    public Instance? AddObjectWithoutValidation(int x, int y, int objectId, params PathType[]? pathTypes) =>
        CheckArea(new(x, y), TemplateDataOf(objectId))
            ? Level.AddObject(new(objectId, x, y), OrDefault(pathTypes), validate: false)
            : null;

    public Instance? AddObjectFromExisting(
        Vector2i tile,
        int objectId,
        SceneObject? source,
        params PathType[]? pathTypes
    ) =>
        CheckAreaAfresh(tile, objectId)
            ? Level.AddObjectFromExisting(new(objectId, tile), source, OrDefault(pathTypes))
            : null;

    static IReadOnlyList<PathType> OrDefault(PathType[]? pathTypes) =>
        pathTypes is { Length: > 0 } ? pathTypes : DefaultPath.Types;

    /// <summary>Takes the instance on a tile off the grid for good.</summary>
    public bool RemoveObject(Vector2i tile)
    {
        var removed = RemoveObjectAndGetSceneObject(tile.x, tile.y);
        removed?.Destroy();
        return removed is not null;
    }

    /// <summary>Takes the instance on a tile off the grid and hands its scene object to the caller.</summary>
    public SceneObject? RemoveObjectAndGetSceneObject(int x, int y) => Level.LightRemoveObject(Level.GetObject(x, y));
}
