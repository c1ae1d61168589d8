/*
 * Hands the map's object templates to the engine in Initialize and keeps the ids it gets back,
 * grouped in Rotations entries with one id per facing. Shop items and obstacles are looked up by
 * tag in one dictionary; additional objects sit in a second, asked only when the first has no
 * answer. GetObjID then picks the id to show from an entry, a rotation and a state. The lookups
 * find nothing until Initialize has filled the tables.
 */
namespace Solvane;

// The tables that lead from an object's tag to the engine's templates.
public sealed partial class SolvaneAreasMapController
{
    const string FirstRoomTag = "Massage";

    public readonly List<Rotations> shopItems = [];
    readonly List<Rotations> rotationsIDsAfterInit = [];
    readonly List<Rotations> additionalRotationsIDs = [];
    readonly Dictionary<string, Rotations> dRotatoinsIDs = [];
    readonly Dictionary<string, Rotations> dAdditionalRotationsIDs = [];
    readonly List<DummyRotationData> dummyRotationIDs = [];

    /// <summary>Shop items and obstacles, and the entries that the current rebuild made for its obstacles.</summary>
    public List<Rotations> rotationsIDs { get; private set; } = [];

    /// <summary>Water and scenery: nothing walks or stands there.</summary>
    public int areaBlockerId { get; private set; }

    /// <summary>Clients may walk there, but nothing may be built.</summary>
    public int buildBlockerId { get; private set; }
    public int pathBlockerId { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        foreach (var dummy in ObjectTemplates.Dummies)
            dummyRotationIDs.Add(
                new(dummy.dummyType, new(Register(dummy.buildDummy)), new(Register(dummy.buldEndedDummy)))
            );

        shopItems.AddRange(drawerDatabase.DrawerItems.Select(MakeEntry));
        rotationsIDsAfterInit.AddRange([.. shopItems, .. drawerDatabase.ObstacleObjects.Select(MakeEntry)]);
        // The first entry of a tag wins, so a shop item hides an obstacle with the same tag, and a
        // duplicate does not throw.
        foreach (var entry in rotationsIDsAfterInit)
            dRotatoinsIDs.TryAdd(entry.infos.Tag, entry);

        areaBlockerId = RegisterBlocker("AreaBlocker", isPassable: false);
        buildBlockerId = RegisterBlocker("BuildBlocker", isPassable: true);
        pathBlockerId = RegisterBlocker("PathBlocker", isPassable: true);

        additionalRotationsIDs.AddRange(drawerDatabase.AdditionalObjects.Select(MakeEntry));
        foreach (var entry in additionalRotationsIDs)
            dAdditionalRotationsIDs.TryAdd(entry.infos.Tag, entry);
        Reconstructed = false;
        // A copy, so that changing rotationsIDs during a rebuild leaves the initial list as it
        // was.
        rotationsIDs = [.. rotationsIDsAfterInit];
    }

    int[] Register(IEnumerable<ObjectTemplate> templates) => [.. templates.Select(engineController.AddObjectToEngine)];

    int RegisterBlocker(string name, bool isPassable) =>
        engineController.AddObjectToEngine(
            new(name, TemplateData.Block(1, 1, SolvaneArea.Ignore, isPassable), () => new SceneObject())
        );

    /// <summary>
    /// The order matters: the registered ids are later picked by Rotation, so each template must
    /// keep its place.
    /// </summary>
    static ObjectTemplate[] TemplatesOf(BaseRoomInfo info) =>
        [info.NorthTemplate, info.EastTemplate, info.SouthTemplate, info.WestTemplate];

    Rotations MakeEntry(BaseRoomInfo info)
    {
        var entry = new Rotations(Register(TemplatesOf(info)), info);
        entry.AddAdditionalObjects(engineController);
        return entry;
    }

    public Rotations? GetTemplateInfo(string tag) =>
        dRotatoinsIDs.GetValueOrDefault(tag) ?? dAdditionalRotationsIDs.GetValueOrDefault(tag);

    /// <summary>
    /// Compares the names of all four facings and returns the first match or null. It walks the
    /// lists, not the tag tables, so entries added later to rotationsIDs are found too.
    /// </summary>
    public Rotations? GetTemplateInfoWithName(string templateName) =>
        rotationsIDs
            .Concat(additionalRotationsIDs)
            .FirstOrDefault(entry => TemplatesOf(entry.infos).Any(template => template.Name == templateName));

    /// <summary>The engine's id of the template that an object shows in a state.</summary>
    public int GetObjID(Rotations entry, Rotation rotation, RotatableObject.State state)
    {
        if (state == RotatableObject.State.locked)
            return entry.GetAdditonalObjectIndex(0);
        // A fresh object of the first room's tag already shows the ended dummy, as one in
        // waitingForUser does. Other fresh objects, and those whose dummyType has no dummy, end at
        // their own template below.
        bool isWrapped =
            state == RotatableObject.State.waitingForUser
            || (state == RotatableObject.State.fresh && entry.infos.Tag == FirstRoomTag);
        if (isWrapped || state == RotatableObject.State.building)
            foreach (var dummy in dummyRotationIDs)
                if (dummy.dummyType == entry.infos.dummyType)
                    return (isWrapped ? dummy.buldEndedDummyID : dummy.buildDummyID)[rotation];
        return entry[rotation];
    }

    TemplateData TemplateDataOf(int objectId) => engineController.objects[objectId].templateData;
}
