namespace GameEngine;

/// <summary>The game's chance. A seed makes a whole run repeat.</summary>
public static class Rng
{
    /// <summary>For rules. Main thread only.</summary>
    public static Random Source { get; private set; } = new();

    /// <summary>For sparkles and the like, so that they never disturb the rules' draws.</summary>
    public static Random Cosmetic { get; private set; } = new();

    /// <summary>From 0 to 1.</summary>
    public static float Value => (float)Source.NextDouble();

    public static void Seed(int seed) => (Source, Cosmetic) = (new(seed), new(~seed));

    /// <summary>Excludes <paramref name="max"/>; equal limits give that number, and crossed ones count down from the first.</summary>
    public static int Range(int min, int max) => min <= max ? Source.Next(min, max) : min - Source.Next(min - max);

    /// <summary>Includes both limits.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> options) => options[Range(0, options.Count)];

    /// <summary>A generator of its own, seeded from this one.</summary>
    public static Random NewSource() => new(Source.Next());

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        Source.NextBytes(bytes);
        return new(bytes);
    }

    public static float Between(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}
