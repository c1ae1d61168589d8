/*
 * Carries one promoted app's picture through loading, impression, click and disposal. Show starts
 * an IconDisplay, whose callback marks the icon visible and reports the impression, or raises
 * ShowFailed when no picture came. Clicks and impressions go through the controller's Service and
 * have no effect without one. The controller counts the icon as live until Destroy reports its id,
 * so whoever holds the icon must call Destroy before its app can be handed out again.
 */
using Kestrum.CrossPromo.InteractiveIconsUI;
using SkiaSharp;

namespace Kestrum.CrossPromo.InteractiveIcons;

/// <summary>A small house advertisement: the icon picture of a promoted app that the player can tap.</summary>
public sealed class InteractiveIcon : IAd
{
    public readonly string id = Guid.NewGuid().ToString();
    readonly string asset;
    DisplayedAdInfo adInfo;
    IconDisplay? iconDisplay;
    bool impressionTracked;
    readonly InteractiveIconsController controller;

    internal InteractiveIcon(string asset, DisplayedAdInfo info, InteractiveIconsController controller)
    {
        this.asset = asset;
        adInfo = info;
        this.controller = controller;
    }

    public event Action? Shown;
    public event Action? Hidden;
    public event Action? ShowFailed;
    public event Action? Clicked;

    public bool IsVisible { get; private set; }
    public bool IsUnloaded { get; private set; }
    public DisplayedAdInfo Info => adInfo;

    /// <summary>The local file of the picture.</summary>
    public string Asset => asset;

    public void Show() => iconDisplay = new IconDisplay(id, asset, OnIconDisplayed);

    void OnIconDisplayed(bool success)
    {
        IsVisible = success;
        if (success)
        {
            Impress();
            Shown?.Invoke();
        }
        else
            ShowFailed?.Invoke();
    }

    /// <summary>The loaded picture; none, with a warning, before it is.</summary>
    public SKImage? Tex
    {
        get
        {
            if (iconDisplay is null)
            {
                GameEngine.Log.Warning("Texture is not available before Show.");
                return null;
            }
            return iconDisplay.Tex;
        }
    }

    public bool IsReady => Tex is not null;

    /// <summary>Whether the picture has loaded, without the warnings of <see cref="Tex"/>.</summary>
    public bool IsLoaded => iconDisplay?.IsReady == true;

    public IconDisplay? Display => iconDisplay;

    /// <summary>
    /// Nothing awaits this task, so ClickAsync has to catch and log its own exceptions.
    /// </summary>
    public void Click() => _ = ClickAsync();

    async Task ClickAsync()
    {
        try
        {
            Log.InfoFormat("CP Interactive icon {0} has been clicked.", id);
            if (controller.Service is not { } service)
                return;
            adInfo.alreadyClicked = await service.ExecuteClickAsync(AdUnit.InteractiveIcon, adInfo);
            // Raised only after the service has finished, so listeners find alreadyClicked up to
            // date; without a service it is not raised.
            Clicked?.Invoke();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", error);
        }
    }

    public void Hide()
    {
        if (!IsVisible)
            return;
        IsVisible = false;
        Hidden?.Invoke();
    }

    /// <summary>
    /// Raises no Hidden event, unlike Hide; a holder that needs the event must call Hide first,
    /// while the icon is visible.
    /// </summary>
    public void Destroy()
    {
        IsVisible = false;
        IsUnloaded = true;
        Tex?.Dispose();
        controller.OnAdUnloaded(id);
    }

    public void Impress()
    {
        if (impressionTracked)
            return;
        // Set before reporting, so a second Show or an outside call to Impress does not count the
        // same icon twice.
        impressionTracked = true;
        // The controller already moved the queue on when it handed out this icon; advancing here
        // too would skip an ad.
        controller.Service?.ExecuteImpression(AdUnit.InteractiveIcon, adInfo, advanceQueue: false);
    }
}
