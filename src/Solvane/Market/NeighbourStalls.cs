using CloudTables;

namespace Solvane;

/// <summary>
/// Keeps the neighbours' stalls going as their players would, through the rows any player writes: each keeps an
/// advertised offer of something its level can make, takes the coins of what sold, renews what expired, and now and
/// then one of them buys a real player's advertised offer at its price. It acts on the game's clock, so a run repeats.
/// </summary>
public sealed class NeighbourStalls : AWSConnector
{
    const float FirstSeconds = 8;
    const float IntervalSeconds = 300;
    const int OffersPerNeighbour = 1;
    const int MostUnits = 5;
    const int OfferHours = 3;

    /// <summary>One chance in this many, each round, that a neighbour buys a player's offer.</summary>
    const int PurchaseOdds = 3;

    protected override void OnStart()
    {
        if (NeighboursStandIn.IsOn)
            CallEvery(FirstSeconds, IntervalSeconds, Act);
    }

    public void Act()
    {
        if (CognitoEntry.saveID == "")
            return;
        var now = (long)ServerTime.getTime();
        Request(
            tables => ActAsync(tables, now),
            bought =>
            {
                if (bought is { } purchase)
                    Log.Info($"A neighbour bought the offer {purchase}");
            },
            error => Log.Warning($"The neighbours' stalls could not act: {error.Message}")
        );
    }

    static IEnumerable<Neighbour> Sellers => Neighbourhood.All.Where(n => n.saveId != CognitoEntry.duravoID);

    /// <summary>One round for every neighbour. Answers the key of the player's offer that a neighbour bought, if any.</summary>
    public static async Task<string?> ActAsync(TableContext tables, long now)
    {
        var round = now / (long)IntervalSeconds;
        foreach (var neighbour in Sellers)
            await KeepStallAsync(tables, neighbour, now, new Random(StableSeed(neighbour.saveId, round)))
                .ConfigureAwait(false);
        var luck = new Random((int)(round % int.MaxValue));
        return luck.Next(PurchaseOdds) == 0 ? await BuyOneAsync(tables, now, luck).ConfigureAwait(false) : null;
    }

    /// <summary>The same for a neighbour and a round in every run, unlike a string's own hash.</summary>
    static int StableSeed(string id, long round)
    {
        var hash = 17L + round;
        foreach (var c in id)
            hash = hash * 31 + c;
        return (int)(hash & int.MaxValue);
    }

    static async Task KeepStallAsync(TableContext tables, Neighbour neighbour, long now, Random random)
    {
        var rows = await tables
            .ReadAllAsync<ZededadudOrderAdvertised>(new Query(neighbour.saveId))
            .ConfigureAwait(false);
        var open = 0;
        foreach (var row in rows)
        {
            if (row.bought || row.bougthBuyDovu || row.expirationDate < now)
                await tables.DeleteAsync<ZededadudOrderAdvertised>(row.UserID, row.ID).ConfigureAwait(false);
            else
                open++;
        }
        var goods = ResourcesHolder
            .val.items.All.Where(entry =>
                entry.reference.type <= ItemType.PlantItem
                && entry.minimumLevel <= neighbour.level
                && entry.maxPrice > 0
            )
            .ToList();
        if (open > 0 || goods.Count > 0)
            await AnnounceOfferAsync(tables, neighbour.saveId, now).ConfigureAwait(false);
        for (var slot = open; slot < OffersPerNeighbour && goods.Count > 0; slot++)
        {
            var entry = goods[random.Next(goods.Count)];
            var amount = random.Next(1, MostUnits + 1);
            var created = ServerTime.UnixTimeToDateTime(now + slot).ToLocalTime();
            await tables
                .SaveAsync(
                    new ZededadudOrderAdvertised(now + OfferHours * 3600)
                    {
                        UserID = neighbour.saveId,
                        ID = ZededadudOrder.NewId(created),
                        item = entry.reference,
                        amount = amount,
                        pricePerUnit = Math.Max(entry.minPrice, entry.defaultPrice * amount),
                        requiredLevel = entry.minimumLevel,
                        sortOrder = slot,
                        UUID = new Guid(
                            random.GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 16)
                        ).ToString(),
                    }
                )
                .ConfigureAwait(false);
        }
    }

    /// <summary>
    /// Tells the neighbour's public row of an advert that is up, as a player's client does when it posts one, so that
    /// the neighbour's friends find it among their friends' offers.
    /// </summary>
    static async Task AnnounceOfferAsync(TableContext tables, string saveId, long now)
    {
        if (
            await tables.LoadAsync<PublicSaveModel>(saveId).ConfigureAwait(false) is not { } row
            || row.HasAdvertisedOffer()
        )
            return;
        row.lastPromotionOfferAdd = now;
        await tables.SaveAsync(row).ConfigureAwait(false);
    }

    /// <summary>A neighbour buys one open advertised offer of a real player, as a buyer's client would mark it.</summary>
    static async Task<string?> BuyOneAsync(TableContext tables, long now, Random luck)
    {
        var neighbours = Neighbourhood.All.Select(n => n.saveId).ToHashSet();
        var promotions = await tables
            .ReadAllAsync<PromotionData>(new Query(PromotionData.Partition))
            .ConfigureAwait(false);
        var candidates = promotions.Where(p => !neighbours.Contains(p.UserID)).ToList();
        if (candidates.Count == 0)
            return null;
        var chosen = candidates[luck.Next(candidates.Count)];
        if (
            await tables.LoadAsync<ZededadudOrderAdvertised>(chosen.UserID, chosen.OrderID).ConfigureAwait(false)
            is not { bought: false } row
        )
            return null;
        if (row.expirationDate < now || !row.IsSound)
            return null;
        var buyer = Sellers.ElementAt(luck.Next(Sellers.Count()));
        // A player may be buying it at this very moment: the one who writes first has it.
        var sold = await tables
            .UpdateIfAsync<ZededadudOrderAdvertised>(
                row.UserID,
                row.ID,
                new Dictionary<string, object?> { ["bought"] = true, ["buyerSaveID"] = buyer.saveId },
                new Condition("bought", Is.EqualTo, false)
            )
            .ConfigureAwait(false);
        return sold is null ? null : $"{row.UserID}/{row.ID}";
    }
}
