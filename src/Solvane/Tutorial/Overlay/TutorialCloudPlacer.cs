namespace Solvane;

/// <summary>
/// One way of laying out Ann's cloud, in pixels, as it stands at its own place: her face and the card of her words.
/// A cloud without a face has an empty one.
/// </summary>
public readonly record struct CloudShape(Rect Face, Rect Words)
{
    public Rect Bounds => Face.Width <= 0 || Face.Height <= 0 ? Words : Face.Union(Words);

    public CloudShape Moved(Vector2 by) =>
        new(TutorialCloudPlacer.Moved(Face, by), TutorialCloudPlacer.Moved(Words, by));
}

/// <summary>
/// What the cloud should keep clear of, in pixels: buttons, each with its weight, lines of text, the cards of others'
/// words, captions in the shade and, least of all, pictures such as a guest's treatments or a gift's contents; and how
/// far it keeps from text and from the window's edges.
/// </summary>
public sealed record CloudSurroundings(
    Rect Screen,
    IReadOnlyList<(Rect Bounds, float Weight)> Buttons,
    IReadOnlyList<Rect> Texts,
    float ButtonMargin
)
{
    public IReadOnlyList<Rect> Pictures { get; init; } = [];

    /// <summary>Lines of text that the light leaves in the shade, such as a card's captions: still words to be read.</summary>
    public IReadOnlyList<Rect> Captions { get; init; } = [];

    /// <summary>Cards of another speaker's words: Ann's touching one at all would read as one with theirs.</summary>
    public IReadOnlyList<Rect> Speech { get; init; } = [];

    /// <summary>
    /// A popup's title tab and its row of tabs: the name of what is open and the way about it, which the cloud leaves
    /// whole, in the light or in the shade.
    /// </summary>
    public IReadOnlyList<Rect> Titles { get; init; } = [];

    /// <summary>
    /// The frames of open popups: the cloud lies inside one or outside it, and one lying across its edge reads as torn
    /// from the board it speaks of.
    /// </summary>
    public IReadOnlyList<Rect> Frames { get; init; } = [];

    /// <summary>Kept free between the cloud and a line of text: one letter hidden changes a word, as a name.</summary>
    public float TextMargin { get; init; }

    /// <summary>Kept free between the cloud and the window's edges, where the screen leaves room for it.</summary>
    public float EdgeMargin { get; init; }
}

/// <summary>
/// Finds where, and in which of its shapes, Ann's cloud hides the least of what the player must press or read. The
/// cloud keeps its own shape wherever that hides nothing, near its own place first; only where no such place is left on
/// the screen does it try its other shapes in turn (narrower words on more lines, a smaller face), and where none of
/// them is clear anywhere it takes the one that hides the least.
/// </summary>
public static class TutorialCloudPlacer
{
    /// <summary>Another's speech card hidden less than this share of it does not count.</summary>
    public const float TextShare = .05f;

    /// <summary>A picture counts once the cloud hides this share of it.</summary>
    public const float PictureShare = .1f;

    /// <summary>A picture hidden weighs as much as this share of a hidden line of text: words first.</summary>
    public const float PictureWeight = .1f;

    /// <summary>
    /// A caption in the shade, however little of it the cloud hides, weighs as this share of a line in the light: less
    /// than what she speaks of, more than any picture. A caption cut short by her face reads as a word gone wrong.
    /// </summary>
    public const float CaptionWeight = .5f;

    /// <summary>A popup's title or tabs touched weigh as this many hidden lines of text.</summary>
    public const float TitleWeight = 2;

    /// <summary>A popup's frame crossed weighs as this many hidden lines of text.</summary>
    public const float FrameWeight = 1;

    /// <summary>
    /// Another's speech card touched weighs as this many hidden lines of text: more than a frame crossed, so that a
    /// narrower shape across a popup's edge wins over her own shape on the words of the one who speaks in it.
    /// </summary>
    public const float SpeechWeight = 2;

    /// <summary>Steps, across the screen, of the places that the cloud tries.</summary>
    const int RowsTried = 36,
        ColumnsTried = 24;

    /// <summary>How much a cloud of this shape, moved by so much, hides.</summary>
    public static float Cost(CloudShape shape, Vector2 offset, CloudSurroundings around)
    {
        var (face, words) = (Moved(shape.Face, offset), Moved(shape.Words, offset));
        var hasFace = face.Width > 0 && face.Height > 0;
        var cost = 0f;
        foreach (var (bounds, weight) in around.Buttons)
            if (
                bounds.Overlaps(words.Expanded(around.ButtonMargin))
                || (hasFace && bounds.Overlaps(face.Expanded(around.ButtonMargin)))
            )
                cost += weight;
        foreach (var text in around.Texts)
            if (
                text.Overlaps(words.Expanded(around.TextMargin))
                || (hasFace && text.Overlaps(face.Expanded(around.TextMargin)))
            )
                cost += 1;
        foreach (var speech in around.Speech)
            if (speech.Overlaps(words) || (hasFace && speech.Overlaps(face)))
                cost += SpeechWeight;
        foreach (var title in around.Titles)
            if (
                title.Overlaps(words.Expanded(around.ButtonMargin))
                || (hasFace && title.Overlaps(face.Expanded(around.ButtonMargin)))
            )
                cost += TitleWeight;
        foreach (var caption in around.Captions)
            if (caption.Overlaps(words) || (hasFace && caption.Overlaps(face)))
                cost += CaptionWeight;
        foreach (var frame in around.Frames)
            if (Crosses(hasFace ? face.Union(words) : words, frame))
                cost += FrameWeight;
        foreach (var picture in around.Pictures)
            if (Share(picture, words) + (hasFace ? Share(picture, face) : 0) > PictureShare)
                cost += PictureWeight;
        return cost;
    }

    /// <summary>
    /// The shape, by its index, and the offset from its own place that hide the least, the first shape and the nearest
    /// place winning ties. A cloud already clear where it stands, in the first shape, stays.
    /// </summary>
    public static (int Shape, Vector2 Offset, float Cost) Place(
        IReadOnlyList<CloudShape> shapes,
        CloudSurroundings around,
        Vector2 current = default
    )
    {
        (int Shape, Vector2 Offset, float Cost) best = (0, current, float.MaxValue);
        for (var index = 0; index < shapes.Count; index++)
        {
            var (offset, cost) = Nearest(shapes[index], around, index == 0 ? current : default);
            if (cost < best.Cost)
                best = (index, offset, cost);
            if (best.Cost == 0)
                break;
        }
        return best;
    }

    /// <summary>The place nearest the shape's own that hides the least of all that it may take on the screen.</summary>
    public static (Vector2 Offset, float Cost) Nearest(CloudShape shape, CloudSurroundings around, Vector2 current)
    {
        var home = shape.Bounds;
        var screen = around.Screen;
        var inset = screen.Expanded(-around.EdgeMargin);
        if (inset.Width >= home.Width && inset.Height >= home.Height)
            screen = inset;
        bool OnScreen(Vector2 offset)
        {
            var at = Moved(home, offset);
            return at.X >= screen.X && at.Y >= screen.Y && at.XMax <= screen.XMax && at.YMax <= screen.YMax;
        }
        var best = (Offset: current, Cost: OnScreen(current) ? Cost(shape, current, around) : float.MaxValue);
        if (best.Cost == 0 && current == default)
            return best;
        var (stepX, stepY) = (screen.Width / ColumnsTried, screen.Height / RowsTried);
        var tried = new List<Vector2>();
        for (var row = -RowsTried; row <= RowsTried; row++)
        for (var column = -ColumnsTried; column <= ColumnsTried; column++)
            tried.Add(new(column * stepX, row * stepY));
        // A gap narrower than a step, as between a popup's edge and the picture its words speak of, is found only
        // with the cloud set flush beside what bounds it, across or down each row and column of the steps.
        var (besideX, besideY) = Beside(home, around);
        foreach (var x in besideX)
            for (var row = -RowsTried; row <= RowsTried; row++)
                tried.Add(new(x, row * stepY));
        foreach (var y in besideY)
            for (var column = -ColumnsTried; column <= ColumnsTried; column++)
                tried.Add(new(column * stepX, y));
        foreach (var offset in tried.OrderBy(offset => offset.Length()))
        {
            if (best.Cost == 0 && offset.Length() >= best.Offset.Length())
                break;
            if (!OnScreen(offset))
                continue;
            var cost = Cost(shape, offset, around);
            if (cost < best.Cost || (cost == best.Cost && offset.Length() < best.Offset.Length() - .5f))
                best = (offset, cost);
        }
        return best;
    }

    /// <summary>
    /// The moves, across and down, that set a cloud of these bounds just clear of one side of what it keeps clear of,
    /// with its margin: beside a button or a line, and just inside or just outside a popup's frame.
    /// </summary>
    static (HashSet<float> X, HashSet<float> Y) Beside(Rect home, CloudSurroundings around)
    {
        const float Clear = 1;
        var (xs, ys) = (new HashSet<float>(), new HashSet<float>());
        void Around(Rect thing, float margin)
        {
            xs.Add(thing.X - margin - Clear - home.XMax);
            xs.Add(thing.XMax + margin + Clear - home.X);
            ys.Add(thing.Y - margin - Clear - home.YMax);
            ys.Add(thing.YMax + margin + Clear - home.Y);
        }
        foreach (var (bounds, _) in around.Buttons)
            Around(bounds, around.ButtonMargin);
        foreach (var title in around.Titles)
            Around(title, around.ButtonMargin);
        foreach (var text in around.Texts)
            Around(text, around.TextMargin);
        foreach (var other in around.Speech.Concat(around.Captions))
            Around(other, 0);
        foreach (var frame in around.Frames)
        {
            Around(frame, 0);
            xs.Add(frame.X + Clear - home.X);
            xs.Add(frame.XMax - Clear - home.XMax);
            ys.Add(frame.Y + Clear - home.Y);
            ys.Add(frame.YMax - Clear - home.YMax);
        }
        return (xs, ys);
    }

    /// <summary>Part of a rectangle lies inside another and part outside it.</summary>
    static bool Crosses(Rect part, Rect frame) =>
        part.Overlaps(frame)
        && (part.X < frame.X || part.Y < frame.Y || part.XMax > frame.XMax || part.YMax > frame.YMax);

    public static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>The share of a rectangle that another hides.</summary>
    public static float Share(Rect of, Rect by)
    {
        var width = Math.Min(of.XMax, by.XMax) - Math.Max(of.X, by.X);
        var height = Math.Min(of.YMax, by.YMax) - Math.Max(of.Y, by.Y);
        return width <= 0 || height <= 0 || of.Width * of.Height <= 0 ? 0 : width * height / (of.Width * of.Height);
    }
}
