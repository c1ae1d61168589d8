using System.Globalization;
using System.Text.RegularExpressions;

namespace GameEngine;

/// <summary>A stretch of text with one look, or one inline picture.</summary>
/// <param name="Scale">Its size as a share of the label's.</param>
readonly record struct TextSpan(
    string Text,
    SKColor? Color = null,
    float Scale = 1,
    bool Bold = false,
    bool Italic = false,
    string? Link = null,
    string? Sprite = null
);

/// <summary>
/// Rich text: <c>color=#RRGGBB[AA]</c>, <c>size=40</c> or <c>size=80%</c>, <c>b</c>, <c>i</c>, <c>link="id"</c>,
/// <c>sprite=name</c> and <c>br</c>, in angle brackets. Anything else is shown as it stands.
/// </summary>
public static partial class Markup
{
    /// <summary>Follows a "&lt;" that opens no tag, and is never drawn.</summary>
    const string Joiner = "\u2060";

    /// <summary>Makes a player's text safe to put inside rich text.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<" + Joiner) ?? "";

    /// <summary>The text as it is read on screen.</summary>
    public static string Strip(string text) => string.Concat(Parse(text, 1).Select(span => span.Text));

    internal static List<TextSpan> Parse(string text, float baseSize)
    {
        var spans = new List<TextSpan>();
        var open = new List<(string Name, string Value)>();
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            AddText(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            var (name, value) = (tag.Groups["name"].Value, tag.Groups["value"].Value.Trim('"'));
            if (tag.Groups["close"].Success)
            {
                if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
                    open.RemoveAt(index);
            }
            else if (name == "br")
                AddText("\n");
            else if (name == "sprite")
                spans.Add(Styled("") with { Sprite = value });
            else
                open.Add((name, value));
        }
        AddText(text[position..]);
        return spans;

        void AddText(string part)
        {
            if (part.Length > 0)
                spans.Add(Styled(part.Replace(Joiner, "")));
        }

        TextSpan Styled(string part) =>
            open.Aggregate(new TextSpan(part), (span, tag) => Apply(span, tag.Name, tag.Value, baseSize));
    }

    static TextSpan Apply(TextSpan span, string name, string value, float baseSize) =>
        name switch
        {
            "b" => span with { Bold = true },
            "i" => span with { Italic = true },
            "link" => span with { Link = value },
            "color" when Color.TryParse(value, out var color) => span with { Color = color },
            "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0 =>
                span with
                {
                    Scale = size / (value.EndsWith('%') ? 100 : baseSize),
                },
            _ => span,
        };

    [GeneratedRegex("<(?<close>/)?(?<name>color|size|link|sprite|br|b|i)(=(?<value>[^<>]*))?>")]
    private static partial Regex Tag();
}
