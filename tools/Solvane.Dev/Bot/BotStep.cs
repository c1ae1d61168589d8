namespace Solvane.Dev;

/// <summary>What one turn of the bot did, or, when it did nothing, what it is waiting for and for how long.</summary>
/// <param name="Did">Empty when there was nothing to do.</param>
/// <param name="WaitSeconds">Until the soonest thing in the resort is ready, when nothing was done.</param>
/// <param name="InGame">Whether to wait with the game open, as for a client who is walking.</param>
/// <param name="Used">The feature of the game that the action used, such as "huts", or null.</param>
/// <param name="ToolsGained">Tools held after the turn less those held before it.</param>
/// <param name="CoinsGained">Coins held after the turn less those held before it.</param>
/// <param name="DiamondsGained">Diamonds held after the turn less those held before it.</param>
/// <param name="Settled">Whether the turn ended with no screen or popup open.</param>
/// <remarks><see cref="Tutorial"/> and <see cref="Shown"/> tell where the tutorial's chain stood after the turn.</remarks>
public sealed record BotStep(
    string Did,
    string WaitingFor,
    double WaitSeconds,
    bool InGame,
    int Level,
    int Experience,
    int Coins,
    string? Used = null,
    int ToolsGained = 0,
    int CoinsGained = 0,
    int DiamondsGained = 0,
    bool Settled = true
)
{
    /// <summary>The tag of the chain's current step, or null when the resort runs no chain.</summary>
    public string? Tutorial { get; init; }

    /// <summary>Whether that step was on show, asking something of the player, rather than waiting for its moment.</summary>
    public bool Shown { get; init; }

    /// <summary>The step, of either chain, that was on show and pointed at nothing, when the bot waits for it.</summary>
    public string? Unguided { get; init; }

    /// <summary>A fault of the game that the turn met and played around, told once; null when none.</summary>
    public string? Fault { get; init; }
}
