namespace Solvane;

/// <summary>
/// Waits until a working room offers its last small talk and nothing covers the island, then the hand on the room until
/// the player opens the talk.
/// </summary>
public sealed class ChitChatAppearStep : BaseTutorialStep
{
    TreatmentRoom? treatmentRoom;

    public override bool HasCondition() => true;

    static TreatmentRoom? FindRoom() =>
        Scenes
            .FindAll<TreatmentRoom>()
            .Find(room =>
                room.state == RotatableObject.State.working
                && room.GetBadgeController()?.currentBadge == BadgeType.LastSmallTalk
            );

    bool ConditionPassed() =>
        IsStackEmptyExpectSmallClouds()
        && treatmentRoom != null
        && treatmentRoom.GetBadgeController()?.currentBadge == BadgeType.LastSmallTalk;

    protected override void SubscribeToConditionNotification()
    {
        treatmentRoom = FindRoom();
        Listen(NotificationCenter.Instance.HideBadge, OnHideBadge);
        if (ConditionPassed())
            SetConditionFulified();
        else
            ListenPanelClosed(OnClosed);
    }

    void OnClosed(UiPanel panel)
    {
        if (IsActive || !ConditionPassed())
            return;
        UnlistenPanelClosed(OnClosed);
        SetConditionFulified();
    }

    protected override void SubscribeToCompleteNotification()
    {
        treatmentRoom = FindRoom();
        PointAtBubble(treatmentRoom);
        if (treatmentRoom != null)
        {
            var offset = InGameTutorialArrowHelper.GetCameraOffset(treatmentRoom);
            Overlay?.TargetCameraToPositionWithoutStep(
                treatmentRoom.position.ToWorld() + new Vector3(offset.X, 0, offset.Y)
            );
        }
        Listen(NotificationCenter.Instance.SmallTalkOpened, OnSmallTalk);
    }

    /// <summary>The hand on the bubble over the room: on the room's floor it would stand over the room's countdown.</summary>
    void PointAtBubble(TreatmentRoom? room)
    {
        if (room?.GetBadgeController() is not { } badge)
        {
            PointAt(room);
            return;
        }
        ShowIndicatorTouching(room, badge.view.body);
    }

    void OnHideBadge(BadgeTypeEventArgs args)
    {
        if (args.badgeType == BadgeType.LastSmallTalk)
            MoveOn();
    }

    void OnSmallTalk(BaseNotificationEventArgs args)
    {
        GameState.Instance.ChitChatTutorialCompleted = true;
        MoveOn();
    }

    public override void OnRelease()
    {
        HideInGameIndicator();
        base.OnRelease();
    }
}
