/*
 * Describes a found treasure to the shared box code: a treasure chest booked under the Treasure
 * economy source, titled with the tag it was made with, and showing the same tap prompts whatever
 * the reward.
 */
namespace Solvane;

/// <summary>A treasure found on the island; its chest screen opens it.</summary>
public sealed class TreasureBoxModel(
    List<GiftReward> rewards,
    string tag,
    Action? onSave = null,
    Action? onClose = null,
    bool instantSave = false
) : BaseBoxModel(rewards, BoxAssetsDatabase.BoxAssetsType.TreasureChest, onSave, onClose, instantSave)
{
    public readonly string tag = tag;

    /// <summary>
    /// Does nothing, so collecting a treasure sends no report from here.
    /// </summary>
    public override void ReportBoxCollected() { }

    public override string GetTopTitle() => tag;

    public override EconomySource GetEconomySource() => EconomySource.Treasure;

    public override BoxAssets? GetAssets() => null;

    public override BoxAssetsDatabase.BoxAssetsType GetBoxType() => BoxAssetsDatabase.BoxAssetsType.TreasureChest;

    public override string GetBottomBoxText(GiftReward? reward) => TapToOpenTerm;

    public override string GetBottomItemText(GiftReward? reward) => TapToCollectTerm;
}
