/*
 * Names the kinds of multiplier a building with mastery is asked for.
 */
namespace Solvane;

// TODO(production): placeholder
public enum MasterableMultiplierType
{
    Default,
    Time,
    Exp,
    Coin,
}
