namespace Solvane;

public sealed partial record GameSettings
{
    /// <summary>
    /// An http or https address of a house-advertisement server (<c>./dev adserver</c>). Without one the game asks no
    /// server, and every house slot has nothing to show.
    /// </summary>
    public string? CrossPromoServiceUrl { get; init; }
}
