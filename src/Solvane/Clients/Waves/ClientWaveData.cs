namespace Solvane;

/// <summary>The wave record of every room type, in the order in which they are saved.</summary>
public class ClientWaveData
{
    public readonly OrderedDictionary<TreatmentRoomType, Wave> waves = [];

    public Wave? Find(TreatmentRoomType type) => waves.GetValueOrDefault(type);

    public Wave? FindOpen(TreatmentRoomType type) => Find(type) is { Closed: false } wave ? wave : null;

    public void SetNextWave(TreatmentRoomType type, int now)
    {
        if (Find(type) is { } wave)
            wave.SetNextWave(now);
        else
            waves[type] = new(type) { Timer = now };
    }

    public void CloseWave(TreatmentRoomType type) => Find(type)?.CloseWave();

    public bool IsWaveOpened(TreatmentRoomType type) => FindOpen(type) != null;

    public int GetWaveNumber(TreatmentRoomType type) => Find(type)?.Number ?? 0;

    public int GetWaveNumberPerCurrentLevel(TreatmentRoomType type) => Find(type)?.NumberPerCurrentLevel ?? 0;

    public int GetCurrentRewardStep(TreatmentRoomType type) => Find(type)?.CurrentRewardStepCounter ?? 0;

    /// <summary>Creates a closed record for a type that has none.</summary>
    public void IncrementCurrentRewardStep(TreatmentRoomType type, int now)
    {
        waves.TryAdd(type, new(type) { Timer = now, Closed = true });
        waves[type].IncrementCurrentRewardStep();
    }

    public void SetWaveModeAsDiscarded(TreatmentRoomType type) => Find(type)?.SetWaveModeAsDiscarded();

    /// <summary>Seconds until the type's client is due; 0 when its wave is not open.</summary>
    public int GetWaveTillNextWaveAvailable(int now, TreatmentRoomType type) =>
        FindOpen(type) is { } wave ? Math.Max(0, wave.Timer - now + wave.Interval) : 0;

    public int GetTotalWaveTillNextWaveAvailable(TreatmentRoomType type) => Math.Max(0, FindOpen(type)?.Interval ?? 0);

    public void SpeedUpNextWaveTime(TreatmentRoomType type) => FindOpen(type)?.ResetTime();

    public void ResetAllWavesNumberPerCurrentLevel(Func<Wave, bool> restartsCount)
    {
        foreach (var wave in waves.Values.Where(restartsCount))
            wave.ResetNumberPerCurrentLevel();
    }

    /// <summary>
    /// The room types whose client is due. Every running timer is announced on the way. Asked twice a second, it goes
    /// through the records by their place rather than through a copy of their types and a filter over it, and makes
    /// its list only once a client is due: those were some 500 bytes of garbage a second in a resort at rest.
    /// </summary>
    public List<TreatmentRoomType> GetAllAvailableWaves(int now)
    {
        List<TreatmentRoomType>? due = null;
        // By place, over the records there were when asked, as a handler of an announced timer may add a type's.
        for (int i = 0, count = waves.Count; i < count && i < waves.Count; i++)
            if (waves.GetAt(i).Key is var type && UpdateWaveAwailableAdTimer(type, now))
                (due ??= []).Add(type);
        return due ?? [];
    }

    /// <summary>Announces the type's timer if it is running, and answers whether it has run out.</summary>
    public bool UpdateWaveAwailableAdTimer(TreatmentRoomType type, int now)
    {
        if (FindOpen(type) is not { } wave || !SolvaneDataHolder.Instance.IsTreatRoomExist(type))
            return false;
        var (interval, elapsed) = (wave.Interval, now - wave.Timer);
        NotificationCenter.Instance.NextWaveTimer.Raise(new(type, totalDuration: interval, currentDuration: elapsed));
        return elapsed > interval;
    }

    /// <summary>Open while its timer runs; closed while its one client waits or is treated.</summary>
    public class Wave(TreatmentRoomType roomType)
    {
        public enum WaveModeType
        {
            Default,

            /// <summary>The last client was dismissed, so the next takes the discard interval.</summary>
            Discarded,
        }

        const char Separator = '^';

        public readonly TreatmentRoomType RoomType = roomType;
        public bool Closed;
        public int Number;
        public int NumberPerCurrentLevel;

        /// <summary>When the wave opened, in Unix seconds; 0 makes it due at once.</summary>
        public int Timer;
        public int CurrentRewardStepCounter;
        public int RewardCollectedCounter;
        public WaveModeType WaveMode;

        public Wave(
            TreatmentRoomType type,
            WaveModeType mode,
            int number,
            int numberPerCurrentLevel,
            int timer,
            int rewardStep,
            int rewardCollected,
            bool closed
        )
            : this(type) =>
            (WaveMode, Number, NumberPerCurrentLevel, Timer, CurrentRewardStepCounter, RewardCollectedCounter, Closed) =
                (mode, number, numberPerCurrentLevel, timer, rewardStep, rewardCollected, closed);

        public int Interval => AlgorithmHolder.GetClientWaveInterval(RoomType, Number, WaveMode);

        public void CloseWave() => Closed = true;

        public void IncrementCurrentRewardStep() => CurrentRewardStepCounter++;

        public void SetWaveModeAsDiscarded() => WaveMode = WaveModeType.Discarded;

        /// <summary>Makes the client due at once.</summary>
        public void ResetTime() => Timer = 0;

        public void ResetNumberPerCurrentLevel() => NumberPerCurrentLevel = 0;

        public void SetNextWave(int now)
        {
            if (!Closed)
                return;
            Timer = now;
            Closed = false;
            Number++;
            NumberPerCurrentLevel++;
            WaveMode = WaveModeType.Default;
        }

        /// <summary>For example "Massage^3^86400^False^1^7^0^Default".</summary>
        public string SaveToString() =>
            string.Join(
                Separator,
                RoomType,
                Number,
                Timer,
                Closed,
                NumberPerCurrentLevel,
                CurrentRewardStepCounter,
                RewardCollectedCounter,
                WaveMode
            );

        /// <summary>None for a text of the wrong shape; a malformed value in it is an error.</summary>
        public static Wave? Parse(string text)
        {
            var fields = text.Split(Separator);
            if (
                fields.Length != ClientWaveSynchronizer.WAVE_SAVE_PARAMETER_AMOUNT
                || !Enum.IsDefined(typeof(TreatmentRoomType), fields[0])
            )
                return null;
            return new(
                Enum.Parse<TreatmentRoomType>(fields[0]),
                Enum.Parse<WaveModeType>(fields[7]),
                number: SaveText.Int(fields[1]),
                numberPerCurrentLevel: SaveText.Int(fields[4]),
                timer: SaveText.Int(fields[2]),
                rewardStep: SaveText.Int(fields[5]),
                rewardCollected: SaveText.Int(fields[6]),
                closed: bool.Parse(fields[3])
            );
        }
    }
}
