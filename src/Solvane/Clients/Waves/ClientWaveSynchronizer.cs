namespace Solvane;

/// <summary>Owns the wave records for the whole run, and their place in the save.</summary>
public class ClientWaveSynchronizer
{
    public const int WAVE_SAVE_PARAMETER_AMOUNT = 8;
    const char Separator = '!';

    public readonly ClientWaveData data = new();

    public static ClientWaveSynchronizer Instance { get; } = new();

    static int Now => (int)ServerTime.getTime();

    public void OpenWave(TreatmentRoomType type) => data.SetNextWave(type, Now);

    public void CloseWave(TreatmentRoomType type) => data.Find(type)?.Closed = true;

    public bool IsWaveOpened(TreatmentRoomType type) => data.FindOpen(type) != null;

    public void SetWaveAsDiscarded(TreatmentRoomType type) =>
        data.Find(type)?.WaveMode = ClientWaveData.Wave.WaveModeType.Discarded;

    public void IncrementCurrentRewardStep(TreatmentRoomType type) => data.IncrementCurrentRewardStep(type, Now);

    public int GetCurrentRewardStep(TreatmentRoomType type) => data.Find(type)?.CurrentRewardStepCounter ?? 0;

    public int GetWaveNumber(TreatmentRoomType type) => data.Find(type)?.Number ?? 0;

    public int GetWaveNumberPerCurrentLevel(TreatmentRoomType type) => data.Find(type)?.NumberPerCurrentLevel ?? 0;

    public int GetTimeTillWaveWillBeAvailable(TreatmentRoomType type) =>
        data.FindOpen(type) is { } wave ? Math.Max(0, wave.Timer - Now + wave.Interval) : 0;

    public int GetTotalTimeTillWaveWillBeAvailable(TreatmentRoomType type) =>
        Math.Max(0, data.FindOpen(type)?.Interval ?? 0);

    public void SpeedUpNextWaveTime(TreatmentRoomType type) => data.FindOpen(type)?.Timer = 0;

    public void UpdateWaveAvailableAd(TreatmentRoomType type) => data.UpdateWaveAwailableAdTimer(type, Now);

    public List<TreatmentRoomType> GetAllAvailableWaves() => data.GetAllAvailableWaves(Now);

    /// <summary>At a level-up, restarts the count of the room types whose table has a row for that level.</summary>
    public void ResetAllWavesNumberPerCurrentLevel()
    {
        var config = ClientWavesConfig.InstalledOrDefault;
        var level = GameState.Get().actualLevel;
        foreach (
            var wave in data.waves.Values.Where(wave =>
                config?.HasSetIncrementDataForCurrentLevel(wave.RoomType, level) ?? true
            )
        )
            wave.NumberPerCurrentLevel = 0;
    }

    public string SaveToString() => string.Join(Separator, data.waves.Values.Select(wave => wave.SaveToString()));

    public void LoadFromString(string? saveString, bool visitingMode = false)
    {
        data.waves.Clear();
        foreach (
            var wave in (saveString ?? "")
                .Split(Separator)
                .Select(ClientWaveData.Wave.Parse)
                .OfType<ClientWaveData.Wave>()
        )
            data.waves.TryAdd(wave.RoomType, wave);
        GenerateDefaultSave(ResourcesHolder.val.drawerDatabase.GetAllTreatRooms());
    }

    /// <summary>A type without a record gets one that is due as soon as its room exists.</summary>
    public void GenerateDefaultSave(IEnumerable<TreatmentRoomType> treatRooms)
    {
        foreach (var type in treatRooms)
            data.waves.TryAdd(type, new(type));
    }
}
