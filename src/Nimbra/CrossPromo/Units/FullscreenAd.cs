/*
 * Puts a full-screen advertisement on its web view and turns the view's reports into events for
 * the game. Show passes the creative's local paths to the view and sets the listener; the view's
 * events then go through the controller, which finds the ad by identifier and calls Click,
 * OnAdExecuted or HideFromView on it. A successful report sends the impression through the service
 * and raises Shown, while hiding raises Hidden about a frame later. The isDestroyed flag ends the
 * ad's life: hiding or Destroy sets it, and a later Show no longer reaches the view.
 */
using Kestrum.Serialization.Json;

namespace Kestrum.CrossPromo;

/// <summary>
/// What the house interstitial and rewarded advertisements share: a creative shown full-screen, one impression, clicks
/// through the service, and a hide that takes effect a frame after the view reports it.
/// </summary>
public abstract class FullscreenAd : IAd
{
    internal bool isDestroyed;
    /// <summary>
    /// Set by the first Impress, so a second "shown" event raises Shown again but sends no second
    /// impression.
    /// </summary>
    bool impressionTracked;
    public readonly string identifier;
    protected readonly string localHostAssetUrl;
    protected readonly string localContentAssetUrl;
    /// <summary>
    /// Goes to the service with each click and impression; ClickAsync writes the click's result
    /// back into it, so the next click carries that result.
    /// </summary>
    protected DisplayedAdInfo currentlyDisplayedAdInfo;
    /// <summary>
    /// May be null: the ad can still be shown, but Click then does nothing and Impress only sets
    /// its flag.
    /// </summary>
    readonly CrossPromoService? service;

    private protected FullscreenAd(string identifier, AdData ad, DisplayedAdInfo info, CrossPromoService? service)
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

    public bool IsDestroyed => isDestroyed;

    protected abstract AdUnit Unit { get; }

    private protected abstract WebView View { get; }

    private protected abstract string Name { get; }

    /// <summary>
    /// The task can be dropped because ShowAsync catches and logs its own errors; the caller learns
    /// of a failure from the log, not from an exception.
    /// </summary>
    public void Show() => _ = ShowAsync();

    Task ShowAsync()
    {
        try
        {
            if (isDestroyed)
            {
                Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
                // Needed in case Exceptions.Throw returns; either way a destroyed ad does not
                // reach the view.
                return Task.CompletedTask;
            }
            var contents = Json.SerializeToString(
                new Dictionary<string, string>
                {
                    [AdMessages.AssetPath] = "file://" + localContentAssetUrl,
                    [CrossPromoConfigNode.VideoPauseJsCallString] = "\n",
                }
            );
            Log.Info($"[CP] Show {Name} with id {identifier}.\nHost asset {localHostAssetUrl}\nContents:{contents}");
            View.Show(identifier, localHostAssetUrl, contents);
            // Setting the listener after Show works because the host reports events a frame after
            // their cause. The view is shared by all ads of its kind, so the handler finds the ad
            // by the event's identifier and not by this instance.
            View.SetAdEventListener(new AndroidCallbackHandler(HandleAdEvent));
            return Task.CompletedTask;
        }
        catch (Exception error)
        {
            Log.Error($"[CP] Unhandled error while showing the {Name} {identifier}:\n{error}");
            return Task.FromException(error);
        }
    }

    private protected abstract void HandleAdEvent(string adId, string eventId, string data);

    public void Click() => _ = ClickAsync();

    async Task ClickAsync()
    {
        try
        {
            if (service is null)
                return;
            // The result is stored before Clicked is raised, so handlers can read it through Info.
            // If the service throws, the error is logged and Clicked is not raised.
            currentlyDisplayedAdInfo.alreadyClicked = await service.ExecuteClickAsync(Unit, currentlyDisplayedAdInfo);
            Clicked?.Invoke();
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", error);
        }
    }

    public abstract void Hide();

    /// <summary>The view reports the ad closed, with the event's data.</summary>
    internal abstract void HideFromView(string data);

    public void Destroy() => isDestroyed = true;

    public void Impress()
    {
        if (impressionTracked)
            return;
        impressionTracked = true;
        service?.ExecuteImpression(Unit, currentlyDisplayedAdInfo, advanceQueue: true);
    }

    /// <summary>
    /// Runs on the thread that the view reports on, and so do the handlers of Shown and ShowFailed;
    /// hiding differs, as it goes through NextFrame.
    /// </summary>
    internal void OnAdExecuted(bool success)
    {
        if (success)
        {
            Impress();
            Shown?.Invoke();
        }
        else
            ShowFailed?.Invoke();
    }

    protected void RaiseHidden() => Hidden?.Invoke();

    /// <summary>Runs the action on the main thread's routine host a frame from now.</summary>
    protected static void NextFrame(Action action)
    {
        // A missing host service and a StartRoutine that returns null both give null here; the
        // action is then posted to the main thread, so the hide still completes.
        if (CrossPromoDependencies.Get<ISceneBehaviourHostService>()?.StartRoutine(AfterAFrame(action)) is null)
            MainThread.Post(action);
    }

    static IEnumerator AfterAFrame(Action action)
    {
        yield return null;
        action();
    }
}

/// <summary>A full-screen house advertisement between two moments of play.</summary>
public sealed class Interstitial : FullscreenAd
{
    internal Interstitial(string identifier, AdData ad, DisplayedAdInfo info, CrossPromoService? service)
        : base(identifier, ad, info, service) { }

    protected override AdUnit Unit => AdUnit.Interstitial;
    private protected override WebView View => WebView.Interstitial;
    private protected override string Name => "interstitial";

    private protected override void HandleAdEvent(string adId, string eventId, string data) =>
        InterstitialController.HandleAdEvent(adId, eventId, data);

    /// <summary>
    /// The event's data is dropped, as an interstitial has no result to carry.
    /// </summary>
    internal override void HideFromView(string data) => Hide();

    public override void Hide() =>
        NextFrame(() =>
        {
            // Handlers of Hidden still see IsDestroyed as false here; Rewarded sets the flag
            // before its events.
            RaiseHidden();
            isDestroyed = true;
        });
}

/// <summary>A full-screen house video that pays its reward when watched to the end.</summary>
public sealed class Rewarded : FullscreenAd
{
    internal Rewarded(string identifier, AdData ad, DisplayedAdInfo info, CrossPromoService? service)
        : base(identifier, ad, info, service) { }

    /// <summary>Whether the last hide came with the reward earned.</summary>
    public bool GrantReward { get; private set; }

    public event Action<bool>? HiddenWithResult;

    protected override AdUnit Unit => AdUnit.Rewarded;
    private protected override WebView View => WebView.Rewarded;
    private protected override string Name => "rewarded";

    private protected override void HandleAdEvent(string adId, string eventId, string data) =>
        RewardedController.HandleAdEvent(adId, eventId, data);

    /// <summary>
    /// A hide asked for by the game earns nothing; the reward needs "true" from the view or a
    /// direct HideWithResult(true).
    /// </summary>
    public override void Hide() => HideWithResult(false);

    internal override void HideFromView(string data) => HideWithResult(EventData.Flag(data));

    public void HideWithResult(bool grant) =>
        NextFrame(() =>
        {
            // State comes first, so handlers of both events can read IsDestroyed and GrantReward.
            // HiddenWithResult is raised before Hidden, so the result is known by the time Hidden
            // is handled.
            isDestroyed = true;
            GrantReward = grant;
            HiddenWithResult?.Invoke(grant);
            RaiseHidden();
        });
}
