using System.Text.Json.Serialization;

namespace Solvane;

/// <summary>A member of the cast, as authored in <c>content/cast.json</c>.</summary>
public sealed partial class StoryCharacterInfo
{
    public enum CharacterType { DEFAULT, SERVICE }

    public StoryCharacter.StoryCharacterTag Tag;

    /// <summary>The key of the character's art and the stem of their terms.</summary>
    public string Key = "";

    /// <summary>The room that a member of staff works in.</summary>
    [JsonIgnore] public ShopRoomInfo? serviceInfo;

    public CharacterType characterType => serviceInfo is null ? CharacterType.DEFAULT : CharacterType.SERVICE;
    public string characterNameTerm => $"CAST/{Key.ToUpperInvariant()}";
    public string StoryTitle => $"{characterNameTerm}_STORY";
    public string introductionTextTerm => $"{characterNameTerm}_INTRO";
    public string introductionAnswerTerm => $"{characterNameTerm}_INTRO_ANSWER";

    /// <summary>Head and shoulders.</summary>
    public Sprite AvatarPrab => ContentArt.Portrait(Tag);

    /// <summary>The whole figure, for dialogues.</summary>
    public Sprite MainPrab => ContentArt.Figure(Tag);
    public Sprite cardIcon => AvatarPrab;
}
