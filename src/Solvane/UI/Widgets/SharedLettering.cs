namespace Solvane;

/// <summary>
/// Names that stand side by side in one role (the tiles of a row) are drawn at one size: the size at which the longest
/// of them fits its box, so that no name reads smaller than its neighbours for want of room. A hidden name (a tab that
/// a screen leaves out) has no say. It looks again whenever a name's text, box or showing changes, as after a change
/// of language.
/// </summary>
public sealed class SharedLettering(Func<Label, bool> shares) : Component
{
    Label[]? names;
    string[] texts = [];
    Vector2[] boxes = [];
    bool[] shown = [];
    float unshrunk;

    protected override void OnLateUpdate()
    {
        if (names is null)
        {
            names = [.. Owner.GetAllInChildren<Label>().Where(shares)];
            (texts, boxes, shown) = (new string[names.Length], new Vector2[names.Length], new bool[names.Length]);
            unshrunk = names.Length > 0 ? names[0].FontSize : 0;
        }
        if (!Changed())
            return;
        foreach (var name in names)
            name.FontSize = unshrunk;
        var shared = unshrunk;
        foreach (var name in names.Where(name => name.Owner.ActiveInHierarchy))
            shared = MathF.Min(shared, name.ShownFontSize);
        foreach (var name in names)
            name.FontSize = shared;
    }

    /// <summary>Whether a name's text, box or showing is not what it was at the last fitting; it notes them as they are now.</summary>
    bool Changed()
    {
        var changed = false;
        for (var i = 0; i < names!.Length; i++)
        {
            var (text, box, showing) = (names[i].Text, names[i].Owner.Rect.Size, names[i].Owner.ActiveInHierarchy);
            if (!ReferenceEquals(text, texts[i]) && text != texts[i] || box != boxes[i] || showing != shown[i])
                (changed, texts[i], boxes[i], shown[i]) = (true, text, box, showing);
        }
        return changed;
    }
}
