/*
 * Switches the HUD between the player's own resort and a visit, and keeps its badges and event
 * display current at home. InitializeHome passes a model to the controller, shows the buttons the
 * player's progress allows, then subscribes to advert and event news and starts a routine for the
 * advert badges. InitializeVisiting ends those subscriptions and sets up the visit's HUD and host
 * bar. The handlers and the routine are static, so another instance can remove what an earlier one
 * added; they reach the view through HUDPanelUI.Current and skip it when that is null.
 */
namespace Solvane;

/// <summary>Sets the HUD up for the player's own resort or for a visit.</summary>
public sealed partial class HUDPanelInitialize
{
    const int BacklogLevel = 5;

    /// <summary>
    /// The routine started by the last InitializeHome, kept so that StopListening can end it; null
    /// until the first one.
    /// </summary>
    static Routine? offerChecker;

    public HUDPanelUI HUDPanel { get; } = UIManager.Get<HUDPanelUI>(UiPanel.MainUI);

    static GameState State => GameState.Instance;

    HUDPanelController Controller => HUDPanel.Owner.Require<HUDPanelController>();

    public void InitializeHome(bool show, bool updateCounters)
    {
        Controller.Initialize(
            new HomeHUDPanelData
            {
                currentExp = State.ExperienceAmount,
                requiredExp = GameState.GetExpForLevel(State.actualLevel),
                onSettingsButton = OpenSettings,
                onShopButton = OpenShop,
                onSoftCurrencyClicked = BuyCoins,
                onHardCurrencyClicked = BuyDiamonds,
                onLevelButton = PreviewNextLevel,
                onPromoBadgeClicked = OpenPromoOffer,
                onInfoButton = OpenInfographics,
                onFriendsButton = OpenFriends,
                onQuestsButton = OpenBacklog,
            }
        );
        // These calls must follow Controller.Initialize, which hides the buttons. The shop appears
        // from level 2, or at once when the tutorial is off; friends appear from level 2 in either
        // case.
        HUDPanel.SetShopButtonActive(!TutorialValues_QRN.IsTutorialEnabled || State.actualLevel > 1);
        HUDPanel.SetFriendsButtonActive(State.actualLevel > 1);
        HUDPanel.SetBacklogButtonActive(IsBacklogButtonShow());
        // ClearPanel does not cover this button, so it is given its action and hidden here.
        HUDPanel.timed_offerButton.SetButton(OpenOffers, active: false);
        RefreshConciergeButton();
        RefreshPreiumSuiteButton();
        // Without updateCounters the coins, diamonds and level keep the figures they show.
        if (updateCounters)
        {
            HUDPanel.softCurrencyPanel.SetAmount(State.CoinAmount);
            HUDPanel.hardCurrencyPanel.SetAmount(State.DiamondAmount);
            HUDPanel.UpdateLevel();
        }
        HUDPanel.SetStaffScroll();

        // The flags can only be switched off here, not on: an offer already used up stays so even
        // if its badge could be visible. This runs before the routine starts, because its loop
        // lasts only while one of them is set.
        State.AdCoinOfferCheck &= AlgorithmHolder.IsHudAdBadgeCoinOfferVisible();
        State.AdDiamondOfferCheck &= AlgorithmHolder.IsHudAdBadgeDiamondOfferVisible();
        // Removing the old handlers first keeps a repeated call from subscribing twice and from
        // leaving two routines running.
        StopListening();
        AdsController.onSuccessGiftAdWatch += OnGiftAdWatched;
        offerChecker = Routines.Run(CheckAdOffers());
        NotificationCenter.Instance.HomeInitilalized.Raise(new());
        GlobalEventController.OnGlobalEventRefresh += RefreshGlobalEvent;
        GlobalEventController.OnGlobalEventTimeUpdate += ShowGlobalEventTime;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh += OnGlobalEventTaskProgress;
        UpdateMiniGameButtons();
    }

    public void InitializeVisiting(string userName, int lvl, string userID)
    {
        // A visit stops the home HUD's updates, so that advert and event news no longer change the
        // panel.
        StopListening();
        // The host bar is looked up before the model is built, since the model carries its data,
        // and is opened only after the HUD is set. Where there is none, both steps are skipped.
        var hostBar = UIManager.Find<HostBarController>(UiPanel.HostBar);
        Controller.Initialize(
            new VisitingHUDPanelData
            {
                onFriendsButton = OpenFriends,
                onHomeButton = ButtonReturn,
                onSettingsButton = OpenSettings,
                visitingPanelData = hostBar?.VisitingData,
            }
        );
        UpdateMiniGameButtons();
        HUDPanel.ResetStaffScroll();
        hostBar?.Open(userName, lvl, userID);
    }

    public void RefreshConciergeButton() =>
        HUDPanel.SetConciergeAccessButtonActive(TutorialConditions_QRN.ShowConciergeButton());

    public void RefreshPreiumSuiteButton() =>
        HUDPanel.SetPremiumSuiteButtonActive(TutorialConditions_QRN.ShowPremiumHutButton());

    /// <summary>The home button while visiting: back to the player's own resort.</summary>
    public static void ButtonReturn() => VisitingController.Restore();

    /// <summary>
    /// The button needs level 5 or more, a layout for the story popup, and no chapter that is open
    /// or waiting.
    /// </summary>
    public static bool IsBacklogButtonShow() =>
        State.actualLevel >= BacklogLevel
        && UIManager.HasLayout(UiPanel.StoryPopup)
        && !StoryController.Instance.HasOpenOrWaitingChapter;

    void UpdateMiniGameButtons()
    {
        HUDPanel.wheelOfFortuneButton.UpdateState();
        HUDPanel.solitaireButton.UpdateButtonState();
    }

    /// <summary>
    /// Removing a handler that was not added does nothing, so this may run before the first
    /// InitializeHome.
    /// </summary>
    static void StopListening()
    {
        offerChecker?.Stop();
        AdsController.onSuccessGiftAdWatch -= OnGiftAdWatched;
        GlobalEventController.OnGlobalEventRefresh -= RefreshGlobalEvent;
        GlobalEventController.OnGlobalEventTimeUpdate -= ShowGlobalEventTime;
        GlobalEventNotificationCenter.Instance.OnGlobalEventTaskProgressRefresh -= OnGlobalEventTaskProgress;
    }

    /// <summary>
    /// Refreshes once at the start, even with both offers used up, then every second while either
    /// is left. A last refresh follows the wait in which the second flag went off, so no badge is
    /// left standing.
    /// </summary>
    static IEnumerator CheckAdOffers()
    {
        var second = Wait.Seconds(1);
        RefreshAdBadges();
        while (State.AdDiamondOfferCheck || State.AdCoinOfferCheck)
        {
            yield return second;
            RefreshAdBadges();
        }
    }

    static void RefreshAdBadges()
    {
        // A badge needs both the offer's flag and an available advert; once the flag is off,
        // availability is not asked for.
        HUDPanelUI.Current?.SetHardCurrencyBadge(
            State.AdDiamondOfferCheck && IsAvailable(AdsController.AdType.rewarded_ad_shop_diamonds)
        );
        HUDPanelUI.Current?.SetSoftCurrencyBadge(
            State.AdCoinOfferCheck && IsAvailable(AdsController.AdType.rewarded_ad_shop_coins)
        );

        static bool IsAvailable(AdsController.AdType type) =>
            AdsController.Instance.IsAdAvailable(nameof(HUDPanelInitialize), type, true);
    }

    static void OnGiftAdWatched(AdsController.AdType type)
    {
        // Watching the diamond advert clears only the diamond flag, and the coin advert only the
        // coin flag. For any other type both comparisons are true and the flags stay as they are.
        State.AdDiamondOfferCheck &= type != AdsController.AdType.rewarded_ad_shop_diamonds;
        State.AdCoinOfferCheck &= type != AdsController.AdType.rewarded_ad_shop_coins;
        RefreshAdBadges();
    }

    static void RefreshGlobalEvent(GlobalEventStateType state, bool isHidden, bool useDelays = false)
    {
        if (HUDPanelUI.Current is not { } hud)
            return;
        var events = GlobalEventController.Instance;
        // The button needs all of these at once: not hidden, level reached, at home, and one of
        // three states. ReadyToStart and Completed show the button alone; Active adds the ribbon.
        var isShown =
            !isHidden
            && State.actualLevel >= events.UnlockLevel
            && !VisitingController.IsVisiting
            && state
                is GlobalEventStateType.ReadyToStart
                    or GlobalEventStateType.Active
                    or GlobalEventStateType.Completed;
        var isActive = isShown && state == GlobalEventStateType.Active;
        hud.SetGlobalEventButtonActive(isShown);
        hud.SetGlobalEventRibbonActive(isActive);
        // One finished task is enough for the tick. A missing list counts as empty and missing
        // tasks are passed over, so both leave it off.
        hud.SetGlobalEventCheckmarkActive(
            isActive && (events.CurrentTasks ?? []).Any(task => task is { } done && done.Progress == done.Goal)
        );
    }

    static void OnGlobalEventTaskProgress(GlobalEventTask task)
    {
        // Progress of 3 out of 5 changes nothing on the HUD; 5 out of 5 refreshes it, so that the
        // tick can appear.
        if (task.Progress == task.Goal)
            RefreshGlobalEvent(GlobalEventController.Instance.CurrentState, isHidden: false);
    }

    static void ShowGlobalEventTime(long seconds)
    {
        // Below one second the ribbon is hidden and its time is not rewritten.
        if (seconds < 1)
            HUDPanelUI.Current?.globalEventRibbon.SetActive(false);
        else
            HUDPanelUI.Current?.UpdateGlobalEventTime(seconds);
    }
}
