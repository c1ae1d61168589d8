/*
 * Gives a localization service access to a text element's limits, font and text, so that it can be
 * filled and scaled without knowing the concrete class.
 */
using SkiaSharp;

namespace Kestrum.Localization.Internal;

/// <summary>A text element that a localization service fills and fits.</summary>
public interface ILocalizedLabel
{
    float MaximumWidth { get; }
    float MaximumHeight { get; }
    float LineSpacing { get; set; }
    int FontSize { get; set; }
    bool Resize { get; set; }
    bool IsActive { get; }
    bool SupportRichText { get; set; }
    bool AlwaysApplyBiDi { get; }
    SKTypeface? Font { get; set; }
    SKFontStyle FontStyle { get; set; }
    SceneObject? Context { get; }
    float FontPixelScale { get; }

    /// <summary>
    /// Passes the label itself, so one handler can serve several labels.
    /// </summary>
    event Action<ILocalizedLabel>? FontChanged;

    void ApplyScale(float scale);

    void SetText(string text);

    void Updated();
}
