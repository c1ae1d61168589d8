/*
 * Keeps one wave record per room type for the whole run and turns the records into one save string
 * and back. The wave calls pass straight to the shared data object, with the current server time
 * added where the answer depends on it. SaveToString joins the records with the separator;
 * LoadFromString splits that string, rebuilds the records and then fills the gaps through
 * GenerateDefaultSave. Loading changes the content of data, not the object, so references to it
 * stay valid.
 */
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

    public void CloseWave(TreatmentRoomType type) => data.CloseWave(type);

    public bool IsWaveOpened(TreatmentRoomType type) => data.IsWaveOpened(type);

    public void SetWaveAsDiscarded(TreatmentRoomType type) => data.SetWaveModeAsDiscarded(type);

    public void IncrementCurrentRewardStep(TreatmentRoomType type) => data.IncrementCurrentRewardStep(type, Now);

    public int GetCurrentRewardStep(TreatmentRoomType type) => data.GetCurrentRewardStep(type);

    public int GetWaveNumber(TreatmentRoomType type) => data.GetWaveNumber(type);

    public int GetWaveNumberPerCurrentLevel(TreatmentRoomType type) => data.GetWaveNumberPerCurrentLevel(type);

    public int GetTimeTillWaveWillBeAvailable(TreatmentRoomType type) => data.GetWaveTillNextWaveAvailable(Now, type);

    public int GetTotalTimeTillWaveWillBeAvailable(TreatmentRoomType type) =>
        data.GetTotalWaveTillNextWaveAvailable(type);

    public void SpeedUpNextWaveTime(TreatmentRoomType type) => data.SpeedUpNextWaveTime(type);

    public void UpdateWaveAvailableAd(TreatmentRoomType type) => data.UpdateWaveAwailableAdTimer(type, Now);

    public List<TreatmentRoomType> GetAllAvailableWaves() => data.GetAllAvailableWaves(Now);

    /// <summary>At a level-up, restarts the count of the room types whose table has a row for that level.</summary>
    public void ResetAllWavesNumberPerCurrentLevel()
    {
        var config = ClientWavesConfig.InstalledOrDefault;
        var level = GameState.Instance.actualLevel;
        // Without any configuration the answer is true for each record, so all the counts restart.
        data.ResetAllWavesNumberPerCurrentLevel(wave =>
            config?.HasSetIncrementDataForCurrentLevel(wave.RoomType, level) ?? true
        );
    }

    public string SaveToString() => string.Join(Separator, data.waves.Values.Select(wave => wave.SaveToString()));

    public void LoadFromString(string? saveString, bool visitingMode = false)
    {
        // Earlier records must go first, because TryAdd below keeps what is already there. For the
        // same reason the first of two saved records for one room type wins, and text that Parse
        // turns into null is dropped.
        data.waves.Clear();
        foreach (
            var wave in (saveString ?? "")
                .Split(Separator)
                .Select(ClientWaveData.Wave.Parse)
                .OfType<ClientWaveData.Wave>()
        )
            data.waves.TryAdd(wave.RoomType, wave);
        // Runs after the loop so that defaults fill only the types the save did not cover.
        GenerateDefaultSave(ResourcesHolder.val.drawerDatabase.GetAllTreatRooms());
    }

    /// <summary>A type without a record gets one that is due as soon as its room exists.</summary>
    public void GenerateDefaultSave(IEnumerable<TreatmentRoomType> treatRooms)
    {
        foreach (var type in treatRooms)
            data.waves.TryAdd(type, new(type));
    }
}
