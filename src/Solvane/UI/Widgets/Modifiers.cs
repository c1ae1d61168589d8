namespace Solvane;

/// <summary>A place in a parent's rectangle.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1),
        Top = new(.5f, 1),
        TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, .5f),
        Center = new(.5f),
        Right = new(1, .5f);
    public static readonly Vector2 BottomLeft = new(0, 0),
        Bottom = new(.5f, 0),
        BottomRight = new(1, 0);
}

/// <summary>What a layout can say about a widget; each answers the widget, so that they chain.</summary>
public static class Modifiers
{
    extension(SceneObject node)
    {
        /// <summary>A side of 0 follows the content.</summary>
        public SceneObject Size(float width, float height)
        {
            node.Rect.SizeDelta = new(width, height);
            return node;
        }

        public SceneObject Width(float width) => node.Size(width, node.Rect.SizeDelta.Y);

        public SceneObject Height(float height) => node.Size(node.Rect.SizeDelta.X, height);

        public SceneObject MinSize(float width, float height = 0)
        {
            node.Rect.MinSize = new(width, height);
            return node;
        }

        public SceneObject MaxWidth(float width)
        {
            node.Rect.MaxWidth = width;
            return node;
        }

        /// <summary>
        /// Gives up width, down to <paramref name="least"/>, before its panel is shrunk to fit a narrow window; the
        /// boxes of a fixed width around it, its frame among them, narrow by as much.
        /// </summary>
        public SceneObject Elastic(float least) =>
            node.Having(new Elastic { Design = node.Rect.SizeDelta.X, Least = least });

        /// <summary>
        /// No wider than the canvas less <paramref name="margin"/> a side, and <paramref name="taller"/> while narrowed,
        /// for a wrapping text that a narrow or tall window would otherwise cut at both sides.
        /// </summary>
        public SceneObject NarrowsWithCanvas(float margin, float taller) =>
            node.Having(new NarrowsWithCanvas(margin, taller));

        /// <summary>Puts it elsewhere, like <c>Dock</c>, while its parent is narrower than <paramref name="width"/>.</summary>
        public SceneObject DockWhenNarrower(float width, Vector2 anchor, float x = 0, float y = 0) =>
            node.Having(new PlacedByWidth(width, anchor, anchor, new(x, y)));

        /// <summary>Puts it elsewhere, like <c>At</c>, while its parent is narrower than <paramref name="width"/>.</summary>
        public SceneObject AtWhenNarrower(float width, Vector2 anchor, float x = 0, float y = 0) =>
            node.Having(new PlacedByWidth(width, anchor, Anchor.Center, new(x, y)));

        /// <summary>Moves it by so much, and gives it another size, while its parent is taller than wide.</summary>
        public SceneObject WhenTall(float x, float y, float width = 0, float height = 0) =>
            node.Having(new TallPlacement(new(x, y), width > 0 ? new(width, height) : null));

        /// <summary>Puts it elsewhere, like <c>At</c>, and turns it, while the window is taller than wide.</summary>
        public SceneObject TurnedWhenTall(Vector2 anchor, float x, float y, float degrees) =>
            node.Having(new TallTurn(anchor, new(x, y), degrees));

        /// <summary>Stays over the island, and hovers and tooltips keep clear of it.</summary>
        public SceneObject KeptClear() => node.Having(new KeptClear());

        /// <summary>A row that lays its children out from the top down while the window is taller than wide.</summary>
        public SceneObject ColumnWhenTall() => node.Having(new ColumnWhenTall());

        /// <summary>As wide as its parent; in a row, it takes the spare room.</summary>
        public SceneObject Wide(float margin = 0)
        {
            node.Rect.SetAnchors(node.Rect.AnchorMin with { X = 0 }, node.Rect.AnchorMax with { X = 1 });
            return node.Width(-2 * margin);
        }

        /// <summary>As tall as its parent; in a column, it takes the spare room.</summary>
        public SceneObject Tall(float margin = 0)
        {
            node.Rect.SetAnchors(node.Rect.AnchorMin with { Y = 0 }, node.Rect.AnchorMax with { Y = 1 });
            return node.Height(-2 * margin);
        }

        /// <summary>Covers its parent, even one that is a row or a column.</summary>
        public SceneObject Fill(float margin = 0) => node.At(Anchor.Center).Wide(margin).Tall(margin);

        /// <summary>Puts its centre at an offset (y up) from a place of its parent, even in a row or a column.</summary>
        public SceneObject At(Vector2 anchor, float x = 0, float y = 0) => node.Pin(anchor, Anchor.Center, x, y);

        /// <summary>Like <c>At</c>, but with its own matching edge or corner in place of its centre.</summary>
        public SceneObject Dock(Vector2 anchor, float x = 0, float y = 0) => node.Pin(anchor, anchor, x, y);

        public SceneObject Pin(Vector2 anchor, Vector2 pivot, float x = 0, float y = 0)
        {
            var rect = node.Rect;
            rect.SetAnchors(anchor, anchor);
            (rect.Pivot, rect.IgnoreLayout) = (pivot, true);
            rect.AnchoredPosition = new(x, y);
            return node;
        }

        /// <summary>Of a row, column or grid.</summary>
        public SceneObject Pad(Padding padding)
        {
            node.Require<LayoutGroup>().Padding = padding;
            return node;
        }

        public SceneObject Pad(float horizontal, float vertical) => node.Pad(new Padding(horizontal, vertical));

        /// <summary>Where a row, column or grid puts its children when there is room to spare.</summary>
        public SceneObject Align(Vector2 anchor)
        {
            node.Require<LayoutGroup>().Alignment = anchor;
            return node;
        }

        /// <summary>Gives a row, column or stack a background.</summary>
        public SceneObject On(Skin skin)
        {
            node.GetOrAdd<Image>().Skin = skin;
            return node;
        }

        public SceneObject Solid(Color color)
        {
            node.GetOrAdd<Image>().IsSolid = true;
            return node.Tinted(color);
        }

        public SceneObject Tinted(Color color)
        {
            node.Require<Image>().Color = color;
            return node;
        }

        public SceneObject Turned(float degrees)
        {
            node.LocalEuler = new(0, 0, degrees);
            return node;
        }

        /// <summary>Keeps presses from what lies beneath, the island included.</summary>
        public SceneObject Blocking()
        {
            (node.Get<Graphic>() ?? node.Add<Image>()).BlocksPointer = true;
            return node;
        }

        /// <summary>For text that a player typed: it is never read as markup.</summary>
        public SceneObject Literal()
        {
            node.Require<Label>().IsLiteral = true;
            return node;
        }

        public SceneObject Hidden()
        {
            node.SetActive(false);
            return node;
        }

        public SceneObject Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Hands the object to a view's field.</summary>
        public SceneObject As(out SceneObject self) => self = node;

        /// <summary>Hands one of its components, added if need be, to a view's field.</summary>
        public SceneObject As<T>(out T component)
            where T : Component, new()
        {
            component = node.GetOrAdd<T>();
            return node;
        }

        /// <summary>Adds components: a screen's view, controller and initializer.</summary>
        public SceneObject Having(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Add(component);
            return node;
        }

        /// <summary>Makes any widget a button.</summary>
        public SceneObject Clickable<T>(out T button)
            where T : ButtonBase, new()
        {
            node.GetOrAdd<CustomButton>();
            return node.As(out button);
        }

        /// <summary>Makes a row, column or grid a list of elements.</summary>
        public SceneObject Listing<T>(out T list, Func<SceneObject> element)
            where T : Component, IElementList, new()
        {
            list = node.Add(new T { ListElement = element });
            return node;
        }

        /// <summary>Greys it and all its children, or gives them their colours back.</summary>
        public void SetGrey(bool grey) => node.GetAllInChildren<Graphic>().ForEach(graphic => graphic.Grey = grey);
    }

    /// <summary>Sets the sprite; without one the image is hidden.</summary>
    public static void Show(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetActive(sprite != null);
    }
}
