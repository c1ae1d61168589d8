/*
 * Builds the daily gift popup from the day held in the calendar's save, then leads on to the
 * reward summary, where the gift is claimed. Build fills the rewards list, and the later steps
 * work on that same list: OnPopupCollect shows it, CollectOnce claims it as it stands, and
 * OnDoubled claims it with doubled amounts. Both claims go through the calendar's
 * CollectCurrentReward, and the doubled flag keeps a plain claim from following a doubled one.
 * Meanwhile a routine polls the ads and refreshes the ad button when availability changes.
 */
namespace Solvane;

/// <summary>
/// Turns today's calendar day into rewards for the five-day popup, then lists them on the reward summary, where a
/// watched video doubles every amount before they are claimed.
/// </summary>
public sealed class DailyRewardInitializer : UIInitializer<DailyRewardPopupController>
{
    /// <summary>
    /// Taken from the class name, so renaming the class also changes the placement passed to the
    /// ads.
    /// </summary>
    public const string Placement = nameof(DailyRewardInitializer);
    const AdsController.AdType AdType = AdsController.AdType.rewarded_ad_daily_reward;

    public string DAILY_REWARD_TITLE = "DAILY_REWARD/SUMMARY_TITLE";
    public string DAILY_REWARD_DOUBLE_TITLE = "DAILY_REWARD/SUMMARY_DOUBLE";
    public List<GiftReward> rewards = [];

    /// <summary>
    /// Null after a stop. A start stops the previous routine first, so one field is enough to
    /// follow it.
    /// </summary>
    Routine? checkAdAvailableRoutine;

    /// <summary>
    /// Today's coins on the summary wear today's picture from the calendar: the coin box that other summaries show is
    /// the fifth day's picture, and after the first day's coin pile it read as another day's gift.
    /// </summary>
    Sprite? coinPicture;

    /// <summary>Set once a video has really been watched: the doubling pays once, and only then is the button spent.</summary>
    bool doubled;

    public DailyRewardPopupController dailyRewardController => Controller;

    /// <summary>
    /// Looked up on each use and may be null: Build then falls back to day1, and a claim counts as
    /// failed because null is not true.
    /// </summary>
    static CalendarController? Calendar => CalendarController.Current;

    public void Initialize() => Build();

    void Build()
    {
        // Each build offers a gift anew, so the doubling is open again.
        doubled = false;
        var currentDay = Calendar?.synchronizer.data.CurrentDayClaimKey ?? CalendarConfig.Days.day1;
        // Cards are numbered by their position in CalendarConfig.data: the entry at index 0 is day
        // 1. The state that GetState gives for an entry's key and the current day chooses how its
        // card is drawn.
        var days = CalendarConfig
            .data.Select(
                (entry, index) =>
                    new DailyRewardDayData
                    {
                        dayNumber = index + 1,
                        rewardSprite = ResourcesHolder.val.GetCalendarDayImage(entry.Value.giftImage),
                        viewStrategy = CalendarConfig.Data.GetState(entry.Key, currentDay) switch
                        {
                            CalendarConfig.Data.State.Completed => new CompletedDailyRewardDayViewStrategy(),
                            CalendarConfig.Data.State.Current => new CurrentDailyRewardDayViewStrategy(),
                            _ => new AvailableDailyRewardDayViewStrategy(),
                        },
                    }
            )
            .ToArray();
        var today = CalendarConfig.data[currentDay];
        // Null for a day whose picture is not one of these, and Slot then leaves the icon from
        // RewardSlots in place.
        coinPicture = today.giftImage
            is CalendarConfig.GiftImage.Coins1
                or CalendarConfig.GiftImage.Coins2
                or CalendarConfig.GiftImage.Coins3
                or CalendarConfig.GiftImage.Coins4
                or CalendarConfig.GiftImage.CoinsAndDiamonds
            ? ResourcesHolder.val.GetCalendarDayImage(today.giftImage)
            : null;
        // The rewards of all the day's models are flattened into one list, which the popup's
        // totals, the summary and the claim share.
        rewards = [.. today.resourceModels.SelectMany(model => model.Rewards())];
        if (rewards.Count > 0)
        {
            // The source is set on the reward objects before any claim, because the calendar is
            // handed these same objects.
            foreach (var reward in rewards)
                reward.EconomySource = EconomySource.DailyQuestReward;
            // The popup totals just coins and diamonds: coin rewards of 100 and 50 with 5 diamonds
            // give 150 and 5. Rewards of other types are left out of both sums but still get a
            // slot on the summary.
            Controller.Initialize(
                new DailyRewardPopupData
                {
                    characterAvatar = ResourcesHolder
                        .val.storyCharactersDatabase.GetStoryCharacterInfo(
                            StoryCharacter.StoryCharacterTag.make_up_artist_character
                        )
                        .MainPrab,
                    destroyAvatarAtInit = true,
                    onCollectClicked = OnPopupCollect,
                    daysData = days,
                    coinsAmount = rewards.OfType<GiftRewardCoin>().Sum(reward => reward.amount),
                    diamondsAmount = rewards.OfType<GiftRewardDiamond>().Sum(reward => reward.amount),
                    rewardSprite = ResourcesHolder.val.GetCalendarDayImage(today.giftImage),
                }
            );
        }
        StartCheckAdAvailableRoutine();
    }

    public bool HasAnyRewardsSet() => rewards.Count > 0;

    public bool CheckAdAvailability() => AdsController.Instance.IsAdAvailable(Placement, AdType, false);

    void OnPopupCollect()
    {
        // The summary is shown before Open is read, as Open can be null. The routine starts last:
        // with the popup closed, the shown summary is what can still let
        // StartCheckAdAvailableRoutine go on.
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        LootboxSummaryScreenController.Open?.Initialize(GetRewardSummaryData(""));
        UpdateAdButtonState();
        UIManager.Close(UiPanel.DailyRewardPopup);
        StartCheckAdAvailableRoutine();
    }

    /// <summary>
    /// The grey state of the ad button is a snapshot from the moment of building;
    /// UpdateAdButtonState corrects it afterwards.
    /// </summary>
    public LootboxSummaryScreenData GetRewardSummaryData(string subtitle) =>
        new()
        {
            rewardsTitle = DAILY_REWARD_TITLE,
            rewardsSubtitle = subtitle,
            isRewardSubtitleActive = true,
            rewardsData = GetRewardsData(1),
            setCollectButtonMultipleUse = false,
            collectButtonData = new() { onClick = CollectOnce, buttonText = Localization.Get("UNBOXING_COLLECT") },
            adButtonData = new()
            {
                buttonText = Localization.Get("UNBOXING_DOUBLE"),
                buttonType = ButtonType.labelIcon,
                isGrayscale = !CheckAdAvailability(),
                onClick = OnAdButton,
            },
        };

    /// <summary>
    /// Must be built before DoubleRewardsAmount runs, because it multiplies the stored amounts by
    /// two itself: 50 coins show as 100, but would show as 200 if the list had been doubled first.
    /// </summary>
    public LootboxSummaryScreenData GetDoubleRewardSummaryData(string subtitle) =>
        new()
        {
            rewardsTitle = DAILY_REWARD_TITLE,
            rewardsSubtitle = subtitle,
            isRewardSubtitleActive = true,
            rewardsData = GetRewardsData(2),
            collectButtonData = new()
            {
                buttonText = Localization.Get("UNBOXING_COLLECT"),
                onClick = () =>
                {
                    // The claim is not repeated here, as OnDoubled has made it before this summary
                    // opens.
                    if (LootboxSummaryScreenController.ReadyToCollect is { } summary)
                        summary.CollectAndClose(fromShopAd: false, onClose: null);
                },
            },
        };

    /// <summary>
    /// The multiplier changes what is shown, not the rewards: their stored amounts stay as they
    /// were.
    /// </summary>
    public LootboxRewardSlotData[] GetRewardsData(int multiplier) =>
        [.. rewards.Select((reward, index) => Slot(index, reward, multiplier * reward.amount))];

    LootboxRewardSlotData Slot(int index, GiftReward reward, int amount)
    {
        var slot = RewardSlots.For(index, reward, amount);
        if (reward.rewardType == GiftRewardType.Coin && coinPicture is { } picture)
            slot.rewardIcon = picture;
        return slot;
    }

    /// <summary>
    /// Changes the reward objects in place and returns the same list, so a second call doubles
    /// again: 50, 100, 200.
    /// </summary>
    public static List<GiftReward> DoubleRewardsAmount(List<GiftReward> list)
    {
        foreach (var reward in list)
            reward.OverrideAmount(reward.amount * 2);
        return list;
    }

    /// <summary>A press while the rewards already fly, or after the claim, does nothing.</summary>
    void CollectOnce()
    {
        if (LootboxSummaryScreenController.ReadyToCollect is not { } summary || doubled)
            return;
        StopCheckAdAvailableRoutine();
        // A missing calendar or a refused claim closes the summary directly, and the collecting
        // step is skipped.
        if (Calendar?.CollectCurrentReward(rewards, doubled: false) != true)
        {
            UIManager.Close(UiPanel.LootboxSummaryScreen);
            return;
        }
        summary.CollectAndClose(fromShopAd: false, onClose: null);
    }

    void OnAdButton()
    {
        if (doubled || LootboxSummaryScreenController.Open is { IsCollecting: true })
            return;
        if (CheckAdAvailability())
        {
            StopCheckAdAvailableRoutine();
            // The callbacks are set before the video is asked for, so they are in place when it
            // ends. Closing the video just refreshes the button; the doubling hangs on
            // onAdFinishedAction.
            AdsController.Instance.onAdFinishedAction = OnDoubled;
            AdsController.Instance.onAdClosedAction = UpdateAdButtonState;
            RewardedAd.Show(Placement, AdType);
        }
        else
        {
            MessageController.Instance.ShowMessage(Localization.Get("NO_OFFER_AVAILABLE"));
            UpdateAdButtonState();
        }
    }

    /// <summary>The video was watched to the end: the doubled amounts are claimed once.</summary>
    void OnDoubled()
    {
        // Cleared first, so that a later video does not run this handler through the old callback.
        AdsController.Instance.onAdFinishedAction = null;
        if (doubled)
            return;
        // Set before the claim, so CollectOnce and a repeated callback are shut out even when the
        // claim fails.
        doubled = true;
        var data = GetDoubleRewardSummaryData(DAILY_REWARD_DOUBLE_TITLE);
        if (Calendar?.CollectCurrentReward(DoubleRewardsAmount(rewards), doubled: true) != true)
        {
            UIManager.Close(UiPanel.LootboxSummaryScreen);
            UIManager.Close(UiPanel.DailyRewardPopup);
            return;
        }
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        LootboxSummaryScreenController.Open?.Initialize(data);
        UIManager.Close(UiPanel.DailyRewardPopup);
    }

    public void UpdateAdButtonState()
    {
        // The routine or an ad callback can arrive while the summary is closed, hidden or without
        // an ad button; there is then nothing to update.
        if (
            LootboxSummaryScreenController.Open is not { } summary
            || !summary.Owner.ActiveInHierarchy
            || summary.GetAdButton() is not { } button
        )
            return;
        button.SetGrayscale(!CheckAdAvailability());
    }

    public void OnAdChangeStatus() => UpdateAdButtonState();

    public void StartCheckAdAvailableRoutine()
    {
        StopCheckAdAvailableRoutine();
        // With neither the popup nor the summary on screen there is no button to keep up to date.
        if (!Owner.ActiveInHierarchy && !UIManager.IsPanelShown(UiPanel.LootboxSummaryScreen))
            return;
        try
        {
            // If the routine cannot start, the field stays null and the button keeps its last
            // state until another caller updates it.
            checkAdAvailableRoutine = Routines.Run(CheckAdAvailableRoutine());
        }
        catch (InvalidOperationException error)
        {
            Log.Error("DailyRewardIntializer exception " + error.Message);
        }
    }

    public void StopCheckAdAvailableRoutine()
    {
        Routines.Kill(checkAdAvailableRoutine);
        checkAdAvailableRoutine = null;
    }

    /// <summary>
    /// A change can take about a quarter of a second to reach the button.
    /// </summary>
    const double AdCheckSeconds = .25;

    /// <summary>
    /// Loops until StopCheckAdAvailableRoutine kills it, and acts on changes alone: readings of
    /// false, false, true update the button once, at the third.
    /// </summary>
    public IEnumerator CheckAdAvailableRoutine()
    {
        var wasAvailable = CheckAdAvailability();
        while (true)
        {
            // Asking the ads allocates, which on every frame of an open calendar was most of what a frame allocated.
            yield return Wait.Seconds(AdCheckSeconds);
            var available = CheckAdAvailability();
            if (available == wasAvailable)
                continue;
            UpdateAdButtonState();
            wasAvailable = available;
        }
    }
}
