namespace Solvane;

public sealed partial record GameSettings
{
    /// <summary>Whether new players are led through the tutorial.</summary>
    public bool Tutorial { get; init; }
}
