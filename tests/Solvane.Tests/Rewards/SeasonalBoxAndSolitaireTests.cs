/*
 * Checks two reward settings: the seasonal loot box parsed from its built-in table, and the
 * solitaire icon settings that a server delivery may replace. The solitaire values are static, so
 * they are cleared after each test.
 */
namespace Solvane.Tests;

public sealed class SeasonalBoxAndSolitaireTests : PlayerFixture
{
    public override void Dispose()
    {
        // Null brings back the built-in values, which the first assertion of the solitaire test
        // relies on.
        SolitaireIconConfig.serverValues = null;
        base.Dispose();
    }

    [Fact]
    public void The_seasonal_box_reads_its_currencies_shovels_and_tools_from_the_built_in_table()
    {
        var box = LootBoxParser.Parse(GlobalEventXmasLootBoxConfig.Data);
        Assert.Equal(
            ("none", 100, 100, 500, 70, 10, 100, 5, 50, 5, 50),
            (
                box.iap,
                box.hearts,
                box.heartsChance,
                box.coins,
                box.coinsChance,
                box.shovels,
                box.shovelsChance,
                box.tankTools,
                box.tankToolsChance,
                box.storageTools,
                box.storageToolsChance
            )
        );
        Assert.Equal(22, GlobalEventXmasLootBoxConfig.Data.Count);
    }

    [Fact]
    public void The_solitaire_settings_fall_back_cut_a_fractional_level_and_keep_the_last_values_on_a_bad_delivery()
    {
        Assert.Equal(new(false, 2), SolitaireIconConfig.Values);

        SolitaireIconConfig.Initialize(
            new Dictionary<string, object>
            {
                [SolitaireIconConfig.IS_ENABLED] = "TRUE",
                [SolitaireIconConfig.UNLOCK_LEVEL] = "3.9",
            }
        );
        // "TRUE" is accepted in capitals, and "3.9" is cut to 3 rather than rounded to 4.
        Assert.Equal(new(true, 3), SolitaireIconConfig.Values);

        // The first delivery has no level and the second is empty. Each is refused as a whole with
        // one error, so even the "no" doesn't switch the icon off.
        SolitaireIconConfig.Initialize(new Dictionary<string, object> { [SolitaireIconConfig.IS_ENABLED] = "no" });
        SolitaireIconConfig.Initialize(new Dictionary<string, object>());
        Assert.Equal(new(true, 3), SolitaireIconConfig.Values);
        Assert.Equal(2, log.Count(entry => entry.Kind == LogKind.Error));
        log.Clear();
    }
}
