namespace Solvane;

// TODO(rewards): placeholder
public class LootBoxManager : Component
{
    public void TryToCompletePurchase() { }

    public void OnMapDestroy() { }

    public void OnMapLoaded(bool visitingMode) { }
}
