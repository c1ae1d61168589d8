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
    }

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
