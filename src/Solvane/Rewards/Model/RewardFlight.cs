/*
 * Describes an icon's flight and launches it. A reward sets the properties it needs, may add a
 * counter update with Counting, and then calls FromWorld or FromCanvas, which hand everything to
 * GiftSystem. Nothing moves before that call. Being a value, a flight can be adapted using with
 * and leave the earlier one unchanged.
 */
namespace Solvane;

/// <summary>The description of one icon that flies to its place on the HUD.</summary>
public readonly record struct RewardFlight(GiftType Type, int Amount)
{
    public const float StandardDuration = 1.75f;

    /// <summary>None leaves the choice to the gift system.</summary>
    public Sprite? Sprite { get; init; }
    public float Delay { get; init; }
    /// <summary>
    /// Such initial values apply only through the two-argument constructor; a default RewardFlight
    /// has a duration and scale of 0.
    /// </summary>
    public float Duration { get; init; } = StandardDuration;
    public float StartScale { get; init; } = 1;
    public bool IsBonus { get; init; }
    public bool OnTop { get; init; } = true;
    public Action? OnLanded { get; init; }

    public static Vector2 PointerOnCanvas => UIInputManager.GetUIInputPosition();

    /// <summary>
    /// Needs a main camera in the scene.
    /// </summary>
    public static Vector3 PointerInWorld => Camera.Main!.ScreenToGround(Input.PointerPosition);

    public static Vector2 CanvasPointOf(SceneObject widget) => ScreenCanvas.FromScreen(widget.Rect.ScreenRect.Center);

    static GiftSystem Gifts => GiftSystem.Instance;

    /// <summary>The same flight, moving the currency's HUD counter when it lands.</summary>
    public RewardFlight Counting(ResourceType currency)
    {
        // A lambda in a struct cannot capture this, so the amount is copied to a local first. The
        // new callback replaces an OnLanded set earlier.
        var amount = Amount;
        return this with { OnLanded = () => GameState.Instance.UpdateCounter(currency, amount) };
    }

    public void FromWorld(Vector3 point) =>
        Gifts.CreateGiftParticle(
            Type,
            point,
            Amount,
            Delay,
            Duration,
            new Vector3(StartScale),
            Vector3.One,
            Sprite,
            null,
            OnLanded,
            OnTop,
            IsBonus
        );

    /// <summary>
    /// OnTop is not passed on here, so it matters only to FromWorld.
    /// </summary>
    public void FromCanvas(Vector2 point) =>
        Gifts.CreateGiftParticleUI(
            Type,
            point,
            Amount,
            Delay,
            Duration,
            new Vector3(StartScale),
            Vector3.One,
            Sprite,
            null,
            OnLanded,
            false,
            null,
            IsBonus
        );
}
