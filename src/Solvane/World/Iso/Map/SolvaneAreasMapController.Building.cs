namespace Solvane;

// Starts the placing of a bought object, and of the next copy when several are laid in a row.
public sealed partial class SolvaneAreasMapController
{
    const int FacingDivideY = 23;
    const int FacingDivideMargin = 3;

    /// <summary>The way the player last turned a decoration.</summary>
    public Rotation lastRotation;

    /// <summary>The step from one copy of a row to the next.</summary>
    Vector2i buildDirection = new(0, -1);
    Vector2i prevPosition = Vector2i.empty;

    static int BuiltCount(BaseRoomInfo info) => GameState.BuiltObjects.GetValueOrDefault(info.Tag);

    public bool CantGenerateAnother(Rotations entry)
    {
        var info = entry.infos;
        if (
            !TutorialConditions_QRN.IsFulfilled(new SerialBuildingEnabledTutorialCondition(info.Tag))
            || info is not ShopRoomInfo { serialBuilding: true }
        )
            return true;
        int limit = info.GetMaxAmountOnLvl(GameState.Instance.actualLevel);
        return limit != 0 && BuiltCount(info) >= limit;
    }

    /// <param name="rotation">Of the copy before, in a row.</param>
    /// <param name="startTile">Where the copy before stands, or <see cref="Vector2i.empty"/> for a new placement.</param>
    public void GenerateSimpleRotatableItem(Rotations entry, Rotation rotation, Vector2i startTile)
    {
        bool continuesRow = startTile != Vector2i.empty;
        if (continuesRow && CantGenerateAnother(entry))
        {
            UIManager.Get<RotatePopup>(UiPanel.RotateUI).Exit();
            SetBorders(entry.infos.Area, false);
            return;
        }
        if (!entry.infos.multiple && BuiltCount(entry.infos) > 0)
        {
            isInEditMode = false;
            return;
        }

        var north = TemplateDataOf(entry[Rotation.North]);
        var origin = Level.ScreenToTile(Input.PointerPosition) - new Vector2i(north.tilesX / 2, north.tilesY / 2);
        var placed = RotatableObjectGenerator.CreateRotatableObject(
            origin.x,
            origin.y,
            entry,
            FirstRotation(entry.infos, origin),
            addWithoutValidation: false
        );
        AddRotatableObject(placed);

        var wanted = startTile;
        if (!continuesRow)
        {
            buildDirection = new(0, -placed.actualData.tilesY);
            if (ServedRoom(placed) is { } room)
                wanted =
                    room.position
                    + new Vector2i(
                        (room.actualData.tilesX - placed.actualData.tilesX) / 2,
                        (room.actualData.tilesY - placed.actualData.tilesY) / 2
                    );
        }
        else if (prevPosition != Vector2i.empty && IsNextInRow(startTile - prevPosition, placed.actualData))
        {
            buildDirection = startTile - prevPosition;
            wanted += buildDirection;
        }

        var target = placed.FindBestPossiblePossition(wanted, entry.infos.DefaultBuildPosition, !continuesRow);
        if (target == Vector2i.empty && !continuesRow)
            target = new((int)MainCamera.LookingAt.X, (int)MainCamera.LookingAt.Z);
        else
        {
            if (target == Vector2i.empty)
                target = startTile + buildDirection;
            MainCamera.SmoothMoveToPoint(target.ToWorld(), 1, blockUser: true, restrictSmallCameraMovement: true);
        }
        if (continuesRow)
            placed.MoveTo(target.x, target.y, rotation);
        else
            placed.MoveTo(target.x, target.y);

        prevPosition = startTile;
        placed.Owner.Require<RotatableSimpleController>().StartDragging();
    }

    /// <summary>
    /// The room that a new maker's products are for, where it stands: the maker is offered ground beside it, as the
    /// lessons ask ("Put it near the Hair Salon"), rather than wherever the view happened to be.
    /// </summary>
    static TreatmentRoom? ServedRoom(RotatableObject placed)
    {
        if (placed is not ItemProductionMachine maker)
            return null;
        var rooms = ResourcesHolder
            .val.GetAllItemsOfType(maker.productedItems)
            .SelectMany(item => item.treatRooms)
            .ToHashSet();
        return Scenes
            .FindAll<TreatmentRoom>()
            .FirstOrDefault(room => room != placed && !room.IsDummy && rooms.Contains(room.RoomType));
    }

    static bool IsNextInRow(Vector2i step, TemplateData template) =>
        step.x * step.y == 0 && Math.Abs(step.x) <= template.tilesX && Math.Abs(step.y) <= template.tilesY;

    Rotation FirstRotation(BaseRoomInfo info, Vector2i origin)
    {
        if (info.GetType() == typeof(DecorationInfo))
            return ((DecorationInfo)info).isDecoration ? lastRotation : Rotation.North;
        if (info.GetType() == typeof(FloraProductionMachineInfo) || info.Area != SolvaneArea.Field)
            return Rotation.North;
        return (origin.y - FacingDivideY) switch
        {
            >= FacingDivideMargin => Rotation.East,
            <= -FacingDivideMargin => Rotation.West,
            _ => Rotation.South,
        };
    }
}
