namespace Solvane;

public sealed partial class GameArea
{
    const int MovableBorderColour = 3;

    public readonly List<RotatableObject> rotatableObjects = [];

    public void AddRotatableObject(RotatableObject placed)
    {
        if (!rotatableObjects.Contains(placed))
            rotatableObjects.Add(placed);
        placed.Owner.SetParent(obj);
    }

    public void RemoveRotatableObject(RotatableObject placed)
    {
        if (rotatableObjects.Remove(placed))
            placed.Owner.SetParent(null);
    }

    /// <param name="isPlantFrameForHintSystem">Accepts only a field that is ready to harvest.</param>
    public RotatableObject? FindRotatableObject(string tag, bool isPlantFrameForHintSystem) =>
        rotatableObjects.Find(placed =>
            placed.Tag == tag
            && (!isPlantFrameForHintSystem || placed is PlantField { tableState: TableState.waitingForUser })
        );

    public int GetRotatableObjectCounter(string tag) => rotatableObjects.Count(placed => placed.Tag == tag);

    /// <summary>The object that stands on a tile; one that is being dragged over it does not.</summary>
    public RotatableObject? GetRotatableObject(Vector2i pos) =>
        rotatableObjects.Find(placed => placed.AddedToMap && !placed.IsDummy && placed.Footprint.Contains(pos));

    /// <summary>Only a Field without objects counts as empty: it is the sign of a map that failed to load.</summary>
    public bool IsEmpty() => myArea == SolvaneArea.Field && rotatableObjects.Count == 0;

    public void SetBorders(bool state)
    {
        foreach (var placed in rotatableObjects)
            placed.SetBorderActive(state, hardShow: true, MovableBorderColour);
    }

    public void Notify(int id, object? parameter)
    {
        foreach (var placed in rotatableObjects.ToArray())
            placed.Notify(id, parameter);
    }

    /// <summary>The list of a save that holds an area's objects.</summary>
    public static ref List<string> RecordsOf(Save save, SolvaneArea area)
    {
        switch (area)
        {
            case SolvaneArea.Field:
                return ref save.FieldObjectsData;
            case SolvaneArea.Default:
                return ref save.UniversalObjectsData;
            case SolvaneArea.Mud:
                return ref save.MudObjectsData;
            case SolvaneArea.Sea:
                return ref save.SeaObjectsData;
            case SolvaneArea.Lobby:
                return ref save.LobbyObjectsData;
            case SolvaneArea.Orchard:
                return ref save.OrchardObjectsData;
            case SolvaneArea.RelaxSpace:
                return ref save.RelaxSpaceObjectsData;
            default:
                throw new ArgumentOutOfRangeException(nameof(area), area, "Saves have no list for this area.");
        }
    }

    /// <summary>Objects that were never confirmed are left out, and so are obstacles, which count as such.</summary>
    public void SaveObjects(Save save) =>
        RecordsOf(save, myArea) = [
            .. rotatableObjects
                .Where(placed => placed.state != RotatableObject.State.fresh)
                .Select(placed => placed.SaveObject()),
        ];

    /// <summary>
    /// Rooms come last, as their clients walk among the other objects. Two records on one tile are damage: the load
    /// stops at the second, so that a copy holding thousands on one tile fails at once rather than building them all.
    /// </summary>
    /// <param name="taken">The tiles of the objects loaded so far, in every area.</param>
    public void LoadObjectsFromSave(List<string>? records, float timePassed, HashSet<Vector2i> taken)
    {
        foreach (var record in (records ?? []).OrderBy(record => record.Contains("Room")))
            if (RotatableObjectGenerator.CreateRotatableObject(record, timePassed) is { } placed)
            {
                AddRotatableObject(placed);
                if (placed.AddedToMap && !placed.IsDummy)
                    foreach (var tile in placed.Footprint.Tiles())
                        if (!taken.Add(tile))
                            throw new InvalidDataException(
                                $"{placed.Tag} at {placed.position} stands on another object"
                            );
            }
    }
}
