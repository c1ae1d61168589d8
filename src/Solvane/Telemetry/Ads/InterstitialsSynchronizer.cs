namespace Solvane;

// TODO(advertisements): when full-screen advertisements were shown, and their save; the saved text is only kept
public class InterstitialsSynchronizer
{
    public static InterstitialsSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
