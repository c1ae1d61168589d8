namespace Solvane;

// TODO(production): placeholder
public class PlantStorage : ProductionRotatable;
