/*
 * Feeds the relax hut's gift and timer settings as raw key and text pairs and checks which row or
 * pair of points a player's level selects. Keys are built from the config classes' own prefixes
 * plus the hut name, with a level suffix for gift rows. The three lookups follow different rules
 * for levels at, between and outside their rows, so the cases of one don't carry over to another.
 * The last two tests cover incomplete settings and an order that has no hut to draw gifts from.
 */
namespace Solvane.Tests;

public sealed class RelaxHutConfigTests
{
    const string Hut = "RelaxRoom3";

    /// <summary>
    /// Builds one gift row of count values joined by slashes. Only the first value varies, so a
    /// test can recognise the row it gets back by it.
    /// </summary>
    static string Gift(float first, int count = RelaxHutGiftConfig.GROUPED_PARAMETERS_FIELD_AMOUNT) =>
        string.Join('/', Enumerable.Range(0, count).Select(index => index == 0 ? first : 0.5f));

    /// <summary>
    /// Starts from the badge share because timers without that key are refused, as the test on the
    /// missing share shows. Extra entries are set by key, so one with the same key replaces it.
    /// </summary>
    static Dictionary<string, object> Timers(params (string Key, object Value)[] extra)
    {
        var parameters = new Dictionary<string, object>
        {
            [RelaxHutTimersConfig.RELAX_ROOM_TIME_PERCENT_TO_ACTIVATE] = "15",
        };
        foreach (var (key, value) in extra)
            parameters[key] = value;
        return parameters;
    }

    /// <summary>
    /// Rows are level;value pairs split by question marks. Level 9 has not reached row 10 and gets
    /// the value 1, level 25 stays on the last row with 20, and level 0, below all rows, falls back
    /// to the first.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(9, 1)]
    [InlineData(0, 1)]
    [InlineData(25, 20)]
    public void Patience_comes_from_the_last_row_at_or_below_the_level(int level, float rowLevel)
    {
        var timers = RelaxHutTimersConfig.RelaxHutTimersValueData.Parse(
            Timers((RelaxHutTimersConfig.RELAX_ROOM_AUTO_DISCARD_TIME + Hut, "1;1?10;10?20;20"))
        );
        Assert.Equal([rowLevel], timers.GetAutoDiscardForLevel(Hut, level)!);
        Assert.Equal(0, timers.NextWaveAdDuration);
    }

    /// <param name="levels">The keys' levels in the order they are read.</param>
    /// <param name="row">The position, in that order, of the row that applies.</param>
    [Theory]
    [InlineData("1,10", 10, 0)]
    [InlineData("1,10", 11, 1)]
    [InlineData("1,10", 1, 0)]
    [InlineData("10,1", 5, 1)]
    [InlineData("10,1", 12, 1)]
    [InlineData("10,1", 1, 0)]
    [InlineData("10,010", 11, 0)]
    public void A_gift_row_applies_strictly_above_its_level_in_the_order_read(string levels, int player, int row)
    {
        // Each row carries its own index as first value. For "10,1" a player at 5 passes only the
        // second key and gets row 1. At 12 both pass and the later one read wins, again row 1. At
        // 1 neither passes, so the first row stands. The keys "10" and "010" are one level, and
        // the first read is kept.
        var parameters = new Dictionary<string, object>();
        foreach (var (index, level) in levels.Split(',').Index())
            parameters[$"{RelaxHutGiftConfig.GIFT_RELAX_PARAMETERS}{Hut}_lvl{level}"] = Gift(index);
        var gifts = RelaxHutGiftConfig.RelaxValueData.Parse(parameters)!;
        Assert.Equal(row, gifts.GetGroupedGiftsForLevel(player, Hut)![0]);
    }

    /// <summary>
    /// The three entries fail for different reasons: too few values, no level suffix, and a suffix
    /// that is not a number. With no row left the parse gives null rather than an empty table.
    /// </summary>
    [Fact]
    public void A_gift_row_one_value_short_and_keys_without_a_level_are_dropped()
    {
        Assert.Null(
            RelaxHutGiftConfig.RelaxValueData.Parse(
                new()
                {
                    [$"{RelaxHutGiftConfig.GIFT_RELAX_PARAMETERS}{Hut}_lvl1"] = Gift(1, 54),
                    [$"{RelaxHutGiftConfig.GIFT_RELAX_PARAMETERS}{Hut}"] = Gift(1),
                    [$"{RelaxHutGiftConfig.GIFT_RELAX_PARAMETERS}{Hut}_lvlX"] = Gift(1),
                }
            )
        );
    }

    /// <summary>
    /// Points are level/wait pairs. Level 5 among points 1, 10 and 20 gives the pair 1 and 10. A
    /// level outside the points gives the last pair, so level 0 yields 10 and 20, not 1 and 10. A
    /// single point stands in for both ends.
    /// </summary>
    [Theory]
    [InlineData("1/600?20/3000", 5, 1, 20, 600, 3000)]
    [InlineData("1/600?20/3000", 30, 1, 20, 600, 3000)]
    [InlineData("1/600?10/1200?20/3000", 0, 10, 20, 1200, 3000)]
    [InlineData("1/600?10/1200?20/3000", 15, 10, 20, 1200, 3000)]
    [InlineData("1/600?10/1200?20/3000", 5, 1, 10, 600, 1200)]
    [InlineData("4/900", 9, 4, 4, 900, 900)]
    public void A_wait_is_read_off_the_two_points_around_the_level(
        string points,
        int level,
        int a,
        int b,
        int y1,
        int y2
    )
    {
        var timers = RelaxHutTimersConfig.RelaxHutTimersValueData.Parse(
            Timers((RelaxHutTimersConfig.CLIENT_TIME_SPAWN_WHEN_COMPLETED + Hut, points))
        );
        Assert.Equal(new LevelParamsXY(a, b, y1, y2), timers.GetWaitForClientTimeSpawnWhenCompleted(Hut, level));
        // The wait after a discarded guest has its own setting, so filling in only the one for
        // completed guests leaves it null.
        Assert.Null(timers.GetWaitForClientTimeSpawnWhenDiscarded(Hut, level));
    }

    [Fact]
    public void Timers_without_the_badge_share_keep_what_was_there()
    {
        // The check is on the same instance, so even an equal table built anew would fail it.
        var before = RelaxHutTimersConfig.timersValues;
        RelaxHutTimersConfig.Initialize(new() { [RelaxHutTimersConfig.NEXT_WAVE_AD_DURATION] = "30" });
        Assert.Same(before, RelaxHutTimersConfig.timersValues);
    }

    [Fact]
    public void An_order_without_a_hut_to_draw_gifts_from_still_leaves_one_diamond()
    {
        var order = new BeautyPack([TreatmentRoomType.Massage, TreatmentRoomType.NailArtist]);
        order.RandomizeBeautyPackRewards("");

        var gift = Assert.Single(order.beautyPackRewards);
        Assert.Equal((1, 1), (gift.RangeMin, gift.RangeMax));
        Assert.Equal((GiftRewardType.Diamond, 1), (gift.Reward!.rewardType, gift.Reward.amount));
    }
}
