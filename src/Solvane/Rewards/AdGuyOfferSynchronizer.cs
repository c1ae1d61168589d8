namespace Solvane;

// TODO(rewards): reading and writing the advertising guy's offer; the saved text is only kept
public class AdGuyOfferSynchronizer
{
    public static AdGuyOfferSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text, int timePassed, bool visitingMode) => kept = text;

    public string SaveToString() => kept;
}
