/*
 * Gives the rest of the game access to single fields of the unlock table by feature, or by the tag
 * of a relax room or income station. It holds no state: each call goes through Find to the
 * synchronizer's dictionary, so a reload shows at once. For a missing entry the getters answer
 * with a fallback and the setters do nothing.
 */
using static Solvane.UnlockableData;

namespace Solvane;

/// <summary>Reads and writes the unlock table. Before the first load every feature is locked and takes for ever.</summary>
public sealed class UnlockableStaticFeaturesController
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static UnlockableStaticFeaturesController Instance => ReferenceHolder.Get().unlockableStaticsController;

    /// <summary>As <see cref="Instance"/>, or null outside the main scene.</summary>
    public static UnlockableStaticFeaturesController? Current =>
        ReferenceHolder.Get(isNullcheck: true)?.unlockableStaticsController;

    public FeatureStatus GetFeatureUnlockingStatus(LockedFeature feature) =>
        Find(feature)?.status ?? FeatureStatus.locked;

    /// <summary>
    /// The assignment behind ?. is skipped when Find gives null, so a status set before the first
    /// load is lost.
    /// </summary>
    public void SetFeatureStatus(LockedFeature feature, FeatureStatus status) => Find(feature)?.status = status;

    public int GetUnlockTime(LockedFeature feature) => Find(feature)?.unlockingTime ?? int.MaxValue;

    public int GetUnlockTimeLeft(LockedFeature feature) => Find(feature)?.timeToUnlockLeft ?? int.MaxValue;

    public void SetUnlockTimeLeft(LockedFeature feature, int seconds) => Find(feature)?.timeToUnlockLeft = seconds;

    public int GetTimesSpeededUpWithAd(LockedFeature feature) => Find(feature)?.timesSpeededUpWithAd ?? int.MaxValue;

    public void SetTimesSpeededUpWithAd(LockedFeature feature, int times) =>
        Find(feature)?.timesSpeededUpWithAd = times;

    /// <summary>
    /// Hands out the entry's own list, not a copy: a caller that changes it changes the price in
    /// the table.
    /// </summary>
    public List<NeededResource> GetNeededResources(LockedFeature feature) => Find(feature)?.neededResources ?? [];

    public List<NeededResource> GetRelaxResources(string tag) => GetNeededResources(RelaxFeature(tag));

    public int GetRelaxBuildTime(string tag) => GetUnlockTime(RelaxFeature(tag));

    public List<NeededResource> GetIncomesResources(string tag) => GetNeededResources(IncomeFeature(tag));

    public int GetIncomesBuildTime(string tag) => GetUnlockTime(IncomeFeature(tag));

    /// <summary>
    /// "RelaxRoom3" and "3" both become relaxRoom3. A tag that leads to no member throws a
    /// FormatException in ToEnum and does not reach the fallbacks.
    /// </summary>
    static LockedFeature RelaxFeature(string tag) =>
        LockedFeaturesDataHolder.ToEnum<LockedFeature>("relaxRoom" + tag.Replace("RelaxRoom", ""));

    /// <summary>
    /// "juice_bar" becomes incomeStation_juice_bar; case counts, and an unknown tag throws as
    /// above.
    /// </summary>
    static LockedFeature IncomeFeature(string tag) =>
        LockedFeaturesDataHolder.ToEnum<LockedFeature>("incomeStation_" + tag);

    static UnlockableData? Find(LockedFeature feature) =>
        UnlockableStaticFeaturesSynchronizer.Instance.GetFeaturesDictionary().GetValueOrDefault(feature);
}
