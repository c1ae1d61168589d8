/*
 * Looks up the portraits, task rows and panel currently on screen, so that the tutorial can point
 * at them. Lookups run afresh on each call against the strip and the last chapter panel, and a
 * null result means the target is not there now. Results should not be kept across a rebuild,
 * which clears both scrolls.
 */
namespace Solvane;

// What the tutorial's chapter steps point at.
public sealed partial class StoryPopupInitializer
{
    public StoryCharacter.StoryCharacterTag SelectedCharacter => selectedCharacter;

    /// <summary>
    /// The selected character yields null, as does one without a portrait in the strip.
    /// </summary>
    public SceneObject? GetCharacter(StoryCharacter.StoryCharacterTag tag, StoryCharacter.StoryCharacterTag selected) =>
        tag == selected ? null : Strip.Find(tag)?.Owner;

    public SceneObject? GetTaskPanel(int index) =>
        Panels.Last?.GetTasksScrollPanelManager() is { } rows && index >= 0 && index < rows.GetViewSize()
            ? rows.GetView(index).Owner
            : null;

    /// <summary>
    /// Returns the first row with coins to collect. Check the result before using index: with three
    /// rows and none to collect, it returns null and leaves index at 3.
    /// </summary>
    public SceneObject? GetCoinClaimTaskPanel(out int index)
    {
        var rows = Panels.Last?.GetTasksScrollPanelManager();
        var views = rows?.GetViews() ?? [];
        for (index = 0; index < views.Count; index++)
            if (views[index] is QuestsTaskPanelControler { Data.viewStrategy: CoinCollectQuestsTaskPanelViewStrategy })
                return views[index].Owner;
        return null;
    }

    public ChapterPanelController? GetLastChapterViewElement() => Panels.Last;

    public QuestsTaskPanelControler? GetTaskController(QuestsTaskPanelData row) =>
        Panels.Last?.GetTasksScrollPanelManager()?.Find(row);
}
