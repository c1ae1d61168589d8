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

    public void IncrementCurrentRewardStep(TreatmentRoomType type, int now)
    {
        waves.TryAdd(type, new(type) { Timer = now, Closed = true });
        waves[type].CurrentRewardStepCounter++;
    }

    /// <summary>The room types whose client is due. Every running timer is announced on the way.</summary>
    public List<TreatmentRoomType> GetAllAvailableWaves(int now) =>
        [.. waves.Keys.ToList().Where(type => UpdateWaveAwailableAdTimer(type, now))];

    /// <summary>Announces the type's timer if it is running, and answers whether it has run out.</summary>
    public bool UpdateWaveAwailableAdTimer(TreatmentRoomType type, int now)
    {
        if (FindOpen(type) is not { } wave || !SolvaneDataHolder.Instance.IsTreatRoomExist(type))
            return false;
        var (interval, elapsed) = (wave.Interval, now - wave.Timer);
        NotificationCenter.Instance.NextWaveTimer.Invoke(new(type, totalDuration: interval, currentDuration: elapsed));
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

        public int Interval => AlgorithmHolder.GetClientWaveInterval(RoomType, Number, WaveMode);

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
            return new(Enum.Parse<TreatmentRoomType>(fields[0]))
            {
                Number = SaveText.Int(fields[1]),
                Timer = SaveText.Int(fields[2]),
                Closed = bool.Parse(fields[3]),
                NumberPerCurrentLevel = SaveText.Int(fields[4]),
                CurrentRewardStepCounter = SaveText.Int(fields[5]),
                RewardCollectedCounter = SaveText.Int(fields[6]),
                WaveMode = Enum.Parse<WaveModeType>(fields[7]),
            };
        }
    }
}
