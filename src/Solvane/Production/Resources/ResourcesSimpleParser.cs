namespace Solvane;

// TODO(production): placeholder; reads and writes coins, diamonds and items only
public class ResourcesSimpleParser
{
    public BaseResourceModel? ConvertToSingle(GiftReward? reward) =>
        reward is GiftRewardCoin or GiftRewardDiamond or GiftRewardMixture ? new(reward) : null;

    public string SaveSingle(BaseResourceModel model, char separator) =>
        model.Reward is GiftRewardMixture mixture
            ? string.Join(separator, "Item", mixture.amount, mixture.hasBeenCollected, mixture.item)
            : string.Join(separator, model.Reward.rewardType, model.Reward.amount, model.Reward.hasBeenCollected);

    public BaseResourceModel? ParseSingle(string raw, char separator)
    {
        var fields = raw.Split(separator);
        GiftReward? reward = fields switch
        {
            ["Coin", var amount, ..] => new GiftRewardCoin(SaveText.Int(amount)),
            ["Diamond", var amount, ..] => new GiftRewardDiamond(SaveText.Int(amount)),
            ["Item", var amount, _, var name] when ItemRef.Parse(name) is { } item => new GiftRewardMixture(
                SaveText.Int(amount),
                item
            ),
            _ => null,
        };
        reward?.hasBeenCollected = fields.Length > 2 && bool.Parse(fields[2]);
        return reward == null ? null : new(reward);
    }
}
