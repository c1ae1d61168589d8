/*
 * Keeps the last text given to LoadFromString, ignoring the visiting flag, and returns it
 * unchanged from SaveToString.
 */
namespace Solvane;

// TODO(clients): placeholder
public class ClientWaveSynchronizer
{
    public static ClientWaveSynchronizer Instance { get; } = new();

    public void ResetAllWavesNumberPerCurrentLevel() { }

    string kept = "";

    public void LoadFromString(string text, bool visitingMode) => kept = text;

    public string SaveToString() => kept;
}
