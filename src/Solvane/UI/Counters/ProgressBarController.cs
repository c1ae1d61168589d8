/*
 * Fills an image to the share actualValue / MaxValue and labels it with a count or the time left.
 * Both setters end in Refresh, which moves the fill on each call but rebuilds the text only when
 * the whole value or the maximum differs from what was last written.
 */
namespace Solvane;

/// <summary>A plain bar whose text is a count or the time that is left.</summary>
public sealed class ProgressBarController : Component
{
    public float actualValue = 50,
        MaxValue = 100;
    public bool convertToTime;
    public Image progressBar = null!;
    public Label? text;

    (int Value, float Max)? written;

    public void SetValue(float value)
    {
        actualValue = value;
        Refresh();
    }

    public void SetMaxValue(float newMaxValue)
    {
        MaxValue = newMaxValue;
        Refresh();
    }

    public void SetTextEnabled(bool value)
    {
        text?.SetActive(value);
        // Forgetting the written pair makes Refresh set the text again even though the numbers are
        // the same.
        written = null;
        Refresh();
    }

    public void Refresh()
    {
        progressBar.FillAmount = actualValue / MaxValue;
        // The cast drops the fraction, so 12.2 and 12.9 share one text while the fill still moves.
        var whole = (int)actualValue;
        if (written != (whole, MaxValue))
            text?.Text = convertToTime
                ? TimeHelper.GetFormattedTime((int)MaxValue - whole)
                : $"{Localization.Number(whole)}/{Localization.Number((long)MaxValue)}";
        written = (whole, MaxValue);
    }
}
