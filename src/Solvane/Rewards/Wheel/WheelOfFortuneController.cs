/*
 * Runs one opening of the wheel from payment to prize. A request method takes the payment and
 * calls PrepareNextSpin, which places the rewards if needed and draws the result; StartSpin then
 * turns the wheel towards a result already fixed, and CollectReward pays it out. currentState
 * guards this order, going from HasToPay to ReadyToSpin to ReadyToCollectReward and back.
 * Spin-again results are counted in freeRespins and played as extra turns before the real prize.
 * OnOpen must run before each session, since it clears what the last one left.
 */
using static Solvane.WheelOfFortuneRewardRandomizer;

namespace Solvane;

public enum WheelOfFortuneState
{
    HasToPay = 0,
    ReadyToSpin = 1,
    /// <summary>
    /// Entered as soon as a spin starts, not when the wheel stops, so IsSpinning has to be asked as
    /// well. Pending respins are also started from this state.
    /// </summary>
    ReadyToCollectReward = 2,
}

/// <summary>
/// One opening of the wheel: a free spin, then tickets, videos and diamonds at a doubling price; a spin-again slot turns
/// the wheel again for nothing; the prize is collected from the summary.
/// </summary>
public sealed class WheelOfFortuneController : Component
{
    public const string Placement = nameof(WheelOfFortuneController);
    const AdsController.AdType AdType = AdsController.AdType.rewarded_ad_wheel_of_fortune;
    const int MaxAdSpins = 2;

    public static WheelOfFortuneController? Current => ReferenceHolder.Get(true)?.wheelOfFortuneController;

    public bool isdev;
    public bool skipSpinToWinButtonWhenRewardsAreShown = true;
    public SceneObject? fadeObject;
    /// <summary>
    /// The spinner, viewer and fade object are handed over by the popup before OnOpen; until then
    /// the calls on them are skipped.
    /// </summary>
    public WheelSpinner? spinner;
    public WheelRewardViewer? rewardViewer;
    public WheelOfFortuneState currentState;
    public WheelOfFortuneGrids currentGrids = new();
    /// <summary>
    /// diamondSpinsInThisSession picks the next diamond price, and spinsInThisSession counts paid
    /// spins only, as respins do not raise it.
    /// </summary>
    public int diamondSpinsInThisSession,
        freeRespins,
        freeRespinIndex,
        adSpinsInThisSession,
        spinsInThisSession;
    /// <summary>
    /// Copied from the config when the rewards are placed, so a later change of the config cannot
    /// alter amounts already on the wheel.
    /// </summary>
    public WheelOfFortuneEventModifier modifierForThisSession;
    public static bool simulateAdVideoUnavailable;
    /// <summary>
    /// Describes how the current spin was paid for; it is created with the payment and sent and
    /// cleared in CollectReward.
    /// </summary>
    public BaseCoreAction? WOFCoreAction;
    /// <summary>
    /// True while RewardPlayer is subscribed to the static ad event, so that repeated requests add
    /// only one handler.
    /// </summary>
    bool listeningForAd;

    public WheelOfFortuneSynchronizer State => WheelOfFortuneSynchronizer.Instance;
    public WheelOfFortuneValueData Config => WheelOfFortuneConfig.Values;

    /// <summary>A paid spin waits to be collected: leaving now would lose it.</summary>
    public bool HoldsBackKey => currentState != WheelOfFortuneState.HasToPay || IsSpinning();

    public void OnOpen()
    {
        // Empty grids make AreRewardsPlaced false, so the first payment draws a new set of rewards
        // and copies the modifier again.
        currentGrids = new();
        rewardViewer?.HideAll();
        diamondSpinsInThisSession = 0;
        if (adSpinsInThisSession > MaxAdSpins)
            adSpinsInThisSession = 0;
        spinsInThisSession = 0;
        // An opening begins with nothing paid, whatever an earlier one left.
        (currentState, freeRespins, freeRespinIndex) = (WheelOfFortuneState.HasToPay, 0, 0);
        spinner?.Halt();
        if (fadeObject is { } fade)
        {
            fade.SetActive(false);
            fade.Require<CanvasGroup>().Alpha = 0;
        }
        // This set is made only for its slot count, to place the hidden indicators; the rewards to
        // be won are made in PrepareNextSpin.
        rewardViewer?.PlaceHiddenRewardIndicators(MakeGrids(1).Count);
    }

    public void OnClose() => SoundsController.Instance.SwitchToGameMusic();

    protected override void OnCreated() => isdev = DeveloperTools.IsOn;

    /// <summary>The developer's switches for the wheel, by the index <see cref="RunDeveloperCommand"/> takes.</summary>
    public static readonly string[] DeveloperCommandNames =
    [
        "Open WoF screen",
        "Grant free spins",
        "Grant ad spins",
        "Grant ticket",
        "Use ticket",
        "Set modifier to 2x",
        "Reset modifier",
        AdSwitchText,
    ];

    static string AdSwitchText => simulateAdVideoUnavailable ? "Restore ad video" : "Make ad unavailable";

    /// <summary>Runs one switch, only while <see cref="isdev"/> is set, and answers its label afterwards.</summary>
    public string RunDeveloperCommand(int index)
    {
        if (!isdev)
            return DeveloperCommandNames[index];
        Action run = index switch
        {
            0 => WheelOfFortunePopupInitializer.OpenScreen,
            1 => State.GrantFreeSpins,
            2 => State.GrantAdSpins,
            3 => ShowTestTicket,
            4 => () => State.UseTicket(null),
            5 => () => Config.SetEventModifier(WheelOfFortuneEventModifier.DoubleAmounts),
            6 => () => Config.SetEventModifier(WheelOfFortuneEventModifier.None),
            _ => () => simulateAdVideoUnavailable = !simulateAdVideoUnavailable,
        };
        run();
        // Read after the command has run, so the toggle answers with the label for its new
        // position.
        return index == DeveloperCommandNames.Length - 1 ? AdSwitchText : DeveloperCommandNames[index];
    }

    /// <summary>One ticket on the reward summary, granted when it is collected.</summary>
    void ShowTestTicket()
    {
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        if (LootboxSummaryScreenController.Open is not { } summary)
            return;
        var ticket = new GiftRewardTicket(1);
        summary.Initialize(
            new LootboxSummaryScreenData
            {
                isRewardSubtitleActive = false,
                setCollectButtonMultipleUse = false,
                collectButtonData = new()
                {
                    onClick = () =>
                    {
                        // The ticket is granted here, on the button press, so merely showing the
                        // summary adds nothing.
                        State.GrantTickets(1, null);
                        summary.CollectAndClose(fromShopAd: false, onClose: null);
                    },
                },
                rewardsData = [RewardSlots.For(0, ticket, ticket.amount)],
            }
        );
    }

    public int GetNumSpinsInThisSession() => spinsInThisSession;

    public int GetNumAdSpinsInThisSession() => adSpinsInThisSession;

    /// <summary>
    /// Depends on the modifier copied for this session, not on the config's present one.
    /// </summary>
    public int GetRewardAmountMult() => modifierForThisSession == WheelOfFortuneEventModifier.DoubleAmounts ? 2 : 1;

    /// <summary>
    /// Gives null before rewards are placed or when the index is out of range. While respins are
    /// pending it already gives the final prize, not the spin-again slot.
    /// </summary>
    public WheelOfFortuneRewardGrid? GetWonReward() =>
        currentGrids.rewards is { } slots && currentGrids.wonIndex >= 0 && currentGrids.wonIndex < slots.Count
            ? slots[currentGrids.wonIndex]
            : null;

    public bool AreRewardsPlaced() => currentGrids.rewards is not null;

    public bool RewardsFinishedShowing() => rewardViewer?.RewardsFinishedShowing() ?? true;

    public bool IsReadyToSpin() => currentState == WheelOfFortuneState.ReadyToSpin;

    /// <summary>
    /// A pending respin needs no new payment: StartSpin accepts this state as long as freeRespins
    /// is at least 1.
    /// </summary>
    public bool IsReadyToRespin() => freeRespins >= 1 && currentState == WheelOfFortuneState.ReadyToCollectReward;

    public bool IsReadyToCollectReward() => currentState == WheelOfFortuneState.ReadyToCollectReward;

    public bool IsSpinning() => spinner?.IsSpinning() ?? false;

    public bool FreeSpinAvailable() => State.FreeSpinAvailable();

    public bool AdSpinAvailable() => State.AdSpinAvailable();

    public bool IsAdVideoReady() =>
        !simulateAdVideoUnavailable && AdsController.Instance.IsAdAvailable(Placement, AdType, false);

    /// <summary>
    /// Needs both an ad spin left to use and a video that can be shown.
    /// </summary>
    public bool CanSpinForAdNow() => AdSpinAvailable() && IsAdVideoReady();

    /// <summary>
    /// The counter is the index into the prices and stops at the last one: with 5, 10 and 20, the
    /// third diamond spin of an opening costs 20 and so does the fifth. An empty list gives a price
    /// of 1.
    /// </summary>
    public int GetDiamondSpinCost() =>
        Config.diamondSpinCosts is { Count: > 0 } costs
            ? costs[Math.Min(diamondSpinsInThisSession, costs.Count - 1)]
            : 1;

    public bool HasEnoughDiamondsForSpin() => GameState.Instance.diamondAmount >= GetDiamondSpinCost();

    public bool HasEnoughTickets() => State.TicketAmount > 0;

    public int GetTicketAmount() => State.TicketAmount;

    public float GetSpinnerSpeed() => spinner?.AngularVelocity ?? 0;

    public float GetFreeCooldownValue() => State.FreeCoolDownTimer;

    public float GetFreeCooldownMaxValue() => Config.FreeSpinCooldown;

    public float GetAdCooldownValue() => State.AdCoolDownTimer;

    public float GetAdCooldownMaxValue() => Config.AdSpinCooldown;

    /// <summary>
    /// The timer's fraction is dropped before subtracting, so the result rounds up: 86,400 less
    /// 3600.7 gives 82,800.
    /// </summary>
    public int GetTimeToNextFreeSpin() => Config.FreeSpinCooldown - (int)State.FreeCoolDownTimer;

    public WheelOfFortuneEventModifier GetServerEventModifier() => Config.EventModifier;

    /// <summary>
    /// Before the rewards are placed the config's modifier is what the next wheel will get;
    /// afterwards the copied one counts.
    /// </summary>
    public WheelOfFortuneEventModifier GetCurrentEventModifier() =>
        AreRewardsPlaced() ? modifierForThisSession : GetServerEventModifier();

    public void RequestFreeSpin()
    {
        if (IsSpinning() || !FreeSpinAvailable())
            return;
        WOFCoreAction = new WOFAction(CoreActionType.spin_free, EconomySource.spin_free);
        State.IncrementFreeSpins();
        PrepareAndMaybeSpin();
    }

    public void RequestTicketSpin()
    {
        if (IsSpinning())
            return;
        if (!HasEnoughTickets())
        {
            // After a purchase the same request runs again from the top, so the spin and ticket
            // checks are repeated before anything is used.
            Shortfall.Offer([new MissingTicket(1, 1, "Tickets", "")], onBought: RequestTicketSpin);
            return;
        }
        // Created before the ticket is used, because UseTicket takes the action as its argument.
        WOFCoreAction = new WOFAction(CoreActionType.spin_regular, EconomySource.spin_regular);
        State.UseTicket(WOFCoreAction);
        PrepareAndMaybeSpin();
        GiftSystem.Instance?.CreateItemUsed(
            Input.PointerPosition.WithZ(),
            1,
            0,
            sprite: ResourcesHolder.val.ticketSprite,
            isWorldSpace: false
        );
    }

    public void RequestDiamondSpin()
    {
        if (IsSpinning())
            return;
        // Read before the counter goes up, so the price checked, the amount removed and the amount
        // reported are the same.
        var cost = GetDiamondSpinCost();
        if (!HasEnoughDiamondsForSpin())
        {
            Shortfall.OpenDiamondShop();
            return;
        }
        GameState.Instance.RemoveDiamonds(cost, EconomySource.BuyLuckySpin);
        WOFCoreAction = new WOFAction(CoreActionType.spin_diamonds, EconomySource.BuyLuckySpin);
        WOFCoreAction.AddResourceFlow(new DiamondFlow(cost, TransactionVector.OUT));
        diamondSpinsInThisSession++;
        PrepareAndMaybeSpin();
    }

    public void RequestAdSpin()
    {
        // Nothing is counted here; the ad spin is used up only when RewardPlayer hears that the
        // video was watched.
        if (IsSpinning() || !AdSpinAvailable() || !IsAdVideoReady())
            return;
        if (!listeningForAd)
        {
            AdsController.onSuccessGiftAdWatch += RewardPlayer;
            listeningForAd = true;
        }
        ShowAd();
    }

    public void ShowAd() => RewardedAd.Show(Placement, AdType);

    public void RewardPlayer(AdsController.AdType adType)
    {
        // The event also reports other kinds of ad; those are ignored and the subscription stays
        // in place for this one.
        if (adType != AdType)
            return;
        adSpinsInThisSession++;
        State.IncrementAdSpins();
        PrepareNextSpin();
        // An ad spin starts at once, even as the first of an opening, where the other payments
        // wait for a separate StartSpin.
        StartSpin();
        if (GetWonReward()?.reward is { } won)
        {
            var claim = new AdClaimAction($"{AdType}");
            AnalyticsController.Instance.ReportGiftReward(claim, won);
            claim.SendEvents();
        }
        // CollectReward, which sends this action and clears it, can only do its work later, so
        // setting it after the spin has started is early enough.
        WOFCoreAction = new WOFAction(CoreActionType.spin_ads, EconomySource.spin_ads);
        AdsController.onSuccessGiftAdWatch -= RewardPlayer;
        listeningForAd = false;
    }

    void PrepareAndMaybeSpin()
    {
        PrepareNextSpin();
        SpinRightAwayIfRewardsWereVisible();
    }

    /// <summary>
    /// The first paid spin of an opening stops at ReadyToSpin, so the new rewards can be seen
    /// before StartSpin is called; later ones turn straight away unless the flag is off.
    /// </summary>
    public void SpinRightAwayIfRewardsWereVisible()
    {
        if (spinsInThisSession > 0 && skipSpinToWinButtonWhenRewardsAreShown)
            StartSpin();
    }

    public void PrepareNextSpin()
    {
        if (!AreRewardsPlaced())
            modifierForThisSession = Config.EventModifier;
        // Draws until the result is a real prize. If slot 4 is spin-again and comes first,
        // freeRespins becomes 1 and freeRespinIndex 4; a second draw of slot 7 then ends the loop
        // with wonIndex 7.
        while (true)
        {
            // Done once per opening: later spins reuse the same slots, so the layout, the fade and
            // the music are left alone.
            if (!AreRewardsPlaced())
            {
                currentGrids.rewards = MakeGrids(GetRewardAmountMult());
                rewardViewer?.PlaceRewardsOnWheel(currentGrids.rewards);
                if (fadeObject is { } fade)
                {
                    fade.SetActive(true);
                    fade.Require<CanvasGroup>().Alpha = 1;
                }
                SoundsController.Instance.SwitchToLuckySpinMusic();
            }
            // The slots and their reward objects serve several spins, so a prize collected earlier
            // must be made collectable again.
            MarkRewardsAsNotCollected();
            currentGrids.wonIndex = GetRandomIndexFor(currentGrids.rewards!);
            Log.Info("New won index: " + currentGrids.wonIndex);
            if (GetWonReward()?.type == WheelOfFortuneRewardType.SpinAgain)
            {
                freeRespins++;
                freeRespinIndex = currentGrids.wonIndex;
                continue;
            }
            break;
        }
        currentState = WheelOfFortuneState.ReadyToSpin;
    }

    public void MarkRewardsAsNotCollected()
    {
        foreach (var slot in currentGrids.rewards ?? [])
            if (slot.reward is { } reward)
                reward.hasBeenCollected = false;
    }

    /// <summary>
    /// Turns the wheel once, either for a prepared payment or for a pending respin; in any other
    /// state it does nothing.
    /// </summary>
    public void StartSpin()
    {
        int target;
        if (currentState == WheelOfFortuneState.ReadyToSpin)
        {
            target = currentGrids.wonIndex;
            spinsInThisSession++;
        }
        else if (currentState == WheelOfFortuneState.ReadyToCollectReward && freeRespins >= 1)
        {
            target = currentGrids.wonIndex;
            freeRespins--;
        }
        else
            return;
        // Respins still left after this turn mean it must stop on the spin-again slot. With one
        // respin, prize slot 7 and spin-again slot 4, the first call targets 4 with freeRespins at
        // 1; the second lowers it to 0 and targets 7.
        if (freeRespins > 0)
        {
            Log.Info("Setting won to respin" + target);
            target = freeRespinIndex;
        }
        Log.Info("Won index: " + target);
        spinner?.InitializeSpin(currentGrids.rewards?.Count ?? 0, target);
        currentState = WheelOfFortuneState.ReadyToCollectReward;
    }

    /// <summary>Pays the prize once; the state then asks for the next payment.</summary>
    public void CollectReward()
    {
        if (currentState != WheelOfFortuneState.ReadyToCollectReward || !AreRewardsPlaced())
            return;
        if (GetWonReward()?.reward is { } reward)
        {
            reward.CollectReward();
            // The reward adds its flow before SendEvents below, so that the events carry the prize
            // along with the payment.
            reward.AddResourceFlowToCoreAction(WOFCoreAction);
        }
        WOFCoreAction?.SendEvents();
        WOFCoreAction = null;
        // Leaving the collect state is what turns a second call away.
        currentState = WheelOfFortuneState.HasToPay;
    }

    public void ShowInfoScreen()
    {
        if (UIManager.Find<InfographicsScreenInitializer>(UiPanel.InfoGraphics) is { } info)
            info.Open(InfographicType.WheelOfFortune, () => info.Exit());
    }

    protected override void OnDestroyed()
    {
        // The ad event is static and would otherwise keep calling this controller after its
        // destruction.
        if (listeningForAd)
            AdsController.onSuccessGiftAdWatch -= RewardPlayer;
    }
}
