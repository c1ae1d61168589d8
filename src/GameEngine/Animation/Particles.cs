namespace GameEngine;

/// <summary>How an effect looks. Lengths are in the units of whoever draws it, on the screen's plane with y up.</summary>
public sealed record ParticleStyle(params Sprite[] Sprites)
{
    /// <summary>How many appear at once when it is played.</summary>
    public int Burst { get; init; } = 12;

    /// <summary>How many a second follow, for <see cref="Duration"/> or, when it loops, until it is stopped.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = 1;
    public bool Loops { get; init; }
    public (float Min, float Max) Life { get; init; } = (0.6f, 1);
    public (float Min, float Max) Speed { get; init; } = (1, 2.5f);
    public (float Min, float Max) Size { get; init; } = (0.25f, 0.45f);

    /// <summary>Degrees counter-clockwise from the right; 90 is up.</summary>
    public (float Min, float Max) Angle { get; init; } = (0, 360);

    /// <summary>The most degrees a second that one turns, either way.</summary>
    public float Spin { get; init; }

    /// <summary>Half the size of the box in which they appear.</summary>
    public Vector2 Spread { get; init; }
    public float Gravity { get; init; }
    public float Drag { get; init; } = 1.5f;
    public Color[] Colors { get; init; } = [Color.White];
    public Curve SizeOverLife { get; init; } = Curve.Smooth((0, 0.3f), (0.2f, 1), (1, 0.7f));
    public Curve AlphaOverLife { get; init; } = Curve.Linear((0, 1), (0.6f, 1), (1, 0));
}

/// <summary>The particles of one effect. Each one's path is a formula of its age, so unseen ones cost nothing.</summary>
public sealed class Particles(ParticleStyle style)
{
    readonly record struct Particle(
        double Birth,
        float Life,
        Vector2 Start,
        Vector2 Velocity,
        float Size,
        float Spin,
        Sprite Sprite,
        Color Color
    );

    readonly List<Particle> particles = [];
    double emitUntil = double.MinValue;
    double lastDeath = double.MinValue;
    float owed;

    public ParticleStyle Style => style;

    /// <summary>Switches the steady flow without ending the effect.</summary>
    public bool Emits { get; set; } = true;
    public bool IsPlaying => Clock.PreciseTime < emitUntil;
    public bool IsAlive => IsPlaying || Clock.PreciseTime < lastDeath;

    public void Play()
    {
        emitUntil = style.Loops ? double.MaxValue : Clock.PreciseTime + (style.Rate > 0 ? style.Duration : 0);
        Emit(style.Burst);
    }

    /// <summary>Those in flight live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        emitUntil = double.MinValue;
        if (!clear)
            return;
        particles.Clear();
        lastDeath = double.MinValue;
    }

    public void Update()
    {
        if (!IsPlaying || !Emits || (owed += style.Rate * Clock.DeltaTime) < 1)
            return;
        Emit((int)owed);
        owed %= 1;
    }

    public void Emit(int count)
    {
        particles.RemoveAll(static particle => Clock.PreciseTime >= particle.Birth + particle.Life);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Draw(style.Angle) * Numbers.DegreesToRadians);
            var particle = new Particle(
                Clock.PreciseTime,
                Draw(style.Life),
                style.Spread * new Vector2(Draw((-1, 1)), Draw((-1, 1))),
                new Vector2(cos, sin) * Draw(style.Speed),
                Draw(style.Size),
                Draw((-style.Spin, style.Spin)),
                style.Sprites[Rng.Cosmetic.Next(style.Sprites.Length)],
                style.Colors[Rng.Cosmetic.Next(style.Colors.Length)]
            );
            particles.Add(particle);
            lastDeath = Math.Max(lastDeath, particle.Birth + particle.Life);
        }

        static float Draw((float Min, float Max) range) => Rng.Cosmetic.Between(range.Min, range.Max);
    }

    /// <param name="origin">A canvas point.</param>
    public void Draw(SKCanvas canvas, Vector2 origin, float pixelsPerUnit, float alpha = 1)
    {
        foreach (var particle in particles)
        {
            var age = (float)(Clock.PreciseTime - particle.Birth);
            if (age >= particle.Life || particle.Sprite.TryGet() is not { } image)
                continue;
            var travel = style.Drag > 0 ? (1 - MathF.Exp(-style.Drag * age)) / style.Drag : age;
            var offset = particle.Start + particle.Velocity * travel - new Vector2(0, style.Gravity * age * age / 2);
            var at = origin + new Vector2(offset.X, -offset.Y) * pixelsPerUnit;
            var t = age / particle.Life;
            var half = image.Size / image.Size.X * particle.Size * style.SizeOverLife.Evaluate(t) * pixelsPerUnit / 2;
            var tint = particle.Color.WithAlpha(particle.Color.A * style.AlphaOverLife.Evaluate(t) * alpha);
            var place = new SKRect(at.X - half.X, at.Y - half.Y, at.X + half.X, at.Y + half.Y);
            ImagePainter.DrawTurned(canvas, image.Image, place, at, particle.Spin * age, new(tint));
        }
    }
}
