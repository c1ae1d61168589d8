using Tannox.Zephlane;

namespace Solvane;

/// <summary>
/// Counts gameplay events and shows an interstitial when the rule says one is due; keeps the audio muted while any
/// interstitial is on screen and asks for the next one after it.
/// </summary>
public sealed class InterstitialsController : Component
{
    static InterstitialsController? instance;

    /// <summary>The controller the resort made; none, with a warning, before it.</summary>
    public static InterstitialsController? Instance
    {
        get
        {
            if (instance.OrNull() is { } live)
                return live;
            Log.Warning("There is no InterstitialsController instance on scene!");
            return null;
        }
    }

    /// <summary>Makes the one controller, kept across scenes, unless there is one already.</summary>
    public static void Create()
    {
        if (instance.OrNull() is null)
            new SceneObject(nameof(InterstitialsController)).KeepAcrossScenes().Add<InterstitialsController>();
    }

    protected override void OnCreated()
    {
        if (instance.OrNull() is not null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        instance = this;
        VisitingController.PostInVisitingState -= HandlePostVisit;
        VisitingController.PostInVisitingState += HandlePostVisit;
        Nimbra.InterstitialFailEvent += OnFailedToLoad;
        Nimbra.InterstitialDisplayEvent += OnOpened;
        Nimbra.InterstitialCloseEvent += OnClosed;
        LoadInterstitial();
        Log.Info("InterstitialsController initialized");
    }

    protected override void OnDestroyed()
    {
        if (instance != this)
            return;
        VisitingController.PostInVisitingState -= HandlePostVisit;
        Nimbra.InterstitialFailEvent -= OnFailedToLoad;
        Nimbra.InterstitialDisplayEvent -= OnOpened;
        Nimbra.InterstitialCloseEvent -= OnClosed;
        instance = null;
    }

    void OnFailedToLoad()
    {
        Log.Warning("InterstitialController: Ad failed to load");
        LoadInterstitial();
    }

    void OnOpened()
    {
        Log.Info("InterstitialController: Ad opened");
        MainThread.Post(() => SoundsController.Instance.MuteAudioTemporary());
    }

    void OnClosed()
    {
        Log.Info("InterstitialController: Ad closed");
        MainThread.Post(() => SoundsController.Instance.UnmuteAudioAfterTemporary());
        LoadInterstitial();
    }

    public void HandlePostVisit(bool Visiting, Save? save)
    {
        if (!Visiting)
            TriggerInterstitials("InterstitialsController", "Post visit");
    }

    public void LoadInterstitial() => Nimbra.StartCachingInterstitial();

    public bool IsInterstitialReady(string placement) => Nimbra.IsInterstitialReady(placement);

    public void ShowInterstitial(string placement) => Nimbra.ShowInterstitial(placement);

    /// <summary>Counts one event and shows an interstitial when it is due.</summary>
    public void TriggerInterstitials(string placement, string type)
    {
        var synchronizer = InterstitialsSynchronizer.Instance;
        synchronizer.IncrementEventCounter();
        Log.Info(
            $"TriggerInterstitials: {type} ({synchronizer.GetEventCounter()}/{InterstitialConfig.Values.eventInterval})"
        );
        if (!IsInterstitialReady(placement))
        {
            Log.Info("Interstitial is not ready. Returning.");
            return;
        }
        if (!synchronizer.IsTimeForInterstitial())
            return;
        Log.Info("Showing the interstitial ad.");
        synchronizer.ResetEventCounter();
        ShowInterstitial(placement);
        new AdClaimAction(nameof(AdsController.AdType.interstitial_ad)).SendEvents();
    }
}
