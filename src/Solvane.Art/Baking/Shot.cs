using System.Buffers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Solvane.Art;

/// <summary>Everything that decides a baked picture: what is in it, from where it is seen and how it is lit.</summary>
sealed record Shot(Model Subject, Lens Lens, Vector3 ToSun)
{
    /// <summary>Sharp at the closest zoom of a window of 1080 lines.</summary>
    public const float WorldPixelsPerUnit = 135;
    public const float ShadowPixelsPerUnit = 45;

    /// <summary>The camera looks down at 45 degrees, which makes things look squat unless they are drawn taller.</summary>
    public const float WorldStretch = 1.22f;

    /// <summary>Raise this when the baker draws the same shot differently, so that cached pictures are made again.</summary>
    const int BakerVersion = 3;

    /// <summary>Already drawn beneath the picture: it hides and shades the subject and takes its shadow, but is left out.</summary>
    public Model Backdrop { get; init; } = new();

    /// <summary>The side in pixels of the square that the subject is fitted into; 0 for a sprite at world scale that casts a shadow on the ground.</summary>
    public int FitInto { get; init; }

    /// <summary>For a fitted picture, the share of the subject's height that is shown, from the top.</summary>
    public float Showing { get; init; } = 1;

    /// <summary>
    /// Applied to the subject and the backdrop as they are baked and fingerprinted, instead of to copies of them: a room
    /// behind a guest is some thousands of solids.
    /// </summary>
    public Matrix4x4 Stretch { get; init; } = Matrix4x4.Identity;

    public static Shot InWorld(Model subject, Model? backdrop = null) =>
        new(subject, Lens.Along(new(1, -MathF.Sqrt(2), 1)), Vector3.Normalize(new(-.6f, 1.25f, -.2f)))
        {
            Backdrop = backdrop ?? new(),
            Stretch = Matrix4x4.CreateScale(new Xyz(1, WorldStretch, 1).Vector),
        };

    // Multiplied only when there is something to multiply by, which keeps a negative zero as it was.
    Matrix4x4 Stretched(Matrix4x4 place) => Stretch.IsIdentity ? place : place * Stretch;

    public int SolidCount => Subject.SolidCount + Backdrop.SolidCount;

    /// <summary>The subject's solids and then the backdrop's, stretched, into the first <see cref="SolidCount"/> of an array.</summary>
    public void CopySolids(Solid[] into)
    {
        CopyUnstretched(into);
        foreach (ref var solid in into.AsSpan(0, SolidCount))
            solid = solid with { Place = Stretched(solid.Place) };
    }

    void CopyUnstretched(Solid[] into)
    {
        Subject.CopySolidsTo(into);
        Backdrop.CopySolidsTo(into.AsSpan(Subject.SolidCount));
    }

    /// <summary>A square picture for the interface, lit from the viewer's upper left.</summary>
    public static Shot Fitted(Model subject, ViewAngle angle, int size)
    {
        var lens = Lens.Along(Polar(Cosine(angle.Pitch), angle.Yaw, -Sine(angle.Pitch)).Vector);
        return new(subject, lens, Vector3.Normalize(lens.Above * .7f - lens.Across * .5f - lens.Ahead * .8f))
        {
            FitInto = size,
        };
    }

    /// <summary>A sprite that sets up its shot and bakes it, or takes it from the cache, when it is first drawn.</summary>
    /// <param name="mayPopIn">See <see cref="Sprite.MayPopIn"/>.</param>
    /// <param name="weight">See <see cref="Sprite.Weight"/>.</param>
    internal static Sprite ToSprite(string name, ShotPlan plan, bool mayPopIn = false, int weight = 0) =>
        new(name, () => Take(plan))
        {
            MayPopIn = mayPopIn,
            CanRemake = true,
            Weight = weight,
        };

    static SpriteImage Take(ShotPlan plan)
    {
        static SpriteImage Place(BakedPicture picture, float scale, SpriteImage? shadow = null) =>
            new(picture.ToImage(), new(picture.PivotX, picture.PivotY), scale) { Shadow = shadow };

        using var picture = BakeCache.Shared.Get(plan, out var fitInto);
        if (fitInto > 0)
            return SpriteImage.Centered(WithDropShadow(picture), fitInto);
        return Place(
            picture,
            WorldPixelsPerUnit,
            picture.Shadow is { Width: > 1 } shadow ? Place(shadow, ShadowPixelsPerUnit) : null
        );
    }

    /// <summary>A close warm shadow keeps pale things readable on pale cards.</summary>
    static SKImage WithDropShadow(BakedPicture picture)
    {
        var blur = MathF.Min(picture.Width / 110f, 3);
        using var plain = picture.ToImage();
        using var surface = SKSurface.Create(plain.Info);
        using var filter = SKImageFilter.CreateDropShadow(0, blur, blur, blur, new SKColor(90, 50, 40, 150));
        using var paint = new SKPaint { ImageFilter = filter };
        surface.Canvas.DrawImage(plain, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    /// <summary>Room for the solids of the shots that this thread fingerprints.</summary>
    [ThreadStatic]
    static KeptArray<Solid>? keptSolids;

    /// <summary>A name that changes whenever the picture would.</summary>
    public string Fingerprint() => Name(Digest());

    /// <summary>The name of a picture with this <see cref="Digest"/>.</summary>
    public static string Name(UInt128 digest) =>
        Convert.ToHexStringLower(MemoryMarshal.AsBytes(new ReadOnlySpan<UInt128>(in digest)));

    /// <summary>The <see cref="Fingerprint"/> as a number.</summary>
    internal UInt128 Digest()
    {
        // This thread's, kept from picture to picture: taking the digest resets it; one that failed midway is let go.
        var hash = hashing ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        try
        {
            return Digest(hash);
        }
        catch
        {
            hash.Dispose();
            hashing = null;
            throw;
        }
    }

    [ThreadStatic]
    static IncrementalHash? hashing;

    UInt128 Digest(IncrementalHash hash)
    {
        void Add<T>(params ReadOnlySpan<T> values)
            where T : struct => hash.AppendData(MemoryMarshal.AsBytes(values));

        // Long enough for the name of any shape.
        Span<byte> ascii = stackalloc byte[128];
        Add<float>(BakerVersion, WorldPixelsPerUnit, FitInto, Showing, Subject.SolidCount);
        Add(Lens.Ahead, ToSun);
        // Kept room, as the subject is set up for this one picture and its solids need not be kept.
        var count = SolidCount;
        var solids = (keptSolids ??= new()).Take(count);
        CopyUnstretched(solids);
        foreach (var solid in solids.AsSpan(0, count))
        {
            hash.AppendData(ascii[..Encoding.ASCII.GetBytes(solid.Shape.GetType().Name, ascii)]);
            Add(solid.Shape.Half);
            Add<float>(solid.Shape.Measures);
            Add(Stretched(solid.Place));
            Add(solid.Paint);
        }
        keptSolids.GiveBack(count);
        Span<byte> digest = stackalloc byte[32];
        hash.GetHashAndReset(digest);
        return MemoryMarshal.Read<UInt128>(digest);
    }
}

/// <summary>From where an icon is seen, in degrees: yaw 0 is straight at the model's front, pitch looks down.</summary>
public readonly record struct ViewAngle(double Yaw, double Pitch)
{
    public static readonly ViewAngle Front = new(14, 10),
        Corner = new(35, 24),
        Above = new(45, 32);
}
