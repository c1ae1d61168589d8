/*
 * Finished treatments become collectables on the room, which a later tap gathers one by one.
 * CompleteFinishedClient calls DropRewards, whose routine adds coins, experience and vouchers to
 * the same collectables list that small-talk tips use, and delays the display of the later ones. A
 * tap on the working room reaches CollectRewards, which goes through the list by way of
 * CollectNext. An item that is refused stays in the list for another tap.
 */
using static Solvane.CollectableData;

namespace Solvane;

// What a finished client leaves on the room, and collecting it.
public partial class TreatmentRoom
{
    const float LateRewardDelay = 1;
    const float CollectInterval = 0.15f;

    /// <summary>
    /// False while CollectCollectablesRoutine runs, so a second tap cannot start another pass over
    /// the same items.
    /// </summary>
    bool canCollect = true;

    /// <summary>A finished-wave marker is never collected, so it does not count.</summary>
    bool HasRewards =>
        collectables.Exists(collectable => collectable.data.collectableType != CollectableType.WaveFinished);

    /// <summary>
    /// Handles a single item per call with a new, empty refusal set; canOverFlow has no influence
    /// here.
    /// </summary>
    public override void CollectCollectable(bool canOverFlow = false) => CollectNext([]);

    /// <summary>Collects the first reward not yet refused; a full storage refuses an item, which then stays.</summary>
    /// <returns>False when nothing was left to try.</returns>
    bool CollectNext(HashSet<Collectable> refused)
    {
        if (
            collectables.Find(collectable =>
                collectable.data.collectableType != CollectableType.WaveFinished && !refused.Contains(collectable)
            )
            is not { } next
        )
            return false;
        // One callback removes the item, the other puts it in refused; without either, the next
        // call would find the same item again. The result true means only that an item was tried.
        CollectableCollector.Collect(
            next,
            _ => RemoveCollectable(next),
            () => Refuse(next, refused),
            rotatableObject: this
        );
        return true;
    }

    static void Refuse(Collectable item, HashSet<Collectable> refused)
    {
        // Must be asked before the Add below: the set is empty only at the first refusal, so one
        // pass offers more storage at most once.
        if (refused.Count == 0 && item.data.Item is { } reference)
            HarvestStorage.OfferRoom(reference.IsItemForPlantStorage());
        refused.Add(item);
    }

    /// <summary>All rewards are the room's at once; only the first is shown at once, the rest a moment later.</summary>
    public IEnumerator CreateCollectable(SolvaneCharacterInfo? client)
    {
        List<CollectableTemplate> late = [];
        if (client?.BeautyPack is { } order && order.GetBeautyPackElement(RoomType) is { } element)
        {
            var sets = client.GetBeautyPackDataInfo()?.CollectablesCount ?? 1;
            foreach (
                var reward in Enumerable.Range(0, sets).SelectMany(_ => RewardsOf(element, order.GetEconomySource()))
            )
            {
                AddCollectable(reward);
                HideCoinsInTutorial();
                // Counts what already lay on the room too. On an empty room coin, experience and
                // voucher give one visible and two late views; with one item already there, all
                // three are late.
                if (collectables.Count >= 2)
                    late.Add(collectables[^1].template);
            }
        }

        if (late.Count > 0)
        {
            late.ForEach(view => view.SetActive(false));
            yield return Wait.Seconds(LateRewardDelay);
            // A view may be gone after the delay, for instance because its reward was collected
            // meanwhile.
            late.ForEach(view => view.OrNull()?.SetActive(true));
        }
        HideCoinsInTutorial();
        NotificationCenter.Instance.OnTreatmentCollectableSpawned.Raise(new(null));
    }

    void DropRewards(SolvaneCharacterInfo client)
    {
        StartRoutine(CreateCollectable(client));
        BadgeNotificationCenter.DemandRefresh();
    }

    IEnumerable<CollectableData> RewardsOf(BeautyPackElement element, EconomySource source)
    {
        // The base reward decides whether there is an item, the bonus only raises its amount: a
        // base of 0 yields nothing.
        if (element.CoinReward > 0)
            yield return new(CollectableType.Coin, element.CoinsWithBonus, source);
        if (element.ExpReward > 0)
            yield return new(CollectableType.Exp, element.ExpWithBonus, source);
        if (Vouchers(source) is { } vouchers)
            yield return vouchers;
    }

    CollectableData? Vouchers(EconomySource source) =>
        AlgorithmHolder.IsWaveRewardUnlocked()
            ? new(CollectableType.Voucher, AlgorithmHolder.GetCurrentRewardAmount(RoomType), source)
            : null;

    void HideCoinsInTutorial()
    {
        if (TutorialConditions_QRN.IsInForce(new ShowTreatmentCollectableAfterFirstClientSpawnCollectable()))
            SetCollectableVisibility(CollectableType.Coin, false);
    }

    void CollectRewards()
    {
        if (!canCollect)
            return;
        StartRoutine(CollectCollectablesRoutine());
        NotificationCenter.Instance.CollectableCollected.Raise(new(this));
        CollectTip();
    }

    IEnumerator CollectCollectablesRoutine()
    {
        canCollect = false;
        ReportCollectables(CoreActionType.treatment_collect, EconomySource.treatment_collect, RoomType.ToString());
        HashSet<Collectable> refused = [];
        // Ends when each item is either removed or refused. Three successful collections take
        // three waits, about 0.45 seconds, before canCollect is true again.
        while (CollectNext(refused))
            yield return Wait.Seconds(CollectInterval);
        canCollect = true;
        BadgeNotificationCenter.DemandRefresh();
    }
}
