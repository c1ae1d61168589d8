namespace Solvane.Dev;

/// <summary>One value that a save, a restart and a second save did not keep.</summary>
public sealed record SaveDifference(string Path, string Before, string After)
{
    public override string ToString() => $"{Path}\n    before: {Before}\n    after:  {After}";
}
