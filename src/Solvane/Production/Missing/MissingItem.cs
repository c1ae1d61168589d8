namespace Solvane;

// TODO(production): placeholder
public sealed record MissingItem(ItemDatabaseEntry itm, int missingAmount, string category, string origin) : IMissingResource;
