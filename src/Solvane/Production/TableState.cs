namespace Solvane;

// TODO(production): placeholder
public enum TableState
{
    empty,
    producing,
    waitingForUser,
}
