/*
 * Runs the opening of a treasure chest from the panel's first picture to the reward summary.
 * TreasureChestScreenInitializer.Open stores the box model and passes the screen's data to the
 * controller, whose view strategy writes it to the view and starts the appearing clip. The end of
 * the opening clip comes back as HandOver, which collects the rewards, fills the summary and
 * closes the panel. Open must run before that clip can end, as HandOver works on the model and the
 * rewards it stored.
 */
namespace Solvane;

/// <summary>What the chest screen shows: the chest's name, the line under it and, for a single gift, that gift.</summary>
public sealed class TreasureChestScreenData
{
    public TreasureChestScreenViewStrategy viewStrategy = new();
    public Action? onScreenButtonClicked;
    public Action? onOpenBoxAnimationFinished;
    public string boxNameKey = "";
    public string giftNameKey = "";
    public string openingInfoKey = "";
    /// <summary>
    /// Governs the gift icon alone; the amount row is shown when giftAmount is above zero.
    /// </summary>
    public bool isGiftShowed;
    public int giftAmount;
    public Sprite? giftSmallIconSprite,
        giftIconSprite;
}

/// <summary>
/// Opens a chest found on the island: the chest shakes until it is tapped, bursts open, and at the end of its clip
/// the rewards are granted and listed on the summary, whose collect gives interstitials their chance.
/// </summary>
public sealed class TreasureChestScreenInitializer : UIInitializer<TreasureChestScreenController>
{
    public const string Placement = nameof(TreasureChestScreenInitializer);
    public const string InterstitialType = "Treasure chest reward collected";

    /// <summary>
    /// A copy of the model's rewards taken at Open, from which the summary is listed after Collect
    /// has run.
    /// </summary>
    public GiftReward[] rewardsCache = [];
    BaseBoxModel? boxModel;
    bool handedOver;

    public TreasureChestScreenController treasurePopupController => Controller;

    /// <summary>The caller shows the panel afterwards.</summary>
    public void Open(BaseBoxModel model)
    {
        // Called before anything is granted; Collect comes later, in HandOver.
        ProductStorageCounter.Current?.SetCounterStartAmount();
        (boxModel, handedOver) = (model, false);
        // The gift fields keep their defaults, so the strategy leaves the amount row and the gift
        // icon hidden.
        Controller.Initialize(
            new TreasureChestScreenData
            {
                boxNameKey = model.GetTopTitle(),
                openingInfoKey = model.GetBottomBoxText(null),
                onOpenBoxAnimationFinished = HandOver,
            }
        );
        rewardsCache = [.. model.Rewards];
    }

    public void TriggerInterstitials() =>
        InterstitialsController.Instance?.TriggerInterstitials(Placement, InterstitialType);

    /// <summary>The end of the chest's clip: the rewards are granted here, once.</summary>
    void HandOver()
    {
        if (boxModel is not { } model || handedOver)
            return;
        // Set before Collect, so that a call arriving while the rewards are being granted returns
        // at once.
        handedOver = true;
        model.Collect();
        UIManager.Show(UiPanel.LootboxSummaryScreen);
        // The argument is evaluated only with an open summary, so the panel is shown first;
        // GetSlots and its analytics depend on it.
        LootboxSummaryScreenController.Open?.Initialize(GetSummaryData(model));
        UIManager.Close(UiPanel.TreasureChestPopUp);
        model.NotifyClose();
    }

    LootboxSummaryScreenData GetSummaryData(BaseBoxModel model) =>
        new()
        {
            rewardsTitle = BaseBoxModel.GetBoxNameTerm(model.GetBoxType()) ?? "",
            isRewardSubtitleActive = false,
            collectButtonData = new()
            {
                buttonType = ButtonType.label,
                onClick = () =>
                {
                    if (LootboxSummaryScreenController.ReadyToCollect is { } summary)
                        summary.CollectAndClose(fromShopAd: false, onClose: TriggerInterstitials);
                },
            },
            rewardsData = GetSlots(),
        };

    /// <summary>
    /// Besides building the cells, this reports each reward and sends the action, so a second call
    /// for the same opening would report it twice. Cells keep the order of the rewards; with no
    /// rewards the array is empty and the action is still sent.
    /// </summary>
    LootboxRewardSlotData[] GetSlots()
    {
        var action = new BoxOpenAction(CoreActionType.box_open, "reward_map")
        {
            economySource = EconomySource.reward_map,
        };
        var slots = new LootboxRewardSlotData[rewardsCache.Length];
        foreach (var (index, reward) in rewardsCache.Index())
        {
            slots[index] = RewardSlots.For(index, reward, reward.amount);
            AnalyticsController.Instance.ReportGiftReward(action, reward);
        }
        action.SendEvents();
        return slots;
    }
}

public sealed class TreasureChestScreenController
    : IItemViewHolder<TreasureChestScreenData, TreasureChestOpeningScreenUI>
{
    public override void OnViewCreate()
    {
        SetActive(true);
        SetCardData(data);
    }

    public override void OnViewDestroy() => SetActive(false);

    public void SetCardData(TreasureChestScreenData model)
    {
        if (popupUI == null)
            Log.Error("ui is null");
        else
            model.viewStrategy.SetView(model, popupUI);
    }
}

public sealed class TreasureChestScreenViewStrategy
{
    public void SetView(TreasureChestScreenData data, TreasureChestOpeningScreenUI view)
    {
        ClearScreen(view);
        view.SetBoxName(data.boxNameKey);
        view.SetOpeningInfoText(data.openingInfoKey);
        view.SetGiftNameText(data.giftNameKey);
        view.SetGiftIcon(data.giftIconSprite);
        view.SetAmount(data.giftAmount, data.giftSmallIconSprite);
        view.SetLootbox(data.onOpenBoxAnimationFinished);
        view.SetScreenButton(data.onScreenButtonClicked);
        // An amount of zero, the default, hides the row filled above.
        view.SetAmountWrapperActive(data.giftAmount > 0);
        view.SetGiftIconActive(data.isGiftShowed);
        view.SetLootboxActive(true);
    }

    public void ClearScreen(TreasureChestOpeningScreenUI view)
    {
        view.SetAmountWrapperActive(false);
        view.SetGiftIconActive(false);
        view.SetLootboxActive(true);
    }
}

/// <summary>The chest screen's parts.</summary>
public sealed class TreasureChestOpeningScreenUI : BoxScreenParts
{
    /// <summary>
    /// Set by TreasureChestLayout.Chest while the screen is built; the methods below need it.
    /// </summary>
    public TreasureChestController treasure = null!;

    public void SetLootboxActive(bool active) => treasure.SetActive(active);

    /// <summary>The chest's name stands in capitals.</summary>
    public override void SetBoxName(string text) => base.SetBoxName(text.ToUpperInvariant());

    public void SetLootbox(Action? finished) => treasure.SetTreasureChestAnimation(finished);
}

/// <summary>The chest on the screen: it shakes in anticipation until tapped, then its lid flies and the clip ends the opening.</summary>
public sealed class TreasureChestController : Component
{
    public BoxOpeningAnimation boxOpeningAnimations = null!;

    public bool IsOpening => boxOpeningAnimations.animator.IsIn(BoxController.OpenState);

    public void SetTreasureChestAnimation(Action? finished)
    {
        // The callback is handed over before a clip plays, so that the opening's end has something
        // to call.
        boxOpeningAnimations.Init(finished);
        boxOpeningAnimations.animator.Play(TreasureChestLayout.Appearing);
    }

    public void Open()
    {
        // A second tap during the clip would start it over and delay the hand-over. A tap while
        // the chest is still appearing is accepted and cuts that clip short.
        if (IsOpening)
            return;
        boxOpeningAnimations.animator.Play(BoxController.OpenState);
        SoundsController.Instance.PlayReward();
    }
}
