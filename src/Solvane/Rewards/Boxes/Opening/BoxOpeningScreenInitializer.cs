/*
 * Takes a box from its first showing to the summary of its contents. Open sorts the box by type,
 * prepares the screen's record and copies the rewards. A tap, or for a concierge box its
 * appearance, starts the clip, and the end of the clip leads to OnBoxOpened, which grants the
 * rewards and shows the summary. The summary's collect button then lets the rewards fly and closes
 * it. The fields hold one box at a time, so Open must set them anew for each box.
 */
using static Solvane.BoxAssetsDatabase;

namespace Solvane;

/// <summary>Shows a box, opens it on the player's tap (a delivery opens by itself), grants it, and lists what was in it.</summary>
public sealed class BoxOpeningScreenInitializer : UIInitializer<BoxOpeningScreenController>
{
    public string allTreatmentsCompletedKey = "-";
    public Action? onCollectClick;
    public BaseBoxModel? boxModel;
    public GiftReward[] rewardsCache = [];
    public CosmeticReadyIndicatorType cosmeticsReadyIndicatorType;

    bool _isBoxHasBonusGifts;
    RelaxRoomInfo? _room;
    bool isOpened;

    public BoxOpeningScreenController boxOpeningPopupController => Controller;

    /// <summary>The caller shows the panel afterwards.</summary>
    public void Open(BaseBoxModel model, Action? onCollectClick, bool isBoxHasBonusGiftsReward, RelaxRoomInfo? room)
    {
        ProductStorageCounter.Current?.SetCounterStartAmount();
        this.onCollectClick = onCollectClick;
        // The initializer serves box after box; without this reset the next box would ignore taps
        // and never be granted.
        isOpened = false;
        (boxModel, _isBoxHasBonusGifts, _room) = (model, isBoxHasBonusGiftsReward, room);
        cosmeticsReadyIndicatorType = CosmeticReadyIndicatorType.None;
        // Replaces the source that the model's constructor gave the rewards, and has to happen
        // before Collect grants them.
        if (model.GetBoxType() == BoxAssetsType.Service2)
            model.SetAllRewardsEconomySource(EconomySource.MediumBox);
        else if (model.GetBoxType() == BoxAssetsType.Service3)
            model.SetAllRewardsEconomySource(EconomySource.BigBox);

        var data = new BoxOpeningScreenData
        {
            boxNameKey = model.GetTopTitle(),
            viewStrategy = new ChestBoxOpeningScreenViewStrategy(room),
            openingInfoKey = model.GetBottomBoxText(null),
            onScreenButtonClicked = OnScreenTapped,
            onOpenBoxAnimationFinished = OnBoxOpened,
        };
        if (IsPremiumBox(model))
        {
            data.boxNameKey = Localization.Get(allTreatmentsCompletedKey);
            data.isPremiumBox = true;
            // Runs later, when the animator reports the box: the completed-treatments title gives
            // way to the gift's name, and the hint to tap is shown.
            data.onBoxAppearedAction = () =>
            {
                Controller.GetPanel()?.SetBoxName(GetTitleSummaryScreen());
                Controller.GetPanel()?.SetOpeningInfoTextActive(true);
            };
            data.treatmentIcons = model is StandardBoxModel standard ? standard.GetTreatmentIcons() : [];
        }
        else if (IsConciergeBox(model))
        {
            data.viewStrategy = new ConciergeBoxOpeningScreenViewStrategy();
            data.boxNameKey = Localization.Get(BaseBoxModel.GetBoxNameTerm(model.GetBoxType()) ?? "");
            // Starts the opening as soon as the box has appeared, which is why OnScreenTapped
            // leaves this kind alone.
            data.onBoxAppearedAction = () => Controller.GetPanel()?.StartConciergeBoxAnimation();
        }
        else if (IsGlobalEventBox(model))
            data.viewStrategy = new GlobalEventBoxOpeningScreenViewStrategy();
        // Story chests and premium boxes get no part pictures; for the others, missing assets
        // leave the record's graphics null.
        if (!IsStoryChest(model) && !IsPremiumBox(model) && model.GetAssets() is { } assets)
            data.lootboxGfxData = new(assets);
        Controller.Initialize(data);
        // A copy of the list, so that taking rewards from the model's queue with GetReward does
        // not shorten the summary.
        rewardsCache = [.. model.Rewards];
    }

    public static bool IsPremiumBox(BaseBoxModel model) =>
        model.GetBoxType() is BoxAssetsType.Service2 or BoxAssetsType.Service3;

    /// <summary>
    /// Relies on the order of the enum: a value placed between the first and the last tier would
    /// count as a concierge box. IsGlobalEventBox works the same way.
    /// </summary>
    public static bool IsConciergeBox(BaseBoxModel model) =>
        model.GetBoxType() is >= BoxAssetsType.ConciergeBoxTier1 and <= BoxAssetsType.ConciergeBoxTier3;

    public static bool IsGlobalEventBox(BaseBoxModel model) =>
        model.GetBoxType() is >= BoxAssetsType.GlobalEventGold and <= BoxAssetsType.GlobalEventBag;

    /// <summary>
    /// The type alone is not enough: a Story box of another model class is opened as a plain loot
    /// box.
    /// </summary>
    public static bool IsStoryChest(BaseBoxModel model) =>
        model.GetBoxType() == BoxAssetsType.Story && model is StandardBoxModel;

    /// <summary>
    /// The room's own title wins. Otherwise story, event and concierge boxes use their own name and
    /// other boxes that of Service3, with "-" when no name is found. The result is a term, not
    /// localized text.
    /// </summary>
    public string GetTitleSummaryScreenTerm() =>
        _room?.giftPresentTitle
        ?? BaseBoxModel.GetBoxNameTerm(
            boxModel is null ? BoxAssetsType.Service3
            : IsStoryChest(boxModel) ? BoxAssetsType.Story
            : IsGlobalEventBox(boxModel) || IsConciergeBox(boxModel) ? boxModel.GetBoxType()
            : BoxAssetsType.Service3
        )
        ?? "-";

    public string GetTitleSummaryScreen() =>
        Localization.Get(_room?.giftPresentTitle ?? BaseBoxModel.GetBoxNameTerm(BoxAssetsType.Service3) ?? "-");

    public LootboxSummaryScreenData GetLootboxSummaryData(BaseBoxModel model) =>
        new()
        {
            isRewardSubtitleActive = false,
            rewardsTitle = GetTitleSummaryScreenTerm(),
            collectButtonData = new() { onClick = GetCollectButtonData() },
            rewardsData = GetSummaryRewardsData(),
        };

    /// <summary>One press collects; presses while the rewards fly count for nothing.</summary>
    public Action GetCollectButtonData() =>
        () =>
        {
            // Without a summary that is ready the press ends here, before the caller's callback
            // could run a second time.
            if (LootboxSummaryScreenController.ReadyToCollect is not { } summary)
                return;
            onCollectClick?.Invoke();
            if (cosmeticsReadyIndicatorType != CosmeticReadyIndicatorType.None)
                GiftSystem.Instance.SpawnEnoughResourcesParticle(cosmeticsReadyIndicatorType);
            summary.CollectAndClose(fromShopAd: false, onClose: null);
        };

    /// <summary>
    /// Building the slots also reports each reward and sends the events, so a second call for the
    /// same box would report it twice.
    /// </summary>
    public LootboxRewardSlotData[] GetSummaryRewardsData()
    {
        var type = boxModel?.GetBoxType() ?? BoxAssetsType.Default;
        // An event box counts as an event prize only while an event is current; otherwise it is
        // reported as an ordinary box opening.
        BaseCoreAction action =
            boxModel is not null
            && IsGlobalEventBox(boxModel)
            && GlobalEventController.Instance?.CurrentGlobalEvent is { } running
                ? new GeRewardCollectAction(running.ID)
                : new BoxOpenAction(CoreActionType.box_open, type.ToString());
        action.economySource = RewardHelper.GetProperEconomySource(type);
        var slots = new List<LootboxRewardSlotData>();
        foreach (var (index, reward) in rewardsCache.Index())
        {
            slots.Add(Slot(index, reward));
            AnalyticsController.Instance.ReportGiftReward(action, reward);
        }
        action.SendEvents();
        // Puts the main reward first. With bonus gifts, rewards A, B, C have A and B marked as
        // bonus, and the reversal shows C, B, A. The marking depends on the original index, so it
        // must come before the reversal.
        if (slots.Count > 1 && _isBoxHasBonusGifts)
            slots.Reverse();
        return [.. slots];
    }

    LootboxRewardSlotData Slot(int index, GiftReward reward)
    {
        var slot = RewardSlots.For(index, reward, reward.amount);
        // The last reward is the main one, so a box with a single reward has no bonus slot.
        slot.isBonusGift = _isBoxHasBonusGifts && index < rewardsCache.Length - 1;
        return slot;
    }

    void OnScreenTapped()
    {
        // Taps do nothing before a box is set, after it was opened, or while the panel is missing.
        if (boxModel is not { } model || isOpened || Controller.GetPanel() is not { } view)
            return;
        if (IsPremiumBox(model))
            view.StartPremiumBoxAnimation();
        else if (IsStoryChest(model))
            view.StartStoryBoxAnimation();
        else if (IsGlobalEventBox(model))
            view.StartGlobalEventBoxAnimation();
        else if (!IsConciergeBox(model))
            view.StartLootBoxAnimation();
    }

    /// <summary>The end of the opening clip: the box is granted here, once.</summary>
    void OnBoxOpened()
    {
        if (boxModel is not { } model || isOpened)
            return;
        // Set before Collect, so that a repeated end of the clip, even one raised during the
        // grant, cannot grant the box twice.
        isOpened = true;
        model.Collect();
        // Worked out after the grant, so it reflects the stock with the new rewards in it; the
        // collect button reads it when pressed.
        cosmeticsReadyIndicatorType = model.GetCosmeticReadyIndicatoryType();
        // The summary is shown before it is filled, as its controller is reached through Open; if
        // that is null, the filling is skipped and nothing is reported.
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        LootboxSummaryScreenController.Open?.Initialize(GetLootboxSummaryData(model));
        UIManager.Close(UiPanel.OpenBoxPopupNew);
        // Comes last, so the caller's close callback runs with the box granted and this panel
        // already told to close.
        model.NotifyClose();
    }
}

/// <summary>The terms of the tooltips of a box's slots.</summary>
static class TooltipTerms
{
    /// <summary>
    /// The invariant upper case keeps the term the same in every language: "diamond" gives
    /// REWARDS/DIAMOND, where Turkish rules would put a dotted capital I.
    /// </summary>
    public static string Of(string name) => $"REWARDS/{name.ToUpperInvariant()}";
}
