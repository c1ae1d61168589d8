namespace Solvane;

// Moving, turning, and standing by as a placeholder where nothing fits.
public abstract partial class RotatableObject
{
    public const int FIND_FREE_SPACE_TILES_RANGE = 30;
    const int RotationCount = 4;

    public static RotatableObject? lastObjectSelectedDragging;

    static readonly Color BlockedTint = new(1, 0.42f, 0.44f, 0.92f);

    /// <summary>Along the view axis: a placeholder is drawn in front of what it collides with.</summary>
    static readonly Vector3 PlaceholderLift = new(-1.4142135f, 2, -1.4142135f);

    /// <summary>Rotations found blocked since the last move or successful placement.</summary>
    readonly bool[] disabledRotation = new bool[RotationCount];
    Borders? perObjectBorder;
    bool hardShow;

    /// <summary>The outline of the footprint, made when first needed; none while visiting.</summary>
    public Borders? border => perObjectBorder ??= ShouldCreateBorders() ? Borders.CreateUnder(Owner) : null;

    public static void SetLastSelected(RotatableObject? selected) => lastObjectSelectedDragging = selected;

    public static bool ShouldCreateBorders() => !map.VisitingMode;

    public virtual void MoveTo(int x, int y)
    {
        LiftTo(x, y);
        ClearDisbledRotation();
        if (CanAddObject(x, y))
            AddToMap(false);
        else
            RotateRight(true, actualRotation);
        AnnounceMove();
        UpdateCollectablesPosition();
    }

    public virtual void MoveTo(int x, int y, Rotation beforeRotation)
    {
        LiftTo(x, y);
        SetRotation(beforeRotation);
        AnnounceMove();
        UpdateCollectablesPosition();
    }

    void LiftTo(int x, int y)
    {
        if (Anchored)
            throw new InvalidOperationException("Fatal failure - moving unanchored object!");
        RemoveFromMap();
        SetPosition(new(x, y));
    }

    /// <summary>Turns to the next rotation that fits, about the middle of the footprint.</summary>
    /// <param name="checkWithoutSelectedRot">Never end in <paramref name="currentRotation"/>.</param>
    public virtual void RotateRight(bool checkWithoutSelectedRot, Rotation currentRotation)
    {
        BeginTurn();
        if (checkWithoutSelectedRot)
            disabledRotation[(int)currentRotation] = true;
        TurnToNextFitting();
        AddToMap(false);
    }

    public bool RotateToAnyAvailableNextRotation()
    {
        bool wasOnMap = AddedToMap;
        BeginTurn();
        disabledRotation[(int)actualRotation] = true;
        bool hasTurned = TurnToNextFitting();
        if (hasTurned || wasOnMap)
            AddToMap(false);
        return hasTurned;
    }

    public virtual void SetRotation(Rotation beforRotation)
    {
        BeginTurn();
        Face(beforRotation, position);
        AddToMap(false);
    }

    /// <summary>Takes the next rotation whether it fits or not. The grid is left as it is.</summary>
    public void ForceRotation() => Face(Turned(1), position);

    public void ClearDisbledRotation() => Array.Clear(disabledRotation);

    void BeginTurn()
    {
        AnnounceMove();
        RemoveFromMap();
        Discard(ref temporaryObj);
    }

    bool TurnToNextFitting()
    {
        for (int steps = 1; steps <= RotationCount; steps++)
        {
            var rotation = Turned(steps);
            if (disabledRotation[(int)rotation])
                continue;

            var shift = actualData.rotationPoint - GetTemplateData(rotation).rotationPoint;
            var origin = new Vector2i((int)(position.x + shift.X), (int)(position.y + shift.Y));
            disabledRotation[(int)rotation] = true;
            if (map.CanAddObject(origin.x, origin.y, GetTemplateId(rotation)))
            {
                Face(rotation, origin);
                return true;
            }
        }
        return false;
    }

    Rotation Turned(int steps) => (Rotation)(((int)actualRotation + steps) % RotationCount);

    void Face(Rotation rotation, Vector2i origin)
    {
        actualData = GetTemplateData(rotation);
        map.lastRotation = actualRotation = rotation;
        SetPosition(origin);
        perObjectBorder?.SetBorderSize(actualData.tilesX, actualData.tilesY);
    }

    static void AnnounceMove() => NotificationCenter.Instance.MoveRotateRoomStartChanging.Raise(new());

    /// <summary>Shows the object off the grid: in a rotation that only obstacles block if there is one, else in red.</summary>
    public void MakeDummy()
    {
        isoObj = null;
        DiscardLooks();
        for (int turns = 0; turns < RotationCount && !CanAddOverRemovable(position.x, position.y); turns++)
            ForceRotation();

        obj = eng.objects[GetTemplateId(actualRotation)].Instantiate();
        obj.SetParent(Owner);
        obj.LocalPosition = Vector3.Zero;
        obj.Children[0].LocalPosition += PlaceholderLift;
        obj.SetActive(true);
        perObjectBorder?.SetBorderColor(Borders.Collision, actualRotation);
        if (!CanAddOverRemovable(position.x, position.y))
            SetObjectToRedColor(obj);
    }

    public void HideDummy()
    {
        perObjectBorder?.SetBorderColor(
            lastObjectSelectedDragging == this ? Borders.Buildable : Borders.MutualPath,
            actualRotation
        );
        IsDummy = false;
    }

    /// <summary>Marks a placeholder's look as blocked.</summary>
    protected virtual void SetObjectToRedColor(SceneObject look) => ObjectTemplates.Tint(look, BlockedTint);

    public static void ResetColor(SceneObject look) => ObjectTemplates.Tint(look, Color.White);

    public Borders? GetBorder() => border;

    /// <param name="hardShow">A border shown this way stays until it is hidden this way.</param>
    public void SetBorderActive(bool state, bool hardShow, int color)
    {
        if (this.hardShow && !hardShow)
            return;
        if (hardShow)
            this.hardShow = state;

        var outline = state ? border : perObjectBorder;
        if (outline == null)
            return;
        outline.Owner.SetActive(state);
        outline.SetBorderColor(color, actualRotation);
        outline.SetBorderSize(actualData.tilesX, actualData.tilesY);
    }

    public void SetBorderColor(bool ok) =>
        border?.SetBorderColor(
            Anchored ? Borders.MutualPath
                : ok ? Borders.Buildable
                : Borders.Collision,
            actualRotation
        );

    public void RemoveBorderMaterials()
    {
        if (perObjectBorder != null)
            perObjectBorder.Owner.Destroy();
    }

    public void SetCollider()
    {
        var data = GetTemplateData(actualRotation);
        var capsule = Owner.Get<CapsuleCollider>()!;
        ObjectTemplates.FitCollider(capsule, data);
        capsule.Rank = GivesWay ? PickRank.GivesWay : PickRank.Solid;
        if (FlatPress is { } flat)
        {
            capsule.Enabled = false;
            ObjectTemplates.FitOnFootprint(Block, data, flat, PickRank.Solid, FlatPressPriority);
        }
        else if (!GivesWay)
        {
            ObjectTemplates.FitOnFootprint(Block, data, ObjectTemplates.PictureHeight(data), PickRank.Picture);
            // Its picture hangs from the level's object, not from this one.
            Block.Drawn = () => Visual;
        }
    }

    BoxCollider Block => Owner.Get<BoxCollider>() ?? Owner.Add<BoxCollider>();

    /// <summary>
    /// A tree or an ornament takes only the presses that meet no building: its crown or its trunk is often drawn over a
    /// building that the player aims at.
    /// </summary>
    protected virtual bool GivesWay => false;

    /// <summary>
    /// The height of the block over its footprint that takes its presses in place of the usual shape, for one that lies
    /// low, as a field, whose shape would reach over its neighbour's picture; none for the others.
    /// </summary>
    protected virtual float? FlatPress => null;

    /// <summary>
    /// Units by which a low block counts nearer than it is, so that a building's round shape in front, which reaches
    /// over the block's ground, does not take a press on that ground.
    /// </summary>
    const float FlatPressPriority = 1;

    public bool CanAddObject(int x, int y) => map.CanAddObject(x, y, GetTemplateId(actualRotation));

    public bool CanAddOverRemovable(int x, int y) => map.CanAddOverRemovable(new(x, y), actualData);

    /// <summary>The tiles of the footprint that an obstacle covers.</summary>
    public List<Vector2i> GetRemovablesUnderBuilding() =>
        [
            .. from x in Enumerable.Range(position.x, actualData.tilesX)
            from y in Enumerable.Range(position.y, actualData.tilesY)
            let tile = new Vector2i(x, y)
            where map.GetRotatableObject(tile) is RemovableDecoration
            select tile,
        ];

    /// <summary>The free tile nearest to <paramref name="fromPos"/>, else to <paramref name="defaultPos"/>, else to the middle of the view.</summary>
    public Vector2i FindBestPossiblePossition(Vector2i fromPos, Vector2i defaultPos, bool wholeMap)
    {
        var view = eng.MainCamera.LookingAt;
        var start =
            fromPos != Vector2i.empty ? fromPos
            : defaultPos != Vector2i.zero ? defaultPos
            : new((int)view.X, (int)view.Z);
        var found = FindPosition(start);
        RotateToAnyAvailableNextRotation();
        return found;
    }

    /// <summary>
    /// Searches in widening rings: first for free ground nearby, then anywhere that only obstacles are in the way. A
    /// building is first offered ground a tile clear of every other building, so that it hides no room's open front and
    /// no door.
    /// </summary>
    public Vector2i FindPosition(Vector2i startPos)
    {
        var size = map.mapConfig.MapSize;
        var centre = new Vector2i(Math.Clamp(startPos.x, 0, size.x), Math.Clamp(startPos.y, 0, size.y));
        int wholeMap = new[] { centre.x, size.x - centre.x, centre.y, size.y - centre.y }.Max();
        var passes = new List<(int Rings, bool IgnoreObstacles, bool KeepClear, bool InView)>
        {
            (FIND_FREE_SPACE_TILES_RANGE, false, false, false),
            (wholeMap, true, false, false),
        };
        Vector2[] tall = [];
        if (IsBuilding(this))
        {
            tall = TallGrowth();
            passes.InsertRange(
                0,
                [(FIND_FREE_SPACE_TILES_RANGE, false, true, true), (FIND_FREE_SPACE_TILES_RANGE, false, true, false)]
            );
        }
        foreach (var (rings, ignoreObstacles, keepClear, inView) in passes)
        {
            for (int sweep = 0; sweep < RotationCount; sweep++)
            {
                RotateRight(false, Rotation.East);
                foreach (var tile in Rings(centre, rings))
                {
                    if (
                        CheckPosition(tile.x, tile.y, size, ignoreObstacles)
                        && (!keepClear || StandsClear(tile))
                        && (!inView || !Array.Exists(tall, tree => CrownOver(tree, tile)))
                    )
                        return tile;
                }
            }
        }
        return centre;
    }

    /// <summary>Decorations that grow a crown as tall as a palm's.</summary>
    static readonly string[] CrownedDecorations =
    [
        "palm3",
        "fan_palm",
        "bamboo_grove",
        "cherry_tree",
        "swing_tree",
        "rainbow_tree",
        "diamond_tree",
        "season_tree",
    ];

    /// <summary>Where trees and palms stand: the island's scenery, its trees still to be cleared and those planted.</summary>
    static Vector2[] TallGrowth() =>
        [
            .. Crowns,
            .. Scenes
                .FindAll<RemovableDecoration>()
                .Where(tree => !tree.IsDestroyed && tree.ObstacleInfo.removeType == ObstacleType.tree)
                .Select(tree => new Vector2(tree.Centre.X, tree.Centre.Z)),
            .. Scenes
                .FindAll<Decoration>()
                .Where(tree => !tree.IsDestroyed && CrownedDecorations.Contains(tree.Tag))
                .Select(tree => new Vector2(tree.Centre.X, tree.Centre.Z)),
        ];

    // Seen from the camera a point of the ground lies across the screen at x - y and up it at x + y; a height of one
    // rises as far up the screen as 1.42 of x + y. A palm's crown, from 2.2 to 6 high and a tile and a half to each side,
    // covers the ground from 3.1 to 8.5 up from its foot and 2.4 to either side; a building's walls rise over the
    // ground up to 3 behind its footprint.
    const float CrownLow = 3.1f,
        CrownHigh = 8.5f,
        CrownHalfWidth = 2.4f,
        WallsRise = 3,
        LeastCover = .5f;

    /// <summary>
    /// A tree or palm nearer the viewer than the building's middle, whose crown, standing up over the ground behind it,
    /// would be drawn over the building at this tile: the place offered is not then in clear view.
    /// </summary>
    bool CrownOver(Vector2 tree, Vector2i origin)
    {
        var (left, near) = (origin.x - 0.5f, origin.y - 0.5f);
        var (right, far) = (origin.x + actualData.tilesX - 0.5f, origin.y + actualData.tilesY - 0.5f);
        var (across, up) = (tree.X - tree.Y, tree.X + tree.Y);
        if (up >= (left + right + near + far) / 2)
            return false;
        return across + CrownHalfWidth > left - far + LeastCover
            && across - CrownHalfWidth < right - near - LeastCover
            && up + CrownHigh > left + near + LeastCover
            && up + CrownLow < right + far + WallsRise - LeastCover;
    }

    /// <summary>The tiles more kept clear towards the viewer, where the building in front stands tall over the ground.</summary>
    const int InFrontClearance = 1;

    static bool IsBuilding(RotatableObject placed) =>
        placed.GetRoomInfo().dummyType
            is BuildDummyType.Storage
                or BuildDummyType.TreatmentRoom
                or BuildDummyType.ProductionDevice
                or BuildDummyType.Solvane3xRoom
                or BuildDummyType.SolvaneVipRoom
                or BuildDummyType.Solvane2xRoom
                or BuildDummyType.RelaxRoom;

    /// <summary>Scenery that stands up at the path's edge: in front of a building it would poke through its walls.</summary>
    static Vector2[] PathProps =>
        field ??= [.. PathPropKeys.SelectMany(key => Island.Scenery.GetValueOrDefault(key, []))];

    static readonly string[] PathPropKeys = ["scenery_lamp", "scenery_planter"];

    /// <summary>Trees and parasols of the island's scenery, whose crowns spread over the tiles around their foot.</summary>
    static Vector2[] Crowns => field ??= [.. CrownKeys.SelectMany(key => Island.Scenery.GetValueOrDefault(key, []))];

    static readonly string[] CrownKeys =
    [
        "removable_palm1",
        "removable_palm2",
        "removable_palm3",
        "removable_palm4",
        "removable_tree1",
        "removable_tree2",
        "scenery_bamboo",
        "scenery_banana",
        "scenery_blossom_tree",
        "scenery_parasol",
    ];

    /// <summary>
    /// No other building stands on the footprint at this tile or on the ring of tiles around it, nor on a second ring on
    /// the two sides nearer the viewer (at lower x and y), where a building's walls and sign would rise over this one's
    /// base; no lamp or planter of the path stands on it or just in front of it, and no tree or parasol of the scenery on
    /// it or the ring around it.
    /// </summary>
    bool StandsClear(Vector2i origin)
    {
        var (left, near) = (origin.x - 1.5f, origin.y - 1.5f);
        var (right, far) = (origin.x + actualData.tilesX - 0.5f, origin.y + actualData.tilesY - 0.5f);
        if (Array.Exists(PathProps, prop => prop.X >= left && prop.X <= right && prop.Y >= near && prop.Y <= far))
            return false;
        if (Array.Exists(Crowns, tree => tree.X >= left && tree.X <= right + 1 && tree.Y >= near && tree.Y <= far + 1))
            return false;
        for (int x = origin.x - 1 - InFrontClearance; x <= origin.x + actualData.tilesX; x++)
        for (int y = origin.y - 1 - InFrontClearance; y <= origin.y + actualData.tilesY; y++)
            if (map.GetRotatableObject(new(x, y)) is { } other && other != this && IsBuilding(other))
                return false;
        return true;
    }

    static IEnumerable<Vector2i> Rings(Vector2i centre, int count)
    {
        for (int ring = 0; ring < count; ring++)
        {
            foreach (int side in new[] { ring, -ring })
                for (int y = 1 - ring; y < ring; y++)
                    yield return new(centre.x + side, centre.y + y);
            foreach (int side in new[] { -ring, ring })
                for (int x = -ring; x <= ring; x++)
                    yield return new(centre.x + x, centre.y + side);
        }
    }

    bool CheckPosition(int x, int y, Vector2i mapSize, bool ignoreObstacles)
    {
        if (x < 0 || y < 0 || x >= mapSize.x || y >= mapSize.y)
            return false;
        var ground = map.GetAreaTypeFromPosition(new(x, y));
        if (ground == SolvaneArea.Ignore || (area != SolvaneArea.Default && ground != area))
            return false;
        return CanAddObject(x, y) || (ignoreObstacles && CanAddOverRemovable(x, y));
    }
}
