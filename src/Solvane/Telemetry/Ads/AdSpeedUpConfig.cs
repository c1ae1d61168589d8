namespace Solvane;

/// <summary>How much of a running timer a watched advertisement takes off.</summary>
// TODO(advertisements): reading these values from the remote parameters
public static class AdSpeedUpConfig
{
    public static AdSpeedUpValueData Values { get; } =
        new(speedUpEnable: true, speedUpPercentages: [50, 50, 50], speedUpWholeWhenLessThanMinutes: 10);

    /// <param name="speedUpPercentages">For the first, second… advertisement on one timer; the last repeats.</param>
    public sealed record AdSpeedUpValueData(
        bool speedUpEnable,
        int[] speedUpPercentages,
        int speedUpWholeWhenLessThanMinutes
    )
    {
        const int DefaultPercentage = 50;

        public bool Enabled() => speedUpEnable;

        public int CalcPercentage(int attemptNum) =>
            speedUpPercentages.Length == 0
                ? DefaultPercentage
                : Math.Clamp(speedUpPercentages[Math.Min(attemptNum, speedUpPercentages.Length - 1)], 0, 100);

        public int CalcSpeededUpPercent(float remaining, int attemptNum) =>
            remaining <= speedUpWholeWhenLessThanMinutes * 60 ? 100 : CalcPercentage(attemptNum);

        public float CalcSubtractedSeconds(float remaining, int attemptNum) =>
            CalcSpeededUpPercent(remaining, attemptNum) / 100f * remaining;

        /// <summary>The time left after the advertisement.</summary>
        public float CalcSpeededUp(float remaining, int attemptNum) =>
            remaining - CalcSubtractedSeconds(remaining, attemptNum);
    }
}
