/*
 * Accepts a call to Open and does nothing: neither callback is invoked.
 */
namespace Solvane;

// TODO(production): placeholder
public class NotEnoughResourcesInitializer : Component
{
    public void Open(
        List<IMissingResource> missing,
        bool isStorageUpgrade,
        Action? onBought,
        Action? onResigned = null
    ) { }
}
