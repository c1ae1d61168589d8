namespace Solvane;

// TODO(rewards): treasure buried on the island, found under removed obstacles; the saved text is only kept
public class TreasureManager : Component
{
    string kept = "";

    public void Load(string text) => kept = text;

    public string Save() => kept;

    public void OnLoad() { }

    public void SquashTreasureOnPosition(int x, int y, TemplateData template) { }
}
