namespace Solvane;

/// <summary>What a mastery multiplier scales.</summary>
public enum MasterableMultiplierType
{
    Default,
    Time,
    Exp,
    Coin,
}
