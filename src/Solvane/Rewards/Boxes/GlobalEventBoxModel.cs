/*
 * Describes a box won in a resort-wide event to the code that opens boxes, while BaseBoxModel
 * gathers and grants the rewards.
 */
namespace Solvane;

/// <summary>A prize of a resort-wide event.</summary>
public sealed class GlobalEventBoxModel(
    BoxAssetsDatabase.BoxAssetsType boxType,
    List<GiftReward> rewards,
    Action? onSave = null,
    Action? onClose = null,
    bool instantSave = false
) : BaseBoxModel(rewards, boxType, onSave, onClose, instantSave)
{
    /// <summary>The event reports its prizes itself.</summary>
    public override void ReportBoxCollected() { }

    public override string GetTopTitle() => Localization.Get("GLOBAL_EVENTS/GE_CONGRATS");

    /// <summary>
    /// The base constructor calls this, so it must not depend on state that this class sets up
    /// later.
    /// </summary>
    public override EconomySource GetEconomySource() => EconomySource.global_event;

    public override BoxAssets? GetAssets() => ResourcesHolder.val.boxAssetsDatabase.GetBoxAssets(boxType);

    public override BoxAssetsDatabase.BoxAssetsType GetBoxType() => boxType;
}
