namespace Solvane.Tests;

/// <summary>A player at level 10 with a fresh set of skills and a known university row for the massage therapist.</summary>
public abstract class UniversityFixture : PlayerFixture
{
    protected const StoryCharacter.StoryCharacterTag Masseuse = StoryCharacter.StoryCharacterTag.massage_character;
    protected const StoryCharacter.StoryCharacterTag Hairdresser = StoryCharacter
        .StoryCharacterTag
        .hairdresser_character;

    /// <summary>Card cost 2.5 n + 3; steps of 10, 5, 5, 5, 5 and 7; stars at 3, 6, 10, 15 and 20 upgrades.</summary>
    protected const string MassageRow = "400/2.5/3/10/1/4/5/1/4/5/1/4/5/1/6/5/1/6/7/1/6/3/6/10/15/20";

    /// <summary>Shared skills: steps of 2, open from level 1, 24 upgrades at most.</summary>
    protected const string MainRow = "1/2/1/2/1/2/1/2/1/2/1/2/1/2/1/2/2/1/24/2/1/24/2/1/24";

    protected static UniversityModificatorsSynchronizer Store => UniversityModificatorsSynchronizer.Instance;

    protected static UniversityModificatorsController Skills => UniversityModificatorsController.Instance;

    protected UniversityFixture()
    {
        player.actualLevel = 10;
        UniversityConfig.Initialize(
            new()
            {
                [UniversityConfig.UNIVERSITY_MAIN_PARAMETERS] = MainRow,
                [UniversityConfig.UNIVERSITY_TREATMENT_PARAMETERS + "Massage"] = MassageRow,
            }
        );
        Store.LoadFromString("");
        UnlockableStaticFeaturesSynchronizer.Instance.LoadFromString("");
    }

    protected static IModificatorData Skill(StoryCharacter.StoryCharacterTag tag, ModificatorType type) =>
        Store.GetModificator(tag, type)!;

    protected static void Upgrade(StoryCharacter.StoryCharacterTag tag, ModificatorType type, int times = 1)
    {
        var owner = type.IsUniversal() ? StoryCharacter.StoryCharacterTag.Default : tag;
        for (var i = 0; i < times; i++)
            Skill(owner, type).Upgrade(tag);
    }

    public override void Dispose()
    {
        UniversityConfig.universityValues = null;
        Store.LoadFromString("");
        base.Dispose();
    }
}
