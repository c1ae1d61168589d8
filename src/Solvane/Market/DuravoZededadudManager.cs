/*
 * Keeps one list of offers and the time of the period they belong to. GetOffers is the way in: it
 * returns the current list, or first replaces it when there is none or its period has run out.
 * Generating picks one random item for each place, without repeating an item. LoadState and
 * SaveState carry the list and the time to and from the save, so a stall survives a restart within
 * its period.
 */
namespace Solvane;

/// <summary>
/// The neighbour's own stall: six offers of items the player's level allows, made on the device and kept in the
/// player's save, renewed on a grid of 360-minute periods that the first stall ever started. The very first stall
/// sells everything for a coin.
/// </summary>
public class DuravoZededadudManager
{
    public const int AMOUNT_OF_STANDARD_OFFERS = 6;
    public const int AMOUNT_OF_SPECIAL_OFFERS = 0;
    public const int AMOUNT_OF_BASEITEMS_AND_ADVANCEDITEMS_IN_OFFER = 2;
    public const int AMOUNT_OF_ITEM_IN_OFFER_EXCEPT_BASE_AND_ADVANCED_ITEM = 1;
    public const float OFFERS_COST_MULTIPLIER = 0.3f;

    /// <summary>The stall of the market screen, which the game state loads and saves with the player's own save.</summary>
    public static DuravoZededadudManager Instance { get; } = new();

    /// <summary>
    /// Start of the current period in server seconds; -1 means that no stall was ever made.
    /// </summary>
    public long LastRefreshTime = -1;
    /// <summary>
    /// Null until offers are loaded or generated. An empty list counts as a stall and is kept until
    /// its period ends.
    /// </summary>
    public List<DuravoOrder>? offers;
    public int RefreshInterval = 360;

    long PeriodSeconds => RefreshInterval * 60L;

    /// <summary>
    /// Entries that do not parse are dropped. A stored time of 0 is read as -1, so a save without a
    /// time leads to the first stall.
    /// </summary>
    public void Initialize(Save save)
    {
        offers = save.DovuOffers is { } saved ? [.. saved.Select(DuravoOrder.Parse).OfType<DuravoOrder>()] : null;
        LastRefreshTime = save.LastRefreshDovuOffers == 0 ? -1 : save.LastRefreshDovuOffers;
    }

    /// <summary>The game state's load and save name these two.</summary>
    public void LoadState(Save save)
    {
        // While the player visits someone, the save at hand may not be their own, so the stall in
        // memory is left alone.
        if (!VisitingController.IsVisiting && SolvaneAreasMapController.Map?.VisitingMode != true)
            Initialize(save);
    }

    public void SaveState(Save save)
    {
        save.DovuOffers = offers is null ? [] : [.. offers.Select(offer => offer.ToString())];
        save.LastRefreshDovuOffers = LastRefreshTime;
    }

    public List<DuravoOrder> GetOffers()
    {
        if (ShouldGenerateOffers())
            offers = GenerateOffers();
        // Cannot be null here, because a null list makes ShouldGenerateOffers true.
        return offers!;
    }

    /// <summary>
    /// The comparison is strict: at exactly one period after the last refresh the old offers still
    /// stand.
    /// </summary>
    public bool ShouldGenerateOffers() => offers is null || ServerTime.getTime() > LastRefreshTime + PeriodSeconds;

    public bool IsFirstRefreshEver() => LastRefreshTime == -1;

    public void SetBouthOfferAtSortOrder(int sortOrder)
    {
        if (offers?.Find(offer => offer.sortOrder == sortOrder) is { } offer)
            offer.bought = true;
    }

    public List<DuravoOrder> GenerateOffers()
    {
        // Must be read before LastRefreshTime is set below, since that ends the first-stall state.
        var first = IsFirstRefreshEver();
        var now = (long)ServerTime.getTime();
        // Moves on by whole periods only, so the grid does not drift with the moment of opening.
        // With a last refresh at 1000, a period of 21600 and now at 50000, two periods have passed
        // and the new time is 44200.
        LastRefreshTime = first ? now : LastRefreshTime + (now - LastRefreshTime) / PeriodSeconds * PeriodSeconds;
        var level = GameState.Instance.actualLevel;
        List<DuravoOrder> made = [];
        // A place with no candidate is skipped, so the list can hold fewer than six offers.
        for (var place = 0; place < AMOUNT_OF_STANDARD_OFFERS; place++)
            if (GetRandomItemOfferForLevel(level, place, made, first) is { } offer)
                made.Add(offer);
        return made;
    }

    static readonly ItemType[] Excluded =
    [
        ItemType.SpecialItem,
        ItemType.FakeItem,
        ItemType.CandleItem,
        ItemType.EnhancedItem,
    ];

    static DuravoOrder? GetRandomItemOfferForLevel(int level, int place, List<DuravoOrder> made, bool first)
    {
        var candidates = ResourcesHolder
            .val.items.All.Where(entry => !Excluded.Contains(entry.reference.type))
            .OrderBy(entry => entry.reference.type)
            .Where(entry => entry.minimumLevel <= level && !made.Exists(offer => offer.item == entry.reference))
            .ToList();
        return RandOffer(candidates, place, first);
    }

    static DuravoOrder? RandOffer(List<ItemDatabaseEntry> candidates, int place, bool first)
    {
        if (candidates.Count == 0)
            return null;
        var entry = candidates[GameState.RandomNumber(candidates.Count)];
        var amount = entry.reference.type is ItemType.BaseItem or ItemType.OilItem
            ? AMOUNT_OF_BASEITEMS_AND_ADVANCEDITEMS_IN_OFFER
            : AMOUNT_OF_ITEM_IN_OFFER_EXCEPT_BASE_AND_ADVANCED_ITEM;
        // The price is for the whole lot: two units at a maxPrice of 7 give 14 × 0.3 = 4.2,
        // rounded up to 5.
        return new()
        {
            item = entry.reference,
            amount = amount,
            pricePerUnit = first ? 1 : (int)MathF.Ceiling((float)(amount * entry.maxPrice) * OFFERS_COST_MULTIPLIER),
            bought = false,
            sortOrder = place,
            UserID = CognitoEntry.duravoID,
        };
    }
}
