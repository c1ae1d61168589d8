/*
 * Builds the widgets that show or take a value: bars, sliders, item cards, currency panels, text
 * fields, page dots and titles. Most of them create a view or controller, let the nested widgets
 * fill its fields through out arguments, then attach it to the root node that they return. The
 * component must therefore exist before the tree is built. Progress bars and the slider work the
 * other way round, building their nodes first and passing the parts to the component. Callers keep
 * the out component to drive the widget and place the returned node in a layout.
 */
namespace Solvane;

public static partial class Widgets
{
    /// <summary>
    /// The overload below differs only in the type of its out argument, so a caller must spell that
    /// type out; with "out var" the call is ambiguous.
    /// </summary>
    public static SceneObject ProgressBar(out ProgressBarUI bar, float width, Skin? fill = null, float height = 48)
    {
        var track = Bar(out var image, out var label, width, fill, height);
        // The inner Add runs first, so the track already carries the slider when the view that
        // refers to it is attached. This slider has a fill but no knob.
        bar = track.Add(new ProgressBarUI { slider = track.Add(new Slider { Fill = image }), barLabel = label });
        return track;
    }

    public static SceneObject ProgressBar(
        out ProgressBarController bar,
        float width,
        Skin? fill = null,
        float height = 48
    )
    {
        var track = Bar(out var image, out var label, width, fill, height);
        // No Slider is made here: the controller gets the fill image and the label directly.
        bar = track.Add(new ProgressBarController { progressBar = image, text = label });
        return track;
    }

    /// <summary>A bar to be driven by hand, through the image's <c>FillAmount</c>.</summary>
    public static SceneObject Bar(
        out Image fillImage,
        out Label label,
        float width,
        Skin? fill = null,
        float height = 48
    ) =>
        Stack(
                width,
                height,
                Layer().Fill(height * .11f).On(fill ?? Skins.GreenFill).As(out fillImage),
                Label(out label, TextStyle.OutlinedSmall with { Size = Math.Clamp(height * .6f, 24, 34) }).Fill()
            )
            .On(Skins.Track)
            .Named(nameof(Bar));

    /// <summary>A bar with a knob that the player moves.</summary>
    public static SceneObject SliderBar(out Slider slider, float width)
    {
        // The root is as tall as the knob, 64, and the 32 high bar lies centred behind it. The
        // bar's label is discarded and stays without a term.
        var root = Stack(
            width,
            64,
            Bar(out var fill, out _, width, Skins.BlueFill, 32),
            Stack(64, 64).On(Skins.RoundCream).Blocking().As(out RectNode knob)
        );
        slider = new() { Fill = fill, Handle = knob };
        return root.Having(slider, new SliderGrip());
    }

    /// <summary>A card of 168 by 204 with an item and a count.</summary>
    public static SceneObject ItemCard(out ItemCardUI card) => ItemCard(out card, 168);

    /// <summary>
    /// The other sizes follow from the width: 168 gives an icon of 124, a height of 204 and
    /// lettering of 33.6. Below a width of 130 the lettering stops shrinking at 26, and the width
    /// must exceed 44 to leave any icon.
    /// </summary>
    public static SceneObject ItemCard(out ItemCardUI card, float width)
    {
        card = new();
        return Card(
                Icon(out card.icon, width - 44),
                Label(out card.amount, TextStyle.Amount with { Size = Math.Max(26, width * .2f) }).Wide().Tall(),
                Icon(Glyphs.GreenTick, 56).At(Anchor.TopRight, -14, -14).Hidden().As(out card.tick)
            )
            .Pad(new Padding(10, 14, 10, 10))
            .Size(width, width + 36)
            .Having(card)
            .Named(nameof(ItemCard));
    }

    /// <summary>An amount beside its currency's icon on a small pill, as a screen shows what it spends.</summary>
    public static SceneObject CurrencyPill(out Label amount, string iconKey) =>
        Row(6, Icon(iconKey, 70), Label(out amount, TextStyle.Outlined).MinSize(110, 54)).Pad(18, 4).On(Skins.Pill);

    /// <summary>A screen's currencies, side by side in its top right corner.</summary>
    public static SceneObject CurrencyCorner(SceneObject first, SceneObject second) =>
        Row(20, first, second).Dock(Anchor.TopRight, -24, -14);

    /// <summary>The player's coins or diamonds, by the icon's key.</summary>
    public static SceneObject CurrencyPanel(out CurrencyPanelUI panel, string iconKey)
    {
        panel = new();
        // The whole panel is the button; the green plus is only a picture on it, with no click
        // handler of its own. The pill is 250 of the 296 wide, docked right, which leaves room for
        // the icon to overlap its left end.
        return Stack(
                296,
                80,
                Row(0, Label(out panel.amountText, TextStyle.Outlined))
                    .Pad(new Padding(48, 0, 50, 2))
                    .Size(250, 54)
                    .On(Skins.HudPill)
                    .Dock(Anchor.Right, -8),
                Icon(out panel.icon, 82, ArtLibrary.Icon(iconKey)).Dock(Anchor.Left),
                Stack(
                        54,
                        56,
                        Icon(Glyphs.Plus, 36).At(Anchor.Center, 0, 2),
                        Badge(out panel.offerBadge).At(Anchor.BottomRight)
                    )
                    .On(Skins.SmallGreen)
                    .Dock(Anchor.Right)
            )
            .Clickable(out panel.panelButton)
            .Having(panel);
    }

    /// <summary>A line to type in.</summary>
    public static SceneObject TextField(
        out TextInput input,
        float width,
        string? placeholder = null,
        int characterLimit = 24
    )
    {
        var style = TextStyle.Amount with { Size = 40, MinScale = .4f };
        var selection = Stack(1, 52).Solid(Theme.Teal.WithAlpha(.25f)).Hidden();
        var caret = Stack(3, 52).Solid(Theme.Ink).Hidden();
        // The hint and the typed text have the same inset and style apart from colour, so they
        // line up. Selection and caret are children of the text label, so they are placed relative
        // to it, and both start hidden.
        var root = Stack(
            width,
            92,
            Label(out var hint, style with { Color = Theme.FaintInk.WithAlpha(.6f) }, placeholder).Fill(16),
            Label(out var label, style).Fill(16).With(selection, caret)
        );
        input = new()
        {
            Label = label,
            Placeholder = hint,
            Caret = caret.Rect,
            Selection = selection.Rect,
            CharacterLimit = characterLimit,
        };
        return root.On(Skins.Field).Having(input).Named(nameof(TextField));
    }

    /// <summary>A text field above the button that applies it.</summary>
    public static SceneObject TextInputPanel(
        out TextInputPanelUI panel,
        float width,
        string applyTerm,
        string? placeholder = null,
        int characterLimit = 24
    )
    {
        // The placeholder is used twice: as the view's key and as the term of the field's hint
        // label.
        panel = new() { placeHolderKey = placeholder };
        return Column(
                PopupGap,
                TextField(out panel.textInputField, width, placeholder, characterLimit),
                Button(out panel.applyButton, applyTerm, ButtonStyle.Confirm)
            )
            .Having(panel);
    }

    public static SceneObject PageDots(out PaginationIndicatorController dots)
    {
        // The row starts empty; the controller is given PageDot as the method that makes a dot.
        // Dots are 22 wide with gaps of 12, so three take 90.
        dots = new() { paginationSlot = PageDot };
        return Row(12).Height(22).Having(dots);
    }

    /// <summary>A title tab with an info button, which is hidden at first.</summary>
    public static SceneObject PopupTitle(out PopupTitleUI title, float frameWidth)
    {
        title = new();
        return TitleTab(out title.title, frameWidth).With(InfoButton(out title.infoButton).Hidden()).Having(title);
    }

    /// <summary>A title tab with a room's symbol and name, between the buttons that lead to its neighbours.</summary>
    public static SceneObject FacilityName(out FacilityNamePanelController controller, float frameWidth)
    {
        // The 100 taken off the frame's width matches the 50 by which each arrow is set outwards,
        // on the left and on the right.
        var view = new FacilityNamePanelUI();
        // Room for the icon and a long room name, with the arrows still inside the frame.
        var tab = TitleTab(out view.facilityNameLoc, frameWidth - 100)
            .With(
                PreviousButton(out view.previousFacilityButton).At(Anchor.Left, -50),
                NextButton(out view.nextFacilityButton).At(Anchor.Right, 50)
            );
        // The icon is added after the tab has its name and arrows, so it has to be moved to the
        // front of the children.
        Icon(out view.facilityIcon, 68).Spawn(tab).SetAsFirstSibling();
        return tab.Having(view, controller = new());
    }

    static SceneObject PageDot()
    {
        var slot = new PaginationSlotController();
        // The green layer is not hidden here, so a new dot looks active until its indicator is
        // switched off; the tinted dot beneath it then shows.
        return Stack(22, 22, Layer().On(Skins.GreenFill).As(out slot.activePageIndicator))
            .On(Skins.Dot)
            .Tinted(Theme.Separator)
            .Having(slot);
    }
}
