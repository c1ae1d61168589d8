namespace Solvane;

// TODO(production): placeholder
public class ResourceSpawnerDecorationBuildless : ResourceSpawnerDecoration;
