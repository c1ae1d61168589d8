/*
 * Keeps the player's items and service cards, together with the fill of the two storages. Items
 * enter through AddResource and leave through GetItem. Both end in ChangeStock, which updates the
 * storage's fill, then the amount, then tells listeners and marks the game for saving. The fills
 * are derived from the amounts, and RecountItems can rebuild them. Recipes are checked as a whole
 * before GetItem takes anything, while service cards have their own dictionary, event and methods
 * and do not pass through ChangeStock.
 */
namespace Solvane;

public sealed partial class GameState
{
    /// <summary>
    /// The last id reported as a building tool: a special item with id 6 is tool_building and one
    /// with id 7 is tool_map.
    /// </summary>
    private const int LastBuildingToolId = 6;
    /// <summary>
    /// Spreads the markers of one recipe: its first ingredient gets 0, the second 0.75 and the
    /// third 1.5.
    /// </summary>
    private const float IngredientMarkerInterval = 0.75f;

    /// <summary>Unplaced objects that the player holds, by tag.</summary>
    public static readonly Dictionary<string, int> StoredObjects = [];

    /// <summary>Objects on the map, by tag.</summary>
    public static readonly Dictionary<string, int> BuiltObjects = [];

    /// <summary>
    /// Raised once the new amount is stored, so a handler can read it with GetItemCount. The event
    /// is static and keeps its handlers, and whatever they belong to, until they are removed.
    /// </summary>
    public static event Action<ItemRef>? onItemAmountChanged;
    /// <summary>
    /// Raised after gains and after spending, with the card's new count already stored.
    /// </summary>
    public static event Action<ServiceCard>? onServiceCardAmountChanged;

    /// <summary>Amounts by <see cref="ItemRef.Key"/>. An entry stays when it falls to 0.</summary>
    private Dictionary<int, int> resources = [];

    /// <summary>The keys are the only valid card objects: get them from <see cref="GetServiceCard"/>.</summary>
    public readonly Dictionary<ServiceCard, int> serviceCards = new(ReferenceEqualityComparer.Instance);

    /// <summary>Storage levels granted during a visit, which the buildings apply at home.</summary>
    public int ProductStorageToUpgrade;
    public int PlantStorageToUpgrade;

    /// <summary>The storages register themselves while the map is built. Until then there is no limit.</summary>
    public ProductStorage ProductStorage { get; set; } = null!;
    public PlantStorage PlantStorage { get; set; } = null!;

    /// <summary>
    /// The fill lives in the storage object. With no storage it reads 0 and a write is dropped, so
    /// items added before the storage registers are missing from its fill until RecountItems runs.
    /// </summary>
    public int productStorageAmount
    {
        get => ProductStorage?.actualAmount ?? 0;
        set => ProductStorage?.SetActualAmount(value);
    }
    public int plantStorageAmount
    {
        get => PlantStorage?.actualAmount ?? 0;
        set => PlantStorage?.SetActualAmount(value);
    }
    /// <summary>
    /// Without a storage the fill reads 0 as well, so the room checks add nothing to the amount
    /// asked for and cannot overflow against this limit.
    /// </summary>
    public int maximimProductStorageAmount => ProductStorage?.maximumAmount ?? int.MaxValue;
    public int maximimPlantStorageAmount => PlantStorage?.maximumAmount ?? int.MaxValue;

    /// <summary>
    /// A type without an arm of its own is reported as production, so a new ItemType needs one here
    /// if it belongs elsewhere.
    /// </summary>
    public static EconomyItemType GetEconomyType(ItemRef itm) =>
        itm.type switch
        {
            ItemType.BaseItem or ItemType.PlantItem => EconomyItemType.resource_plantation,
            ItemType.SpecialItem => itm.id <= LastBuildingToolId
                ? EconomyItemType.tool_building
                : EconomyItemType.tool_map,
            ItemType.EnhancedItem => EconomyItemType.resource_enhancement,
            _ => EconomyItemType.resource_production,
        };

    /// <summary>
    /// A tag not seen before counts as 0. A negative amount takes objects out, with no floor, and
    /// the entry stays even at 0.
    /// </summary>
    public static void AddToObjectStored(ShopRoomInfo info, int amount) =>
        StoredObjects[info.Tag] = StoredObjects.GetValueOrDefault(info.Tag) + amount;

    /// <summary>Returns the amount added: 0 when the storage has no room. Rewards may overfill it.</summary>
    public int AddResource(
        ItemRef type,
        int amount,
        bool canExceedLimit,
        EconomySource source = EconomySource.Other,
        BaseCoreAction? baseCoreAction = null
    )
    {
        // An add goes in whole or not at all: with room for 3, an amount of 5 adds nothing.
        // Enhanced items skip the check because they fill neither storage.
        if (type.type != ItemType.EnhancedItem && !canExceedLimit && !CanAddToPlantOrProductStorage(type, amount))
        {
            Log.Info("Divez Storage Full");
            return 0;
        }

        // Runs while the stock still has its old count. Below ChangeStock it would run against the
        // new one.
        if (type.type == ItemType.SpecialItem)
            Map?.IsRemovableToolNowPresent(type);
        // Recorded only after the room check, so a refused add leaves no flow in the action.
        baseCoreAction?.AddResourceFlow(new ItemFlow(type, amount, TransactionVector.IN));
        ChangeStock(type, change: amount, amount);
        return amount;
    }

    /// <summary>Takes items out; with fewer held it takes none and answers false.</summary>
    public bool GetItem(ItemRef type, int amount, EconomySource source)
    {
        // ChangeStock has no floor, so this check is what keeps amounts from going negative. An
        // item never held has no entry, and even a request for 0 of it answers false.
        if (!resources.TryGetValue(type.Key, out var held) || held < amount)
            return false;

        // The change carries the sign and the amount its size: taking 4 of 10 passes -4 and 4, and
        // listeners hear of 4 moved and 6 left.
        ChangeStock(type, change: -amount, amount);
        Analytics.ReportInGameItem(EconomyAction.Spend, ResourceType.Item, source, amount, type.type, type.id);
        Analytics.AppendItemToReport(type, amount, source, ReportType.spend);
        return true;
    }

    public int GetItemCount(ItemRef type) => resources.GetValueOrDefault(type.Key);

    /// <summary>As <see cref="GetItemCount"/>, but -1 for an item never held.</summary>
    public int CheckItemCount(ItemRef type) => resources.GetValueOrDefault(type.Key, -1);

    /// <summary>
    /// Builds a new list, so a caller may change the stock while going through it. Entries that
    /// have fallen to 0 are left out.
    /// </summary>
    public List<KeyValuePair<int, int>> EnumerateResources() => [.. resources.Where(entry => entry.Value != 0)];

    public List<KeyValuePair<ItemRef, int>> EnumerateResourcesItemRef() =>
        EnumerateResources().ConvertAll(entry => KeyValuePair.Create(ItemRef.FromKey(entry.Key), entry.Value));

    /// <summary>
    /// This is the live dictionary, entries at 0 included. Writing to it changes amounts without
    /// the storage fill, the events or the save mark that ChangeStock takes care of.
    /// </summary>
    public Dictionary<int, int> GetStorageResources() => resources;

    /// <summary>
    /// Makes no exception for enhanced items, so AddResource rules them out before it asks.
    /// </summary>
    public bool CanAddToPlantOrProductStorage(ItemRef type, int amount) =>
        type.IsItemForPlantStorage() ? CanAddAmountForPlantStorage(amount) : CanAddAmountForProductStorage(amount);

    /// <summary>
    /// Filling the storage to the brim is allowed: with 45 of 50 used, 5 more fit and 6 do not.
    /// </summary>
    public bool CanAddAmountForPlantStorage(int amount) => maximimPlantStorageAmount >= amount + plantStorageAmount;

    public bool CanAddAmountForProductStorage(int amount) =>
        maximimProductStorageAmount >= amount + productStorageAmount;

    public void RecountItems()
    {
        // Both fills must start from 0, because ChangeFill adds to what is there and would
        // otherwise count the stock a second time.
        productStorageAmount = plantStorageAmount = 0;
        foreach (var (item, amount) in EnumerateResourcesItemRef())
            ChangeFill(item, amount);
    }

    /// <summary>Takes a recipe's ingredients. When any is missing it takes none, offers to buy them and answers false.</summary>
    public bool GetPrerequisitesForItem(ItemRef item, ItemProductionMachine? machine)
    {
        var entry = ResourcesHolder.val.GetItemInfos(item);
        var recipe = entry.Prerequisities.ConvertAll(need => new ItemAmount(need.item.reference, need.amount));
        // Lists only the shortfall: a need of 5 with 2 held lacks 3, while a need of 2 with 4 held
        // gives -2 and drops out. The whole recipe is looked at before anything is taken.
        var missing = recipe
            .Select(need => new ItemAmount(need.item, need.amount - GetItemCount(need.item)))
            .Where(lack => lack.amount > 0)
            .ToList();
        if (missing is not [])
        {
            OfferMissingIngredients(missing, machine != null ? machine.Tag : "Error null mashine obj", onBought: () =>
            {
                // Runs after this method has already answered false, so the purchase carries on by
                // queueing the item itself. Without a machine nothing is queued.
                if (machine != null)
                    machine.AddItemToQueue(item);
            });
            return false;
        }

        // Gathers the outgoing flow of every ingredient, so that its events are sent once for the
        // whole recipe.
        var action = new ProductionStartAction(machine?.Tag, entry.Key);
        foreach (var (index, need) in recipe.Index())
        {
            GetItem(need.item, need.amount, EconomySource.ProductionMachine);
            if (machine != null)
                ShowSpent(
                    need.amount,
                    ResourcesHolder.val.GetSpriteForItem(need.item),
                    machine.Owner.Position + Vector3.One,
                    index * IngredientMarkerInterval
                );
            action.AddResourceFlow(new ItemFlow(need.item, need.amount, TransactionVector.OUT));
        }

        // Must follow the loop: sent earlier, the events would lack the ingredients not yet added
        // to the action.
        action.SendEvents();
        return true;
    }

    /// <summary>
    /// Returns a new list, empty when no built machine has the tag.
    /// </summary>
    public List<ItemProductionMachine> GetAllItemProductionMachines(string machineTag) =>
        SolvaneDataHolder.Instance.BuiltProductionMachines.FindAll(machine => machine.Tag == machineTag);

    /// <summary>Whether the items just added complete a waiting client's next treatment, and whose.</summary>
    public CosmeticReadyIndicatorType CheckIfShouldShowClientReadyFloatIcon(ItemRef type, int amount) =>
        BaseClientAI.AllInfos.FirstOrDefault(client =>
            NextTreatment(client.BeautyPack?.beautyPackElements) is { } next && IsThisTheMissingItem(type, amount, next)
        ) switch
        {
            null => CosmeticReadyIndicatorType.None,
            { IsWaveClient: true } => CosmeticReadyIndicatorType.Normal,
            _ => CosmeticReadyIndicatorType.Premium,
        };

    /// <summary>True when a treatment has all it needs now, and did not before this amount arrived.</summary>
    public bool IsThisTheMissingItem(ItemRef type, int amount, BeautyPackElement beautyPackElement) =>
        beautyPackElement.Needs.All(need => GetItemCount(need.Item.reference) >= need.Amount)
        && beautyPackElement.Needs.Any(need =>
            need.Item.reference == type && GetItemCount(type) - amount < need.Amount
        );

    /// <summary>
    /// Gives the key object itself, or null when no card has the tag. The dictionary compares by
    /// reference, so another card object with the same tag would not be found in it.
    /// </summary>
    public ServiceCard? GetServiceCard(StoryCharacter.StoryCharacterTag storyCharacterTag) =>
        serviceCards.Keys.FirstOrDefault(card => card.characterTag == storyCharacterTag);

    /// <summary>
    /// An unknown character counts as 0. The indexer cannot fail, since the card found is one of
    /// the keys.
    /// </summary>
    public int GetServiceCardCount(StoryCharacter.StoryCharacterTag storyCharacterTag) =>
        GetServiceCard(storyCharacterTag) is { } card ? serviceCards[card] : 0;

    public void AddServiceCard(
        ServiceCard? serviceCard,
        int amount,
        EconomySource source,
        BaseCoreAction? baseCoreAction = null
    )
    {
        // The set of cards is fixed here: a card object that is not a key is ignored, not added as
        // a new entry.
        if (serviceCard is null || !serviceCards.ContainsKey(serviceCard))
            return;

        serviceCards[serviceCard] += amount;
        baseCoreAction?.AddResourceFlow(
            new EconomyItemFlow(
                EconomyItemType.upgrade_card,
                $"{serviceCard.characterTag}",
                amount,
                TransactionVector.IN
            )
        );
        onServiceCardAmountChanged?.Invoke(serviceCard);
        // Only gains are passed on to the dynamic reward; RemoveServiceCard does not tell it of
        // cards spent.
        ServiceCardsDynamicReward.Instance.AddServiceCard(serviceCard, amount);
    }

    public void RemoveServiceCard(
        ServiceCard? serviceCard,
        int amount,
        EconomySource source,
        BaseCoreAction? baseCoreAction = null,
        bool showSpendAnim = false
    )
    {
        // With too few cards nothing is taken, and the caller gets no answer. Code that depends on
        // the payment has to check GetServiceCardCount first.
        if (serviceCard is null || !serviceCards.TryGetValue(serviceCard, out var held) || held < amount)
            return;

        serviceCards[serviceCard] -= amount;
        if (showSpendAnim)
            ShowSpentAtPointer(
                amount,
                ResourcesHolder.val.storyCharactersDatabase.GetStoryCharacterInfo(serviceCard.characterTag).cardIcon
            );
        baseCoreAction?.AddResourceFlow(
            new EconomyItemFlow(
                EconomyItemType.upgrade_card,
                $"{serviceCard.characterTag}",
                amount,
                TransactionVector.OUT
            )
        );
        onServiceCardAmountChanged?.Invoke(serviceCard);
    }

    /// <summary>The treatment that a client could be sent to now; none while one is queued.</summary>
    private static BeautyPackElement? NextTreatment(List<BeautyPackElement>? order) =>
        order is [var only]
            ? only.treatmentStage is TreatmentStage.InQueue or TreatmentStage.Healed
                ? null
                : only
            : order
                ?.TakeWhile(element => element.treatmentStage != TreatmentStage.InQueue)
                .FirstOrDefault(element => element.treatmentStage == TreatmentStage.Treat);

    /// <summary>
    /// The shared end of adding and taking. It checks neither room nor amount held, so callers must
    /// have done both. The change is signed, and the amount is the same number without its sign.
    /// </summary>
    private void ChangeStock(ItemRef item, int change, int amount)
    {
        // Fill and amount are both updated before any listener runs, so a handler that reads
        // either sees the finished state.
        ChangeFill(item, change);
        // An item without an entry counts as 0, so its first gain creates the entry.
        resources[item.Key] = GetItemCount(item) + change;
        onItemAmountChanged?.Invoke(item);
        NotificationCenter.Instance.ResourceAmountChanged.Raise(new(item, amount, GetItemCount(item)));
        // The save's weight grows with the number of items moved, and taking 5 weighs as much as
        // adding 5.
        SaveDynamoConnector.Instance.MarkToSave(amount * SavePriorities.ItemManipulation);
        BadgeNotificationCenter.DemandRefresh();
    }

    /// <summary>Enhanced items are kept outside both storages.</summary>
    private void ChangeFill(ItemRef item, int change)
    {
        if (item.type == ItemType.EnhancedItem)
            return;

        // Has to pick the storage by the same test as CanAddToPlantOrProductStorage. Otherwise an
        // item would be checked against one storage and counted in the other.
        if (item.IsItemForPlantStorage())
            plantStorageAmount += change;
        else
            productStorageAmount += change;
    }
}
