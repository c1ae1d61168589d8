using Kestrum.CrossPromo;

namespace Solvane;

/// <summary>A house banner drawn by the game: the creative along the bottom of the window; a tap is its click.</summary>
public sealed class HouseBanner : Component
{
    public Image creative = null!;
    public ButtonUI button = null!;

    public string? AdId { get; private set; }

    public void Open(string adId, string? creativePath)
    {
        if (HouseAdViews.Creative(creativePath) is not { } picture)
        {
            HouseAdViews.Later(WebView.Banner, adId, "shown", "false");
            return;
        }
        AdId = adId;
        creative.Sprite = picture;
        button.SetOnClickAction(() => HouseAdViews.Later(WebView.Banner, adId, "click", ""));
        UIManager.Show(UiPanel.HouseBanner);
        HouseAdViews.Later(WebView.Banner, adId, "shown", "true");
    }
}
