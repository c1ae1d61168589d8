using Solvane.Dev;

namespace Solvane.Tests;

/// <summary>What the bot's run tells of the chain: where a step on show left the bot with nothing to follow.</summary>
public class StepTallyTests
{
    static readonly DateTime start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>A turn at a second of the run: one that acted, or one that waited on a step pointing at nothing.</summary>
    static BotStep Turn(string tag, string? unguided) =>
        new(unguided is null ? "clicked" : "", unguided is null ? "" : Bot.TutorialWaits, 2, true, 5, 0, 0)
        {
            Tutorial = tag,
            Shown = true,
            Unguided = unguided,
        };

    [Fact]
    public void The_longest_unguided_stretch_runs_from_the_first_wait_to_the_turn_that_acts_and_outlives_restarts()
    {
        StepTally tally = new();
        (int Second, string Tag, string? Unguided)[] turns =
        [
            (0, "salon_build", null),
            // Nine seconds at the salon; a restart of the game between turns leaves the tally, kept outside, as it is.
            (10, "salon_build", "salon_build"),
            (13, "salon_build", "salon_build"),
            (16, "salon_build", "salon_build"),
            (19, "salon_build", null),
            // Another step pointing at nothing takes over at once: its own stretch starts there.
            (30, "hut_build", "hut_build"),
            (33, "hut_build", "hut_speed_up"),
            (60, "hut_speed_up", null),
            // A shorter stretch later changes nothing.
            (70, "boat", "boat"),
            (75, "boat", null),
            // Time between turns that act is play, not a wait on the tutorial.
            (200, "boat_gift", null),
        ];
        foreach (var (second, tag, unguided) in turns)
            tally.Note(Turn(tag, unguided), start.AddSeconds(second));
        Assert.Equal(("hut_speed_up", 27.0), tally.LongestUnguided);
    }
}
