/*
 * Draws the skill for an upgrade in two weighted steps, using chances looked up by the player's
 * level. GetModificator groups the unlocked candidates by rarity, draws a rarity, then draws a
 * position in that rarity's row and returns the candidate of that type. Both draws go through
 * Pick, which yields an index, so the order of each row in randomizationDict must match the
 * positions in its chance chunk.
 */
using static Solvane.BaseConfigGenerator;
using static Solvane.UpgradeUnitData;

namespace Solvane;

/// <summary>Picks the skill that an upgrade raises: a rarity first, then a skill of it, by the chances for the player's level.</summary>
public static class ModificatorRandomizer
{
    /// <summary>The positions of each rarity's chances.</summary>
    public static readonly IReadOnlyDictionary<RarityFrame, ModificatorType[]> randomizationDict = new Dictionary<
        RarityFrame,
        ModificatorType[]
    >
    {
        [RarityFrame.Standard] =
        [
            ModificatorType.CoinReward,
            ModificatorType.XPReward,
            ModificatorType.MakerProductionTime,
        ],
        [RarityFrame.Rare] =
        [
            ModificatorType.ChitChatReward,
            ModificatorType.ServiceBonusReward,
            ModificatorType.CollectingBonusReward,
        ],
        [RarityFrame.Epic] =
        [
            ModificatorType.ClayProductionTime,
            ModificatorType.OrchardProductionTime,
            ModificatorType.SaltProductionTime,
        ],
    };

    /// <summary>Three picks may miss before the draw settles on a standard skill.</summary>
    const int MaxMisses = 3;

    /// <returns>None when no candidate is open, or when the draw lands on a skill that is not among them.</returns>
    public static IModificatorData? GetModificator(List<IModificatorData>? availableModificators)
    {
        if (availableModificators is null or [])
            return null;
        var chances = AlgorithmHolder.GetUniversityUpgradeChanceData(GameState.Instance.actualLevel);
        // Locked skills drop out here, so a rarity has a key only if at least one of its skills is
        // open.
        var grouped = availableModificators
            .Where(skill => skill.IsUnlocked())
            .GroupBy(skill => skill.GetRarityType(), skill => skill.Type)
            .ToDictionary(group => group.Key, group => group.ToList());

        // The list passed in must be a fresh one, since the method adds each missed rarity to it.
        var rarity = GetRandomizedRarityFrame(chances, grouped, []);
        // The fallback to Standard can name a rarity with no open skill, and then nothing is
        // drawn.
        if (!grouped.ContainsKey(rarity))
            return null;
        var row = randomizationDict[rarity];
        // Collects the positions in the row that have no open candidate. If XPReward is the only
        // open standard skill, positions 0 and 2 are excluded and position 1 remains.
        List<int> excluded =
        [
            .. Enumerable
                .Range(0, row.Length)
                .Where(position => grouped.GetValueOrDefault(rarity)?.Contains(row[position]) != true),
        ];
        var position = Pick(GetChanceChunkForRarityFrameType(chances, rarity), excluded);
        // The clamp keeps the index inside the row whatever position the chances return.
        var drawn = row[Math.Clamp(position, 0, row.Length - 1)];
        return availableModificators.Find(skill => skill.Type == drawn);
    }

    public static RarityFrame GetRandomizedRarityFrame(
        UniversityConfigGenerator.Data universityData,
        Dictionary<RarityFrame, List<ModificatorType>> tmpDict,
        List<int> lockedIndex
    )
    {
        // Each miss is excluded from the next pick. If only Epic is open, a Standard pick and then
        // a Rare one are each added to the list before Epic is reached. Starting from an empty
        // list, three misses are recorded and a fourth returns Standard; entries already in the
        // list use up that allowance.
        while (true)
        {
            // The index is cast straight to RarityFrame, so the enum's numeric values must follow
            // the order of the rarity chances.
            var picked = (RarityFrame)Pick(universityData.rarityChanceOfDraw_Normal0_Rare1_Epic_2, lockedIndex);
            if (tmpDict.ContainsKey(picked))
                return picked;
            if (lockedIndex.Count >= MaxMisses)
                return RarityFrame.Standard;
            lockedIndex.Add((int)picked);
        }
    }

    /// <summary>
    /// Rarities other than Rare and Epic use the standard chances.
    /// </summary>
    public static ChanceChunk GetChanceChunkForRarityFrameType(
        UniversityConfigGenerator.Data universityData,
        RarityFrame rarityFrame
    ) =>
        rarityFrame switch
        {
            RarityFrame.Rare => universityData.chanceOfDrawRare_ChitChat0_ServiceBonus1_CollectingBonus2,
            RarityFrame.Epic => universityData.chanceOfDrawEpic_ClayTime0_OrchardTime1_SaltTime2,
            _ => universityData.chanceOfDrawNormal_Coin0_XP1_MakerTime2,
        };

    /// <summary>
    /// When the draw yields no entry, the result is position 0, even if that position is excluded;
    /// callers therefore check what they get against the open skills or the candidate list.
    /// </summary>
    static int Pick(ChanceChunk chances, List<int> excluded) =>
        chances.GetRandomizedData(couldRandomizeNothing: false, excluded)?.GetDataIndex() ?? 0;
}
