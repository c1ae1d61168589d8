namespace Solvane.Art;

/// <summary>The way a model's front faces: north is +x (up and right on screen), east -z, south -x, west +z.</summary>
public enum Facing
{
    North,
    East,
    South,
    West,
}

/// <summary>How a model answers to being rotated.</summary>
public enum Turning
{
    /// <summary>It turns all the way round.</summary>
    Full,

    /// <summary>It never shows its back: north and west look like south and east, mirrored.</summary>
    FrontOnly,

    /// <summary>It is built as it lies on the map, whatever the rotation.</summary>
    Fixed,

    /// <summary>It is built anew for each rotation.</summary>
    Rebuilt,
}

/// <summary>Which look of a model to build.</summary>
/// <param name="Phase">How far through its loop it is, from 0 to 1.</param>
public readonly record struct ModelState(Facing Facing = Facing.East, string Variant = "", double Phase = 0)
{
    public bool IsWorking => Variant == ArtVariant.Working;
    public bool IsLocked => Variant is ArtVariant.Locked or ArtVariant.Building;
    public bool IsDead => Variant == ArtVariant.Dead;
    public int? Stage => ArtVariant.StageOf(Variant);
}

/// <summary>The frames in which a model's moving parts go round once.</summary>
public sealed record ArtLoop(int Frames = 8, float Seconds = 1, bool OnlyWhileWorking = false)
{
    public static readonly ArtLoop Always = new(),
        WhileWorking = new(OnlyWhileWorking: true);
}

/// <summary>A group of models. Every class in this assembly that implements it is listed in the library.</summary>
interface IArtFamily
{
    IEnumerable<ArtEntry> Entries { get; }
}

/// <summary>A model of the library. One that stands in the world is built round the centre of its footprint.</summary>
public sealed record ArtEntry(string Key, Func<ModelState, Model> Build)
{
    public string Family { get; init; } = "";

    /// <summary>Tiles across the model's front and from front to back; none for an icon.</summary>
    public (int Width, int Depth)? Footprint { get; init; }

    public Turning Turning { get; init; }

    /// <summary>The looks that <see cref="Build"/> knows besides the plain one. Locked, building and wrapped are made up when it does not.</summary>
    public string[] Variants { get; init; } = [];

    public ArtLoop? Loop { get; init; }

    /// <summary>Degrees by which it leans to and fro in the breeze.</summary>
    public float Sway { get; init; }

    /// <summary>People walk over it, so it is drawn beneath them wherever they stand.</summary>
    public bool IsWalkedOn { get; init; }

    /// <summary>As low as paving: it is drawn with the ground, so that shadows fall across it.</summary>
    public bool IsFlat { get; init; }

    public ViewAngle IconAngle { get; init; } = ViewAngle.Corner;

    /// <summary>False for the many sizes of one design, of which a few on a contact sheet are enough.</summary>
    public bool IsOnSheets { get; init; } = true;

    /// <summary>Who can be inside, for <see cref="RoomFigures"/> to draw.</summary>
    internal Occupancy? Occupancy { get; init; }

    public static ArtEntry Icon(string key, Func<Model> build, ViewAngle? angle = null) =>
        new(key, _ => build()) { IconAngle = angle ?? ViewAngle.Corner };

    public static ArtEntry Placed(string key, int width, int depth, Func<Model> build) =>
        Placed(key, width, depth, _ => build());

    public static ArtEntry Placed(string key, int width, int depth, Func<ModelState, Model> build) =>
        new(key, build) { Footprint = (width, depth), IconAngle = ViewAngle.Above };

    /// <summary>The loop that plays in a variant, if any does.</summary>
    public ArtLoop? LoopOf(string variant) =>
        variant == ArtVariant.Working
        || Loop is { OnlyWhileWorking: false } && (variant == "" || ArtVariant.StageOf(variant) is not null)
            ? Loop
            : null;

    /// <summary>The model as it stands in the world.</summary>
    internal Model Posed(ModelState state)
    {
        var model = Dressed(state);
        return (Turning, state.Facing) switch
        {
            (Turning.Fixed or Turning.Rebuilt, _) or (_, Facing.East) => model,
            (_, Facing.South) => new Model().Add(model, yaw: 90),
            (Turning.FrontOnly, Facing.West) => model.Scaled((-1, 1, 1)),
            (Turning.FrontOnly, _) => new Model().Add(model.Scaled((-1, 1, 1)), yaw: 90),
            (_, Facing.West) => new Model().Add(model, yaw: 180),
            _ => new Model().Add(model, yaw: 270),
        };
    }

    internal Model Dressed(ModelState state)
    {
        if (Footprint is not var (width, depth) || Variants.Contains(state.Variant))
            return Build(state);
        return state.Variant switch
        {
            ArtVariant.Locked => Worksites.Neglected(Build(state), width, depth),
            ArtVariant.Building => Dressed(state with { Variant = ArtVariant.Locked })
                .Add(Worksites.Scaffolding(width, depth)),
            ArtVariant.Wrapped => Worksites.Present(width, depth),
            _ => Build(state),
        };
    }
}
