namespace Solvane;

/// <summary>
/// Names that stand side by side in one role (the tiles of a row, the tabs of a grid) are drawn at one size: the size
/// at which the longest of them fits its box, so that no name reads smaller than its neighbours for want of room. A
/// hidden name (a tab that a screen leaves out) has no say. It looks again whenever a name's text, box, lettering or
/// showing changes, as after a change of language or when a tab is selected and takes the lettering of a selected one,
/// and gathers the names anew when the row is filled again.
/// </summary>
public sealed class SharedLettering(Func<Label, bool> shares) : Component
{
    Label[] names = [];
    int treeSeen = -1;

    /// <summary>Each name's own size: the size it was given by its screen, before the row shrank it.</summary>
    float[] own = [];

    /// <summary>The least size each name shrinks to on its own; the row's size never takes it lower than that.</summary>
    float[] least = [];

    /// <summary>What each name showed at the last fitting, and the lettering it was left with.</summary>
    string[] texts = [];
    Vector2[] boxes = [];
    bool[] shown = [];
    TextFormat[] left = [];

    protected override void OnLateUpdate()
    {
        if (treeSeen != SceneObject.TreeVersion)
        {
            treeSeen = SceneObject.TreeVersion;
            var found = 0;
            if (!Holds(Owner, ref found) || found != names.Length)
                Gather();
        }
        if (!Changed())
            return;
        // A name whose box follows its text (beside an icon in a tab) is measured in the box it takes at its own size,
        // and the boxes it takes at the shared size are noted, so that shrinking it is not taken for a change.
        for (var i = 0; i < names.Length; i++)
            Letter(i, own[i]);
        Interface.LayOut();
        var shared = MathF.Max(Least, Smallest(own.Length > 0 ? own.Max() : 0));
        // A name may still shrink a little from the shared size, its lines falling otherwise: the row follows it down
        // until every name sits at the shared size, or stops at the floor.
        for (var round = 0; round < MostRounds; round++)
        {
            for (var i = 0; i < names.Length; i++)
                Letter(i, MathF.Min(own[i], shared));
            Interface.LayOut();
            var smallest = MathF.Max(Least, Smallest(shared));
            if (smallest >= shared - Settled)
                break;
            shared = smallest;
        }
        for (var i = 0; i < names.Length; i++)
            left[i] = names[i].Format;
        Changed();
    }

    /// <summary>
    /// The size under which the row does not go: a name that cannot fit at it shrinks on its own, so a row with a floor
    /// needs boxes in which its longest name fits at it.
    /// </summary>
    public float Least { get; init; }

    const int MostRounds = 4;
    const float Settled = .05f;

    /// <summary>
    /// Letters a name at <paramref name="size"/>, from which it shrinks to fit no further than it would from its own
    /// size: a name that fits only at its least share of its size would otherwise shrink again from the row's size,
    /// and the row with it, round after round.
    /// </summary>
    void Letter(int i, float size) =>
        names[i].Format = names[i].Format with
        {
            Size = size,
            MinScale = size > 0 ? MathF.Min(1, least[i] / size) : names[i].Format.MinScale,
        };

    /// <summary>The least size at which a name that shows is drawn, and no more than <paramref name="largest"/>.</summary>
    float Smallest(float largest)
    {
        for (var i = 0; i < names.Length; i++)
            if (names[i].Owner.ActiveInHierarchy)
                largest = MathF.Min(largest, names[i].ShownFontSize);
        return largest;
    }

    /// <summary>Whether the names under <paramref name="node"/> are, in order, those gathered from index <paramref name="found"/> on.</summary>
    bool Holds(SceneObject node, ref int found)
    {
        for (var i = 0; i < node.Components.Count; i++)
            if (node.Components[i] is Label label && shares(label))
                if (found >= names.Length || names[found++] != label)
                    return false;
        for (var i = 0; i < node.Children.Count; i++)
            if (!Holds(node.Children[i], ref found))
                return false;
        return true;
    }

    void Gather()
    {
        names = [.. Owner.GetAllInChildren<Label>().Where(shares)];
        own = [.. names.Select(name => name.FontSize)];
        least = [.. names.Select(name => name.FontSize * name.Format.MinScale)];
        (texts, boxes, shown) = (new string[names.Length], new Vector2[names.Length], new bool[names.Length]);
        left = [.. names.Select(name => name.Format)];
    }

    /// <summary>
    /// Whether a name's text, box, lettering or showing is not what it was at the last fitting; it notes them as they
    /// are now. Lettering set by the screen since then brings the name's own size with it.
    /// </summary>
    bool Changed()
    {
        var changed = false;
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            if (!ReferenceEquals(name.Format, left[i]))
                (changed, own[i], least[i], left[i]) = (
                    true,
                    name.FontSize,
                    name.FontSize * name.Format.MinScale,
                    name.Format
                );
            var (text, box, showing) = (name.Text, name.Owner.Rect.Size, name.Owner.ActiveInHierarchy);
            if (!ReferenceEquals(text, texts[i]) && text != texts[i] || box != boxes[i] || showing != shown[i])
                (changed, texts[i], boxes[i], shown[i]) = (true, text, box, showing);
        }
        return changed;
    }
}
