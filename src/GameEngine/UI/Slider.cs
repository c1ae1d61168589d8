/*
 * Keeps a number between two limits and mirrors it in an optional fill image and handle. Changes
 * end in the Value setter, which rounds, clamps, moves the visuals and then raises the event; the
 * grip feeds it the pointer's share of its rectangle's width.
 */
namespace GameEngine;

/// <summary>A value between two limits, shown by a filled image and perhaps a handle. See <see cref="SliderGrip"/>.</summary>
public sealed class Slider : Component
{
    public event Action<float>? ValueChanged;

    public Image? Fill { get; set; }
    public RectNode? Handle { get; set; }
    public bool WholeNumbers { get; set; }
    public float MinValue { get; set; }

    public float MaxValue
    {
        get;
        set
        {
            field = value;
            // Runs the setter again to clamp to the new limit: with Value at 8, a MaxValue of 5
            // gives 5 and raises ValueChanged.
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Max(MinValue, Math.Min(MaxValue, WholeNumbers ? MathF.Round(value) : value));
            Fill?.FillAmount = NormalizedValue;
            Handle?.SetAnchors(new(NormalizedValue, .5f), new(NormalizedValue, .5f));
            if (field != before)
                ValueChanged?.Invoke(field);
        }
    }

    public float NormalizedValue
    {
        get => Numbers.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Numbers.Lerp(MinValue, MaxValue, value);
    }

    /// <summary>
    /// Puts the fill and handle in place even if nothing ever sets a value.
    /// </summary>
    protected override void OnCreated() => Value = Value;
}

/// <summary>Lets the player move the slider on its object.</summary>
public sealed class SliderGrip : Component, IPressHandler, IDragHandler
{
    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = Owner.Rect.ScreenRect;
        // A pointer past either end gives that end's limit, because Value clamps.
        Owner.Require<Slider>().NormalizedValue = Numbers.InverseLerp(track.X, track.XMax, pointer.Position.X);
    }
}
