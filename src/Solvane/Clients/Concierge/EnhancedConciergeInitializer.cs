/*
 * Numbers the tiers from 1: Basic is 1, Finest 3.
 */
namespace Solvane;

// TODO(concierge): placeholder
public class EnhancedConciergeInitializer
{
    public enum TierType
    {
        Basic = 1,
        SpecialItem = 2,
        Finest = 3,
    }
}
