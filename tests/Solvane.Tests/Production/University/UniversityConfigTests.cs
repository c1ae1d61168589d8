/*
 * Checks which university rows are used when the delivered set is complete, short, misnamed or
 * missing its main row. Deliver hands a new set to UniversityConfig, and the tests read the
 * outcome through AlgorithmHolder, comparing it with the authored values that apply when no row
 * fits. The fixture has already delivered a good set before each test, so a value may come from
 * there. The last test covers the generator that describes and tries out a row.
 */
namespace Solvane.Tests;

public class UniversityConfigTests : UniversityFixture
{
    static void Deliver(params (string Key, string Value)[] rows) =>
        UniversityConfig.Initialize(rows.ToDictionary(row => row.Key, row => (object)row.Value));

    static float RareChanceAt(int level) =>
        AlgorithmHolder.GetUniversityUpgradeChanceData(level).rarityChanceOfDraw_Normal0_Rare1_Epic_2.Entries[1].Chance;

    [Fact]
    public void Chance_rows_are_searched_from_the_last_and_a_level_below_them_all_asks_the_fallback()
    {
        // Read before any chance row is delivered, so this is the fallback's own answer, for
        // comparison below.
        var fallback = RareChanceAt(5);
        Deliver(
            (UniversityConfig.UNIVERSITY_MAIN_PARAMETERS, MainRow),
            (UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl8", "0.5/0.08/0.42/1/0/0/1/0/0/1/0/0"),
            (UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl20", "0.5/0.2/0.3/1/0/0/1/0/0/1/0/0"),
            (UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl9", "0.5/0.09/0.41/1/0/0")
        );
        // At level 15 the search passes over the _lvl9 row, which has 6 values instead of 12, and
        // _lvl20, which is too high, and lands on _lvl8.
        Assert.Equal((0.08f, 0.2f, fallback), (RareChanceAt(15), RareChanceAt(25), RareChanceAt(5)));

        Deliver(
            (UniversityConfig.UNIVERSITY_MAIN_PARAMETERS, MainRow),
            (UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl20", "0.5/0.2/0.3/1/0/0/1/0/0/1/0/0"),
            (UniversityConfig.UNIVERSITY_UPGRADE_CHANCE_PARAMETERS + "_lvl8", "0.5/0.08/0.42/1/0/0/1/0/0/1/0/0")
        );
        // The last row that the level reaches wins, not the highest one: with _lvl8 delivered
        // last, level 25 gets 0.08 instead of 0.2. Rows must therefore be delivered in rising
        // level order.
        Assert.Equal(0.08f, RareChanceAt(25));
    }

    [Fact]
    public void A_short_main_row_or_an_unknown_room_falls_back_to_the_authored_rows()
    {
        Deliver(
            (UniversityConfig.UNIVERSITY_MAIN_PARAMETERS, MainRow[..MainRow.LastIndexOf('/')]),
            (UniversityConfig.UNIVERSITY_TREATMENT_PARAMETERS + "Massages", MassageRow)
        );
        // The level 15 and the cost 1 prove the fallback, since MainRow would open the skill at
        // level 1 and MassageRow would charge 3 cards. The step is 2 either way.
        Assert.Equal(
            (2, 15, 1),
            (
                AlgorithmHolder.GetModificatorStep(
                    StoryCharacter.StoryCharacterTag.Default,
                    ModificatorType.ClayProductionTime
                ),
                AlgorithmHolder.GetModificatorMinPlayerLevel(
                    StoryCharacter.StoryCharacterTag.Default,
                    ModificatorType.ClayProductionTime
                ),
                AlgorithmHolder.GetUpgradeCostInCards(Masseuse, 0)
            )
        );
    }

    [Fact]
    public void Without_a_main_row_nothing_delivered_counts()
    {
        Deliver((UniversityConfig.UNIVERSITY_TREATMENT_PARAMETERS + "Massage", MassageRow));
        // The 3 comes from the fixture's delivery, which stays in force. Only after the stored
        // values are set to null does the same row, again without a main row, show the authored
        // cost of 1.
        Assert.Equal(3, AlgorithmHolder.GetUpgradeCostInCards(Masseuse, 0));
        UniversityConfig.universityValues = null;
        Deliver((UniversityConfig.UNIVERSITY_TREATMENT_PARAMETERS + "Massage", MassageRow));
        Assert.Equal(1, AlgorithmHolder.GetUpgradeCostInCards(Masseuse, 0));
    }

    [Fact]
    public void A_generator_names_its_groups_and_tries_a_test_row()
    {
        var generator = new UniversityTreatmentConfigGenerator { testString = MassageRow };
        Assert.Equal("Upgrade Card Cost | Param A | Param B", generator.GetData().Values.ElementAt(1));
        Assert.Equal(9, generator.GetData().Count);

        generator.TestParse();
        Assert.Contains(log, entry => entry.Message == "Success parsed");
        // The first run's success entry has to go, or the check after the bad row would find it.
        log.Clear();
        generator.testString = "1/2/x";
        generator.TestParse();
        Assert.DoesNotContain(log, entry => entry.Message == "Success parsed");
        Assert.NotEmpty(log);
    }
}
