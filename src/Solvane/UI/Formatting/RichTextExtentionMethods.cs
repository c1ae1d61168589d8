/*
 * Changes one property of a label's format at a time by assigning an altered copy. In the format,
 * a null outline or shadow means off, which leaves no room for its settings, so Of keeps a
 * Features object for the label. The outline colour and underlay setters change that object first
 * and touch the format only while the feature is on; the two Active methods copy the kept settings
 * into the format or put null there.
 */
using System.Runtime.CompilerServices;

namespace Solvane;

/// <summary>
/// Restyles one label's lettering. An outline or an underlay that is switched off keeps its colour, width and offset,
/// and shows them again when it is switched back on.
/// </summary>
public static class RichTextExtentionMethods
{
    /// <summary>
    /// Holds its labels weakly, so an entry does not keep a label alive once nothing else uses it.
    /// </summary>
    static readonly ConditionalWeakTable<Label, Features> Switched = [];

    public static void SetRichTextUGUITextFaceColor(this Label label, Color colour) =>
        label.Format = label.Format with { Color = colour };

    public static void SetRichTextUGUITextFaceDilate(this Label label, float dilate) =>
        label.Format = label.Format with { Dilate = dilate };

    public static void SetRichTextUGUITextUnderlayColor(this Label label, Color colour) =>
        Underlay(label, shadow => shadow with { Color = colour });

    public static void SetRichTextUGUITextUnderlayOffset(this Label label, float x, float y) =>
        Underlay(label, shadow => shadow with { Offset = new(x, y) });

    public static void SetRichTextUGUITextUnderlayDilate(this Label label, float dilate) =>
        Underlay(label, shadow => shadow with { Dilate = dilate });

    public static void SetRichTextUGUITextUnderlayActive(this Label label, bool active)
    {
        // Has to come before the format changes: on the first call for a label, Of reads the
        // current shadow, which would be lost if it were set to null first.
        var features = Of(label);
        features.UnderlayOn = active;
        label.Format = label.Format with { Shadow = active ? features.Underlay : null };
    }

    public static void SetRichTextUGUITextOutlineColor(this Label label, Color colour)
    {
        var features = Of(label);
        features.Outline = colour;
        // A colour given while the outline is off is only kept: switch off, set red, switch on,
        // and the outline returns in red.
        if (features.OutlineOn)
            label.Format = label.Format with { Outline = colour };
    }

    /// <summary>
    /// Goes straight to the format, because the width has its own property there, which switching
    /// the outline off does not clear.
    /// </summary>
    public static void SetRichTextUGUITextOutlineThickness(this Label label, float thickness) =>
        label.Format = label.Format with { OutlineWidth = thickness };

    public static void SetRichTextUGUITextOutlineActive(this Label label, bool active)
    {
        var features = Of(label);
        features.OutlineOn = active;
        label.Format = label.Format with { Outline = active ? features.Outline : null };
    }

    /// <summary>
    /// Takes a function from the old shadow to the new one, so each setter replaces one part and
    /// keeps the rest: a new colour leaves an offset of (2, 3) as it was.
    /// </summary>
    static void Underlay(Label label, Func<TextShadow, TextShadow> change)
    {
        var features = Of(label);
        features.Underlay = change(features.Underlay);
        if (features.UnderlayOn)
            label.Format = label.Format with { Shadow = features.Underlay };
    }

    /// <summary>
    /// The format is read only when a label is first seen; from then on the kept settings count,
    /// and an outline or shadow assigned directly to Format does not reach them. A label that
    /// starts without either gets ink as the colour to use once it is switched on.
    /// </summary>
    static Features Of(Label label) => Switched.GetValue(label, static label => new()
            {
                Outline = label.Format.Outline ?? Theme.Ink,
                OutlineOn = label.Format.Outline != null,
                Underlay = label.Format.Shadow ?? new(Theme.Ink, default),
                UnderlayOn = label.Format.Shadow != null,
            });

    /// <summary>
    /// A class because ConditionalWeakTable takes only reference types as values, and because the
    /// callers' changes must reach the stored object.
    /// </summary>
    sealed class Features
    {
        public Color Outline;
        public bool OutlineOn;
        public TextShadow Underlay = null!;
        public bool UnderlayOn;
    }
}
