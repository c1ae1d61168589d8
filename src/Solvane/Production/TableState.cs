namespace Solvane;

/// <summary>What a plant field is doing. The names are stored in saves.</summary>
public enum TableState
{
    empty,
    producing,
    waitingForUser,
}
