using System.Text.RegularExpressions;

namespace Solvane.Dev;

/// <summary>Finds what looks wrong in the interface as it stands.</summary>
public static partial class ScreenInspector
{
    const float LeastAlpha = .3f;
    const float SmallestLettering = 19;

    /// <summary>On a window at least <see cref="ReadableWindow"/> pixels on each side, no text is smaller.</summary>
    const float SmallestPixels = 14;
    const int ReadableWindow = 720;

    /// <summary>In canvas units.</summary>
    const float Tolerance = 3;

    public static List<string> Problems()
    {
        var shown = Interface
            .Visible()
            .Where(placed => placed.Alpha >= LeastAlpha && !IsSlidAway(placed.Node.Owner))
            .ToList();
        var texts = shown
            .Where(placed => placed.Graphic is Label { Text: not "", FadeAlpha: >= LeastAlpha })
            .Select(placed => (Placed: placed, Label: (Label)placed.Graphic!, Ink: Ink(placed, (Label)placed.Graphic!)))
            .Where(text => text.Placed.Clip?.Contains(text.Ink.Center) != false)
            .ToList();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height).Expanded(Tolerance * ScreenCanvas.Scale);
        var readable = Math.Min(Screen.Width, Screen.Height) >= ReadableWindow;
        List<string> problems = [];
        foreach (var (index, (placed, label, ink)) in texts.Index())
        {
            if (label.Overflows)
                problems.Add($"{Quote(label)} does not fit");
            else if (Lettering(placed, label) < Math.Min(SmallestLettering, label.FontSize))
                problems.Add($"{Quote(label)} has shrunk too small");
            else if (readable && Lettering(placed, label) * ScreenCanvas.Scale < SmallestPixels)
                problems.Add($"{Quote(label)} is under {SmallestPixels} pixels high");
            if (FallbackFonts.Undrawable(label.PlainText) is { Length: > 0 } undrawable)
                problems.Add($"{Quote(label)} has letters that no font draws: {undrawable}");
            if (!label.IsLiteral && RawTerm().IsMatch(label.PlainText))
                problems.Add($"{Quote(label)} is a raw term or parameter");
            if (BrokenNumber().IsMatch(label.PlainText))
                problems.Add($"{Quote(label)} shows a number that went wrong");
            if (placed.Clip is null && !Holds(screen, ink))
                problems.Add($"{Quote(label)} is off screen");
            foreach (
                var other in texts
                    .Skip(index + 1)
                    .Where(other => other.Ink.Overlaps(ink) && ScreenOf(other.Label) == ScreenOf(label))
            )
                problems.Add($"{Quote(label)} overlaps {Quote(other.Label)}");
        }
        problems.AddRange(ShrunkBesideLikeNames([.. texts.Select(text => text.Label)]));
        if (LeftInEnglish() is { Count: > 0 } english)
            foreach (var (_, label, _) in texts.Where(text => !text.Label.IsLiteral))
                if (english.Contains(Words(label.PlainText)))
                    problems.Add($"{Quote(label)} is left in English");
        var backdrops = shown
            .Where(placed => placed.Graphic is Image { Skin: not null })
            .ToDictionary(placed => placed.Node.Owner, placed => ((Image)placed.Graphic!).Skin!);
        foreach (var (_, label, _) in texts.Where(text => text.Label.Format.Outline is null))
            if (Backdrop(label.Owner, backdrops) is { } skin && ForOutlinedLettering.Contains(skin))
                problems.Add($"{Quote(label)} is brown lettering on dark glass or colour, without an outline");
        var drawn = shown.Select(placed => placed.Node.Owner).ToHashSet();
        foreach (
            var placed in shown.Where(placed =>
                placed.Node.Owner.Get<CustomButton>() is { Enabled: true } && placed.Graphic is Image { Skin: not null }
            )
        )
            if (!ShowsAnything(placed.Node.Owner, drawn))
                problems.Add($"{Place(placed.Node.Owner)} is a button with nothing on it");
        foreach (var placed in shown)
        {
            var node = placed.Node;
            if (
                placed is { Clip: null, TakesPointer: true }
                && !Holds(screen, placed.Bounds)
                && !Holds(placed.Bounds.Expanded(Screen.Width * .1f), screen)
            )
                problems.Add($"{Place(node.Owner)} is off screen");
            // A button that pulses to draw the eye grows past its place by design.
            if (
                !node.IgnoreLayout
                && node.Owner.Get<CustomButton>() is not { isBouncingIdle: true } and not { isBlinkingIdle: true }
                && node.Owner.Parent is { } parent
                && parent.Get<LayoutGroup>() is not null
                && !Holds(parent.Rect.LocalRect.Expanded(Tolerance), InParent(node))
            )
                problems.Add($"{Place(node.Owner)} sticks out of its parent");
        }
        return [.. problems.Distinct()];
    }

    /// <summary>
    /// Names in one role side by side: the tabs of a row, the cards of a list, the buttons of a row of links. Each is a
    /// label at the same place inside a child of one row or grid, the children alike (the same parts), the labels of one
    /// size. One that has shrunk to fit its box while another of them is drawn larger reads smaller than its neighbours
    /// for want of room. Literal texts (amounts, resorts' names) are left out, and so are the developers' panels, which
    /// speak English to the team and show no player anything.
    /// </summary>
    static IEnumerable<string> ShrunkBesideLikeNames(List<Label> labels)
    {
        var rows = new Dictionary<(SceneObject Row, string Place, float Size), List<Label>>();
        var parts = new Dictionary<SceneObject, string>();
        SceneObject[] forDevelopers =
        [
            .. ForDevelopers.Where(UIManager.IsPanelBuilt).Select(UIManager.PanelObject).OfType<SceneObject>(),
        ];
        foreach (
            var label in labels.Where(label =>
                !label.IsLiteral && !forDevelopers.Any(panel => label.Owner.IsInside(panel))
            )
        )
        {
            var place = "";
            // The way down from the row's child to the label, which like children share.
            for (
                var child = label.Owner;
                child.Parent is { } row;
                (child, place) = (row, $"{child.SiblingIndex}/{place}")
            )
            {
                if (row.Get<LayoutGroup>() is null || Likes(row, child, parts) < 2)
                    continue;
                var key = (row, place, label.FontSize);
                if (!rows.TryGetValue(key, out var names))
                    rows[key] = names = [];
                names.Add(label);
            }
        }
        foreach (var names in rows.Values.Where(names => names.Count > 1))
        {
            var largest = names.MaxBy(name => name.ShownFontSize)!;
            foreach (var name in names)
                if (name.ShownFontSize < name.FontSize - .1f && name.ShownFontSize < largest.ShownFontSize - .5f)
                    yield return $"{Quote(name)} is drawn smaller than {Quote(largest)} beside it";
        }
    }

    static readonly UiPanel[] ForDevelopers =
    [
        UiPanel.DeveloperConsole,
        UiPanel.DeveloperReadouts,
        UiPanel.DeveloperCommands,
    ];

    /// <summary>How many children of a row are made of the same parts as <paramref name="child"/>, it included.</summary>
    static int Likes(SceneObject row, SceneObject child, Dictionary<SceneObject, string> parts) =>
        row.Children.Count(other => Parts(other, parts) == Parts(child, parts));

    /// <summary>The kinds of a node's components and its children's, as a line.</summary>
    static string Parts(SceneObject node, Dictionary<SceneObject, string> known)
    {
        if (!known.TryGetValue(node, out var parts))
            known[node] = parts =
                string.Join(',', node.Components.Select(component => component.GetType().Name))
                + $"[{string.Join(';', node.Children.Select(child => Parts(child, known)))}]";
        return parts;
    }

    /// <summary>Words these languages use as English does, which are no slip of the translation.</summary>
    static readonly HashSet<string> Borrowed =
    [
        Words("Aloe vera"),
        Words("Grand Hotel"),
        Words("Green bar"),
        Words("Snack bar"),
        Words("Wedding planner"),
    ];

    static readonly Dictionary<string, HashSet<string>> EnglishLeft = [];

    /// <summary>
    /// The English texts of two words or more that the language shown has no words of its own for: its term is missing,
    /// or its text is the English one but for spaces and stops.
    /// </summary>
    static HashSet<string> LeftInEnglish()
    {
        var language = Localization.Language;
        if (language == Localization.DefaultLanguage)
            return [];
        if (EnglishLeft.TryGetValue(language, out var left))
            return left;
        var own = Localization.Table(language);
        left = [];
        foreach (var (term, english) in Localization.Table(Localization.DefaultLanguage))
            if (
                Words(english) is var words
                && EnglishWords().Matches(words).Count >= 2
                && !english.Contains('{')
                && !Borrowed.Contains(words)
                && (!own.TryGetValue(term, out var text) || Words(text) == words)
            )
                left.Add(words);
        return EnglishLeft[language] = left;
    }

    /// <summary>A text's words in lower case, without the stops and the kinds of space that languages set apart.</summary>
    static string Words(string text) =>
        string.Join(' ', Stops().Split(text.ToLowerInvariant()).Where(word => word != ""));

    /// <summary>Brown lettering is for cream: on these, lettering is white with an outline.</summary>
    static readonly HashSet<Skin> ForOutlinedLettering =
    [
        Skins.Pill,
        Skins.Glass,
        Skins.HudPill,
        Skins.Green,
        Skins.Orange,
        Skins.Blue,
        Skins.Teal,
        Skins.Coral,
        Skins.Lilac,
        Skins.Red,
        Skins.SmallGreen,
        Skins.RoundRed,
        Skins.RoundGreen,
        Skins.RoundBlue,
        Skins.RoundTeal,
        Skins.RoundOrange,
        Skins.RoundLilac,
    ];

    /// <summary>The nearest face drawn under a label.</summary>
    static Skin? Backdrop(SceneObject node, Dictionary<SceneObject, Skin> backdrops)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (backdrops.TryGetValue(parent, out var skin))
                return skin;
        return null;
    }

    /// <summary>Whether anything drawn on a button's face shows a word or a picture.</summary>
    static bool ShowsAnything(SceneObject button, HashSet<SceneObject> drawn) =>
        button
            .GetAllInChildren<Graphic>()
            .Exists(graphic =>
                drawn.Contains(graphic.Owner) && graphic is Label { Text: not "" } or Image { Sprite: not null }
            );

    /// <summary>The size of the letters in canvas units, once the label and the rows around it are scaled down.</summary>
    static float Lettering(PlacedNode placed, Label label) =>
        label.ShownFontSize * new Vector2(placed.Matrix.M21, placed.Matrix.M22).Length() / ScreenCanvas.Scale;

    /// <summary>The lines without the blank above and below their letters.</summary>
    static Rect Ink(PlacedNode placed, Label label) =>
        placed.ToPixels(
            Rect.Around(label.TextRect.Center, label.TextRect.Size - new Vector2(Tolerance, label.ShownFontSize * .5f))
        );

    /// <summary>
    /// As it lies in its parent, after its own scaling (a row shrunk to fit is drawn smaller than its size); a bouncing
    /// button as it rests, since its bounce swells it past its place on purpose.
    /// </summary>
    static Rect InParent(RectNode node)
    {
        var scale = (
            node.Owner.Get<CustomButton>() is { isBouncingIdle: true, target: null } button
                ? button.RestingScale
                : node.Owner.LocalScale
        ).XY();
        return Rect.Around(node.Owner.LocalPosition.XY() + node.LocalRect.Center * scale, node.Size * scale);
    }

    static bool Holds(Rect outer, Rect inner) => outer.Contains(inner.Min) && outer.Contains(inner.Max);

    static bool IsSlidAway(SceneObject node) =>
        node.GetInParents<ShowHideHUDObject>() is { } slide && slide.Owner.Rect.AnchoredPosition != slide.shownPosition;

    /// <summary>Texts of different screens may lie over each other.</summary>
    static object? ScreenOf(Label label) =>
        label.GetInParents<DrawOrder>() ?? (object?)label.GetInParents<UIComponent>();

    static string Quote(Label label) => $"\"{label.PlainText.ReplaceLineEndings(" ")}\"";

    static string Place(SceneObject node) => string.Join('/', node.Path.Split('/').TakeLast(4));

    [GeneratedRegex(@"[\s!?.,:;«»¡¿…]+")]
    private static partial Regex Stops();

    [GeneratedRegex(@"\b[a-z]{2,}\b")]
    private static partial Regex EnglishWords();

    [GeneratedRegex(@"[A-Z0-9]{2,}_[A-Z0-9]+|\{\[?\w+\]?\}")]
    private static partial Regex RawTerm();

    /// <summary>What a division by nothing or an unset amount prints.</summary>
    [GeneratedRegex(@"\bNaN\b|∞|\bInfinity\b|-2147483648|2147483647")]
    private static partial Regex BrokenNumber();
}
