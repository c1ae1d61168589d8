namespace Solvane.Dev;

/// <summary>What one turn of the bot did, or, when it did nothing, what it is waiting for and for how long.</summary>
/// <param name="Did">Empty when there was nothing to do.</param>
/// <param name="WaitSeconds">Until the soonest thing in the resort is ready, when nothing was done.</param>
public sealed record BotStep(string Did, string WaitingFor, double WaitSeconds, int Level, int Experience, int Coins);
