using CloudTables.Tests;

namespace Solvane.Journeys;

// Two players who reach one offer at about the same moment, on the embedded file and on DynamoDB: the offer sells
// once, and whoever comes too late is told and loses nothing.
public sealed partial class MarketJourneys
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_offer_sells_once_to_one_of_two_buyers_and_a_removal_and_a_purchase_that_cross_lose_nothing(
        bool onDynamo
    )
    {
        using var server = onDynamo ? new DynaliteServer() : null;
        Func<int, Game> start = Start;
        if (server is not null)
        {
            await TablesCommand.SetUp(new() { Endpoint = server.Endpoint, TablePrefix = "race-" }, TextWriter.Null);
            var settings =
                $$"""{ "cloud": { "backend": "DynamoDB", "endpoint": "{{server.Endpoint}}", "tablePrefix": "race-" } }""";
            start = seed =>
                Prepared(
                    Game.StartNew(new() { Seed = seed }, folder =>
                        File.WriteAllText(Path.Combine(folder, GameSettings.FileName), settings)
                    )
                );
        }
        using var seller = start(1);
        using var first = start(2);
        using var second = start(3);
        var sellerId = Id(seller);
        Game[] all = [seller, first, second];

        // Both buyers have the stall open; the first buys, and the second buys the same offer a moment later.
        List(seller, 4, 30);
        seller.Wait(2);
        Settle(seller);
        var before = Total(all);
        foreach (var buyer in new[] { first, second })
            buyer.Do(() => OpenTheirStall(sellerId));
        BuyTheOpenOffer(first);
        var (coins, held) = second.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)));
        BuyTheOpenOffer(second);
        second.Do(() =>
        {
            Assert.Equal((coins, held), (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)));
            Assert.True(Targets.IsOnScreen(Game.Text(Localization.Number(coins))), "The stall shows the coins kept.");
            Assert.Equal(
                Localization.Get(MarketPurchases.SomeoneWasQuicker),
                MessageController.Instance.lastMessage.text.Text
            );
            Market.Exit();
        });
        var sold = Assert.Single(Rows(seller, sellerId));
        Assert.Equal((true, Id(first)), (sold.Bought, sold.Buyer));
        Assert.Equal(before, Total(all));
        ClaimAll(seller);
        Assert.Equal(before, Total(all));
        Assert.Empty(Rows(seller, sellerId));

        // An offer removed while a buyer still sees it: the buyer is told and keeps the coins; the goods are gone.
        List(seller, 2, 20);
        seller.Wait(2);
        Settle(seller);
        before = Total(all);
        first.Do(() => OpenTheirStall(sellerId));
        seller.Do(() =>
        {
            OpenStall();
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(Market.orders.Single(), null);
            edit.DeleteOffer();
            Player.Until(MarketJourneys.NothingPending, "the removal", seconds: 10);
            Market.Exit();
        });
        Assert.Empty(Rows(seller, sellerId));
        BuyTheOpenOffer(first);
        first.Do(() =>
            Assert.Equal(
                Localization.Get(MarketPurchases.SomeoneWasQuicker),
                MessageController.Instance.lastMessage.text.Text
            )
        );
        Assert.Equal((before.Items - 2, before.Coins), Total(all));
        Assert.Empty(Rows(seller, sellerId));

        // An offer bought while its seller removes it: the removal is refused and refunded, and the seller is paid.
        List(seller, 3, 25);
        seller.Wait(2);
        Settle(seller);
        before = Total(all);
        var diamonds = seller.Ask(() => GameState.Instance.diamondAmount);
        seller.Do(OpenStall);
        first.Do(() => OpenTheirStall(sellerId));
        BuyTheOpenOffer(first);
        seller.Do(() =>
        {
            var paid = GameState.Instance.coinAmount;
            var edit = UIManager.Get<EditOfferInitializer>(UiPanel.EditOfferPopup);
            edit.Open(Market.orders.Single(), null);
            edit.DeleteOffer();
            Player.Until(MarketJourneys.NothingPending, "the removal and the claim", seconds: 10);
            Assert.Equal(paid + 25, GameState.Instance.coinAmount);
            Market.Exit();
        });
        Assert.Equal(diamonds, seller.Ask(() => GameState.Instance.diamondAmount));
        Assert.Empty(Rows(seller, sellerId));
        Assert.Equal(before, Total(all));
    }

    /// <summary>
    /// A purchase that an older version left pending was paid for and handed over at once: it is sent again, and marks
    /// the row sold, without taking the price a second time or handing over the goods again.
    /// </summary>
    [Fact]
    public void A_purchase_left_pending_by_an_older_version_marks_its_row_sold_and_charges_nothing_again()
    {
        using var seller = Start(1);
        using var buyer = Start(2);
        var sellerId = Id(seller);
        List(seller, 2, 20);
        seller.Wait(2);
        Settle(seller);
        var offer = Assert.Single(Rows(seller, sellerId));
        var entry = $"{(offer.Advertised ? "A" : "S")}!{sellerId}!{offer.Id}";
        var before = buyer.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)));
        buyer.Do(() =>
        {
            GameState.Instance.PendingZededadudBuyOrderTransactions.Add(entry);
            SaveDynamoConnector.Instance.InstantSave();
        });
        buyer.Restart();
        Settle(buyer);
        Assert.Equal(before, buyer.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop))));
        var sold = Assert.Single(Rows(seller, sellerId));
        Assert.Equal((true, Id(buyer)), (sold.Bought, sold.Buyer));
    }

    static (int Items, int Coins) Total(Game[] games) =>
        games.Select(Holdings).Aggregate((0, 0), (sum, one) => (sum.Item1 + one.Items, sum.Item2 + one.Coins));

    static Game Prepared(Game game)
    {
        game.Do(() =>
        {
            Staging.SetLevel(Level);
            Staging.Give(Crop, Held - GameState.Instance.GetItemCount(Crop));
            Staging.SetMoney(500, 50);
        });
        return game;
    }

    static void OpenTheirStall(string seller)
    {
        Market.Open(true, seller, "seller");
        Player.Until(() => !LoaderController.IsLoaderActive(), "the seller's stall", seconds: 10);
        Player.Wait(0.5);
    }

    /// <summary>Taps the offer that the open stall shows for sale, and waits for the cloud's answer.</summary>
    static void BuyTheOpenOffer(Game buyer) =>
        buyer.Do(() =>
        {
            Cards().Single(card => card.Look == nameof(LocalMarketOfferPanelViewStrategy)).Tap();
            Player.Until(NothingPending, "the purchase", seconds: 10);
            Player.Wait(0.5);
        });

    static void ClaimAll(Game seller) =>
        seller.Do(() =>
        {
            OpenStall();
            foreach (var order in Market.orders.Where(order => order.bought).ToList())
                Market.ClaimSoldOffer(order);
            Player.Until(NothingPending, "the claims", seconds: 10);
            Market.Exit();
        });
}
