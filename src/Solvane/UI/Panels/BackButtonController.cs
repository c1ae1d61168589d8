namespace Solvane;

/// <summary>
/// Escape closes a showing advertisement, or else the hover, or else the topmost panel, or else what a press on the island would close (the
/// reception's balloon), or else offers to quit.
/// </summary>
public sealed class BackButtonController : Component
{
    static readonly UiPanel[] ignoreThisPopups = [UiPanel.TutorialHudAvatarPanel, UiPanel.TutorialHudAvatarSidePanel];

    static readonly UiPanel[] dontCloseWhenThisPopupsOnStack =
    [
        UiPanel.WelcomePopup,
        UiPanel.NotificationsPopup,
        UiPanel.TutorialFocusVignette,
        UiPanel.DialoguePopup,
        UiPanel.DailyRewardPopup,
        UiPanel.LootboxSummaryScreen,
        UiPanel.OpenBoxPopupNew,
        // A chest found on the island is spent already: its rewards come only at the end of its clip.
        UiPanel.TreasureChestPopUp,
        UiPanel.Newspaper,
        UiPanel.Loader,
        UiPanel.LoadingPopup,
        UiPanel.LevelUpScreen,
        // A paid spin of the wheel is held until its prize is collected.
        UiPanel.WheelOfFortunePopup,
        UiPanel.UIBlocker,
        UiPanel.HostBar,
        UiPanel.MainCanvas,
        UiPanel.MainUI,
        // Saving is frozen behind this one: whatever was played after closing it would be lost.
        UiPanel.ConnectionLost,
    ];

    public void HandleBackButton()
    {
        var campaigns = DeltaDNAController.Instance;
        // An advertisement lies above everything, whatever holds the key beneath it: the key closes it as its X does.
        if (ShownAdvertisement() is { } advertisement)
            advertisement.Close();
        else if (IsHoverActive())
            CloseActiveHover();
        else if (PolicyPage.Shown is { } page)
            page.Close();
        else if (campaigns.IsMessageActive() && UIManager.IsOnStack(UiPanel.UIBlocker))
            campaigns.CloseActiveMessage();
        else if (dontCloseWhenThisPopupsOnStack.Any(IsHolding))
            SayWhyTutorialHolds();
        else if (UIManager.Stack.FirstOrDefault(panel => !ignoreThisPopups.Contains(panel.panelType)) is { } top)
            CloseIfAllowed(top);
        else if (campaigns.IsMessageActive())
            campaigns.CloseActiveMessage();
        else if (SolvaneAreasMapController.Map is { ClosesOnNextTouch: true } map)
            map.CloseAsTouchWould();
        else
            ShowQuitPopup();
    }

    static FullWindowAd? ShownAdvertisement() =>
        UIManager.Stack.Select(panel => panel.Get<FullWindowAd>()).FirstOrDefault(ad => ad is { IsShowing: true });

    /// <summary>The level screen holds Escape while it celebrates, not while it only previews the next level.</summary>
    static bool IsHolding(UiPanel panel) =>
        UIManager.IsOnStack(panel)
        && !(panel == UiPanel.LevelUpScreen && UIManager.Find<LevelUpScreenInitializer>(panel) is { IsPreview: true })
        && !(panel == UiPanel.WheelOfFortunePopup && WheelOfFortuneController.Current is not { HoldsBackKey: true });

    /// <summary>A guide that waits for its answer, or a step that darkens the screen, holds the key: it says so.</summary>
    static void SayWhyTutorialHolds()
    {
        var guide =
            UIManager.IsOnStack(UiPanel.DialoguePopup)
            && UIManager.Find<DialoguePopupInitializer>(UiPanel.DialoguePopup) is { IsGuide: true };
        if (guide)
            MessageController.Instance.ShowMessage(Localization.Get("TUTORIAL_V3/ESCAPE_ANSWER_FIRST"));
        else if (UIManager.IsOnStack(UiPanel.TutorialFocusVignette))
            MessageController.Instance.ShowMessage(Localization.Get("TUTORIAL_V3/ESCAPE_TAP_THE_LIGHT"));
    }

    public static bool IsHoverActive() => UIController.Current?.ActiveHover != null;

    public static void CloseActiveHover() => UIController.Current?.CloseActiveHover(false);

    public static void ShowQuitPopup() => QuitGamePopupInitializer.ShowQuitPopup();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            HandleBackButton();
    }

    static void CloseIfAllowed(UIComponent panel)
    {
        if (!TutorialConditions_QRN.IsFulfilled(new ClosePanelOnBackButtonClickTutorialCondition(panel.panelType)))
            return;
        if (panel.Get<UIInitializer>()?.GoesBack() == true)
            return;
        UIManager.Close(panel.panelType);
        panel.Get<UIInitializer>()?.Exit();
    }
}
