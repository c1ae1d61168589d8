/*
 * Collects offers from followed players in two phases that share resultOffers. GetFriendsOffers
 * picks the players and reads their public rows, GetOffersBySaveIds asks the advertisers, and
 * GetStandardOffers runs only if places are still empty. Both phases go through Wave, which sends
 * requests in batches and calls itself until the board is full or the sellers run out. The lists
 * and counters live on the singleton and are reset as a search goes along, so the code counts on
 * one search at a time.
 */
using CloudTables;

namespace Solvane;

/// <summary>
/// The friends' board: among the most recently active followed players, those whose public row shows a recent
/// offer are asked for one random open offer each, advertised offers first, standard ones after, until the board is full.
/// </summary>
public sealed class FriendsOffersUseCase : AWSConnectorSingleton<FriendsOffersUseCase>
{
    const int PageSize = 5;

    public delegate void OnSuccessOffersGet(List<ZededadudOrderAdvertised> offers);
    public delegate void OnSuccessOfferGet(ZededadudOrderAdvertised? offer);
    public delegate void OnFailureCallback(Exception error);

    /// <summary>
    /// Wraps a bare save id in the interface that the batch read of public saves takes.
    /// </summary>
    public sealed class IDContainer(string saveId) : IGetPublicSave
    {
        public string? GetSaveID() => saveId;
    }

    /// <summary>
    /// Spares of the advertised phase: sound offers that were read but not chosen. They are used
    /// only once no seller is left to ask.
    /// </summary>
    public List<ZededadudOrderAdvertised> otherOffers = [];
    public List<ZededadudOrderAdvertised> otherStdOffers = [];
    /// <summary>
    /// Rows of followed players with a standard offer; they feed the second phase.
    /// </summary>
    public List<PublicSaveModel> publicSavesList = [];
    /// <summary>
    /// Sellers asked in the current wave, while queuedIds holds those still waiting.
    /// </summary>
    public LinkedList<string> queryIds = [];
    public LinkedList<string> queryStdIds = [];
    public LinkedList<string> queuedIds = [];
    public LinkedList<string> queuedStdIds = [];
    /// <summary>
    /// Answers still awaited in the current wave of the advertised phase.
    /// </summary>
    public int requestCounter;
    /// <summary>
    /// The list handed to the success callback itself, not a copy; the next search clears it.
    /// </summary>
    public List<ZededadudOrderAdvertised> resultOffers = [];
    public int stdRequestCounter;

    public void GetFriendsOffers(int maxOffers, int maxLevel, OnSuccessOffersGet onSuccess, OnFailureCallback onFailure)
    {
        // The neighbour's id is left out because that stall is made on the device. Sorting comes
        // before Take, so the scan limit keeps the most recently active players.
        var followed = InGameFriendsProvider
            .Instance.GetInGameFriends()
            .Where(friend => friend.SaveID != CognitoEntry.duravoID)
            .OrderByDescending(friend => friend.LastActivity)
            .Take(BundleManager.GetFriendsOffersScanLimit())
            .Select(friend => friend.SaveID)
            .ToList();
        // Cleared before the early exit as well, so that a player who follows nobody does not get
        // standard offers from an earlier search.
        publicSavesList.Clear();
        if (followed.Count == 0)
        {
            GetOffersBySaveIds([], maxOffers, maxLevel, onSuccess, onFailure);
            return;
        }
        CacheManager.BatchPublicSavesWithResults(
            followed.Select(id => new IDContainer(id)),
            rows =>
            {
                List<string> advertisers = [];
                foreach (var row in rows)
                {
                    // The two tests are independent: a seller with both kinds of offer is asked in
                    // both phases.
                    if (row.HasStandardOffer())
                        publicSavesList.Add(row);
                    if (row.HasAdvertisedOffer())
                        advertisers.Add(row.SaveID);
                }
                GetOffersBySaveIds(advertisers, maxOffers, maxLevel, onSuccess, onFailure);
            },
            error => onFailure(error),
            force: true
        );
    }

    public void GetOffersBySaveIds(
        List<string> saveIds,
        int maxOffers,
        int maxLevel,
        OnSuccessOffersGet onSuccess,
        OnFailureCallback onFailure
    )
    {
        // publicSavesList is left alone here, as GetFriendsOffers has just filled it for the
        // standard phase.
        otherOffers.Clear();
        resultOffers.Clear();
        queryIds.Clear();
        queuedIds = new(Shuffled(saveIds));
        // Without advertisers the standard phase is tried at once.
        if (saveIds.Count == 0)
            OnSuccessOffersDownloaded(maxOffers, maxLevel, onSuccess);
        else
            GetFriendsOffersIteration(maxOffers, maxLevel, onSuccess);
    }

    /// <summary>
    /// The counter is passed as two delegates because Wave serves both phases, each with its own
    /// counter field.
    /// </summary>
    void GetFriendsOffersIteration(int maxOffers, int maxLevel, OnSuccessOffersGet onSuccess) =>
        Wave(
            maxOffers,
            queuedIds,
            queryIds,
            otherOffers,
            count => requestCounter = count,
            () => --requestCounter,
            id => GetSingleOffer<ZededadudOrderAdvertised>(id, maxLevel, otherOffers),
            () => OnSuccessOffersDownloaded(maxOffers, maxLevel, onSuccess)
        );

    void OnSuccessOffersDownloaded(int maxOffers, int maxLevel, OnSuccessOffersGet onSuccess)
    {
        resultOffers.ForEach(offer => offer.isFriendOffer = true);
        // Standard offers only fill what advertised ones, spares included, left open.
        if (resultOffers.Count < maxOffers && publicSavesList.Count > 0)
            GetStandardOffers(maxOffers, maxLevel, onSuccess);
        else
            onSuccess(resultOffers);
    }

    void GetStandardOffers(int maxOffers, int maxLevel, OnSuccessOffersGet onSuccess)
    {
        queryStdIds.Clear();
        otherStdOffers.Clear();
        publicSavesList = Shuffled(publicSavesList);
        queuedStdIds = new(publicSavesList.Select(row => row.SaveID));
        Wave(
            maxOffers,
            queuedStdIds,
            queryStdIds,
            otherStdOffers,
            count => stdRequestCounter = count,
            () => --stdRequestCounter,
            id => GetSingleOffer<ZededadudOrderStandard>(id, maxLevel, otherStdOffers),
            () =>
            {
                // Marks the whole list again, since the standard phase has added offers that are
                // not flagged yet.
                resultOffers.ForEach(offer => offer.isFriendOffer = true);
                onSuccess(resultOffers);
            }
        );
    }

    /// <summary>Asks as many sellers as places are missing, all at once; the last answer starts the next wave.</summary>
    void Wave(
        int maxOffers,
        LinkedList<string> queued,
        LinkedList<string> asked,
        List<ZededadudOrderAdvertised> spares,
        Action<int> setCounter,
        Func<int> countDown,
        Func<string, Task<ZededadudOrderAdvertised?>> ask,
        Action finish
    )
    {
        asked.Clear();
        // With room for 5 and 3 found, this wave asks at most 2 sellers. Each answer adds one
        // offer at most, so the board cannot overfill.
        var missing = maxOffers - resultOffers.Count;
        if (missing <= 0)
        {
            finish();
            return;
        }
        // Nobody is left to ask, so the places still open are filled from the spares in random
        // order, which can put several offers of one seller on the board.
        if (queued.Count == 0)
        {
            foreach (var spare in Shuffled(spares))
            {
                if (resultOffers.Count >= maxOffers)
                    break;
                resultOffers.Add(spare);
            }
            finish();
            return;
        }
        while (asked.Count < missing && queued.First is { } next)
        {
            asked.AddLast(next.Value);
            queued.RemoveFirst();
        }
        // Set before the first request goes out, so that an early answer counts down from the full
        // number.
        setCounter(asked.Count);
        // Loops over a copy, because the last answer starts a new wave that clears this list.
        foreach (var seller in asked.ToList())
            Request(_ => ask(seller), offer => Answered(offer), _ => Answered(null));

        // Null stands for a failed request as well as for a seller without a fitting offer. Either
        // way the count goes down, so one failure does not stall the search. Each wave takes
        // sellers off the queue, which is why the recursion ends.
        void Answered(ZededadudOrderAdvertised? offer)
        {
            if (offer is not null)
                resultOffers.Add(offer);
            if (countDown() <= 0)
                Wave(maxOffers, queued, asked, spares, setCounter, countDown, ask, finish);
        }
    }

    /// <summary>One random open offer among the seller's first five rows; the others become spares.</summary>
    async Task<ZededadudOrderAdvertised?> GetSingleOffer<T>(
        string seller,
        int maxLevel,
        List<ZededadudOrderAdvertised> spares
    )
        where T : ZededadudOrder
    {
        // Reads a single page and does not follow it further. T decides which kind of order is
        // read; the filter drops orders above the player's level and those already bought.
        var page = await Context
            .ReadPageReadableAsync<T>(
                new Query(seller)
                {
                    Filter =
                    [
                        new(nameof(ZededadudOrder.requiredLevel), Is.AtMost, maxLevel),
                        new(nameof(ZededadudOrder.bought), Is.EqualTo, false),
                        new(nameof(ZededadudOrder.bougthBuyDovu), Is.EqualTo, false),
                    ],
                    Limit = PageSize,
                },
                StrangeRows.Report
            )
            .ConfigureAwait(false);
        // Standard orders are converted so that both phases can share one result type; unsound
        // rows are left out.
        var found = page
            .Rows.Select(row =>
                row switch
                {
                    ZededadudOrderStandard standard => standard.ToAdvertised(),
                    ZededadudOrderAdvertised advertised => advertised,
                    _ => null,
                }
            )
            .OfType<ZededadudOrderAdvertised>()
            .Where(order => order.IsSound)
            .ToList();
        if (found.Count == 0)
            return null;
        var chosen = found[GameState.RandomNumber(found.Count)];
        // The requests of a wave run side by side and may resume on different threads after the
        // await, while they all add to the same spares list.
        lock (spares)
            spares.AddRange(found.Where(order => order != chosen));
        return chosen;
    }

    /// <summary>
    /// Sorts by a fresh Guid per item, which gives a random order in a new list and leaves the
    /// source as it was.
    /// </summary>
    static List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Guid.NewGuid())];

    /// <summary>A developer's check of the search on six fixed players; no screen calls it.</summary>
    public void TestGetFirendsOffers() =>
        GetOffersBySaveIds(
            [.. Neighbourhood.All.Take(6).Select(n => n.saveId)],
            6,
            6,
            offers =>
            {
                Log.Error("Success friends offers get !");
                foreach (var offer in offers)
                    Log.Error(string.Join(", ", offer.UserID, offer.ID, offer.item));
            },
            error => Log.Error(error.Message)
        );
}
