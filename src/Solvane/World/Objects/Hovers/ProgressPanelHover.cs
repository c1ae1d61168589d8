/*
 * Feeds a progress bar from a value and a maximum, and writes the costs of speeding up where those
 * labels exist. Owners set the maximum and convertToTime before the value, since SetValue caps and
 * draws at once.
 */
namespace Solvane;

/// <summary>A hover's progress bar, with the prices of cutting the wait short.</summary>
public sealed class ProgressPanelHover : Component
{
    public ProgressBarUI progressbar = null!;
    public Label? SpeedUpCostText;
    public Label? AdSpeedUpPercentText;

    /// <summary>The bar reads as time left rather than as a count.</summary>
    public bool convertToTime;

    int barId;

    public float actualValue { get; private set; }
    public float MaxValue { get; private set; } = 100;
    /// <summary>
    /// A maximum of zero counts as finished, which also avoids dividing by zero.
    /// </summary>
    public float progress => MaxValue > 0 ? actualValue / MaxValue : 1;

    public void SetMaxValue(float value) => MaxValue = value;

    public void SetValue(float value)
    {
        // Caps only the upper end: with a maximum of 60, 75 becomes 60, but a negative value
        // passes through.
        actualValue = Math.Min(value, MaxValue);
        Refresh();
    }

    /// <summary>
    /// Hands back the id from the previous call and keeps the new one; fractions are cut off, so
    /// 59.9 is drawn as 59.
    /// </summary>
    public void Refresh() =>
        barId = progressbar.SetBar(
            (int)actualValue,
            (int)MaxValue,
            convertToTime ? progressBarType.time : progressBarType.amount,
            barId
        );

    public void SetProgressbarEnabled(bool on) => progressbar.SetBarActive(on);

    public void SetSpeedUpCostText(float remaining, float baseSeconds) =>
        SpeedUpCostText?.Text = $"{DiamondCostCalculator.GetCostForAction(remaining, baseSeconds, "")}";

    public void SetAdSpeedUpPercentText(float remaining, int timesSpeededUp) =>
        AdSpeedUpPercentText?.Text = $"{AdSpeedUpConfig.Values.CalcSpeededUpPercent(remaining, timesSpeededUp)}%";
}
