/*
 * Defines the particle looks used around clients and turns a look into something visible. One-off
 * effects go through ParticleEmitter.PlayAt, while Create wraps a style in a new scene object that
 * the caller places and removes. The Healing styles are built by Rising and differ in sprite and
 * colours; ResourcesHolder picks one of them at random for a client under treatment.
 */
namespace Solvane;

/// <summary>The sparkles, hearts and mist around clients.</summary>
public static class ClientEffects
{
    /// <summary>
    /// Static initializers run in textual order, so these colours must stay above the styles that
    /// read them. Moved below Stars, Gold would still be the default Color when Stars copies it.
    /// </summary>
    static readonly Color Rose = Color.Hex(0xFF8FA8),
        Gold = Color.Hex(0xFFE27A),
        Mint = Color.Hex(0xA8F0DC),
        Lilac = Color.Hex(0xD5BDFF);

    public static readonly ParticleStyle Stars = new(Glyphs.Sparkle)
    {
        Burst = 14,
        Life = (0.4f, 0.7f),
        Speed = (1, 2.4f),
        Size = (0.3f, 0.6f),
        Spin = 160,
        Spread = new(0.25f, 0.5f),
        Colors = [Gold, Color.White],
    };

    public static readonly ParticleStyle Hearts = new(Glyphs.Heart)
    {
        Burst = 7,
        Life = (1, 1.5f),
        Speed = (1.4f, 2.6f),
        Angle = (45, 135),
        Size = (0.3f, 0.5f),
        Spin = 25,
        Spread = new(0.2f, 0.1f),
    };

    /// <summary>
    /// With a burst of zero nothing appears at once; the puffs come from Rate during Duration.
    /// </summary>
    public static readonly ParticleStyle Mist = new(WorldSigns.Puff)
    {
        Burst = 0,
        Rate = 3,
        Duration = 2,
        Life = (1.2f, 1.8f),
        Speed = (0.3f, 0.6f),
        Angle = (70, 110),
        Size = (0.3f, 0.55f),
        Drag = 0,
        Spread = new(0.7f, 0.2f),
        Colors = [Color.Hex(0xFFFFFF, 0.45f)],
    };

    /// <summary>What rises from a client while they are being treated.</summary>
    public static readonly ParticleStyle[] Healing =
    [
        Rising(Glyphs.Heart, Color.White),
        Rising(Glyphs.Sparkle, Gold, Lilac),
        Rising(WorldSigns.Leaf, Mint, Rose),
    ];

    /// <summary>Covers a change of clothes, or a client appearing or vanishing.</summary>
    public static void TeleportStars(Vector3 feet) => ParticleEmitter.PlayAt(Stars, feet + Vector3.UnitY);

    /// <summary>
    /// Add returns the emitter, and its Owner is the object just made, which is how the chain ends
    /// in a SceneObject.
    /// </summary>
    public static SceneObject Create(ParticleStyle style) =>
        new SceneObject("Particles").Add(new ParticleEmitter(style)).Owner;

    /// <summary>
    /// Loops is set, so such an effect does not run out like Stars or Hearts; whoever shows it must
    /// also take it away.
    /// </summary>
    static ParticleStyle Rising(Sprite sprite, params Color[] colours) =>
        new(sprite)
        {
            Burst = 1,
            Rate = 1.8f,
            Loops = true,
            Life = (1.3f, 1.9f),
            Speed = (0.5f, 0.8f),
            Angle = (65, 115),
            Size = (0.22f, 0.36f),
            Spin = 30,
            Drag = 0,
            Spread = new(0.25f, 0.05f),
            Colors = colours,
        };
}

public sealed partial class ResourcesHolder
{
    public StateAnimationControllerDatabase stateAnimationController { get; } = new();

    /// <summary>A new effect object, not yet in the scene.</summary>
    public SceneObject GetRandomHealingParticles() =>
        ClientEffects.Create(ClientEffects.Healing[Rng.Cosmetic.Next(ClientEffects.Healing.Length)]);
}
