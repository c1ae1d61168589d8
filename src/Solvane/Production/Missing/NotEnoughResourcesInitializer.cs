namespace Solvane;

// TODO(production): placeholder
public sealed class NotEnoughResourcesInitializer : UIInitializer
{
    public void Open(
        List<IMissingResource> missing,
        bool canRequestHelp,
        Action? onBought,
        Action? onResigned = null
    ) { }

    public void Open(
        SolvaneCharacterInfo? client,
        List<IMissingResource> missing,
        bool canRequestHelp,
        Action? onBought,
        Action? onResigned
    ) { }
}
