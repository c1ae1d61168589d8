namespace Solvane;

/// <summary>A player met in the game: a friend, an invitation either way, or a proposal.</summary>
public sealed class InGameFriend(string saveId) : BaseFollower(saveId)
{
    public override Sprite? GetFrame() =>
        InGameFriendData is { Accepted: true } ? FrameData.inGameFriendFrame : FrameData.basicFrame;
}
