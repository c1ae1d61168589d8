/*
 * Plays short particle bursts for things picked up and for client orders that can now be met. Both
 * public methods choose a style and end in Sparkle, which starts the emitter and puts it on the
 * badges layer.
 */
namespace Solvane;

public sealed partial class GiftSystem
{
    static readonly ParticleStyle PickUp = new(Glyphs.Sparkle)
    {
        Burst = 9,
        Life = (.4f, .7f),
        Spin = 180,
        Colors = [Color.White, Theme.Gold],
    };
    /// <summary>
    /// Static fields are set in the order they are written, so PickUp must stay above this one.
    /// Spin and Colors carry over from it, and a change to them there shows here too.
    /// </summary>
    static readonly ParticleStyle NewItem = PickUp with
    {
        Sprites = [Glyphs.Sparkle, Glyphs.Star],
        Burst = 18,
        Speed = (2, 4),
        Life = (.7f, 1.1f),
    };
    static readonly ParticleStyle ReadyForClient = new(Glyphs.Heart)
    {
        Burst = 7,
        Angle = (60, 120),
        Speed = (2, 4),
        Size = (.45f, .7f),
        Life = (1, 1.5f),
        Spread = new(.3f),
    };
    /// <summary>
    /// Differs from ReadyForClient in its sprite alone, and must likewise stay below it.
    /// </summary>
    static readonly ParticleStyle ReadyForPremiumClient = ReadyForClient with { Sprites = [Glyphs.Star] };

    public void SpawnPickUpParticle(Vector3 pos, bool newItemClient = false) =>
        Sparkle(newItemClient ? NewItem : PickUp, pos);

    /// <summary>Tells, at the pointer, that what was just collected completes a client's order.</summary>
    public void SpawnEnoughResourcesParticle(CosmeticReadyIndicatorType type)
    {
        // With nothing to tell, or no main camera to place the pointer in the world, neither the
        // sparkle nor the sound is played.
        if (type == CosmeticReadyIndicatorType.None || Camera.Main is not { } camera)
            return;
        Sparkle(
            type == CosmeticReadyIndicatorType.Premium ? ReadyForPremiumClient : ReadyForClient,
            camera.ScreenToGround(Input.PointerPosition)
        );
        SoundsController.Instance.PlayReward();
    }

    static void Sparkle(ParticleStyle style, Vector3 at) => ParticleEmitter.PlayAt(style, at).Layer = WorldLayer.Badges;
}
