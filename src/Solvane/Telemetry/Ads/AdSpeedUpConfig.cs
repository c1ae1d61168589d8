using System.Globalization;

namespace Solvane;

/// <summary>How much of a running timer a watched advertisement takes off, as the remote values set it.</summary>
public static class AdSpeedUpConfig
{
    public const string SPEEDUP_ENABLE = "adSpeedUpEnable";
    public const string SPEEDUP_PERCENTAGES = "adSpeedUpPercentages";
    public const string SPEEDUP_WHOLE_WHEN_LESS_THAN_MINUTES = "adSpeedUpWholeWhenLessThanMinutes";

    public static AdSpeedUpValueData? serverValues;

    public static readonly AdSpeedUpValueData fallbackValues = new(
        speedUpEnable: true,
        speedUpPercentages: [50, 50, 50],
        speedUpWholeWhenLessThanMinutes: 10
    );

    public static AdSpeedUpValueData Values
    {
        get => serverValues ?? fallbackValues;
        set { }
    }

    /// <summary>A missing or unreadable value keeps the earlier rule.</summary>
    public static void Initialize(IReadOnlyDictionary<string, object?> parameters)
    {
        string Text(string key) => Convert.ToString(parameters[key], CultureInfo.InvariantCulture) ?? "";
        try
        {
            // Only an empty text means no shares: an empty piece among them is as unreadable as any other.
            var text = Text(SPEEDUP_PERCENTAGES);
            int[] percentages =
                text == "" ? [] : [.. text.Split(';').Select(piece => int.Parse(piece, CultureInfo.InvariantCulture))];
            serverValues = new(
                bool.Parse(Text(SPEEDUP_ENABLE)),
                percentages.Length == 0 ? fallbackValues.speedUpPercentages : percentages,
                (int)double.Parse(Text(SPEEDUP_WHOLE_WHEN_LESS_THAN_MINUTES), CultureInfo.InvariantCulture)
            );
        }
        catch (Exception error) when (error is KeyNotFoundException or FormatException or OverflowException)
        {
            Log.Error(error.Message);
        }
    }

    /// <param name="speedUpPercentages">For the first, second… advertisement on one timer; the last repeats.</param>
    public sealed record AdSpeedUpValueData(
        bool speedUpEnable,
        int[] speedUpPercentages,
        int speedUpWholeWhenLessThanMinutes
    )
    {
        const int DefaultPercentage = 50;

        float Threshold => speedUpWholeWhenLessThanMinutes * 60;

        public bool Enabled() => speedUpEnable;

        public int CalcPercentage(int attemptNum) =>
            speedUpPercentages.Length == 0
                ? DefaultPercentage
                : Math.Clamp(speedUpPercentages[Math.Min(attemptNum, speedUpPercentages.Length - 1)], 0, 100);

        public int CalcSpeededUpPercent(float remaining, int attemptNum) =>
            remaining <= Threshold ? 100 : CalcPercentage(attemptNum);

        /// <summary>The time the advertisement takes off.</summary>
        public float CalcSubtractedSeconds(float remaining, int attemptNum) =>
            remaining <= Threshold ? remaining : CalcPercentage(attemptNum) / 100f * remaining;

        /// <summary>Whole seconds: everything at or below the threshold, or when the share is all of it.</summary>
        public int CalcSubtractedSeconds(int remaining, int attemptNum)
        {
            var percentage = CalcPercentage(attemptNum);
            return Threshold >= remaining || percentage == 100 ? remaining : (int)(percentage / 100f * remaining);
        }

        /// <summary>The time left after the advertisement.</summary>
        public float CalcSpeededUp(float remaining, int attemptNum) =>
            remaining <= Threshold ? 0 : remaining - CalcPercentage(attemptNum) / 100f * remaining;
    }
}
