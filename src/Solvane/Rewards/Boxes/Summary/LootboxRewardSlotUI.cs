/*
 * Shows one reward, times its reveal and sends it flying when it is collected. A view strategy
 * fills the slot through the setters, then SetRewardAniamationRoutine schedules the animator
 * trigger that opens the gift. The slot remembers that schedule and runs it again from OnEnabled;
 * SkipRewardAnimation cancels the wait and jumps ahead. SpawnGiftParticle relies on the type,
 * amount, item and icons set earlier to choose the flight and what happens when it lands.
 */
namespace Solvane;

/// <summary>A reward's slot: a closed gift that pops open when its turn comes, and flies to its counter on collecting.</summary>
public sealed class LootboxRewardSlotUI : Component
{
    public const string SHOW_REWARD_TRIGGER = "showReward";
    public const string SKIP_ANIMATION_REWARD_TRIGGER = "skip";

    public Label amountText = null!;

    /// <summary>The reward's name, on the card under its picture.</summary>
    public Label caption = null!;
    public Image itemIcon = null!,
        softCurrencyIcon = null!,
        cardIcon = null!;
    public SceneObject diamondIcon = null!,
        expIcon = null!,
        giftWrapper = null!;
    public Image bonusImage = null!;
    public Animator animator = null!;
    public TouchHandler pointerDownHandler = null!;
    /// <summary>
    /// Seconds before the reveal: the first slot waits .5, later ones .3, and after a skip later
    /// ones wait 0, the default of delayAfterSkip.
    /// </summary>
    public float startDelay = 0.5f,
        delayInterval = 0.3f,
        delayAfterSkip;

    public GiftRewardType giftRewardType;
    public int giftAmount;
    public ItemRef? itemRef;
    public ShopRoomInfo? shopRoomInfo;
    /// <summary>
    /// Null until a reveal is set up; afterwards OnEnabled calls it each time the slot is enabled.
    /// </summary>
    public Action? runTimerOnEnable;
    public Routine? rewardAnimationRoutine;

    public void SetGiftWrapperActive(bool active) => giftWrapper.SetActive(active);

    public void SetCaption(string text)
    {
        caption.Text = text;
        // An empty caption hides its label.
        caption.SetActive(text != "");
    }

    public void SetItemIconActive(bool active) => itemIcon.SetActive(active);

    public void SetItemIcon(Sprite? sprite) => itemIcon.Sprite = sprite;

    public void SetDiamondIconActive(bool active) => diamondIcon.SetActive(active);

    public void SetSoftCurrencyIconActive(bool active) => softCurrencyIcon.SetActive(active);

    public void SetSoftCurrencyIcon(Sprite? sprite) => softCurrencyIcon.Sprite = sprite;

    public void SetCardIconActive(bool active) => cardIcon.SetActive(active);

    public void SetCardIcon(Sprite? sprite) => cardIcon.Sprite = sprite;

    public void SetExpIconActive(bool active) => expIcon.SetActive(active);

    public void SetBonusImageEnable(bool active) => bonusImage.SetActive(active);

    public void SetGiftType(GiftRewardType type) => giftRewardType = type;

    public void SetItemRef(ItemRef? item) => itemRef = item;

    public void SetShopRoomInfo(ShopRoomInfo? info) => shopRoomInfo = info;

    public void SetOnPointerDown(Action? action) => pointerDownHandler.SetOnPointerDownHandler(action);

    public void SetAmountText(int amount)
    {
        // Kept as a number besides the text, because the flight and the counters need it later.
        giftAmount = amount;
        amountText.Text = Localization.Number(amount);
    }

    /// <summary>Starts the reveal now if the slot is shown, and again whenever it is shown later.</summary>
    public void SetRewardAniamationRoutine(bool isFirstSlot, bool afterSkip)
    {
        // Stored before the check below, so a slot that is still inactive starts its reveal from
        // OnEnabled instead.
        runTimerOnEnable = () => StartRewardAnimationRoutine(isFirstSlot, afterSkip);
        if (Owner.ActiveInHierarchy)
            runTimerOnEnable();
    }

    public void StartRewardAnimationRoutine(bool isFirstSlot, bool afterSkip)
    {
        // Drops a reveal still waiting; otherwise two triggers could fire when the slot is set up
        // and enabled in turn.
        StopRewardAnimationRoutine();
        // Being first outranks a skip: first and after a skip still waits startDelay, while a
        // later slot waits delayAfterSkip or delayInterval.
        var delay =
            isFirstSlot ? startDelay
            : afterSkip ? delayAfterSkip
            : delayInterval;
        rewardAnimationRoutine = Routines.CallAfter(delay, () => animator.SetTrigger(SHOW_REWARD_TRIGGER));
    }

    public void StopRewardAnimationRoutine()
    {
        Routines.Kill(rewardAnimationRoutine);
        rewardAnimationRoutine = null;
    }

    public void SkipRewardAnimation()
    {
        // Cancel first, or the pending show trigger would still fire after the skip.
        StopRewardAnimationRoutine();
        animator.SetTrigger(SKIP_ANIMATION_REWARD_TRIGGER);
    }

    /// <summary>Flies the slot's reward to where it belongs; the player already has it.</summary>
    public void SpawnGiftParticle(bool fromShopAd)
    {
        SetGiftWrapperActive(false);
        // Copied to locals because the landing callbacks run later, when the slot's fields may
        // already hold another reward.
        var (amount, type) = (giftAmount, giftRewardType);
        var state = GameState.Instance;
        switch (type)
        {
            case GiftRewardType.Coin:
                SoundsController.Instance.PlayReward();
                Fly(fromShopAd ? GiftType.CoinIap : GiftType.Coin, softCurrencyIcon, landed: () =>
                {
                    // The shown counter moves on landing, not at launch, so the number rises as
                    // the coins arrive.
                    state.UpdateCounter(ResourceType.Coin, amount);
                    IAPShopUI.RefreshAmounts();
                });
                break;
            case GiftRewardType.Diamond:
                SoundsController.Instance.PlayReward();
                // itemIcon supplies just the starting point here; no sprite is passed, so it does
                // not matter that a diamond slot shows diamondIcon instead.
                Fly(fromShopAd ? GiftType.DiamondIap : GiftType.Diamond, itemIcon, landed: () =>
                {
                    state.UpdateCounter(ResourceType.Diamonds, amount);
                    IAPShopUI.RefreshAmounts();
                });
                break;
            case GiftRewardType.Exp:
                SoundsController.Instance.PlayReward();
                Fly(GiftType.Exp, itemIcon, landed: () => state.UpdateCounter(ResourceType.Exp, amount));
                break;
            case GiftRewardType.Ticket:
                SoundsController.Instance.PlayReward();
                Fly(GiftType.Ticket, softCurrencyIcon, landed: () => state.UpdateCounter(ResourceType.Ticket, amount));
                break;
            case GiftRewardType.Decoration:
                SoundsController.Instance.PlayReward();
                // Carries the slot's own picture and has no landing step, so no counter is
                // touched.
                Fly(GiftType.Decoration, itemIcon, itemIcon.Sprite);
                break;
            case GiftRewardType.Building or GiftRewardType.BuildingPool:
                Fly(GiftType.Drawer, itemIcon, itemIcon.Sprite);
                break;
            case GiftRewardType.Voucher:
                // Vouchers and service cards start from a point in the world rather than on the
                // interface canvas.
                World(GiftType.Voucher, itemIcon, RewardFlight.StandardDuration);
                break;
            case GiftRewardType.ServiceCard:
                World(GiftType.ServiceCard, cardIcon, RewardFlight.StandardDuration);
                break;
            default:
                // Types not listed above are treated as items and need itemRef.
                FlyItem();
                break;
        }
    }

    void FlyItem()
    {
        // Without an item there is nothing to fly, so the method ends with no sound and no flight.
        if (itemRef is not { } item)
            return;
        // These items fly through the world for a duration of 1 and bypass the storage counter.
        if (ResourcesHolder.val.GetItemInfos(item) is EnhancedResourceInfo)
        {
            World(GiftType.NonStoragableItem, itemIcon, 1);
            return;
        }
        var counter = ProductStorageCounter.Current;
        var (amount, isPlant) = (giftAmount, item.IsItemForPlantStorage());
        // Paired with Remove on landing, which gets the same amount and plant flag: for 5 items,
        // AddManyLater takes 5 now and Remove takes 5 at the end. Without a current counter both
        // are skipped and the item still flies.
        counter?.AddManyLater(amount, isPlant, true);
        SoundsController.Instance.PlayReward();
        Fly(GiftType.Item, itemIcon, itemIcon.Sprite, () => counter?.Remove(amount, isPlant, true));
    }

    /// <summary>An interface flight from the slot's icon.</summary>
    void Fly(GiftType type, Image from, Sprite? sprite = null, Action? landed = null) =>
        new RewardFlight(type, giftAmount) { Sprite = sprite, OnLanded = landed }.FromCanvas(
            RewardFlight.CanvasPointOf(from.Owner)
        );

    /// <summary>
    /// Projects the centre of the icon on screen to the ground and starts the flight there; with no
    /// main camera it starts at the world origin.
    /// </summary>
    void World(GiftType type, Image from, float duration)
    {
        var point = Camera.Main is { } camera ? camera.ScreenToGround(from.Owner.Rect.ScreenRect.Center) : Vector3.Zero;
        new RewardFlight(type, giftAmount) { Sprite = from.Sprite, Duration = duration }.FromWorld(point);
    }

    protected override void OnEnabled() => runTimerOnEnable?.Invoke();
}
