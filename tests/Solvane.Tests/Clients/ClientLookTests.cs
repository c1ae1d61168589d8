/*
 * Gives one spawned guest a BaseCharacterInfo and compares the eye shadow of the three figures
 * that CharacterBodyPartsManager makes from it.
 */
namespace Solvane.Tests;

public sealed class ClientLookTests : PlayerFixture
{
    [Theory]
    [InlineData(Sex.Female, false, true)]
    [InlineData(Sex.Male, false, false)]
    [InlineData(Sex.Male, true, true)]
    public void A_womans_portrait_wears_eye_shadow_which_only_a_pampered_figure_shows_on_the_island(
        Sex sex,
        bool pampered,
        bool portraitShadow
    )
    {
        var guest = new SceneObject("Guest").Spawn();
        var info = guest.Add(
            new BaseCharacterInfo
            {
                Sex = sex,
                characterLook = new() { isEyesAfter = pampered },
            }
        );
        var body = guest.Add(new CharacterBodyPartsManager { data = info });

        // Sex counts for the portrait alone: a woman with isEyesAfter false gives (true, false,
        // false), while a man with the flag set gives true three times.
        Assert.Equal(
            (portraitShadow, pampered, pampered),
            (body.Portrait.HasEyeShadow, body.InBathrobe.HasEyeShadow, body.InClothes.HasEyeShadow)
        );
    }
}
