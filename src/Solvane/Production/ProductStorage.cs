namespace Solvane;

// TODO(production): placeholder
public class ProductStorage : ProductionRotatable;
