namespace Solvane;

// TODO(production): placeholder
public record NeededResource(int amount, ResourceType resourceType, ItemRef? item);
