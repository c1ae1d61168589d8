namespace Solvane;

/// <summary>What the shop's jackpot advertisements pay, and how often they may be watched.</summary>
public sealed class JackpotAdConfigGenerator : LabelledConfigGenerator<JackpotAdConfigGenerator.Data>
{
    protected override string[] Labels =>
        [
            "Coin Rewards in Percents",
            "Diamnod Rewards values",
            "Ad Cooldown Coins | Diamonds",
            "Ad Daily Limit Coins | Diamonds",
        ];

    public sealed class Data : ChunkedData
    {
        /// <summary>In percent of the smallest coin pack.</summary>
        public MinMaxChanceChunk coinRewards_inPercents = new(0, 10);
        public MinMaxChanceChunk diamondRewards_values = new(30, 10);
        public MultiValueData adCooldown_Coins_Elem0DiamondsElem1 = new(60, 2);
        public MultiValueData adDailyLimit_Coins_Elem0DiamondsElem1 = new(62, 2);

        public MinMaxChanceChunk? RewardsOf(ResourceType currency) =>
            currency switch
            {
                ResourceType.Coin => coinRewards_inPercents,
                ResourceType.Diamonds => diamondRewards_values,
                _ => null,
            };
    }
}

public static class JackpotAdAmountRandomizer
{
    /// <summary>Diamonds, or coins in percent of the smallest pack; at least 1.</summary>
    public static int GetAmount(ResourceType currency) =>
        Math.Max(
            1,
            AlgorithmHolder
                .GetJackpotAdData()
                .RewardsOf(currency)
                ?.GetRandomizedData(couldRandomizeNothing: false)
                ?.GetRandomizedValue()
                ?? 1
        );
}
