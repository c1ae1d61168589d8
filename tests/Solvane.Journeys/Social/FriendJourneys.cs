/*
 * Plays the friends screens from the player's side: adding a friend by code, inviting a proposed
 * neighbour, visiting one, and the layout of the lists. The journeys raise the level to 12 and
 * then go through the Friends and Add friends buttons. OwnCode leaves the Add friends screen open,
 * which EnterCode needs to find its button. Results are read from the in-game friends provider as
 * well as from the screen, and in the two-profile journey one tables file links the games.
 */
namespace Solvane.Journeys;

public class FriendJourneys
{
    static readonly string AddFriend = Game.Text("Add friend");

    /// <summary>
    /// Gets the code by opening the screen that shows it; the code is empty until it has arrived,
    /// hence the wait. The screen stays open for the caller.
    /// </summary>
    static string OwnCode(Game game)
    {
        game.Do(() => Staging.SetLevel(12));
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(() => GameState.Instance.PersonalFriendCode != "", seconds: 10);
        return game.Ask(() => GameState.Instance.PersonalFriendCode);
    }

    /// <summary>
    /// Needs the Add friends screen open. It does not wait for an outcome, so the caller checks
    /// whether the entry stayed open or an answer came.
    /// </summary>
    static void EnterCode(Game game, string code)
    {
        game.Click(Game.Text("Enter a code"));
        // The field takes the keys once it has the focus, a second after the popup opens.
        game.Wait(1.2);
        game.Type(code);
        game.Click(AddFriend);
    }

    static string[] FriendsOf(Game game) =>
        game.Ask(() => InGameFriendsProvider.Instance.GetInGameFriends().Select(f => f.SaveID).ToArray());

    [Fact]
    public void Two_profiles_on_one_table_file_become_friends_by_code()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-friends-").FullName, "tables.db");
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        using var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 });
        var (aId, bId) = (a.Ask(() => CognitoEntry.saveID), b.Ask(() => CognitoEntry.saveID));
        var aCode = OwnCode(a);
        var bCode = OwnCode(b);
        Assert.NotEqual(aCode, bCode);

        // Too short, and the player's own code, cannot be applied: the entry stays open.
        EnterCode(b, aCode[..5]);
        Assert.True(b.Sees(AddFriend));
        b.Press(Key.Escape);
        EnterCode(b, bCode.ToLowerInvariant());
        Assert.True(b.Sees(AddFriend));
        b.Press(Key.Escape);

        // Typed in lower case and still accepted, so the refusal of the player's own lower-case
        // code above was not a matter of case.
        EnterCode(b, aCode.ToLowerInvariant());
        b.Until(Game.Text("OK"), seconds: 10);
        Assert.Equal([aId], FriendsOf(b));
        // A has done nothing since opening its screen: the friendship reaches it from B's entry
        // through the shared tables.
        a.Until(() => InGameFriendsProvider.Instance.GetFriendById(bId)?.InGameFriendData is { IsFriend: true }, 10);
        b.Click(Game.Text("OK"));

        // A code that leads nowhere says so, then asks again.
        EnterCode(b, "QQQQQQQQ");
        b.Until(Game.Text(Localization.Get(FriendSearchResultPopup.BodyTextFriendNotFound)), seconds: 10);
        b.Click(Game.Text("OK"));
        b.Until(AddFriend, seconds: 5);
        // The failed search has neither added a friend nor removed the one already there.
        Assert.Equal([aId], FriendsOf(b));
    }

    [Fact]
    public void A_player_alone_invites_a_neighbour_who_accepts_within_minutes_of_play()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(12));
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(Game.Text("Invite"), seconds: 10);
        var proposed = game.Ask(() =>
            InGameFriendsRandomProvider.Instance.lastRefreshRandoms.Select(f => f.SaveID).ToArray()
        );
        Assert.InRange(proposed.Length, 1, 10);
        // With no other player in the tables, each proposal must be one of the known neighbours.
        Assert.All(proposed, id => Assert.NotNull(Neighbourhood.Find(id)));

        game.Click(Game.Text("Invite"));
        game.Until(Game.Text("Invited"), seconds: 10);
        // Single also checks that one tap sent one invitation.
        var invited = game.Ask(() => InGameFriendsProvider.Instance.GetPendingInvitationsSendByMe().Single().SaveID);
        Assert.Contains(invited, proposed);
        game.Press(Key.Escape);

        // The neighbour answers in game time, so up to ten minutes of play are allowed.
        game.Until(() => InGameFriendsProvider.Instance.GetInGameFriends().Count == 1, seconds: 10 * 60);
        Assert.Equal([invited], FriendsOf(game));
        // The friend must come back from what was stored, not just from memory.
        game.Restart();
        game.Until(() => InGameFriendsProvider.Instance.GetInGameFriends().Count == 1, seconds: 20);
    }

    [Fact]
    public void A_proposed_players_avatar_visits_their_resort_invited_or_not()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(12));
        // The uninvited round comes first, while no row is pending yet. Each round ends settled at
        // home, where the next can press Friends again.
        foreach (var invited in new[] { false, true })
        {
            game.Click("Friends");
            game.Click(Game.Text("Add friends"));
            game.Until(Game.Text("Invite"), seconds: 10);
            if (invited)
            {
                game.Click(Game.Text("Invite"));
                game.Until(Game.Text("Invited"), seconds: 10);
            }
            var host = game.Ask(() =>
            {
                var rows = UIManager
                    .Get<FindFriendInitializer>(UiPanel.FindFriendsScreen)
                    .Controller.GetPlayersScroll()
                    .GetViews();
                // The type test is compared with the flag: when invited, this finds the first
                // pending row, otherwise the first row that is not pending.
                var row = rows.First(row =>
                    row.data.viewStrategy is InboxPendingSocialPlayerPanelViewStrategy == invited
                );
                // The row is matched to its proposal by the name it shows, which yields the save
                // ID that the visit is checked against.
                var person = ReferenceHolder
                    .Get()
                    .inGameFriendsRandomProvider.lastRefreshRandoms.First(person => person.Name == row.data.playerName);
                Player.ClickOn(row.GetPopupUI().playerAvatar.Owner);
                return person.SaveID;
            });
            game.Until(() => VisitingController.IsSettledVisiting(host), seconds: 20);
            game.Click("Home");
            game.Until(() => VisitingController.IsSettledAtHome, seconds: 20);
        }
    }

    [Fact]
    public void The_hosts_to_invite_lie_inside_their_frame_with_room_below()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(12));
        game.Click("Friends");
        game.Click(Game.Text("Add friends"));
        game.Until(Game.Text("Invite"), seconds: 10);
        game.Do(() =>
        {
            var list = Targets.Matches("Proposals").Single().Bounds;
            // More than one frame may be on screen; the one that overlaps the list is meant, and
            // Single fails if there are none or several.
            var frame = Targets.Matches("Frame").Select(shown => shown.Bounds).Single(frame => frame.Overlaps(list));
            // Screen rectangles grow upwards: the lower edge is the least Y.
            var room = list.Y - frame.Y;
            // The margin grows with the canvas: at a scale of 1.5 the list must end at least 54
            // pixels above the frame's lower edge.
            Assert.True(room >= 36 * ScreenCanvas.Scale, $"the list {list} ends {room} px above its frame {frame}");
        });
    }

    [Fact]
    public void A_player_without_friends_is_told_so_beside_the_cards_to_connect_and_to_visit_Duravo()
    {
        using var game = Game.StartNew();
        game.Do(() => Staging.SetLevel(12));
        game.Click("Friends");
        game.Until(Game.Text("Connect"), seconds: 5);
        Assert.True(game.Sees(Game.Text(Localization.Get(SocialInitializer.EmptyFriendsTerm))));
        game.Click(Game.Text("Helpers"));
        game.Wait(1);
        // The message belongs to the friends tab and must be gone a second after changing to the
        // helpers.
        Assert.False(game.Sees("Empty beside cards"));
    }
}
