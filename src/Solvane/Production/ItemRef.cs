namespace Solvane;

// TODO(production): placeholder
public class ItemRef;
