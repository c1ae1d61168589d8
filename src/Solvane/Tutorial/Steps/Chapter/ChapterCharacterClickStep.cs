using static Solvane.StepTag;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>The character's story is opened from her HUD portrait.</summary>
public sealed class ChapterCharacterClickStep : PortraitArrowStep
{
    protected override void SubscribeToCompleteNotification()
    {
        ShowWhenFree();
        var bus = NotificationCenter.Instance;
        Listen(bus.CharacterHistoryOpened, OnHistoryOpened);
        ListenStory(_ => ShowWhenFree());
        Listen(bus.HUDCharacterChapterReadyToOpenRenderd, _ => ShowWhenFree());
        Listen(bus.HUDCharacterChapterNotReadyToOpenRenderd, _ => ShowWhenFree());
        ListenPanelClosed(_ => ShowWhenFree());
        Listen(() => UIComponent.OnShowed += HideWhenCovered, () => UIComponent.OnShowed -= HideWhenCovered);
        Listen(bus.HUDCharactersRefreshed, _ => LeaveWithoutPortrait());
    }

    /// <summary>A popup that opens over the strip takes the hand away: it would point at a portrait under the popup.</summary>
    void HideWhenCovered(UiPanel _)
    {
        if (!UIManager.IsStackEmpty && !IsStackEmptyExpectSmallClouds())
            HideUiIndicator();
    }

    /// <summary>
    /// A tip offered while the portrait showed ends when the strip no longer has it (Ann makes way for the staff's own
    /// chapters), and is offered again when she is back; it must not wait for good with nothing to point at.
    /// </summary>
    void LeaveWithoutPortrait()
    {
        if (set is QuestTutorialSet && !IsReleased && ChapterLookup.Portrait(stepInfo.storyCharacterTag) is null)
            EndSet();
    }

    /// <summary>Nothing is open but the step's own cloud, which says to tap the portrait: the hand goes on it.</summary>
    void ShowWhenFree()
    {
        if (UIManager.IsStackEmpty || IsStackEmptyExpectSmallClouds())
            ShowArrowAndCloud();
    }

    void ShowArrowAndCloud()
    {
        ShowPortraitArrow();
        if (
            Level == 4
            && set is QuestTutorialSet { questType: QuestType.AnnChapterShowTip }
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarPanel)
            && !UIManager.IsOnStack(UiPanel.TutorialHudAvatarSidePanel)
        )
            Overlay?.StartInGamePopupRoutine(stepInfo);
    }

    void OnHistoryOpened(ChapterStoryCharacterEventArgs args)
    {
        if (args.characterTag != stepInfo.storyCharacterTag)
            return;
        if (Tag == ann_chapter_show_tip)
            GameState.Instance.IsAnnChapterOpenTutorialCompleted = true;
        set.SetNextStep();
    }

    public override void OnRelease()
    {
        HideInGamePopup();
        base.OnRelease();
    }
}
