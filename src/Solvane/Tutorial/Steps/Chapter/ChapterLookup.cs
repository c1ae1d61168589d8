using System.Globalization;
using static Solvane.TutorialUIController_QRN;

namespace Solvane;

/// <summary>What the chapter steps point at: the HUD portraits, the story popup and the dialogue's task rows.</summary>
public static class ChapterLookup
{
    public static SceneObject? Portrait(StoryCharacter.StoryCharacterTag character) =>
        HUDPanelUI.Current?.GetStaffScroll().GetCharacterSceneObject(character);

    public static StoryPopupInitializer? StoryPopup =>
        UIManager.IsPanelShown(UiPanel.StoryPopup) ? UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup) : null;

    public static DialoguePopupInitializer? Dialogue =>
        UIManager.IsPanelShown(UiPanel.DialoguePopup)
            ? UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)
            : null;

    /// <summary>The chapter panel that the story popup shows now.</summary>
    public static ChapterPanelUI? ChapterPanel => StoryPopup?.GetLastChapterViewElement()?.popupUI;

    /// <summary>The character's portrait in the story popup's strip; none for the character it shows.</summary>
    public static SceneObject? StoryPortrait(StoryCharacter.StoryCharacterTag character) =>
        StoryPopup is { } popup ? popup.GetCharacter(character, popup.SelectedCharacter) : null;

    public static List<StoryChapter> Opened => StoryController.Current?.GetAllOpenedChapters() ?? [];

    public static bool IsChapter(StoryChapter? chapter, string code) => chapter?.Code == code;

    public static int ReadLevel(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void RefreshStory() => StoryNotificationCenter.Instance.story.InvokeUpdate();

    /// <summary>The first task row gets the hand from below at its foot; the later ones at their side.</summary>
    public static void ArrowOnTask(BaseTutorialStep step, SceneObject panel, int index, Vector2 top, Vector2 bottom) =>
        step.ShowTutorialArrowUI(
            panel,
            index < 1 ? bottom : top,
            step.stepInfo.uiArrowData.scale,
            index < 1 ? 180 : step.stepInfo.uiArrowData.angle,
            HandAnimType.point_down
        );
}
