namespace Solvane;

// TODO(story): the small-talk dialogue with a room's client
public static class SmalltalkPanelInitializer
{
    /// <summary>Until there is a dialogue to show, the talk is held at once.</summary>
    public static void InitializeOnOpen(ITreatmentClient? client, TreatmentRoom room) =>
        room.UpdateSmallTalkAndGetBonusRewardAmount(client == null ? 0 : 1);
}
