/*
 * Grants coins, diamonds, vouchers and wheel tickets, and rolls a small coin gift. Each class
 * splits its work in two: Collect changes GameState at once, while a RewardFlight carries the icon
 * and updates the HUD counter on landing. Coins, diamonds and vouchers pass updateCounter: false,
 * so the number on screen waits for that landing. The base class drives both halves through
 * CollectReward and its run-once animation methods.
 */
namespace Solvane;

public class GiftRewardCoin(int amount, EconomySource economySource = EconomySource.Other)
    : GiftReward(GiftRewardType.Coin, amount, economySource)
{
    /// <summary>
    /// Rebuilt on each access, so it takes the amount, delay and sprite as they stand when the
    /// animation starts.
    /// </summary>
    RewardFlight Coins => Flight(GiftType.Coin).Counting(ResourceType.Coin);

    /// <summary>
    /// In this body amount is the inherited field, which name lookup finds before the constructor
    /// parameter, so OverrideAmount and IncrementAmount change what is granted.
    /// </summary>
    public override void Collect() => GameState.Instance.AddCoins(amount, EconomySource, updateCounter: false);

    public override string GetName() => Localization.Get(ResourcesHolder.val.LocHolder.Coin);

    public override Sprite? GetSprite() => ResourcesHolder.val.coinSprite;

    public override void CollectAnimation() => FlyFromBox(Coins);

    public override void UICollectAnimation() => Coins.FromCanvas(GetClickPosition());

    protected override BaseResourceFlow CreateFlow() => new CoinFlow(amount, TransactionVector.IN);
}

public class GiftRewardDiamond(int amount, EconomySource economySource = EconomySource.Other)
    : GiftReward(GiftRewardType.Diamond, amount, economySource)
{
    /// <summary>
    /// Adding IsBonus after Counting keeps the landing callback, because with copies every other
    /// property.
    /// </summary>
    RewardFlight Diamonds => Flight(GiftType.Diamond).Counting(ResourceType.Diamonds) with { IsBonus = hasBonusBadge };

    public override void Collect() => GameState.Instance.AddDiamonds(amount, EconomySource, updateCounter: false);

    public override string GetName() => Localization.Get("DIAMONDS");

    public override Sprite? GetSprite() => ResourcesHolder.val.diamondSprite;

    public override void CollectAnimation() => FlyFromBox(Diamonds);

    public override void UICollectAnimation() => Diamonds.FromCanvas(GetClickPosition());

    protected override BaseResourceFlow CreateFlow() => new DiamondFlow(amount, TransactionVector.IN);
}

public class GiftRewardVoucher(int amount, EconomySource economySource = EconomySource.Other)
    : GiftReward(GiftRewardType.Voucher, amount, economySource)
{
    RewardFlight Vouchers => Flight(GiftType.Voucher).Counting(ResourceType.Voucher);

    public override void Collect() => GameState.Instance.AddVoucher(amount, EconomySource, updateCounter: false);

    public override string GetName() => Localization.Get(ResourcesHolder.val.LocHolder.Voucher);

    public override Sprite? GetSprite() => ResourcesHolder.val.voucherSprite;

    /// <summary>
    /// Starts at the ground point under the pointer instead of the box icon, and so keeps the
    /// flight's standard duration and scale of 1 rather than FlyFromBox's values.
    /// </summary>
    public override void CollectAnimation() => Vouchers.FromWorld(RewardFlight.PointerInWorld);

    public override void UICollectAnimation() => Vouchers.FromCanvas(GetClickPosition());

    protected override BaseResourceFlow CreateFlow() => new VoucherFlow(amount, TransactionVector.IN);
}

/// <summary>Tickets for the wheel of fortune.</summary>
public class GiftRewardTicket(int amount, EconomySource economySource, BaseCoreAction? baseCoreAction = null)
    : GiftReward(GiftRewardType.Ticket, amount, economySource)
{
    /// <summary>
    /// Lets callers leave out the source, which the main constructor requires; it then becomes
    /// Other.
    /// </summary>
    public GiftRewardTicket(int amount, BaseCoreAction? baseCoreAction = null)
        : this(amount, EconomySource.Other, baseCoreAction) { }

    /// <summary>
    /// The zero replaces the reward's own delay, so SetDelay does not postpone a ticket's flight.
    /// </summary>
    RewardFlight Tickets => Flight(GiftType.Ticket).Counting(ResourceType.Ticket) with { Delay = 0 };

    public override void Collect() => GameState.Instance.AddTickets(amount, EconomySource, baseCoreAction);

    public override string GetName() => Localization.Get("TICKETS");

    public override Sprite? GetSprite() => ResourcesHolder.val.ticketSprite;

    public override void CollectAnimation() => FlyFromBox(Tickets);

    public override void UICollectAnimation() => Tickets.FromCanvas(GetClickPosition());

    protected override BaseResourceFlow CreateFlow() => new SpinTokenFlow(amount, TransactionVector.IN);
}

public static class GiftRewardGenerator
{
    const int LeastCoins = 25;
    const int CoinStep = 5;
    /// <summary>
    /// RandomNumber's upper bound is exclusive, as its use for list indexes shows, so the
    /// multiplier runs from 0 to 4 and the gift is 25, 30, 35, 40 or 45 coins.
    /// </summary>
    const int Steps = 5;

    /// <summary>A small random coin gift.</summary>
    public static GiftRewardCoin GenerateReward(EconomySource economySource) =>
        new(LeastCoins + CoinStep * GameState.RandomNumber(0, Steps), economySource);
}
