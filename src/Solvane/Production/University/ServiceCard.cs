/*
 * Ties a service card to one staff member; Parse gives null when the text matches no tag.
 */
namespace Solvane;

// TODO(university): placeholder
public class ServiceCard(StoryCharacter.StoryCharacterTag characterTag)
{
    public readonly StoryCharacter.StoryCharacterTag characterTag = characterTag;

    public static ServiceCard? Parse(string text) =>
        Enum.TryParse(text, out StoryCharacter.StoryCharacterTag tag) ? new(tag) : null;
}
