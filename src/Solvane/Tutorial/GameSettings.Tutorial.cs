namespace Solvane;

public sealed partial record GameSettings
{
    /// <summary>
    /// Whether new players are led through the tutorial. A resort begun without it is marked past it and stays so.
    /// </summary>
    public bool Tutorial { get; init; } = true;
}
