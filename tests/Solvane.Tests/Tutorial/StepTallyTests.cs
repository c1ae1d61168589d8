using Solvane.Dev;

namespace Solvane.Tests;

/// <summary>What the bot's run tells of the chain: where a step on show left the bot with nothing to follow.</summary>
public class StepTallyTests
{
    static readonly DateTime start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A turn at a second of the run: one that acted, or one that waited on a step pointing at nothing.</summary>
    static BotStep Turn(int level, string tag, string? unguided) =>
        new(unguided is null ? "clicked" : "", unguided is null ? "" : Bot.TutorialWaits, 2, true, level, 0, 0)
        {
            Tutorial = tag,
            Shown = true,
            Unguided = unguided,
        };

    [Fact]
    public void The_longest_unguided_stretch_of_each_level_runs_from_the_first_wait_to_the_turn_that_acts_and_outlives_restarts()
    {
        StepTally tally = new();
        (int Second, int Level, string Tag, string? Unguided)[] turns =
        [
            (0, 5, "salon_build", null),
            // Nine seconds at the salon; a restart of the game between turns leaves the tally, kept outside, as it is.
            (10, 5, "salon_build", "salon_build"),
            (13, 5, "salon_build", "salon_build"),
            (16, 5, "salon_build", "salon_build"),
            (19, 5, "salon_build", null),
            // Another step pointing at nothing takes over at once: its own stretch starts there.
            (30, 6, "hut_build", "hut_build"),
            (33, 6, "hut_build", "hut_speed_up"),
            (60, 6, "hut_speed_up", null),
            // A shorter stretch later changes nothing.
            (70, 7, "boat", "boat"),
            (75, 7, "boat", null),
            // Time between turns that act is play, not a wait on the tutorial.
            (200, 7, "boat_gift", null),
        ];
        foreach (var (second, level, tag, unguided) in turns)
            tally.Note(Turn(level, tag, unguided), start.AddSeconds(second));
        Assert.Equal(("hut_speed_up", 27.0), tally.LongestUnguided);
        Assert.Equal(
            new string?[] { "9 s at salon_build", "27 s at hut_speed_up", "5 s at boat", null },
            new[] { 5, 6, 7, 8 }.Select(tally.LongestUnguidedAt).ToArray()
        );
    }

    [Fact]
    public void The_chain_ends_at_the_first_turn_at_its_last_step_whatever_follows()
    {
        StepTally tally = new();
        tally.Note(Turn(37, "level_38_ann_start", null), start);
        Assert.Null(tally.Ended);
        tally.Note(Turn(38, nameof(StepTag.tut_end_1), null), start.AddHours(2));
        // Past its end a game started again runs no chain, and the turns tell none.
        tally.Note(Turn(38, nameof(StepTag.tut_end_1), null), start.AddHours(3));
        tally.Note(new("collected", "", 2, true, 39, 0, 0), start.AddHours(9));
        Assert.Equal((38, start.AddHours(2)), tally.Ended);
    }
}
