/*
 * Runs table operations through a PromotingTableStore wrapped round an SQLite file, so saving or
 * deleting an offer also changes the PromotionData rows. Offer builds the advertised orders, and
 * Promotions reads back what the wrapper derived from them. The test framework makes a new
 * instance of the class per test, so the database in the temporary folder is not shared between
 * tests.
 */
using CloudTables;

namespace Solvane.Tests;

/// <summary>The board's back end against an embedded store: open advertised offers are promoted, others are not.</summary>
public sealed class MarketTablesTests : IDisposable
{
    /// <summary>
    /// The store and the context get this same fixed time, so offers that expire at Seconds + 3600
    /// stay open throughout.
    /// </summary>
    static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);
    static readonly long Seconds = (long)(Now - DateTime.UnixEpoch).TotalSeconds;

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly TableContext tables;

    public MarketTablesTests() =>
        tables = new(
            new PromotingTableStore(new SqliteTableStore(Path.Combine(folder.FullName, "tables.db"), () => Now)),
            () => Now
        );

    /// <summary>
    /// The tables are closed first because an open database file can block deletion of its folder.
    /// </summary>
    public void Dispose()
    {
        tables.Dispose();
        folder.Delete(recursive: true);
    }

    static ZededadudOrderAdvertised Offer(string seller, string id, int level = 1) =>
        new(Seconds + 3600)
        {
            UserID = seller,
            ID = id,
            item = ResourcesHolder.val.items.All.First().reference,
            amount = 2,
            pricePerUnit = 10,
            requiredLevel = level,
            UUID = Guid.NewGuid().ToString(),
        };

    Task<List<PromotionData>> Promotions() => tables.ReadAllAsync<PromotionData>(new Query(PromotionData.Partition));

    [Fact]
    public async Task An_open_advertised_offer_is_promoted_until_it_is_sold_or_removed()
    {
        var first = Offer("a", "1", level: 9);
        var second = Offer("b", "2");
        await tables.SaveAsync(first);
        await tables.SaveAsync(second);
        // A standard order goes through the same store but must leave no promotion.
        await tables.SaveAsync(new ZededadudOrderStandard(Seconds + 3600) { UserID = "c", ID = "3" });
        var promoted = await Promotions();
        Assert.Equal(["a/1/9", "b/2/1"], promoted.Select(p => $"{p.UserID}/{p.OrderID}/{p.Level}").Order());
        Assert.Equal(first.UUID, promoted.Single(p => p.UserID == "a").UUID);

        first.bought = true;
        first.buyerSaveID = "buyer";
        await tables.SaveAsync(first);
        await tables.DeleteAsync<ZededadudOrderAdvertised>("b", "2");
        Assert.Empty(await Promotions());
        // Selling removes the promotion, while the order's own row stays.
        Assert.True((await tables.LoadAsync<ZededadudOrderAdvertised>("a", "1"))!.bought);
    }

    [Fact]
    public async Task The_board_reads_one_side_of_the_pivot_and_the_level_that_the_player_has()
    {
        foreach (var (seller, level) in new[] { ("a", 1), ("b", 3), ("c", 30) })
            await tables.SaveAsync(Offer(seller, "1", level));
        var all = await Promotions();
        // UUIDs are random, so the pivot is chosen by sorting.
        var pivot = all.Select(p => p.UUID).Order(StringComparer.Ordinal).First();
        var search = new GlobalOffersUseCase { UUID = pivot, MaxLevel = 5 };
        var above = await tables.ReadAllAsync<PromotionData>(
            search.GetSearch(GlobalOffersUseCase.Operator.GreaterOrEqual)
        );
        var below = await tables.ReadAllAsync<PromotionData>(
            search.GetSearch(GlobalOffersUseCase.Operator.LessOrEqual)
        );
        // GreaterOrEqual leaves the pivot out despite its name, so the two searches joined return
        // no row twice. Seller "c" needs level 30, above MaxLevel 5, and is in neither.
        Assert.DoesNotContain(above, p => p.UUID == pivot);
        Assert.Equal(["a", "b"], above.Concat(below).Select(p => p.UserID).Order());

        // One promotion per seller, never the player's own.
        search.AddNewPromos([.. all, .. all], ownId: "b");
        // "c" is kept here, so the level limit acts in the search and not in AddNewPromos.
        Assert.Equal(["a", "c"], search.promos.Select(p => p.UserID).Order());
    }
}
