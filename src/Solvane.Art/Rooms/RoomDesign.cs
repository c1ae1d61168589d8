namespace Solvane.Art;

/// <summary>
/// A treatment room, drawn four units square with its floor at y = 0, a back wall on +z and a side wall on +x. The walls stay on the
/// two far sides in every rotation: the room is mirrored, and two rotations have a back door in the side wall. Clients wait on the mat.
/// </summary>
/// <param name="BackWall">A wall of a given length that faces the front.</param>
/// <param name="Centrepiece">What hangs in the middle of the side wall when the door is not there.</param>
/// <param name="Furniture">For a phase of the room's loop.</param>
sealed record RoomDesign(
    string Tag,
    string StaffTag,
    uint Accent,
    Paint Floor,
    Func<Model> Emblem,
    Func<double, Model> BackWall,
    Func<double, Model> SideWall,
    Func<Model> Centrepiece,
    Func<double, Model> Furniture,
    Spot Client,
    Spot Staff
)
{
    /// <summary>Where the face of each wall is.</summary>
    public const double WallFace = 1.72;

    const int Tiles = 5;
    const double FloorHeight = .15,
        WallLine = 1.8,
        WallLength = 3.7,
        DoorWidth = .9;

    /// <summary>Something in it steams, bubbles or flickers.</summary>
    public bool Moves { get; init; }

    public ArtEntry ToEntry() =>
        ArtEntry.Placed(Tag, Tiles, Tiles, Build) with
        {
            Turning = Turning.Rebuilt,
            Loop = Moves ? new(8, 1.3f) : null,
            Occupancy = new(Client, Place, Staff, StaffTag),
        };

    static Matrix4x4 Place(Facing facing)
    {
        var swapSides = new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1);
        var standing = Model.Placing((0, FloorHeight, 0)) * Matrix4x4.CreateScale((float)Figure.WorldScale);
        return facing is Facing.East or Facing.West ? standing * swapSides : standing;
    }

    Model Build(ModelState state)
    {
        var hasDoorInWall = state.Facing is Facing.North or Facing.West;
        var room = new Model()
            .Box((0, -FloorHeight, 0), (3.94, FloorHeight - .03, 3.94), Accent, .06)
            .Box((0, -.1, 0), (3.72, .1, 3.72), Floor)
            .Add(BackWall(WallLength), (0, 0, WallLine))
            .Add(
                hasDoorInWall ? WallWithDoor() : SideWall(WallLength).Add(Centrepiece(), (0, 0, WallFace - WallLine)),
                (WallLine, 0, 0),
                yaw: 90
            )
            .Add(Doormat(), (-1.66, 0, 0))
            .Cylinder((1.76, 0, 1.76), .17, 1.75, Cream)
            .Cone((1.76, 1.68, 1.76), .17, .23, .14, Accent)
            .Add(Emblem(), (1.6, 1.8, 1.6), yaw: 45, pitch: 8, scale: .72)
            .Add(Furniture(state.Phase));
        return new Model().Add(room, Place(state.Facing));
    }

    Model WallWithDoor()
    {
        var length = (WallLength - DoorWidth) / 2;
        Xyz[] arch =
        [
            (DoorWidth / 2, .05, 0),
            .. Enumerable
                .Range(0, 5)
                .Select(i => new Xyz(DoorWidth / 2 * Cosine(i * 22.5), 1.25 + DoorWidth / 2 * Sine(i * 22.5), 0)),
        ];
        return new Model().AddPair(
            new Model().Add(SideWall(length), ((DoorWidth + length) / 2, 0, 0)).Pipe(arch, .1, Accent)
        );
    }

    Model Doormat() => Props.Rug(.46, .86, Paint.Stripes(Accent, Lighter(Accent, .5), Axis.Z, 7));
}
