using static Solvane.Widgets;

namespace Solvane;

/// <summary>Shows the toast: one short text that floats up and fades. A new one replaces it.</summary>
public sealed class MessageController : Component
{
    /// <summary>Stands for the usual height.</summary>
    public const float DefaultHeight = int.MinValue;

    const float UsualHeight = .66f;

    /// <summary>How far above what it must not hide, in canvas units, the middle of a toast starts.</summary>
    const float LiftAbove = 80;
    const float HighestHeight = .86f;

    /// <summary>Below, the toast also has its rise to make before it reaches what it must not hide.</summary>
    const float DropBelow = 190;
    const int CatalogueSize = 67;

    public static MessageController Instance { get; private set; } = null!;

    public bool blockMassage;
    public Message lastMessage = null!;

    int stackedId;

    /// <summary>The part of the screen the toast now shown keeps to, if any.</summary>
    Func<Rect>? over;

    public static SceneObject Build()
    {
        var message = new Message();
        // On dark glass, so that it reads over whatever panel it floats across.
        var view = Pill(Label(out message.text, TextStyle.Outlined with { Size = Message.FontSize, Wrap = true }))
            .MaxWidth(Message.WidestDesign)
            .Having(message.group = new CanvasGroup { BlocksPointer = false }, message)
            .Hidden()
            .Named("Toast");
        message.anim = view.Add<Animator>().State("Bump", .3f, t => view.LocalScale = new(.7f + .3f * Ease.OutBack(t)));
        return Stack(0, 0, view).Having(new MessageController { lastMessage = message });
    }

    /// <param name="height">A share of the screen's height.</param>
    public void ShowMessage(string text, float height = DefaultHeight)
    {
        if (blockMassage)
            return;
        over = null;
        Place(new(.5f, height == DefaultHeight ? UsualHeight : height), Message.WidestDesign);
        lastMessage.Initialize(text);
    }

    /// <summary>
    /// Shows the toast in the middle of a part of the screen, broken into lines as narrow as that part, so that it
    /// covers only what the part holds: it stays there rather than rising out of it, and keeps to that part when the
    /// window changes shape while it is shown.
    /// </summary>
    /// <param name="holds">While true the toast stays as it is, for words that go with what is still shown beside them.</param>
    public void ShowMessageOver(string text, Func<Rect> onScreen, Func<bool>? holds = null)
    {
        if (blockMassage)
            return;
        over = onScreen;
        PlaceOver();
        lastMessage.Initialize(text, rises: false, holds);
    }

    void PlaceOver()
    {
        var part = over!();
        Place(part.Center / Screen.Size, part.Width / ScreenCanvas.Scale);
    }

    void Place(Vector2 anchor, float widest)
    {
        Owner.Rect.SetAnchors(anchor, anchor);
        lastMessage.widest = widest;
    }

    /// <summary>
    /// Starts the toast just above a rectangle of the screen, so that it rises clear of it; below it when the rectangle
    /// is near the top, where the toast would cover the counters.
    /// </summary>
    public void ShowMessageAbove(string text, Rect onScreen)
    {
        var above = (onScreen.YMax + LiftAbove * ScreenCanvas.Scale) / Screen.Height;
        if (above <= HighestHeight)
            ShowMessage(text, above);
        else
            ShowMessageBelow(text, onScreen);
    }

    /// <summary>
    /// Starts the toast below a rectangle of the screen, far enough that its rise stops short of it: for a panel that
    /// stands so high that a toast of two lines above it would cover the counters.
    /// </summary>
    public void ShowMessageBelow(string text, Rect onScreen) =>
        ShowMessage(text, (onScreen.Y - DropBelow * ScreenCanvas.Scale) / Screen.Height);

    /// <summary>Shows the term "TOAST/" and the number.</summary>
    public void ShowMessage(int id, bool upperCase = false, float height = DefaultHeight)
    {
        var text = id is >= 0 and < CatalogueSize ? Localization.Get($"TOAST/{id}") : "THERE IS NO TEXT";
        ShowMessage(upperCase ? text.ToUpperInvariant() : text, height);
    }

    /// <summary>Holds a toast back until the button is next released.</summary>
    public void ShowMessageWithoutStacking(int id) => stackedId = id;

    public void DisableStackedMessage() => stackedId = 0;

    protected override void OnCreated() => Instance = this;

    protected override void OnUpdate()
    {
        if (over != null && lastMessage.Owner.ActiveSelf)
            PlaceOver();
        if (stackedId <= 0 || !Input.WasReleased())
            return;
        ShowMessage(stackedId);
        stackedId = 0;
    }
}

public sealed class Message : Component
{
    public const float FontSize = 56;

    /// <summary>The widest a toast is drawn, in canvas units, where the window is wide enough.</summary>
    public const float WidestDesign = 1500;

    /// <summary>What a toast keeps clear at each side of a narrower window, in canvas units.</summary>
    const float SideMargin = 40;

    public const float Lifetime = 2.8f;

    const float OpaqueSeconds = 2;
    const float RisePerFrame = .75f;

    /// <summary>Fully faded this long before it goes.</summary>
    const float FadeTail = .1f;

    public Label text = null!;
    public Animator anim = null!;

    /// <summary>Fades the lettering and its glass together.</summary>
    public CanvasGroup group = null!;

    float timeout;

    /// <summary>In canvas units.</summary>
    public float widest = WidestDesign;

    /// <summary>True once it has begun to fade.</summary>
    public bool isEnded { get; private set; } = true;

    /// <summary>Whether it floats up as it shows, or stays where it was put.</summary>
    bool rises = true;

    /// <summary>While it returns true the toast neither fades nor goes; none for a toast that goes in its time.</summary>
    Func<bool>? holds;

    public void Initialize(string message, bool rises = true, Func<bool>? holds = null)
    {
        (this.rises, this.holds) = (rises, holds);
        SetActive(true);
        KeepInsideTheWindow();
        (Owner.Rect.AnchoredPosition, text.Text, timeout, isEnded) = (default, message, Lifetime, false);
        group.Alpha = 1;
        anim.SetTrigger("Bump");
    }

    /// <summary>On a narrow or tall window the text breaks into more lines rather than running off its sides.</summary>
    void KeepInsideTheWindow() => Owner.Rect.MaxWidth = Math.Min(widest, ScreenCanvas.Size.X - 2 * SideMargin);

    protected override void OnUpdate()
    {
        KeepInsideTheWindow();
        if (rises)
            Owner.Rect.AnchoredPosition += new Vector2(0, RisePerFrame);
        if (holds?.Invoke() == true)
            timeout = Lifetime;
        else
            holds = null;
        timeout -= Clock.DeltaTime;
        if (timeout <= Lifetime - OpaqueSeconds)
        {
            isEnded = true;
            group.Alpha = Math.Clamp((timeout - FadeTail) / (Lifetime - OpaqueSeconds - FadeTail), 0, 1);
        }
        if (timeout <= 0)
            SetActive(false);
    }
}
