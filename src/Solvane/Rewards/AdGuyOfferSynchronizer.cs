namespace Solvane;

// TODO(rewards): placeholder
public class AdGuyOfferSynchronizer
{
    public static AdGuyOfferSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text, int timePassed, bool visitingMode) => kept = text;

    public string SaveToString() => kept;
}
