namespace Solvane;

/// <summary>
/// A working copy of one kind of land as an old save owns it, built from the running game's island without touching
/// the map: its usable rectangles, and the pieces for sale, bought into the save's own list.
/// </summary>
public class GameAreaAdapter : BaseUpgradeUseCase.BaseAdapter
{
    /// <summary>Where the path from a piece for sale has to lead, as when the player expands.</summary>
    static readonly Vector2i ExpandPathTarget = new(89, 83);

    public readonly SolvaneArea AreaType;
    protected readonly Section? source;
    protected readonly GameArea? area;

    public GameAreaAdapter(Save save, SolvaneArea areaType)
        : base(save)
    {
        AreaType = areaType;
        if (UpgradeRecords.SectionOf(areaType) is not { } section || UpgradeRecords.ObjectsOf(save, areaType) is null)
            return;
        source = section;
        var bought = UpgradeRecords.UnlockedOf(save, areaType);
        area = new GameArea(areaType, forSave: true);
        area.temporaryAvailableAreas.Clear();
        foreach (var land in section.defaultAreas)
            area.temporaryAvailableAreas.Add(section.RectangleOf(land));
        foreach (var land in section.areas)
            if (bought != null && bought.Contains(land.areaID))
                area.temporaryAvailableAreas.Add(section.RectangleOf(land));
            else
                area.AddAreaToBuy(new SingleRectArea(section.RectangleOf(land), land, area, addToMap: false), false);
        if (bought != null)
            area.boughtAreas = bought;
    }

    public bool CanAreaContainObject(Rectangle rect) =>
        area != null && area.CanAreaContainObject(rect.x, rect.y, rect.width, rect.height, fromTemp: true);

    /// <summary>Also those the player has cleared away already.</summary>
    public List<string> GetObstaclesIdsInRectangle(Rectangle rect) => area?.GetObstaclesIdsInRectangle(rect) ?? [];

    /// <summary>Buys the westernmost piece that touches usable land and leads back to the bridge; null when none does.</summary>
    public IMapArea? ExpandSingleExpandableToBuy()
    {
        if (area == null || source == null)
            return null;
        IMapArea? chosen = null;
        foreach (var piece in area.AreasToBuy)
        {
            if (
                !piece.GetRectangles().First().rect.SideTiles().Any(tile => area.ContainsPoint(tile, fromTemp: true))
                || !SolvaneAreaExpandPathFinder.IsAreaAvailable(piece, ExpandPathTarget, area.temporaryAvailableAreas)
            )
                continue;
            if (chosen == null || StartX(piece) < StartX(chosen))
                chosen = piece;
        }
        if (chosen == null)
            return null;
        area.BuyForSaveUpgrade(chosen);
        if (source.areas.Find(land => land.areaID == chosen.GetID()) is not { } bought)
            return null;
        area.temporaryAvailableAreas.Add(source.RectangleOf(bought));
        return chosen;
    }

    static int StartX(IMapArea piece) => piece.GetRectangles().First().rect.x;

    public virtual void UpdateObjectsInSave()
    {
        if (area == null)
            return;
        if (AreaType == SolvaneArea.Field)
            save.UnlockedFieldsAreas = area.boughtAreas;
        else if (AreaType == SolvaneArea.Orchard)
            save.UnlockedOrchardAreas = area.boughtAreas;
    }
}

/// <summary>Buys land pieces for the player while an old save is upgraded.</summary>
public class ExpandGameAreaAdapter : GameAreaAdapter
{
    protected readonly int areaToExpandAmount;

    public ExpandGameAreaAdapter(Save save, SolvaneArea areaType, int amount)
        : base(save, areaType)
    {
        areaToExpandAmount = amount;
        for (var bought = 0; bought < areaToExpandAmount; bought++)
            if (ExpandSingleExpandableToBuy() == null)
                break;
    }
}

/// <summary>
/// Puts the production objects of the clay, salt or orchard area on their fixed places: the first ones keep their
/// records and move, facing East; surplus ones go and are paid back in coins; missing ones are made from a format.
/// </summary>
public sealed class UpgradeProductionRotatableAreaAdapter : BaseUpgradeUseCase.BaseAdapter
{
    public sealed record UpgradeProductionRotatableAreaAdapterData(
        List<Vector2i> rotPos,
        string strFormat,
        int singleCoinsCost
    );

    public UpgradeProductionRotatableAreaAdapter(
        Save save,
        SolvaneArea area,
        UpgradeProductionRotatableAreaAdapterData data
    )
        : base(save)
    {
        if (area is not (SolvaneArea.Mud or SolvaneArea.Sea or SolvaneArea.Orchard))
            return;
        var list = UpgradeRecords.ObjectsOf(save, area)!;
        var positions = data.rotPos;
        var removed = 0;
        for (var index = 0; index < list.Count; )
        {
            var parts = list[index].Split(RotatableObject.TagSeparator);
            if (parts.Length >= 2)
            {
                if (positions.Count == 0)
                {
                    list.RemoveAt(index);
                    removed++;
                    continue;
                }
                var fields = parts[1].Split('/');
                if (fields.Length >= 2)
                {
                    fields[0] = UpgradeRecords.Position(positions[0]);
                    fields[1] = nameof(Rotation.East);
                    parts[1] = string.Join('/', fields);
                    list[index] = string.Join(RotatableObject.TagSeparator, parts);
                    positions.RemoveAt(0);
                }
            }
            index++;
        }
        foreach (var tile in positions)
            list.Add(string.Format(System.Globalization.CultureInfo.InvariantCulture, data.strFormat, tile.x, tile.y));
        positions.Clear();
        save.CoinAmount += removed * data.singleCoinsCost;
    }

    public void UpdateObjectsInSave() { }
}
