/*
 * Tracks which room types currently have an advertisement offer and tells listeners when an offer
 * appears or disappears. The wave timer's notification adds a type once its remaining time is
 * short enough, and a repeating check then keeps its readiness up to date. The offer ends when the
 * advertisement has been watched or when the wave's client spawns by itself. Initialize must run
 * before any of this happens, and IsoDestroy undoes it.
 */
namespace Solvane;

/// <summary>Offers an advertisement, shortly before a wave is due, that brings its client at once.</summary>
public class NextWaveAdController : Component
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static NextWaveAdController Instance => ReferenceHolder.Get().nextWaveAdController;

    public const int DEFAULT_AD_DURATION = 0;
    const string Placement = nameof(NextWaveAdController);
    const AdsController.AdType Advertisement = AdsController.AdType.rewarded_ad_next_wave;

    /// <summary>The room types that have an offer, and whether an advertisement was ready at the last look.</summary>
    readonly OrderedDictionary<TreatmentRoomType, bool> adActiveServices = [];
    ClientController? clients;
    Routine? checkRoutine;

    /// <summary>A type's offer became visible or invisible.</summary>
    public event Action<TreatmentRoomType>? onRefreshState;

    public static int GetTimeLeftToShowAd() =>
        RelaxHutTimersConfig.timersValues?.NextWaveAdDuration ?? DEFAULT_AD_DURATION;

    public static bool IsAdAvailable() => AdsController.Instance.IsAdAvailable(Placement, Advertisement, false);

    public void Initialize(bool visitingMode)
    {
        // Undoing an earlier run first keeps a repeated Initialize from subscribing the handlers
        // twice. It also leaves a visit with no offers and no subscriptions.
        IsoDestroy();
        if (visitingMode)
            return;
        clients = ClientController.Instance;
        clients.OnClientWaveSucessfullySpawned += ClientController_OnClientWaveSucessfullySpawned;
        NotificationCenter.Instance.NextWaveTimer.Notification += NextWaveTimer_Notification;
        checkRoutine = CallEvery(0, 1, RefreshReadiness);
    }

    public void IsoDestroy()
    {
        adActiveServices.Clear();
        // The controller is null until the first Initialize outside a visit, and this method also
        // runs before that.
        clients?.OnClientWaveSucessfullySpawned -= ClientController_OnClientWaveSucessfullySpawned;
        NotificationCenter.Instance.NextWaveTimer.Notification -= NextWaveTimer_Notification;
        StopRoutine(checkRoutine);
    }

    /// <summary>
    /// False both for a type without an offer and for one whose advertisement is not ready.
    /// </summary>
    public bool IsAdEnabledForService(TreatmentRoomType type) => adActiveServices.GetValueOrDefault(type);

    public void ShowAdForService(TreatmentRoomType type, Action<TreatmentRoomType> onRewardPlayer)
    {
        // Set before the advertisement is shown so that the callback is in place when it finishes.
        // The offer is removed before the reward is given, so onRewardPlayer already sees the type
        // without one.
        AdsController.Instance.onAdFinishedAction = () =>
        {
            RemoveAdActiveForService(type);
            onRewardPlayer(type);
        };
        RewardedAd.Show(Placement, Advertisement);
    }

    public void RemoveAdActiveForService(TreatmentRoomType type)
    {
        if (!adActiveServices.Remove(type, out var wasReady))
            return;
        Log.Info($"Ad hide for {type}");
        // Listeners were told of the offer only if it was ready, so only then is there something
        // to hide.
        if (wasReady)
            InvokeOnRefreshState(type);
    }

    protected override void OnDestroyed() => IsoDestroy();

    void NextWaveTimer_Notification(NextWaveEventArgs timer)
    {
        var type = timer.treatmentType;
        // With a limit of 30 and a total of 600, a current duration of 570 leaves 30 and is still
        // too early, while 571 leaves 29 and opens the offer. A type that already has an offer is
        // left to RefreshReadiness.
        if (adActiveServices.ContainsKey(type) || timer.totalDuration - timer.currentDuration >= GetTimeLeftToShowAd())
            return;
        adActiveServices[type] = IsAdAvailable();
        Log.Info($"Ad enable for {type}");
        if (adActiveServices[type])
            InvokeOnRefreshState(type);
    }

    void ClientController_OnClientWaveSucessfullySpawned(TreatmentRoomType type, int amount, int waveNumber) =>
        RemoveAdActiveForService(type);

    void RefreshReadiness()
    {
        if (adActiveServices.Count == 0)
            return;
        var isReady = IsAdAvailable();
        // Copied to a list first, because the loop writes to the dictionary and listeners may
        // change it too.
        foreach (var type in adActiveServices.Keys.Where(type => adActiveServices[type] != isReady).ToList())
        {
            adActiveServices[type] = isReady;
            InvokeOnRefreshState(type);
        }
    }

    void InvokeOnRefreshState(TreatmentRoomType type)
    {
        Log.Info($"Refresh for {type}");
        onRefreshState?.Invoke(type);
        BadgeNotificationCenter.DemandRefresh();
    }
}
