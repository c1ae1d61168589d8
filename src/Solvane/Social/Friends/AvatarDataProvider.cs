using Solvane.Art;

namespace Solvane;

/// <summary>Turns a player, or a public save, into what an avatar shows.</summary>
public static class AvatarDataProvider
{
    public static PlayerAvatarData GetAvatarData(IFollower person) =>
        new(person.Level, person.Avatar ?? FrameData.defaultAvatar, GetFrame(person))
        {
            helpBadges = GetBadgesForPlayer(person),
        };

    /// <summary>For a public save alone, as offers show it: the default picture, and the frame of the friend it belongs to.</summary>
    public static PlayerAvatarData GetDefaultAvatarData(PublicSaveModel? playerSave)
    {
        var person = playerSave is null
            ? null
            : FriendsDataZipper.GetFbAndInGameFriends().LastOrDefault(friend => friend.SaveID == playerSave.SaveID);
        return new(playerSave?.Level ?? 1, FrameData.defaultAvatar, GetFrame(person))
        {
            helpBadges = GetBadgesForPlayer(person),
        };
    }

    /// <summary>The frame of the in-game friend with this save id, else the plain one.</summary>
    public static Sprite? GetFrame(string saveId) =>
        InGameFriendsProvider.Current?.GetFriendById(saveId) is { } friend ? friend.GetFrame() : FrameData.basicFrame;

    public static Sprite? GetFrame(IFollower? person) => person is null ? FrameData.basicFrame : person.GetFrame();

    public static List<HelpBadgeType> GetBadgesForPlayer(IFollower? person) =>
        person is { HasPlantationHelpRequest: true } ? [HelpBadgeType.plants] : [];

    public static Sprite GetHelpBadgeSprite(HelpBadgeType badge) => ArtLibrary.Icon("help_sign");
}
