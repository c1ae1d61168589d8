/*
 * Holds the widget references that StoryPopupLayout assigns while building; null! only quiets the
 * compiler until then.
 */
namespace Solvane;

public sealed class StoryPopupUI : Component
{
    public SceneObject moreChaptersInfo = null!;
    public Image characterFigure = null!;
    public ButtonUI closeButton = null!;
    public Label title = null!;
    public StaffPrtraitsScrollPanelManager staffPortraitsScrollPanel = null!;
    public ChapterPanelsScrollManager chapterPanelsScrollManager = null!;
}
