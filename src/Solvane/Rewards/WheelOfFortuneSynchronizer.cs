namespace Solvane;

// TODO(rewards): the wheel's tickets and spins and their save; the saved text is only kept
public class WheelOfFortuneSynchronizer : Component
{
    public void GrantTickets(int amount, BaseCoreAction? baseCoreAction) { }

    string kept = "";

    public void LoadFromString(string text, int timePassed, bool visitingMode) => kept = text;

    public string SaveToString() => kept;
}
