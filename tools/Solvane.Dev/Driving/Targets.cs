using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>Finds on screen what a script names. Points are the engine's: pixels from the bottom left.</summary>
public static partial class Targets
{
    const float LeastAlpha = 0.05f;

    /// <summary>Where to try within a thing's bounds, as fractions of its size from its middle, nearest first.</summary>
    static readonly Vector2[] samples =
    [
        .. Enumerable
            .Range(0, 49)
            .Select(i => new Vector2(i % 7 - 3, i / 7 - 3) / 7)
            .OrderBy(offset => offset.Length()),
    ];

    static Rect ScreenRect => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>An object that shows, in the interface or in the world.</summary>
    public readonly record struct Shown(SceneObject Node, Rect Bounds, bool InWorld);

    public static bool IsPoint(string target) => target.StartsWith("px:") || target.StartsWith("tile:");

    public static bool IsOnScreen(string target) => Matches(target).Any(shown => shown.Bounds.Overlaps(ScreenRect));

    /// <summary>A point at which a press reaches the target; otherwise null, and why not.</summary>
    public static Vector2? Locate(string target, out string problem)
    {
        if (IsPoint(target))
        {
            var point = PointOf(target);
            var cover = target.StartsWith("tile:") ? Interface.HitTest(point) : null;
            problem =
                !ScreenRect.Contains(point) ? "is off screen"
                : cover is null ? ""
                : $"is covered by {cover.Path}";
            return problem == "" ? point : null;
        }

        problem = "is not visible";
        foreach (var shown in Matches(target))
        {
            if (Reach(shown) is { } point)
                return point;
            var center = shown.Bounds.Center;
            problem = ScreenRect.Contains(center)
                ? $"is covered by {(Interface.HitTest(center) ?? Picking.At(center)?.Owner)?.Path}"
                : "is off screen";
        }
        return null;
    }

    /// <summary>The middle of a target that is on screen, covered or not.</summary>
    public static Vector2? CenterOf(string target) =>
        (IsPoint(target) ? [PointOf(target)] : Matches(target).Select(shown => shown.Bounds.Center))
            .Where(ScreenRect.Contains)
            .Cast<Vector2?>()
            .FirstOrDefault();

    /// <summary>A point at which a press reaches an object, or null.</summary>
    public static Vector2? Locate(SceneObject node) =>
        Everything()
            .Where(shown => shown.Node.IsInside(node))
            .Select(shown => Reach(shown))
            .FirstOrDefault(point => point is not null);

    /// <summary>
    /// What lies in the world over every point of an object that a press would try, most of them first; empty when
    /// some point is reached, off screen or under the interface, which may be gone in a moment.
    /// </summary>
    public static List<SceneObject> WorldCover(SceneObject node)
    {
        List<SceneObject> over = [];
        foreach (var shown in Everything().Where(shown => shown.Node.IsInside(node)))
        foreach (var offset in samples)
        {
            var point = shown.Bounds.Center + offset * shown.Bounds.Size;
            if (!ScreenRect.Contains(point) || Interface.HitTest(point) is not null)
                return [];
            if (Picking.At(point)?.Owner is not { } top || top == shown.Node)
                return [];
            over.Add(top);
        }
        return [.. over.CountBy(top => top).OrderByDescending(count => count.Value).Select(count => count.Key)];
    }

    /// <summary>Why no press reaches an object: what lies over the middle of each of its colliders, or that it has none.</summary>
    public static string WhyNotReached(SceneObject node)
    {
        var shown = Everything().Where(shown => shown.Node.IsInside(node)).ToList();
        if (shown.Count == 0)
            return "it has no collider that takes presses";
        return string.Join(
            "; ",
            shown.Select(shown =>
            {
                var center = shown.Bounds.Center;
                if (!ScreenRect.Contains(center))
                    return $"{shown.Node.Name} is off screen at {center}";
                var over = Interface.HitTest(center)?.Path ?? Picking.At(center)?.Owner.Path ?? "nothing";
                return $"{shown.Node.Name} (world {shown.Node.Position}) at {center} is under {over}";
            })
        );
    }

    /// <summary>What a target names, on screen or not: the interface first, then the world, each in tree order.</summary>
    public static IEnumerable<Shown> Matches(string target)
    {
        if (Ordinal().Match(target) is { Success: true } ordinal)
            return Matches(ordinal.Groups[1].Value)
                .DistinctBy(shown => Named(shown.Node, Steps(ordinal.Groups[1].Value)))
                .Skip(int.Parse(ordinal.Groups[2].Value) - 1)
                .Take(1);

        var steps = Steps(target);
        var found = Everything()
            .Where(shown => shown.InWorld ? Named(shown.Node, steps) is not null : Fits(shown.Node, steps))
            .ToList();

        // A world object is its own collider before any of its parts', and a bare word may also be a visible text.
        return found.Count > 0 || steps[^1] is ['"' or '{', ..]
            ? found.OrderBy(shown => !Fits(shown.Node, steps))
            : Matches(string.Join('/', [.. steps[..^1], Game.Text(steps[^1])]));
    }

    /// <summary>One line for each thing that can be clicked or read.</summary>
    public static string Describe()
    {
        StringBuilder text = new();
        foreach (var shown in Everything().Where(shown => shown.Bounds.Overlaps(ScreenRect)))
        {
            var node = shown.Node;
            var clickable = shown.InWorld || node.Get<IPointerTarget>() is not null;
            var words = string.Join(' ', (
                    node.Get<Label>() is { } own ? [own]
                    : clickable ? node.GetAllInChildren<Label>(includeInactive: false)
                    : []
                ).Select(TextOf).Where(line => line != "").Take(6).Select(Game.Text));
            var partOfButton =
                !clickable && node.GetInParents<IClickHandler>() is Component { Owner.Rect.Size.X: < 600 };
            if ((!clickable && words == "") || partOfButton || Reach(shown) is not { } point)
                continue;
            var kind =
                shown.InWorld ? "world"
                : clickable ? "click"
                : "text ";
            var name = string.Join('/', node.Path.Split('/').Where(step => step != "").TakeLast(2));
            text.AppendLine($"{kind} {name}{(node.Tag == "" ? "" : $" [{node.Tag}]")} {words} {PixelTarget(point)}");
        }
        return text.ToString().TrimEnd();
    }

    /// <summary>A point as a script names it, kept a pixel inside the window's edges so that a click on it lands.</summary>
    public static string PixelTarget(Vector2 point)
    {
        static int Inside(float pixel, int length) =>
            Math.Clamp((int)MathF.Round(pixel, MidpointRounding.AwayFromZero), 1, length - 1);
        return $"px:{Inside(point.X, Screen.Width)},{Inside(Screen.Height - point.Y, Screen.Height)}";
    }

    public static Vector2 ParsePair(string text) =>
        text.Split(',') is [var a, var b]
        && float.TryParse(a, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(b, CultureInfo.InvariantCulture, out var y)
            ? new(x, y)
            : throw new DriveException($"\"{text}\" is not a pair of numbers.");

    /// <summary>Everything that shows or takes presses, on screen or not.</summary>
    public static List<Shown> Everything()
    {
        List<Shown> all = [];
        foreach (var placed in Interface.Visible())
        {
            var bounds = placed.Graphic is Label label ? placed.ToPixels(label.TextRect) : placed.Bounds;
            if (placed.Alpha >= LeastAlpha && placed.Clip?.Contains(bounds.Center) != false)
                all.Add(new(placed.Node.Owner, bounds, InWorld: false));
        }
        if (Camera.Main is not { } camera)
            return all;
        // A picture's block is no shape of its own: its object is found by its shape.
        foreach (
            var collider in Scenes
                .FindAll<Collider>()
                .Where(collider => collider.IsRunning && collider.Rank != PickRank.Picture)
        )
        {
            var size = collider switch
            {
                BoxCollider box => box.Size.Length(),
                CapsuleCollider capsule => Math.Max(capsule.Length, 2 * capsule.Radius),
                SphereCollider sphere => 2 * sphere.Radius,
                _ => 1,
            };
            var pixels = size * MathF.Abs(collider.Owner.Scale.X) * camera.PixelsPerUnit;
            all.Add(
                new(
                    collider.Owner,
                    Rect.Around(camera.WorldToScreen(collider.WorldCenter).XY(), new(pixels)),
                    InWorld: true
                )
            );
        }
        return all;
    }

    /// <param name="hits">Answers in place of the interface and picking, when many things are reached at once.</param>
    public static Vector2? Reach(Shown shown, HitSnapshot? hits = null)
    {
        // A screen that has only just opened of itself lets presses through until the player can have seen it: its
        // buttons are pressed once they take presses, as a person would.
        if (!shown.InWorld && shown.Node.GetInParents<UIComponent>() is { LetsPressesThrough: true })
            return null;
        foreach (var offset in samples)
        {
            var point = shown.Bounds.Center + offset * shown.Bounds.Size;
            if (!ScreenRect.Contains(point))
                continue;
            var top = hits is null ? Interface.HitTest(point) : hits.InterfaceAt(point);
            if (
                shown.InWorld
                    ? top is null && (hits is null ? Picking.At(point) : hits.WorldAt(point))?.Owner == shown.Node
                    : top is null
                        || top.IsInside(shown.Node)
                        || shown.Node.IsInside(top)
                        || IsDrawnOver(shown.Node, top)
            )
                return point;
        }
        return null;
    }

    /// <summary>A label takes no presses itself: it is in the clear when whatever does lies beneath it.</summary>
    static bool IsDrawnOver(SceneObject node, SceneObject other) =>
        node.GetInParents<IPointerTarget>() is null
        && Interface.Visible().Select(placed => placed.Node.Owner).First(owner => owner == node || owner == other)
            == other;

    static Vector2 PointOf(string target)
    {
        var pair = ParsePair(target[(target.IndexOf(':') + 1)..]);
        if (target.StartsWith("px:"))
            return new(pair.X, Screen.Height - pair.Y);
        return (Camera.Main ?? throw new DriveException("There is no map on screen."))
            .WorldToScreen(new(pair.X, 0, pair.Y))
            .XY();
    }

    static string[] Steps(string target) =>
        [.. Step().Matches(target).Select(match => match.Value).DefaultIfEmpty(target)];

    /// <summary>The nearest of an object and its ancestors that the steps name.</summary>
    static SceneObject? Named(SceneObject? node, ReadOnlySpan<string> steps)
    {
        while (node is not null && !Fits(node, steps))
            node = node.Parent;
        return node;
    }

    static bool Fits(SceneObject node, ReadOnlySpan<string> steps) =>
        Is(node, steps[^1]) && (steps.Length == 1 || Named(node.Parent, steps[..^1]) is not null);

    static bool Is(SceneObject node, string step) =>
        step switch
        {
            ['"', .. var text, '"'] => node.Get<Label>() is { } label
                && (
                    TextOf(label).Equals(text, StringComparison.OrdinalIgnoreCase)
                    || ReadsInEnglish(TextOf(label), text)
                ),
            ['{', .. var term, '}'] => node.Get<Label>() is { } label
                && (
                    label.Term == term
                    || Localization.Has(term)
                        && TextOf(label).Equals(Plain(Localization.Get(term)), StringComparison.OrdinalIgnoreCase)
                ),
            _ => node.Name == step || node.Tag == step || node.Get<RotatableObject>()?.Tag == step,
        };

    /// <summary>The terms by their English texts, so that a script names what it clicks alike in every language.</summary>
    static Dictionary<string, List<string>>? termsOfEnglish;

    /// <summary>
    /// Whether a text shown in another language is that of a term whose English text is the one named, with the same
    /// values in its parameters.
    /// </summary>
    static bool ReadsInEnglish(string shown, string english)
    {
        if (Localization.Language == Localization.DefaultLanguage)
            return false;
        var table = Localization.Table(Localization.DefaultLanguage);
        termsOfEnglish ??= table
            .GroupBy(term => Plain(term.Value), StringComparer.OrdinalIgnoreCase)
            .ToDictionary(
                group => group.Key,
                group => group.Select(term => term.Key).ToList(),
                StringComparer.OrdinalIgnoreCase
            );
        if (termsOfEnglish.TryGetValue(english, out var terms))
            return terms.Exists(term =>
                Plain(Localization.Get(term)).Equals(shown, StringComparison.OrdinalIgnoreCase)
            );
        foreach (var (pattern, term) in EnglishPatterns(table))
            if (pattern.Match(english) is { Success: true } match)
            {
                var values = pattern
                    .GetGroupNames()
                    .Where(name => name.StartsWith('p'))
                    .Select(name => (Name: name[1..], Value: match.Groups[name].Value))
                    .ToArray();
                // A value may be a name that the language writes in its own script, such as a character's.
                var translated = values
                    .Select(value =>
                        (
                            value.Name,
                            Value: termsOfEnglish.TryGetValue(value.Value, out var named)
                                ? Plain(Localization.Get(named[0]))
                                : value.Value
                        )
                    )
                    .ToArray();
                foreach (var given in new[] { values, translated })
                    if (
                        Plain(Localization.Get(term, [.. given.Select(value => (value.Name, (object?)value.Value))]))
                            .Equals(shown, StringComparison.OrdinalIgnoreCase)
                    )
                        return true;
            }
        return false;
    }

    static List<(Regex Pattern, string Term)>? englishPatterns;

    /// <summary>The English texts with parameters, each as a pattern that reads the parameters' values out of a text.</summary>
    static List<(Regex Pattern, string Term)> EnglishPatterns(IReadOnlyDictionary<string, string> table) =>
        englishPatterns ??= [
            .. table
                .Where(term => Parameter().IsMatch(term.Value))
                .Select(term =>
                {
                    var seen = new HashSet<string>();
                    var pattern = Parameter()
                        .Split(Plain(term.Value))
                        .Select(
                            (part, index) =>
                                index % 2 == 0 ? Regex.Escape(part)
                                : seen.Add(part) ? $"(?<p{part}>.+?)"
                                : $@"\k<p{part}>"
                        );
                    return (
                        new Regex($"^{string.Concat(pattern)}$", RegexOptions.IgnoreCase | RegexOptions.Singleline),
                        term.Key
                    );
                }),
        ];

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Parameter();

    static string Plain(string text) => Markup.Strip(text).ReplaceLineEndings(" ").Trim();

    static string TextOf(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();

    [GeneratedRegex("""^(.+)#([1-9]\d{0,5})$""")]
    private static partial Regex Ordinal();

    [GeneratedRegex(
        """
            "[^"]*"|\{[^}]*\}|[^/]+
            """
    )]
    private static partial Regex Step();
}
