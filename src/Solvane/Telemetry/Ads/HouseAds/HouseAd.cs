using Kestrum.CrossPromo;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>
/// A house interstitial or rewarded video drawn by the game: the creative's picture over the whole window with a
/// countdown and a close button. A tap on the picture is the ad's click; a rewarded one closed before its countdown ends
/// pays nothing.
/// </summary>
public sealed class HouseAd : FullWindowAd
{
    public ButtonUI creativeButton = null!;
    public Image creative = null!;

    WebViewKind kind;
    string? adId;

    public override bool IsShowing => adId is not null;
    public WebViewKind Kind => kind;
    public string? AdId => adId;

    protected override UiPanel Panel => UiPanel.HouseAd;

    protected override (string Earned, string Done, string RewardIn, string EndsIn) CountdownTerms =>
        ("HOUSE_AD/REWARD_EARNED", "HOUSE_AD/DONE", "HOUSE_AD/REWARD_IN", "HOUSE_AD/ENDS_IN");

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
        (this.kind, this.adId) = (kind, adId);
        Begin(kind == WebViewKind.Rewarded);
        creative.Sprite = picture;
        creativeButton.SetOnClickAction(() => HouseAdViews.Later(View, adId, "click", ""));
        ShowCard();
        HouseAdViews.Later(View, adId, "shown", "true");
    }

    protected override void Finish()
    {
        if (adId is not { } closing)
            return;
        adId = null;
        HouseAdViews.Later(View, closing, "hidden", kind == WebViewKind.Rewarded && Completed ? "true" : "false");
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
