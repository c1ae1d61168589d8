/*
 * Points at a room and waits for the item notification, which is not filtered by client or room,
 * before moving the chain on. Collecting the reward of the chapter named by the step's machine tag
 * rewinds the chain instead.
 */
namespace Solvane;

/// <summary>The hand on a room until one of its client's item needs is served; a chapter's reward sends it back.</summary>
public sealed class ItemClientStep : BaseTutorialStep
{
    protected override void SubscribeToCompleteNotification()
    {
        var bus = NotificationCenter.Instance;
        Listen(bus.ClientItemd, OnItemd);
        ListenPanelShowed(_ => { });
        ListenPanelClose(OnClose);
        Listen(bus.ChapterRewardCollected, OnChapterReward);
    }

    protected override void PostShowStep() => PointAt(ObjectByTag());

    void OnItemd(ClientItemdEventArgs args)
    {
        HideInGameIndicator();
        // Unsubscribing before MoveOn keeps a second served need from advancing the chain twice.
        Unlisten(NotificationCenter.Instance.ClientItemd, OnItemd);
        MoveOn();
    }

    void OnClose(UiPanel panel)
    {
        if (panel == UiPanel.ClientCardNew)
            HideUiIndicator();
    }

    void OnChapterReward(ChapterStoryEventArgs args)
    {
        if (args.storyChapter?.Code == stepInfo.TargetMachineTag)
            GoBack(0);
    }

    public override void OnRelease()
    {
        base.OnRelease();
        HideInGameIndicator();
        HideUiIndicator();
    }
}
