namespace Solvane;

/// <summary>
/// What layouts are written in, by <c>using static</c>. A widget is as large as its content unless it is given a size;
/// <see cref="Modifiers"/> size and place it, and <c>out</c> arguments fill the fields of a view.
/// </summary>
public static partial class Widgets
{
    /// <summary>Makes one widget and hands out its component.</summary>
    public delegate SceneObject Maker<T>(out T component);

    public static SceneObject Row(float gap, params ReadOnlySpan<SceneObject> children) =>
        Node(nameof(Row)).Having(new LineLayout { Spacing = gap }).With(children);

    public static SceneObject Column(float gap, params ReadOnlySpan<SceneObject> children) =>
        Node(nameof(Column)).Having(new LineLayout { Spacing = gap, IsVertical = true }).With(children);

    public static SceneObject Grid(int columns, float gap, params ReadOnlySpan<SceneObject> children) =>
        Node(nameof(Grid))
            .Having(
                new GridLayout
                {
                    Columns = columns,
                    Spacing = gap,
                    Alignment = Anchor.Top,
                }
            )
            .With(children);

    /// <summary>A box whose children lie on top of each other, centred unless they are placed with <c>At</c>.</summary>
    public static SceneObject Stack(float width, float height, params ReadOnlySpan<SceneObject> children) =>
        Node(nameof(Stack)).Size(width, height).With(children);

    /// <summary>A stack that covers its parent; as a panel's root, the screen.</summary>
    public static SceneObject Layer(params ReadOnlySpan<SceneObject> children) =>
        Node(nameof(Layer)).Fill().With(children);

    public static SceneObject Space(float size) => Node(nameof(Space)).Size(size, size);

    /// <summary>Takes the spare room of a row or a column.</summary>
    public static SceneObject Spring() => Node(nameof(Spring)).Wide().Tall();

    /// <summary>So many of one widget, to be spread into a row: <c>Row(24, Slots(3, ItemCard, out view.cards))</c>.</summary>
    public static SceneObject[] Slots<T>(int count, Maker<T> make, out T[] components)
    {
        var made = components = new T[count];
        return [.. Enumerable.Range(0, count).Select(index => make(out made[index]))];
    }

    public static SceneObject Label(string term, TextFormat style) => Label(out _, style, term);

    public static SceneObject Label(out Label label, TextFormat style, string? term = null)
    {
        label = new() { Format = style, Term = term };
        return Node(term ?? "Label").Having(label);
    }

    /// <summary>A text that is the same in every language, such as a figure.</summary>
    public static SceneObject Text(string text, TextFormat style) =>
        Node("Text").Having(new Label { Format = style, Text = text });

    public static SceneObject Icon(string key, float size) => Icon(ArtLibrary.Icon(key), size);

    public static SceneObject Icon(Sprite? sprite, float size) => Icon(out _, size, sprite);

    public static SceneObject Icon(out Image image, float size, Sprite? sprite = null)
    {
        image = new() { Sprite = sprite };
        return Node(sprite?.Name ?? "Icon").Size(size, size).Having(image);
    }

    /// <summary>An icon and a figure.</summary>
    public static SceneObject Amount(out Label amount, string iconKey, float iconSize = 62) =>
        Row(8, Icon(iconKey, iconSize), Label(out amount, TextStyle.Amount));

    public static SceneObject Amount(out Label amount, out Image icon, float iconSize = 62) =>
        Row(8, Icon(out icon, iconSize), Label(out amount, TextStyle.Amount));

    /// <summary>A clock and a time; write it with <see cref="TimeHelper"/>.</summary>
    public static SceneObject Timer(out Label time) => Amount(out time, "clock", 52);

    /// <summary>A clock and a time in outlined lettering, for dark glass over the island.</summary>
    public static SceneObject OutlinedTimer(out Label time) =>
        Row(8, Icon("clock", 52), Label(out time, TextStyle.Outlined));

    public static SceneObject Separator() =>
        Node(nameof(Separator)).Wide().Height(4).On(Skins.Dot).Tinted(Theme.Separator);

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static SceneObject Sunburst(float size) =>
        Icon(Glyphs.Sunburst, size).At(Anchor.Center).Having(new Rotate { degreesPerSecond = new(0, 0, -14) });

    /// <summary>A red mark on its parent's top right corner. It is hidden at first.</summary>
    public static SceneObject Badge(out SceneObject badge) =>
        Stack(48, 48, Icon(Glyphs.Exclamation, 32).At(Anchor.Center, 0, 2))
            .On(Skins.RoundRed)
            .At(Anchor.TopRight, -10, -10)
            .Hidden()
            .As(out badge);

    /// <summary>
    /// A red mark with a count or a word on its parent's top right corner. It is hidden at first. A screen that a tall
    /// window draws small gives its marks a larger size, so that they stay readable.
    /// </summary>
    public static SceneObject Badge(out SceneObject badge, out Label label, string? term = null, float size = 26) =>
        Row(0, Label(out label, ButtonStyle.Danger.Lettering with { Size = size }, term))
            .Pad(new Padding(14, 0, 14, 5))
            .MinSize(48, 48)
            .On(Skins.RoundRed)
            .Pin(Anchor.TopRight, Anchor.Right, 14, -10)
            .Hidden()
            .As(out badge);

    static SceneObject Node(string name) => new SceneObject(name).Having(new RectNode());
}
