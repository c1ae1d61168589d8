namespace Solvane.Dev;

/// <summary>What the monkey found wrong, and after how many of its inputs.</summary>
public sealed class MonkeyFailure(string message) : Exception(message);
