namespace Solvane;

// TODO(story): the story screen of a character's chapter
public class StoryPopupInitializer : Component
{
    public void InitializeUI(StoryCharacter.StoryCharacterTag character, bool animated) { }
}
