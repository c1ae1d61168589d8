using static Solvane.StoryCharacter;

namespace Solvane;

/// <summary>A card that pays for a staff member's upgrades. The player state keeps one object per staff member.</summary>
public class ServiceCard(StoryCharacterTag characterTag)
{
    public readonly StoryCharacterTag characterTag = characterTag;

    static StoryCharactersDatabase Cast => ResourcesHolder.val.storyCharactersDatabase;

    /// <summary>A card of a member of staff, by the tag's name or number; none for anyone else.</summary>
    public static ServiceCard? Parse(string characterTag)
    {
        if (!Enum.TryParse(characterTag, out StoryCharacterTag tag))
        {
            Log.Error($"Requested value '{characterTag}' was not found.");
            return null;
        }
        return Cast.GetStoryCharacterInfo(tag).characterType == StoryCharacterInfo.CharacterType.SERVICE
            ? new(tag)
            : null;
    }

    public Sprite? GetSprite() => Cast.GetStoryCharacterInfo(characterTag).cardIcon;
}
