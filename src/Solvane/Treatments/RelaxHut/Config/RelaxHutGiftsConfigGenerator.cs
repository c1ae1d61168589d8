namespace Solvane;

/// <summary>What goes into the gift that a premium client leaves.</summary>
public sealed class RelaxHutGiftsConfigGenerator : ConfigGenerator<RelaxHutGiftsConfigGenerator.Data>
{
    public sealed class Data : ChunkedData
    {
        public MinMaxChanceChunk toolsUniqueQuantityRange2 = new(0, 2);
        public ChanceChunk Storage_0Obstacles_1ToolsChance2 = new(6, 2);
        public MinMaxChanceChunk toolsQuantityRangeChancePerUniqueItem2 = new(8, 2);

        /// <summary>Spices are the enhanced items.</summary>
        public MinMaxChanceChunk spicesUniqueQuantityRange2 = new(14, 2);
        public ChanceChunk Spice_tier_1Spice_tier_2Spice_tier3Chance3 = new(20, 3);
        public MinMaxChanceChunk SpiceQuantityRangeChancePerUniqueItem2 = new(23, 2);
        public ChanceChunk DiamondsChance = new(29, 1);
        public MinMaxChanceChunk Diamonds_spender = new(30, 2);
        public MinMaxChanceChunk Diamonds_usedDiamondsRecently = new(36, 2);
        public MinMaxChanceChunk Diamonds_returningPlayer = new(42, 2);
        public MinMaxChanceChunk Diamonds_regularPlayer = new(48, 2);

        /// <summary>The absence after which a player counts as returning.</summary>
        public SingleValueData ReturningPlayerTime = new(54);
    }
}
