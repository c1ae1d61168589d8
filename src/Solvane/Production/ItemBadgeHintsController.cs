namespace Solvane;

// TODO(production): placeholder
public class ItemBadgeHintsController : SceneSingleton<ItemBadgeHintsController>
{
    public void Reset() { }
}
