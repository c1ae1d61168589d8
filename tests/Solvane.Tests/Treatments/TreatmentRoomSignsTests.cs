/*
 * Checks that the signs over a treatment room make way for its pay: the countdown sits higher as
 * rewards are added, and the badge keeps a fixed gap above it.
 */
namespace Solvane.Tests;

public sealed class TreatmentRoomSignsTests
{
    [Fact]
    public void The_countdown_rises_with_the_pay_and_the_badge_stays_above_it()
    {
        var heights = Enumerable.Range(0, 6).Select(rewards => TreatmentRoomTemplate.TimerPlace(rewards).Y).ToList();
        // Comparing with the sorted list allows equal neighbours, so only the step from three
        // rewards to four is required to rise.
        Assert.Equal(heights.Order(), heights);
        Assert.True(heights[4] > heights[3], "a second row of pay must lift the countdown again");
        var gap = TreatmentRoomTemplate.BadgeOffset.Y - TreatmentRoomTemplate.TimerOffset.Y;
        Assert.True(gap > 0);
        foreach (var rewards in Enumerable.Range(0, 6))
            Assert.Equal(
                TreatmentRoomTemplate.TimerPlace(rewards).Y + gap,
                TreatmentRoomTemplate.BadgePlace(rewards).Y,
                precision: 4
            );
        Assert.Equal(TreatmentRoomTemplate.BadgeOffset, TreatmentRoomTemplate.BadgePlace(null));
    }
}
