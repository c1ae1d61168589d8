using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>
/// What the plant-field steps share: the fields they search, the hand on the field they aim at, and the hand over the
/// hover's seed or sickle, swiping towards the field whose hover is open.
/// </summary>
public abstract class PlantFieldTutorialStep : BaseTutorialStep
{
    /// <summary>The six fields of a new resort, as (column, row).</summary>
    public static readonly Vector2i PlantFrame1 = new(64, 67),
        PlantFrame2 = new(62, 67),
        PlantFrame3 = new(60, 67),
        PlantFrame4 = new(64, 65),
        PlantFrame5 = new(62, 65),
        PlantFrame6 = new(60, 65);

    public Vector2 arrowPosition = new(10, -60);

    /// <summary>
    /// Where the drag's hand stands from the hover's element: its finger on the seed or the tool itself. Our hand hangs
    /// from its finger, so that the pointing offset below the element would start the drag off the card, on the field
    /// under the hover.
    /// </summary>
    public static readonly Vector2 DragHandPosition = new(10, -10);
    public string itemTag = "";
    public PlantField? plantField;

    /// <summary>
    /// While the step lasts, a sweep reaps only what the plant storage takes: the lesson counts no more, and the
    /// storage's popup would stand over its words and hand.
    /// </summary>
    protected void ReapOnlyWhatFits() =>
        Listen(
            () => PlantFieldDraggableMiniature.ReapsOnlyWhatFits = true,
            () => PlantFieldDraggableMiniature.ReapsOnlyWhatFits = false
        );

    /// <summary>How high the grown crop of a field stands, in world units.</summary>
    const float CropHeight = 2,
        BedRim = .3f;

    /// <summary>The fields that the lesson asks to be sown or reaped, each where it is drawn, its crop with it.</summary>
    public override IEnumerable<Rect> SpokenOfOnIsland()
    {
        if (Camera.Main is not { } camera)
            yield break;
        foreach (var field in Fields())
        {
            if (field.IsDestroyed || !field.Owner.ActiveInHierarchy)
                continue;
            // The bed's frame stands a little out over its tiles.
            var (x, y) = (field.position.x - .5f - BedRim, field.position.y - .5f - BedRim);
            var (across, deep) = (field.actualData.tilesX + 2 * BedRim, field.actualData.tilesY + 2 * BedRim);
            Rect? drawn = null;
            foreach (var height in new[] { 0, CropHeight })
            foreach (
                var corner in new Vector3[]
                {
                    new(x, height, y),
                    new(x + across, height, y),
                    new(x, height, y + deep),
                    new(x + across, height, y + deep),
                }
            )
            {
                var point = camera.WorldToScreen(corner).XY();
                var dot = new Rect(point.X, point.Y, 0, 0);
                drawn = drawn?.Union(dot) ?? dot;
            }
            if (drawn is { } shown)
                yield return shown;
        }
    }

    /// <summary>Every field of the island, in scene order.</summary>
    protected static List<PlantField> Fields() => Scenes.FindAll<PlantField>();

    /// <summary>A stable sort, the highest row first.</summary>
    protected static PlantField? FirstByRow(IEnumerable<PlantField> fields) =>
        fields.OrderByDescending(field => field.GetPosition().y).FirstOrDefault();

    protected static bool MiniatureShown() => Scenes.Find<PlantFieldDraggableMiniature>() != null;

    protected ItemRef? Item => ItemRef.Parse(itemTag);

    protected bool IsTarget(ItemRef item) => item.ToString() == itemTag;

    /// <summary>The hand on the aimed field unless a hover or a dragged tool is in the way; the camera follows it.</summary>
    protected void ApplyIndicatorRule(bool testMiniature = true, bool moveCamera = true)
    {
        if (plantField == null || (testMiniature && MiniatureShown()) || PlantFieldHover.GetActive() != null)
        {
            HideInGameIndicator();
            return;
        }
        ShowIndictator(plantField, HandAnimType.point_down);
        if (!moveCamera)
            return;
        if (OffersTheView)
            Overlay?.OfferCameraTo(plantField);
        else
            Overlay?.RedirectCamera(plantField, stepInfo);
    }

    /// <summary>
    /// The step came of the player's stillness, not of a tap, and the player may take up their taps as it shows: its
    /// glide to the field waits for the pointer to rest and gives way to it, as the idle hand's does.
    /// </summary>
    protected virtual bool OffersTheView => false;

    /// <summary>Sideways to the right, the middle or the left, as the open hover's field lies in its row.</summary>
    public static HandAnimType SwipeFor(Vector2i position) =>
        position == PlantFrame1 || position == PlantFrame4 ? HandAnimType.swipe_sideways1
        : position == PlantFrame2 || position == PlantFrame5 ? HandAnimType.swipe_sideways2
        : position == PlantFrame3 || position == PlantFrame6 ? HandAnimType.swipe_sideways3
        : HandAnimType.point_down;

    /// <summary>The hand over what the player drags from the open hover onto the field.</summary>
    protected void ShowDragArrow(PlantFieldHoverElement? element)
    {
        if (PlantFieldHover.GetActive() is not { } hover || element == null || Overlay is not { } overlay)
            return;
        overlay.ShowTutorialArrowUI(
            element.Owner,
            DragHandPosition,
            stepInfo.uiArrowData.scale,
            stepInfo.uiArrowData.angle,
            SwipeFor(hover.table.GetPosition())
        );
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
    }
}
