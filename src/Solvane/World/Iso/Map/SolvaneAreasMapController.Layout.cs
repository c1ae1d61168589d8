/*
 * Builds the land from the map configuration and the save, then puts obstacles, walls and blockers
 * on it. Owned pieces become rectangles of a GameArea, and the others become pieces for sale. What
 * stands on unowned land is held under one temporary container, as obstacle pictures or as
 * placeholders for expandable objects. ReconstructAreas must run first, because it makes that
 * container and the areas that later placement checks consult.
 */
namespace Solvane;

// Lays out the island under the placed objects: land, walls, blocked tiles, obstacles and gifts that wait for their land.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>
    /// BlockPath ignores this tile whoever asks, so a configured blocker covering it leaves a gap
    /// there.
    /// </summary>
    static readonly Vector2i NeverPathBlocked = new(44, 38);

    /// <summary>
    /// Placeholders waiting for their land. SaveTempMapObjects writes exactly this list, so one
    /// dropped from it is gone from the next save.
    /// </summary>
    readonly List<TemporaryExpandableRotatableObject> temporaryExpandableRotatableObjectList = [];

    /// <summary>Holds whatever is shown on land that is not bought yet.</summary>
    SceneObject? tmpObjArea;

    public IReadOnlyList<RemovableDecorationInfo> obstacleTemplate => drawerDatabase.ObstacleObjects;

    /// <summary>True until the resort stands; an empty map is never saved.</summary>
    public bool IsMapEmpty() => areas.Count == 0 || areas.Values.Any(area => area.IsEmpty());

    /// <summary>
    /// Starts from nothing: old areas and temporary objects go first. The Default area is added
    /// without land of its own here, and the configured sections follow.
    /// </summary>
    void ReconstructAreas(Save save, float timePassed)
    {
        areas.Clear();
        CreateTempObjArea();
        areas.Add(SolvaneArea.Default, new GameArea(SolvaneArea.Default, this));
        foreach (var (kind, section) in mapConfig.Sections)
        {
            // Only Field and Orchard take their purchases from the save. Another kind counts as
            // having bought id 0 alone, so its piece with areaID 0 is owned and a piece with
            // areaID 1 is put up for sale.
            var (boughtIds, unlocking) = kind switch
            {
                SolvaneArea.Field => (save.UnlockedFieldsAreas, save.UnlockingFieldsAreas),
                SolvaneArea.Orchard => (save.UnlockedOrchardAreas, save.UnlockingOrchardAreas),
                _ => ([0], []),
            };
            var area = new GameArea(kind, this);
            areas.Add(kind, area);
            ReconstructArea(area, section, [.. boughtIds], unlocking, timePassed);
        }
    }

    /// <summary>
    /// Splits one section into owned land and land for sale. The gameArea keeps the boughtIds list
    /// itself, so the caller passes a fresh copy.
    /// </summary>
    static void ReconstructArea(
        GameArea gameArea,
        Section section,
        List<int> boughtIds,
        List<string> unlocking,
        float timePassed
    )
    {
        gameArea.boughtAreas = boughtIds;
        // Records that parse to null are dropped here and do not reach the area.
        gameArea.unlockingAreas = [.. unlocking.Select(UnlockingArea.Parse).OfType<UnlockingArea>()];
        // Replays the time away, stopping at zero: with 50 left and 80 passed the result is 0, not
        // -30.
        foreach (var record in gameArea.unlockingAreas)
            record.unlockingTimeLeft = Math.Max(0, record.unlockingTimeLeft - timePassed);

        // Default pieces are owned from the start, with no look at the bought ids.
        foreach (var area in section.defaultAreas)
            gameArea.AddRect(section.RectangleOf(area), updateMap: true);
        foreach (var area in section.areas)
        {
            if (boughtIds.Contains(area.areaID))
                gameArea.AddRect(section.RectangleOf(area), updateMap: true);
            else
                gameArea.AddAreaToBuy(
                    new SingleRectArea(
                        section.RectangleOf(area),
                        area,
                        gameArea,
                        addToMap: true,
                        gameArea.GetUnlockingById(area.areaID)
                    ),
                    updateMap: true
                );
        }
        // Signs wait until the loop above has sorted all pieces, so that none is updated against a
        // half-built area.
        foreach (var piece in gameArea.AreasToBuy)
            piece.UpdateSign(gameArea.AvailableAreas);
    }

    /// <summary>
    /// Several configured obstacles may share one id, hence the Distinct.
    /// </summary>
    public List<string> GetDefaultObstaclesIds() =>
        [.. mapConfig.DefaultObstacles.Select(obstacle => obstacle.SaveRotatableID).Distinct()];

    public bool IsAnyObstacleOnMap() => allAvailableObstaclesOnMap.Count > 0;

    /// <summary>
    /// Places the configured obstacles whose ids are still standing. A null list means none stand,
    /// and a saved id missing from the configuration is ignored.
    /// </summary>
    void ReconstructDefaultAreaObstacles(List<string>? standingIds)
    {
        allAvailableObstaclesOnMap.Clear();
        HashSet<string> standing = [.. standingIds ?? []];
        foreach (
            var obstacle in mapConfig.DefaultObstacles.Where(obstacle => standing.Contains(obstacle.SaveRotatableID))
        )
        {
            AddObjectFromIsoTemplate(
                obstacleTemplate[obstacle.ObstacleTemplateID],
                obstacle.Position,
                obstacle.SaveRotatableID,
                Rotation.North
            );
            // The id is recorded even if only a picture was placed on land for sale, so SaveIsland
            // keeps the obstacle for the next load.
            allAvailableObstaclesOnMap.Add(obstacle.SaveRotatableID);
        }
    }

    /// <summary>Places an obstacle, or on land for sale only its picture.</summary>
    public void AddObjectFromIsoTemplate(BaseRoomInfo info, Vector2i tile, string obstacleId, Rotation rotation)
    {
        // The entry is registered before the land is checked, so it stays in rotationsIDs even
        // when the tile is neither owned nor for sale and nothing is placed.
        var entry = MakeEntry(info);
        rotationsIDs.Add(entry);
        var template = TemplateDataOf(GetObjID(entry, rotation, RotatableObject.State.working));
        // Centres the footprint on the tile with integer division: at (10, 10) a 3 by 3 or a 2 by
        // 2 template starts at (9, 9), and a 1 by 1 stays at (10, 10).
        var origin = tile - new Vector2i(template.tilesX / 2, template.tilesY / 2);
        if (CheckArea(tile, template))
        {
            if (PlaceObstacle(entry, origin, obstacleId) is RemovableDecoration obstacle)
                AddToRemovableDecorationList(obstacle);
        }
        else if (GetArea(tile) is { } piece)
        {
            var picture = info.NorthTemplate.Instantiate();
            picture.LocalPosition = origin.ToWorld();
            picture.Spawn(tmpObjArea);
            // The piece for sale keeps origin, entry, picture and id together, which are the
            // values PlaceObstacle needs apart from the picture.
            piece.AddTempObstacle(new(origin, entry, picture, obstacleId));
            ObstacleRotator.Instance.AddToList(picture, info);
        }
    }

    /// <summary>
    /// Creates the real obstacle without validation, facing north. It does not add it to the
    /// removable decorations; AddObjectFromIsoTemplate does that with the returned object.
    /// </summary>
    internal RotatableObject PlaceObstacle(Rotations entry, Vector2i origin, string obstacleId)
    {
        var placed = RotatableObjectGenerator.CreateRotatableObject(
            origin.x,
            origin.y,
            entry,
            Rotation.North,
            addWithoutValidation: true
        );
        // The id is set before the object joins the map, so whatever AddRotatableObject triggers
        // can already read it.
        if (placed is RemovableDecoration obstacle)
            obstacle.SetRemovableID(obstacleId);
        AddRotatableObject(placed);
        ObstacleRotator.Instance.AddToList(placed.GetActualSceneObject()!, entry.infos);
        return placed;
    }

    /// <summary>
    /// Adds the walls of the static sections first, then the tiles that block building, then those
    /// that block only paths.
    /// </summary>
    void ReconstructStaticWalls()
    {
        foreach (var section in mapConfig.StaticAreas)
        foreach (var area in section.defaultAreas)
            AddStaticWallsArea(area.position.x, area.position.y, section.RectangleOf(area).data);
        foreach (var tile in mapConfig.blockedArea.SelectMany(blocked => blocked.Tiles.Tiles()))
            BlockArea(tile.x, tile.y);
        foreach (var tile in mapConfig.fakeWallDoorBlocker.SelectMany(blocked => blocked.Tiles.Tiles()))
            BlockPath(tile.x, tile.y, null);
    }

    /// <summary>
    /// Needs the map to have been created with a SolvaneAreasLevelController, as CreateMap does
    /// before the rebuild.
    /// </summary>
    public void AddStaticWallsArea(int x, int y, WallData walls) =>
        GetLevel<SolvaneAreasLevelController>()!.AddStaticWallArea(x, y, walls);

    /// <summary>
    /// AddObject treats this id specially: no land check, no validation, and NoPath as the path
    /// type.
    /// </summary>
    public void BlockArea(int x, int y) => AddObject(x, y, areaBlockerId);

    public void BlockPath(int x, int y, IReadOnlyList<PathType>? pathTypes)
    {
        if (new Vector2i(x, y) != NeverPathBlocked)
            Level.AddObject(new(pathBlockerId, x, y), pathTypes);
    }

    /// <summary>
    /// Clears the previous container first, so two never exist side by side after a rebuild.
    /// </summary>
    void CreateTempObjArea()
    {
        DestroyTemporaryObjects();
        tmpObjArea = Owner.AddChild("TempArea");
    }

    void DestroyTemporaryObjects()
    {
        tmpObjArea?.DestroyNow();
        // The placeholders hang under the container, so the list must be emptied along with it.
        temporaryExpandableRotatableObjectList.Clear();
    }

    /// <summary>
    /// Null means no records. A record that yields no placeholder is skipped and therefore missing
    /// from the next save.
    /// </summary>
    void LoadTempMapObjectsFromSave(List<string>? records)
    {
        foreach (var record in records ?? [])
        {
            if (RotatableObjectGenerator.CreateTemporaryExpandableRotatableObject(record) is not { } placeholder)
                continue;
            placeholder.Owner.SetParent(tmpObjArea);
            temporaryExpandableRotatableObjectList.Add(placeholder);
        }
    }

    List<string> SaveTempMapObjects() =>
        [.. temporaryExpandableRotatableObjectList.Select(placeholder => placeholder.ObjectStrData)];

    /// <summary>Turns each placeholder whose land is now owned into the real object.</summary>
    public void ConvertAvailableTempMapObjectsToRotatables()
    {
        // Loops over a copy because converted placeholders are removed from the list on the way.
        foreach (var placeholder in temporaryExpandableRotatableObjectList.ToArray())
        {
            var footprint = TemplateData.Block(placeholder.Size.x, placeholder.Size.y, placeholder.Info.infos.Area);
            // Uses IsOnItsLand rather than CheckArea, so a placeholder still waiting queues no
            // toast. It stays listed, to be tried again at the next call and saved meanwhile.
            if (
                !IsOnItsLand(placeholder.Position, footprint)
                || RotatableObjectGenerator.CreateRotatableObjectFromTemporaryExpandableRotatableObject(placeholder)
                    is not { } placed
            )
                continue;
            AddRotatableObject(placed);
            placeholder.TempDestroy();
            temporaryExpandableRotatableObjectList.Remove(placeholder);
        }
    }
}
