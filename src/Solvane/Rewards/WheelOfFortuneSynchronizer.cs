namespace Solvane;

// TODO(rewards): placeholder
public class WheelOfFortuneSynchronizer : Component
{
    public void GrantTickets(int amount, BaseCoreAction? baseCoreAction) { }
}
