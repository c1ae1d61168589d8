/*
 * Names the five states of a feature, from locked to unlocked.
 */
namespace Solvane;

// TODO(production): placeholder
public class UnlockableData
{
    public enum FeatureStatus
    {
        locked,
        unlockable,
        unlocking,
        readyToUnpack,
        unlocked,
    }
}
