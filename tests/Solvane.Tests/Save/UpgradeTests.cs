/*
 * Checks how old saves are brought up to date. VersionManager.UpgradeSave asks a factory for the
 * step of a version, and the nested Step signs the save's AdGuy text with its number before
 * running the conversions inherited from BaseUpgradeUseCase. The other tests call one Step
 * directly.
 */
namespace Solvane.Tests;

public class UpgradeTests
{
    [Theory]
    [InlineData("24", "25,61,75,", "80")]
    [InlineData("61", "75,", "80")]
    [InlineData("95", "", "95")]
    public void Only_the_steps_above_the_saves_version_run(string version, string expectedSteps, string endVersion)
    {
        // The factory's null means a version has no step and is passed over. A save at 61 runs
        // only 75, and one at 95 keeps its version instead of dropping to 80.
        var save = VersionManager.UpgradeSave(new() { version = version }, false, to =>
            to is 25 or 61 or 75 ? new Step(to) : null
        );
        Assert.Equal((expectedSteps, endVersion), (save.AdGuy, save.version));
    }

    [Fact]
    public void A_step_carries_legacy_fields_over_and_rewrites_the_story_in_three_parts()
    {
        LegacyCodeWrapper.Instance = new() { legacyOtherData = [new("A", "B"), new("B", "C")] };
        var save = new Save
        {
            HospitalName = "Old",
            Elixirs = ["1+2"],
            ZededadudSlots = 5,
            ElixirTankToUpgrade = 3,
            FieldObjectsData = ["xAx"],
            Story = "a#b",
        };

        new Step(25).Upgrade(save, false);
        LegacyCodeWrapper.Instance = null!;

        Assert.Equal(
            ("Old", "1+2", 1, 3),
            (save.SolvaneName, save.Items[0], save.ZededadudSlots, save.PlantStorageToUpgrade)
        );
        // The pairs apply in order, each to the last result: xAx becomes xBx, then xCx. The
        // story's two missing parts are written empty, each behind an @.
        Assert.Equal(("xCx", "a#b@@"), (save.FieldObjectsData[0], save.Story));
    }

    [Fact]
    public void The_tutorial_step_is_remapped_by_tag_then_by_old_name_then_by_level()
    {
        static string After(string step, int level) =>
            new Step(60).Upgrade(new() { LinearTutorialStepTag = step, Level = level }, false).LinearTutorialStepTag;
        var names = Array.ConvertAll(Step.Tags, tag => tag.ToString());

        // At level 2 the tag map and the old-name map still win over the level map; names[1] is in
        // neither, so its level decides. Level 9 has no entry and changes nothing.
        Assert.Equal(
            [names[1], names[2], names[3], names[1], "Unknown"],
            [After(names[0], 2), After("Retired", 2), After(names[1], 2), After(names[1], 9), After("Unknown", 9)]
        );
    }

    sealed class Step(int version) : BaseUpgradeUseCase, IUpgradeUseCase
    {
        /// <summary>
        /// Distinct drops enum names that share a value, so the tags picked by index differ.
        /// </summary>
        public static readonly StepTag[] Tags = [.. Enum.GetValues<StepTag>().Distinct()];

        public Save Upgrade(Save save, bool visitingPurpose)
        {
            save.AdGuy += $"{version},";
            UpgradeLegacyCode(save);
            LoadStory(save);
            SaveStory(save);
            return UpgradeTutorial(save);
        }

        protected override Dictionary<StepTag, StepTag> GetStepsMap() => new() { [Tags[0]] = Tags[1] };

        protected override Dictionary<string, StepTag> GetUnparsedStepsMap() => new() { ["Retired"] = Tags[2] };

        protected override Dictionary<int, StepTag> GetLevelStepsMap() => new() { [2] = Tags[3] };
    }
}
