namespace Solvane;

/// <summary>
/// Opens a chapter's talk with its character. A talk that comes due while the player has another screen open, such
/// as the maker's popup whose collecting finished the chapter's last task, waits until that screen is closed and the
/// button has rested a moment, so that one speaks at a time and the talk does not take the player's next tap.
/// </summary>
public static class ChapterTalk
{
    static Routine? waiting;

    /// <summary>A chapter's talk waits for the screen the player has open to close.</summary>
    public static bool Pending => waiting is { IsRunning: true };

    public static void Open(StoryChapter chapter)
    {
        waiting?.Stop();
        waiting = null;
        if (!OtherScreenOpen())
        {
            Show(chapter);
            return;
        }
        var state = chapter.GetCurrentChapterState();
        waiting = Routines.Run(OpenWhenCalm(chapter, state));
    }

    static IEnumerator OpenWhenCalm(StoryChapter chapter, StoryChapterState.StoryChapterStateType state)
    {
        while (OtherScreenOpen() || EngineController.Current.OrNull()?.MainCamera.OrNull() is { HoldsBackABox: true })
            yield return Wait.Frame;
        // The player may have heard the talk out from the story's own screen meanwhile. One that waited comes of
        // itself, and may come just as a tap the player aimed at the island is on its way.
        if (chapter.GetCurrentChapterState() != state)
            yield break;
        Show(chapter);
        UIManager.GiveWayToPressesAtFirst(UiPanel.DialoguePopup);
    }

    static void Show(StoryChapter chapter)
    {
        UIManager.Show(UiPanel.DialoguePopup);
        UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup)?.InitChapterTalk(chapter);
    }

    /// <summary>A screen is open other than the story's own and the tutorial's words.</summary>
    static bool OtherScreenOpen() =>
        UIManager.Stack.Any(panel =>
            panel.panelType is not (UiPanel.StoryPopup or UiPanel.DialoguePopup) && !panel.panelType.IsTutorialsOwn()
        );
}
