namespace Solvane;

public sealed class StoryCharactersDatabase
{
    public List<StoryCharacterInfo> characters = [];

    /// <summary>Stands in for any tag that is not listed.</summary>
    public StoryCharacterInfo defaultCharacter = new();

    public StoryCharacterInfo GetStoryCharacterInfo(StoryCharacter.StoryCharacterTag tag) =>
        characters.Find(info => info.Tag == tag) ?? defaultCharacter;

    /// <summary>Who says hello when a room is unwrapped. The tutorial introduces the first two itself.</summary>
    public StoryCharacterInfo? GetIntroductionCharacterInfo(BaseRoomInfo room) =>
        room.Tag is "Massage" or "Hairdresser" ? null : characters.Find(info => info.serviceInfo?.Tag == room.Tag);

    public TreatmentRoomType GetTreatmentRoomTypeWithCharacterTag(StoryCharacter.StoryCharacterTag tag) =>
        RoomOf(tag) is TreatmentRoomInfo { dummyType: BuildDummyType.TreatmentRoom } room
            ? room.TypeOfTreatRoom
            : TreatmentRoomType.Default;

    /// <summary>The level at which a member of staff joined; 0 while the player has not reached it.</summary>
    public int GetStartingLevel(StoryCharacter.StoryCharacterTag tag) =>
        RoomOf(tag) is { } room && room.unlockLVL <= GameState.Instance.actualLevel ? room.unlockLVL : 0;

    ShopRoomInfo? RoomOf(StoryCharacter.StoryCharacterTag tag) => characters.Find(info => info.Tag == tag)?.serviceInfo;
}
