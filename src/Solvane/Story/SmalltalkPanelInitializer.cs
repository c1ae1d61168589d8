namespace Solvane;

// TODO(story): the small-talk dialogue with a room's client
public static class SmalltalkPanelInitializer
{
    /// <summary>Until there is a dialogue to show, the talk is held at once.</summary>
    public static void InitializeOnOpen(ITreatmentClient? client, TreatmentRoom room)
    {
        var player = GameState.Get();
        room.UpdateSmallTalkAndGetBonusRewardAmount(client == null ? 0 : 1);
        player.SmallTalkCounter++;
        NotificationCenter.Instance.SmallTalkOpened.Invoke(new());
        // TODO(tutorial): until the small-talk tutorial guides the player to it, the first talk once it is due
        // completes it, as its last step would: the staff's chit-chat skill waits for that.
        if (BadgeController.IsChitChatTutorialDue(player))
            player.ChitChatTutorialCompleted = true;
    }
}
