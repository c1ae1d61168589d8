/*
 * Drives one slider on behalf of several progress ids. SetBar stores the value under its id,
 * normally puts the slider back to where that id last stood, then jumps to the new value or has
 * StartFill animate towards it through Fill. A target set while the component is not running waits
 * in postponedTarget until OnEnabled starts it.
 */
namespace Solvane;

public enum progressBarType
{
    amount,
    time,
    shortTime,
    xp,
    custom,
}

/// <summary>A bar that can show several things in turn: it remembers the last value of each id, and rises from there.</summary>
public sealed class ProgressBarUI : Component
{
    static readonly Curve FillAnimationCurve = Curve.Smooth((0, 0), (1, 1));

    readonly Dictionary<int, int> lastValueForObject = [];

    public Slider slider = null!;
    public Label? barLabel;
    public float fillDuration = .75f;
    public bool withAnimation;

    progressBarType type;
    int lastUpdatedID;
    /// <summary>
    /// Starts at 1 because SetBar takes 0 as a request for a new id.
    /// </summary>
    int lastUnUsedID = 1;
    int? postponedTarget;
    Routine? fill;

    /// <summary>Raised by experience bars, with the value reached.</summary>
    public static event Action<int>? FillAnimationCompleted;

    /// <param name="progresID">0 asks for a new id.</param>
    /// <returns>The id used.</returns>
    public int SetBar(
        int currentValue,
        int maxValue,
        progressBarType type = progressBarType.amount,
        int progresID = 0,
        bool onInit = false
    )
    {
        var id = progresID == 0 ? GetLastUnUsedID() : progresID;
        // An id seen for the first time has no earlier value, so it starts at currentValue and has
        // nothing to rise through.
        var previous = lastValueForObject.GetValueOrDefault(id, currentValue);
        lastValueForObject[id] = currentValue;
        SetMaxValue(maxValue);
        // When the bar turns to another id, it resumes from that id's own value: if id 1 stood at
        // 30 and now gets 50, the slider goes to 30 first. Experience bars carry on from wherever
        // the slider is.
        if (type != progressBarType.xp && id != lastUpdatedID)
            slider.Value = previous;
        (lastUpdatedID, this.type, postponedTarget) = (id, type, null);
        // A fill still under way would go on writing its own values over the new ones.
        fill?.Stop();
        if (onInit || !withAnimation)
            slider.Value = currentValue;
        else
            StartFill(currentValue);

        // The xp and custom types leave the label untouched. Times show what remains, so 45 of 60
        // gives 15, and a value past the maximum gives 0.
        if (type == progressBarType.amount)
            barLabel?.Text = $"{Localization.Number(currentValue)}/{Localization.Number(maxValue)}";
        else if (type is progressBarType.time or progressBarType.shortTime)
            barLabel?.Text = TimeHelper.GetFormattedShortTime(Math.Max(0, maxValue - currentValue));
        return id;
    }

    public void SetBarActive(bool active) => SetActive(active);

    public void SetMaxValue(int value) => slider.MaxValue = value;

    public int GetLastUnUsedID() => lastUnUsedID++;

    protected override void OnEnabled()
    {
        if (postponedTarget is { } target)
            StartFill(target);
    }

    protected override void OnDisabled() => postponedTarget = null;

    void StartFill(int target)
    {
        // Fills only rise: with the slider at 80 and a target of 30, it drops to 30 at once and
        // stays there.
        slider.Value = Math.Min(slider.Value, target);
        postponedTarget = IsRunning ? null : target;
        fill = StartRoutine(Fill(target));
    }

    IEnumerator Fill(int target)
    {
        var start = slider.Value;
        for (var time = 0f; time < fillDuration; time += Clock.DeltaTime)
        {
            slider.Value = Numbers.Lerp(start, target, FillAnimationCurve.Evaluate(time / fillDuration));
            yield return Wait.EndOfFrame;
        }
        // The loop ends once time reaches fillDuration, usually a little short of the target, so
        // the exact value is set here. A duration of zero skips the loop and its division.
        slider.Value = target;
        // Only a fill that runs to its end gets here, so an xp bar set with onInit or without
        // animation raises nothing.
        if (type == progressBarType.xp)
            FillAnimationCompleted?.Invoke(target);
    }
}
