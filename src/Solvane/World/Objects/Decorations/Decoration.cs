namespace Solvane;

/// <summary>A bench, a path, a palm: ready at once, dearer with every copy, and never wearing a badge.</summary>
public class Decoration : RotatableObject
{
    public bool isClientUsing;
    public Rotation spotRotation;

    /// <summary>Where clients can sit or stand on it, and which of those places are taken.</summary>
    public List<Vector3> spostsPositions = [];

    protected override bool GivesWay => true;
    public List<bool> spotsFull = [];

    /// <summary>A turn of the colour wheel, 0 to 0.99. It is not saved.</summary>
    public float randomizedColor { get; private set; }
    public bool ShouldWork { get; private set; }
    public Vector2i size => GetTemplateSize(info.infos.TemplateFor(actualRotation));
    public bool isSpot => DecorationInfo.isSpot;
    public bool hasColorRandomization => DecorationInfo.isRandomizeColor;
    public bool isAvailableFromAnyDirection => DecorationInfo.isAvailableFromAnyDirection;
    public DecorationInteractionType interactionType => DecorationInfo.interactionType;

    DecorationInfo DecorationInfo => (DecorationInfo)info.infos;

    public static Vector2i GetTemplateSize(ObjectTemplate template) =>
        new(template.templateData.tilesX, template.templateData.tilesY);

    public override void Initialize(
        Rotations info,
        Vector2i position,
        Rotation rotation,
        State state,
        bool shouldDisappear,
        bool addWithoutValidation
    )
    {
        base.Initialize(info, position, rotation, state, shouldDisappear, addWithoutValidation: false);
        UpdateColor(true);
    }

    public override void SetAnchored(bool value)
    {
        base.SetAnchored(value);
        ShouldWork = Anchored && ProperlySet;
        if (value)
            NotificationCenter.Instance.PatioDecorationsAdded.Raise(new());
    }

    public override void IsoDestroy()
    {
        map.RemoveDecorationFromMap(this);
        base.IsoDestroy();
    }

    public override void StartBuilding()
    {
        StartBuildingDeco();
        base.StartBuilding();
        NotificationCenter.Instance.DecoBuilded.Raise(new(this));
    }

    public void StartBuildingDeco()
    {
        if (st != State.fresh)
            return;

        SwapStateKeepingAnchor(State.working);
        UpdateColor(true);
        WorldEffects.Dust(Centre, actualData.tilesX);
        BounceObject();
    }

    /// <summary>A timed construction, as a room has.</summary>
    public void StartBuildingSpawner() => base.StartBuilding();

    public override void AddToMap(bool addWithoutValidation)
    {
        base.AddToMap(addWithoutValidation);
        isClientUsing = false;
        spotRotation = actualRotation;
        if (isSpot && Visual is { } visual)
        {
            spostsPositions = [.. visual.Children.Skip(1).Select(marker => marker.Position)];
            spotsFull = [.. spostsPositions.Select(_ => false)];
        }
        UpdateColor(randomizeColor: map.AddDecorationToMap(this));
    }

    public override void RotateRight(bool checkWithoutSelectedRot, Rotation currentRotation)
    {
        base.RotateRight(false, Rotation.East);
        UpdateColor(true);
    }

    public void UpdateColor(bool randomizeColor)
    {
        if (!hasColorRandomization || IsDummy)
            return;
        if (randomizeColor)
            randomizedColor = GameState.RandomFloat(0, 1);
        Model?.HueShift = randomizedColor * 360;
    }

    public void BounceObject() => BounceVisual(Bounce.Quick);

    public override void InstantiateBadgeSystem() { }

    /// <summary>
    /// A tap on an ornament or a path, which opens nothing, is a tap on the island beside what is open: a maker's popup
    /// or a hover goes as for a tap on the grass. One that opens a hover of its own, as a station, has it in place.
    /// </summary>
    protected virtual bool OpensAHoverOfItsOwn => false;

    protected override void OnClickWorking()
    {
        base.OnClickWorking();
        if (!OpensAHoverOfItsOwn)
            map.CloseAsTouchWould();
        map.HideTransformBorder();
        BounceObject();
    }
}
