/*
 * Plays house ads one after another inside a texture of the game's interface. Show stores where to
 * play and starts InternalShow on the main thread, which sets up a ClipPlayer and reports the
 * impression. At the end of a clip OnEndOfVideo either moves on through Next, lets the clip loop,
 * or hides the square. Next asks the service for another square and takes over its contents, so
 * the client keeps the same object throughout. Hide ends its life for good: isDestroyed is set and
 * further calls to show, click or move on are refused.
 */
namespace Kestrum.CrossPromo;

/// <summary>
/// A house video square inside the game's own interface: it plays the creative into the texture the client gives,
/// moves on to the placement's next creative at the end, and reports impressions and clicks through the service.
/// </summary>
public sealed class EmbeddedSquare : IAd
{
    string assetUrl;
    bool isVideo;
    DisplayedAdInfo currentlyDisplayedAdInfo;
    bool isDestroyed;
    ClipPlayer? videoPlayer;
    SceneObject? hostSceneObject;
    RenderTexture? renderTexture;
    Action<EmbeddedSquare>? hideElementDisplayingAd;
    /// <summary>
    /// The click still running; while it is set, further clicks are ignored.
    /// </summary>
    Task<bool>? currentClickTask;
    readonly CrossPromoService? service;

    internal EmbeddedSquare(string assetUrl, DisplayedAdInfo info, CrossPromoService? service)
    {
        this.assetUrl = assetUrl;
        isVideo = true;
        currentlyDisplayedAdInfo = info;
        this.service = service;
    }

    /// <summary>
    /// When true, each creative shown reports its impression by itself and Impress does nothing;
    /// when false, the client has to call Impress.
    /// </summary>
    public bool AutoExecuteImpression { get; set; } = true;
    public bool AutoDisplayNextCreation { get; set; } = true;
    public bool LoopCreationInManualMode { get; set; } = true;

    public event Action? Shown;
    public event Action? Hidden;
    public event Action? ShowFailed;
    public event Action? Clicked;

    public DisplayedAdInfo Info => currentlyDisplayedAdInfo;
    public bool IsVideo => isVideo;
    public bool IsDestroyed => isDestroyed;
    public ClipPlayer? Player => videoPlayer;

    public void Show(
        RenderTexture targetTexture,
        SceneObject host,
        Action<EmbeddedSquare> hideElementDisplayingAdHandler
    )
    {
        // Each refusal returns after Exceptions.Throw, so nothing below runs even if that call
        // comes back. Only the destroyed case raises ShowFailed.
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
            ShowFailed?.Invoke();
            return;
        }
        if (hideElementDisplayingAdHandler is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(hideElementDisplayingAdHandler)));
            return;
        }
        if (host is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(host)));
            return;
        }
        if (targetTexture is null)
        {
            Exceptions.Throw(new ArgumentNullException(nameof(targetTexture)));
            return;
        }
        (renderTexture, hostSceneObject, hideElementDisplayingAd) = (
            targetTexture,
            host,
            hideElementDisplayingAdHandler
        );
        // The fields are set first because InternalShow takes no arguments and reads them when it
        // runs.
        Kestrum.Utility.ThreadUtility.ExecuteOnMainThread(InternalShow);
    }

    void InternalShow()
    {
        // Hide clears both fields, so a start that was queued before the square was hidden ends
        // here quietly.
        if (hostSceneObject is not { } host || renderTexture is not { } texture)
            return;
        // The player is created once and reused for every following creative; Hide destroys it.
        videoPlayer ??= host.Add(new ClipPlayer());
        videoPlayer.TargetTexture = texture;
        // Removing before adding keeps a single subscription when Show is called again before the
        // clip has ended; otherwise one end would move on twice.
        videoPlayer.LoopPointReached -= OnEndOfVideo;
        videoPlayer.LoopPointReached += OnEndOfVideo;
        // Loops only in manual mode with looping wanted. With AutoDisplayNextCreation true the
        // clip must end once so that the next can follow; with both false it ends once and the
        // square is hidden.
        videoPlayer.IsLooping = !AutoDisplayNextCreation && LoopCreationInManualMode;
        // Comes last of the player's settings, because setting Url loads the picture into
        // TargetTexture and starts the clip.
        videoPlayer.Url = assetUrl;
        Shown?.Invoke();
        Log.Info($"[CP] Show embedded square with promoted app id {currentlyDisplayedAdInfo.promotedAppId}.");
        if (AutoExecuteImpression)
            ExecuteImpression();
    }

    void ExecuteImpression() =>
        service?.ExecuteImpression(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo, advanceQueue: true);

    public void Impress()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
            return;
        }
        if (!AutoExecuteImpression)
            ExecuteImpression();
    }

    public void Show() =>
        Exceptions.Throw(
            new NotSupportedException(
                "An embedded square needs somewhere to play: cast the ad to EmbeddedSquare and call Show(targetTexture, host, hideElementDisplayingAdHandler)."
            )
        );

    void OnEndOfVideo(ClipPlayer player)
    {
        // Unsubscribes until InternalShow subscribes again, so a looping clip calls this only at
        // its first end, where nothing needs doing.
        player.LoopPointReached -= OnEndOfVideo;
        if (AutoDisplayNextCreation)
            Next();
        else if (!LoopCreationInManualMode)
            NoAd();
    }

    public void Next()
    {
        Log.Info("[CP] Attempt to create the next ad in Embedded square.");
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
            ShowFailed?.Invoke();
            return;
        }
        // The placement of the current ad is used again. A missing service and an exhausted queue
        // both end in NoAd, which hides the square for good.
        if (
            service?.GetAd(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo.placementIdentifier ?? "")
            is not EmbeddedSquare next
        )
        {
            NoAd();
            return;
        }
        (assetUrl, isVideo, currentlyDisplayedAdInfo) = (next.assetUrl, next.isVideo, next.currentlyDisplayedAdInfo);
        InternalShow();
    }

    void NoAd()
    {
        Log.Info("[CP] No ad is available for embedded square.");
        Hide();
    }

    public void DelayedNext(float delay)
    {
        if (delay < 0)
            GameEngine.Log.Warning("[CP] Delay has been set to be less than 0!");
        // float.Epsilon is the smallest positive float, so this catches zero and negative delays,
        // which move on at once.
        if (delay < float.Epsilon)
        {
            Next();
            return;
        }
        // Seconds become whole milliseconds: 2.5 gives 2500.
        _ = DelayThenNext((int)(delay * 1000));
    }

    async Task DelayThenNext(int milliseconds)
    {
        await Task.Delay(milliseconds);
        // The code after the wait may run on a pool thread, so Next is handed to the main thread,
        // where the player is handled.
        MainThread.Post(Next);
    }

    public void Click()
    {
        try
        {
            if (isDestroyed)
            {
                Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
                return;
            }
            if (currentClickTask is not null)
                return;
            // Kept in a local as well, because the callback below clears the field and still needs
            // the task's result.
            var click = currentClickTask = service?.ExecuteClickAsync(AdUnit.EmbeddedSquare, currentlyDisplayedAdInfo);
            var node = CrossPromoDependencies.Node<CrossPromoConfigNode>(CrossPromoConfigNode.ConfigNodeKey)
                ?? throw new NullReferenceException("The cross-promotion settings are missing.");
            if (click is not null)
                MainThread.When(click, () =>
                {
                    currentClickTask = null;
                    // Success is tested before Result is read, since Result would throw for a
                    // failed or cancelled click; such a click counts as false.
                    currentlyDisplayedAdInfo.alreadyClicked = click.IsCompletedSuccessfully && click.Result;
                });
            Clicked?.Invoke();
            var settings = node.embeddedSquareConfiguration;
            // Without a configuration for the square, the click counts as ShowNextVideo, with a
            // delay of 0.
            switch (settings?.behaviourOnClick ?? EmbeddedSquareBehaviourOnClick.ShowNextVideo)
            {
                case EmbeddedSquareBehaviourOnClick.DoNothing:
                    break;
                case EmbeddedSquareBehaviourOnClick.Hide:
                    Hide();
                    break;
                case EmbeddedSquareBehaviourOnClick.ShowNextVideo:
                    var delay = settings?.nextVideoDelay ?? 0;
                    Action? once = null;
                    once = () =>
                    {
                        Clicked -= once;
                        DelayedNext(delay);
                    };
                    Clicked += once;
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(settings.behaviourOnClick));
            }
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[CP] Exception during click.\n{0}", error);
        }
    }

    public void Hide()
    {
        if (isDestroyed)
        {
            Exceptions.Throw(new InvalidOperationException(AdMessages.Disposed));
            return;
        }
        // Set before any handler runs, so a handler that calls Hide again is refused instead of
        // repeating the teardown.
        isDestroyed = true;
        if (videoPlayer is { } player)
        {
            player.Stop();
            player.DestroyComponent();
            videoPlayer = null;
        }
        // Tells the client to remove the element while the square still holds its texture and
        // host; Hidden follows once they are released.
        hideElementDisplayingAd?.Invoke(this);
        (hostSceneObject, renderTexture) = (null, null);
        Hidden?.Invoke();
        // Dropping the subscribers lets them be collected even if the client keeps this square.
        Hidden = null;
        hideElementDisplayingAd = null;
        Log.Info("[CP] Hiding embedded square.");
    }

    /// <summary>
    /// Hiding already destroys the square, so this is the same step and is refused likewise after a
    /// Hide.
    /// </summary>
    public void Destroy() => Hide();
}

/// <summary>Hands out embedded squares; it does not keep them.</summary>
public sealed class EmbeddedSquareController : AdUnitControllerBase
{
    public override AdUnit SupportedAdUnit => AdUnit.EmbeddedSquare;

    /// <summary>
    /// Creates a new square from the next ready ad, or gives null when the unit is unavailable, the
    /// placement has no queue or nothing is ready. A missing asset path becomes empty, for which
    /// ClipPlayer loads no picture.
    /// </summary>
    public override IAd? GetAdForPlacement(string placement) =>
        IsAvailable && QueueOf(placement)?.GetNextReadyQueueElement(false, true) is { } ad
            ? new EmbeddedSquare(ad.localContentAssetUrl ?? "", DisplayedAdInfo.FromAdData(ad, placement), Service)
            : null;
}
