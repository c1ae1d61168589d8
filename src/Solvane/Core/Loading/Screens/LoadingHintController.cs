/*
 * Rotates hints on the label of its own object for as long as that object is enabled. Rotate waits
 * for the fonts, then loops until HideHints stops it, drawing each text from GetRandomNoRepHint.
 * The pool in hintIDs outlives a stop, so a later rotation goes on with the hints not yet drawn.
 */
namespace Solvane;

/// <summary>Shows the hints on its label in random order, each once before any repeats.</summary>
public sealed class LoadingHintController : Component
{
    const int NeverShown = 13;
    const float FontPollSeconds = .05f,
        GapSeconds = .5f;

    public LoadingHintDatabase hintDatabase = LoadingHintDatabase.Default;
    public int hintDuration = 5;

    readonly List<int> hintIDs = [];
    Routine? rotation;

    public void ShowHints()
    {
        // Keeps a second call from starting two loops on one label.
        if (rotation is not { IsRunning: true })
            rotation = StartRoutine(Rotate(Owner.Require<Label>()));
    }

    public void HideHints() => StopRoutine(rotation);

    /// <summary>
    /// Holds zero-based positions, not hint numbers: HINTS/1 is at 0.
    /// </summary>
    public void MakeHintIDs()
    {
        hintIDs.Clear();
        hintIDs.AddRange(Enumerable.Range(0, hintDatabase.keys.Count).Where(position => position != NeverShown));
    }

    public string GetRandomNoRepHint()
    {
        if (hintIDs.Count == 0)
            MakeHintIDs();
        // Still empty after a refill means that there is nothing to show.
        if (hintIDs.Count == 0)
            return "";
        var position = hintIDs[Rng.Cosmetic.Next(hintIDs.Count)];
        hintIDs.Remove(position);
        return Localization.Get(hintDatabase.keys[position]);
    }

    protected override void OnEnabled() => ShowHints();

    protected override void OnDisabled() => HideHints();

    IEnumerator Rotate(Label hintText)
    {
        while (!LoadingOperations.AreFontsChecked)
            yield return Wait.Seconds(FontPollSeconds);
        hintText.Text = "";
        // Two gaps meet between hints, so the label is blank for a second.
        while (true)
        {
            yield return Wait.Seconds(GapSeconds);
            hintText.Text = GetRandomNoRepHint();
            yield return Wait.Seconds(hintDuration);
            hintText.Text = "";
            yield return Wait.Seconds(GapSeconds);
        }
    }
}

/// <param name="keys">The terms of the hints.</param>
public sealed record LoadingHintDatabase(IReadOnlyList<string> keys)
{
    const int Count = 13;

    public static LoadingHintDatabase Default { get; } =
        new([.. Enumerable.Range(1, Count).Select(number => $"HINTS/{number}")]);
}
