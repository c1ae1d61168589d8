using System.Runtime.InteropServices;

namespace Solvane.Art;

/// <summary>One painted shape and its place in a model.</summary>
readonly record struct Solid(Shape Shape, Matrix4x4 Place, Paint Paint, bool Moves = false)
{
    /// <summary>The eight corners of the box round the shape, where it is placed.</summary>
    public Vector3[] Corners()
    {
        var corners = new Vector3[8];
        Corners(corners);
        return corners;
    }

    public void Corners(Span<Vector3> into)
    {
        for (var i = 0; i < 8; i++)
            into[i] = Vector3.Transform(Shape.Half * new Vector3((i & 1) * 2 - 1, (i & 2) - 1, (i & 4) / 2 - 1), Place);
    }
}

/// <summary>
/// A thing made of soft solids, in tile units: x and z along the ground, y up, its front towards -z. The camera sees the -z and -x sides.
/// Whatever can stand (box, cylinder, cone, dome, bowl, roof) is placed by the middle of its underside; the rest by its centre.
/// Angles are degrees: yaw 90 turns the front to -x, pitch leans the top backward, roll leans it towards -x.
/// </summary>
public sealed class Model
{
    const double Rounding = .035;

    /// <summary>
    /// A solid of this model's own, or the first <see cref="Count"/> pieces of another model placed by the solid's
    /// place. Parts are kept rather than copied, and the solids are worked out once, when they are first wanted: a
    /// figure is built of parts within parts, and copying each into the next cost a bake tens of kilobytes.
    /// </summary>
    readonly record struct Piece(Solid Solid, Model? Part = null, int Count = 0);

    /// <summary>The solids of the first pieces, and how many pieces that was; replaced whole, so that threads may share it.</summary>
    sealed record Flat(List<Solid> Solids, int Pieces);

    /// <summary>The longest array of pieces that a thread keeps when a model outgrows it.</summary>
    const int LongestOutgrown = 64;

    /// <summary>
    /// The arrays that this thread's models grew out of, one of each length, for the next model that grows: a model is
    /// built up a piece at a time, and most are let go with the one picture they were set up for.
    /// </summary>
    [ThreadStatic]
    static Piece[]?[]? outgrown;

    // Only ever added to, so that a part's first pieces stay what they were when it was added; the array is the
    // model's alone, so that it may go to another model once outgrown.
    Piece[] pieces;
    int pieceCount;
    Flat? flat;

    public Model() => pieces = [];

    /// <summary>A model with room for so many pieces, for one whose size is known before it is built.</summary>
    internal Model(int capacity) => pieces = Room(capacity);

    /// <summary>How many solids and parts were added.</summary>
    internal int PieceCount => pieceCount;

    /// <summary>Every solid, in the order it was added; not to be changed.</summary>
    internal List<Solid> Solids
    {
        get
        {
            var known = flat;
            if (known is null || known.Pieces != pieceCount)
            {
                var count = pieceCount;
                var solids = new List<Solid>();
                CollectionsMarshal.SetCount(solids, CountOf(count));
                FlattenInto(CollectionsMarshal.AsSpan(solids), count);
                flat = known = new(solids, count);
            }
            return known.Solids;
        }
    }

    /// <summary>How many solids there are, without working them out.</summary>
    internal int SolidCount =>
        flat is { } known && known.Pieces == pieceCount ? known.Solids.Count : CountOf(pieceCount);

    /// <summary>
    /// Writes the solids, as <see cref="Solids"/> gives them, into the start of a span of room for
    /// <see cref="SolidCount"/>, without keeping them: for a model that is fingerprinted and baked, then let go.
    /// </summary>
    internal void CopySolidsTo(Span<Solid> into)
    {
        if (flat is { } known && known.Pieces == pieceCount)
            CollectionsMarshal.AsSpan(known.Solids).CopyTo(into);
        else
            FlattenInto(into, pieceCount);
    }

    // Most models hold a piece or two, a part placed within the next, so room is made one piece at first, not four.
    void Append(Piece piece)
    {
        if (pieceCount == pieces.Length)
        {
            var grown = Room(Math.Max(1, pieceCount * 2));
            pieces.AsSpan(0, pieceCount).CopyTo(grown);
            (var old, pieces) = (pieces, grown);
            Outgrow(old);
        }
        pieces[pieceCount++] = piece;
    }

    static Piece[] Room(int length)
    {
        if (length == 0)
            return [];
        var size = BitOperations.Log2((uint)length);
        if (outgrown is { } kept && length <= LongestOutgrown && 1 << size == length && kept[size] is { } spare)
        {
            kept[size] = null;
            return spare;
        }
        return new Piece[length];
    }

    static void Outgrow(Piece[] array)
    {
        if (array.Length is 0 or > LongestOutgrown || !BitOperations.IsPow2(array.Length))
            return;
        // Cleared, so that it keeps no parts or shapes alive.
        Array.Clear(array);
        (outgrown ??= new Piece[BitOperations.Log2(LongestOutgrown) + 1][])[BitOperations.Log2((uint)array.Length)] =
            array;
    }

    public bool IsEmpty => CountOf(pieceCount) == 0;

    /// <summary>Lets go of every piece, keeping the room for them: for a lent model that nothing holds any more.</summary>
    internal void Empty()
    {
        Array.Clear(pieces, 0, pieceCount);
        (pieceCount, flat) = (0, null);
    }

    int CountOf(int upTo)
    {
        var count = 0;
        for (var i = 0; i < upTo; i++)
            count += pieces[i].Part is { } part ? part.CountOf(pieces[i].Count) : 1;
        return count;
    }

    // Each part's solids are placed by the part's place after their own, one product at a time, as copying did.
    int FlattenInto(Span<Solid> solids, int upTo)
    {
        var written = 0;
        for (var i = 0; i < upTo; i++)
        {
            var piece = pieces[i];
            if (piece.Part is not { } part)
            {
                solids[written++] = piece.Solid;
                continue;
            }
            var count = part.FlattenInto(solids[written..], piece.Count);
            foreach (ref var solid in solids.Slice(written, count))
                solid = solid with { Place = solid.Place * piece.Solid.Place };
            written += count;
        }
        return written;
    }

    public Model Box(Xyz at, Xyz size, Paint paint, double round = Rounding) =>
        Taper(at, size, (size.X, size.Z), paint, round);

    /// <summary>A box whose top has another width and depth than its base: a hipped roof, or a gable when one of the two stays the same.</summary>
    public Model Taper(Xyz at, Xyz size, (double X, double Z) top, Paint paint, double round = Rounding)
    {
        var edge = Math.Min(round, Math.Min(size.X, size.Z) / 2);
        var shape = new BlockShape(
            new Vector2((float)size.X, (float)size.Z) / 2,
            new Vector2((float)top.X, (float)top.Z) / 2,
            (float)size.Y,
            (float)edge
        );
        return Stand(shape, at, paint);
    }

    public Model Cylinder(Xyz at, double radius, double height, Paint paint, double round = Rounding, int sides = 0) =>
        Cone(at, radius, radius, height, paint, round, sides);

    public Model Cone(
        Xyz at,
        double bottom,
        double top,
        double height,
        Paint paint,
        double round = Rounding,
        int sides = 0
    )
    {
        var edge = Math.Min(round, Math.Min(height, Math.Max(bottom, top)) / 2);
        return Stand(new ConeShape((float)bottom, (float)top, (float)height, (float)edge, sides, 0), at, paint);
    }

    /// <summary>The wall of a tub, pot or well: a cone that is open at both ends.</summary>
    public Model Tube(Xyz at, double bottom, double top, double height, double wall, Paint paint, int sides = 0) =>
        Stand(
            new ConeShape(
                (float)bottom,
                (float)top,
                (float)height,
                (float)Math.Min(Rounding, Math.Min(wall, height) * .45),
                sides,
                (float)wall
            ),
            at,
            paint
        );

    public Model Ball(Xyz centre, double radius, Paint paint) => Egg(centre, (radius, radius, radius), paint);

    public Model Egg(Xyz centre, Xyz radii, Paint paint) => Put(new EggShape(radii.Vector), Placing(centre), paint);

    public Model Dome(Xyz at, double radius, double height, Paint paint) =>
        Stand(new DomeShape(new Xyz(radius, height, radius).Vector, 0), at, paint);

    public Model Bowl(Xyz at, double radius, double height, Paint paint, double wall = .04) =>
        Put(
            new DomeShape(new Xyz(radius, height, radius).Vector, (float)wall),
            Placing(at + (0, height / 2, 0), pitch: 180),
            paint
        );

    /// <summary>A ring that lies flat; pitch 90 stands it up, facing the front.</summary>
    public Model Ring(Xyz centre, double radius, double thickness, Paint paint, double pitch = 0, double yaw = 0) =>
        Put(new RingShape((float)radius, (float)thickness), Placing(centre, yaw, pitch), paint);

    /// <summary>A rod with round ends.</summary>
    public Model Limb(Xyz from, Xyz to, double radius, Paint paint, double? endRadius = null)
    {
        var length = MathF.Max((to - from).Vector.Length(), 1e-4f);
        return Put(new LimbShape(length, (float)radius, (float)(endRadius ?? radius)), Between(from, to), paint);
    }

    /// <summary>A rod with flat ends: a log, an axle, a wheel or a roll.</summary>
    public Model Rod(Xyz from, Xyz to, double radius, Paint paint, double round = .02)
    {
        var length = (to - from).Vector.Length();
        var edge = (float)Math.Min(round, Math.Min(length, radius) / 2);
        return Put(new ConeShape((float)radius, (float)radius, length, edge, 0, 0), Between(from, to), paint);
    }

    /// <summary>A pipe, rope or stem through the given points.</summary>
    public Model Pipe(Xyz[] points, double radius, Paint paint, double? endRadius = null)
    {
        double RadiusAt(int i) => double.Lerp(radius, endRadius ?? radius, i / (points.Length - 1.0));
        for (var i = 1; i < points.Length; i++)
            Limb(points[i - 1], points[i], RadiusAt(i - 1), paint, RadiusAt(i));
        return this;
    }

    /// <summary>An upright flat shape that faces the front, such as a sail, a sign or a star; pitch 90 lays it down.</summary>
    public Model Cutout(
        Xyz at,
        (double X, double Y)[] outline,
        double thickness,
        Paint paint,
        double round = .02,
        double yaw = 0,
        double pitch = 0,
        double roll = 0
    )
    {
        Vector2[] points = [.. outline.Select(p => new Vector2((float)p.X, (float)p.Y))];
        var middle = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
        var shape = new CutoutShape([.. points.Select(p => p - middle)], (float)thickness, (float)round);
        return Put(shape, Matrix4x4.CreateTranslation(middle.X, middle.Y, 0) * Placing(at, yaw, pitch, roll), paint);
    }

    /// <summary>Adds a copy of another model: scaled, then rolled, pitched and turned about its own origin, then moved.</summary>
    public Model Add(
        Model part,
        Xyz at = default,
        double yaw = 0,
        double pitch = 0,
        double roll = 0,
        double scale = 1
    ) => scale <= 0 ? this : Add(part, Matrix4x4.CreateScale((float)scale) * Placing(at, yaw, pitch, roll));

    /// <summary>Adds a part that differs from frame to frame. Only such parts are baked again for each frame of a loop.</summary>
    public Model AddMoving(
        Model part,
        Xyz at = default,
        double yaw = 0,
        double pitch = 0,
        double roll = 0,
        double scale = 1
    ) => Add(part.Changed(solid => solid with { Moves = true }), at, yaw, pitch, roll, scale);

    /// <summary>Adds a copy of a part at each of the places.</summary>
    public Model AddAt(IEnumerable<Xyz> places, Model part, double scale = 1) =>
        Each(places, at => Add(part, at, scale: scale));

    /// <summary>Adds copies of a part, turned evenly about an upright axis.</summary>
    public Model AddAround(int count, Model part, Xyz centre = default, double start = 0)
    {
        for (var i = 0; i < count; i++)
            Add(part, centre, start + i * 360.0 / count);
        return this;
    }

    /// <summary>Adds a part and its mirror image on the other side of x = 0.</summary>
    public Model AddPair(Model part) => Add(part).Add(part.Scaled((-1, 1, 1)));

    public Model Scaled(Xyz factors) => new Model().Add(this, Matrix4x4.CreateScale(factors.Vector));

    /// <summary>As <see cref="Scaled"/>, in a model lent for the picture being set up: see <see cref="LentModels"/>.</summary>
    internal Model ScaledLent(Xyz factors) => LentModels.Take(1).Add(this, Matrix4x4.CreateScale(factors.Vector));

    /// <summary>A copy in the washed-out colours of something that has long stood unused.</summary>
    public Model Faded(double amount = .5)
    {
        const uint Dust = 0xB5AA9C;
        return Changed(solid =>
            solid with
            {
                Moves = false,
                Paint = solid.Paint with
                {
                    Colour = Mix(solid.Paint.Colour, Dust, amount),
                    Other = Mix(solid.Paint.Other, Dust, amount),
                    Gloss = 0,
                    Glow = 0,
                },
            }
        );
    }

    /// <summary>A new model of the same pieces, to add to while this one stays as it is: it shares their parts.</summary>
    internal Model Extended() => new Model(pieceCount + 1).AddPiecesOf(this);

    /// <summary>Adds the solids and parts of another model as this one's own, as they are: they are not placed again.</summary>
    internal Model AddPiecesOf(Model other)
    {
        // Counted first, as a model may add itself.
        var count = other.pieceCount;
        for (var i = 0; i < count; i++)
            Append(other.pieces[i]);
        return this;
    }

    internal Model Where(Func<Solid, bool> keep)
    {
        var part = new Model();
        foreach (var solid in Solids)
            if (keep(solid))
                part.Append(new(solid));
        return part;
    }

    internal Model Add(Model part, Matrix4x4 place)
    {
        // Counted first, as a model may add itself.
        if (part.pieceCount > 0)
            Append(new(new(null!, place, default), part, part.pieceCount));
        return this;
    }

    internal static Matrix4x4 Placing(Xyz at, double yaw = 0, double pitch = 0, double roll = 0)
    {
        static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);
        return Matrix4x4.CreateFromYawPitchRoll(Radians(yaw), Radians(pitch), Radians(roll))
            * Matrix4x4.CreateTranslation(at.Vector);
    }

    static Matrix4x4 Between(Xyz from, Xyz to)
    {
        var span = to - from;
        var pitch = Math.Atan2(double.Hypot(span.X, span.Z), span.Y);
        return Placing(
            from + span * .5,
            double.RadiansToDegrees(Math.Atan2(span.X, span.Z)),
            double.RadiansToDegrees(pitch)
        );
    }

    Model Each(IEnumerable<Xyz> places, Action<Xyz> add)
    {
        foreach (var place in places)
            add(place);
        return this;
    }

    Model Changed(Converter<Solid, Solid> change)
    {
        var solids = Solids;
        var copy = new Model(solids.Count);
        foreach (var solid in solids)
            copy.Append(new(change(solid)));
        return copy;
    }

    Model Stand(Shape shape, Xyz at, Paint paint) => Put(shape, Placing(at + (0, shape.Half.Y, 0)), paint);

    Model Put(Shape shape, Matrix4x4 place, Paint paint)
    {
        if (shape.Half is { X: > 0, Y: > 0, Z: > 0 })
            Append(new(new(shape, place, paint)));
        return this;
    }
}
