namespace Solvane;

/// <summary>A drawn reward: so many tries, each passing a chance, of an amount from min up to but not including max.</summary>
public class DrawResourceModel(BaseResourceModel.Resource kind, int min, int max, int chance, int repeat, float factor)
    : BaseResourceModel(kind)
{
    public int min = min;
    public int max = max;
    public int chance = chance;
    public int repeat = repeat;
    public float factorSmallCoinPackage = factor;

    public bool Roll() => Rng.Value <= chance / 100f;

    public int RandomAmount() => min == max ? min : Rng.Range(min, max);

    public virtual GiftReward? CreateItem(int amount) =>
        resourceType switch
        {
            Resource.Coin => new GiftRewardCoin(amount),
            Resource.Diamond => new GiftRewardDiamond(amount),
            Resource.MostRequiredItem when GetMostRequiredItemToUpgradeStorage() is { } item => new GiftRewardMixture(
                amount,
                item
            ),
            _ => null,
        };

    /// <summary>The lookup gives no item, so such a draw grants nothing.</summary>
    public ItemRef? GetMostRequiredItemToUpgradeStorage() => null;

    /// <summary>Coins are a share of the smallest coin pack, with no roll and no repeat.</summary>
    public override List<GiftReward> Rewards()
    {
        List<GiftReward> rewards = [];
        if (resourceType == Resource.Coin)
        {
            int coins = (int)(factorSmallCoinPackage * IAPController.GetSmallCoinPackageAmount());
            if (coins > 0)
                rewards.Add(new GiftRewardCoin(coins));
            return rewards;
        }
        for (int attempt = 0; attempt < repeat; attempt++)
        {
            if (!Roll())
                continue;
            int amount = RandomAmount();
            if (amount > 0 && CreateItem(amount) is { } reward)
                rewards.Add(reward);
        }
        return rewards;
    }
}

/// <summary>A drawn item, rolled like any other draw.</summary>
public sealed class ItemDrawResourceModel(
    BaseResourceModel.Resource kind,
    int min,
    int max,
    int chance,
    int repeat,
    ItemRef? item
) : DrawResourceModel(kind, min, max, chance, repeat, 0)
{
    public ItemRef? itm = item;

    public override GiftReward? CreateItem(int amount) => itm is { } item ? new GiftRewardMixture(amount, item) : null;
}
