namespace Solvane;

/// <summary>The currency of a currency flow.</summary>
public enum EconomyCurrency
{
    coin,
    diamond,
    iap,
    reward,
    voucher,
    ticket,
    event_point,
    spin_token,
}

/// <summary>The direction of a flow, seen from the player.</summary>
public enum TransactionVector
{
    IN,
    OUT,
    none,
}

/// <summary>The kind of an item flow.</summary>
public enum EconomyItemType
{
    resource_plantation,
    resource_enhancement,
    resource_production,
    resource_voucher,
    tool_building,
    tool_map,
    upgrade_card,
}

/// <summary>The direction of an in-game item report.</summary>
public enum EconomyAction
{
    Earn,
    Spend,
}
