namespace Solvane;

// TODO(events): reading and writing the global event's progress; the saved text is only kept
public class GlobalEventSynchronizer
{
    public static GlobalEventSynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text) => kept = text;

    public string SaveToString() => kept;
}
