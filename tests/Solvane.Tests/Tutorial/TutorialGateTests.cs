/*
 * Checks what the tutorial holds back or hands out, depending on whether it is on and which step
 * is current. The tests set the player's level, the Enable switch or the current step through the
 * state PlayerFixture provides, and then ask TutorialConditions_QRN, the tutorial's Save or the
 * wave table for the answer.
 */
namespace Solvane.Tests;

public class TutorialGateTests : PlayerFixture
{
    [Fact]
    public void With_the_tutorial_off_nothing_is_held_back_and_nothing_is_handed_out()
    {
        Assert.True(TutorialConditions_QRN.IsFulfilled(new ClickShopButtonTutorialCondition()));
        Assert.False(TutorialConditions_QRN.ShowConciergeTutorialView());
        // Even with the tutorial off the button depends on the player's level: 5 is just below the
        // limit and 6 is the first level that shows it.
        player.actualLevel = 5;
        Assert.False(TutorialConditions_QRN.ShowPremiumHutButton());
        player.actualLevel = 6;
        Assert.True(TutorialConditions_QRN.ShowPremiumHutButton());
    }

    /// <summary>
    /// Saving fills in the end tag only where the save has none; a tag already there, such as
    /// welcome, is kept.
    /// </summary>
    [Theory]
    [InlineData("", "tut_end_1")]
    [InlineData("welcome", "welcome")]
    public void A_resort_begun_without_the_tutorial_is_saved_as_past_it(string before, string after)
    {
        var save = new Save { LinearTutorialStepTag = before };
        tutorial.Save(save);
        Assert.Equal(after, save.LinearTutorialStepTag);
    }

    [Theory]
    [InlineData(StepTag.welcome, true, false, false)]
    [InlineData(StepTag.level_6_follow_boat, true, true, false)]
    [InlineData(StepTag.collect_order_vouchers, true, true, true)]
    [InlineData(StepTag.relax_hut_section, false, false, false)] // A negative tag is below every threshold.
    [InlineData(StepTag.None, true, true, false)]
    public void With_the_tutorial_on_the_current_step_decides(StepTag step, bool hovers, bool boats, bool voucherView)
    {
        // StandAt has to come before the three questions, since each answer depends on the current
        // step.
        tutorial.StandAt(step);

        Assert.Equal(hovers, TutorialConditions_QRN.IsFulfilled(new ShowHoverTutorialCondition(HoverType.Building)));
        Assert.Equal(boats, TutorialConditions_QRN.IsFulfilled(new CanSpawnBoatTutorialCondition()));
        Assert.Equal(voucherView, TutorialConditions_QRN.ShowConciergeTutorialView());
    }

    [Fact]
    public void Scripted_waves_come_from_a_rooms_first_entry_and_only_while_the_tutorial_is_on()
    {
        const TreatmentRoomType Room = TreatmentRoomType.Massage;
        var database = new TutorialDatabase_QRN
        {
            wavesTutorial = [new(Room, [new(7, [])]), new(Room, [new(8, []), new(9, [])])],
        };
        // The tutorial is still off here, so even wave 0, which has a scripted delay of 7, gives
        // -1.
        Assert.Equal(-1, database.GetWaveWaveDelay(Room, 0));

        tutorial.Enable = true;
        // The room is listed twice and only its first entry counts. That entry holds one wave, so
        // wave 1 gives -1 and not the 9 found at the same index in the second entry. A negative
        // index gives -1 too.
        Assert.Equal([-1, 7, -1], new[] { -1, 0, 1 }.Select(wave => database.GetWaveWaveDelay(Room, wave)));
    }
}
