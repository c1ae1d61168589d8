namespace Solvane;

/// <summary>
/// Names that stand side by side in one role (the tiles of a row) are drawn at one size: the size at which the longest
/// of them fits its box, so that no name reads smaller than its neighbours for want of room. It looks again whenever a
/// name's text or box changes, as after a change of language.
/// </summary>
public sealed class SharedLettering(Func<Label, bool> shares) : Component
{
    Label[]? names;
    string[] texts = [];
    Vector2[] boxes = [];
    float unshrunk;

    protected override void OnLateUpdate()
    {
        if (names is null)
        {
            names = [.. Owner.GetAllInChildren<Label>().Where(shares)];
            (texts, boxes) = (new string[names.Length], new Vector2[names.Length]);
            unshrunk = names.Length > 0 ? names[0].FontSize : 0;
        }
        if (!Changed())
            return;
        foreach (var name in names)
            name.FontSize = unshrunk;
        var shared = unshrunk;
        foreach (var name in names)
            shared = MathF.Min(shared, name.ShownFontSize);
        foreach (var name in names)
            name.FontSize = shared;
    }

    /// <summary>Whether a name's text or box is not what it was at the last fitting; it notes them as they are now.</summary>
    bool Changed()
    {
        var changed = false;
        for (var i = 0; i < names!.Length; i++)
        {
            var (text, box) = (names[i].Text, names[i].Owner.Rect.Size);
            if (!ReferenceEquals(text, texts[i]) && text != texts[i] || box != boxes[i])
                (changed, texts[i], boxes[i]) = (true, text, box);
        }
        return changed;
    }
}
