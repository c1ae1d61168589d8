namespace Solvane;

/// <summary>The character's story is opened from her HUD portrait, the hand at the step's own angle.</summary>
public sealed class ChapterOpenFromMainUIStep : PortraitArrowStep
{
    public ChapterOpenFromMainUIStep() => arrowPosition = new(110, -60);

    protected override float PortraitAngle => stepInfo.uiArrowData.angle;

    protected override void SubscribeToCompleteNotification()
    {
        Listen(NotificationCenter.Instance.CharacterHistoryOpened, OnHistoryOpened);
        Listen(NotificationCenter.Instance.HUDCharactersRefreshed, _ => ShowPortraitArrow());
    }

    protected override void PostShowStep()
    {
        if (!IsReleased)
            ShowPortraitArrow();
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag == stepInfo.storyCharacterTag)
            set.SetNextStep();
    }
}
