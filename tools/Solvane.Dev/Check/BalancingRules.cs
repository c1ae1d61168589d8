/*
 * Checks the balancing tables before play relies on them: their shape first, then the rows that
 * buildings need, then the waits between premium clients. Check gathers the three groups into one
 * list, and a fault is returned as a problem, not thrown. The tables come from the content's
 * defaults, but the premium waits are loaded from a file of their own.
 */
namespace Solvane.Dev;

/// <summary>The formulas index their tables without looking, so every row that they may ask for must be there.</summary>
static class BalancingRules
{
    const string File = GameContent.DefaultsFile;
    const int TreatmentsPerPremiumOrder = 3;

    public static IEnumerable<ContentProblem> Check(GameContent content) =>
        [.. Tables(content.Defaults), .. Buildings(content), .. PremiumWaits()];

    /// <summary>
    /// Reads the public fields by reflection, so a new table is covered without a change here. The
    /// first arm that matches wins: one fault per table at most, and the later arms can count on a
    /// row being there. Other types are only checked for being empty.
    /// </summary>
    static IEnumerable<ContentProblem> Tables(AlgorithmHolderValuesDatabase values) =>
        from table in values.GetType().GetFields()
        let fault = table.GetValue(values) switch
        {
            ICollection { Count: 0 } => "The table is empty.",
            List<LevelParams> rows when rows.Any(row => row.MinValue > row.MaxValue) =>
                "A minimum is above its maximum.",
            List<LevelParams> rows => Order(rows.Select(row => row.MinLevel)),
            List<LevelParam> rows => Order(rows.Select(row => row.MinLevel)),
            List<LevelParamsXY> rows when rows.Count < 2 || rows.Any(row => row.x1 == row.x2) =>
                "It needs two or more lines, each between two levels.",
            List<LevelParamsXY> rows => Order(rows.Select(row => row.x1)),
            _ => null,
        }
        where fault is not null
        select new ContentProblem(File, table.Name, fault);

    /// <summary>
    /// Equal neighbours pass: 1, 5, 5 is accepted, while 1, 5, 3 differs from its sorted form and
    /// fails.
    /// </summary>
    static string? Order(IEnumerable<int> levels) =>
        levels.SequenceEqual(levels.Order()) ? null : "The levels must ascend.";

    static IEnumerable<ContentProblem> Buildings(GameContent content)
    {
        var values = content.Defaults;
        foreach (
            var tag in values
                .DefaultTreatmentTimes.Select(row => row.tag)
                .Concat(values.DefaultServiceRequiredEnhancements.Select(row => row.tag))
        )
            if (content.Catalogue.Find(tag) is null)
                yield return new(File, tag, $"There is no building '{tag}'.");

        foreach (var room in content.Catalogue.DrawerItems.OfType<TreatmentRoomInfo>())
        {
            // The pattern wants exactly three values, so null or a shorter list fails too. 30, 60,
            // 10 passes; 30, 20, 10 fails because the maximum is below the minimum.
            if (values.GetTreatmentTimes(room.Tag) is not [> 0 and var min, var max, > 0] || max < min)
                yield return new(File, room.Tag, "It needs treatment times: a minimum, a maximum and a step.");
            if (!values.DefaultClientWaveConfig.ContainsKey($"waveIntervalValue_{room.TypeOfTreatRoom}"))
                yield return new(File, room.Tag, "It has no wave interval.");
        }
        // Only the last count is looked up, 3 - 1 = 2, and huts sold for real money are left out.
        foreach (var hut in content.Catalogue.DrawerItems.OfType<RelaxRoomInfo>().Where(hut => !hut.isForIAP))
            if (values.GetRequiredEnhancementsValues(hut.Tag, TreatmentsPerPremiumOrder - 1) is null)
                yield return new(
                    File,
                    hut.Tag,
                    $"It needs enhancement chances for {TreatmentsPerPremiumOrder} treatments."
                );
    }

    static IEnumerable<ContentProblem> PremiumWaits()
    {
        var waits = ContentFiles.Load<ConfigModel>(GameContent.ServerRowFile).CooldownBetweenPremiumClients;
        // The range takes in both level 1 and the top level, and each level needs a key of its
        // own.
        return from level in Enumerable.Range(1, ContentCheck.TopLevel)
            where !waits.ContainsKey(level)
            select new ContentProblem(
                GameContent.ServerRowFile,
                $"level {level}",
                "Premium clients would be a whole day apart."
            );
    }
}
