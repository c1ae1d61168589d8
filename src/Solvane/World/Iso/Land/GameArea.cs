/*
 * Keeps the rectangles of owned land of one kind, the pieces for sale, the ids of those bought and
 * the countdowns of those being cleared. A piece passes from AreasToBuy to boughtAreas through
 * Buy; its rectangles are added separately with AddRect, and its countdown has its own add and
 * remove methods. An area made for a save upgrade has no map or scene objects and works on the
 * temporary rectangles, so Buy, which needs the map, is replaced there by BuyForSaveUpgrade.
 */
namespace Solvane;

/// <summary>All land of one kind: what is owned, what is for sale, and the objects that stand on it.</summary>
public sealed partial class GameArea
{
    public readonly SolvaneArea myArea;
    public List<int> boughtAreas = [];
    public List<UnlockingArea> unlockingAreas = [];

    /// <summary>Land as an old save had it, while that save is being upgraded.</summary>
    public readonly List<RectWallInfo> temporaryAvailableAreas = [];

    /// <summary>
    /// These three are null in an area made for a save upgrade.
    /// </summary>
    readonly SolvaneAreasMapController? map;
    readonly SceneObject? obj;
    readonly SceneObject? GrassAndTrees;

    public GameArea(SolvaneArea area, SolvaneAreasMapController map)
    {
        (myArea, this.map) = (area, map);
        obj = map.Owner.AddChild($"GameArea {area}");
        GrassAndTrees = obj.AddChild("GrassAndTrees");
    }

    /// <summary>An area outside the scene, on which a save upgrade can work out positions.</summary>
    public GameArea(SolvaneArea area, bool forSave) => myArea = area;

    public List<RectWallInfo> AvailableAreas { get; } = [];
    public List<IMapArea> AreasToBuy { get; } = [];
    public List<int> BoughtAreas => boughtAreas;

    public List<IMapArea> GetAreasToBuy() => AreasToBuy;

    public void AddRect(RectWallInfo rectangle, bool updateMap)
    {
        // Without a map update the rectangle goes to the temporary list, where only queries with
        // fromTemp set will find it.
        Rectangles(fromTemp: !updateMap).Add(rectangle);
        if (updateMap)
            map?.AddStaticWallsArea(rectangle.rect.x, rectangle.rect.y, rectangle.data);
    }

    public void AddAreaToBuy(IMapArea area, bool updateMap)
    {
        AreasToBuy.Add(area);
        if (updateMap)
            area.SetParent(GrassAndTrees);
    }

    List<RectWallInfo> Rectangles(bool fromTemp) => fromTemp ? temporaryAvailableAreas : AvailableAreas;

    public bool ContainsPoint(int x, int y) => ContainsPoint(new(x, y), fromTemp: false);

    public bool ContainsPoint(Vector2i point, bool fromTemp)
    {
        foreach (var rectangle in Rectangles(fromTemp))
            if (rectangle.rect.Contains(point))
                return true;
        return false;
    }

    /// <summary>
    /// Each tile is tested by itself, so an object may straddle rectangles: one of 2 by 1 tiles at
    /// (4,0) fits if one rectangle holds (4,0) and another (5,0).
    /// </summary>
    public bool CanAreaContainObject(int posX, int posY, int sizeX, int sizeY, bool fromTemp) =>
        new Rectangle(posX, posY, sizeX, sizeY).Tiles().All(tile => ContainsPoint(tile, fromTemp));

    public bool CanContainObject(Vector2i origin, TemplateData template) =>
        CanAreaContainObject(origin.x, origin.y, template.tilesX, template.tilesY, fromTemp: false);

    /// <summary>The piece for sale on a tile.</summary>
    public IMapArea? CheckAreaOfPoint(Vector2i pos) => AreasToBuy.Find(piece => piece.ContainsPoint(pos));

    public IMapArea? CheckAreaOfPoint(int x, int y) => CheckAreaOfPoint(new(x, y));

    /// <summary>The save id of the obstacle on a tile of the temporary land, or the empty text.</summary>
    public string GetObstaclesOnPos(Vector2i point) =>
        temporaryAvailableAreas
            .SelectMany(rectangle => rectangle.obstacles)
            .FirstOrDefault(obstacle => obstacle.Position == point)
            ?.SaveRotatableID
        ?? "";

    /// <summary>
    /// An obstacle is found only by the tile of its Position, so one that merely reaches into the
    /// rectangle from outside is not listed.
    /// </summary>
    public List<string> GetObstaclesIdsInRectangle(Rectangle rect) =>
        [.. rect.Tiles().Select(GetObstaclesOnPos).Where(id => id != "").Distinct()];

    public void Buy(IMapArea area)
    {
        BuyForSaveUpgrade(area);
        // Orchard land is left out of the map's count of built tiles.
        if (area.GetExpansionType() != ExpansionType.Orchard)
            map!.buildedTilesCount += area.GetTilesCount();
        area.DelayedIsoDestroy();
    }

    public void BuyForSaveUpgrade(IMapArea area)
    {
        // The piece leaves the sale list, so CheckAreaOfPoint no longer finds it, and its id joins
        // the list that SaveBoughtAreas writes.
        AreasToBuy.Remove(area);
        boughtAreas.Add(area.GetID());
    }

    /// <summary>Asked on every frame of a countdown, so it builds no predicate.</summary>
    public UnlockingArea? GetUnlockingById(int id)
    {
        foreach (var record in unlockingAreas)
            if (record.areaId == id)
                return record;
        return null;
    }

    /// <summary>Starts a piece's countdown; null when it has one already.</summary>
    public UnlockingArea? AddUnlockingArea(int id, int expandCost)
    {
        if (GetUnlockingById(id) != null)
            return null;
        // Asked once, so that the full time and the time left start out equal.
        float seconds = AlgorithmHolder.GetExpandTime();
        var record = new UnlockingArea
        {
            areaId = id,
            expansionCost = expandCost,
            unlockingTime = seconds,
            unlockingTimeLeft = seconds,
        };
        unlockingAreas.Add(record);
        return record;
    }

    public bool RemoveUnlockingArea(int id) => unlockingAreas.RemoveAll(record => record.areaId == id) > 0;

    public void SaveBoughtAreas(Save save)
    {
        // Only Field and Orchard have lists of bought land in a save; for other kinds nothing is
        // written. The ids are checked before either list is assigned, so a bad id leaves both as
        // they were. The save gets a copy of boughtAreas, which later purchases do not change.
        List<string> unlocking = [.. unlockingAreas.Select(record => record.SaveToString())];
        if (myArea == SolvaneArea.Field)
            (save.UnlockedFieldsAreas, save.UnlockingFieldsAreas) = (
                CheckedBoughtAreas([.. boughtAreas], map!.mapConfig.Field.areas.Count, "Field"),
                unlocking
            );
        else if (myArea == SolvaneArea.Orchard)
            (save.UnlockedOrchardAreas, save.UnlockingOrchardAreas) = (
                CheckedBoughtAreas([.. boughtAreas], map!.mapConfig.Orchard.areas.Count, "Orchard"),
                unlocking
            );
    }

    public static List<int> CheckedBoughtAreas(List<int> boughtAreas, int areasCount, string areaName)
    {
        // With 12 areas the valid ids are 0 to 11.
        foreach (int id in boughtAreas)
            if (id < 0 || id >= areasCount)
                throw new SaveErrorException($"ID: {id}of {areaName} is out of range");
        return boughtAreas;
    }

    public void IsoDestroy()
    {
        // Walks a copy, so that the list may change while the objects are being destroyed. The
        // area's own scene object, their parent, goes last.
        foreach (var placed in rotatableObjects.ToArray())
        {
            placed.IsoDestroy();
            placed.Owner.DestroyNow();
        }
        foreach (var piece in AreasToBuy)
            piece.IsoDestroy();
        obj?.DestroyNow();
    }
}
