namespace Solvane;

// TODO(rewards): placeholder
public class WheelOfFortuneSynchronizer : Component
{
    public void GrantTickets(int amount, BaseCoreAction? baseCoreAction) { }

    string kept = "";

    public void LoadFromString(string text, int timePassed, bool visitingMode) => kept = text;

    public string SaveToString() => kept;
}
