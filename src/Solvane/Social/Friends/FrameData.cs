using Solvane.Art;

namespace Solvane;

/// <summary>What marks an avatar: nothing for a stranger, a heart for a friend made in the game, a pair for Facebook.</summary>
public static class FrameData
{
    public static Sprite? basicFrame => null;
    public static Sprite defaultAvatar => PlayerPortraits.For("");
    public static Sprite facebokFrame => ArtLibrary.Icon("hud_friends");
    public static Sprite inGameFriendFrame => ArtLibrary.Icon("heart");
}
