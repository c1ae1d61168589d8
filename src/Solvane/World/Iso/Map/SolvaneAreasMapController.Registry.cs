namespace Solvane;

// Knows every placed object, and which obstacle and shop items carry a badge.
public sealed partial class SolvaneAreasMapController
{
    /// <summary>The obstacle badge goes to one of this many obstacles nearest the entrance.</summary>
    const int nearestRemovableCount = 10;
    const int LastLevelWithoutShopBadge = 4;

    public readonly List<Decoration> allDecorationsOnMap = [];
    public readonly List<PlantField> allPlantFieldOnMap = [];
    public readonly List<RelaxRoom> allRelaxRoomOnMap = [];
    public readonly List<RotatableToUnlock> rotatableToUnlockList = [];

    /// <summary>The save ids of the obstacles that still stand.</summary>
    public readonly List<string> allAvailableObstaclesOnMap = [];

    /// <summary>Obstacles whose tool the player did not have when they were placed.</summary>
    public readonly List<RemovableDecoration> removableDecorations = [];

    /// <summary>Shop items that are marked as new.</summary>
    public readonly List<Rotations> BadgeObjectList = [];

    public Vector3 obstacleDistanceReference;

    /// <summary>The obstacle that carries the badge.</summary>
    public RemovableDecoration? currentDecoration;

    /// <summary>How many decorations of each tag are placed.</summary>
    public Dictionary<string, int> decoAmountMap =>
        field ??= drawerDatabase
            .All.OfType<DecorationInfo>()
            .Select(info => info.Tag)
            .Distinct()
            .ToDictionary(tag => tag, _ => 0);

    /// <summary>Every placed object of a class, area by area.</summary>
    public List<T> Placed<T>()
        where T : RotatableObject => [.. areas.Values.SelectMany(area => area.rotatableObjects).OfType<T>()];

    public RotatableObject? FindRotatableObject(string tag, bool isPlantFrameForHintSystem = false) =>
        areas
            .Values.Select(area => area.FindRotatableObject(tag, isPlantFrameForHintSystem))
            .FirstOrDefault(found => found != null);

    public int GetRotatableObjectCounter(string tag) => areas.Values.Sum(area => area.GetRotatableObjectCounter(tag));

    /// <summary>The object that covers a tile.</summary>
    public RotatableObject? GetRotatableObject(Vector2i tile) =>
        areas.Values.Select(area => area.GetRotatableObject(tile)).FirstOrDefault(found => found != null);

    public PlantField? FindPlantFieldWithFlag(PlantField.Flag flag) =>
        Placed<PlantField>().Find(plantField => plantField.flag == flag);

    public RotatableToUnlock? GetRotatableToUnlock(string tag) =>
        rotatableToUnlockList.Find(unlockable => unlockable.Tag == tag);

    // An object that may stand anywhere has no game area of its own, and is kept with those for any owned land.
    GameArea? AreaOf(RotatableObject placed) => GetGameArea(placed.area) ?? GetGameArea(SolvaneArea.Default);

    public void AddRotatableObject(RotatableObject placed) => AreaOf(placed)?.AddRotatableObject(placed);

    public void RemoveRotatableObject(RotatableObject placed)
    {
        foreach (var area in areas.Values)
            area.RemoveRotatableObject(placed);
    }

    public void MoveToLastInArea(RotatableObject placed)
    {
        RemoveRotatableObject(placed);
        AddRotatableObject(placed);
    }

    static bool AddOnce<T>(List<T> list, T item)
    {
        if (list.Contains(item))
            return false;
        list.Add(item);
        return true;
    }

    public bool AddDecorationToMap(Decoration decoration)
    {
        if (!AddOnce(allDecorationsOnMap, decoration))
            return false;
        decoAmountMap[decoration.Tag] = decoAmountMap.GetValueOrDefault(decoration.Tag) + 1;
        return true;
    }

    public void RemoveDecorationFromMap(Decoration decoration)
    {
        if (allDecorationsOnMap.Remove(decoration))
            decoAmountMap[decoration.Tag] = Math.Max(0, decoAmountMap.GetValueOrDefault(decoration.Tag) - 1);
    }

    public void AddPlantFieldToMap(PlantField plantField) => AddOnce(allPlantFieldOnMap, plantField);

    public void RemovePlantFieldFromMap(PlantField plantField) => allPlantFieldOnMap.Remove(plantField);

    public void AddRelaxRoomToMap(RelaxRoom hut) => AddOnce(allRelaxRoomOnMap, hut);

    public void RemoveRelaxRoomFromMap(RelaxRoom hut) => allRelaxRoomOnMap.Remove(hut);

    public void AddToRotatableToUnlockList(RotatableToUnlock unlockable) => AddOnce(rotatableToUnlockList, unlockable);

    public void RemoveRotatableToUnlockFromList(RotatableToUnlock unlockable) =>
        rotatableToUnlockList.Remove(unlockable);

    public void RemoveObstacleWithIdFromMap(string saveId) => allAvailableObstaclesOnMap.Remove(saveId);

    public void AddToRemovableDecorationList(RemovableDecoration obstacle)
    {
        if (obstacle.Tool is not { } tool || GameState.Instance.GetItemCount(tool) == 0)
            removableDecorations.Add(obstacle);
    }

    public void SetRemovableBadge()
    {
        removableDecorations.RemoveAll(obstacle => obstacle == null);
        int index = 0;
        if (removableDecorations.Count > 0)
        {
            removableDecorations.Sort(new RemovablesDistanceToEntranceComparer(obstacleDistanceReference));
            index = Rng.Range(0, Math.Min(removableDecorations.Count, nearestRemovableCount));
            currentDecoration = removableDecorations[index];
            currentDecoration.InstantiateObstacleBadge();
        }
        Log.Info($"removableDecorations has {removableDecorations.Count} elements, badge system on {index} element. ");
    }

    /// <summary>Takes the badge away when the player has received the tool that it offers to do without.</summary>
    public void IsRemovableToolNowPresent(ItemRef item)
    {
        if (currentDecoration == null || item != currentDecoration.Tool)
            return;
        removableDecorations.RemoveAll(obstacle => obstacle.Tool == item);
        badgeContainer.RemoveAllObstacleBadges();
    }

    /// <summary>Clears the obstacle on a tile, leaving it to the caller to grant the experience.</summary>
    public void RemoveRemoveble(Vector2i tile, out int experience)
    {
        experience = 0;
        if (GetRotatableObject(tile) is not RemovableDecoration obstacle)
            return;
        experience = RemovableDecoration.GetObstacleExp();
        obstacle.RemoveObstacle(onClick: false, removeWithAd: false);
    }

    public void AddBadgeForItems(IEnumerable<Rotations> entries)
    {
        BadgeObjectList.AddRange(entries);
        CheckMainButtonBadge();
    }

    public void CheckMainButtonBadge()
    {
        if (BadgeObjectList.Count > 0)
            ShowMainButtonBadge();
        else
            HideMainButtonBadge();
    }

    public void ShowMainButtonBadge()
    {
        // The tutorial leads a new player to the shop at first; without it the badge does.
        if (GameState.Instance.actualLevel > LastLevelWithoutShopBadge || !TutorialValues_QRN.IsTutorialEnabled)
            HUDPanelUI.Current?.shopButton.SetButtonBadgeActive(true);
    }

    public void HideMainButtonBadge() => HUDPanelUI.Current?.shopButton.SetButtonBadgeActive(false);

    sealed class RemovablesDistanceToEntranceComparer(Vector3 entrance) : IComparer<RemovableDecoration>
    {
        public int Compare(RemovableDecoration? a, RemovableDecoration? b) => Distance(a!).CompareTo(Distance(b!));

        float Distance(RemovableDecoration obstacle) => Vector3.DistanceSquared(obstacle.Owner.Position, entrance);
    }
}
