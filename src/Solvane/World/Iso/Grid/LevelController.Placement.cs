/*
 * Decides whether a template fits on the grid, and puts instances on it or takes them off.
 * AddObject checks the fit, builds a scene object or reuses a kept one, and lets AddObjectData
 * enter the instance in both the list and the tile array. ClearReferencesTo undoes both entries,
 * so an override of either method has to keep the pair in step. LightRemoveObject returns a scene
 * object that AddObject accepts later as its source.
 */
namespace Solvane;

public partial class LevelController
{
    const int PlaceBlockedMessage = 20;
    const int PlaceTakenMessage = 21;
    const int DoorSpotId = 0;

    SolvaneAreasMapController? GameMap => engineController.GetMap<SolvaneAreasMapController>();

    public bool IsBlocker(int objectID) =>
        GameMap is { } map && (objectID == map.buildBlockerId || objectID == map.pathBlockerId);

    /// <summary>Queues a toast for the next release of the pointer.</summary>
    public static void ShowMessage(int id)
    {
        if (MessageController.Instance != null)
            MessageController.Instance.ShowMessageWithoutStacking(id);
    }

    public static bool IsRemovableDecoration(RotatableObject? placed) =>
        placed != null && placed.GetRoomInfo() is ShopRoomInfo { dummyType: BuildDummyType.RemovableDecoration };

    /// <summary>Whether a template fits with its origin on a tile; when not, queues the toast that says why.</summary>
    public bool CanAddObject(int x, int y, TemplateData template, bool isOverObstacle)
    {
        // The added 1 keeps the template further from the far edges: on a grid 10 wide, a template
        // 2 wide needs x + 3 < 10, so x is at most 6. This refusal queues no toast.
        if (!IsRectInside(x, y, template.tilesX + 1, template.tilesY + 1))
            return false;

        var map = GameMap;
        foreach (var tile in new Rectangle(x, y, template.tilesX, template.tilesY).Tiles())
        {
            if (tiledObjects![tile.x, tile.y] is not { } occupant)
                continue;
            // A path blocker that has spots may be built over, unless the map uses the same id for
            // its build blocker. Without a map of this kind, an occupied tile refuses the
            // template.
            if (
                map != null
                && occupant.ID == map.pathBlockerId
                && occupant.ID != map.buildBlockerId
                && occupant.HasAnySpot()
            )
                continue;
            if (isOverObstacle && IsRemovableDecoration(map?.GetRotatableObject(tile)))
                continue;
            ShowMessage(
                template.area == SolvaneArea.Field && !occupant.HasAnySpot() ? PlaceTakenMessage : PlaceBlockedMessage
            );
            return false;
        }

        // Only templates of these two areas have their doors checked; for others, free tiles are
        // enough.
        if (map == null || template.area is not (SolvaneArea.Field or SolvaneArea.Default))
            return true;
        foreach (var spot in template.spotsData.Where(spot => spot.id == DoorSpotId))
        {
            var door = new Vector2i(x, y) + spot.GetPos();
            // The tile one step out from the door, in the template's rotation, must be on the
            // grid, while the door's own tile must pass the map's test.
            var approach = door + template.rotation.Step();
            if (!PointInBounds(approach.x, approach.y) || !map.IsPosInsideSolvane(door))
            {
                ShowMessage(PlaceBlockedMessage);
                return false;
            }
        }
        return true;
    }

    /// <summary>Puts a template on the grid; null when it does not fit.</summary>
    /// <param name="source">A copy kept from an earlier placement, to be used again.</param>
    public Instance? AddObject(
        InstanceData data,
        IReadOnlyList<PathType>? pathTypes = null,
        bool validate = true,
        SceneObject? source = null
    )
    {
        // The id is a position in the engine's list, so one that was never registered throws here.
        var template = engineController.objects[data.objectID];
        var templateData = template.templateData;
        templateData.pathTypes = pathTypes ?? DefaultPath.Types;

        // A blocker skips the fit check only when it is newly built; one placed from a kept copy
        // is checked like anything else.
        bool isExempt = source == null && IsBlocker(data.objectID);
        if (validate && !isExempt && !CanAddObject(data.pos.x, data.pos.y, templateData, isOverObstacle: false))
            return null;

        // A kept copy serves only the template it was built from. One that carries other template
        // data, or none, is destroyed and a new one built.
        if (source != null && source.Get<TemplateController>()?.templateData != templateData)
        {
            source.Destroy();
            source = null;
        }
        var copy = source == null ? template.Instantiate() : source;
        // A reused copy may still be active, so it is switched off while it is moved.
        // AddObjectData switches it on if the level is loaded.
        copy.SetActive(false);
        copy.SetParent(Owner);
        copy.LocalPosition = data.pos.ToWorld();

        var instance = new Instance(templateData, data, copy);
        AddObjectData(data, instance);
        return instance;
    }

    public Instance? AddObjectFromExisting(
        InstanceData data,
        SceneObject? source,
        IReadOnlyList<PathType>? pathTypes
    ) => AddObject(data, pathTypes, validate: true, source);

    protected virtual void AddObjectData(InstanceData data, Instance instance)
    {
        instances.Add(instance);
        // The tiles are filled before the object is activated, so code that runs on activation
        // already finds the instance on the grid. On an unloaded level it waits for SetLoaded.
        foreach (var tile in instance.Footprint.Tiles())
            tiledObjects![tile.x, tile.y] = instance;
        if (IsLoaded)
            instance.DoLoad(true);
    }

    protected virtual void ClearReferencesTo(Instance instance)
    {
        foreach (var tile in instance.Footprint.Tiles())
            tiledObjects![tile.x, tile.y] = null;
        instances.Remove(instance);
    }

    /// <summary>Takes an instance off the grid and hands back its scene object for reuse.</summary>
    public SceneObject? LightRemoveObject(Instance? instance)
    {
        if (instance == null)
            return null;
        ClearReferencesTo(instance);
        return instance.LightDestroy();
    }
}
