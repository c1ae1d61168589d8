/*
 * Show accepts a character and a panel and does nothing.
 */
namespace Solvane;

// TODO(university): placeholder
public static class BeautyUniversityUpgradeInitializer
{
    public static void Show(StoryCharacter.StoryCharacterTag character, UiPanel returnTo) { }
}
