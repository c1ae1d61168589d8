using Kestrum.CrossPromo;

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
