using static Solvane.StepTag;

namespace Solvane;

/// <summary>As <see cref="LevelReachedAndClosedStep"/>, but skips ahead when what it would point at is there already.</summary>
public sealed class LevelReachedAndClosedWithSkipStep : LevelReachedAndClosedStep
{
    public const int SKIP_STATIC_STEP = 1;

    /// <summary>
    /// Asked when the level has come, not when the step starts to wait for it: the step may wait from levels before, and
    /// a place that takes days to open, such as the bridge beyond which the bars stand, is often ready by then, or what
    /// the step points at has been built meanwhile.
    /// </summary>
    protected override void OnLevelCome()
    {
        if (!Skipped())
            base.OnLevelCome();
    }

    bool Skipped()
    {
        if (GetPrevStep(SKIP_STATIC_STEP) is not { } skip || !IsTargetAvailable(Tag))
            return false;
        set.SetStep(skip, checkRollback: false, fromSave: false);
        return true;
    }

    internal static bool IsTargetAvailable(StepTag tag) =>
        tag switch
        {
            level_8_ann_start => Placed("green_bar"),
            level_10_ann_start => Placed("RelaxRoom9"),
            level_11_ann_start => Placed("coffee_kiosk"),
            level_15_mineral_clay_intro => NotLocked(LockedFeature.clayZone),
            level_16_ann_start => Placed("juice_bar"),
            level_18_ann_start => NotLocked(LockedFeature.orchard),
            level_20_ann_start => Placed("RelaxRoom7"),
            level_22_ann_start or level_36_ann_start or level_41_ann_start => !Working(LockedFeature.orchard),
            level_24_ann_start => SolvaneAreasMapController.Current?.GetRotatableToUnlock(RotatableToUnlock.BRIDGE_TAG)
                is { } bridge
                && bridge.GetObjectState() == RotatableToUnlock.UnlockableObjectState.unlocked,
            level_26_ann_start => NotLocked(LockedFeature.saltZone),
            level_27_ann_start => Placed("snack_bar") || !Working(LockedFeature.bridge),
            level_33_ann_start => Placed("champagne_bar") || !Working(LockedFeature.bridge),
            _ => false,
        };

    static bool Placed(string tag) =>
        SolvaneAreasMapController.Current?.FindRotatableObject(tag) is { } placed
        && placed.state is not (RotatableObject.State.fresh or RotatableObject.State.locked);

    static UnlockableData.FeatureStatus Status(LockedFeature feature) =>
        UnlockableStaticFeaturesController.Instance.GetFeatureUnlockingStatus(feature);

    static bool NotLocked(LockedFeature feature) =>
        Status(feature)
            is UnlockableData.FeatureStatus.unlocking
                or UnlockableData.FeatureStatus.readyToUnpack
                or UnlockableData.FeatureStatus.unlocked;

    static bool Working(LockedFeature feature) => Status(feature) == UnlockableData.FeatureStatus.unlocked;
}
