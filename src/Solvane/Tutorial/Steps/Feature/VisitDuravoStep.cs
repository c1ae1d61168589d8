using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The neighbour Duravo is visited from the friends screen: the hand on the friends button, then on her row.</summary>
public sealed class VisitDuravoStep : TimedArrowStep
{
    static readonly Vector2 FriendsOffset = new(92, 30);

    /// <summary>
    /// How far inside her portrait's side the finger touches, the hand lying beside it: from above, it covered her face
    /// and reached up to the screen's tabs over her card.
    /// </summary>
    const float PortraitInset = 14;

    const float BesidePortraitAngle = -90;

    protected override void SubscribeToCompleteNotification()
    {
        ListenPanelShow(OnShow);
        Listen(() => UIComponent.OnShowed += OnShowed, () => UIComponent.OnShowed -= OnShowed);
        Listen(() => UIComponent.OnClose += OnClose, () => UIComponent.OnClose -= OnClose);
        ListenPanelClosed(OnClosed);
        Listen(NotificationCenter.Instance.SocialCardClicked, OnCardClicked);
        Listen(NotificationCenter.Instance.FriendCardRecycled, _ => PointAtRow());
    }

    protected override void PostShowStep()
    {
        if (!IsReleased)
            PointAtFriends();
    }

    protected override void OnTimerElapsed() { }

    void PointAtFriends() => ArrowOn(FeatureLookup.Hud?.GetFriendsButton().Owner, FriendsOffset, -45);

    /// <summary>On her portrait, which is what a tap on her row must hit.</summary>
    void PointAtRow()
    {
        if (FeatureLookup.Social?.GetAvatarSceneObject(CognitoEntry.duravoID) is { } row)
        {
            var portrait = row.Get<SocialPlayerPanelUI>()?.duravoButton?.Owner ?? row;
            ArrowOn(
                portrait,
                new(portrait.Rect.Size.X / 2 - PortraitInset, -TutorialArrowUI.Lift),
                BesidePortraitAngle
            );
        }
        else
            HideUiIndicator();
    }

    void OnShow(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            HideUiIndicator();
        else if (panel == UiPanel.DialoguePopup && stepInfo.StepInfoType == StepInfoType.InGamePopup)
            HideInGamePopup();
    }

    void OnShowed(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            PointAtRow();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            HideUiIndicator();
    }

    void OnClosed(UiPanel panel)
    {
        if (panel == UiPanel.SocialScreen)
            PointAtFriends();
    }

    void OnCardClicked(BaseNotificationEventArgs args)
    {
        if (args.message == CognitoEntry.duravoID)
            set.SetNextStep();
    }
}
