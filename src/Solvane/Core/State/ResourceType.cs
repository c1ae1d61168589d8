namespace Solvane;

/// <summary>The kinds of thing a player can hold.</summary>
public enum ResourceType
{
    Default,
    Coin,
    Diamonds,
    Exp,
    Voucher,
    Booster,
    Item,
    Decoration,
    Ticket,
}
