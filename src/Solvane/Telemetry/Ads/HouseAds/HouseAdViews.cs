using Kestrum.CrossPromo;
using Kestrum.CrossPromo.Ovlo;

namespace Solvane;

/// <summary>
/// Where house advertisements appear: the game draws each creative in its own panels, as a phone would in its web
/// views, and tells the ads what happened a frame later. No downloaded page is ever run.
/// </summary>
public sealed class HouseAdViews : IWebViewHost
{
    string? bannerId;

    /// <summary>Points the house advertisements at this installation's ad server and at the game's panels.</summary>
    public static void Install(GameSettings settings)
    {
        OvloConfigNode.ServiceUrlSetting = settings.CrossPromoServiceUrl;
        WebView.Host = new HouseAdViews();
        CrossPromoTester.ShowShowcase = HouseAdShowcase.Open;
    }

    public void Show(WebViewKind kind, string adId, string hostPagePath, string substitutionJson)
    {
        var contents = Contents(substitutionJson);
        var creative = WebView.LocalFile(contents.GetValueOrDefault("$asset_path_0$"));
        switch (kind)
        {
            case WebViewKind.Banner:
                if (bannerId is { } shown && shown != adId)
                    Later(WebView.Banner, shown, "override", "");
                bannerId = adId;
                UIManager.Get<HouseBanner>(UiPanel.HouseBanner).Open(adId, creative);
                break;
            case WebViewKind.Interstitial or WebViewKind.Rewarded:
                UIManager.Get<HouseAd>(UiPanel.HouseAd).Open(kind, adId, creative);
                break;
            case WebViewKind.MoreGames:
                UIManager
                    .Get<MoreGamesPage>(UiPanel.MoreGamesPage)
                    .Open(adId, contents.GetValueOrDefault("$whitelist_0$") ?? "");
                break;
        }
    }

    public void HideBanner()
    {
        if (bannerId is { } shown)
            Later(WebView.Banner, shown, "hidden", "");
        UIManager.Close(UiPanel.HouseBanner);
    }

    public void UnloadBanner()
    {
        UIManager.Close(UiPanel.HouseBanner);
        if (bannerId is { } shown)
            Later(WebView.Banner, shown, "unloaded", "");
        bannerId = null;
    }

    /// <summary>An event of a view, a frame from now, as a web view would send it.</summary>
    public static void Later(WebView view, string adId, string eventId, string data) =>
        MainThread.Post(() => view.Report(adId, eventId, data));

    static Dictionary<string, string> Contents(string json)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            return [];
        }
    }

    /// <summary>The creative as a sprite; none when the file is missing or no picture.</summary>
    public static Sprite? Creative(string? path) =>
        path is not null && Kestrum.CrossPromo.ClipPlayer.CanRead(path)
            ? Kestrum.CrossPromo.InteractiveIconsUI.PictureSprites.FromFile(path)
            : null;
}
