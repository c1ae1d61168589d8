namespace Solvane;

// TODO(story): reading and writing the story's progress; the saved text is only kept
public class StorySynchronizer
{
    public static StorySynchronizer Instance { get; } = new();

    string kept = "";

    public void LoadFromString(string text, bool visitingMode) => kept = text;

    public string SaveToString() => kept;

    public void RecalcStory() { }
}
