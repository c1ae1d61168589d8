namespace Solvane.Dev;

public static partial class Bot
{
    /// <summary>The buttons that end a screen or a popup, in the order a player would look for them.</summary>
    static readonly string[] leaveButtons =
    [
        Game.Term("CONTINUE"),
        Game.Term("CHAPTERS/COLLECT"),
        Game.Term("GLOBAL_EVENTS/COLLECT"),
        Game.Term("DAILY_REWARD/COLLECT"),
        Game.Term("CONCIERGE_COLLECT_VOUCHERS"),
        Game.Term("UNBOXING_COLLECT"),
        Game.Term("UPDATE_REWARD/OK"),
        Game.Term("OK"),
        "Close",
    ];

    /// <summary>The screen or popup on top, past the tutorial's clouds and its vignette, which go with their steps.</summary>
    static UIComponent? TopPanel() =>
        UIManager.Stack.FirstOrDefault(panel =>
            panel.panelType
                is not (
                    UiPanel.TutorialHudAvatarPanel
                    or UiPanel.TutorialHudAvatarSidePanel
                    or UiPanel.TutorialFocusVignette
                )
        );

    /// <summary>Closes whatever screen or popup is open, as level-ups and gifts open by themselves.</summary>
    static string? ClosePanels()
    {
        var top = TopPanel();
        if (top is null && RotatePopup.Shown is null)
            return null;
        if (RotatePopup.Shown != null && Targets.Locate("Cancel", out _) is not null)
        {
            Player.Click("Cancel");
            return "cancelled a placement";
        }
        // Behind this popup the game no longer saves: playing on would lose the game.
        if (UIManager.IsOnStack(UiPanel.ConnectionLost))
            throw new DriveException($"The game stopped saving.\n{Targets.Describe()}\n{Player.RecentLog}");
        var name = top?.panelType.ToString() ?? "a hover";
        // A box screen is left only by opening the box: the back key does nothing there.
        if (top?.panelType is UiPanel.TreasureChestPopUp)
        {
            Player.Click("Chest");
            return "opened the treasure chest";
        }
        if (top?.panelType is UiPanel.OpenBoxPopupNew or UiPanel.LootboxSummaryScreen)
        {
            OpenBox();
            return $"opened the box on {name}";
        }
        foreach (var button in leaveButtons)
            if (Targets.Locate(button, out _) is not null)
            {
                Player.Click(button);
                return $"closed {name} with {button}";
            }
        Player.Press(Key.Escape);
        return $"closed {name} with Escape";
    }
}
