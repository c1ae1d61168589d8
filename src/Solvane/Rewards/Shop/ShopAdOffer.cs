/*
 * Offers coins or diamonds for a rewarded video and leads the player from the shop card through
 * the video to the reward summary and back. Enabling the card draws it and starts a routine that
 * watches availability, redrawing on a change and otherwise keeping the countdown current. A press
 * hands RewardPlayer and RefreshView to the shared AdsController as callbacks before the video is
 * shown. RewardPlayer draws the amount, grants it and then opens the summary, whose collect button
 * returns to the matching shop tab.
 */
namespace Solvane;

/// <summary>
/// The currency shop's card of coins or diamonds for a watched video: it shows the amounts it may give, blinks while a
/// video can be watched, greys out when none can (with the time left on its button while a cooldown or the day's limit
/// holds it back), and pays a drawn amount through the reward summary.
/// </summary>
public sealed class ShopAdOffer : Component
{
    public const string Placement = nameof(ShopAdOffer);
    const string NoOfferTerm = "NO_OFFER_AVAILABLE";

    /// <summary>
    /// Decides the whole card. The view treats a type other than diamonds as coins, while
    /// RewardPlayer grants nothing unless the type is one of the two shop types.
    /// </summary>
    public AdsController.AdType rewardType = AdsController.AdType.rewarded_ad_shop_coins;
    public SceneObject? noAdInfo,
        horizontalReward;
    public Image? rewardAmountImage;
    public Label? rewardAmount;
    public ButtonUI? customButton;
    public Label? buttonText;
    public Image? buttonIcon;
    public string rewardTitleTerm = "IAP_SHOP/FREE_REWARD_TITLE";
    Routine? checkAdAvailableRoutine;

    bool IsDiamonds => rewardType == AdsController.AdType.rewarded_ad_shop_diamonds;
    bool IsCoins => rewardType == AdsController.AdType.rewarded_ad_shop_coins;

    protected override void OnEnabled()
    {
        // Draw first: the routine takes the current availability as its baseline and redraws only
        // on a change, so it would not supply the first picture.
        RefreshView();
        StartCheckAdAvailableRoutine();
    }

    protected override void OnDisabled() => StopCheckAdAvailableRoutine();

    public bool IsAdAvailable(AdsController.AdType type) =>
        AdsController.Instance.IsAdAvailable(Placement, type) && !AdsController.Instance.IsAdOnDailyLimit(type);

    public void RefreshView()
    {
        // SetView turns the grey on but never off, so the clearing must come first, or a card that
        // becomes available again would stay grey.
        ClearView();
        SetView();
    }

    public void ClearView()
    {
        noAdInfo?.SetActive(false);
        customButton?.SetGrayscale(false);
        horizontalReward?.SetActive(false);
    }

    /// <summary>"min - max": a coin jackpot is a share in percent of the small coin pack.</summary>
    public static string AmountRange(AdsController.AdType type)
    {
        if (type == AdsController.AdType.rewarded_ad_shop_diamonds)
            return string.Format(
                "{0} - {1}",
                AlgorithmHolder.GetMinJackpotAdAmount(ResourceType.Diamonds),
                AlgorithmHolder.GetMaxJackpotAdAmount(ResourceType.Diamonds)
            );
        // Both ends are rounded down to whole coins. With a pack of 1,050 coins and a minimum of
        // 25, 25 / 100 * 1050 = 262.5 is shown as 262.
        float pack = IAPController.GetSmallCoinPackageAmount();
        return string.Format(
            "{0} - {1}",
            (int)MathF.Floor(AlgorithmHolder.GetMinJackpotAdAmount(ResourceType.Coin) / 100f * pack),
            (int)MathF.Floor(AlgorithmHolder.GetMaxJackpotAdAmount(ResourceType.Coin) / 100f * pack)
        );
    }

    public void SetView()
    {
        horizontalReward?.SetActive(true);
        var available = IsAdAvailable(rewardType);
        if (rewardAmountImage is { } image)
            image.Sprite = IsDiamonds ? ResourcesHolder.val.diamondSprite : ResourcesHolder.val.coinSprite;
        if (IsDiamonds && available && buttonText is { } text)
            text.Term = "FREE";
        if (rewardAmount is { } amount)
            amount.Text = AmountRange(rewardType);
        // The label is null both when a video can be watched and when none is ready but no wait is
        // running; otherwise it holds the remaining time.
        customButton?.SetButtonLabel(available ? null : WaitText());
        if (available)
        {
            customButton?.SetBlinking(true);
            buttonText?.SetActive(false);
            buttonIcon?.SetActive(true);
        }
        else
        {
            customButton?.SetGrayscale(true);
            customButton?.SetBlinking(false);
        }
    }

    /// <summary>The time until the next video may be watched, or none when only a missing video holds it back.</summary>
    string? WaitText() =>
        AdsController.Instance.SecondsUntilAvailable(rewardType) is > 0 and var seconds
            ? TimeHelper.GetFormattedShortTime(seconds, 2)
            : null;

    public void PlayRewardForAd()
    {
        if (!IsAdAvailable(rewardType))
        {
            MessageController.Instance.ShowMessage(Localization.Get(NoOfferTerm));
            return;
        }
        // Both callbacks are set before ShowAd so that they are in place however soon the video
        // ends. They sit on the shared controller and replace what was there.
        AdsController.Instance.onAdFinishedAction = RewardPlayer;
        AdsController.Instance.onAdClosedAction = RefreshView;
        // The first callback also closes the shop, which the summary's collect button reopens
        // later; the second closes just the loader and leaves the shop as it is.
        AdsController.Instance.ShowAd(
            Placement,
            rewardType,
            () =>
            {
                LoaderController.CloseLoader();
                UIManager.Close(UiPanel.IAPShopPopup);
            },
            _ => LoaderController.CloseLoader()
        );
    }

    public void RewardPlayer()
    {
        // Taken off first, so that the controller cannot pay a second time through this same
        // registration.
        AdsController.Instance.onAdFinishedAction = null;
        var claim = new AdClaimAction($"{rewardType}");
        // Another ad type still sends its claim events but grants nothing and shows no summary.
        if (!IsDiamonds && !IsCoins)
        {
            claim.SendEvents();
            return;
        }
        // Coins are scaled and rounded down as in AmountRange: a draw of 50 with a pack of 1,050
        // gives 525. Diamonds are taken as drawn.
        var (resource, amount) = IsDiamonds
            ? (ResourceType.Diamonds, AlgorithmHolder.GetRandomizedJackpotAmount(ResourceType.Diamonds))
            : (
                ResourceType.Coin,
                (int)
                    MathF.Floor(
                        AlgorithmHolder.GetRandomizedJackpotAmount(ResourceType.Coin)
                            / 100f
                            * IAPController.GetSmallCoinPackageAmount()
                    )
            );
        // The counter is not moved here, as the summary's reward flies to it later. The claim goes
        // along with the grant, so its events are sent after this call.
        GameState.Instance.AddResource(resource, amount, EconomySource.RewardedVideo, updateCounter: false, claim);
        ShowRewardsSummary(resource, amount);
        claim.SendEvents();
    }

    public void ShowRewardsSummary(ResourceType resourceType, int rewardAmount)
    {
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        LootboxSummaryScreenController.Open?.Initialize(GetLootboxSummaryData(resourceType, rewardAmount));
    }

    public LootboxSummaryScreenData GetLootboxSummaryData(ResourceType resourceType, int rewardAmount) =>
        new()
        {
            rewardsTitle = rewardTitleTerm,
            isRewardSubtitleActive = false,
            rewardsData = GetRewardsToShow(resourceType, rewardAmount),
            collectButtonData = GetCollectButtonData(resourceType),
        };

    /// <summary>The amount was granted already; the cell only shows it and flies it to its counter.</summary>
    public static LootboxRewardSlotData[] GetRewardsToShow(ResourceType resourceType, int rewardAmount) =>
        [
            RewardSlots.For(
                0,
                resourceType == ResourceType.Diamonds
                    ? new GiftRewardDiamond(rewardAmount, EconomySource.RewardedVideo)
                    : new GiftRewardCoin(rewardAmount, EconomySource.RewardedVideo),
                rewardAmount
            ),
        ];

    public ButtonUI2Data GetCollectButtonData(ResourceType resourceType) =>
        new()
        {
            buttonText = Localization.Get("UNBOXING_COLLECT"),
            onClick = () =>
            {
                // A press before the summary is ready does nothing, and the player can press
                // again.
                if (LootboxSummaryScreenController.ReadyToCollect is not { } summary)
                    return;
                summary.CollectAndClose(
                    fromShopAd: true,
                    GetOnRewardsSummaryCloseAction(
                        resourceType == ResourceType.Diamonds
                            ? IAPShopSection.sectionDiamonds
                            : IAPShopSection.sectionCoins
                    )
                );
            },
        };

    /// <summary>
    /// Back to the shop's tab, still in the shop's own funnel; its counter is left for the flying reward to count up.
    /// </summary>
    public static Action GetOnRewardsSummaryCloseAction(IAPShopSection iapSection) =>
        () =>
        {
            if (UIManager.Find<IAPShopUI>(UiPanel.IAPShopPopup) is not { } shop)
                return;
            shop.Open(iapSection, null, false);
            UIManager.Show(UiPanel.IAPShopPopup);
        };

    public void StartCheckAdAvailableRoutine()
    {
        // Stopping the earlier routine keeps a repeated start from leaving two checks running, one
        // of them without a handle to stop it by.
        StopCheckAdAvailableRoutine();
        checkAdAvailableRoutine = StartRoutine(CheckAdAvailableRoutine());
    }

    public void StopCheckAdAvailableRoutine()
    {
        StopRoutine(checkAdAvailableRoutine);
        checkAdAvailableRoutine = null;
    }

    public IEnumerator CheckAdAvailableRoutine()
    {
        var was = IsAdAvailable(rewardType);
        while (true)
        {
            yield return null;
            var now = IsAdAvailable(rewardType);
            // A change of availability needs the whole view redrawn. While nothing can be watched,
            // the label alone is rewritten, and just when the formatted time differs from the text
            // already shown.
            if (now != was)
            {
                RefreshView();
                was = now;
            }
            else if (!now && WaitText() is { } wait && wait != customButton?.buttonLabel?.Text)
                customButton?.SetButtonLabel(wait);
        }
    }
}
