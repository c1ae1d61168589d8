namespace Solvane;

public static partial class Widgets
{
    // A short glint and a longer rest, so that a button that calls for a tap still looks ready to be tapped.
    static readonly Curve Blink = Curve.Smooth((0, 0), (.3f, 1), (.6f, 0), (1.4f, 0));

    /// <summary>Shows the term until <c>SetButton</c> gives it a label; an icon goes before the label, a currency after it.</summary>
    public static SceneObject Button(out ButtonUI button, string? term, ButtonStyle style, Sprite? icon = null)
    {
        ButtonFace(
                style,
                Icon(out var iconImage, style.Height * .62f),
                Label(out var label, style.Lettering),
                Icon(out var currency, style.Height * .58f),
                Badge(out var badge)
            )
            .Clickable(out button);
        (button.buttonIcon, button.buttonLabel, button.currencyIcon, button.buttonBadge) = (
            iconImage,
            label,
            currency,
            badge
        );
        (button.defaultTerm, button.defaultIcon) = (term, icon);
        button.SetButton(null);
        return button.Owner.Named(term ?? nameof(Button));
    }

    public static SceneObject Button(out ButtonUI2 button, string? term, ButtonStyle style)
    {
        ButtonFace(
                style,
                Icon(out var left, style.Height * .6f).Hidden(),
                Label(out var label, style.Lettering, term),
                Icon(out var right, style.Height * .6f).Hidden()
            )
            .Clickable(out button);
        (button.leftIcon, button.label, button.rightIcon) = (left, label, right);
        return button.Owner.Named(term ?? nameof(Button));
    }

    /// <summary>A fixed caption, if any, then the price that <c>SetButton(action, "12")</c> writes, then the currency.</summary>
    public static SceneObject PriceButton(
        out ButtonUI button,
        string? caption,
        ButtonStyle style,
        string currencyKey = "diamond"
    )
    {
        var face = Button(out button, null, style).Named(caption ?? nameof(PriceButton));
        button.defaultCurrency = ArtLibrary.Icon(currencyKey);
        button.SetCurrency(null);
        if (caption != null)
            Row(0, Label(caption, style.Lettering), Space(8)).Spawn(face).SetAsFirstSibling();
        return face;
    }

    /// <summary>A round button with a glyph or an icon.</summary>
    public static SceneObject RoundButton(out ButtonUI button, Sprite icon, ButtonStyle style, float size = 80)
    {
        Stack(
                size,
                size,
                Icon(out var image, size * .62f, icon).At(Anchor.Center, 0, size * .035f),
                Badge(out var badge)
            )
            .On(style.RoundFace)
            .Clickable(out button);
        (button.buttonIcon, button.defaultIcon, button.buttonBadge) = (image, icon, badge);
        return button.Owner.Named(icon.Name);
    }

    /// <summary>Sits on its parent's top right corner.</summary>
    public static SceneObject CloseButton(out ButtonUI button) =>
        RoundButton(out button, Glyphs.Cross, ButtonStyle.Danger).At(Anchor.TopRight, -24, -18).Named("Close");

    public static SceneObject InfoButton(out ButtonUI button) =>
        RoundButton(out button, Glyphs.Info, ButtonStyle.Premium, 62).Named("Info");

    public static SceneObject PreviousButton(out ButtonUI button) =>
        RoundButton(out button, Glyphs.Left, ButtonStyle.Neutral).Named("Previous");

    public static SceneObject NextButton(out ButtonUI button) =>
        RoundButton(out button, Glyphs.Right, ButtonStyle.Neutral).Named("Next");

    /// <summary>A row of tabs, filled by <c>SetButtonsPanel</c>; their names are drawn at one size.</summary>
    public static SceneObject Tabs(out TogglableButtonsHorizontalPanelUI tabs, float tabWidth = 280)
    {
        tabs = new() { button = () => Tab(out _, tabWidth) };
        return Grid(99, 20)
            .Having(tabs, new WrapToParent(tabWidth, evenRows: true), new SharedLettering(IsTabName))
            .Named(nameof(Tabs));
    }

    /// <summary>A grid of choices, filled by <c>SetButtonsPanel</c>; their names are drawn at one size.</summary>
    public static SceneObject Choices(out TogglableButtonsLayoutPanelUI choices, int columns, float choiceWidth)
    {
        choices = new()
        {
            button = () => Tab(out _, choiceWidth),
            noFlagButton = () => Tab(out _, choiceWidth, withIcon: false),
        };
        return Grid(columns, 20).Having(choices, new SharedLettering(IsTabName)).Named(nameof(Choices));
    }

    static bool IsTabName(Label label) => label.Owner.GetInParents<TogglableButtonUI>()?.buttonLabel == label;

    public static SceneObject Tab(out TogglableButtonUI tab, float width, bool withIcon = true)
    {
        var style = ButtonStyle.Neutral with { Height = 76 };
        var view = tab = new();
        var root = Stack(
            width,
            84,
            Layer().On(Skins.Cream).As(out var off),
            Layer().On(style.Face).As(out var on),
            Row(10, Icon(out var icon, 54).Hidden(), Label(out view.buttonLabel, style.Lettering))
                .Pad(new Padding(16, 0, 16, 7))
                .Fill(),
            Badge(out var badge)
        );
        (view.iconImage, view.badge, view.toggle) = (withIcon ? icon : null, badge, Toggling(root, on, off));
        view.toggle.toggle.ValueChanged += isOn =>
            view.buttonLabel.Format = isOn ? style.Lettering : TextStyle.Amount with { Size = style.Lettering.Size };
        return root.Having(view).Named(nameof(Tab));
    }

    /// <summary>An on and off switch.</summary>
    public static SceneObject Switch(out ToggleUI toggle)
    {
        var root = Stack(
            132,
            68,
            Layer(Stack(60, 60).On(Skins.RoundCream).Dock(Anchor.Left, 5)).On(Skins.Track).As(out var off),
            Layer(
                    Icon(Glyphs.Tick, 40).Dock(Anchor.Left, 18),
                    Stack(60, 60).On(Skins.RoundCream).Dock(Anchor.Right, -5)
                )
                .On(Skins.GreenFill)
                .As(out var on)
        );
        toggle = Toggling(root, on, off);
        return root.Named(nameof(Switch));
    }

    /// <summary>Makes any widget a toggle that shows one of two looks.</summary>
    public static ToggleUI Toggling(SceneObject widget, SceneObject? onLook, SceneObject? offLook = null)
    {
        widget.Add<CustomButton>();
        return widget.Add(new ToggleUI { toggle = widget.Add(new Toggle { OnLook = onLook, OffLook = offLook }) });
    }

    static SceneObject ButtonFace(ButtonStyle style, params ReadOnlySpan<SceneObject> content)
    {
        // The glint rings the face, which keeps its colour: a button that calls to be pressed never looks disabled.
        var blink = new UIAlphaAnimation { alphaAnimationCurve = Blink, loop = true };
        return Row(8, Layer().Fill(-7).On(Skins.Glint).Having(blink).Hidden())
            .With(content)
            .Pad(new Padding(style.Height * .3f, 0, style.Height * .3f, style.Height * .08f))
            .Height(style.Height)
            .MinSize(style.Height * 2.5f)
            .On(style.Face)
            .Having(new CustomButton { blinkAnimation = blink });
    }
}
