namespace Solvane.Art;

/// <summary>Draws a model of the library, with whatever moves in it. Its object stands at the centre of the model's footprint.</summary>
public sealed class ModelRenderer : SpriteRenderer
{
    const float SwaySeconds = 4.5f;
    const float DepthPerTile = .5f;

    FlipbookRenderer? movingParts;
    string variant = "";
    float sway;

    public string? Key { get; private set; }
    public Facing Facing { get; private set; }

    /// <summary>Degrees that a gust adds to the sway of a plant.</summary>
    public float Lean { get; set; }

    /// <summary>One of <see cref="ArtVariant"/>, or "" for the plain look.</summary>
    public string Variant
    {
        get => variant;
        set
        {
            if (Key is null)
                variant = value;
            else if (value != variant)
                Show(Key, Facing, value);
        }
    }

    /// <summary>A plant's lean and sway change by a fraction of a degree a frame.</summary>
    public ModelRenderer() => TurnsSlowly = true;

    public ModelRenderer Show(string key, Facing facing = Facing.South, string variant = "")
    {
        (Key, Facing, this.variant) = (key, facing, variant);
        var entry = ArtLibrary.Entry(key);
        sway = entry.Sway;
        if (entry.IsFlat)
            (Layer, CastsShadow) = (WorldLayer.GroundMarks, false);
        else if (entry is { IsWalkedOn: true, Footprint: var (width, depth) })
            DepthOffset = (width + depth + 2) * DepthPerTile / 2;
        Footprint = entry is { IsFlat: false, IsWalkedOn: false, Footprint: var (across, deep) }
            ? (entry.Turning == Turning.Fixed ? Facing.East : facing) is Facing.East or Facing.West
                ? new(deep / 2f, across / 2f)
                : new(across / 2f, deep / 2f)
            : default;
        (Sprite, var frames) = ArtLibrary.Layers(key, facing, variant);
        if (frames.Length > 0)
            movingParts ??= Owner.Add(new FlipbookRenderer());
        movingParts?.TurnsSlowly = true;
        movingParts?.Play(frames, entry.Loop?.Seconds ?? 1);
        return this;
    }

    public override bool IsVisible(in WorldView view)
    {
        if (sway != 0)
        {
            var place = Owner.Position;
            // Without a graphics card a turned image cannot be copied from its scaled cache, and there are many palms.
            var breeze = Screen.IsAccelerated ? Swing(Clock.Time / SwaySeconds + place.X * .13 + place.Z * .07) : 0;
            Roll = Lean + sway * (float)breeze;
        }
        if (movingParts is { } parts)
            (
                parts.Color,
                parts.Grey,
                parts.HueShift,
                parts.FlipX,
                parts.Roll,
                parts.Layer,
                parts.Order,
                parts.DepthOffset,
                parts.Footprint
            ) = (Color, Grey, HueShift, FlipX, Roll, Layer, Order + 1, DepthOffset, Footprint);
        return base.IsVisible(view);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        movingParts?.Enabled = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        movingParts?.Enabled = false;
    }
}
