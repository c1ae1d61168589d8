/*
 * Represents one banner handed out by BannerController and drives the banner view for it. Show
 * passes the local files to the view and returns at once; the outcome comes back as an event
 * through BannerController.HandleAdEvent, which calls OnBannerExecuted or Click here. Impressions
 * and clicks go to the service with the ad's info, and a click's result is stored in that info for
 * the next one.
 */
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo;

/// <summary>A house banner: a strip at the edge of the window showing one creative.</summary>
public class Banner : IAd
{
    internal bool isDestroyed;
    /// <summary>
    /// The key under which BannerController finds this banner when the view reports an event.
    /// </summary>
    public readonly string identifier;
    readonly string localHostAssetUrl;
    readonly string localContentAssetUrl;
    bool impressionTracked;
    DisplayedAdInfo currentlyDisplayedAdInfo;
    readonly CrossPromoService? service;

    internal Banner(string identifier, AdData ad, DisplayedAdInfo info, CrossPromoService? service)
    {
        this.identifier = identifier;
        localHostAssetUrl = ad.localHostAssetUrl ?? "";
        localContentAssetUrl = ad.localContentAssetUrl ?? "";
        currentlyDisplayedAdInfo = info;
        this.service = service;
    }

    public event Action? Shown;
    public event Action? Hidden;
    public event Action? ShowFailed;
    public event Action? Clicked;

    public DisplayedAdInfo Info => currentlyDisplayedAdInfo;

    public void Show()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
            return;
        }
        var contents = Json.SerializeToString(
            new Dictionary<string, string> { [AdMessages.AssetPath] = "file://" + localContentAssetUrl }
        );
        Log.Info($"[CP] Show banner with id {identifier}.\nHost asset {localHostAssetUrl}\nContents:{contents}");
        // The listener is set before the view is told to show, so that the resulting event already
        // has a receiver.
        WebView.Banner.SetAdEventListener(new AndroidCallbackHandler(BannerController.HandleAdEvent));
        WebView.Banner.Show(identifier, localHostAssetUrl, contents);
    }

    /// <summary>
    /// The task is dropped on purpose of the signature, so ClickAsync must catch its own
    /// exceptions; nobody awaits them.
    /// </summary>
    public void Click() => _ = ClickAsync();

    async Task ClickAsync()
    {
        try
        {
            Log.Info("CP Banner has been clicked.");
            if (service is null)
                return;
            // The service gets a copy of the struct, so the result has to be written back here.
            // Clicked follows once the click chain has ended, whether it returned true or false.
            currentlyDisplayedAdInfo.alreadyClicked = await service.ExecuteClickAsync(
                AdUnit.Banner,
                currentlyDisplayedAdInfo
            );
            Clicked?.Invoke();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", error);
        }
    }

    /// <summary>
    /// Hidden is raised here and not by the view's "hidden" event. isDestroyed stays untouched, so
    /// the banner can be shown again.
    /// </summary>
    public void Hide()
    {
        Log.Info("[CP] Hide banner");
        WebView.Banner.HideBanner();
        Hidden?.Invoke();
    }

    public void Destroy()
    {
        isDestroyed = true;
        WebView.Banner.UnloadBanner();
    }

    public void Impress()
    {
        if (impressionTracked)
            return;
        // Set before the service call, so a banner shown repeatedly counts one impression.
        impressionTracked = true;
        service?.ExecuteImpression(AdUnit.Banner, currentlyDisplayedAdInfo, advanceQueue: true);
    }

    internal void OnBannerExecuted(bool success)
    {
        if (success)
        {
            Impress();
            Shown?.Invoke();
        }
        else
            ShowFailed?.Invoke();
    }
}

static class AdMessages
{
    public const string Disposed =
        "This ad is disposed and should no longer be used. Request new ad through the service.";
    public const string AssetPath = "$asset_path_0$";
}
