namespace GameEngine;

/// <summary>
/// Work that fell short for a fault of the game's own (<see cref="GameFaults"/>), thrown, or swallowed by a callback's
/// guard, on the way: what it was working on is not to blame.
/// </summary>
public sealed class GameFaultException(Exception cause) : Exception(cause.Message, cause);
