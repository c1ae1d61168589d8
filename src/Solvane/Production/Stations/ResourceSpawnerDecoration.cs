namespace Solvane;

// TODO(production): placeholder
public class ResourceSpawnerDecoration : Decoration;
