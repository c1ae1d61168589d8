/*
 * Runs a long random trade between two game instances that share one table file, and checks after
 * each step that goods and coins still add up. Each step lets one game act on its own stall or the
 * other's while its store requests fail at random, sometimes kills and restarts it, then settles
 * it with failures off. Snapshots of both purses and the stored rows before and after the step are
 * compared, and a ledger keeps the goods and coins that the rules let in or out. The actions only
 * report what they attempted; whether a purchase or removal took effect is judged from the
 * snapshots. Preparing and settling must come before the first snapshot, because the later sums
 * are measured against it.
 */
using Xunit.Abstractions;

namespace Solvane.Journeys;

/// <summary>
/// Two profiles on one table file trade at random for a long while, the store failing one request in ten and either
/// game killed now and then at a random moment. After every step the goods and coins of both, their open offers and
/// their unclaimed sales add up to what they were, but for what the rules let in or out: the neighbours' purchases and
/// removed offers. A purchase of a row that was sold or gone already costs nothing and brings nothing.
/// </summary>
public sealed class MarketConservation(ITestOutputHelper output) : IDisposable
{
    const int Level = 8;
    const int Slots = 6;

    /// <summary>
    /// A variable that is missing or not a whole number gives the default, so the test runs without
    /// any setup.
    /// </summary>
    static int Setting(string name, int otherwise) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var value) ? value : otherwise;

    /// <summary>
    /// Both counts can be set from the environment for shorter or longer runs. When there are more
    /// kills than steps, a kill falls on every step.
    /// </summary>
    static readonly int Steps = Setting("SOLVANE_MARKET_STEPS", 2000);
    static readonly int Kills = Setting("SOLVANE_MARKET_KILLS", 100);

    /// <summary>
    /// Both games open the same table file in this folder, which is how each comes to see the
    /// other's offers.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    string Tables => Path.Combine(folder.FullName, "tables.db");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A plain copy of a stored order, taken inside the game and compared outside it. Price holds
    /// the order's pricePerUnit but counts once for the whole row: no sum here multiplies it by
    /// Amount.
    /// </summary>
    public sealed record Row(
        string Seller,
        string Id,
        bool Advertised,
        string Item,
        int Amount,
        int Price,
        bool Bought,
        string Buyer,
        bool ByDuravo
    );

    /// <summary>
    /// Items is keyed by the text from Key, the same form as Row.Item, so purse goods and offered
    /// goods can be added together.
    /// </summary>
    public sealed record Purse(Dictionary<string, int> Items, int Coins);

    /// <summary>What a step did: for a purchase, the row that was bought.</summary>
    public sealed record Deed(
        string Kind,
        string? Seller = null,
        string? Id = null,
        int Price = 0,
        string Item = "",
        int Amount = 0
    );

    static MarketInitializer Market => UIManager.Get<MarketInitializer>(UiPanel.MarketScreen);

    /// <summary>
    /// The range leaves out its end, so these are the second and third base items. It reads the
    /// game's resources and therefore has to be evaluated inside a game's Do or Ask.
    /// </summary>
    static List<ItemRef> Goods =>
        [.. ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[1..3].Select(e => e.reference)];

    /// <summary>
    /// Gives items a comparable text form that can leave the game. A null item becomes an empty
    /// key, so such a row is still counted instead of throwing.
    /// </summary>
    static string Key(ItemRef? item) => item is null ? "" : $"{item.type}:{item.id}";

    static void Prepare(Game game) =>
        game.Do(() =>
        {
            Staging.SetLevel(Level);
            // Tops up to 40 instead of adding 40: a profile that already holds 15 is given 25.
            // Both games start with equal stocks.
            foreach (var item in Goods)
                Staging.Give(item, 40 - GameState.Instance.GetItemCount(item));
            Staging.SetMoney(5000, 2000);
            Market.Open(false, null, null);
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            if (Market.salesUnlocked == 3)
                Market.ExtendMarketSlotsForFree();
            // Opens one slot at a time, asking the cost by the number of the next slot: with four
            // open, that of slot 5. What this spends falls before the first snapshot and so needs
            // no entry in the ledger.
            while (Market.salesUnlocked < Slots)
                Market.AddMoreOffers(AlgorithmHolder.GetZededadudMarketSlotDiamontCost(Market.salesUnlocked + 1));
            Market.Exit();
            Player.Wait(1);
        });

    /// <summary>One request in ten fails, whichever table it is for, until the game ends or settles.</summary>
    static void Flaky(Game game, int seed) =>
        game.Do(() =>
        {
            // The generator is created once per call and shared by the requests that follow.
            // Random is not thread-safe and requests may overlap, hence the lock around each draw.
            var random = new Random(seed);
            var gate = new object();
            CloudBackend.Context.BeforeCall = (_, _) =>
            {
                // Next(10) gives 0 to 9 and only 0 fails. The failure is handed back as a faulted
                // task, so the caller meets it where it awaits the hook.
                lock (gate)
                    return random.Next(10) == 0
                        ? Task.FromException(new TimeoutException("The store failed."))
                        : Task.CompletedTask;
            };
        });

    static Purse PurseOf(Game game) =>
        game.Ask(() =>
        {
            var state = GameState.Instance;
            // Counts only the two traded goods and the coins. Goods lying in offers are not in the
            // purse; Sum adds them from the rows.
            return new Purse(Goods.ToDictionary(Key, state.GetItemCount), state.coinAmount);
        });

    static List<Row> RowsOf(Game game, string[] sellers) =>
        game.Ask(() =>
        {
            var context = CloudBackend.Context;
            // The reads of the check itself must not fail at random, so the hook is taken off here
            // and put back in the finally block, even when a read throws.
            var hook = context.BeforeCall;
            context.BeforeCall = null;
            try
            {
                List<Row> rows = [];
                foreach (var seller in sellers)
                {
                    // A row can be in either table, or in both for a while, so both are read for
                    // each seller. The list may hold one offer twice until Offers reduces it to
                    // one.
                    List<ZededadudOrder> orders =
                    [
                        .. context.ReadAllAsync<ZededadudOrderAdvertised>(new CloudTables.Query(seller)).Result,
                        .. context.ReadAllAsync<ZededadudOrderStandard>(new CloudTables.Query(seller)).Result,
                    ];
                    rows.AddRange(
                        orders.Select(o => new Row(
                            o.UserID,
                            o.ID,
                            o is ZededadudOrderAdvertised,
                            Key(o.item),
                            o.amount,
                            o.pricePerUnit,
                            o.bought,
                            o.buyerSaveID ?? "",
                            o.bougthBuyDovu
                        ))
                    );
                }
                return rows;
            }
            finally
            {
                context.BeforeCall = hook;
            }
        });

    /// <summary>
    /// One offer per seller and id: a copy that advertising left in the standard table beside the advertised one is
    /// the same offer, and a sold copy is the sale.
    /// </summary>
    static Dictionary<(string, string), Row> Offers(List<Row> rows) =>
        rows.GroupBy(row => (row.Seller, row.Id))
            .ToDictionary(
                group => group.Key,
                group => group.OrderByDescending(row => row.Bought).ThenByDescending(row => row.Advertised).First()
            );

    /// <summary>Opens the stall without failures and waits until what a step or a killed run left pending is settled.</summary>
    static void Settle(Game game) =>
        game.Do(() =>
        {
            // With the hook gone, retries and leftover requests can succeed. It stays off
            // afterwards, so the caller has to run Flaky again before the next step.
            CloudBackend.Context.BeforeCall = null;
            // Closes what the step left open, a frame apart. The limit of ten keeps a panel that
            // will not close from hanging the run.
            for (var panels = 0; panels < 10 && !UIManager.IsStackEmpty; panels++)
            {
                UIManager.Close(UIManager.TopPanel);
                Player.Frames(1);
            }
            Market.Open(false, null, null);
            // An idle loader alone is not enough: pending market work would change purses or rows
            // after the snapshot and be blamed on a later step.
            Player.Until(
                () => MarketJourneys.NothingPending() && !LoaderController.IsLoaderActive(),
                "the market to settle",
                seconds: 60
            );
            // What the read of the stall sent without waiting (the removal of a second copy) lands too.
            Player.Wait(1);
            Market.Exit();
            Player.Wait(0.5);
        });

    /// <summary>Opens the own stall and answers whether its rows could be read.</summary>
    static bool OpenOwn()
    {
        Market.Open(false, null, null);
        Player.TryUntil(() => !LoaderController.IsLoaderActive(), 10);
        // The wait above may have run out and its result is not used, so both conditions are
        // tested here. False makes the step end as "unread", which is a normal outcome under
        // failing requests.
        return UIManager.IsOnStack(UiPanel.MarketScreen) && !LoaderController.IsLoaderActive();
    }

    static Deed Post(Game game, int seed, bool advertise) =>
        game.Ask(() =>
        {
            // The seed is drawn by Trade, so the choices inside the game depend on the one
            // generator that drives the run.
            var random = new Random(seed);
            if (!OpenOwn())
                return new Deed("unread");
            // Slots count from 0. With six unlocked and orders in 0 and 2, the free ones are 1, 3,
            // 4 and 5. Sold but unclaimed orders in the list hold their slot too.
            var taken = Market.orders.Select(order => order.sortOrder).ToHashSet();
            var free = Enumerable.Range(0, Market.salesUnlocked).Where(slot => !taken.Contains(slot)).ToList();
            var goods = Goods.Where(item => GameState.Instance.GetItemCount(item) > 0).ToList();
            if (free.Count == 0 || goods.Count == 0)
                return new Deed("full");
            var item = goods[random.Next(goods.Count)];
            var create = UIManager.Get<CreateOfferInitializer>(UiPanel.CreateOfferScreen);
            create.Open(free[random.Next(free.Count)], true);
            UIManager.Show(UiPanel.CreateOfferScreen);
            create.SelectItem(new(item, GameState.Instance.GetItemCount(item)), create.saleIndex);
            // The upper bound of Next is exclusive, hence the + 1: a maximum of 7 gives 1 to 3
            // pieces, a maximum of 2 gives 1 or 2.
            create.localAmount = random.Next(1, Math.Min(3, create.maxAmount) + 1);
            var price = ResourcesHolder.val.GetDefaultPriceForItem(item);
            // Each piece costs the default price give or take half. At a default of 10 the shift
            // is -5 to 5, so two pieces cost 10 to 30 together. The floor of 1 keeps an offer from
            // being free.
            create.localGold = Math.Max(1, create.localAmount * (price + random.Next(-price / 2, price / 2 + 1)));
            // Without a free advertisement the offer is posted as a plain one, and the step is
            // then counted as "list".
            create.advertise = advertise && Zededadud.Instance.IsFreeAdAvaiable;
            create.CreateSaleOffer();
            return new Deed(create.advertise ? "advertise" : "list");
        });

    /// <summary>
    /// Picks from the stall that is open at the moment, so OpenOwn must have succeeded first. Null
    /// means that no order fits.
    /// </summary>
    static ZededadudOrder? PickOwn(Random random, Func<ZededadudOrder, bool> which)
    {
        var mine = Market.orders.Where(which).ToList();
        return mine.Count == 0 ? null : mine[random.Next(mine.Count)];
    }

    static Deed Edit(Game game, int seed, bool remove) =>
        game.Ask(() =>
        {
            var random = new Random(seed);
            if (!OpenOwn())
                return new Deed("unread");
            // Any unsold order can be removed, but one already tagged as an advertisement is
            // passed over for the other edits.
            var open = PickOwn(random, order =>
                !order.bought && (remove || MarketInitializer.GetTag(order, false) != OfferTag.advertisement)
            );
            if (open is null)
                return new Deed("none");
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(open, null);
            if (remove)
                edit.DeleteOffer();
            else if (Zededadud.Instance.IsFreeAdAvaiable)
                edit.AdvertiseOffer();
            else
                edit.SpeedUp();
            // Returned whether or not the request gets through. "edit" stands for both advertising
            // and speeding up, and Trade recognises a removal by the missing row, not by this
            // kind.
            return new Deed(remove ? "remove" : "edit", open.UserID, open.ID);
        });

    static Deed Claim(Game game, int seed) =>
        game.Ask(() =>
        {
            var random = new Random(seed);
            if (!OpenOwn())
                return new Deed("unread");
            if (PickOwn(random, order => order.bought) is not { } sold)
                return new Deed("none");
            // Sum already counts a sold row as its price in coins, so moving that price into the
            // purse and dropping the row leaves the total as it was.
            Market.ClaimSoldOffer(sold);
            return new Deed("claim", sold.UserID, sold.ID, sold.pricePerUnit);
        });

    static Deed Buy(Game game, int seed, string seller) =>
        game.Ask(() =>
        {
            var random = new Random(seed);
            Market.Open(true, seller, "seller");
            Player.TryUntil(() => !LoaderController.IsLoaderActive(), 10);
            if (!UIManager.IsOnStack(UiPanel.MarketScreen) || LoaderController.IsLoaderActive())
                return new Deed("unread");
            // Only rows that are unsold, sound and for sale are tried here; stale rows are left to
            // BuySeen.
            var open = Market.orders.Where(order => !order.bought && order.IsSound && Zededadud.ToSell(order)).ToList();
            if (open.Count == 0)
                return new Deed("none");
            var offer = open[random.Next(open.Count)];
            Market.Buy(new(offer, null));
            // Describes the attempt without waiting for its outcome. Trade uses the seller, id and
            // price to find the row in both snapshots.
            return new Deed("buy", offer.UserID, offer.ID, offer.pricePerUnit, Key(offer.item), offer.amount);
        });

    /// <summary>An offer seen on an earlier look at the other stall, in the game that looked.</summary>
    static ZededadudOrder? remembered;

    static Deed Browse(Game game, int seed, string seller) =>
        game.Ask(() =>
        {
            var random = new Random(seed);
            Market.Open(true, seller, "seller");
            Player.TryUntil(() => !LoaderController.IsLoaderActive(), 10);
            // Unlike Buy, this does not check that the read succeeded. Comparing the seller keeps
            // out rows of another stall that may still be listed.
            var open = Market.orders.Where(order => !order.bought && order.IsSound && order.UserID == seller).ToList();
            // A look that finds nothing also clears what an earlier look had remembered.
            remembered = open.Count == 0 ? null : open[random.Next(open.Count)];
            Market.Exit();
            return new Deed(remembered is null ? "none" : "look");
        });

    /// <summary>Buys what an earlier look showed, before the stall's read answers: the row may be sold or gone by now.</summary>
    static Deed BuySeen(Game game, string seller) =>
        game.Ask(() =>
        {
            if (remembered is not { } offer || offer.UserID != seller)
                return new Deed("none");
            // Cleared before the purchase, so each remembered offer is tried once.
            remembered = null;
            Market.Open(true, seller, "seller");
            Market.Buy(new(offer, null));
            Player.TryUntil(() => !LoaderController.IsLoaderActive(), 10);
            return new Deed("buy seen", offer.UserID, offer.ID, offer.pricePerUnit, Key(offer.item), offer.amount);
        });

    /// <summary>
    /// Running totals for the whole trade. Trade adds to them step by step and uses them once more
    /// at the end to check start against finish.
    /// </summary>
    sealed class Ledger
    {
        public readonly Dictionary<string, int> NeighboursTook = [],
            Removed = [];
        public int NeighboursPaid;

        /// <summary>
        /// A key that is not there yet counts from zero. The same helper serves the sums of goods,
        /// the changes allowed in one step and the tally of deeds.
        /// </summary>
        public static void Add(Dictionary<string, int> terms, string item, int amount) =>
            terms[item] = terms.GetValueOrDefault(item) + amount;

        /// <summary>What the terms let into the goods of one kind and into the coins.</summary>
        public int Items(string item) => -NeighboursTook.GetValueOrDefault(item) - Removed.GetValueOrDefault(item);

        /// <summary>
        /// Removing an offer brings no coins, so the neighbours' payments are the only term.
        /// </summary>
        public int Coins => NeighboursPaid;
    }

    sealed record Totals(Dictionary<string, int> Items, int Coins);

    /// <summary>
    /// Counts an open offer as goods and a sold one as coins. With purses of 38 and 40 and an open
    /// offer of 2, the goods are 80. If the other player buys it for 30, the purses hold 38 and 42,
    /// and the 30 coins sit in the sold row until claimed.
    /// </summary>
    static Totals Sum(Purse[] purses, Dictionary<(string, string), Row> offers)
    {
        var items = purses
            .SelectMany(purse => purse.Items)
            .GroupBy(p => p.Key)
            .ToDictionary(g => g.Key, g => g.Sum(p => p.Value));
        // Adds to the dictionary built just above, so the purses in the snapshot stay as they
        // were.
        foreach (var open in offers.Values.Where(row => !row.Bought))
            Ledger.Add(items, open.Item, open.Amount);
        return new(
            items,
            purses.Sum(purse => purse.Coins) + offers.Values.Where(row => row.Bought).Sum(row => row.Price)
        );
    }

    [Fact]
    public void Goods_and_coins_are_neither_made_nor_lost_in_a_long_trade_with_failures_and_kills()
    {
        Game[] games =
        [
            Game.StartNew(new() { TablesFile = Tables, Seed = 11 }),
            Game.StartNew(new() { TablesFile = Tables, Seed = 12 }),
        ];
        try
        {
            Trade(games);
        }
        finally
        {
            foreach (var game in games)
                game.Dispose();
        }
    }

    void Trade(Game[] games)
    {
        // The fixed seed decides the actors, kinds, step seeds and kill steps, so every run draws
        // from the same sequence.
        var random = new Random(28);
        var ids = games.Select(game => game.Ask(() => CognitoEntry.saveID)).ToArray();
        // A sale to one of these buyers takes goods out of the two profiles and brings coins in. A
        // sale between the two games does neither.
        var neighbours = games[0]
            .Ask(() => Neighbourhood.All.Select(n => n.saveId).Append(CognitoEntry.duravoID).ToHashSet());
        foreach (var game in games)
        {
            Prepare(game);
            Settle(game);
        }
        // Shuffling the step numbers and taking the first ones gives distinct steps, so no kill is
        // lost to a repeated number.
        var killAt = Enumerable.Range(0, Steps).OrderBy(_ => random.Next()).Take(Kills).ToHashSet();
        var ledger = new Ledger();
        (Purse[] Purses, Dictionary<(string, string), Row> Offers) Look() =>
            ([.. games.Select(PurseOf)], Offers(RowsOf(games[0], ids)));
        var start = Look();
        var startTotals = Sum(start.Purses, start.Offers);
        var before = start;
        Dictionary<string, int> deeds = [];
        var kills = 0;
        foreach (var game in games)
            Flaky(game, random.Next());

        for (var step = 0; step < Steps; step++)
        {
            var actor = random.Next(2);
            var game = games[actor];
            var seed = random.Next();
            // Out of 100 draws: 25 list, 10 advertise, 8 edit, 4 remove, 5 browse, 26 buy, 6 buy
            // what was seen and 16 claim. The seed is drawn beforehand even for kinds that do not
            // use it.
            var deed = random.Next(100) switch
            {
                < 25 => Post(game, seed, advertise: false),
                < 35 => Post(game, seed, advertise: true),
                < 43 => Edit(game, seed, remove: false),
                < 47 => Edit(game, seed, remove: true),
                < 52 => Browse(game, seed, ids[1 - actor]),
                < 78 => Buy(game, seed, ids[1 - actor]),
                < 84 => BuySeen(game, ids[1 - actor]),
                _ => Claim(game, seed),
            };
            Ledger.Add(deeds, deed.Kind, 1);
            if (killAt.Contains(step))
            {
                // At once, while the step's requests are on their way, or a moment later.
                if (random.Next(2) == 0)
                    game.Wait(random.NextDouble() * 0.5);
                game.Kill();
                // Now and then the game is started again hours later, when offers have expired.
                game.Start(random.Next(5) == 0 ? TimeSpan.FromHours(random.Next(1, 30)) : TimeSpan.Zero);
                // The restarted game has to be back in the resort before Settle can open its
                // stall.
                game.EnterResort();
                kills++;
            }
            // Only the acting game is settled; the other was settled after its own last step or
            // before the first. Failures start again right afterwards, since Settle switched them
            // off.
            Settle(game);
            Flaky(game, random.Next());

            var after = Look();
            // The changes that the rules allow in this one step. They start empty, so any
            // difference not explained below fails the step.
            Dictionary<string, int> items = [];
            var coins = 0;
            foreach (var (key, was) in before.Offers)
            {
                after.Offers.TryGetValue(key, out var now);
                // An open offer that has vanished was removed, and its goods are gone for good. A
                // sold row that vanished is not excused here: its price must turn up in a purse.
                if (!was.Bought && now is null)
                {
                    Ledger.Add(ledger.Removed, was.Item, was.Amount);
                    Ledger.Add(items, was.Item, -was.Amount);
                }
            }
            foreach (var (key, now) in after.Offers)
            {
                before.Offers.TryGetValue(key, out var was);
                // Counts a sale in the step where it first appears. A row absent before also
                // passes, as it may have been listed and sold within the same step.
                if (now.Bought && was is not { Bought: true } && (now.ByDuravo || neighbours.Contains(now.Buyer)))
                {
                    Ledger.Add(ledger.NeighboursTook, now.Item, now.Amount);
                    ledger.NeighboursPaid += now.Price;
                    Ledger.Add(items, now.Item, -now.Amount);
                    coins += now.Price;
                }
            }
            if (deed is { Kind: "buy" or "buy seen", Seller: { } seller, Id: { } id })
            {
                // Settled purses show whether the payment held: from 1000 to 970 coins at a price
                // of 30, it did. A purchase that was undone or lost in a kill leaves another
                // difference.
                var stands = before.Purses[actor].Coins - after.Purses[actor].Coins == deed.Price;
                // A proper purchase needs the row open before and sold to this actor after. Paying
                // without that means the row was already sold or gone.
                var sold =
                    before.Offers.TryGetValue((seller, id), out var was)
                    && !was.Bought
                    && after.Offers.TryGetValue((seller, id), out var now)
                    && now.Bought
                    && now.Buyer == ids[actor];
                Assert.False(
                    stands && !sold,
                    $"Step {step} ({deed}, {(killAt.Contains(step) ? "killed" : "not killed")}) paid for a row that was sold or gone.\nBefore: {Describe(before)}\nAfter: {Describe(after)}"
                );
            }

            var (was0, now0) = (Sum(before.Purses, before.Offers), Sum(after.Purses, after.Offers));
            // The union also covers goods found in only one snapshot. If a neighbour takes 3 for
            // 45, the goods must fall by exactly 3 and the coins rise by exactly 45.
            foreach (var item in was0.Items.Keys.Union(now0.Items.Keys))
                Assert.True(
                    now0.Items.GetValueOrDefault(item) - was0.Items.GetValueOrDefault(item)
                        == items.GetValueOrDefault(item),
                    $"Step {step} ({deed}, {(killAt.Contains(step) ? "killed" : "not killed")}) changed the {item} from {was0.Items.GetValueOrDefault(item)} to {now0.Items.GetValueOrDefault(item)}, but the terms allow {items.GetValueOrDefault(item)}.\nBefore: {Describe(before)}\nAfter: {Describe(after)}"
                );
            Assert.True(
                now0.Coins - was0.Coins == coins,
                $"Step {step} ({deed}, {(killAt.Contains(step) ? "killed" : "not killed")}) changed the coins from {was0.Coins} to {now0.Coins}, but the terms allow {coins}.\nBefore: {Describe(before)}\nAfter: {Describe(after)}"
            );
            // The next step is measured from here, so a change is judged once and a failure names
            // the step that caused it.
            before = after;
        }

        var end = Sum(before.Purses, before.Offers);
        output.WriteLine(
            $"{Steps} steps, {kills} kills; steps by kind: {string.Join(", ", deeds.OrderBy(d => d.Key).Select(d => $"{d.Key} {d.Value}"))}"
        );
        foreach (var item in startTotals.Items.Keys)
            output.WriteLine(
                $"{item}: started {startTotals.Items[item]}, neighbours took {ledger.NeighboursTook.GetValueOrDefault(item)}, removed {ledger.Removed.GetValueOrDefault(item)}, ends {end.Items.GetValueOrDefault(item)}"
            );
        output.WriteLine(
            $"coins: started {startTotals.Coins}, neighbours paid {ledger.NeighboursPaid}, ends {end.Coins}"
        );
        // Checks the whole run against the ledger as well. With 80 at the start, 5 taken by
        // neighbours and 4 removed, 71 must be left.
        foreach (var item in startTotals.Items.Keys)
            Assert.Equal(startTotals.Items[item] + ledger.Items(item), end.Items.GetValueOrDefault(item));
        Assert.Equal(startTotals.Coins + ledger.Coins, end.Coins);
    }

    /// <summary>
    /// Puts a snapshot on one line for the failure messages: purses first, then offers, with A for
    /// an advertised row and S for a standard one. Seller ids are cut to six characters, and
    /// Math.Min keeps shorter ids from throwing.
    /// </summary>
    static string Describe((Purse[] Purses, Dictionary<(string, string), Row> Offers) look) =>
        string.Join(
            "; ",
            look.Purses.Select(p => $"{string.Join(' ', p.Items.Select(i => $"{i.Key}={i.Value}"))} coins={p.Coins}")
        )
        + " | "
        + string.Join(
            "; ",
            look.Offers.Values.Select(r =>
                $"{r.Seller[..Math.Min(6, r.Seller.Length)]}/{r.Id} {(r.Advertised ? "A" : "S")} {r.Item} x{r.Amount} {r.Price} {(r.Bought ? "sold to " + r.Buyer : "open")}"
            )
        );
}
