/*
 * Checks event timing and record mapping through static helpers, with plain numbers passed in as
 * the current time instead of a clock. Template builds the finished form that the timing tests
 * hand to GlobalEventTemplateHelper, while Record builds the raw form that
 * GlobalEventTemplateMapper turns into templates. The priority test gives raw records straight to
 * the helper. Both factories return new objects, so a test may change what it gets without
 * touching another.
 */
namespace Solvane.Tests;

/// <summary>Which instance of a template is live, when the next starts, and how a record becomes a template.</summary>
public sealed class EventScheduleTests
{
    /// <summary>
    /// Times are in seconds and lengths in hours. Two hours live and one hour of pause make a
    /// period of 10800 seconds, so instances begin at 1000, 11800 and 22600 and last 7200 seconds.
    /// RepeatsTotal counts the runs after the first, so 2 allows instances 0, 1 and 2.
    /// </summary>
    static GlobalEventTemplate Template(bool endless = false, long endDate = long.MaxValue) =>
        new()
        {
            EventType = GlobalEventType.Normal,
            IsActive = true,
            StartTime = 1000,
            EventDuration = 2,
            RepeatInterval = 1,
            RepeatsTotal = 2,
            Endless = endless,
            EndDate = endDate,
        };

    /// <summary>
    /// The first start is exclusive (1000 gives -1, 1001 gives 0), but the later starts tested are
    /// inclusive (11800 gives 1). Ends are exclusive: 1000 + 7200 = 8200 already belongs to the
    /// pause. At 29800 instance 2 is over, with or without a repeat limit; an endless template goes
    /// on with instance 3 at 1000 + 3 * 10800 = 33400.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, -1)]
    [InlineData(false, 1001, 0)]
    [InlineData(false, 8200, -1)]
    [InlineData(false, 11800, 1)]
    [InlineData(false, 22600, 2)]
    [InlineData(false, 29800, -1)]
    [InlineData(true, 29800, -1)]
    [InlineData(true, 33400, 3)]
    [InlineData(true, 8200, -1)]
    public void The_live_instance_follows_start_duration_and_interval(bool endless, long now, int instance) =>
        Assert.Equal(instance, GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(Template(endless), now));

    /// <summary>
    /// Zero means that no start is left: 29800 lies past 22600, where the last permitted instance
    /// began.
    /// </summary>
    [Theory]
    [InlineData(1001, 11800)]
    [InlineData(500, 1000)]
    [InlineData(29800, 0)]
    public void The_next_start_is_the_first_instance_not_yet_begun(long now, long next) =>
        Assert.Equal(next, GlobalEventTemplateHelper.GetNextEventStartTimeFromTemplate(Template(), now));

    [Fact]
    public void The_end_date_cuts_a_running_instance_and_empty_lengths_never_run()
    {
        // Instance 0 would run until 8200, but the end date stops it at 5000, and that second
        // itself no longer counts.
        Assert.Equal(0, GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(Template(endDate: 5000), 4999));
        Assert.Equal(-1, GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(Template(endDate: 5000), 5000));
        // Endless, so the repeat limit cannot be what gives -1. With both lengths zero the period
        // is zero and cannot divide the elapsed time; the helpers must answer with their "none"
        // values, -1 and 0, instead of throwing.
        var still = Template(endless: true);
        (still.EventDuration, still.RepeatInterval) = (0, 0);
        Assert.Equal(-1, GlobalEventTemplateHelper.GetActiveInstanceIDFromTemplate(still, 5000));
        Assert.Equal(0, GlobalEventTemplateHelper.GetNextEventStartTimeFromTemplate(still, 5000));
    }

    /// <summary>
    /// Milestone keys stand out of order so that sorting shows. Of the four boxes only "1_3"
    /// survives mapping: "1-3" lacks the underscore, "a_b" has no numbers, and "4_50" spells its
    /// type "Gold".
    /// </summary>
    static GlobalEventTemplateModel Record(string id = "spring") =>
        new()
        {
            event_template_id = id,
            is_active = true,
            start_time = 1000,
            event_duration = 2,
            repeat_interval = 1,
            endless = true,
            tasks =
            [
                new()
                {
                    type = "COLLECT",
                    value = 7,
                    item = new() { code = "BaseItem(1)", type = "collect" },
                },
            ],
            milestones = new()
            {
                ["500"] = new()
                {
                    amount = 5,
                    item = new() { code = "", type = "Diamond" },
                },
                ["100"] = new()
                {
                    amount = 100,
                    item = new() { code = "", type = "Coin" },
                },
                ["250"] = new()
                {
                    amount = 2,
                    item = new() { code = "", type = "Ticket" },
                },
            },
            end_event_rewards = new()
            {
                ["1_3"] = new()
                {
                    box_type = "gold",
                    items =
                    [
                        new()
                        {
                            amount = 10,
                            item = new() { type = "Diamond" },
                        },
                    ],
                },
                ["1-3"] = new()
                {
                    box_type = "gold",
                    items =
                    [
                        new()
                        {
                            amount = 10,
                            item = new() { type = "Diamond" },
                        },
                    ],
                },
                ["a_b"] = new()
                {
                    box_type = "gold",
                    items =
                    [
                        new()
                        {
                            amount = 10,
                            item = new() { type = "Diamond" },
                        },
                    ],
                },
                ["4_50"] = new()
                {
                    box_type = "Gold",
                    items =
                    [
                        new()
                        {
                            amount = 10,
                            item = new() { type = "Diamond" },
                        },
                    ],
                },
            },
        };

    [Fact]
    public void A_record_gives_a_normal_and_a_test_template_with_sorted_milestones_and_valid_boxes()
    {
        var templates = GlobalEventTemplateMapper.Map([Record()]);
        Assert.Equal([GlobalEventType.Normal, GlobalEventType.Test], templates.Select(t => t.EventType));
        var normal = templates[0];
        // Value is the dictionary key read as a number, not the reward amount; sorting by amount
        // would give 250, 500, 100.
        Assert.Equal([100, 250, 500], normal.Milestones.Select(m => m.Value));
        Assert.Equal((1, 3), (normal.RewardBoxes.Single().MinPlace, normal.RewardBoxes.Single().MaxPlace));
        // The record sets no maximum, so this is a default.
        Assert.Equal(100000, normal.MaxPlayerProgress);
        // The record's is_active of true reaches the normal template only.
        Assert.False(templates[1].IsActive);
    }

    [Fact]
    public void A_record_without_a_valid_box_gives_no_template_and_a_broken_milestone_key_fails_the_list()
    {
        var boxless = Record();
        // A box without items is dropped, and a record left with no box is skipped quietly, unlike
        // the unreadable milestone key below, which throws for the whole call.
        boxless.end_event_rewards = new()
        {
            ["1_3"] = new() { box_type = "gold", items = [] },
        };
        Assert.Empty(GlobalEventTemplateMapper.Map([boxless]));
        var broken = Record();
        broken.milestones!["many"] = new()
        {
            amount = 1,
            item = new() { type = "Coin" },
        };
        Assert.Throws<FormatException>(() => GlobalEventTemplateMapper.Map([broken]));
    }

    [Fact]
    public void The_player_gets_the_highest_priority_live_template_and_hidden_ones_are_never_announced()
    {
        var low = Record("low");
        var high = Record("high");
        high.priority = 9;
        low.priority = 5;
        Assert.Equal("high", GlobalEventTemplateHelper.GetProperActiveFromTemplateList([low, high], 1001)!.ID);
        // Both records now start in the future. The hidden one would come first at 1500, so an
        // answer of 2000 proves that it was passed over.
        high.is_hidden = true;
        high.start_time = low.start_time = 2000;
        high.start_time = 1500;
        Assert.Equal(2000, GlobalEventTemplateHelper.GetNextEventStartTimeFromTemplateList([low, high], 1200));
    }
}
