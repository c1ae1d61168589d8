/*
 * Plain records that carry the summary's texts, buttons and rewards from the caller to the screen,
 * each naming the view strategy that puts it on view.
 */
namespace Solvane;

/// <summary>What the summary of received rewards shows.</summary>
public sealed class LootboxSummaryScreenData
{
    public LootboxSummaryScreenViewStrategy viewStrategy = new();
    public string rewardsTitle = "-";
    public string rewardsSubtitle = "";
    public bool isRewardSubtitleActive;
    /// <summary>
    /// SetCollectButton changes this object itself: it wraps onClick so that presses during the
    /// flight are ignored.
    /// </summary>
    public ButtonUI2Data? collectButtonData;
    public ButtonUI2Data? adButtonData;
    public LootboxRewardSlotData[] rewardsData = [];
    public Action? onScreenButtonClicked;
    /// <summary>
    /// True clears singleUse on the collect button's data; false leaves it as the caller set it.
    /// </summary>
    public bool setCollectButtonMultipleUse = true;
}

/// <summary>One reward's slot.</summary>
public sealed class LootboxRewardSlotData
{
    public LootboxRewardSlotViewStrategy viewStrategy = new ItemLootboxRewardSlotViewStrategy();
    public int amount;
    public Sprite? rewardIcon;
    public int id;
    public GiftRewardType giftRewardType;
    public ItemRef? itemRef;
    public ShopRoomInfo? shopRoomInfo;
    public Action? onPointerDown;
    public bool isBonusGift;
}
