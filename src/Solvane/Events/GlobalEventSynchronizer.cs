namespace Solvane;

// TODO(events): placeholder
public class GlobalEventSynchronizer
{
    public static GlobalEventSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
