/*
 * Checks the numbers that balance the game: prices, level tables, delivered configuration texts,
 * chances and timed events. They come from built-in tables, from texts read by DeltaConfig and the
 * config classes, and from the server's row in BundleManager.Instance.config. Tests set that row
 * directly, or through TakeRow where taking it over is itself the matter. Where a method takes no
 * level, the test sets player.actualLevel before asking. Many cases pin down the edges: levels
 * outside a table, broken rows, and results below zero or too large for an int.
 */
using System.Text.Json;
using static Solvane.BaseConfigGenerator;

namespace Solvane.Tests;

public class BalancingTests : PlayerFixture
{
    /// <summary>
    /// The price follows the share of time left: 2250 of 3600 seconds is 0.625, which makes 5 of 8
    /// diamonds for a building and 2.5 of 4 for an action. A single second would round to nothing
    /// but still costs 1.
    /// </summary>
    [Theory]
    [InlineData(3600, 3600, 8, 4)]
    [InlineData(1800, 3600, 4, 2)]
    [InlineData(1, 3600, 1, 1)]
    [InlineData(5400, 10800, 9, 3)]
    [InlineData(2250, 3600, 5, 2)] // 2.5 diamonds round to the even number.
    [InlineData(0, 0, 0, 0)] // A countdown of no length is free to finish, never a price below zero…
    [InlineData(30, 0, 0, 0)]
    [InlineData(-1800, 3600, 0, 0)] // …nor one read past its end.
    public void Time_has_a_price_in_diamonds(float left, float total, int building, int action) =>
        Assert.Equal(
            (building, action),
            (
                DiamondCostCalculator.GetCostForBuilding(left, total, "Sauna"),
                DiamondCostCalculator.GetCostForAction(left, total)
            )
        );

    [Fact]
    public void Coins_slots_and_land_have_their_built_in_prices()
    {
        Assert.Equal(17, DiamondCostCalculator.GetMissingCoinsCost(100));
        Assert.Equal(23, DiamondCostCalculator.GetExpansionCost(0));
        Assert.Equal([19, 5, 19, 19], new[] { 3, 4, 9, 12 }.Select(AlgorithmHolder.GetZededadudMarketSlotDiamontCost));
        Assert.Equal(15, AlgorithmHolder.GetCostForNewGlobalSlot(8, 8, 17, -2, 0.12358f));
        // The coin amount is asked for without a level, so the player has to be at level 10
        // beforehand.
        player.actualLevel = 10;
        Assert.Equal(233, DiamondCostCalculator.GetBaseIAPCoinAmount());
    }

    [Fact]
    public void Each_of_a_staff_member_s_five_stars_has_a_threshold_the_first_included()
    {
        // Asks for one star below and one above the five real ones; both must answer -1. The slice
        // 1..6 leaves those two out, and the thresholds in it may not fall from star to star.
        var thresholds = Enumerable
            .Range(0, 7)
            .Select(star =>
                AlgorithmHolder.GetUpgradesAmountForStar(StoryCharacter.StoryCharacterTag.hairdresser_character, star)
            )
            .ToList();
        Assert.Equal((-1, -1), (thresholds[0], thresholds[6]));
        Assert.True(thresholds[1] > 0, "The first star needs upgrades too.");
        Assert.Equal(thresholds[1..6].Order(), thresholds[1..6]);
    }

    /// <summary>
    /// The tables differ at the edge of a row, so their lookups cannot be swapped. The package size
    /// takes the row for 5 at level 5, whereas the premium capacity stays on the row before until
    /// level 6. Both numbers of each row are equal, so the result does not depend on which of them
    /// is used.
    /// </summary>
    [Fact]
    public void Each_table_has_its_own_way_to_choose_a_row()
    {
        List<LevelParams> rows = [new(1, 10, 10), new(5, 20, 20)];
        var tables = new AlgorithmHolderValuesDatabase
        {
            DefaultServiceItemAmountInPackage = rows,
            DefaultServiceDedicatedItemCapInPackage = rows,
            DefaultServiceItemProductionTime = [new(2, 4, 20, 40), new(4, 6, 400, 600)],
        };

        Assert.Equal(20, tables.GetItemsAmountInPackageForLevel(5));
        Assert.Equal([10, 10, 20], new[] { 0, 5, 6 }.Select(tables.GetMaxDedicatedItemCapacityPremiumClients));
        // Level 3 lies on the first line, from (2, 20) to (4, 40), and gives 30. Levels on neither
        // line use the last one, which rises by 100 a level: 100 at level 1, even though that is
        // below the first line, and 900 at level 9.
        Assert.Equal(
            [100, 30, 900],
            new[] { 1, 3, 9 }.Select(level => tables.GetProductionTimeValuesForLevel(level).ValueAt(level))
        );
    }

    /// <summary>
    /// A level between two points takes that pair; one past the end, or before the first point,
    /// takes the last pair. In the last case 1/2/3 has three numbers where two are asked for and is
    /// dropped, so the single point left serves as both ends.
    /// </summary>
    [Theory]
    [InlineData("1/60?10/120?20/300", 5, 1, 10)]
    [InlineData("1/60?10/120?20/300", 25, 10, 20)]
    [InlineData("1/60?10/120?20/300", 0, 10, 20)]
    [InlineData("3/60?1/2/3", 9, 3, 3)]
    public void A_delivered_line_runs_through_the_points_around_the_level(string points, int level, int from, int to)
    {
        var line = LevelParamsXY.Around(DeltaConfig.GetUnParsedParamsValueList(points, 2)!, level);
        Assert.Equal((from, to), (line.x1, line.x2));
    }

    [Fact]
    public void Keys_that_end_in_a_level_are_gathered_and_malformed_ones_skipped()
    {
        Dictionary<string, object> parameters = new()
        {
            ["gift_lvl1"] = "1/2",
            ["gift_lvl01"] = "9/9",
            ["gift_lvl2"] = "1",
            ["gift_lvlx"] = "1/2",
            ["giftHut3_lvl10"] = "3/4.5",
            ["other_lvl2"] = "1/2",
        };

        // Only gift_lvl1 remains: 01 is not accepted as a level, gift_lvl2 has one number instead
        // of two, and x is no number.
        Assert.Equal(
            [1, 2],
            Assert.Single(DeltaConfig.GetUnParsedLevelParamsValueList(parameters, "gift", 2)).Parameters
        );
        // The dictionary form gathers keys with a name between the prefix and _lvl. Hut3 keeps its
        // own digit, since only the number after _lvl is the level.
        Assert.Equivalent(
            new { Key = "Hut3", Value = new[] { new { Level = 10, Parameters = new[] { 3, 4.5f } } } },
            Assert.Single(DeltaConfig.GetUnParsedLevelParamsValueDict(parameters, "gift", 2))
        );
    }

    [Fact]
    public void An_order_table_without_one_of_its_lists_is_absent_and_a_missing_key_is_an_error()
    {
        // Every key named by a constant of BeautyPackConfig gets a harmless 1, so no key is
        // missing and only the lists set below decide the outcome.
        var parameters = typeof(BeautyPackConfig)
            .GetFields()
            .Where(field => field.IsLiteral)
            .Select(field => field.GetValue(null))
            .OfType<string>()
            .ToDictionary(key => key, object (_) => 1);
        parameters["serviceItemConstParameter"] = "0.1/0.2/0.3/0.4/0.5";
        parameters["serviceItemProductionTime"] = "1/60?10/120";
        parameters["serviceAmountInPackage"] = "1;1/1/1/1/1/1";
        parameters["serviceTimeBoundFactorMin"] = parameters["serviceTimeBoundFactorMax"] = "1;0.5";
        parameters["serviceItemAmountInPackage"] = parameters["serviceUniversalItemCapacity"] = "1;1/1/1?5;2/2/2";
        // serviceDedicatedItemCapacity still holds the bare 1, which is no list of rows, and that
        // alone makes the table null.
        Assert.Null(BeautyPackValueData.Parse("", parameters));

        parameters["serviceDedicatedItemCapacity"] = "1;1/1/1";
        parameters["serviceDedicatedItemCapacityForSauna"] = "1;7/7/7";
        var table = BeautyPackValueData.Parse("", parameters)!;
        Assert.Equal(1.6f, table.GetItemConst(3), 0.001f);
        // At level 5 the package size already uses the row for 5 and gives 2, while the universal
        // capacity still uses the row for 1. The Sauna's own dedicated list, with its 7, goes
        // before the general one.
        Assert.Equal(
            (2, 1, 7),
            (
                table.GetItemsAmountForLevel(5)[0],
                table.GetUnversalItemCapacityValues(TreatmentRoomType.Sauna, 5)[0],
                table.GetDedicatedItemCapacityValues(TreatmentRoomType.Sauna, 5)[0]
            )
        );

        // Initialize also wants keys that begin with w_service. Without them it installs nothing
        // and logs an error instead of throwing.
        BeautyPackConfig.Initialize(parameters);
        Assert.Null(BeautyPackConfig.beautyPackTreatmentValues);
        Assert.Contains(log, entry => entry.Kind == LogKind.Error && entry.Message.Contains("w_service"));
    }

    [Fact]
    public void A_generator_row_survives_the_flat_list_and_a_short_list_is_refused()
    {
        // Each value equals its position, so any number found later tells which place in the flat
        // list it was read from.
        float[] values =
        [
            .. Enumerable.Range(0, ConciergeConfig.GROUPED_PARAMETERS_FIELD_AMOUNT).Select(value => (float)value),
        ];
        var generator = new ConciergeConfigGenerator
        {
            data = ChunkedData.Parse<ConciergeConfigGenerator.Data>(values),
        };

        // The flat list supplies 9, 10, 11 and then 12, 13, 14. The second column, 0 and 1, is the
        // row's own number and takes no place in the list.
        Assert.Equal(
            [new(9, 0, 10, 11), new(12, 1, 13, 14)],
            generator.data.amountClass1_Ordered_Elem0Bonus_Elem1.Entries
        );
        // Writing must leave the row numbers out again, or every later value would move.
        Assert.Equal(values, GetValues(generator.GenerateConfig()));
        // Twenty values are too few for the whole structure. ParseDelivered answers null, so a
        // partly filled generator never gets through.
        Assert.Null(AlgorithmHolder.ParseDelivered(values[..20], ChunkedData.Parse<ConciergeConfigGenerator.Data>));

        Assert.Equal("Tickets Class 1 | Class 2 | Class 3", generator.GetData().Values.ElementAt(7));
        // TestParse reads testString, so the generated text has to be put there first.
        generator.testString = generator.GenerateConfig();
        generator.TestParse();
        Assert.Contains(log, entry => entry.Message == "Success parsed");
    }

    /// <summary>
    /// With 0.25 and 0.5 the remaining quarter is null if nothing is allowed. With 0.7 twice the
    /// second gets only the 30 left over. A locked index passes its share to the other, unless the
    /// other has no chance at all; then the locked one is drawn after all. A lock of -1 matches no
    /// index.
    /// </summary>
    [Theory]
    [InlineData("[0.25, 0.5]", true, -1, 25, 50)]
    [InlineData("[0.7, 0.7]", false, -1, 70, 30)]
    [InlineData("[0.7, 0.1]", false, 0, 0, 100)]
    [InlineData("[0.7, 0]", false, 0, 100, 0)]
    public void Chances_are_drawn_in_whole_percents(
        string chances,
        bool mayBeNothing,
        int locked,
        int first,
        int second
    )
    {
        var chunk = JsonSerializer.Deserialize<ChanceChunk>(chances)!;
        var drawn = Enumerable
            .Range(0, 5000)
            .Select(_ => chunk.GetRandomizedData(mayBeNothing, [locked])?.GetDataIndex())
            .ToList();
        // Of 5000 draws, 50 make one percent. Chance shifts the result by about 0.7 points at most
        // as a standard deviation, so a tolerance of 3 rarely fails by luck.
        Assert.Equal(first, drawn.Count(index => index == 0) / 50.0, 3.0);
        Assert.Equal(second, drawn.Count(index => index == 1) / 50.0, 3.0);
    }

    [Fact]
    public void A_server_row_answers_with_its_own_defaults_not_the_built_in_ones()
    {
        // No server row is set yet, so the built-in values answer; 259200 seconds are three days.
        Assert.Equal((259200, true), (BundleManager.GetSocialRequestTimeoutEPOCH(), BundleManager.IsRateUsLevel(4)));

        BundleManager.Instance.config = new()
        {
            ExpandUnlockTimes = [],
            GameVersionBounds = [50, 70, 90],
            StoryVersionBounds = [1, 2, 3],
        };
        // Fields absent from a server row take the row's defaults, not the built-in numbers: the
        // timeout falls to 0 and level 4 no longer asks for a rating. An empty ExpandUnlockTimes
        // is still answered with a list that starts at 30.
        Assert.Equal((0, false), (BundleManager.GetSocialRequestTimeoutEPOCH(), BundleManager.IsRateUsLevel(4)));
        Assert.Equal(
            (5, 30, 2),
            (
                BundleManager.GetGiftsMax(),
                BundleManager.GetExpandUnlockTimes()[0],
                BundleManager.GetTargetStoryVersion()
            )
        );
    }

    [Fact]
    public void The_server_row_sets_the_gate_line_and_a_broken_one_keeps_what_was_set()
    {
        // The values are static, so they are put back in the finally block even when an assertion
        // fails.
        var installed = FakeClientSpawnerConfig.FakeClientConfigValues;
        try
        {
            BundleManager.Instance.TakeRow(
                new()
                {
                    FakeClientSpawner = new() { ["fakeClientQueueSize"] = 3, ["fakeClientQueueUnlockLevel"] = 6 },
                }
            );
            Assert.Equal(new(3, 6), FakeClientSpawnerConfig.FakeClientConfigValues);

            // A row without the unlock level is refused as a whole, so its queue size of 5 is not
            // taken either. A row with no FakeClientSpawner changes nothing and logs nothing,
            // hence a single error for the two.
            BundleManager.Instance.TakeRow(new() { FakeClientSpawner = new() { ["fakeClientQueueSize"] = 5 } });
            BundleManager.Instance.TakeRow(new());
            Assert.Equal(new(3, 6), FakeClientSpawnerConfig.FakeClientConfigValues);
            Assert.Single(log, entry => entry.Kind == LogKind.Error);
        }
        finally
        {
            FakeClientSpawnerConfig.FakeClientConfigValues = installed;
        }
    }

    /// <summary>The divider is the server's: one of 0 gave the reward of an endless division, far below zero.</summary>
    [Theory]
    [InlineData(100, 250, 3)]
    [InlineData(40, 250, 7)]
    [InlineData(0, 250, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(-50, 250, 3)]
    [InlineData(100, -250, 0)]
    public void Expanding_land_gives_the_cost_over_the_divider_rounded_up_and_never_less_than_nothing(
        int divider,
        int cost,
        int experience
    )
    {
        // 250 over 100 is 2.5 and gives 3; over 40 it is 6.25 and gives 7. Dividers of 0 and -50
        // give the same 3 as 100, and a negative cost gives 0.
        BundleManager.Instance.config = new() { ExpandDivider = divider };
        Assert.Equal(experience, AlgorithmHolder.GetExpForExpand(cost));
    }

    /// <summary>The cost line is the server's: one below zero made buying land pay out, one past counting wrapped.</summary>
    [Theory]
    [InlineData(5.9732f, 0.0046f, 0f, 0, 6, 96)]
    [InlineData(5.9732f, 0.0046f, 0f, 500, 60, 960)]
    [InlineData(5.9732f, 0.0046f, -10f, 0, 0, 0)]
    [InlineData(-5f, 0f, 0f, 0, 0, 0)]
    [InlineData(5.9732f, 1f, 0f, 500, int.MaxValue, int.MaxValue)]
    [InlineData(200_000_000f, 0f, 0f, 0, 200_000_000, int.MaxValue)]
    [InlineData(0f, 1f, 0f, 500, 0, 0)] // Nothing times an endless growth is no number at all.
    public void Land_costs_the_cost_line_per_tile_and_never_less_than_nothing_nor_past_the_largest_price(
        float a,
        float b,
        float c,
        int builtTiles,
        int perTile,
        int piece
    )
    {
        // A tile costs A times e to the power of B times the built tiles, plus C. With 500 tiles
        // that is 5.9732 times about 9.97, or 59.6, which becomes 60.
        BundleManager.Instance.config = new()
        {
            ExpandCostA = a,
            ExpandCostB = b,
            ExpandCostC = c,
        };
        // The price reads the number of built tiles from the map controller, so one must be
        // spawned before the price is asked for.
        new SceneObject().Spawn().Add<SolvaneAreasMapController>().buildedTilesCount = builtTiles;
        // Sixteen tiles. The price per tile is rounded before it is multiplied, so 60 gives 960
        // and not 953. At 200 million a tile the product no longer fits an int and stops at
        // int.MaxValue.
        var land = new Area { size = new(4, 4) };
        var forSale = new SingleRectArea(
            new RectWallInfo(land, land.areaID, default, default),
            land,
            new GameArea(SolvaneArea.Field, forSave: true),
            addToMap: false
        );
        Assert.Equal((perTile, piece), (AlgorithmHolder.GetCostPerTile(), AlgorithmHolder.GetExpandCost(forSale)));
    }

    /// <summary>
    /// The fields are the value during the event, the value otherwise, start, end and the lowest
    /// level. Level 9, a period that has not begun and empty dates all give the second value, 15. A
    /// text with too few fields is ignored, and the caller's default of 7 is returned.
    /// </summary>
    [Theory]
    [InlineData("30#15#2024-01-01 00:00:00#2024-01-31 00:00:00#10", 12, 30)]
    [InlineData("30#15#2024-01-01 00:00:00#2024-01-31 00:00:00#10", 9, 15)]
    [InlineData("30#15#2024-02-01 00:00:00#2024-02-28 00:00:00#10", 12, 15)]
    [InlineData("30#15###10", 12, 15)]
    [InlineData("30#15#10", 12, 7)]
    public void A_timed_event_changes_a_balanced_number(string text, int level, int value)
    {
        player.actualLevel = level;
        BundleManager.Instance.config = new() { EventsAndBalance = new() { ["expForGardenHelp"] = text } };
        Assert.Equal(value, BundleManager.GetParamByKey(BalancedParam.Key.expForGardenHelp, 7));
    }

    [Fact]
    public void Seasonal_events_take_the_servers_times_and_survive_a_broken_entry()
    {
        // The unreadable Halloween entry comes first, so it must be skipped without losing the
        // Valentine entry after it.
        BundleManager.Instance.config = new()
        {
            GameEvents = new()
            {
                ["Halloween"] = "x",
                ["Valentine"] = "2024-01-09 00:00:00#2024-01-10 16:00:00",
                ["1"] = "2024-01-09 00:00:00#2024-01-10 16:00:00",
            },
        };
        var valentine = new BaseGameEventInfo(GameEventType.Valentine, "2021-02-10 00:00:00", "2021-02-15 00:00:00");

        // The event's own period is long past, so being active proves that the server's times
        // replaced it. The simulated clock stands one hour before their end, which leaves 3600
        // seconds.
        Assert.Equal((true, 3600), (valentine.IsActive(), valentine.GetTimeToEnd()));
        // Only a type's own name gives it server times: "1" is not Easter.
        Assert.False((valentine with { type = GameEventType.Easter }).IsActive());
    }
}
