namespace Solvane;

/// <summary>Brings each room type its next client when the wave's timer has run out.</summary>
public class ClientWaveController
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static ClientWaveController Instance => ReferenceHolder.Get().clientWaveController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static ClientWaveController? Current => ReferenceHolder.Get(isNullcheck: true)?.clientWaveController;

    const float CheckInterval = 0.5f;
    const int ClientsPerWave = 1;

    Routine? checkRoutine;

    /// <summary>Whether to play the particle, and whether the client was a premium one.</summary>
    public event Action<bool, bool>? OnRewardStepIncementEvent;

    /// <summary>Room type, number of clients, wave number.</summary>
    public event Action<TreatmentRoomType, int, int>? onWaveSpawn;

    static ClientWaveSynchronizer Waves => ClientWaveSynchronizer.Instance;

    public void Initialize(bool visitingMode)
    {
        Routines.Kill(checkRoutine);
        if (!visitingMode)
            checkRoutine = Routines.Run(CheckWaves());
    }

    public void OnDestroy()
    {
        onWaveSpawn = null;
        Routines.Kill(checkRoutine);
    }

    public bool OpenWaveIfAllConditionAreFullfiled(TreatmentRoomType type)
    {
        var canOpen =
            !VisitingController.IsVisiting
            && SolvaneAreasMapController.Map.Reconstructed
            && SolvaneDataHolder.Instance.IsTreatRoomExist(type)
            && !IsWaveOpened(type)
            && !ClientController.Instance.HasAnyClientInTreatment(type);
        if (canOpen)
            OpenWave(type);
        return canOpen;
    }

    /// <summary>Opens the wave of every room type that has nobody waiting or in treatment.</summary>
    public void OpenIdleWaves()
    {
        foreach (var type in ResourcesHolder.val.drawerDatabase.GetAllTreatRooms())
            OpenWaveIfAllConditionAreFullfiled(type);
    }

    public void OpenWave(TreatmentRoomType type)
    {
        Waves.OpenWave(type);
        AnalyticsController.Instance.ReportClientWaveCompleted(type, GetWaveNumber(type));
    }

    public void CloseWave(TreatmentRoomType type) => Waves.CloseWave(type);

    public bool IsWaveOpened(TreatmentRoomType type) => Waves.IsWaveOpened(type);

    public void SetWaveAsDiscarded(TreatmentRoomType type) => Waves.SetWaveAsDiscarded(type);

    public void IncrementCurrentRewardStep(TreatmentRoomType type, bool isPremium)
    {
        if (!AlgorithmHolder.IsWaveRewardUnlocked())
            return;
        Waves.IncrementCurrentRewardStep(type);
        OnRewardStepIncementEvent?.Invoke(true, isPremium);
    }

    public int GetTimeTillNextWaveWillBeAvailable(TreatmentRoomType type) => Waves.GetTimeTillWaveWillBeAvailable(type);

    public int GetTotalTimeTillNextWaveWillBeAvailable(TreatmentRoomType type) =>
        Waves.GetTotalTimeTillWaveWillBeAvailable(type);

    /// <summary>Makes an open wave due at the next check.</summary>
    public void SpeedUpNextWaveTime(TreatmentRoomType type)
    {
        Waves.SpeedUpNextWaveTime(type);
        UpdateWaveAvailableAd(type);
    }

    public void UpdateWaveAvailableAd(TreatmentRoomType type) => Waves.UpdateWaveAvailableAd(type);

    public int GetWaveNumber(TreatmentRoomType type) => Waves.GetWaveNumber(type);

    public int GetCurrentRewardStep(TreatmentRoomType type) => Waves.GetCurrentRewardStep(type);

    public int GetCurrentRewardAmount(TreatmentRoomType type) => AlgorithmHolder.GetCurrentRewardAmount(type);

    public int GetMaxRewardStep(TreatmentRoomType type) => AlgorithmHolder.GetRewardGoal(type);

    /// <summary>Vouchers drop on the room with each client, so no room ever has a reward to claim.</summary>
    public List<TreatmentRoomType> GetAllTreatmentRoomsWithRewardAvailable() => [];

    public void InvokeWaveSpawn(TreatmentRoomType type, int number, int waveNumber) =>
        onWaveSpawn?.Invoke(type, number, waveNumber);

    IEnumerator CheckWaves()
    {
        var wait = Wait.Seconds(CheckInterval);
        while (true)
        {
            foreach (var type in Waves.GetAllAvailableWaves())
            {
                Log.Guard(() => InvokeWaveSpawn(type, ClientsPerWave, GetWaveNumber(type)), nameof(onWaveSpawn));
                CloseWave(type);
            }
            yield return wait;
        }
    }
}
