/*
 * One badge over a treatment room is chosen from the room's present condition, and its image
 * carries the action that a tap performs. Initialize ties the badge to its room and has to succeed
 * first, since the checks all read that room. GetCurrentBadgeToShow then picks the type and
 * SetState turns it into an image leading to the small talk panel or the job board.
 */
namespace Solvane;

/// <summary>Invites the player to chat with the client, to send the one who waits, or to call the next.</summary>
public class TreatmentRoomBadge : BaseObjectBadge
{
    TreatmentRoom _treatmentRoom = null!;

    public override bool Initialize(RotatableObject? rotatableObject)
    {
        if (!base.Initialize(rotatableObject) || rotatableObject is not TreatmentRoom room)
            return false;
        _treatmentRoom = room;
        // The room is stored by now, but one without a story character or small talk tag still
        // gets the answer false.
        return room.RoomInfo.StoryCharacter != default && room.RoomInfo.SmallTalkTag != default;
    }

    /// <summary>
    /// The order is the priority. A small talk comes before the collectables check, so rewards on
    /// the room do not hide it, whereas they do hide the client and advert badges.
    /// </summary>
    public override BadgeImageData GetCurrentBadgeToShow() =>
        SetState(
            JobBoardInitializer.IsOpen ? BadgeType.Empty
            : IsLastSmallTalkReadyToStart() ? BadgeType.LastSmallTalk
            : IsCollectableSpawned() || !TutorialConditions_QRN.IsFulfilled(new ShowTreatmentBadgestutorialCondition())
                ? BadgeType.Empty
            : IsClientReadyToStart() ? BadgeType.ClientsReadyToTreat
            : IsCanWatchAdvertiseForNewWave() ? BadgeType.WatchAdvertise
            : BadgeType.Empty
        );

    protected override BadgeImageData SetState(BadgeType type) =>
        type switch
        {
            BadgeType.SmallTalk or BadgeType.LastSmallTalk => _data.Image(
                type,
                BadgeIconTypes.StoryIcon,
                OpenSmallTalk,
                BadgeBackgroundTypes.SmallTalk
            ),
            BadgeType.ClientsReadyToTreat => _data.Image(type, BadgeIconTypes.ClientReadyToStart, OpenJobBoard),
            BadgeType.ClientsPremiumReadyToTreat => _data.Image(
                type,
                BadgeIconTypes.ClientPremiumReadyToStart,
                OpenJobBoard
            ),
            BadgeType.WatchAdvertise => _data.Image(type, BadgeIconTypes.WatchAdvertise, OpenJobBoard),
            _ => SetEmptyBadge(),
        };

    /// <summary>
    /// Counts finished-wave markers too, unlike HasRewards on the room.
    /// </summary>
    bool IsCollectableSpawned() => _treatmentRoom.collectables.Count > 0;

    bool IsLastSmallTalkReadyToStart() => !isInVisitingMode && _treatmentRoom.IsLastSmallTalkReadyToStart();

    /// <summary>
    /// The client in treatment stays in the queue until completion and takes up a place: with a
    /// size of 1 and one client inside, 1 &lt; 1 is false and no badge invites another.
    /// </summary>
    bool IsClientReadyToStart() =>
        SolvaneDataHolder.Instance.ReturnTreatQueue(_treatmentRoom.RoomType).Count < _treatmentRoom.QueueSize
        && ClientController.Instance.HasTreatmentRoomNormalClientReadyToStart(_treatmentRoom.RoomType, compare: true);

    bool IsCanWatchAdvertiseForNewWave() =>
        NextWaveAdController.Instance.IsAdEnabledForService(_treatmentRoom.RoomType);

    void OpenSmallTalk() =>
        UIManager
            .Find<SmalltalkPanelInitializer>(UiPanel.SmallTalkUI)
            ?.InitializeOnOpen(_treatmentRoom.currentClient, _treatmentRoom);

    void OpenJobBoard() => JobBoardInitializer.Show(_treatmentRoom, JobBoardAnimation.None);
}
