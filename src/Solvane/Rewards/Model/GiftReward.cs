using System.Runtime.CompilerServices;

namespace Solvane;

/// <summary>
/// One amount of one thing the player is given. Granting and animating are independent: the player
/// state changes at once, the HUD catches up when the icon lands.
/// </summary>
public abstract class GiftReward(GiftRewardType rewardType, int amount, EconomySource economySource)
{
    /// <summary>An icon leaving an opened box starts as large as it was shown there.</summary>
    const float BoxIconScale = 3.2f;

    public readonly GiftRewardType rewardType = rewardType;
    public int amount = amount;
    public EconomySource EconomySource = economySource;
    public bool hasBeenCollected;
    public bool hasBeenShown;
    public float prizeMoveDuration = 0.75f;
    public float delay;
    public bool hasBonusBadge;

    /// <summary>The widget from which a UI animation starts, in place of the pointer.</summary>
    public SceneObject? startingObject;

    /// <summary>How far beside that point a UI animation starts, so that rewards shown together leave side by side.</summary>
    public Vector2 startShift;

    /// <summary>The gift icon of the box-opening screen; that screen sets it.</summary>
    public static SceneObject? BoxGiftIcon { get; set; }

    /// <summary>Grants the reward, even when it has been granted before.</summary>
    public abstract void Collect();

    public abstract string GetName();

    public abstract Sprite? GetSprite();

    public abstract void CollectAnimation();

    public abstract void UICollectAnimation();

    public virtual string GetItemName() => "";

    public virtual ItemRef? GetRewardItemRef() => null;

    public virtual ShopRoomInfo? GetShopRoomInfo() => null;

    /// <summary>Grants the reward at most once.</summary>
    public void CollectReward()
    {
        if (hasBeenCollected)
            return;
        Collect();
        hasBeenCollected = true;
    }

    /// <summary>Flies the reward out of an opened box. A reward animates once in its life.</summary>
    public void RunCollectAnimation() => ShowOnce(CollectAnimation);

    /// <summary>Flies the reward from the pointer or from <see cref="startingObject"/>.</summary>
    public void PlayUICollectAnimation() => ShowOnce(UICollectAnimation);

    public void AddResourceFlowToCoreAction(BaseCoreAction? baseCoreAction)
    {
        if (baseCoreAction != null && CreateFlow() is { } flow)
            baseCoreAction.AddResourceFlow(flow);
    }

    public virtual void PlayCollectSound()
    {
        if (hasBonusBadge)
            SoundsController.Instance.PlayBonusReward();
        else
            SoundsController.Instance.PlayReward();
    }

    public float GetDelay() => delay;

    public void SetDelay(float seconds) => delay = seconds;

    public void OverrideAmount(int newAmount) => amount = newAmount;

    public void IncrementAmount(int by) => amount += by;

    /// <summary>Adds to an equal reward already in the list, or appends: a box or an order lists each thing once.</summary>
    public static void AddOrMerge(List<GiftReward> rewards, GiftReward reward)
    {
        if (rewards.Find(reward.Equals) is { } same)
            same.IncrementAmount(reward.amount);
        else
            rewards.Add(reward);
    }

    /// <summary>The canvas point where icons leave an opened box.</summary>
    public virtual Vector2 GetStartPoint() =>
        BoxGiftIcon == null ? Vector2.Zero : RewardFlight.CanvasPointOf(BoxGiftIcon);

    public Vector2 GetClickPosition() =>
        (startingObject == null ? RewardFlight.PointerOnCanvas : RewardFlight.CanvasPointOf(startingObject))
        + startShift;

    /// <summary>Whether the two rewards can be merged by adding their amounts.</summary>
    public override bool Equals(object? obj) =>
        obj is GiftReward other
        && other.rewardType == rewardType
        && rewardType switch
        {
            GiftRewardType.Mixture or GiftRewardType.StorageUpgrader or GiftRewardType.Shovel => ReferenceEquals(
                GetRewardItemRef(),
                other.GetRewardItemRef()
            ),
            GiftRewardType.Booster or > GiftRewardType.Exp => false,
            _ => true,
        };

    public override int GetHashCode() => HashCode.Combine(rewardType, RuntimeHelpers.GetHashCode(GetRewardItemRef()));

    /// <summary>What analytics records when this reward comes in, if anything.</summary>
    protected virtual BaseResourceFlow? CreateFlow() => null;

    /// <summary>This reward's own icon at its usual pace.</summary>
    protected RewardFlight Flight(GiftType type) => new(type, amount) { Sprite = GetSprite(), Delay = delay };

    protected void FlyFromBox(RewardFlight flight, float? duration = null) =>
        (flight with { StartScale = BoxIconScale, Duration = duration ?? prizeMoveDuration }).FromCanvas(
            GetStartPoint()
        );

    void ShowOnce(Action animation)
    {
        if (hasBeenShown)
            return;
        PlayCollectSound();
        animation();
        hasBeenShown = true;
    }
}
