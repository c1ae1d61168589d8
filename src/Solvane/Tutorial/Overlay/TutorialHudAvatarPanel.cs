using static Solvane.Widgets;

namespace Solvane;

/// <summary>What the small cloud shows: whose face, which words, where, and what a tap on the screen does.</summary>
public sealed class TutorialHudAvatarPanelData
{
    public TutorialHudAvatarPanelViewStrategy viewStrategy = new();

    /// <summary>Fractions of the screen; an x of 0 means the middle.</summary>
    public float positionY = TutorialHudAvatarPanelUI.DefaultY;
    public float positionX;

    /// <summary>The place, as x and y above, while the window is taller than wide; none keeps the one above.</summary>
    public Vector2? tallPosition;
    public Sprite? tutorialAvatarTemplate;
    public Action? onAvatarClicked;

    /// <summary>Without one the screen-wide button is hidden.</summary>
    public Action? onScreenClicked;
    public string textTerm = Localization.NoTerm;
    public bool tapToContinue;
    public float tapToContinueDelay;
}

public sealed class TutorialHudAvatarPanelController
    : IItemViewHolder<TutorialHudAvatarPanelData, TutorialHudAvatarPanelUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void SetCardData(TutorialHudAvatarPanelData model)
    {
        if (popupUI != null)
            model.viewStrategy.SetView(model, popupUI);
    }

    public void ShowBubble() => popupUI.ShowBubble();

    public void HideBubble() => popupUI.HideBubble();
}

public sealed class TutorialHudAvatarPanelViewStrategy
{
    public void SetView(TutorialHudAvatarPanelData data, TutorialHudAvatarPanelUI view)
    {
        view.ResetPosition();
        view.SetPanelAnchorPosition(
            Middled(new(data.positionX, data.positionY)),
            data.tallPosition is { } tall ? Middled(tall) : null
        );
        view.SetTutorialAvatar(data.tutorialAvatarTemplate, data.onAvatarClicked);
        view.SetBubbleText(data.textTerm);
        view.SetTapToContinue(data.tapToContinue, data.tapToContinueDelay);
        view.SetScreenButton(data.onScreenClicked);
        view.SetScreenButtonActive(data.onScreenClicked is not null);
    }

    static Vector2 Middled(Vector2 place) => place with { X = place.X == 0 ? .5f : place.X };
}

/// <summary>Ann's face and a speech card beside it, pinned to a point of the screen over the running game.</summary>
public sealed class TutorialHudAvatarPanelUI : Component
{
    public const float DefaultY = .1388889f;
    static readonly Curve BubbleGrowth = Curve.Smooth((0, 0), (.18f, 1.06f), (.26f, 1));

    public SceneObject avatarPivot = null!;
    public Image avatar = null!;
    public ButtonUI avatarButton = null!;
    public Label bubbleLoc = null!;
    public SceneObject bubble = null!;
    public SceneObject panelRect = null!;
    public SceneObject? tapToContinue;
    public ButtonUI? screenButton;
    Routine? bubbleRoutine;
    Routine? hintRoutine;
    Vector2 widePlace = new(.5f, DefaultY);
    Vector2? tallPlace;
    Vector2? placed;

    public Sprite? currentTutorialAvatar => avatar.Sprite;

    public void ResetPosition() => SetPanelAnchorPosition(.5f, DefaultY);

    public void SetPanelAnchorPosition(float y) => SetPanelAnchorPosition(.5f, y);

    /// <summary>Places the cloud's middle at a fraction of the screen, keeping all of it on the screen.</summary>
    public void SetPanelAnchorPosition(float x, float y) => SetPanelAnchorPosition(new(x, y), null);

    /// <summary>As above, with another place for a window taller than wide, kept as the window changes shape.</summary>
    public void SetPanelAnchorPosition(Vector2 wide, Vector2? tall)
    {
        (widePlace, tallPlace, placed) = (wide, tall, null);
        Place();
    }

    void Place()
    {
        var place = tallPlace is { } tall && ScreenCanvas.Size.Y > ScreenCanvas.Size.X ? tall : widePlace;
        if (placed == place)
            return;
        placed = place;
        var rect = panelRect.Rect;
        rect.SetAnchors(place, place);
        rect.AnchoredPosition = default;
        rect.Pivot = place;
    }

    protected override void OnLateUpdate()
    {
        if (tallPlace is not null)
            Place();
        rethinkIn -= Clock.RealDeltaTime;
        if (rethinkIn > 0 && Screen.Size == thoughtFor)
            return;
        (rethinkIn, thoughtFor) = (RethinkSeconds, Screen.Size);
        KeepClear();
    }

    /// <summary>How often the cloud looks again at what lies under it, as screens open and settle.</summary>
    const float RethinkSeconds = .25f;

    /// <summary>In canvas units, kept free around a button.</summary>
    const float ButtonMargin = 10;

    /// <summary>
    /// A button hidden, or the hand over the cloud, weighs as much as this many hidden lines of text; what the hand points
    /// at, thrice that.
    /// </summary>
    const float ButtonWeight = 10;

    /// <summary>Lines of text hidden less than this share of them do not count.</summary>
    const float TextShare = .05f;

    /// <summary>Things this share of the screen each way, or larger, are screens and backgrounds.</summary>
    const float ScreenSized = .6f;

    const float LeastAlpha = .3f;

    /// <summary>Steps, across the screen, of the places that the cloud tries.</summary>
    const int RowsTried = 36,
        ColumnsTried = 24;

    float rethinkIn;
    Vector2 thoughtFor;

    /// <summary>
    /// Ann's words go where they hide nothing that the player must press or read: at the step's own place when it is
    /// clear, or else at the nearest place that hides the least, buttons and what the hand points at first. The screen
    /// under the cloud differs with the window's shape, so one place for all shapes cannot be clear in each.
    /// </summary>
    void KeepClear()
    {
        // Laid out first for the window as it is now, which may have just changed shape, and for the cloud's place.
        Interface.LayOut();
        var (buttons, texts) = WhatLiesAround();
        var rect = panelRect.Rect;
        var scale = ScreenCanvas.Scale;
        var current = rect.AnchoredPosition * scale;
        var shown = rect.ScreenRect;
        if (shown.Width <= 0 || shown.Height <= 0)
            return;
        var home = shown with { X = shown.X - current.X, Y = shown.Y - current.Y };
        var margin = ButtonMargin * scale;
        float Cost(Rect at) =>
            buttons.Sum(button => button.Bounds.Overlaps(at.Expanded(margin)) ? button.Weight : 0)
            + texts.Sum(text => Share(text, at) > TextShare ? 1 : 0);
        var best = (Offset: current, Cost: Cost(Moved(home, current)));
        if (best.Cost == 0 && current == default)
            return;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        var (stepX, stepY) = (Screen.Width / (float)ColumnsTried, Screen.Height / (float)RowsTried);
        var tried = new List<Vector2>();
        for (var row = -RowsTried; row <= RowsTried; row++)
        for (var column = -ColumnsTried; column <= ColumnsTried; column++)
            tried.Add(new(column * stepX, row * stepY));
        foreach (var offset in tried.OrderBy(offset => offset.Length()))
        {
            var at = Moved(home, offset);
            if (at.X < 0 || at.Y < 0 || at.XMax > screen.XMax || at.YMax > screen.YMax)
                continue;
            var cost = Cost(at);
            if (cost < best.Cost || (cost == best.Cost && offset.Length() < best.Offset.Length() - .5f))
                best = (offset, cost);
            if (best.Cost == 0 && offset.Length() >= best.Offset.Length())
                break;
        }
        var wanted = best.Offset / scale;
        if (Vector2.Distance(rect.AnchoredPosition, wanted) > .5f)
            rect.AnchoredPosition = wanted;
    }

    static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    /// <summary>The share of a rectangle that another hides.</summary>
    public static float Share(Rect of, Rect by)
    {
        var width = Math.Min(of.XMax, by.XMax) - Math.Max(of.X, by.X);
        var height = Math.Min(of.YMax, by.YMax) - Math.Max(of.Y, by.Y);
        return width <= 0 || height <= 0 || of.Width * of.Height <= 0 ? 0 : width * height / (of.Width * of.Height);
    }

    /// <summary>The buttons, with their weight, and the lines of text that show on screen, in pixels, but the cloud's own.</summary>
    (List<(Rect Bounds, float Weight)> Buttons, List<Rect> Texts) WhatLiesAround()
    {
        var panel = Owner.GetInParents<UIComponent>()?.Owner ?? Owner;
        // The vignette darkens all but what it lights: its shades are no things to keep clear of.
        var vignette = UIManager.isPanelOnStack(UiPanel.TutorialFocusVignette)
            ? UIManager.onGetPanelReference(UiPanel.TutorialFocusVignette)
            : null;
        var overlay = TutorialUIController_QRN.Instance;
        var pointedAt = overlay?.tutorialArrowUI.Target;
        var (buttons, texts) = (new List<(Rect, float)>(), new List<Rect>());
        foreach (var placed in Interface.Visible())
        {
            var node = placed.Node.Owner;
            if (placed.Alpha < LeastAlpha || node.IsInside(panel) || (vignette is not null && node.IsInside(vignette)))
                continue;
            var bounds = placed.Bounds;
            // The hand over the interface would hide the words it lies on.
            if (IsHand(node))
            {
                if (placed.Graphic is Image)
                    buttons.Add((bounds, ButtonWeight));
                continue;
            }
            if (bounds.Width >= Screen.Width * ScreenSized && bounds.Height >= Screen.Height * ScreenSized)
                continue;
            if (pointedAt is not null && node == pointedAt)
                buttons.Add((bounds, 3 * ButtonWeight));
            else if (node.Get<CustomButton>() is { Enabled: true } && placed.Graphic is Image { Skin: not null })
                buttons.Add((bounds, ButtonWeight));
            else if (placed.Graphic is Label { Text: not "" } label)
                texts.Add(placed.ToPixels(label.TextRect));
        }
        if (HandOnIsland(overlay) is { } hand)
            buttons.Add((hand, 3 * ButtonWeight));
        return (buttons, texts);
    }

    /// <summary>Where the hand on the island shows, in pixels, as its world canvas draws the glove at its finger.</summary>
    static Rect? HandOnIsland(TutorialUIController_QRN? overlay)
    {
        if (
            overlay?.Indicator.OrNull() is not { ActiveInHierarchy: true } hand
            || hand.LocalScale.X == 0
            || Camera.Main is not { } camera
            || hand.Get<WorldCanvas>() is not { } canvas
            || hand.Children.FirstOrDefault() is not { } glove
        )
            return null;
        var scale = Math.Abs(hand.Scale.Y) * camera.PixelsPerUnit / canvas.UnitsPerWorldUnit;
        var tip = camera.WorldToScreen(hand.Position).XY() + glove.LocalPosition.XY() * scale;
        var size = glove.Rect.Size * scale;
        // Pointing down the glove stands over the finger, tapping under it.
        return new Rect(tip.X - size.X / 2, tip.Y - size.Y / 2, size.X, 1.5f * size.Y);
    }

    static bool IsHand(SceneObject node) =>
        node.GetInParents<Animator>() is { } animator && animator.Owner.Name == "Hand";

    public void SetTutorialAvatar(Sprite? template, Action? onClick)
    {
        avatarButton.SetButton(onClick);
        avatar.Show(template);
        avatarPivot.SetActive(template is not null);
    }

    public void SetBubbleText(string term) => bubbleLoc.Term = term;

    public void SetTapToContinue(bool active, float delay)
    {
        if (tapToContinue is null)
            return;
        hintRoutine?.Stop();
        var group = tapToContinue.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        tapToContinue.SetActive(active);
        if (active)
            hintRoutine = DelayEffect(delay, () =>
                StartRoutine(Curve.Linear((0, 0), (.3f, 1)).Play(alpha => group.Alpha = alpha))
            );
    }

    public void SetScreenButton(Action? action) => screenButton?.SetButton(action);

    public void SetScreenButtonActive(bool active) => screenButton?.Owner.SetActive(active);

    public void ShowBubble() => ScaleBubble(visible: true);

    public void HideBubble() => ScaleBubble(visible: false);

    public Routine DelayEffect(float seconds, Action? action) => StartRoutine(DelayRoutine(seconds, action));

    static IEnumerator DelayRoutine(float seconds, Action? action)
    {
        yield return Wait.Seconds(seconds);
        action?.Invoke();
    }

    void ScaleBubble(bool visible)
    {
        bubbleRoutine?.Stop();
        if (!Owner.ActiveInHierarchy)
        {
            bubble.LocalScale = visible ? Vector3.One : default;
            return;
        }
        bubbleRoutine = StartRoutine(
            (visible ? BubbleGrowth : Curve.Smooth((0, 1), (.15f, 0))).Play(scale =>
                bubble.LocalScale = new(scale, scale, 1)
            )
        );
    }

    protected override void OnEnabled() => ShowBubble();
}

/// <summary>The cloud at the bottom of the screen, and the one at its side; neither closes another panel or hides the HUD.</summary>
static class TutorialHudAvatarPanelLayout
{
    const float AvatarSize = 150;
    const float BubbleWidth = 620;

    public static SceneObject Build(UiPanel panel)
    {
        var view = new TutorialHudAvatarPanelUI();
        var screenButton = Layer().Blocking().Clickable(out ButtonUI screen).Named("Screen button");
        view.screenButton = screen;
        var face = Stack(AvatarSize, AvatarSize, Icon(out view.avatar, AvatarSize - 16).Named("Avatar"))
            .On(Skins.RoundCard)
            .Clickable(out ButtonUI avatarButton)
            .As(out view.avatarPivot);
        view.avatarButton = avatarButton;
        var words = Column(
                6,
                Label(out view.bubbleLoc, TextStyle.BodyLeft).Width(BubbleWidth - 64),
                Label("TUTORIAL_V3/TAP_TO_CONTINUE", TextStyle.Note).As(out var hint)
            )
            .Pad(new Padding(32, 22, 32, 26))
            .On(Skins.Card)
            .With(SpeechPoint(0, 0))
            .As(out view.bubble);
        view.tapToContinue = hint;
        var cloud = Row(18, face, words).Named("Cloud").As(out view.panelRect);
        return Layer(screenButton, cloud).Named(panel.ToString()).Having(view, new TutorialHudAvatarPanelController());
    }
}

[Panel(UiPanel.TutorialHudAvatarPanel, Background = ScreenBackgroundType.none, IgnoreHudState = true, IsSilent = true)]
static class TutorialHudAvatarBottomLayout
{
    static SceneObject Build() => TutorialHudAvatarPanelLayout.Build(UiPanel.TutorialHudAvatarPanel);
}

[Panel(
    UiPanel.TutorialHudAvatarSidePanel,
    Background = ScreenBackgroundType.none,
    IgnoreHudState = true,
    IsSilent = true
)]
static class TutorialHudAvatarSideLayout
{
    static SceneObject Build() => TutorialHudAvatarPanelLayout.Build(UiPanel.TutorialHudAvatarSidePanel);
}
