namespace Solvane;

public static partial class Widgets
{
    const float PopupGap = 26;

    /// <summary>
    /// A panel's root: a centred frame with a title tab and a close button, around a column. It is as tall as its
    /// content, which has 104 units less than <paramref name="width"/> and should stay under 840 in height.
    /// </summary>
    public static SceneObject Popup(
        string title,
        float width,
        out ButtonUI close,
        params ReadOnlySpan<SceneObject> children
    ) => Layer(Frame(width, children).With(TitleTab(out _, width, title), CloseButton(out close)));

    /// <summary>A popup whose title is set later.</summary>
    public static SceneObject Popup(
        out Label title,
        float width,
        out ButtonUI close,
        params ReadOnlySpan<SceneObject> children
    ) => Layer(Frame(width, children).With(TitleTab(out title, width), CloseButton(out close)));

    /// <summary>A popup without a close button.</summary>
    public static SceneObject Popup(string title, float width, params ReadOnlySpan<SceneObject> children) =>
        Layer(Frame(width, children).With(TitleTab(out _, width, title)));

    public static SceneObject Popup(out Label title, float width, params ReadOnlySpan<SceneObject> children) =>
        Layer(Frame(width, children).With(TitleTab(out title, width)));

    /// <summary>A popup's frame alone, with room at the top for a <see cref="TitleTab"/>.</summary>
    public static SceneObject Frame(float width, params ReadOnlySpan<SceneObject> children) =>
        Column(PopupGap, children)
            .Pad(new Padding(52, 78, 52, 56))
            .Width(width)
            .On(Skins.Frame)
            .Blocking()
            .At(Anchor.Center, 0, -16)
            .Named(nameof(Frame));

    /// <summary>
    /// A full screen's frame of a fixed size, with its title tab and close button; the children are placed on it by
    /// anchor. Place the frame itself with <c>At</c>.
    /// </summary>
    public static SceneObject ScreenFrame(
        float width,
        float height,
        SceneObject title,
        out ButtonUI close,
        params ReadOnlySpan<SceneObject> children
    ) => Stack(width, height, [title, CloseButton(out close), .. children]).On(Skins.Frame).Blocking().Named("Frame");

    /// <summary>Sits on its parent's top edge.</summary>
    public static SceneObject TitleTab(out Label title, float frameWidth, string? term = null) =>
        Row(12, Label(out title, TextStyle.Title, term))
            .Pad(new Padding(56, 0, 56, 8))
            .Height(96)
            .MinSize(Math.Min(480, frameWidth - 240))
            .MaxWidth(frameWidth - 200)
            .On(Skins.Coral)
            .Blocking()
            .At(Anchor.Top)
            .Named(nameof(TitleTab));

    /// <summary>The small frame of a hover or a tooltip, around a column.</summary>
    public static SceneObject Bubble(params ReadOnlySpan<SceneObject> children) =>
        Column(14, children).Pad(new Padding(32, 26, 32, 36)).On(Skins.Bubble).Blocking().Named(nameof(Bubble));

    /// <summary>
    /// A bubble with a tail, whose tip lies at the middle of its parent; near a side of the screen the bubble slides
    /// inside and the tail stays over the tip.
    /// </summary>
    public static SceneObject PointingBubble(params ReadOnlySpan<SceneObject> children)
    {
        var tail = Stack(64, 46).On(Skins.BubbleTail).Pin(Anchor.Bottom, Anchor.Top, 0, 18);
        return Bubble(children).With(tail).Pin(Anchor.Center, Anchor.Bottom, 0, 28).Having(new SlideOnScreen(tail));
    }

    /// <summary>A round white bubble with a tail, whose tip lies at the middle of its parent: for a <see cref="WorldCanvas"/>.</summary>
    public static SceneObject Balloon(float size, params ReadOnlySpan<SceneObject> children) =>
        Stack(
                size,
                size,
                Stack(size * .44f, size * .26f).On(Skins.CardTail).Pin(Anchor.Bottom, Anchor.Top, 0, size * .08f)
            )
            .With(children)
            .On(Skins.RoundCard)
            .Pin(Anchor.Center, Anchor.Bottom, 0, size * .18f);

    /// <summary>
    /// The point of a white speech card towards the one who speaks: on the card's left edge, <paramref name="y"/> from its
    /// middle, while the speaker stands beside; on its top edge, <paramref name="tallX"/> from its middle, while a tall
    /// window stacks the speaker above.
    /// </summary>
    public static SceneObject SpeechPoint(float y, float tallX) =>
        SpeechPoint(y).TurnedWhenTall(Anchor.Top, tallX, 14, 180);

    /// <summary>The point of a white speech card towards one who speaks beside it, whatever the window's shape.</summary>
    public static SceneObject SpeechPoint(float y) =>
        Stack(52, 34).On(Skins.CardTail).Turned(-90).At(Anchor.Left, -14, y);

    /// <summary>A white card around a column.</summary>
    public static SceneObject Card(params ReadOnlySpan<SceneObject> children) =>
        Column(8, children).Pad(16).On(Skins.Card).Named(nameof(Card));

    /// <summary>A sand-coloured strip around a row.</summary>
    public static SceneObject Well(params ReadOnlySpan<SceneObject> children) =>
        Row(36, children).Pad(28, 18).On(Skins.Well).Named(nameof(Well));

    /// <summary>A pale sky around a column, for a portrait or a building.</summary>
    public static SceneObject Stage(params ReadOnlySpan<SceneObject> children) =>
        Column(8, children).Pad(20).On(Skins.Stage).Named(nameof(Stage));

    /// <summary>Dark glass around a row, for outlined lettering over the island.</summary>
    public static SceneObject Pill(params ReadOnlySpan<SceneObject> children) =>
        Row(10, children).Pad(24, 6).On(Skins.Pill).Named(nameof(Pill));

    /// <summary>A window on a row or a grid that is wider.</summary>
    public static SceneObject ScrollRow(out ScrollView scroll, float width, float height, SceneObject content) =>
        Scroller(scroll = new() { Horizontal = true }, content.Pin(Anchor.TopLeft, Anchor.TopLeft).Tall())
            .Size(width, height);

    /// <summary>A window on a column or a grid that is taller.</summary>
    public static SceneObject ScrollColumn(out ScrollView scroll, float width, float height, SceneObject content) =>
        Scroller(scroll = new() { Vertical = true }, content.Pin(Anchor.TopLeft, Anchor.TopLeft).Wide())
            .Size(width, height);

    /// <summary>The room a scrolling row or column keeps at each end of its content, for the shadows of its cards.</summary>
    public const float RoomForShadows = 18;

    static SceneObject Scroller(ScrollView scroll, SceneObject content)
    {
        scroll.Content = content.Rect;
        if (content.Get<LayoutGroup>() is { } layout && layout.Padding == default)
            layout.Padding = RoomForShadows;
        var thumb = Stack(10, 10)
            .On(Skins.Dot)
            .Tinted(Theme.FaintInk.WithAlpha(.55f))
            .Dock(scroll.Vertical ? Anchor.TopRight : Anchor.BottomLeft)
            .Hidden();
        return Node("Scroll").Having(scroll, new Mask(), new ScrollThumb(scroll, thumb.Rect)).With(content, thumb);
    }

    /// <summary>Shows that there is more, and how much.</summary>
    sealed class ScrollThumb(ScrollView scroll, RectNode thumb) : Component
    {
        const float Thickness = 9;

        protected override void OnLateUpdate()
        {
            var axis = thumb.Pivot == Anchor.TopRight ? 1 : 0;
            var (view, range) = (Owner.Rect.Size[axis], scroll.Range[axis]);
            thumb.SetActive(range > 1);
            if (range <= 1)
                return;
            var length = MathF.Round(view * view / (view + range));
            var travel = (view - length) * scroll.Offset[axis] / range;
            thumb.SizeDelta = axis == 1 ? new(Thickness, length) : new(length, Thickness);
            thumb.AnchoredPosition = axis == 1 ? new(0, -travel) : new(travel, 0);
        }
    }
}
