namespace Solvane;

// TODO(production): placeholder
public interface IMissingResource;
