/*
 * Runs friend codes, proposals, invitations, gifts and help requests against a SQLite store in a
 * temporary folder. Most tests write the rows they need, call a service and read the rows back, so
 * results are judged by what the tables hold. Services that depend on time are handed the moment
 * as an argument, which lets a test go through days in a loop. A friendship is stored as two rows,
 * one from each side, and both are written together.
 */
using System.Globalization;
using CloudTables;

namespace Solvane.Tests;

/// <summary>The friends' services and the neighbours, against an embedded store of their own.</summary>
public sealed class FriendTablesTests : IDisposable
{
    static readonly DateTime Now = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    readonly TableContext tables;

    public FriendTablesTests() =>
        tables = new(new SqliteTableStore(Path.Combine(folder.FullName, "tables.db"), () => Now), () => Now);

    public void Dispose()
    {
        // The context goes first, since the database file lies in the folder deleted next.
        tables.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_save_keeps_one_code_of_its_own_which_no_other_save_shares()
    {
        var first = await FriendServices.FriendCodeAsync(tables, "eu-west-1:a");
        Assert.Equal(first.code, (await FriendServices.FriendCodeAsync(tables, "eu-west-1:a")).code);
        Assert.Matches("^[A-Z2-9]{8}$", first.code);

        // Someone else holds the code this save would get first: it gets the next one.
        await tables.SaveAsync(new FriendCodesModel { code = FriendServices.CodeFor("b", 0), SaveID = "someone" });
        var second = await FriendServices.FriendCodeAsync(tables, "b");
        // Candidate 0 is taken, so the service goes on to candidate 1 and leaves the row of the
        // other owner as it was.
        Assert.Equal(FriendServices.CodeFor("b", 1), second.code);
        Assert.Equal("b", (await tables.LoadAsync<FriendCodesModel>(second.code))!.SaveID);
        Assert.Equal("someone", (await tables.LoadAsync<FriendCodesModel>(FriendServices.CodeFor("b", 0)))!.SaveID);

        foreach (var bad in new[] { "", null, "a\nb", new string('x', 300) })
            Assert.False((await FriendServices.FriendCodeAsync(tables, bad)).IsOk);
    }

    [Fact]
    public async Task The_neighbours_are_seeded_once_never_over_a_row_that_is_there()
    {
        await tables.SaveAsync(
            new PublicSaveModel
            {
                SaveID = "neighbour-kenji",
                Name = "Kept",
                Level = 3,
            }
        );
        await tables.SaveAsync(new FriendCodesModel { code = "AMARA015", SaveID = "a-real-player" });

        // True means that this call did the seeding, although one row and one code were taken
        // beforehand; the second call finds it done.
        Assert.True(await Neighbourhood.SeedAsync(tables, Now));
        Assert.False(await Neighbourhood.SeedAsync(tables, Now));

        Assert.Equal("Kept", (await tables.LoadAsync<PublicSaveModel>("neighbour-kenji"))!.Name);
        Assert.Equal("a-real-player", (await tables.LoadAsync<FriendCodesModel>("AMARA015"))!.SaveID);
        // The public row that was there first keeps this neighbour from being seeded at all, so no
        // full save is written beside it.
        Assert.Null(await tables.LoadAsync<Save>("neighbour-kenji"));
        foreach (var neighbour in Neighbourhood.All.Where(n => n.saveId != "neighbour-kenji"))
        {
            var save = await tables.LoadAsync<Save>(neighbour.saveId);
            Assert.Equal((neighbour.saveId, neighbour.level, "80"), (save!.ID, save.Level, save.version));
            Assert.Equal(neighbour.level, Neighbourhood.SaveOf(neighbour).Level);
            Assert.InRange(neighbour.level, 4, 45);
            Assert.True(new FriendCodesModel { code = neighbour.code, SaveID = neighbour.saveId }.IsWellFormed);
        }
        Assert.Equal(12, Neighbourhood.All.Count);
        Assert.Contains(Neighbourhood.All, n => n.saveId == CognitoEntry.duravoID);
    }

    [Fact]
    public async Task Proposals_are_the_players_near_the_level_and_a_damaged_row_is_left_out_and_said_once()
    {
        await Neighbourhood.SeedAsync(tables, Now);
        // Written under the key of a seeded row, this replaces it with one whose level is text.
        // The next row has a numeric level, but a negative one counts as damage too.
        await tables.SaveAsync(new DamagedPublicSave { SaveID = "neighbour-kenji" });
        await tables.SaveAsync(new PublicSaveModel { SaveID = "neighbour-ingrid", Level = -4 });
        var said = new List<string>();
        void Hear(LogEntry entry)
        {
            if (entry.Message.Contains("another player wrote"))
                lock (said)
                    said.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            var atTwelve = await FriendServices.RandomFriendsAsync(tables, "12");
            var again = await FriendServices.RandomFriendsAsync(tables, "12");
            var atForty = await FriendServices.RandomFriendsAsync(tables, "40");

            Assert.Equal(atTwelve.ids, again.ids);
            Assert.DoesNotContain("neighbour-kenji", atTwelve.ids);
            Assert.DoesNotContain("neighbour-ingrid", atTwelve.ids);
            Assert.Equal(["neighbour-amara", "neighbour-tobiah", "neighbour-lucian"], atTwelve.ids.Take(3));
            Assert.Contains("neighbour-wren", atForty.ids);
            Assert.DoesNotContain("neighbour-marisol", atForty.ids);
            // Three queries met two damaged rows, and each row was reported once, not once per
            // query.
            Assert.Equal(2, said.Count);
            Assert.False((await FriendServices.RandomFriendsAsync(tables, "level")).IsOk);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }

    [Fact]
    public async Task A_neighbour_accepts_an_invitation_once_it_has_waited_the_neighbours_time()
    {
        var neighbour = Neighbourhood.Find("neighbour-kenji")!;
        var sent = (int)(Now - DateTime.UnixEpoch).TotalSeconds;
        // Unanswered, the invitation would lapse three days after it was sent: 3 * 86400 = 259200
        // seconds.
        var invitation = new InGameFriendModel
        {
            MeSaveID = "player",
            InvitingSaveID = "player",
            SaveID = neighbour.saveId,
            InvitationTimestamp = sent,
            RemovingTime = sent + 259200,
        };
        await tables.BatchSaveAsync([invitation, InGameFriendModel.CreateRevesedModel(invitation)]);

        // One second short of the wait nothing is accepted; at the exact second the invitation is.
        // Later the count is 0 again, because no invitation is left open.
        Assert.Equal(
            0,
            await NeighboursStandIn.AcceptDueInvitationsAsync(tables, sent + neighbour.acceptsAfterMinutes * 60 - 1)
        );
        Assert.Equal(
            1,
            await NeighboursStandIn.AcceptDueInvitationsAsync(tables, sent + neighbour.acceptsAfterMinutes * 60)
        );
        Assert.Equal(0, await NeighboursStandIn.AcceptDueInvitationsAsync(tables, sent + 3600));

        foreach (var (me, other) in new[] { ("player", neighbour.saveId), (neighbour.saveId, "player") })
        {
            var row = (await tables.LoadAsync<InGameFriendModel>(me, other))!;
            Assert.True(row.Accepted);
            // Acceptance keeps the inviter on both rows and pushes the removal time to the largest
            // int, so the friendship no longer lapses.
            Assert.Equal(("player", int.MaxValue), (row.InvitingSaveID, row.RemovingTime));
        }
    }

    [Fact]
    public async Task Neighbour_friends_send_a_gift_now_and_then_one_a_day_and_help_with_a_spent_plant()
    {
        await Neighbourhood.SeedAsync(tables, Now);
        var start = (long)(Now - DateTime.UnixEpoch).TotalSeconds;
        foreach (var neighbour in new[] { "neighbour-kenji", "neighbour-amara", CognitoEntry.duravoID })
        {
            var row = new InGameFriendModel
            {
                MeSaveID = "player",
                InvitingSaveID = "player",
                SaveID = neighbour,
            };
            row.Accepted = true;
            await tables.BatchSaveAsync([row, InGameFriendModel.CreateRevesedModel(row)]);
        }

        // Twelve days, looked at every hour; the player opens the mailbox each evening.
        var days = new Dictionary<string, HashSet<long>>();
        // These are 12 * 24 = 288 rounds. Calling the service this often shows that more calls do
        // not bring more gifts.
        for (var now = start; now < start + 12 * 86400; now += 3600)
        {
            await NeighbourGifts.SendDueGiftsAsync(tables, "player", now);
            var held = await tables.ReadAllAsync<GiftModel>(new Query("player"));
            Assert.InRange(held.Count, 0, 5);
            Assert.Equal(held.Count, held.Select(gift => gift.SaveID).Distinct().Count());
            // The mailbox is opened once in 24 rounds, when the offset from the start is 72000
            // seconds into the day.
            if ((now - start) % 86400 != 20 * 3600)
                continue;
            foreach (var gift in held)
            {
                days.TryAdd(gift.SaveID, []);
                // A gift's ID is read as a time in seconds; divided by 86400 it gives the number
                // of the day. Add returns false for a day already in the set, so a second gift
                // from one sender on the same day fails here.
                Assert.True(days[gift.SaveID].Add((long)double.Parse(gift.ID, CultureInfo.InvariantCulture) / 86400));
                await tables.DeleteAsync<GiftModel>(gift.TargetSaveID, gift.ID);
            }
        }
        // Duravo is a friend as well but sends nothing, so her id is missing. The other two each
        // give on 1 to 8 of the 12 days.
        Assert.Equal(["neighbour-amara", "neighbour-kenji"], days.Keys.Order());
        Assert.All(days.Values, sentOn => Assert.InRange(sentOn.Count, 1, 8));

        await tables.SaveAsync(new HelpRequest { UserID = "player", PlaceID = "1700000000123" });
        for (var now = start; now < start + 86400; now += 1800)
            await NeighbourGifts.HelpDueRequestsAsync(tables, "player", now);
        var helped = (await tables.LoadAsync<HelpRequest>("player", "1700000000123"))!;
        Assert.True(helped.helped);
        Assert.Contains(helped.ByWhom, new[] { "neighbour-kenji", "neighbour-amara" });
    }

    [Fact]
    public async Task A_neighbour_with_a_spent_tree_asks_a_friend_once_and_takes_the_help_as_an_owner_does()
    {
        await Neighbourhood.SeedAsync(tables, Now);
        var now = (long)(Now - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(0, await NeighbourGifts.AskForHelpAsync(tables, "player", now));
        var row = new InGameFriendModel
        {
            MeSaveID = "player",
            InvitingSaveID = "player",
            SaveID = "neighbour-oskar",
        };
        row.Accepted = true;
        await tables.BatchSaveAsync([row, InGameFriendModel.CreateRevesedModel(row)]);

        Assert.Equal(1, await NeighbourGifts.AskForHelpAsync(tables, "player", now));
        // The request from the call before is still open, so no second one is made.
        Assert.Equal(0, await NeighbourGifts.AskForHelpAsync(tables, "player", now));
        // The second key is the place of the spent tree. The flag on the public row shows others
        // that help is wanted.
        var asked = (await tables.LoadAsync<HelpRequest>("neighbour-oskar", "1780000000026"))!;
        Assert.False(asked.helped);
        Assert.True((await tables.LoadAsync<PublicSaveModel>("neighbour-oskar"))!.PlantationHelp);

        asked.helped = true;
        asked.ByWhom = "player";
        await tables.SaveAsync(asked);
        // Taking the help counts as 1 as well. It deletes the request, puts the helper at the
        // front of LastHelpers and lowers the flag; the call a minute later finds nothing to do.
        Assert.Equal(1, await NeighbourGifts.AskForHelpAsync(tables, "player", now + 60));
        Assert.Null(await tables.LoadAsync<HelpRequest>("neighbour-oskar", "1780000000026"));
        Assert.Equal("player", (await tables.LoadAsync<Save>("neighbour-oskar"))!.LastHelpers[0]);
        Assert.False((await tables.LoadAsync<PublicSaveModel>("neighbour-oskar"))!.PlantationHelp);
        Assert.Equal(0, await NeighbourGifts.AskForHelpAsync(tables, "player", now + 120));
    }

    [Theory]
    [InlineData(1_000, 1_000 + InGameFriendModel.UNLIMITED_TIME)]
    [InlineData(1_780_000_000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Acceptance_moves_the_removal_time_later_and_never_past_the_last_second_that_fits(int before, int after)
    {
        // The time grows by UNLIMITED_TIME and stops at int.MaxValue. From 1000 the sum still
        // fits; from 1780000000 it would pass 2147483647, and a wrapped, negative time would make
        // the friendship look long expired.
        var row = new InGameFriendModel { RemovingTime = before };
        row.RemoveExpireTime();
        Assert.Equal(after, row.RemovingTime);
    }

    /// <summary>
    /// Shares the table and hash key of the real public row but stores Level as text, which a
    /// reader expecting a number cannot convert.
    /// </summary>
    [Table("PublicSaves")]
    sealed class DamagedPublicSave
    {
        [HashKey]
        public string SaveID = "";
        public string Level = "lots";
    }
}
