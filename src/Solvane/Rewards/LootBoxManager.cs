namespace Solvane;

// TODO(rewards): bought loot boxes: completing a purchase and opening them when the map loads
public class LootBoxManager : Component
{
    public void TryToCompletePurchase() { }

    public void OnMapDestroy() { }

    public void OnMapLoaded(bool visitingMode) { }
}
