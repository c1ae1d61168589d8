namespace Solvane;

// TODO(production): placeholder
public record MissingItem(ItemDatabaseEntry item, int amount, string category, string origin) : IMissingResource;
