/*
 * Keeps one string in memory and hands it back unchanged as its save text.
 */
namespace Solvane;

// TODO(telemetry): placeholder
public class InterstitialsSynchronizer
{
    public static InterstitialsSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
