/*
 * Finds new places for objects of an old save and rewrites the area's records to match.
 * Constructing the adapter does the work: the base class sets up the land, the constructor parses
 * the records, and Relocate moves, queues or stores the selected objects. The results stay in the
 * adapter's lists until UpdateObjectsInSave writes them back, except that obstacles under a new
 * place leave the save at once. RecalcAllRotatablesPositionInAreaAdapter changes only the
 * selection, from a tag to objects that stand badly.
 */
using System.Text.RegularExpressions;

namespace Solvane;

/// <summary>
/// Moves the objects of one tag in one area of an old save to the nearest free place: around their old place first,
/// then on land bought for them, then in room made by storing decorations; what still finds no place is stored, with
/// the items that a field or machine held given to the player.
/// </summary>
public partial class RecalcRotatablePositionAdapter : GameAreaAdapter
{
    public const string ITEM_INDEX_START_CHARACTER = "(";
    public const string INDEX_START_CHARACTER = ")";

    /// <summary>How many decorations one pass of making room stores: the 11th store ends the pass.</summary>
    const int DecorationsPerPass = 10;

    protected readonly string rotatableTag;
    /// <summary>
    /// The objects that hold a place on the land; an object waiting for one is taken out, and only
    /// what is in here is written back as placed.
    /// </summary>
    protected readonly List<BaseRotatableSaveData> areaRotatables = [];
    protected readonly List<KeyValuePair<string, int>> storedObjects;
    /// <summary>
    /// Null unless objects are stored at the very end of Relocate; the player's items are then left
    /// as they were.
    /// </summary>
    protected List<KeyValuePair<string, int>>? resources;

    /// <summary>
    /// Counts moves and stores, not objects: a decoration that is moved and later stored to make
    /// room counts twice.
    /// </summary>
    public int RecalcedObjects { get; protected set; }

    public sealed record GetPositionData(List<string> obstaclesIDs, Vector2i position);

    public RecalcRotatablePositionAdapter(Save save, SolvaneArea areaType, string tag)
        : base(save, areaType)
    {
        rotatableTag = tag;
        var records = UpgradeRecords.ObjectsOf(save, areaType) ?? [];
        foreach (var (index, record) in records.Index())
            if (BaseRotatableSaveData.Parse(record) is { } parsed)
            {
                // The index in the save's list serves as identity, by which
                // CheckPositionAvailability leaves an object out of its own check.
                parsed.ID = index;
                areaRotatables.Add(parsed);
            }
            // Written back without it, an object of a kind the game no longer knows would be lost for good.
            else if (!string.IsNullOrEmpty(record))
                throw UpgradeRecords.Unreadable("an object of an unknown kind", record);
        storedObjects = UpgradeRecords.ReadCounts(save.StoredItems, '/', "a stored object");
        // Runs inside the constructor, so an override of IsSelected is called before a derived
        // constructor's body and can rely only on what is set by now.
        Relocate();
    }

    /// <summary>Whether the selection looks at an object.</summary>
    protected virtual bool IsSelected(BaseRotatableSaveData placed) => placed.tag == rotatableTag;

    void Relocate()
    {
        List<BaseRotatableSaveData> withoutPlace = [];
        var search = true;
        // Walks a copy, because objects without a place are removed from the list on the way.
        foreach (var placed in areaRotatables.ToArray())
        {
            if (!IsSelected(placed))
                continue;
            // After the first failure the later selected objects are lifted without a search,
            // which frees their places and lets all of them wait in their old order.
            if (search && FindPosition(placed, areaRotatables) is { } found)
                Place(placed, found);
            else
            {
                Remove(areaRotatables, placed);
                withoutPlace.Add(placed);
                search = false;
            }
        }

        // Buys one piece at a time and tries the queue after each, so no more land is bought once
        // everything stands.
        while (withoutPlace.Count > 0 && ExpandSingleExpandableToBuy() != null)
            PlaceWhatFits(withoutPlace, logWhenStuck: false);

        // Waiting decorations are stored before any room is made, so that no placed decoration is
        // stored merely to fit another one.
        foreach (var placed in withoutPlace.Where(IsDecoration).ToArray())
        {
            Remove(withoutPlace, placed);
            Store(placed);
        }

        while (withoutPlace.Count > 0)
        {
            var stored = 0;
            // The index stays put after a removal, because the next object slides into it. With 25
            // decorations and a queue that never empties, the passes store 11, 11 and 3, and the
            // fourth finds none and ends the loop.
            for (var index = 0; index < areaRotatables.Count && stored <= DecorationsPerPass; )
                if (IsDecoration(areaRotatables[index]))
                {
                    Store(areaRotatables[index]);
                    areaRotatables.RemoveAt(index);
                    stored++;
                }
                else
                    index++;
            if (stored == 0)
                break;
            PlaceWhatFits(withoutPlace, logWhenStuck: true);
        }

        if (withoutPlace.Count == 0)
            return;
        // The items are kept as texts of the form key+count, joined here because ReadCounts takes
        // a single text.
        resources = UpgradeRecords.ReadCounts(string.Join(';', save.Items), '+', "an item of the player");
        foreach (var placed in withoutPlace)
        {
            // Must be read from the raw record, since storing keeps only a count by tag. An item
            // named twice is given twice.
            if (IsOfClass(placed, typeof(PlantField)) || IsOfClass(placed, typeof(ItemProductionMachine)))
                foreach (var item in ExtractAllItemsFormString(placed.rawData))
                    UpgradeRecords.AddCount(resources, item.Key.ToString(), 1);
            Store(placed);
        }
    }

    void PlaceWhatFits(List<BaseRotatableSaveData> withoutPlace, bool logWhenStuck)
    {
        while (withoutPlace.Count > 0)
        {
            var first = withoutPlace[0];
            // The queue is strictly first come, first served: one object that does not fit ends
            // the pass, even if a smaller one behind it would.
            if (FindPosition(first, areaRotatables) is not { } found)
            {
                if (logWhenStuck)
                    Log.Error("Cant fill all rotatables");
                return;
            }
            Place(first, found);
            areaRotatables.Add(first);
            withoutPlace.RemoveAt(0);
        }
    }

    /// <summary>
    /// Compares references, so an equal-looking object is not removed instead. The object must be
    /// in the list, or RemoveAt throws on -1.
    /// </summary>
    static void Remove(List<BaseRotatableSaveData> list, BaseRotatableSaveData placed) =>
        list.RemoveAt(list.FindIndex(other => ReferenceEquals(other, placed)));

    /// <summary>Null when the rectangle is not free; otherwise the obstacles it covers and its corner.</summary>
    public GetPositionData? CheckPositionAvailability(
        BaseRotatableSaveData placed,
        Rectangle rect,
        List<BaseRotatableSaveData> others
    )
    {
        if (!CanAreaContainObject(rect))
            return null;
        foreach (var other in others)
            if (
                other.ID != placed.ID
                && other.rect.Contains(new Vector2i(rect.x, rect.y), new Vector2i(rect.width, rect.height))
                && other.rect != placed.rect
            )
                return null;
        return new(GetObstaclesIdsInRectangle(rect), new(rect.x, rect.y));
    }

    /// <summary>Ring by ring around the old place; the first free and clear rectangle, else the first free one.</summary>
    public GetPositionData? FindPosition(BaseRotatableSaveData placed, List<BaseRotatableSaveData> others)
    {
        var mapSize = UpgradeRecords.Land.MapSize;
        var x0 = Math.Clamp(placed.rect.x, 0, mapSize.x);
        var y0 = Math.Clamp(placed.rect.y, 0, mapSize.y);
        // The distance to the farthest map edge: on a 100 by 100 map from (20, 70) it is 80, so
        // rings 0 to 79 are searched.
        var rings = Math.Max(Math.Max(x0, mapSize.x - x0), Math.Max(y0, mapSize.y - y0));
        GetPositionData? fallback = null;
        for (var ring = 0; ring < rings; ring++)
            foreach (var corner in Ring(x0, y0, ring))
            {
                var result = CheckPositionAvailability(
                    placed,
                    new(corner.x, corner.y, placed.rect.width, placed.rect.height),
                    others
                );
                if (result == null)
                    continue;
                // A clear place in a far ring beats a nearer one with obstacles, which is why the
                // fallback is used only after the last ring.
                if (result.obstaclesIDs.Count == 0)
                    return result;
                fallback ??= result;
            }
        return fallback;
    }

    /// <summary>The rows above and below, then the columns left and right, which reach further down than the ring.</summary>
    static IEnumerable<Vector2i> Ring(int x0, int y0, int ring)
    {
        // Ring 0 starts with the old place itself, so an object that stands well is put back where
        // it was. Some tiles come up more than once, which does not alter the result, as the first
        // match counts.
        for (var x = x0 - ring; x <= x0 + ring; x++)
            yield return new(x, y0 - ring);
        for (var x = x0 - ring; x <= x0 + ring; x++)
            yield return new(x, y0 + ring);
        for (var y = y0 - ring; y <= y0 + 2 * ring + 1; y++)
            yield return new(x0 - ring, y);
        for (var y = y0 - ring; y <= y0 + 2 * ring + 1; y++)
            yield return new(x0 + ring, y);
    }

    protected void Place(BaseRotatableSaveData placed, GetPositionData found)
    {
        // Taken before the rectangle changes, because the raw record is updated by replacing this
        // old position text.
        var before = UpgradeRecords.Position(placed.rect.x, placed.rect.y);
        placed.rect = placed.rect with { x = found.position.x, y = found.position.y };
        placed.rawData = UpgradeRecords.Substitute(placed.rawData, before, UpgradeRecords.Position(found.position));
        // Obstacles under the new place count as cleared from here on.
        save.UnRemovedObstacleIds.RemoveAll(found.obstaclesIDs.Contains);
        RecalcedObjects++;
    }

    protected void Store(BaseRotatableSaveData placed)
    {
        // Only the tag's count survives; taking the object off its list is up to the caller.
        UpgradeRecords.AddCount(storedObjects, placed.tag, 1);
        RecalcedObjects++;
    }

    /// <summary>
    /// The controller is looked up as a class name in this namespace; a name that matches no class
    /// makes the answer false.
    /// </summary>
    static bool IsOfClass(BaseRotatableSaveData placed, Type kind) =>
        Type.GetType($"{nameof(Solvane)}.{placed.controller}") is { } type && type.IsAssignableTo(kind);

    /// <summary>
    /// Decorations that spawn resources are not counted, so they are never stored to make room.
    /// </summary>
    static bool IsDecoration(BaseRotatableSaveData placed) =>
        IsOfClass(placed, typeof(Decoration)) && !IsOfClass(placed, typeof(ResourceSpawnerDecoration));

    /// <summary>Every item named in a record, left to right, each time it is named.</summary>
    public static List<ItemRef> ExtractAllItemsFormString(string text)
    {
        List<ItemRef> items = [];
        if (string.IsNullOrEmpty(text))
            return items;
        // "PlantItem(3)" gives type PlantItem with id 3; a number too large for an int is skipped.
        foreach (Match match in ItemReference().Matches(text))
            if (
                Enum.TryParse<ItemType>(match.Groups[1].Value, out var type)
                && int.TryParse(match.Groups[2].Value, out var id)
            )
                items.Add(new(type, id));
        return items;
    }

    /// <summary>
    /// The lookbehind keeps the tail of a longer word from matching: "XPlantItem(3)" gives nothing.
    /// </summary>
    [GeneratedRegex(@"(?<![A-Za-z])(" + ItemTypeNames + @")\((\d+)\)")]
    private static partial Regex ItemReference();

    /// <summary>
    /// A type missing here is not found in a record, and a name that is not an ItemType is dropped
    /// after the match. The attribute above needs this to be a constant.
    /// </summary>
    const string ItemTypeNames =
        "BaseItem|HairItem|HerbItem|RooibosItem|NailItem|FootItem|MakeupItem|WaxingItem|HotTubItem|FacialItem|"
        + "BodyWrapsItem|SaunaItem|ScrubItem|OilItem|PlantItem|SpecialItem|FakeItem|CandleItem|EnhancedItem";

    public override void UpdateObjectsInSave()
    {
        base.UpdateObjectsInSave();
        if (UpgradeRecords.ObjectsOf(save, AreaType) is { } list)
        {
            list.Clear();
            // Objects that had to wait were added at the end, so the order, and with it the index
            // of a record, can differ from before.
            list.AddRange(areaRotatables.Select(placed => placed.rawData));
        }
        // With nothing stored the old text stays as it is.
        if (storedObjects.Count > 0)
            save.StoredItems = UpgradeRecords.WriteCounts(storedObjects, '/');
        if (resources is { Count: > 0 })
            save.Items = [.. resources.Select(pair => $"{pair.Key}+{pair.Value}")];
        Log.Error($"Relocated {RecalcedObjects} objects in {AreaType} area");
    }
}

/// <summary>Moves every object of an area that stands off its land, on another or on an obstacle.</summary>
public sealed class RecalcAllRotatablesPositionInAreaAdapter(Save save, SolvaneArea areaType)
    : RecalcRotatablePositionAdapter(save, areaType, "")
{
    /// <summary>
    /// Tested as the walk reaches an object, against the places as they stand by then: once the
    /// first of two clashing objects has moved, it no longer makes the second one count as
    /// misplaced. The tag is not looked at, hence the empty one above.
    /// </summary>
    protected override bool IsSelected(BaseRotatableSaveData placed) =>
        CheckPositionAvailability(placed, placed.rect, areaRotatables) is not { obstaclesIDs.Count: 0 };
}
