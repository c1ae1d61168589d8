/*
 * Gives StoryPopupInitializer its reach into popupUI: the portrait strip, the chapter panels and
 * the notice about more chapters, with calls passed straight through to those views.
 */
namespace Solvane;

public sealed class StoryPopupController : ViewController<StoryPopupData, StoryPopupUI, StoryPopupViewStrategy>
{
    public StaffPrtraitsScrollPanelManager GetStaffPortraitsScrollPanel() => popupUI.staffPortraitsScrollPanel;

    public ChapterPanelsScrollManager GetChapterPanelsScrollManager() => popupUI.chapterPanelsScrollManager;

    public void SetChapterPanelsScrollActive(bool active) =>
        popupUI.chapterPanelsScrollManager.SetScrollPanelActive(active);

    public void SetMoreChaptersInfoActive(bool active) => popupUI.moreChaptersInfo.SetActive(active);
}
