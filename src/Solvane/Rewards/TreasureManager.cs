namespace Solvane;

// TODO(rewards): placeholder
public class TreasureManager : Component
{
    string kept = "";

    public void Load(string text) => kept = text;

    public string Save() => kept;

    public void OnLoad() { }

    public void SquashTreasureOnPosition(int x, int y, TemplateData template) { }
}
