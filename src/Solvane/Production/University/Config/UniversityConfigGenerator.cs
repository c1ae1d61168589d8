namespace Solvane;

/// <summary>The chances of the skill draw, from a player level on.</summary>
public sealed class UniversityConfigGenerator : ConfigGenerator<UniversityConfigGenerator.Data>
{
    public sealed class Data : ChunkedData
    {
        public ChanceChunk rarityChanceOfDraw_Normal0_Rare1_Epic_2 = new(0, 3);
        public ChanceChunk chanceOfDrawNormal_Coin0_XP1_MakerTime2 = new(3, 3);
        public ChanceChunk chanceOfDrawRare_ChitChat0_ServiceBonus1_CollectingBonus2 = new(6, 3);
        public ChanceChunk chanceOfDrawEpic_ClayTime0_OrchardTime1_SaltTime2 = new(9, 3);
    }
}
