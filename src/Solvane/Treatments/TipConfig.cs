/*
 * Holds a tip multiplier behind a static instance that may be null.
 */
namespace Solvane;

// TODO(treatments): placeholder
public class TipConfig
{
    public static TipConfig? tipValues;
    public float TipRewardMultiplier;
}
