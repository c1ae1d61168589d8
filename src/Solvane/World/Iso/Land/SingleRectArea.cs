/*
 * Holds one piece of land from being for sale, through its countdown, to its unwrapping. A record
 * given to LoadFromString turns a locked piece into an unlocking one; OnUpdate then lowers the
 * time left, copies it to the record in the game area and raises the counter event. There is no
 * separate state for a finished countdown: the piece stays unlocking with zero seconds left, and
 * UpdateSign shows that as ready. DelayedIsoDestroy ends the piece with an animation and real
 * obstacles, IsoDestroy ends it at once.
 */
namespace Solvane;

/// <summary>An obstacle on land for sale: only a picture until the land is unwrapped.</summary>
public readonly record struct TempObstacle(Vector2i pos, Rotations z, SceneObject temp, string obstacleID);

/// <summary>A rectangular piece of land for sale, overgrown and with a sign on it.</summary>
public sealed class SingleRectArea : IMapArea
{
    public readonly GameArea gameArea;
    readonly RectWallInfo wall;
    readonly Area area;
    readonly List<TempObstacle> tmp_obstacle = [];

    /// <summary>
    /// Null for a piece made with addToMap false, which is why the visual methods below tolerate a
    /// missing root, grass or sign.
    /// </summary>
    readonly SceneObject? root;
    readonly Animator? grass;
    /// <summary>
    /// Made by UpdateSign the first time there is something to show.
    /// </summary>
    Animator? sign;

    SingleRectAreaState state;
    float unlockingTimeLeft = -1;
    float unlockingTime = -1;
    int expandCost;

    /// <summary>Raised with a piece and its seconds left whenever a countdown moves.</summary>
    public static event Action<IMapArea, float>? onCounterUpdate;

    /// <param name="addToMap">False for a piece that is only calculated with, and never shown.</param>
    public SingleRectArea(
        RectWallInfo wall,
        Area area,
        GameArea gameArea,
        bool addToMap,
        UnlockingArea? unlocking = null
    )
    {
        (this.wall, this.area, this.gameArea) = (wall, area, gameArea);
        if (addToMap)
        {
            // Tiles are centred on whole numbers, so the middle of the rectangle is moved back
            // half a tile to lie over them.
            root = new SceneObject($"Area grass {area.areaID}")
            {
                LocalPosition = GetRectMidPos() - new Vector3(0.5f, 0, 0.5f),
            };
            grass = LandTemplates.Grass(root, area.size);
        }
        LoadFromString(unlocking);
    }

    static SolvaneAreasMapController Map => SolvaneAreasMapController.Map;

    public void LoadFromString(UnlockingArea? record)
    {
        // Without a record only the state is reset; the times and the cost keep their earlier
        // values.
        state = record == null ? SingleRectAreaState.locked_or_ready_to_unlock : SingleRectAreaState.unlocking;
        if (record != null)
            (unlockingTimeLeft, unlockingTime, expandCost) = (
                record.unlockingTimeLeft,
                record.unlockingTime,
                record.expansionCost
            );
    }

    public int GetID() => area.areaID;

    public string GetAreaName() => area.areaname;

    public ExpansionType GetExpansionType() => area.expansionType;

    public IEnumerable<RectWallInfo> GetRectangles() => [wall];

    public Vector3 GetRectStartPoint() => wall.GetPosition();

    /// <summary>
    /// The corner past the last column, not the starting one: x 10 with width 4 gives 14.
    /// ShowExpandBorder relies on this and subtracts the width again.
    /// </summary>
    public Vector3 GetRectPos() => new(wall.rect.Right, 0, wall.rect.y);

    public Vector3 GetRectSize() => new(wall.rect.width, 0, wall.rect.height);

    public Vector3 GetRectMidPos() => wall.GetRectMidPos();

    public int GetTilesCount() => wall.rect.Area;

    public bool ContainsPoint(int x, int y) => wall.rect.Contains(x, y);

    public bool ContainsPoint(Vector2i tile) => wall.rect.Contains(tile);

    public SingleRectAreaState GetState() => state;

    public void SetState(SingleRectAreaState state) => this.state = state;

    public float GetUnlockingTime() => unlockingTime;

    public void SetUnlockingTime(float seconds) => unlockingTime = seconds;

    public float GetUnlockingTimLeft() => unlockingTimeLeft;

    public void SetUnlockingTimeLeft(float seconds) => unlockingTimeLeft = seconds;

    public int GetExpandCost() => expandCost;

    public void SetExpandCost(int coins) => expandCost = coins;

    public int GetExpReward() => AlgorithmHolder.GetExpForExpand(expandCost);

    public void SetParent(SceneObject? parent) => root?.SetParent(parent);

    /// <summary>
    /// One bordering tile inside the game area is enough. Whether that land leads back to the
    /// bridge is checked separately in IsOnSale.
    /// </summary>
    public bool CanBuy(bool fromTemp) => wall.rect.SideTiles().Any(tile => gameArea.ContainsPoint(tile, fromTemp));

    /// <summary>Not paid for yet, and next to owned land that leads back to the bridge.</summary>
    public bool IsOnSale(List<RectWallInfo>? availableAreas) =>
        state == SingleRectAreaState.locked_or_ready_to_unlock
        && !gameArea.BoughtAreas.Contains(GetID())
        && CanBuy(fromTemp: false)
        && Map.HasPathToArea(this, availableAreas);

    public void UpdateSign(List<RectWallInfo>? availableAreas)
    {
        if (root == null || area.expansionType == ExpansionType.Orchard)
            return;
        bool isTooEarly =
            GameState.Instance.actualLevel < SolvaneAreasMapController.LAND_EXPAND_LEVEL_UNLOCK
            && !Map.AreasToBuyAvailable;
        // The first match wins, so visiting or a level that is too low hides even a running
        // countdown. A piece that is neither on sale nor unlocking gets no sign.
        string? trigger =
            isTooEarly || Map.VisitingMode ? null
            : IsOnSale(availableAreas) ? "buy"
            : state != SingleRectAreaState.unlocking ? null
            : unlockingTimeLeft > 0 ? "waiting"
            : "ready";
        if (trigger == null)
        {
            sign?.SetActive(false);
            return;
        }
        // The handler goes through the map with the piece's first tile, so tapping the sign is
        // treated like pressing the land.
        sign ??= LandTemplates.Sign(root, new(area.signOffset.X, 0, area.signOffset.Y), () =>
            Map.OnTilePressed(area.position)
        );
        sign.SetActive(true);
        sign.SetTrigger(trigger);
    }

    public void OnTap() => sign?.SetTrigger("tap");

    public void OnUpdate(bool forceEnd)
    {
        // A piece already at zero is passed over, so its end is announced once and not every
        // frame. forceEnd lets a caller that set the time to zero itself still have the end
        // announced.
        if (state != SingleRectAreaState.unlocking || (unlockingTimeLeft <= 0 && !forceEnd))
            return;
        // Cutting off at zero makes the exact comparison below dependable: 0.01 seconds left less
        // a frame of 0.016 gives 0, not -0.006.
        unlockingTimeLeft = Math.Max(0, unlockingTimeLeft - Clock.DeltaTime);
        if (unlockingTimeLeft == 0)
            UpdateSign(null);
        onCounterUpdate?.Invoke(this, unlockingTimeLeft);
        // The record is what gets saved, so it has to follow the countdown.
        gameArea.GetUnlockingById(GetID())?.unlockingTimeLeft = unlockingTimeLeft;
    }

    public void AddTempObstacle(TempObstacle obstacle)
    {
        // Records compare by value, so adding an equal obstacle again does nothing and it is not
        // placed twice at unwrapping.
        if (!tmp_obstacle.Contains(obstacle))
            tmp_obstacle.Add(obstacle);
    }

    /// <summary>Clears the overgrowth away and makes what stood on the piece real.</summary>
    public void DelayedIsoDestroy()
    {
        RunUnwrapAnim();
        // The root outlives the call by UnwrapSeconds so that the grass and sign can finish their
        // animations.
        root?.Destroy(LandTemplates.UnwrapSeconds);
        // The real obstacles must be placed before DestroyTempObstacles, which empties this list.
        foreach (var obstacle in tmp_obstacle)
            Map.PlaceObstacle(obstacle.z, obstacle.pos, obstacle.obstacleID);
        DestroyTempObstacles();
        Map.ConvertAvailableTempMapObjectsToRotatables();
    }

    void RunUnwrapAnim()
    {
        grass?.SetTrigger(LandTemplates.UnwrapTrigger);
        sign?.SetTrigger("destroy");
    }

    public void IsoDestroy()
    {
        root?.DestroyNow();
        DestroyTempObstacles();
    }

    void DestroyTempObstacles()
    {
        foreach (var obstacle in tmp_obstacle)
        {
            // The picture leaves the rotator's list before it is destroyed, so the rotator does
            // not keep a dead object.
            ObstacleRotator.Instance.RemoveFromList(obstacle.temp);
            obstacle.temp.DestroyNow();
        }
        tmp_obstacle.Clear();
    }
}
