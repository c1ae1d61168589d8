using System.Buffers;
using System.Runtime.CompilerServices;
using Lanes = System.Numerics.Vector<float>;

namespace Solvane.Art;

/// <summary>Turns a shot into pixels: one depth pass from the camera and one from the sun, then light, contact shade and cast shadow.</summary>
sealed class Baker : IDisposable
{
    /// <summary>Edges and patterns are sampled this many times across and down each pixel; light only once for each solid in it.</summary>
    const int Oversampling = 2;
    const int Taps = 16;
    const float ShadowOpacity = .32f,
        BackdropShadowOpacity = .17f;
    const float FittedMargin = .04f;

    /// <summary>
    /// The samples from the camera that a bake takes at once, in a band of whole rows, beside the rows round it that the
    /// contact shade reaches into: a large building's picture held twenty megabytes of samples, and the largest of a
    /// first start forty, where a band holds one or two. Each row is traced once, as the band moves down over it. Twice
    /// as many, six bakers making a neighbour's pictures under a visit's loading screen peaked some 5 MB higher at
    /// 3840 x 2160, and the visit was no quicker.
    /// </summary>
    internal const int SamplesInBand = 1 << 17;

    static readonly Vector3 Sunlight = new(.53f, .47f, .35f),
        Skylight = new(.63f, .66f, .78f),
        GroundLight = new(.74f, .65f, .60f);
    static readonly Vector3 ShadowColour = new(.08f, .22f, .35f);
    static readonly Vector2[] Spiral = [.. Disc(Taps, 1).Select(p => new Vector2((float)p.X, (float)p.Z))];
    static readonly Lanes ProbeX = Probe(1, -1, -1, 1),
        ProbeY = Probe(-1, -1, 1, 1),
        ProbeZ = Probe(-1, 1, -1, 1);

    /// <summary>
    /// This thread's baker, between its pictures: a baker and its views were some kilobytes of garbage for each picture,
    /// and a new guest's frames are some dozens of pictures. Their samples are freed after each picture all the same.
    /// </summary>
    [ThreadStatic]
    static Baker? spare;

    // All set up anew for each shot by Begin.
    Shot shot = null!;
    Solid[] solids = [];
    int subjectCount;

    // The subject's corners and then, for a sprite in the world, their shadows on the ground.
    ArraySegment<Vector3> cornersAndShadows,
        corners;
    Matrix4x4[] toLocal = [];

    // Where those come from: a room behind a guest's frame is some hundreds of solids.
    readonly KeptArray<Solid> keptSolids = new();
    readonly KeptArray<Matrix4x4> keptPlaces = new();
    readonly KeptArray<Vector3> keptCorners = new();
    readonly DepthView subjectFromSun = new(),
        backdropFromSun = new();
    bool hasBackdrop;
    SKRectI frame;

    // What the camera sees, taken a band of rows at a time: the pixels' rows in each band, and the rows of samples that
    // the contact shade reaches beyond a sample's own.
    SKRectI eyeArea;
    float eyeScale;
    int rowsInBand,
        shadeReach;
    readonly DepthView eye = new(),
        ground = new(),
        rough = new();
    Vector3 halfway;
    float shadeRadius,
        softness;

    // Made once for each baker, rather than for each picture.
    readonly Func<int, int, Vector4> colourAt,
        groundShadowAt;

    /// <summary>One value for each tap of the contact shade, kept in the baker itself rather than in an array of its own.</summary>
    [InlineArray(Taps)]
    struct TapValues<T>
    {
        T first;
    }

    TapValues<int> tapColumns,
        tapRows;
    TapValues<float> tapsAcross,
        tapsDown;

    Baker()
    {
        colourAt = (x, y) => Pixel(x * Oversampling, y * Oversampling);
        groundShadowAt = (x, y) =>
            Shadow(ground.PointAt(x, y, -ground.PointAt(x, y, 0).Y / shot.Lens.Ahead.Y), ShadowOpacity);
    }

    /// <summary>Sets the baker up for a shot; <see cref="Dispose"/> ends it.</summary>
    void Begin(Shot shot, int samplesInBand)
    {
        this.shot = shot;
        shadeReach = 0;
        var count = shot.SolidCount;
        solids = keptSolids.Take(count);
        shot.CopySolids(solids);
        var all = new ArraySegment<Solid>(solids, 0, count);
        subjectCount = shot.Subject.SolidCount;
        var subject = all[..subjectCount];
        toLocal = keptPlaces.Take(count);
        for (var i = 0; i < count; i++)
            toLocal[i] = Matrix4x4.Invert(solids[i].Place, out var inverse) ? inverse : default;
        halfway = Vector3.Normalize(shot.ToSun - shot.Lens.Ahead);

        var cornerCount = subject.Count * 8;
        cornersAndShadows = new(keptCorners.Take(2 * cornerCount), 0, shot.FitInto > 0 ? cornerCount : 2 * cornerCount);
        corners = cornersAndShadows[..cornerCount];
        for (var i = 0; i < subject.Count; i++)
            subject[i].Corners(corners.AsSpan(i * 8, 8));
        for (var i = cornerCount; i < cornersAndShadows.Count; i++)
            cornersAndShadows[i] = ShadowOnGround(corners[i - cornerCount]);
        (frame, var scale) = shot.FitInto > 0 ? FrameFitted() : FrameInWorld();
        eyeArea = new(
            frame.Left * Oversampling,
            frame.Top * Oversampling,
            frame.Right * Oversampling,
            frame.Bottom * Oversampling
        );
        eyeScale = scale * Oversampling;
        shadeRadius = shot.FitInto > 0 ? shot.FitInto / scale * .045f : .17f;
        softness = shadeRadius * (shot.FitInto > 0 ? .45f : .3f);
        for (var i = 0; i < Taps; i++)
        {
            tapColumns[i] = (int)MathF.Round(Spiral[i].X * shadeRadius * eyeScale);
            tapRows[i] = (int)MathF.Round(Spiral[i].Y * shadeRadius * eyeScale);
            tapsAcross[i] = tapColumns[i] / eyeScale / shadeRadius;
            tapsDown[i] = tapRows[i] / eyeScale / shadeRadius;
            shadeReach = Math.Max(shadeReach, Math.Abs(tapRows[i]));
        }
        var wholeRows = (long)(eyeArea.Width + Lanes.Count) * eyeArea.Height <= samplesInBand;
        rowsInBand = wholeRows
            ? Math.Max(1, frame.Height)
            : Math.Max(1, samplesInBand / ((eyeArea.Width + Lanes.Count) * Oversampling));

        var sun = Lens.Along(-shot.ToSun);
        var sunScale = scale * .75f;
        var sunArea = DepthView.Cover(sun.Bounds(corners.AsSpan()), sunScale);
        subjectFromSun.Renew(subject, sun, sunArea, sunScale, holdsHits: false);
        hasBackdrop = !shot.Backdrop.IsEmpty;
        if (hasBackdrop)
            backdropFromSun.Renew(all[subject.Count..], sun, sunArea, sunScale, holdsHits: false);
    }

    /// <summary>Ends the shot: its samples are freed, and what it lent given back.</summary>
    public void Dispose()
    {
        subjectFromSun.Dispose();
        backdropFromSun.Dispose();
        keptSolids.GiveBack(solids.Length);
        keptPlaces.GiveBack(0);
        keptCorners.GiveBack(0);
        (solids, toLocal, cornersAndShadows, corners, shot) = ([], [], default, default, null!);
    }

    /// <param name="samplesInBand">See <see cref="SamplesInBand"/>.</param>
    public static BakedPicture Bake(Shot shot, int samplesInBand = SamplesInBand)
    {
        if (shot.Subject.IsEmpty)
            return BakedPicture.Blank();
        // Taken while it bakes, so that a bake within a bake, were there one, has a baker of its own.
        var baker = spare ?? new();
        spare = null;
        try
        {
            using (baker)
            {
                baker.Begin(shot, samplesInBand);
                var picture = baker.Develop();
                if (shot.FitInto > 0)
                    return picture;
                using (picture)
                    return picture.Trimmed(baker.GroundShadow());
            }
        }
        finally
        {
            spare = baker;
        }
    }

    (SKRectI Area, float Scale) FrameInWorld()
    {
        var shown = shot.Backdrop.IsEmpty ? corners : cornersAndShadows;
        return (DepthView.Cover(shot.Lens.Bounds(shown), Shot.WorldPixelsPerUnit), Shot.WorldPixelsPerUnit);
    }

    Vector3 ShadowOnGround(Vector3 point) => point - shot.ToSun * (point.Y / shot.ToSun.Y);

    BakedPicture GroundShadow()
    {
        var area = DepthView.Cover(
            SKRect.Inflate(shot.Lens.Bounds(cornersAndShadows.AsSpan(corners.Count)), .15f, .15f),
            Shot.ShadowPixelsPerUnit
        );
        ground.RenewEmpty(shot.Lens, area, Shot.ShadowPixelsPerUnit);
        using (ground)
        using (var shadow = BakedPicture.Drawn(area, groundShadowAt))
            return shadow.Trimmed();
    }

    (SKRectI Area, float Scale) FrameFitted()
    {
        var loose = shot.Lens.Bounds(corners.AsSpan());
        var roughScale = 200 / MathF.Max(loose.Width, loose.Height);
        SKRect tight;
        rough.Renew(
            new ArraySegment<Solid>(solids, 0, shot.SolidCount),
            shot.Lens,
            DepthView.Cover(loose, roughScale),
            roughScale
        );
        using (rough)
            tight = rough.Silhouette();
        var size = shot.FitInto;
        var isCropped = shot.Showing < 1;
        var scale =
            size
            * (1 - 2 * FittedMargin)
            / (isCropped ? tight.Height * shot.Showing : MathF.Max(tight.Width, tight.Height));
        var left = isCropped ? -size / 2f : tight.MidX * scale - size / 2f;
        var top = isCropped ? tight.Top * scale - size * FittedMargin : tight.MidY * scale - size / 2f;
        return (SKRectI.Create((int)left, (int)top, size, size), scale);
    }

    BakedPicture Develop()
    {
        var picture = BakedPicture.Clear(frame.Width, frame.Height, -frame.Left, -frame.Top);
        var all = new ArraySegment<Solid>(solids, 0, shot.SolidCount);
        eye.Renew(all, shot.Lens, eyeArea, eyeScale, rowsInBand * Oversampling + 2 * shadeReach);
        using (eye)
            for (var first = 0; first < frame.Height; first += rowsInBand)
            {
                var end = Math.Min(frame.Height, first + rowsInBand);
                eye.Advance(first * Oversampling - shadeReach, end * Oversampling + shadeReach);
                picture.Paint(first, end, colourAt);
            }
        return picture;
    }

    /// <summary>The premultiplied colour of the pixel whose first sample is given.</summary>
    Vector4 Pixel(int left, int top)
    {
        var sum = Vector4.Zero;
        var colour = Vector4.Zero;
        var lighting = default(Lighting);
        int? previous = null;
        for (var y = top; y < top + Oversampling; y++)
        for (var x = left; x < left + Oversampling; x++)
        {
            var hit = eye.HitAt(x, y);
            var isNew = hit != previous;
            previous = hit;
            if (hit == DepthView.Nothing || hit >= subjectCount)
            {
                if (isNew)
                    colour =
                        hit == DepthView.Nothing
                            ? default
                            : Shadow(eye.PointAt(x, y, eye.DepthAt(x, y)), BackdropShadowOpacity);
            }
            else if (isNew || solids[hit].Paint.Pattern != Pattern.Plain)
            {
                var point = eye.PointAt(x, y, eye.DepthAt(x, y));
                var local = Vector3.Transform(point, toLocal[hit]);
                if (isNew)
                    lighting = Light(x, y, hit, point, local);
                var albedo = solids[hit].Paint.At(local, lighting.LocalNormal);
                // Creases deepen the surface's own colour, which keeps shade rich where plain darkening would turn it grey.
                var surface = albedo * albedo * Vector3.Lerp(albedo, Vector3.One, lighting.Openness);
                colour = new(
                    Vector3.SquareRoot(
                        Vector3.Min(surface * lighting.Diffuse + new Vector3(lighting.Shine), Vector3.One)
                    ),
                    1
                );
            }
            sum += colour;
        }
        return sum / (Oversampling * Oversampling);
    }

    /// <summary>The shadow that the subject adds at a point which is not its own.</summary>
    Vector4 Shadow(Vector3 point, float opacity)
    {
        var shade = 1 - Sunlit(subjectFromSun, point, softness * 1.4f);
        if (shade > 0 && hasBackdrop)
            shade *= Sunlit(backdropFromSun, point + shot.ToSun * softness, softness);
        return new Vector4(ShadowColour, 1) * (shade * opacity);
    }

    // Compiled fully at its first call, as the shapes' distances are: see Shape.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Lighting Light(int x, int y, int hit, Vector3 point, Vector3 local)
    {
        ref readonly var solid = ref solids[hit];
        var probed = solid.Shape.Distance(
            Vector.Create(local.X) + ProbeX,
            Vector.Create(local.Y) + ProbeY,
            Vector.Create(local.Z) + ProbeZ
        );
        var slope = new Vector3(Vector.Dot(probed, ProbeX), Vector.Dot(probed, ProbeY), Vector.Dot(probed, ProbeZ));
        var localNormal = slope == default ? Vector3.UnitY : Vector3.Normalize(slope);
        var normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal[hit])));

        var sun = Math.Clamp(Vector3.Dot(normal, shot.ToSun) * .85f + .22f, 0, 1);
        var lifted = point + normal * (softness * .6f);
        var lit = sun == 0 ? 0 : Sunlit(subjectFromSun, lifted, softness);
        if (lit > 0 && hasBackdrop)
            lit *= Sunlit(backdropFromSun, lifted, softness);

        var seen = shot.Lens.See(normal);
        var openness = Openness(x, y, seen);
        var grazing = 1 + MathF.Min(seen.Z, 0);
        var ambient = Vector3.Lerp(GroundLight, Skylight, normal.Y * .5f + .5f) * (openness + .12f * grazing * grazing);
        var diffuse = Vector3.Lerp(ambient + Sunlight * (sun * lit), new(1.1f), solid.Paint.Glow);

        var glint = MathF.Max(0, Vector3.Dot(normal, halfway));
        for (var i = 0; i < 6; i++)
            glint *= glint;
        return new(localNormal, diffuse, glint * solid.Paint.Gloss * lit, MathF.Max(openness, solid.Paint.Glow));
    }

    /// <summary>How much of the sky a sample sees past the surfaces round it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Openness(int x, int y, Vector3 normal)
    {
        Span<float> depths = stackalloc float[Taps];
        for (var i = 0; i < Taps; i++)
            depths[i] = eye.DepthAt(x + tapColumns[i], y + tapRows[i]);

        var here = Vector.Create(eye.DepthAt(x, y));
        var hidden = Lanes.Zero;
        for (var i = 0; i < Taps; i += Lanes.Count)
        {
            Lanes across = new(((ReadOnlySpan<float>)tapsAcross)[i..]),
                down = new(((ReadOnlySpan<float>)tapsDown)[i..]),
                away = (new Lanes(depths[i..]) - here) * (1 / shadeRadius);
            var squared = across * across + down * down + away * away;
            var rise =
                (across * normal.X + down * normal.Y + away * normal.Z)
                / (Vector.SquareRoot(squared) + Vector.Create(.1f));
            hidden += Vector.MaxNative(rise - Vector.Create(.15f), Lanes.Zero) / (Lanes.One + squared * .25f);
        }
        return MathF.Max(.5f, 1 - 1.5f * Vector.Sum(hidden) / Taps);
    }

    static float Sunlit(DepthView sun, Vector3 point, float blur)
    {
        var at = sun.Project(point);
        var radius = blur * sun.Scale;
        var lit = 0;
        for (var taken = 1; taken <= Taps; taken++)
        {
            var tap = Spiral[Taps - taken] * radius;
            if (sun.DepthAt((int)(at.X + tap.X + 1) - 1, (int)(at.Y + tap.Y + 1) - 1) > at.Z - blur * 1.3f)
                lit++;
            // The outermost taps come first: where they all find the sun, no shadow is near.
            if (taken == Taps / 2 && lit == taken)
                return 1;
        }
        return (float)lit / Taps;
    }

    /// <summary>One coordinate of the corners of a tiny tetrahedron, over which a surface's slope is measured.</summary>
    static Lanes Probe(params float[] corners) =>
        new([.. Enumerable.Range(0, Lanes.Count).Select(i => corners[i % 4] * .002f)]);

    readonly record struct Lighting(Vector3 LocalNormal, Vector3 Diffuse, float Shine, float Openness);
}
