namespace Solvane;

// TODO(story): placeholder
public class StoryPopupInitializer : Component
{
    public void InitializeUI(StoryCharacter.StoryCharacterTag character, bool animated) { }
}
