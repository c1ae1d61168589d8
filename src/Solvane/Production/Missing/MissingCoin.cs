namespace Solvane;

// TODO(production): placeholder
public sealed record MissingCoin(int missingAmount, string category, string origin) : IMissingResource;
