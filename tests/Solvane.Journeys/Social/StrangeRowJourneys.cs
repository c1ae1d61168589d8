namespace Solvane.Journeys;

/// <summary>
/// Rows that another player wrote by hand, outside what the game itself could write: the player meets each of them
/// where it would show, and each is left out, gains no one anything, and is told once in the log however often it is
/// read again.
/// </summary>
public sealed class StrangeRowJourneys : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    string Tables => Path.Combine(folder.FullName, "tables.db");

    public void Dispose() => folder.Delete(recursive: true);

    static MarketInitializer Market => UIManager.Get<MarketInitializer>(UiPanel.MarketScreen);

    static GlobalEventController Events => GlobalEventController.Instance;

    static ItemRef Crop => ResourcesHolder.val.GetAllItemsOfType(ItemType.BaseItem)[1].reference;

    /// <summary>An offer as a hand would write it: its id, item text, amount and price, and why it is left out.</summary>
    public sealed record HandOffer(string Id, string Item, int Amount, int Price, string? Flaw);

    static readonly HandOffer[] Offers =
    [
        new("01/02/2026 10:00:01", "", 4, 0, "a price of 0"),
        new("01/02/2026 10:00:02", "", 1_000_000, 1, "1000000 units"),
        new("01/02/2026 10:00:03", "HairItem(99)", 2, 20, "no item of the game: HairItem(99)"),
        new("01/02/2026 10:00:04", "", -3, 20, "-3 units"),
        new("01/02/2026 10:00:05", "", 2, int.MaxValue, "a price of 2147483647 for 2"),
        new("01/02/2026 10:00:06!", "", 2, 20, "a key the game never writes"),
        new("01/02/2026 10:00:07", "", 2, 20, null),
    ];

    /// <summary>A row of the standard offers as a text editor makes it, with any item text at all.</summary>
    [CloudTables.Table("RerodiveOrdersStandard")]
    public sealed class HandWrittenOffer
    {
        [CloudTables.HashKey]
        public string UserID = "";

        [CloudTables.RangeKey]
        public string ID = "";
        public string medicine = "";
        public int amount;
        public int pricePerUnit;
        public bool bought;
        public long expirationDate;
        public int requiredLevel = 1;
        public int sortOrder;
    }

    /// <summary>The warnings that tell of rows left out, each with how often it was logged.</summary>
    static Dictionary<string, int> LeftOut(Game game) =>
        game.Ask(() =>
            Player
                .Complaints()
                .Where(complaint => complaint.Key.Contains("Left out a row"))
                .ToDictionary(complaint => complaint.Key, complaint => complaint.Value)
        );

    [Fact]
    public void Offers_contributions_and_gifts_outside_the_games_limits_are_left_out_and_told_once()
    {
        using var player = Game.StartNew(new() { TablesFile = Tables, Seed = 1 });
        using var other = Game.StartNew(new() { TablesFile = Tables, Seed = 2 });
        var them = other.Ask(() => CognitoEntry.saveID);
        player.Do(() =>
        {
            Staging.SetLevel(12);
            Staging.SetMoney(5000, 50);
        });

        // The other player's stall, written by hand: only the one offer the create screen could have made is shown.
        other.Do(() =>
        {
            Staging.SetLevel(12);
            var until = (long)ServerTime.getTime() + 86400;
            foreach (var (offer, slot) in Offers.Select((offer, slot) => (offer, slot)))
                CloudBackend
                    .Context.SaveAsync(
                        new HandWrittenOffer
                        {
                            UserID = CognitoEntry.saveID,
                            ID = offer.Id,
                            medicine = offer.Item == "" ? Crop.ToString() : offer.Item,
                            amount = offer.Amount,
                            pricePerUnit = offer.Price,
                            expirationDate = until,
                            sortOrder = slot,
                        }
                    )
                    .Wait();
        });
        var (coins, held) = player.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)));
        player.Do(() =>
        {
            Market.Open(true, them, "them");
            Player.Until(() => !LoaderController.IsLoaderActive(), "the stall", seconds: 10);
            Assert.Equal([Offers[^1].Id], Market.orders.Where(order => order.IsSound).Select(order => order.ID));
            foreach (var order in Market.orders.Where(order => !order.IsSound).ToList())
                Market.Buy(new(order, null));
            // A read of the stall again, as its refresh does, tells of nothing new.
            Player.Wait(ZededadudManager.Instance.offersRefreshDurationInSeconds + 1);
            Market.Exit();
        });
        Assert.Equal(
            (coins, held),
            player.Ask(() => (GameState.Instance.coinAmount, GameState.Instance.GetItemCount(Crop)))
        );

        // A contribution beyond what the festival's tasks could have paid is left out, and the player's own row shows
        // its real place from the first tokens on.
        var eventId = player.Ask(() =>
        {
            Player.Until(
                () => Events.GlobalEventInitialized && Events.CurrentState != GlobalEventStateType.None,
                "the festival",
                20
            );
            Events.StartEvent();
            return Events.CurrentGlobalEvent!.ID;
        });
        other.Do(() =>
            CloudBackend
                .Context.SaveAsync(
                    new GlobalEventLeaderboardModel
                    {
                        EventID = eventId,
                        SaveID = CognitoEntry.saveID,
                        amount = int.MaxValue,
                    }
                )
                .Wait()
        );
        player.Do(() =>
        {
            var screen = UIManager.Get<GlobalEventsInitializer>(UiPanel.GlobalEventPopup);
            Player.Click("Event");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            screen.GetLeaderboardData();
            Player.Until(() => Events.LeaderboardAPI.leaderboardModel.lastFetch != -1, "the leaderboard", 10);
            var board = Events.LeaderboardAPI.leaderboardModel;
            Assert.DoesNotContain(board.topPlayers, holder => holder.userModel.SaveID == them);
            Player.Press(Key.Escape);

            var task = (GlobalEventTask)
                Events.CurrentTasks!.First(task => task is GlobalEventTask and not GlobalEventTaskDonate)!;
            task.AddProgress(task.Goal);
            Player.Wait(4.5);
            Player.Click("Event");
            Player.Until(() => UIManager.IsPanelShown(UiPanel.GlobalEventPopup), "the festival's screen", 5);
            Player.Click($"Task {Array.IndexOf(Events.CurrentTasks!, task) + 1}/Collect");
            screen.GetLeaderboardData();
            Player.Wait(1);
            var progress = Events.CurrentProgress;
            var place =
                1
                + board.topPlayers.Count(h =>
                    h.userModel.SaveID != CognitoEntry.saveID && h.leaderboardModel.amount >= progress
                );
            Assert.Equal(place, board.mePlayer?.place);
            Assert.Equal(place, Events.CurrentGlobalEvent!.PlayerPosition);
            Player.Press(Key.Escape);
        });

        // Gifts from a player who is no friend and from a save that does not exist pay nothing, and go.
        player.Do(() =>
        {
            var now = ServerTime.getTime();
            CloudBackend
                .Context.BatchSaveAsync<GiftModel>([
                    new()
                    {
                        TargetSaveID = CognitoEntry.saveID,
                        ID = GiftModel.IdAt(now),
                        SaveID = them,
                    },
                    new()
                    {
                        TargetSaveID = CognitoEntry.saveID,
                        ID = GiftModel.IdAt(now + 1),
                        SaveID = "no-such-save",
                    },
                ])
                .Wait();
            Player.Until(() => InGameFriendsProvider.Instance.HasFetched, "the friendships", 10);
            Player.Wait(GiftsAPI.IntervalInSeconds + 2);
            var coinsBefore = GameState.Instance.coinAmount;
            var givers = new List<Giver>();
            GiftsAPI.GetGivers(GiftsAPI.Instance.GetGifts(), found => givers = found, error => throw error);
            Player.Wait(1);
            Assert.Empty(givers);
            GiftsReceiveController.Instance.CollectAll(givers, addDuravo: false);
            Player.Wait(1);
            Assert.Equal(coinsBefore, GameState.Instance.coinAmount);
            Assert.Empty(
                CloudBackend.Context.ReadAllAsync<GiftModel>(new CloudTables.Query(CognitoEntry.saveID)).Result
            );
        });

        // A name in markup is shown as the words it is, on the host bar and in the stall's title.
        const string Marked = "<b>Bo</b><i>ld</i>";
        other.Do(() =>
        {
            GameState.Instance.SolvaneName = Marked;
            SaveDynamoConnector.Instance.InstantSave();
            PublicSaveManager.Current?.UpdatePublicSaveForEvent();
            Player.Wait(2);
        });
        player.Do(() =>
        {
            VisitingController.Visit(them, true);
            Player.Until(() => VisitingController.IsSettledVisiting(them), "the visit", 60);
            Player.Until(() => UIManager.IsPanelShown(UiPanel.MarketScreen), "the stall", 20);
            var host = HUDPanelUI.Current!.GetVisitedPlayerPanel().visitedPlayerName;
            Assert.Equal((Marked, true), (host.Text, host.IsLiteral));
            Assert.Contains(Marked, GameEngine.Markup.Strip(Market.zededadudNameText));
            Market.Exit();
        });

        var told = LeftOut(player);
        var all = string.Join("\n", told.Keys);
        foreach (var offer in Offers.Where(offer => offer.Flaw is not null))
        {
            // A complaint is kept by the start of its line: the reason may be cut short.
            var lines = told.Where(line =>
                    line.Key.Contains(offer.Id[..19])
                    && line.Key.Contains(offer.Flaw![..Math.Min(10, offer.Flaw!.Length)])
                )
                .ToList();
            Assert.True(lines is [{ Value: 1 }], $"{offer} was told {lines.Sum(l => l.Value)} times. Told:\n{all}");
        }
        foreach (var key in new[] { $"{eventId}/{them}", $"Gift ({them}/", "Gift (no-such-save/" })
            Assert.True(told.Where(line => line.Key.Contains(key)).ToList() is [{ Value: 1 }], $"{key}, told:\n{all}");
        Assert.True(Offers.Count(offer => offer.Flaw is not null) + 3 == told.Count, all);
    }
}
