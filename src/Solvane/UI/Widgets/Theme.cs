/*
 * Holds the shared look of the interface: colours, the text formats built on them, and button
 * styles that join two skins, an outline colour and a height. Many formats are copies of another
 * with a few values changed, so an edit to Body, Small, Amount or Outlined reaches those derived
 * from it. Widgets take a ButtonStyle and work out lettering, icons and padding from its height.
 */
namespace Solvane;

/// <summary>The colours of lettering and dimming.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x6B4A3A);
    public static readonly Color FaintInk = Color.Hex(0x9C7E68);
    public static readonly Color Teal = Color.Hex(0x2A7F86);
    public static readonly Color Enough = Color.Hex(0x3E9B3A);
    public static readonly Color Lacking = Color.Hex(0xE0434B);
    public static readonly Color Gold = Color.Hex(0xFFCB45);
    public static readonly Color Night = Color.Hex(0x2A4C66);
    public static readonly Color Separator = Color.Hex(0xEBD3AE);
    public static readonly Color Dim = Color.Hex(0x162846, .55f);

    /// <summary>Locked and idle things are greyed toward sand, never to a plain grey.</summary>
    public static readonly Color GreyTone = Color.Hex(0xFFEFD8);
}

/// <summary>Brown lettering is for cream; white lettering with an outline is for colour and for the island.</summary>
public static class TextStyle
{
    /// <summary>Running text; it wraps.</summary>
    public static readonly TextFormat Body = new()
    {
        Size = 34,
        Color = Theme.Ink,
        Wrap = true,
    };
    /// <summary>
    /// Static fields are set in the order they are written, so a format must stand below the one it
    /// copies.
    /// </summary>
    public static readonly TextFormat BodyLeft = Body with { Align = TextAlign.Left };
    public static readonly TextFormat Small = Body with { Size = 27, MinScale = .75f };
    /// <summary>
    /// Takes size 27 and the .75 least scale from Small, and wrapping from Body through it.
    /// </summary>
    public static readonly TextFormat Note = Small with { Color = Theme.FaintInk };
    public static readonly TextFormat Heading = new() { Size = 40, Color = Theme.Teal };

    /// <summary>One line, such as a figure or a name.</summary>
    public static readonly TextFormat Amount = new() { Size = 36, Color = Theme.Ink };
    public static readonly TextFormat Caption = Amount with { Size = 28, MinScale = .7f };
    public static readonly TextFormat Warning = Body with { Color = Theme.Lacking };

    public static readonly TextFormat Outlined = new() { Size = 34, Outline = Theme.Night };
    public static readonly TextFormat OutlinedSmall = Outlined with { Size = 27, MinScale = .7f };
    public static readonly TextFormat Banner = Outlined with { Size = 64 };
    /// <summary>
    /// Built on its own rather than from Outlined, so changes there do not reach it.
    /// </summary>
    public static readonly TextFormat Title = new() { Size = 46, Outline = Color.Hex(0x953D56) };
}

/// <summary>
/// Outline stays a plain hex number until Lettering turns it into a colour. A copy made with
/// another Height keeps skins and outline, and leaves the shared style as it was.
/// </summary>
public sealed record ButtonStyle(Skin Face, Skin RoundFace, uint Outline, float Height = 100)
{
    public static readonly ButtonStyle Confirm = new(Skins.Green, Skins.RoundGreen, 0x316E25);
    public static readonly ButtonStyle Decline = new(Skins.Orange, Skins.RoundOrange, 0x985B21);

    /// <summary>Costs diamonds.</summary>
    public static readonly ButtonStyle Premium = new(Skins.Blue, Skins.RoundBlue, 0x206090);
    public static readonly ButtonStyle Neutral = new(Skins.Teal, Skins.RoundTeal, 0x1A6668);
    public static readonly ButtonStyle Danger = new(Skins.Red, Skins.RoundRed, 0x902C31);

    /// <summary>Shows an advertisement.</summary>
    public static readonly ButtonStyle Advert = new(Skins.Lilac, Skins.RoundLilac, 0x563B88);
    public static readonly ButtonStyle Plain = new(Skins.Cream, Skins.RoundCream, 0x6B3F2A);

    /// <summary>For cards and hovers.</summary>
    public ButtonStyle Small => this with { Height = 72 };

    /// <summary>
    /// Worked out from Height at each read, so resized copies get fitting letters: 100 gives 10 +
    /// 29 = 39, and the 72 of Small gives 30.88. The fixed 10 makes letters shrink less than the
    /// button does.
    /// </summary>
    public TextFormat Lettering => new() { Size = 10 + Height * .29f, Outline = Color.Hex(Outline) };
}
