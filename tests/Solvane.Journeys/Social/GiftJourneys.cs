/*
 * Follows gifts between friends from sending to opening: the level they start at, the limit for a
 * day, failed writes and deletes, the mailbox and its flights of coins. The helpers befriend
 * neighbours, open the social screen and find a friend's row there by save ID, so friends must
 * exist before the screen is opened. Gifts are sent through a row's own handler or GiftsAPI, or
 * written straight into the table to stand for another sender. Limits are then checked in three
 * places: on the screen, in the controllers and in the stored rows.
 */
namespace Solvane.Journeys;

public class GiftJourneys
{
    /// <summary>
    /// Six friends, one more than a day's five gifts, so that the last can be refused for the limit
    /// alone.
    /// </summary>
    static readonly string[] Neighbours =
    [
        "neighbour-tobiah",
        "neighbour-ingrid",
        "neighbour-kenji",
        "neighbour-amara",
        "neighbour-oskar",
        "neighbour-lucian",
    ];

    static InGameFriendsProvider Friends => InGameFriendsProvider.Instance;

    static SocialInitializer Social => UIManager.Get<SocialInitializer>(UiPanel.SocialScreen);

    /// <summary>
    /// Waits for an exact count, so the game must have no friends yet: starting with one would make
    /// seven and the wait would not end well.
    /// </summary>
    static void Befriend(Game game) =>
        game.Do(() =>
        {
            foreach (var id in Neighbours)
                Friends.SendFriendshipAcceptance(id, null, null);
            Player.Until(() => Friends.GetInGameFriends().Count == Neighbours.Length, "the friends");
        });

    /// <summary>
    /// Also used to refresh: initializing again rebuilds the rows and the badge from the present
    /// state.
    /// </summary>
    static void OpenFriends(Game game) =>
        game.Do(() =>
        {
            UIManager.Show(UiPanel.SocialScreen);
            Social.InitializeSocial();
            Player.Frames(2);
        });

    /// <summary>
    /// Fails unless exactly one row has this save ID. Rows without avatar data are passed over by
    /// the null check. The social screen must have been initialized before.
    /// </summary>
    static SocialPlayerPanelData Row(string saveId) =>
        Social.friendsModels.Single(row => row.avatarData?.saveID == saveId);

    static string Strategy(Game game, string saveId) => game.Ask(() => Row(saveId).viewStrategy.GetType().Name);

    /// <summary>
    /// Calls the row's handler directly, so a grey button can be pressed as well, and gives the
    /// answer a second to arrive.
    /// </summary>
    static void TapGift(Game game, string saveId) =>
        game.Do(() =>
        {
            Row(saveId).onButtonClick!();
            Player.Wait(1);
        });

    /// <summary>A gift row from the save, as the player's next poll finds it.</summary>
    static void GiftFrom(Game game, string saveId) =>
        game.Do(() =>
        {
            // Written straight to the table, so none of the sender's limits apply. The row is
            // stored before the fetch begins, because Wait blocks until the save is done.
            CloudBackend
                .Context.SaveAsync(
                    new GiftModel
                    {
                        TargetSaveID = CognitoEntry.saveID,
                        ID = GiftModel.IdAt(ServerTime.getTime()),
                        SaveID = saveId,
                    }
                )
                .Wait();
            GiftsAPI.Instance.FetchGifts(null);
            Player.Until(() => GiftsAPI.Instance.GetGifts().Exists(gift => gift.SaveID == saveId), "the gift", 5);
        });

    /// <summary>
    /// "Open all" with two friends' gifts: the flights leave apart, so that no two amounts cover each
    /// other, a toast says what came, and the mailbox stays where it was as its list empties.
    /// </summary>
    [Fact]
    public void Open_all_says_what_came_and_its_flights_and_the_mailbox_keep_apart_and_still()
    {
        using var game = Game.StartNew(new() { Width = 1600, Height = 900 });
        game.Do(() => Staging.SetLevel(8));
        Befriend(game);
        GiftFrom(game, Neighbours[0]);
        GiftFrom(game, Neighbours[1]);
        OpenFriends(game);
        // Everything is measured inside one Ask, so that the flights can be looked at frame by
        // frame from the tap onwards.
        var (covered, panelBefore, panelAfter, gained, toast) = game.Ask(() =>
        {
            Player.Click("Mailbox or friends");
            Player.Wait(1);
            // The title stands for the whole panel: if the emptying list moved the mailbox, its
            // rectangle would differ afterwards.
            var panel = Social.Controller.popupUI.screenTitle.Owner.Rect;
            var before = panel.ScreenRect;
            var coins = GameState.Instance.coinAmount;
            Player.Click("Open gifts");
            List<string> covered = [];
            // Three seconds of frames, one at a time; at 60 frames a second that would be 180
            // looks.
            for (var frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
            {
                Player.Frames(1);
                var flights = Scenes.FindAll<GiftMoving>().ToList();
                // Each pair is visited in both orders, because the test is one-sided: the amount
                // of one flight against the amount and the icon of the other. Figures faded to .05
                // or less count as unseen.
                foreach (var flight in flights.Where(flight => flight.text.FadeAlpha > .05f))
                foreach (var other in flights.Where(other => other != flight))
                {
                    var figure = flight.text.Owner.Rect.ScreenRect;
                    if (other.text.FadeAlpha > .05f && figure.Overlaps(other.text.Owner.Rect.ScreenRect))
                        covered.Add($"\"{flight.text.Text}\" over \"{other.text.Text}\"");
                    if (other.giftIcon.FadeAlpha > .05f && figure.Overlaps(other.giftIcon.Owner.Rect.ScreenRect))
                        covered.Add($"\"{flight.text.Text}\" under the icon of \"{other.text.Text}\"");
                }
            }
            Player.Wait(2);
            // Distinct reduces an overlap that lasts many frames to one line in the failure
            // message.
            return (
                covered.Distinct().ToList(),
                before,
                panel.ScreenRect,
                GameState.Instance.coinAmount - coins,
                MessageController.Instance.lastMessage.text.Text
            );
        });
        Assert.Empty(covered);
        Assert.Equal(panelBefore, panelAfter);
        // Two gifts of 25 to 45 coins each give 50 to 90. The toast must name the very sum that
        // was added.
        Assert.InRange(gained, 50, 90);
        Assert.StartsWith("Inside your gifts: ", toast);
        Assert.Contains($"{gained} <sprite=coin>", toast);
    }

    [Fact]
    public void Gifts_open_at_level_eight_and_the_days_five_are_counted_across_a_restart()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(7));
        Befriend(game);
        OpenFriends(game);

        // At level 7 the button is grey yet still answers, with the reason, and the row goes on
        // offering a gift, as nothing was sent.
        Assert.True(game.Ask(() => Row(Neighbours[0]).isButtonGrayscale));
        TapGift(game, Neighbours[0]);
        Assert.True(game.Sees(Game.Text("You can send gifts from level 8.")));
        Assert.Equal(nameof(FriendsSendGiftSocialPlayerPanelViewStrategy), Strategy(game, Neighbours[0]));

        game.Do(() => Staging.SetLevel(8));
        Assert.True(game.Sees(Game.Text("Gifts sent today: 0/5")));
        Assert.False(game.Ask(() => Row(Neighbours[0]).isButtonGrayscale));
        TapGift(game, Neighbours[0]);
        Assert.True(game.Sees(Game.Text("Gifts sent today: 1/5")));
        Assert.Equal(nameof(FriendsGiftSentSocialPlayerPanelViewStrategy), Strategy(game, Neighbours[0]));
        // Gift rows are queried by the receiver's save ID, so this looks into the neighbour's
        // mailbox and finds the one gift.
        Assert.Single(
            game.Ask(() => CloudBackend.Context.ReadAllAsync<GiftModel>(new CloudTables.Query(Neighbours[0])).Result)
        );

        // Ten minutes is well short of a day: both the count and the friend's sent mark must come
        // back from the save.
        game.Restart(after: TimeSpan.FromMinutes(10));
        OpenFriends(game);
        Assert.True(game.Sees(Game.Text("Gifts sent today: 1/5")));
        Assert.Equal(nameof(FriendsGiftSentSocialPlayerPanelViewStrategy), Strategy(game, Neighbours[0]));

        // The range takes indices 1 to 4, so four more gifts join the first to make five.
        foreach (var id in Neighbours[1..5])
            TapGift(game, id);
        Assert.True(game.Sees(Game.Text("Gifts sent today: 5/5")));
        // This friend has had no gift, so the grey button comes from the day's limit. The tap must
        // show the waiting time and write no row.
        Assert.True(game.Ask(() => Row(Neighbours[5]).isButtonGrayscale));
        TapGift(game, Neighbours[5]);
        Assert.True(game.Ask(() => Targets.IsOnScreen(Game.Text(WaitToast()))));
        Assert.Empty(
            game.Ask(() => CloudBackend.Context.ReadAllAsync<GiftModel>(new CloudTables.Query(Neighbours[5])).Result)
        );

        // A day later every friend may be given a gift again.
        game.Restart(after: TimeSpan.FromMinutes(1440));
        OpenFriends(game);
        Assert.True(game.Sees(Game.Text("Gifts sent today: 0/5")));
        Assert.Equal(nameof(FriendsSendGiftSocialPlayerPanelViewStrategy), Strategy(game, Neighbours[0]));
    }

    /// <summary>
    /// Contains the time left, which runs down, so it is built in the same Ask that looks for it on
    /// the screen.
    /// </summary>
    static string WaitToast() =>
        Localization.Get(SocialInitializer.NEXT_GIFT_IN).Replace("{0}", SocialInitializer.GetFormatedTimeToNextGift());

    [Fact]
    public void A_gift_whose_write_fails_spends_neither_the_days_gift_nor_the_friends_cooldown()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(8));
        Befriend(game);
        OpenFriends(game);
        // Makes just the writes fail; other operations go through as usual.
        game.Do(() =>
            CloudBackend.Context.BeforeCall = (operation, _) =>
                operation == "put" ? throw new TimeoutException() : Task.CompletedTask
        );
        TapGift(game, Neighbours[0]);
        // The hook is taken off before the checks, which must find the count, the friend's row and
        // the five available gifts as they were before the tap.
        game.Do(() => CloudBackend.Context.BeforeCall = null);
        Assert.True(game.Sees(Game.Text("Gifts sent today: 0/5")));
        Assert.Equal(nameof(FriendsSendGiftSocialPlayerPanelViewStrategy), Strategy(game, Neighbours[0]));
        Assert.Equal(5, game.Ask(() => GiftsSendController.Instance.GetAvailableGifts()));
    }

    /// <summary>The social screen's mailbox button lights for a friend's gift, not for a stranger's, which pays nothing.</summary>
    [Fact]
    public void The_mailbox_button_lights_for_a_friends_gift_and_not_for_a_strangers()
    {
        using var game = Game.StartNew();
        game.Do(() =>
        {
            Staging.SetLevel(8);
            // Duravo's gift, due in an empty mailbox, is opened first so that only the others count.
            GiftsReceiveController.Instance.CollectAll([], addDuravo: true);
            // Only the first neighbour becomes a friend, which leaves the second a stranger for
            // the gift below.
            Friends.SendFriendshipAcceptance(Neighbours[0], null, null);
            Player.Until(() => Friends.GetInGameFriends().Count == 1, "the friend");
        });
        // Reads the badge as the last OpenFriends left it, so the screen is opened again after
        // each gift.
        bool Lit() => game.Ask(() => Social.Controller.popupUI.bottomButtonBadge.ActiveSelf);

        GiftFrom(game, Neighbours[1]);
        OpenFriends(game);
        Assert.False(Lit());
        GiftFrom(game, Neighbours[0]);
        OpenFriends(game);
        Assert.True(Lit());
    }

    [Fact]
    public void Duravos_gift_and_friends_gifts_pay_once_and_a_full_mailbox_takes_no_more()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-gifts-").FullName, "tables.db");
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        using var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 });
        var aId = a.Ask(() => CognitoEntry.saveID);
        var bId = b.Ask(() => CognitoEntry.saveID);
        a.Do(() => Staging.SetLevel(8));
        // Gifts come from friends: B and the neighbours who fill the mailbox below.
        a.Do(() =>
        {
            // Four neighbours and B make five friends, one for each place in the mailbox.
            foreach (var id in Neighbours[..4].Append(bId))
                Friends.SendFriendshipAcceptance(id, null, null);
            Player.Until(() => Friends.GetInGameFriends().Count == 5, "the friends");
        });

        // An empty mailbox at level 8 holds Duravo's gift: 25 to 45 coins, then nothing for 48 hours.
        Assert.True(a.Ask(() => GiftsReceiveController.Instance.ShouldAddGiftFromDuravo()));
        var before = a.Coins;
        a.Do(() => GiftsReceiveController.Instance.CollectAll([], addDuravo: true));
        Assert.Contains(a.Coins - before, new[] { 25, 30, 35, 40, 45 });
        Assert.False(a.Ask(() => GiftsReceiveController.Instance.ShouldAddGiftFromDuravo()));
        // 47 hours pass first, then one more and two seconds: the gift is still withheld before
        // the 48 hours are up and due just after.
        a.Restart(after: TimeSpan.FromHours(47));
        Assert.False(a.Ask(() => GiftsReceiveController.Instance.ShouldAddGiftFromDuravo()));
        a.Restart(after: TimeSpan.FromHours(1) + TimeSpan.FromSeconds(2));
        Assert.True(a.Ask(() => GiftsReceiveController.Instance.ShouldAddGiftFromDuravo()));

        // B's gift arrives within a poll.
        b.Do(() => GiftsAPI.Instance.SendGift(aId, null, error => throw error));
        // The answer comes on B's own frames.
        b.Wait(1);
        // Waits one whole poll interval and five seconds more, so the gift must arrive without an
        // explicit fetch.
        a.Wait(a.Ask(() => GiftsAPI.IntervalInSeconds) + 5);
        Assert.Equal([bId], a.Ask(() => GiftsAPI.Instance.GetGifts().Select(gift => gift.SaveID).ToArray()));

        // A mailbox of five takes no sixth gift, and the sender is told of success.
        a.Do(() =>
        {
            var now = ServerTime.getTime();
            // Fills the mailbox from one to five. Adding i to the time gives the four rows
            // different IDs, so that none replaces another.
            CloudBackend
                .Context.BatchSaveAsync(
                    Enumerable
                        .Range(0, 4)
                        .Select(i => new GiftModel
                        {
                            TargetSaveID = aId,
                            ID = GiftModel.IdAt(now + i),
                            SaveID = Neighbours[i],
                        })
                )
                .Wait();
        });
        b.Do(() =>
        {
            var sent = false;
            GiftsAPI.Instance.SendGift(aId, () => sent = true, error => throw error);
            Player.Until(() => sent, "the sixth gift's answer");
        });
        // The sender's success callback has run, yet the table still holds five rows: the sixth
        // was dropped without an error.
        Assert.Equal(
            5,
            a.Ask(() => CloudBackend.Context.ReadAllAsync<GiftModel>(new CloudTables.Query(aId)).Result.Count)
        );

        // Opening them: one delete fails; the four deleted are gone for good, the fifth is offered again.
        a.Do(() => GiftsAPI.Instance.FetchGifts(null));
        a.Until(() => GiftsAPI.Instance.GetGifts().Count == 5, seconds: 5);
        // The third gift in the list, chosen to match the third delete that is made to fail below.
        var failing = a.Ask(() => GiftsAPI.Instance.GetGifts()[2].ID);
        var coins = a.Coins;
        a.Do(() =>
        {
            var deletes = 0;
            // The counter rises only for deletes, as the second operand is skipped for other
            // operations. Deletes 1 and 2 pass, 3 throws, 4 and 5 pass.
            CloudBackend.Context.BeforeCall = (operation, _) =>
                operation == "delete" && ++deletes == 3 ? throw new TimeoutException() : Task.CompletedTask;
            GiftsAPI.GetGivers(
                GiftsAPI.Instance.GetGifts(),
                givers => GiftsReceiveController.Instance.CollectAll(givers, addDuravo: false),
                error => throw error
            );
            // The hook must stay on while the deletes run, hence the wait before it is removed.
            Player.Wait(2);
            CloudBackend.Context.BeforeCall = null;
        });
        // All five gifts pay, 125 to 225 coins together, including the one whose delete failed.
        Assert.InRange(a.Coins - coins, 5 * 25, 5 * 45);
        // The gift that could not be deleted must be the only one left, both in the game's list
        // and in the table.
        Assert.Equal([failing], a.Ask(() => GiftsAPI.Instance.GetGifts().Select(gift => gift.ID).ToArray()));
        Assert.Equal(
            [failing],
            a.Ask(() =>
                CloudBackend
                    .Context.ReadAllAsync<GiftModel>(new CloudTables.Query(aId))
                    .Result.Select(g => g.ID)
                    .ToArray()
            )
        );
    }
}
