namespace Solvane;

/// <summary>The puffs, sparkles and flying icons with which things on the island answer the player.</summary>
public static class WorldEffects
{
    public const float StandardScale = 1.4f;

    public static readonly ParticleStyle Confetti = new(WorldSigns.Confetti, Glyphs.Sparkle)
    {
        Burst = 46,
        Life = (0.9f, 1.5f),
        Speed = (3, 7),
        Angle = (25, 155),
        Size = (0.3f, 0.5f),
        Spin = 540,
        Gravity = 6,
        Spread = new(0.6f, 0.3f),
        Colors = [Color.Hex(0xFF8FA8), Color.Hex(0xFFD45A), Color.Hex(0x5ED0C8), Color.Hex(0xB999F5), Color.White],
    };

    public static readonly ParticleStyle Sparkles = new(Glyphs.Sparkle)
    {
        Burst = 24,
        Speed = (1.5f, 4),
        Size = (0.3f, 0.7f),
        Spin = 120,
        Spread = new(0.7f, 0.5f),
        Colors = [Color.Hex(0x9FE6FF), Color.White],
    };

    public static readonly ParticleStyle Puff = new(WorldSigns.Puff)
    {
        Burst = 14,
        Life = (0.45f, 0.8f),
        Speed = (0.8f, 1.8f),
        Size = (0.5f, 0.9f),
        Spin = 60,
        Drag = 3,
        Spread = new(0.5f, 0.25f),
        Colors = [Color.Hex(0xFFF7E6)],
    };

    public static void Unpack(Vector3 centre, float scale = StandardScale)
    {
        ParticleEmitter.PlayAt(Puff, centre + Vector3.UnitY, scale * 1.5f);
        ParticleEmitter.PlayAt(Confetti, centre + Vector3.UnitY, scale);
        SoundsController.Instance.PlayMagicPoof();
    }

    public static void DiamondFinish(Vector3 centre) =>
        ParticleEmitter.PlayAt(Sparkles, centre + Vector3.UnitY, StandardScale);

    /// <summary>The dust of something being set down.</summary>
    public static void Dust(Vector3 centre, int tiles) => ParticleEmitter.PlayAt(Puff, centre, 0.4f + tiles * 0.4f);

    /// <summary>A falling "-amount" beside the picture of what was spent.</summary>
    public static void Spent(int amount, Sprite? picture, Vector3 at) =>
        Gifts.CreateItemUsed(at, amount, sprite: picture);

    /// <summary>Adds the experience at once; the counter follows when the icon from the pointer arrives.</summary>
    public static void GrantExperience(int amount, EconomySource source, float startScale = 1)
    {
        if (amount < 1)
            return;
        GameState.Instance.AddResource(ResourceType.Exp, amount, source, false);
        FlyExperience(amount, startScale);
    }

    public static void FlyExperience(int amount, float startScale = 1) =>
        Fly(GiftType.Exp, ResourceType.Exp, amount, startScale);

    /// <summary>Flies a currency's icon from the pointer to its counter.</summary>
    public static void Fly(GiftType icon, ResourceType currency, int amount, float startScale = 1) =>
        new RewardFlight(icon, amount) { StartScale = startScale }
            .Counting(currency)
            .FromWorld(RewardFlight.PointerInWorld);

    public static void FlyToShop(Sprite picture, Vector3 from) =>
        new RewardFlight(GiftType.Drawer, 1) { Sprite = picture }.FromWorld(from);

    static GiftSystem Gifts => GiftSystem.Instance;
}
