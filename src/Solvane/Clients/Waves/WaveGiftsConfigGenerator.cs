namespace Solvane;

/// <summary>The layout of the wave-gift parameters, for whoever writes a remote configuration; the game itself reads none of it.</summary>
public sealed class WaveGiftsConfigGenerator : ConfigGenerator<WaveGiftsConfigGenerator.Data>
{
    public sealed class Data : ChunkedData
    {
        public SingleValueData unlockLevel = new(0);
        public SingleValueData clientsInWaveToUnlock = new(1);
        public MinMaxTimeRangeValueChunk howManyRandomizationBasedOnTime = new(2, 4);
        public MinMaxTimeRangeValueChunk voucherRewardAmountBasedOnTime = new(18, 4);
        public MinMaxTimeValueChunk rewardGoalBasedOnTime = new(34, 4);
        public MinMaxChanceChunk extraRandomization = new(46, 1);
        public MinMaxChanceChunk diamonds = new(49, 1);
        public MinMaxChanceChunk neededItems = new(52, 1);
        public MinMaxChanceChunk storageUpgradeItem = new(55, 1);
        public MinMaxChanceChunk lessStorageUpgradeItems = new(58, 1);
        public MinMaxChanceChunk obstacleItems = new(61, 1);
        public MinMaxChanceChunk spicesTier1Chance = new(64, 1);
        public MinMaxChanceChunk spicesTier2Chance = new(67, 1);
        public MinMaxChanceChunk spicesTier3Chance = new(70, 1);

        /// <summary>Of a normal enhancement, then of a needed one.</summary>
        public ChanceChunk spicesTier1NormalOrNeeded = new(73, 2),
            spicesTier2NormalOrNeeded = new(75, 2),
            spicesTier3NormalOrNeeded = new(77, 2);
    }
}
