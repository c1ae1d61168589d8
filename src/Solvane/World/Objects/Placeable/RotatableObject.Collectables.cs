/*
 * Keeps the rewards lying on an object, from their arrival to their pickup. AddCollectable appends
 * to the collectables list, and UpdateCollectablesPosition then places each reward on an anchor,
 * lights the first and restarts the routine that announces them. Pickups go through Collect, whose
 * callback removes the reward and lays out the rest again. ReportCollectables reads the list as it
 * stands, so it has to run before the rewards are removed.
 */
namespace Solvane;

// Rewards that lie on the object until the player picks them up.
public abstract partial class RotatableObject
{
    const float AnnouncementGap = 0.15f;
    const float CollectableScale = 0.01f;
    const float VoucherScale = 0.008f;

    static readonly Vector3 DefaultCollectablesOffset = new(0.4f, 0, 0.4f);

    /// <summary>In order of arrival.</summary>
    public readonly List<Collectable> collectables = [];

    protected CollectablesPositions? collectablesPos;
    /// <summary>
    /// Kept so that a new layout can stop announcements still in progress; the routine clears it on
    /// reaching its end.
    /// </summary>
    Routine? synchroRoutine;

    public delegate void ItemCollectedAction(bool collected);

    public static event ItemCollectedAction? OnItemCollected;

    public static void FireOnItemCollected() => OnItemCollected?.Invoke(true);

    public static void HandlePickupParticle(Vector3 position, bool isPlantField)
    {
        FireOnItemCollected();
        if (!isPlantField && BundleManager.IsParticlesInGameEnabled())
            GiftSystem.Instance.SpawnPickUpParticle(position, false);
    }

    void CreateCollectableAnchors()
    {
        // Objects known to hold rewards get their anchors here; for others
        // UpdateCollectablesPosition makes them when the first reward arrives.
        if (info.infos.UsesCollectables)
            collectablesPos = ObjectTemplates.AddCollectableAnchors(Owner);
    }

    public void AddCollectable(CollectableData? data, RelaxRoomInfo? info = null)
    {
        // Nothing is added while visiting, nor when Init yields no collectable.
        if (data == null || visitingMode || Collectable.Init(data, info) is not { } collectable)
            return;
        collectables.Add(collectable);
        UpdateCollectablesPosition();
    }

    public void UpdateCollectablesPosition()
    {
        if (collectables.Count == 0)
            return;

        collectablesPos ??= ObjectTemplates.AddCollectableAnchors(Owner);
        var offsets = info.infos.CollectablesOffsets;
        // The offsets are indexed by rotation, so they are used only when there is exactly one for
        // each of the four; otherwise the default applies.
        collectablesPos.Owner.LocalPosition =
            offsets.Count == RotationCount ? offsets[(int)actualRotation] : DefaultCollectablesOffset;
        var anchors = collectablesPos.positions;
        foreach (var (index, collectable) in collectables.Index())
        {
            float scale =
                collectable.data.collectableType == CollectableData.CollectableType.Voucher
                    ? VoucherScale
                    : CollectableScale;
            // Rewards beyond the last anchor share it: with 3 anchors, the fifth reward (index 4)
            // goes to index 2. There must be at least one anchor.
            collectable.UpdatePosition(anchors[Math.Min(index, anchors.Length - 1)], new Vector3(scale));
        }

        collectables[0].ShowGlow();
        // Without this, two routines would announce the same rewards side by side. The new one
        // starts again from the first reward, so earlier ones are announced once more.
        Routines.Kill(synchroRoutine);
        synchroRoutine = Routines.Run(SynchroCollectablesBumping());
    }

    IEnumerator SynchroCollectablesBumping()
    {
        yield return Wait.Seconds(AnnouncementGap);
        // Count is read again after each wait because rewards can be picked up meanwhile. Removing
        // the last one returns early from the layout without killing this routine, and the loop
        // then ends by itself.
        for (int i = 0; i < collectables.Count; i++)
        {
            NotificationCenter.Instance.CollectableSpawned.Raise(new(collectables[i], this));
            yield return Wait.Seconds(AnnouncementGap);
        }
        synchroRoutine = null;
    }

    public virtual void CollectCollectable(bool canOverFlow = false)
    {
        // Takes the oldest reward, the one that glows.
        if (collectables.Count > 0)
            Collect(collectables[0]);
    }

    public void CollectAllCollectableOfType(CollectableData.CollectableType type)
    {
        // Copied first, because collecting removes entries from the list that the query reads,
        // which would break the enumeration.
        foreach (var collectable in CollectablesOfType(type).ToList())
            Collect(collectable);
    }

    /// <summary>
    /// The reward stays in the list until the collector calls back.
    /// </summary>
    void Collect(Collectable collectable) =>
        CollectableCollector.Collect(collectable, _ => RemoveCollectable(collectable), null, false, this);

    /// <summary>Takes a collected reward off the object and closes the gap.</summary>
    protected void RemoveCollectable(Collectable collectable)
    {
        collectables.Remove(collectable);
        if (collectable.template != null)
            collectable.template.Owner.Destroy();
        // Later rewards each move up one place, and the new first one gets the glow.
        UpdateCollectablesPosition();
    }

    public bool HasCollectableOfType(CollectableData.CollectableType type) => CollectablesOfType(type).Any();

    public void SetCollectableVisibility(CollectableData.CollectableType type, bool isActive)
    {
        foreach (var collectable in CollectablesOfType(type))
            collectable.template.Owner.SetActive(isActive);
    }

    IEnumerable<Collectable> CollectablesOfType(CollectableData.CollectableType type) =>
        collectables.Where(collectable => collectable.data.collectableType == type);

    public virtual void ReportCollectables(CoreActionType type, EconomySource source, string? treatmentType = null)
    {
        // An empty list or a lone ClientNotes reward sends no event. ClientNotes beside a coin
        // reward does send one, but only the coins add a flow.
        if (collectables is [] or [{ data.collectableType: CollectableData.CollectableType.ClientNotes }])
            return;

        var action = new CollectCollectableAction(type, source, treatmentType ?? Tag);
        foreach (var data in collectables.Select(collectable => collectable.data))
        {
            if (FlowOf(data) is { } flow)
                action.AddResourceFlow(flow);
        }
        action.SendEvents();
    }

    /// <summary>
    /// Null means that the reward adds no flow to the report, as with an ItemItem that has no Item.
    /// </summary>
    static BaseResourceFlow? FlowOf(CollectableData data) =>
        data.collectableType switch
        {
            CollectableData.CollectableType.Coin => new CoinFlow(data.Amount, TransactionVector.IN),
            CollectableData.CollectableType.Diamond => new DiamondFlow(data.Amount, TransactionVector.IN),
            CollectableData.CollectableType.Voucher => new VoucherFlow(data.Amount, TransactionVector.IN),
            CollectableData.CollectableType.ItemItem when data.Item is { } item => new ItemFlow(
                item,
                data.Amount,
                TransactionVector.IN
            ),
            _ => null,
        };
}
