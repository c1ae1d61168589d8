/*
 * Pins two calculations by tables of values: which sprite stage a plant shows for its growth, and
 * how wide the row of seeds is.
 */
namespace Solvane.Tests;

public class FieldAndFloraTests
{
    /// <summary>
    /// Growth outside 0 to 1 is held to that range, so -0.5 gives stage 0. With five stages 0.99
    /// still gives 3 and 1 gives 4, but with four stages 0.99 already gives 3.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, 0)]
    [InlineData(4, 0.30f, 0)]
    [InlineData(4, 0.31f, 1)]
    [InlineData(4, 0.62f, 2)]
    [InlineData(4, 0.99f, 3)]
    [InlineData(4, 1f, 3)]
    [InlineData(4, -0.5f, 0)]
    [InlineData(5, 0.24f, 0)]
    [InlineData(5, 0.25f, 1)]
    [InlineData(5, 0.99f, 3)]
    [InlineData(5, 1f, 4)]
    [InlineData(1, 0.5f, 0)]
    public void A_plant_shows_the_stage_of_its_growth_and_the_last_one_only_when_grown(
        int stages,
        float growth,
        int stage
    ) => Assert.Equal(stage, FloraProductionMachineInfo.StageFor(growth, stages));

    [Fact]
    public void A_plant_kind_without_stages_is_refused_and_a_gap_between_steps_shows_nothing_new()
    {
        var error = Assert.Throws<InvalidOperationException>(() => FloraProductionMachineInfo.StageFor(0.5f, 0));
        Assert.Equal("Flora machine should have at least one sprite!", error.Message);
        Assert.Null(FloraProductionMachineInfo.StageFor(0.99f, 40));
    }

    /// <summary>
    /// A seed takes 150 plus a gap of 18, after a leading 18, so three need 18 + 504 = 522. The
    /// tutorial start adds 18 more, and from five seeds on the width stays at 802.5.
    /// </summary>
    [Theory]
    [InlineData(0, false, 460)]
    [InlineData(3, false, 18 + 168 * 3)]
    [InlineData(3, true, 36 + 168 * 3)]
    [InlineData(4, false, 18 + 168 * 4)]
    [InlineData(5, false, 18 + 168 * 4 + 150 * 0.75)]
    [InlineData(9, false, 18 + 168 * 4 + 150 * 0.75)]
    public void The_seed_row_grows_with_up_to_four_seeds_and_then_shows_a_part_of_the_fifth(
        int seeds,
        bool isTutorialStart,
        double width
    ) => Assert.Equal((float)width, PlantFieldHover.SeedAreaWidth(seeds, 150, 18, isTutorialStart), 3);
}
