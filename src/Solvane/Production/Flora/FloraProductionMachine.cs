namespace Solvane;

// TODO(production): placeholder
public class FloraProductionMachine : RotatableWithoutBuilding;
