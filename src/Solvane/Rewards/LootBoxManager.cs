namespace Solvane;

// TODO(rewards): placeholder
public class LootBoxManager : Component
{
    public void TryToCompletePurchase() { }
}
