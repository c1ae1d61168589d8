/*
 * Handles the clicks on the HUD's buttons. InitializeHome and InitializeVisiting hand these static
 * methods to the HUD's model as callbacks. Most handlers first ask the tutorial whether the click
 * may count and do nothing if it may not, then open a screen or popup. They keep no state of their
 * own and read the player's level through State when clicked.
 */
namespace Solvane;

// What the HUD's buttons do.
public sealed partial class HUDPanelInitialize
{
    /// <summary>
    /// The condition only learns whether the level button was clicked: settings, friends and both
    /// counters pass false and so put the same question.
    /// </summary>
    static bool IsAllowed(HUDPanelButtons button) =>
        TutorialConditions_QRN.IsFulfilled(
            new OnClickMainUIElementEnabledTutorialCondition(button == HUDPanelButtons.LevelButton)
        );

    static void OpenSettings()
    {
        if (IsAllowed(HUDPanelButtons.SettingsButton))
            SettingsPopupInitializer.Show(SettingsTab.settings);
    }

    static void OpenShop()
    {
        if (TutorialConditions_QRN.IsFulfilled(new ClickShopButtonTutorialCondition()))
            ShopInitializer.Show();
    }

    static void BuyCoins()
    {
        // Coins must pass a second tutorial condition that diamonds do not have.
        if (
            IsAllowed(HUDPanelButtons.SoftCurrency)
            && TutorialConditions_QRN.IsFulfilled(new HUDCoinsClickTutorialCondition())
        )
            CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionCoins);
    }

    static void BuyDiamonds()
    {
        if (IsAllowed(HUDPanelButtons.HardCurrency))
            CurrencyPanelInitializer.OpenShop(IAPShopSection.sectionDiamonds);
    }

    static void PreviewNextLevel()
    {
        // A preview is not opened over a level-up screen that is already shown.
        if (!IsAllowed(HUDPanelButtons.LevelButton) || UIManager.IsPanelShown(UiPanel.LevelUpScreen))
            return;
        // At level 4 this previews what level 5 brings: the items whose minimum level is exactly
        // 5, without those unlocked earlier.
        var (resources, next) = (ResourcesHolder.val, State.actualLevel + 1);
        var items = resources
            .GetItems()
            .Where(item =>
                item.minimumLevel == next && item.reference.type is not (ItemType.FakeItem or ItemType.EnhancedItem)
            );
        // These machines are passed on by themselves and also taken out of the additional ones
        // below, so that none is listed twice.
        var machines = resources.GetMachinesForLevel(next);
        LevelUpScreenInitializer.PreviewWhenDrawn(
            [.. items.Select(item => item.reference)],
            machines,
            [.. resources.GetAdditionalMachines(next).Except(machines)]
        );
    }

    static void OpenPromoOffer()
    {
        // The promotion is selected before the carousel opens; the plain offer button opens it
        // without selecting one.
        TimeOffersController.Current?.SelectCurrentPromoTree();
        OpenOffers();
    }

    static void OpenOffers() => TimeOffersController.Current?.OpenCarousel_TEST();

    static void OpenInfographics()
    {
        TutorialController_QRN.Instance.StartTutorialForQuest(QuestType.InfographicsCarousel);
        CacheManager.MarkInfographicsButtonCliked();
        HUDPanelUI.Current?.infoButton.GetInChildren<Animator>()?.SetTrigger("idle");
        AnalyticsController.Instance.ReportInfographicsCarousel();
    }

    static void OpenFriends()
    {
        // If the login popup opens, the friends screen waits for its onClose; if not, it opens at
        // once. One click therefore does not open it twice.
        if (
            IsAllowed(HUDPanelButtons.FriendsButton)
            && !LoginToFacebookPopupInitializer.OpenIfPossible(onClose: OpenFriendsScreen)
        )
            OpenFriendsScreen();
    }

    /// <summary>The social screen once there is one; until then the friends are found on the find-friends screen.</summary>
    static void OpenFriendsScreen()
    {
        if (UIManager.Find<SocialInitializer>(UiPanel.SocialScreen) is not { } social)
        {
            FindFriendInitializer.Show();
            return;
        }
        UIManager.Show(UiPanel.SocialScreen);
        social.InitializeSocial();
    }

    static void OpenBacklog()
    {
        var story = StoryController.Instance;
        // Without a loaded chapter the click does nothing, and no popup is shown.
        if (!story.HasLoadedChapter)
            return;
        UIManager.Show(UiPanel.StoryPopup);
        // The popup is shown first and filled afterwards, and only when the chapter has a
        // character to begin with.
        if (story.FirstSortedChapterCharacter is { } character)
            UIManager.Find<StoryPopupInitializer>(UiPanel.StoryPopup)?.InitializeUI(character, false);
    }
}
