namespace GameEngine;

/// <summary>How lettering looks. Sizes are in canvas units.</summary>
public sealed record TextFormat
{
    public float Size { get; init; } = 32;
    public Color Color { get; init; } = Color.White;
    public bool Bold { get; init; } = true;
    public TextAlign Align { get; init; } = TextAlign.Center;
    public bool AlignTop { get; init; }

    /// <summary>Whether a long text breaks into lines. Either way it shrinks if it still does not fit.</summary>
    public bool Wrap { get; init; }

    /// <summary>The share of <see cref="Size"/> that the text may shrink to.</summary>
    public float MinScale { get; init; } = .55f;

    public Color? Outline { get; init; }

    /// <summary>As a share of the size.</summary>
    public float OutlineWidth { get; init; } = .1f;

    /// <summary>Thickens the letters by this share of the size.</summary>
    public float Dilate { get; init; }

    public TextShadow? Shadow { get; init; }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>A copy of the letters beneath them; offset (y up) and thickening are shares of the text's size.</summary>
public sealed record TextShadow(Color Color, Vector2 Offset, float Dilate = 0);
