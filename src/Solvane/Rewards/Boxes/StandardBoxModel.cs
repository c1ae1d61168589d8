/*
 * Describes a box by its type, title tag and treatment icons, and leaves rewards and the save and
 * close callbacks to BaseBoxModel. Its assets are looked up by box type on each call.
 */
namespace Solvane;

/// <summary>The box of a premium client, a story chapter or a concierge delivery.</summary>
public class StandardBoxModel(
    BoxAssetsDatabase.BoxAssetsType boxType,
    string tag,
    IEnumerable<Sprite?>? treatmentIcons,
    List<GiftReward> rewards,
    Action? onSave = null,
    Action? onClose = null,
    bool instantSave = false
) : BaseBoxModel(rewards, boxType, onSave, onClose, instantSave)
{
    public readonly string tag = tag;
    /// <summary>
    /// Copies the icons into a new array, so later changes to the source sequence do not show; null
    /// becomes an empty array.
    /// </summary>
    public readonly Sprite?[] treatmentIcons = [.. treatmentIcons ?? []];

    public Sprite?[] GetTreatmentIcons() => treatmentIcons;

    public override void ReportBoxCollected() { }

    public override string GetTopTitle() => tag;

    public override EconomySource GetEconomySource() => EconomySource.GiftReward;

    public override BoxAssets? GetAssets() => ResourcesHolder.val.boxAssetsDatabase.GetBoxAssets(boxType);

    public override BoxAssetsDatabase.BoxAssetsType GetBoxType() => boxType;
}
