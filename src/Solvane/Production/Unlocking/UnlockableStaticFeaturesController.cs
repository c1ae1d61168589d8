/*
 * Answers without any lookup: int.MaxValue as build time, and the enum's default, locked, as
 * status.
 */
namespace Solvane;

// TODO(unlocking): placeholder
public class UnlockableStaticFeaturesController
{
    public int GetRelaxBuildTime(string tag) => int.MaxValue;

    public int GetIncomesBuildTime(string tag) => int.MaxValue;

    public UnlockableData.FeatureStatus GetFeatureUnlockingStatus(LockedFeature feature) => default;
}
