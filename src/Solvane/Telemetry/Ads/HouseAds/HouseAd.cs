using Kestrum.CrossPromo;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// A house interstitial or rewarded video drawn by the game: the creative's picture over the whole window with a
/// countdown and a close button. A tap on the picture is the ad's click; a rewarded one closed before its countdown ends
/// pays nothing.
/// </summary>
public sealed class HouseAd : Component
{
    public const float RewardedSeconds = 5;
    public const float InterstitialSeconds = 4;

    public Label countdown = null!;
    public ButtonUI closeButton = null!,
        creativeButton = null!;
    public Slider progress = null!;
    public Image creative = null!;

    WebViewKind kind;
    string? adId;
    float shownFor,
        length;
    bool completed;

    public bool IsShowing => adId is not null;
    public WebViewKind Kind => kind;
    public string? AdId => adId;

    WebView View => WebView.Of(kind);

    public void Open(WebViewKind kind, string adId, string? creativePath)
    {
        if (HouseAdViews.Creative(creativePath) is not { } picture)
        {
            HouseAdViews.Later(WebView.Of(kind), adId, "shown", "false");
            return;
        }
        if (IsShowing)
            Finish();
        (this.kind, this.adId, shownFor, completed) = (kind, adId, 0, false);
        length = kind == WebViewKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        creative.Sprite = picture;
        closeButton.SetOnClickAction(Close);
        creativeButton.SetOnClickAction(() => HouseAdViews.Later(View, adId, "click", ""));
        Refresh();
        UIManager.onShowPanel(UiPanel.HouseAd);
        HouseAdViews.Later(View, adId, "shown", "true");
    }

    /// <summary>The close button, at any moment.</summary>
    public void Close()
    {
        if (!IsShowing)
            return;
        UIManager.onClosePanel(UiPanel.HouseAd);
        Finish();
    }

    void Finish()
    {
        if (adId is not { } closing)
            return;
        adId = null;
        HouseAdViews.Later(View, closing, "hidden", kind == WebViewKind.Rewarded && completed ? "true" : "false");
    }

    /// <summary>Closed by anything else (the back key, a panel that closes all): the same as the close button.</summary>
    protected override void OnDisabled() => Finish();

    protected override void OnLateUpdate()
    {
        if (!IsShowing)
            return;
        if (Owner.Parent is { } parent && parent.Children[^1] != Owner)
            Owner.SetAsLastSibling();
        shownFor += Clock.RealDeltaTime;
        completed |= shownFor >= length;
        Refresh();
    }

    void Refresh()
    {
        progress.NormalizedValue = Math.Min(1, shownFor / length);
        var seconds = (int)MathF.Ceiling(Math.Max(0, length - shownFor));
        countdown.Text = (completed, kind) switch
        {
            (true, WebViewKind.Rewarded) => Localization.Get("HOUSE_AD/REWARD_EARNED"),
            (true, _) => Localization.Get("HOUSE_AD/DONE"),
            (_, WebViewKind.Rewarded) => Localization.Format(
                "HOUSE_AD/REWARD_IN",
                TimeHelper.GetFormattedShortTime(seconds)
            ),
            _ => Localization.Format("HOUSE_AD/ENDS_IN", TimeHelper.GetFormattedShortTime(seconds)),
        };
    }
}

[Panel(UiPanel.HouseAd, Background = ScreenBackgroundType.plainDark, HidesHud = true, FadesOnly = true)]
static class HouseAdLayout
{
    const float Width = 1500,
        Height = 900,
        TallWidth = 980,
        TallHeight = 1500;

    static SceneObject Build()
    {
        var ad = new HouseAd();
        var card = Stack(
                Width,
                Height,
                // From the card's left edge and no wider than the room the countdown leaves it, however long the words.
                Pill(Label("HOUSE_AD/LABEL", TextStyle.OutlinedSmall).MaxWidth(400))
                    .Dock(Anchor.TopLeft, 70, -37)
                    .WhenTall(0, -62),
                Pill(Label(out ad.countdown, TextStyle.Outlined))
                    .MinSize(360, 0)
                    .At(Anchor.Top, 0, -60)
                    .WhenTall(0, -150)
                    .Named("Countdown"),
                CloseButton(out ad.closeButton),
                Icon(out ad.creative, 0)
                    .Size(1152, 648)
                    .At(Anchor.Center, 0, 30)
                    .WhenTall(0, 20, TallWidth - 100, 495)
                    .Clickable(out ad.creativeButton)
                    .Named("Creative"),
                Label("HOUSE_AD/TAP", TextStyle.Body).At(Anchor.Bottom, 0, 104).WhenTall(0, 150),
                ProgressBar(out ProgressBarUI bar, Width - 240, Skins.GoldFill, 28)
                    .At(Anchor.Bottom, 0, 56)
                    .WhenTall(0, 0, TallWidth - 200, 28)
            )
            .WhenTall(0, 0, TallWidth, TallHeight)
            .On(Skins.Frame)
            .Blocking()
            .Named("HouseAdvertisement");
        ad.progress = bar.slider;
        return Layer(card).Blocking().Having(ad);
    }
}
