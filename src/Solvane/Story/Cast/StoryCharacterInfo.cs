using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A member of the cast, as authored in <c>content/cast.json</c>.</summary>
public sealed partial class StoryCharacterInfo
{
    public enum CharacterType
    {
        DEFAULT,
        SERVICE,
    }

    public StoryCharacter.StoryCharacterTag Tag;

    /// <summary>The stem of the character's terms.</summary>
    public string Key = "";

    /// <summary>The room that a member of staff works in.</summary>
    [JsonIgnore]
    public ShopRoomInfo? serviceInfo;

    public CharacterType characterType => serviceInfo is null ? CharacterType.DEFAULT : CharacterType.SERVICE;
    public string characterNameTerm => $"CAST/{Key.ToUpperInvariant()}";
    public string StoryTitle => $"{characterNameTerm}_STORY";
    public string introductionTextTerm => $"{characterNameTerm}_INTRO";
    public string introductionAnswerTerm => $"{characterNameTerm}_INTRO_ANSWER";

    /// <summary>Head and shoulders.</summary>
    public Sprite AvatarPrab => People.Portrait(Cast.Look($"{Tag}"));

    /// <summary>The whole figure, for dialogues.</summary>
    public Sprite MainPrab => People.FullLength(Cast.Look($"{Tag}"));
    public Sprite cardIcon => AvatarPrab;
}
