/*
 * Turns the wheel controller's state into what the popup shows. Each frame OnUpdate sets the
 * lights, derives a LayoutType from the controller and, only when it differs from the last one,
 * hides everything and switches on that layout's widgets. The advert widgets have a second,
 * smaller state of the same kind that runs only inside HasToPayWithAd. Nothing happens until
 * SetWheelOfFortuneController has supplied a controller, and the methods that read it rely on
 * that. Clicks go straight to the controller, and their effect comes back through the next frame's
 * layout.
 */
namespace Solvane;

/// <summary>The wheel's screen: it works out each frame from the controller which buttons a player needs now.</summary>
public sealed class WheelOfFortunePopupUI : Component
{
    /// <summary>
    /// CalculateLayout never returns None, so storing None in currentLayout forces the next update
    /// to rebuild the screen.
    /// </summary>
    public enum LayoutType
    {
        None = 0,
        Spinning = 1,
        ReadyToRespin = 2,
        RewardsShowing = 3,
        ReadyToSpin = 4,
        ReadyToCollectReward = 5,
        FreeSpinAvailable = 6,
        HasToPayForEntry = 7,
        HasToPayWithAd = 8,
        HasToPayWithDiamonds = 9,
    }

    /// <summary>
    /// None shows no advert widget, and it is also the value that makes UpdateAdLayout build
    /// afresh.
    /// </summary>
    public enum AdLayoutType
    {
        None = 0,
        Cooldown = 1,
        Loading = 2,
        Ready = 3,
    }

    public ButtonUI closeButton = null!,
        freeSpinButton = null!,
        ticketSpinButton = null!,
        diamondSpinButton = null!,
        adSpinButton = null!,
        spinToWinButton = null!,
        spinAgainButton = null!,
        infoButton = null!;
    public SceneObject freeCooldownProgress = null!;
    public Label freeCooldownProgressText = null!;
    public SceneObject adCooldownProgress = null!;

    /// <summary>How far the videos' cooldown has run.</summary>
    public Image adCooldownBar = null!;
    public SceneObject loadingAdVideo = null!;
    public SceneObject ticketCounter = null!;
    public Label ticketCounterText = null!;
    public SceneObject comePlay = null!;
    public Color normalTicketCounterColor = Theme.Ink,
        zeroTicketsCounterColor = new(1, .1f, .1f, 1);
    public SceneObject modifierIndicators = null!;
    public WheelOfFortuneController? controller;
    public WheelOfFortuneLightController lightController = null!;

    /// <summary>The wheel and its buttons, which step back while the prize's summary lies over them.</summary>
    public CanvasGroup wheelArea = null!;

    /// <summary>
    /// Left at its default of 0, this makes the wheel area fully transparent while the prize's
    /// summary is up.
    /// </summary>
    public float collectingWheelAlpha;
    public float lightSpeedWhenSpinning = .08f,
        maxLightSpeedWhenSpinning = 12,
        lightSpeedWhenIdle = 1.5f,
        lightSpeedWhenCollecting = 8;
    public LayoutType currentLayout;
    public AdLayoutType currentAdLayout;
    public WheelOfFortuneEventModifier currentModifier;
    Action? closeAction;

    public void SetCloseButtonAction(Action? action)
    {
        closeAction = action;
        closeButton.SetButton(action);
    }

    /// <summary>
    /// Wires the buttons and resets both layouts to None, so that the next update sees a change and
    /// shows what the new controller calls for. Until then everything is hidden.
    /// </summary>
    public void SetWheelOfFortuneController(WheelOfFortuneController wheel)
    {
        controller = wheel;
        freeSpinButton.SetButton(wheel.RequestFreeSpin);
        ticketSpinButton.SetButton(wheel.RequestTicketSpin, "1");
        // No price is given yet; UpdateLayout sets this button again with the cost when the
        // diamond layout begins.
        diamondSpinButton.SetButton(wheel.RequestDiamondSpin);
        adSpinButton.SetButton(wheel.RequestAdSpin);
        spinToWinButton.SetButton(wheel.StartSpin);
        spinAgainButton.SetButton(wheel.StartSpin);
        infoButton.SetButton(wheel.ShowInfoScreen);
        currentLayout = LayoutType.None;
        currentAdLayout = AdLayoutType.None;
        HideAllButtons();
        HideAdWidgets();
    }

    protected override void OnUpdate()
    {
        if (controller is null)
            return;
        // The lights run before UpdateLayout, so they follow the previous frame's layout and
        // change one frame after the buttons do.
        UpdateLights(Clock.DeltaTime);
        UpdateLayout();
        // This follows UpdateLayout so that the advert widgets appear in the same frame in which
        // their layout is entered.
        if (currentLayout == LayoutType.HasToPayWithAd)
            UpdateAdLayout();
        UpdateModifierLayout();
    }

    /// <summary>
    /// The order of the checks is the priority: a running spin hides all else, a prize comes before
    /// any offer, and a free spin comes before paid ones. Reordering them would change what a
    /// player is asked to pay.
    /// </summary>
    public LayoutType CalculateLayout()
    {
        var wheel = controller!;
        if (wheel.IsSpinning())
            return LayoutType.Spinning;
        // The spin button waits for the rewards' reveal to end; until then RewardsShowing leaves
        // every button hidden.
        if (wheel.IsReadyToSpin())
            return wheel.RewardsFinishedShowing() ? LayoutType.ReadyToSpin : LayoutType.RewardsShowing;
        if (wheel.IsReadyToCollectReward())
            return wheel.freeRespins > 0 ? LayoutType.ReadyToRespin : LayoutType.ReadyToCollectReward;
        if (wheel.FreeSpinAvailable() && !wheel.AreRewardsPlaced())
            return LayoutType.FreeSpinAvailable;
        if (wheel.HasEnoughTickets())
            return LayoutType.HasToPayForEntry;
        // Before the session's first spin the ticket offer stands even with no tickets, so the
        // player sees the zero count and the free spin's countdown instead of an advert or a
        // diamond price.
        if (wheel.GetNumSpinsInThisSession() == 0 && !wheel.FreeSpinAvailable())
            return LayoutType.HasToPayForEntry;
        // The count is of advert spins already made: 0, 1 and 2 still allow another, and at 3 the
        // offer turns to diamonds. Diamonds are also offered while no video is ready.
        if (wheel.GetNumAdSpinsInThisSession() <= 2 && wheel.IsAdVideoReady())
            return LayoutType.HasToPayWithAd;
        return LayoutType.HasToPayWithDiamonds;
    }

    public AdLayoutType CalculateAdLayout()
    {
        var wheel = controller!;
        // These limits mirror CalculateLayout, so a change to the allowance of advert spins has to
        // be made in both methods.
        if (wheel.GetNumSpinsInThisSession() == 0 || wheel.GetNumAdSpinsInThisSession() > 2)
            return AdLayoutType.None;
        if (!wheel.AdSpinAvailable())
            return AdLayoutType.Cooldown;
        return wheel.IsAdVideoReady() ? AdLayoutType.Ready : AdLayoutType.Loading;
    }

    public void UpdateLayout()
    {
        // The counter and the countdown are refreshed before the early return, because their
        // values move while the layout stays the same.
        UpdateTicketCounter();
        var layout = CalculateLayout();
        if (layout == LayoutType.HasToPayForEntry)
            UpdateFreeCooldownValues();
        // Everything below runs once per change. Without this return the summary would open, and
        // the win sound play, on every frame of ReadyToCollectReward.
        if (layout == currentLayout)
            return;
        Log.Info("Layout changed from " + currentLayout + " to " + layout);
        currentLayout = layout;
        wheelArea.Alpha = layout == LayoutType.ReadyToCollectReward ? collectingWheelAlpha : 1;
        HideAllButtons();
        HideAdWidgets();
        // Forgetting the advert state goes with hiding its widgets; otherwise UpdateAdLayout would
        // find no change on re-entry and leave them hidden.
        currentAdLayout = AdLayoutType.None;
        // Spinning and RewardsShowing have no case, so they keep everything hidden. The respin,
        // ready and collect cases do not call ShowFrame, so the popup offers no close button
        // between a paid spin and its prize.
        switch (layout)
        {
            case LayoutType.ReadyToRespin:
                spinAgainButton.SetActive(true);
                break;
            case LayoutType.ReadyToSpin:
                spinToWinButton.SetActive(true);
                break;
            case LayoutType.ReadyToCollectReward:
                UIManager.Show(UiPanel.LootboxSummaryScreen);
                // The panel is shown first because its data goes to the open controller; if there
                // is none, the call is skipped.
                LootboxSummaryScreenController.Open?.Initialize(GetRewardSummaryData());
                SoundsController.Instance.PlayWheelOfFortuneWin();
                break;
            case LayoutType.FreeSpinAvailable:
                ShowFrame();
                freeSpinButton.SetActive(true);
                break;
            case LayoutType.HasToPayForEntry:
                ShowFrame();
                SetTicketCounterEnabled(true);
                ticketSpinButton.SetActive(true);
                // Checked only on entering the layout: the countdown to the next free spin is
                // shown while the wheel still has no rewards on it.
                if (!controller!.AreRewardsPlaced())
                    SetFreeCooldownProgressEnabled(true);
                break;
            case LayoutType.HasToPayWithAd:
                ShowFrame();
                break;
            case LayoutType.HasToPayWithDiamonds:
                ShowFrame();
                diamondSpinButton.SetButton(controller!.RequestDiamondSpin, $"{controller!.GetDiamondSpinCost()}");
                diamondSpinButton.SetActive(true);
                break;
        }
    }

    void ShowFrame()
    {
        closeButton.SetActive(true);
        infoButton.SetActive(true);
    }

    public void UpdateAdLayout()
    {
        var layout = CalculateAdLayout();
        // This tests the state already on screen; a cooldown that has just begun gets its first
        // values from RebuildAdLayout.
        if (currentAdLayout == AdLayoutType.Cooldown)
            UpdateAdCooldownValues();
        if (layout == currentAdLayout)
            return;
        currentAdLayout = layout;
        RebuildAdLayout();
    }

    public void RebuildAdLayout()
    {
        // Only the advert widgets are cleared, so the close and info buttons shown by UpdateLayout
        // stay.
        HideAdWidgets();
        switch (currentAdLayout)
        {
            case AdLayoutType.Cooldown:
                SetAdCooldownProgressEnabled(true);
                UpdateAdCooldownValues();
                break;
            case AdLayoutType.Loading:
                SetAdLoadingNoticeEnabled(true);
                break;
            case AdLayoutType.Ready:
                adSpinButton.SetActive(true);
                break;
        }
    }

    public void UpdateModifierLayout()
    {
        var modifier = controller!.GetCurrentEventModifier();
        if (modifier == currentModifier)
            return;
        Log.Info("Modifier indicator changed from " + currentModifier + " to " + modifier);
        // The old indicator goes off before the new one comes on. None, or a modifier without a
        // child of its name, gives null and is skipped.
        GetModifierIndicator(currentModifier)?.SetActive(false);
        currentModifier = modifier;
        GetModifierIndicator(modifier)?.SetActive(true);
    }

    public SceneObject? GetModifierIndicator(WheelOfFortuneEventModifier modifier) =>
        modifier == WheelOfFortuneEventModifier.None
            ? null
            : modifierIndicators.Children.FirstOrDefault(child => child.Name == $"{modifier}");

    public void UpdateLights(float dt)
    {
        switch (currentLayout)
        {
            case LayoutType.ReadyToCollectReward:
                (lightController.speed, lightController.mode) = (
                    lightSpeedWhenCollecting,
                    WheelOfFortuneLightController.LightingMode.Alternating
                );
                break;
            // The lights follow the spinner in either direction. With the default values a speed
            // of 720 gives 720 / 360 * 0.08 * 60 = 9.6, and the cap of 12 is reached at 900.
            case LayoutType.Spinning:
                (lightController.speed, lightController.mode) = (
                    Math.Min(
                        Math.Abs(controller!.GetSpinnerSpeed()) / 360 * lightSpeedWhenSpinning * 60,
                        maxLightSpeedWhenSpinning
                    ),
                    WheelOfFortuneLightController.LightingMode.All
                );
                break;
            default:
                (lightController.speed, lightController.mode) = (
                    lightSpeedWhenIdle,
                    WheelOfFortuneLightController.LightingMode.Alternating
                );
                break;
        }
        lightController.AdvanceLights(dt);
    }

    public void UpdateTicketCounter()
    {
        var tickets = controller!.GetTicketAmount();
        ticketCounterText.Text = Localization.Number(tickets);
        ticketCounterText.Color = tickets != 0 ? normalTicketCounterColor : zeroTicketsCounterColor;
    }

    /// <summary>
    /// Empty when nothing was won or the won slot has no reward, so the summary gets a list and
    /// never null.
    /// </summary>
    public LootboxRewardSlotData[] GetRewardData() =>
        controller!.GetWonReward()?.reward is { } reward ? [RewardSlots.For(0, reward, reward.amount)] : [];

    public LootboxSummaryScreenData GetRewardSummaryData() =>
        new()
        {
            rewardsTitle = "THE_LUCKY_SPIN/LUCKY_SPIN_CLAIM_REWARD_TITLE",
            isRewardSubtitleActive = true,
            setCollectButtonMultipleUse = false,
            rewardsData = GetRewardData(),
            collectButtonData = new()
            {
                buttonText = Localization.Get("UNBOXING_COLLECT"),
                onClick = () =>
                {
                    // A click before the summary is ready to collect is ignored, which keeps the
                    // reward from being collected without the summary closing.
                    if (LootboxSummaryScreenController.ReadyToCollect is not { } summary)
                        return;
                    controller!.CollectReward();
                    summary.CollectAndClose(fromShopAd: false, onClose: null);
                },
            },
        };

    /// <summary>
    /// The advert button is not in this list; HideAdWidgets clears it, so a full reset calls both.
    /// </summary>
    public void HideAllButtons()
    {
        foreach (
            var button in new[]
            {
                spinToWinButton,
                spinAgainButton,
                closeButton,
                infoButton,
                freeSpinButton,
                ticketSpinButton,
                diamondSpinButton,
            }
        )
            button.SetActive(false);
        SetFreeCooldownProgressEnabled(false);
        SetTicketCounterEnabled(false);
        comePlay.SetActive(false);
    }

    public void HideAdWidgets()
    {
        SetAdCooldownProgressEnabled(false);
        SetAdLoadingNoticeEnabled(false);
        adSpinButton.SetActive(false);
    }

    public void SetTicketCounterEnabled(bool on) => ticketCounter.SetActive(on);

    public void SetAdLoadingNoticeEnabled(bool on) => loadingAdVideo.SetActive(on);

    public void SetFreeCooldownProgressEnabled(bool on) => freeCooldownProgress.SetActive(on);

    /// <summary>
    /// Both values lose their fraction before the subtraction, and a finished cooldown shows zero
    /// instead of a negative time: 3600 less 10.5 leaves 3590.
    /// </summary>
    public void UpdateFreeCooldownValues() =>
        freeCooldownProgressText.Text = TimeHelper.GetFormattedShortTime(
            Math.Max(0, (int)controller!.GetFreeCooldownMaxValue() - (int)controller.GetFreeCooldownValue())
        );

    public void SetAdCooldownProgressEnabled(bool on) => adCooldownProgress.SetActive(on);

    public void UpdateAdCooldownValues()
    {
        var (value, max) = (controller!.GetAdCooldownValue(), controller.GetAdCooldownMaxValue());
        // A cooldown of no length shows a full bar and avoids dividing by zero; 30 of 120 fills a
        // quarter.
        adCooldownBar.FillAmount = max <= 0 ? 1 : Math.Clamp(value / max, 0, 1);
    }

    public Label GetTickerCounter() => ticketCounterText;
}
