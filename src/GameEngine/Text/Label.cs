namespace GameEngine;

/// <summary>Rich text, given outright or as a term that follows the language. It shrinks to fit its rectangle.</summary>
public sealed class Label : Graphic, IMeasurable
{
    (string Name, object? Value)[] parameters = [];
    string text = "";
    string? term;
    int translatedAt = -1;

    /// <summary>The fonts that draw a text follow the language, so a change of language shapes it anew.</summary>
    int shapedAt = -1;
    ShapedText? unbroken;
    (float Width, Vector2 Size) lastWrap,
        earlierWrap;
    (Vector2 Box, ShapedText Text)? fitted;
    (SKImage Image, float Scale)? raster;
    bool awaitsSprite;

    /// <summary>Finds the picture of a <c>sprite</c> tag that the label's own <see cref="Sprites"/> do not answer.</summary>
    public static Func<string, Sprite?>? SpriteSource { get; set; }

    /// <summary>Setting it drops the term.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get
        {
            if (term != null && translatedAt != Localization.Version)
            {
                translatedAt = Localization.Version;
                Show(Localization.Get(term, parameters));
            }
            return text;
        }
        set
        {
            term = null;
            Show(value ?? "");
        }
    }

    public string? Term
    {
        get => term;
        set
        {
            (term, translatedAt) = (value, -1);
            if (value == null)
                Show("");
            Interface.InvalidateLayout();
        }
    }

    public TextFormat Format
    {
        get;
        set => Restyle(ref field, value);
    } = new();

    /// <summary>Shows tags as they are; for what a player typed.</summary>
    public bool IsLiteral
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The pictures of <c>sprite=0</c>, <c>sprite=1</c>...</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get;
        set => Restyle(ref field, value);
    } = [];

    /// <summary>For a place along the text, from 0 to 1, how far the bottom and the top of a letter rise.</summary>
    public Func<float, (float Bottom, float Top)>? Bend
    {
        get;
        set => Restyle(ref field, value);
    }

    public Color Color
    {
        get => Format.Color;
        set => Format = Format with { Color = value };
    }

    public float FontSize
    {
        get => Format.Size;
        set => Format = Format with { Size = value };
    }

    /// <summary>The text without its tags.</summary>
    public string PlainText => IsLiteral ? Text : Markup.Strip(Text);

    /// <summary>Whether it sticks out of its rectangle even at its smallest.</summary>
    public bool Overflows => !Fitted().Fits(Owner.Rect.Size);

    public float ShownFontSize => Format.Size * Fitted().Scale;

    /// <summary>Where the lines are, around the pivot.</summary>
    public Rect TextRect
    {
        get
        {
            var (box, size) = (Owner.Rect.LocalRect, Fitted().Size);
            var corner = box.Min + (box.Size - size) * new Vector2((int)Format.Align / 2f, Format.AlignTop ? 1 : .5f);
            return new(corner.X, corner.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the term and the values of its <c>{0}</c>, <c>{1}</c>...</summary>
    public void SetTerm(string? newTerm, params object?[] values)
    {
        Term = newTerm;
        for (var i = 0; i < values.Length; i++)
            SetParameter($"{i}", values[i]);
    }

    public void SetParameter(string name, object? value)
    {
        parameters = [(name, value), .. parameters.Where(parameter => parameter.Name != name)];
        translatedAt = -1;
        Interface.InvalidateLayout();
    }

    public string? LinkAt(Vector2 pixel)
    {
        var point = Owner.Rect.ScreenToLocal(pixel);
        return Fitted().LinkAt(new(point.X - TextRect.X, TextRect.YMax - point.Y));
    }

    Vector2 IMeasurable.Measure(float maxWidth)
    {
        if (Text == "")
            return default;
        var natural = Unbroken().Size;
        if (natural.X <= maxWidth || !Format.Wrap)
            return new(Math.Min(natural.X, maxWidth), natural.Y);
        if (lastWrap.Width != maxWidth)
            (lastWrap, earlierWrap) = (
                earlierWrap.Width == maxWidth
                    ? earlierWrap
                    : (maxWidth, new ShapedText(text, Format, IsLiteral, maxWidth).Size),
                lastWrap
            );
        return new(maxWidth, lastWrap.Size.Y);
    }

    internal ShapedText Fitted()
    {
        ShapeAgainInNewLanguage();
        var (shown, box) = (Text, Owner.Rect.Size);
        if (fitted?.Box != box)
        {
            var shaped = Unbroken().Fits(box) ? Unbroken() : ShapedText.Fit(shown, Format, IsLiteral, box);
            if (shaped != fitted?.Text)
                DropRaster();
            fitted = (box, shaped);
        }
        return fitted.Value.Text;
    }

    internal override void Draw(in Painter painter, Rect rect)
    {
        if (Text == "")
            return;
        var margin = Format.Size * (Bend == null ? .3f : 1);
        var area = TextRect.Expanded(margin);
        if (raster?.Scale != painter.RasterScale || awaitsSprite)
            Rasterise(area.Size, margin, painter.RasterScale);
        painter.DrawImage(raster!.Value.Image, area, new(Color.White, Grey));
    }

    protected override void OnDisabled() => DropRaster();

    void Rasterise(Vector2 size, float margin, float scale)
    {
        DropRaster();
        awaitsSprite = false;
        var image = RasterCache.Paint(size, scale, canvas =>
        {
            canvas.Translate(margin, margin);
            Fitted().Paint(canvas, InlinePicture, Bend);
        });
        raster = (image, scale);
    }

    SKImage? InlinePicture(string name)
    {
        var sprite =
            int.TryParse(name, out var index) && index >= 0 && index < Sprites.Count
                ? Sprites[index]
                : SpriteSource?.Invoke(name);
        // Asked before the picture is: a bake that ends between the two would otherwise leave it ready but not drawn,
        // and the text would keep its blank for good.
        var ready = sprite?.IsReady ?? true;
        var picture = sprite?.TryGet();
        awaitsSprite |= picture == null && !ready;
        return picture?.Image;
    }

    ShapedText Unbroken()
    {
        ShapeAgainInNewLanguage();
        return unbroken ??= new(text, Format, IsLiteral);
    }

    void ShapeAgainInNewLanguage()
    {
        if (shapedAt == Localization.Version)
            return;
        shapedAt = Localization.Version;
        (unbroken, fitted, lastWrap, earlierWrap) = (null, null, default, default);
        DropRaster();
    }

    void Show(string shown) => Restyle(ref text, shown);

    void Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        (unbroken, fitted, lastWrap, earlierWrap) = (null, null, default, default);
        DropRaster();
        Interface.InvalidateLayout();
    }

    void DropRaster()
    {
        raster?.Image.Dispose();
        raster = null;
    }
}
