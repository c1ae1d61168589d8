/*
 * Describes the 12-value row of draw chances: one group for the rarity, then one for each rarity's
 * skills. The base class pairs the groups with the labels by position.
 */
namespace Solvane;

/// <summary>The chances of the skill draw, from a player level on.</summary>
public sealed class UniversityConfigGenerator : LabelledConfigGenerator<UniversityConfigGenerator.Data>
{
    protected override string[] Labels =>
        [
            "Rarity chance of draw | Normal 0 | Rare 1 | Epic 2",
            "Chance of draw Normal | Coins from treatment 0 | XP from treatment 1 | Faster production maker 2",
            "Chance of draw Rare | Chit chat Reward 0 | Service Reward 1 | Collection Reward Bonus 2",
            "Chane of draw Epic | Clay Production Time 0 | Orchard Production Time 1 | Salt Production Time 2",
        ];

    public sealed class Data : ChunkedData
    {
        /// <summary>
        /// The arguments are the first index and the count: this group takes values 0 to 2, the
        /// next 3 to 5.
        /// </summary>
        public ChanceChunk rarityChanceOfDraw_Normal0_Rare1_Epic_2 = new(0, 3);
        public ChanceChunk chanceOfDrawNormal_Coin0_XP1_MakerTime2 = new(3, 3);
        public ChanceChunk chanceOfDrawRare_ChitChat0_ServiceBonus1_CollectingBonus2 = new(6, 3);
        public ChanceChunk chanceOfDrawEpic_ClayTime0_OrchardTime1_SaltTime2 = new(9, 3);
    }
}
