/*
 * Distinguishes the sources passed to the extra gift lookups; Default is the zero value.
 */
namespace Solvane;

// TODO(rewards): placeholder
public enum ExtraGiftSource
{
    Default,
    Harvest,
    CollectTreatment,
    CollectMakers,
}
