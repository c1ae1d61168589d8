/*
 * Carries the amounts that belong to a core action to the analytics, as currency or as items.
 * BaseCoreAction.AddResourceFlow attaches a flow to its action, and SendEvents later calls
 * SendEvent on it. The flow takes the event id and the economy source from the action at that
 * moment, so it must be attached before it is sent or logged.
 */
namespace Solvane;

/// <summary>An amount that came in or went out with a core action. The amount is a size; the vector has the direction.</summary>
public abstract class BaseResourceFlow(int amount, TransactionVector vector)
{
    public readonly int resourceAmount = amount;
    public readonly TransactionVector flowVector = vector;

    /// <summary>
    /// Null until SetCoreAction runs; SendEvent and Describe read through it and throw if the flow
    /// was never attached.
    /// </summary>
    protected BaseCoreAction coreAction = null!;

    /// <summary>
    /// A flow belongs to one action: adding it to a second would make both send it under the
    /// second's id.
    /// </summary>
    public void SetCoreAction(BaseCoreAction action) => coreAction = action;

    public abstract void SendEvent();

    public void Log() => GameEngine.Log.Error(Describe());

    protected virtual string Describe() =>
        $"{GetType().Name} {coreAction.eventID} {coreAction.actionType} {resourceAmount} {flowVector}";
}

public abstract class EconomyCurrencyFlow(EconomyCurrency currency, int amount, TransactionVector vector)
    : BaseResourceFlow(amount, vector)
{
    /// <summary>
    /// Gets a fresh id for the flow itself at each send, beside the action's id that links it to
    /// its parent.
    /// </summary>
    public override void SendEvent() =>
        AnalyticsController.Instance.ReportEconomyCF(
            GameState.GenerateID(),
            coreAction.eventID,
            currency,
            coreAction.economySource,
            resourceAmount,
            flowVector
        );
}

public sealed class CoinFlow(int amount, TransactionVector vector)
    : EconomyCurrencyFlow(EconomyCurrency.coin, amount, vector);

public sealed class DiamondFlow(int amount, TransactionVector vector)
    : EconomyCurrencyFlow(EconomyCurrency.diamond, amount, vector);

public sealed class VoucherFlow(int amount, TransactionVector vector)
    : EconomyCurrencyFlow(EconomyCurrency.voucher, amount, vector);

public sealed class EventPointFlow(int amount, TransactionVector vector)
    : EconomyCurrencyFlow(EconomyCurrency.event_point, amount, vector);

public sealed class SpinTokenFlow(int amount, TransactionVector vector)
    : EconomyCurrencyFlow(EconomyCurrency.spin_token, amount, vector);

public class EconomyItemFlow(EconomyItemType type, string name, int amount, TransactionVector vector)
    : BaseResourceFlow(amount, vector)
{
    public readonly EconomyItemType economyItemType = type;
    public readonly string itemName = name;

    /// <summary>
    /// Makes no id of its own; the action's event id is its link.
    /// </summary>
    public override void SendEvent() =>
        AnalyticsController.Instance.ReportEconomyItem(
            coreAction.eventID,
            parentCfEventID: "",
            economyItemType,
            itemName,
            resourceAmount,
            flowVector,
            coreAction.economySource
        );

    protected override string Describe() => $"{base.Describe()} {itemName}";
}

public sealed class ItemFlow(EconomyItemType type, string name, int amount, TransactionVector vector)
    : EconomyItemFlow(type, name, amount, vector)
{
    /// <summary>
    /// Looks up the type and the key from the item first, so that the flow stores plain values and
    /// not the ItemRef.
    /// </summary>
    public ItemFlow(ItemRef item, int amount, TransactionVector vector)
        : this(GameState.GetEconomyType(item), ResourcesHolder.val.GetItemInfos(item).Key, amount, vector) { }
}
