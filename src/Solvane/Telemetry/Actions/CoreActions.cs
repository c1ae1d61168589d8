/*
 * Names the things a player can do for telemetry: a class here fixes or takes the CoreActionType,
 * sets the economy source its flows carry, and through its base decides whether it is sent during
 * a visit. Those built on VisitCoreAction are sent then; for those built on BaseCoreAction,
 * SendEvents returns with nothing reported. A caller builds the action, adds its flows and then
 * calls SendEvents, which reports the action first and its flows after it, under the same event
 * id. Sown and Reaped do all of this in one call.
 */
namespace Solvane;

/// <summary>
/// No source is passed, so flows added to it carry the default EconomySource unless economySource
/// is set before sending. AdsController sends it just before a video is shown.
/// </summary>
public sealed class AdWatchAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.ads_watch, actionObject, parameter);

/// <summary>
/// Not sent during a visit, unlike AdWatchAction, so a video that times out there leaves no record.
/// </summary>
public sealed class AdFailAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.ads_fail, actionObject, parameter);

/// <summary>
/// Flows added here are booked under reward_ad, which keeps a claimed reward apart from the
/// watching itself.
/// </summary>
public sealed class AdClaimAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.ads_claim, actionObject, parameter, EconomySource.reward_ad);

/// <summary>
/// The caller picks the type, so one class serves several kinds of box; nothing checks that the
/// type fits.
/// </summary>
public sealed class BoxOpenAction(CoreActionType type, string? actionObject = null, string? parameter = null)
    : VisitCoreAction(type, actionObject, parameter);

/// <summary>
/// With player as the source, a flow added for the price counts as the player's own spending.
/// </summary>
public sealed class BuildingStartAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.building_start, actionObject, parameter, EconomySource.player);

public sealed class BuildingBoostAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.building_boost, actionObject, parameter, EconomySource.player);

/// <summary>
/// Without a source here, a flow for a finishing reward needs economySource set before SendEvents,
/// as Reaped does.
/// </summary>
public sealed class BuildingFinishedAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.building_finished, actionObject, parameter);

/// <summary>
/// Sown relies on the player source given here and does not set one itself.
/// </summary>
public sealed class ProductionStartAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.production_start, actionObject, parameter, EconomySource.player)
{
    /// <summary>Sends that a crop was sown on a field or a patch for its coin price, and returns what was sent.</summary>
    public static ProductionStartAction Sown(string? where, string crop, int coins)
    {
        // The place becomes the action's object and the crop its parameter; a null place is stored
        // as an empty text.
        var action = new ProductionStartAction(where, crop);
        // Coins are passed as a positive size and OUT makes them a cost: a price of 5 goes out as
        // 5 with OUT.
        action.AddResourceFlow(new CoinFlow(coins, TransactionVector.OUT));
        // The flow must be added before this call, because SendEvents sends just the flows already
        // in the list. During a visit nothing is reported, yet the action is still returned.
        action.SendEvents();
        return action;
    }
}

public sealed class ProductionBoostAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.production_boost, actionObject, parameter, EconomySource.player);

/// <summary>
/// The constructor leaves the source at its default, so a caller that does not use Reaped has to
/// set it.
/// </summary>
public sealed class ProductionCollectAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.production_collect, actionObject, parameter)
{
    /// <summary>Sends that a field or a tree was reaped of some of its crop, and returns what was sent.</summary>
    public static ProductionCollectAction Reaped(string? where, string crop, int amount)
    {
        var action = new ProductionCollectAction(where, crop);
        // The crop's name is given twice on purpose: as the action's parameter above and as the
        // item's name in the flow.
        action.AddResourceFlow(new ItemFlow(EconomyItemType.resource_plantation, crop, amount, TransactionVector.IN));
        // Flows read the source from their action when they are sent, so it may be set after the
        // flow is added but must be set before SendEvents.
        action.economySource = EconomySource.production_collect;
        action.SendEvents();
        return action;
    }
}

public sealed class QueueExtendAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.queue_extend, actionObject, parameter, EconomySource.player);

public sealed class TreatmentStartAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.treatment_start, actionObject, parameter, EconomySource.player);

public sealed class TreatmentBoostAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.treatment_boost, actionObject, parameter, EconomySource.player);

public sealed class TreatWaveCallAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.treatment_wave_call, actionObject, parameter, EconomySource.player);

/// <summary>
/// The source is required, so an upgrade can be booked as paid in different ways; object and
/// parameter must be passed too, though null is allowed.
/// </summary>
public sealed class UpgradeTreatmentAction(string? actionObject, string? parameter, EconomySource source)
    : BaseCoreAction(CoreActionType.upgrade_treatment, actionObject, parameter, source);

public sealed class VipCallAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.vip_call, actionObject, parameter, EconomySource.player);

public sealed class VipDeclineAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.vip_decline, actionObject, parameter);

public sealed class VipFailAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.vip_fail, actionObject, parameter);

/// <summary>
/// Placing and claiming an order share the concierge_order source, so their flows are told apart by
/// the action and the direction.
/// </summary>
public sealed class ConciergePlacedAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.concierge_order_placed, actionObject, parameter, EconomySource.concierge_order);

public sealed class ConciergeClaimAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.concierge_order_claimed, actionObject, parameter, EconomySource.concierge_order);

/// <summary>
/// The source stands first because a required parameter cannot follow the optional ones.
/// </summary>
public sealed class EnhancementBuyAction(EconomySource source, string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.enhancement_buy, actionObject, parameter, source);

public sealed class GeLaunchAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.global_launch, actionObject, parameter);

public sealed class GeMilestoneReachedAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.global_milestone_reach, actionObject, parameter);

public sealed class GeTaskCollectAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.global_task_collect, actionObject, parameter);

/// <summary>
/// Skipping and boosting a global task are sent during a visit too, while collecting a task or its
/// reward is not.
/// </summary>
public sealed class GeSkipTaskAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.global_task_skip, actionObject, parameter, EconomySource.player);

public sealed class GeTaskBoostAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.global_task_boost, actionObject, parameter, EconomySource.player);

public sealed class GeRewardCollectAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.global_reward_collect, actionObject, parameter);

/// <summary>
/// Type and source both come from the caller and must be chosen together, since no check ties them.
/// </summary>
public sealed class WOFAction(
    CoreActionType type,
    EconomySource source,
    string? actionObject = null,
    string? parameter = null
) : VisitCoreAction(type, actionObject, parameter, source);

public sealed class CollectCollectableAction(
    CoreActionType type,
    EconomySource source,
    string? actionObject = null,
    string? parameter = null
) : VisitCoreAction(type, actionObject, parameter, source);

/// <summary>
/// Not reported during a visit, whereas buying, refreshing and extending are.
/// </summary>
public sealed class ZededadudOfferAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.zededadud_offer, actionObject, parameter, EconomySource.player);

public sealed class ZededadudBuyAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.zededadud_buy, actionObject, parameter, EconomySource.zededadud_buy);

/// <summary>
/// Has its own source, so income collected here is not mixed with flows booked under zededadud_buy.
/// </summary>
public sealed class ZededadudCollectAction(string? actionObject = null, string? parameter = null)
    : BaseCoreAction(CoreActionType.zededadud_collect, actionObject, parameter, EconomySource.zededadud_collect);

public sealed class ZededadudRefreshAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.zededadud_refresh, actionObject, parameter, EconomySource.player);

public sealed class ZededadudExtendAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.zededadud_extend, actionObject, parameter, EconomySource.player);

public sealed class BundleBuyCoreAction(string? actionObject = null, string? parameter = null)
    : VisitCoreAction(CoreActionType.bundle_buy, actionObject, parameter, EconomySource.bundle_buy);
