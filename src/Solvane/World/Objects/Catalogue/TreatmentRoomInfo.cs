using System.Text.Json.Serialization;

namespace Solvane;

public sealed partial class TreatmentRoomInfo : ShopRoomInfo
{
    [JsonPropertyName("type")]
    public TreatmentRoomType TypeOfTreatRoom;

    [JsonPropertyName("staff")]
    public StoryCharacter.StoryCharacterTag StoryCharacter;

    [JsonPropertyName("clients")]
    public GenderRoomType genderRoomType = GenderRoomType.All;

    [JsonPropertyName("smallTalk")]
    public SmallTalkTag SmallTalkTag;

    /// <summary>The range of a treatment's seconds, where the balancing has none for the room.</summary>
    public int ItemTimeMin = 60;
    public int ItemTimeMax = 180;

    public string ClientCardTooltipTitle => $"{ShopTitle}_TREATMENT";
    public Sprite roomGfxSymbol => ArtLibrary.Icon(SymbolArt);
    public Sprite roomGfxSymbolForQuests => roomGfxSymbol;
    public Sprite TreatmentRoomProcessSprite => ShopImage;

    /// <summary>The key of the icon that stands for the treatment.</summary>
    public string SymbolArt => $"symbol_{Tag}";
}

public enum GenderRoomType
{
    Default,
    Male,
    Female,
    All,
}
