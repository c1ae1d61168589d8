/*
 * Plays the help given to a spent tree from both ends, once between two running games and once
 * between a game and a neighbour whose turns are taken by NeighboursStandIn. A HelpRequest row,
 * keyed by the owner's save ID and the tree's ID, carries the request to the helper and the answer
 * back. Order matters: the owner saves before the visit, experience is read before the tap, and
 * the helper's name is read from the row before the owner takes the help, since taking it removes
 * the row.
 */
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Journeys;

public class HelpJourneys
{
    static readonly Vector2i TreeTile = new(76, 43);

    /// <summary>
    /// Looked up afresh at each call on whichever map is loaded, so it gives the player's own tree
    /// at home and the host's tree during a visit.
    /// </summary>
    static FloraProductionMachine Tree() =>
        (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(TreeTile)!;

    /// <summary>A lemon tree picked until it is spent, and its owner asking friends to help.</summary>
    static string SpentTreeAskingForHelp()
    {
        Staging.SetLevel(22);
        Staging.SetMoney(2000, 100);
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(LockedFeature.orchard, FeatureStatus.unlocked);
        // Comes after the unlock, so that the zones initialise with the orchard already open.
        foreach (var zone in Scenes.FindAll<FloraZone>())
            zone.Initialize();
        Player.Look(Tree().Centre);
        if (FloraProductionHoverNew.GetActive() == null)
            Player.Tap(Tree());
        Player.DragToolOnto(Tree(), "seed");
        // Each pass hurries the growth, then collects the crop. The number of harvests a tree
        // bears is not assumed here; only its state ends the loop.
        while (Tree().FloraState != FloraProductionState.waitingForRenew)
        {
            Tree().SpeedUpWithDiamonds();
            Player.Wait(.3);
            Player.Tap(Tree());
            Player.DragToolOnto(Tree(), "collect");
            Player.Wait(1.5);
        }
        Assert.True(Tree().HelpAsk());
        // HelpAsk answers at once, but the state is waited for, so that the save below holds a
        // tree that is already waiting for help.
        Player.Until(() => Tree().FloraState == FloraProductionState.waitingForHelp, "the help request");
        SaveDynamoConnector.Instance.InstantSave();
        Player.Frames(2);
        // The tree's ID as text is the second half of the request's key, after the owner's save
        // ID.
        return Tree().ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_friend_helps_on_a_visit_and_the_owners_tree_is_replanted_with_the_helpers_badge()
    {
        var tables = Path.Combine(Directory.CreateTempSubdirectory("solvane-help-").FullName, "tables.db");
        // Both games open the same table file, which is how B can load A's save and A can later
        // read B's answer.
        using var a = Game.StartNew(new() { TablesFile = tables, Seed = 1 });
        using var b = Game.StartNew(new() { TablesFile = tables, Seed = 2 });
        var (aId, bId) = (a.Ask(() => CognitoEntry.saveID), b.Ask(() => CognitoEntry.saveID));
        var place = a.Ask(SpentTreeAskingForHelp);
        Assert.False(a.Ask(() => CloudBackend.Context.LoadAsync<HelpRequest>(aId, place).Result!.helped));

        b.Do(() =>
        {
            Staging.SetLevel(10);
            SaveDynamoConnector.Instance.InstantSave();
            VisitingController.Visit(aId, false);
            // Being on a visit is not enough: until the loaded save is A's, Tree() could still
            // look at another map.
            Player.Until(
                () => VisitingController.IsVisiting && SaveLoadController.SaveState.ID == aId,
                "the visit",
                20
            );
            Player.Until(() => Tree().IsHelpBadgeVisible(), "the help sign");
        });
        // Read once the visit has settled, so that the 15 points checked below come from the help
        // alone.
        var experience = b.Ask(() => GameState.Instance.ExperienceAmount);
        b.Do(() =>
        {
            Player.Look(Tree().Centre);
            Player.Tap(Tree());
            // The sign going out shows that the tap was taken as help; the second after it leaves
            // time for the reward and the row.
            Player.Until(() => !Tree().IsHelpBadgeVisible(), "the help");
            Player.Wait(1);
        });
        Assert.Equal(experience + 15, b.Ask(() => GameState.Instance.ExperienceAmount));
        var row = a.Ask(() => CloudBackend.Context.LoadAsync<HelpRequest>(aId, place).Result!);
        Assert.Equal((true, bId), (row.helped, row.ByWhom));

        // At A's next start the tree grows again, shows who helped, and the row is gone.
        a.Restart(after: TimeSpan.FromMinutes(1));
        // The restart makes A read the answered request as its owner: the tree leaves
        // waitingForHelp for producing without being tended in this test.
        a.Until(() => Tree().FloraState == FloraProductionState.producing, seconds: 10);
        Assert.True(
            a.Ask(() => Tree().GetActualSceneObject()!.GetInChildren<PlantationPlayerBadge>()!.Owner.ActiveSelf)
        );
        Assert.Null(a.Ask(() => CloudBackend.Context.LoadAsync<HelpRequest>(aId, place).Result));
        a.Until(() => LastHelpersProvider.Helpers.FirstOrDefault()?.SaveID == bId, seconds: 5);
        Assert.False(a.Ask(() => FloraHelpController.HasAnyHelpRequest));
    }

    /// <summary>
    /// Each neighbour whose tree asks for help is proposed to players of some level: Lucian to those at the level where
    /// the orchard is still to come, Oskar to those who have one.
    /// </summary>
    [Theory]
    [InlineData("neighbour-lucian", "1780000000029", 15)]
    [InlineData("neighbour-oskar", "1780000000026", 24)]
    public void A_neighbour_friend_asks_for_help_with_a_spent_tree_and_a_visit_mends_it(
        string neighbour,
        string place,
        int level
    )
    {
        FloraProductionMachine NeighboursTree() =>
            (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
        // Gives null once the row is gone, so one call tells apart no request, an open one and an
        // answered one.
        HelpRequest? Asked() => CloudBackend.Context.LoadAsync<HelpRequest>(neighbour, place).Result;

        using var game = Game.StartNew();
        var me = game.Ask(() => CognitoEntry.saveID);
        game.Do(() =>
        {
            Staging.SetLevel(level);
            SaveDynamoConnector.Instance.InstantSave();
            // Proposals are asked for by level as text, such as "15" for Lucian, and must name the
            // neighbour before the friendship is made.
            var proposed = FriendServices.RandomFriendsAsync(CloudBackend.Context, $"{level}").Result.ids;
            Assert.Contains(neighbour, proposed);
            var friends = InGameFriendsProvider.Instance;
            friends.SendFriendshipAcceptance(neighbour, null, null);
            Player.Until(() => friends.GetFriendById(neighbour)?.InGameFriendData is { Accepted: true }, neighbour);
            // Has the neighbour take a turn now. The pattern below fails on a missing row too, so
            // the wait goes on until an unanswered request is there.
            Scenes.Find<NeighboursStandIn>()!.Act();
            Player.Until(() => Asked() is { helped: false }, "the request");
            VisitingController.Visit(neighbour, false);
            // Waits for the loading popup to close as well, so that the later tap meets the tree
            // and not the popup.
            Player.Until(
                () =>
                    VisitingController.IsVisiting
                    && SaveLoadController.SaveState.ID == neighbour
                    && !UIManager.IsPanelShown(UiPanel.LoadingPopup),
                "the visit",
                20
            );
            Player.Until(() => NeighboursTree().IsHelpBadgeVisible(), "the help sign");
        });
        var experience = game.Ask(() => GameState.Instance.ExperienceAmount);
        game.Do(() =>
        {
            Player.Look(NeighboursTree().Centre);
            Player.Tap(NeighboursTree());
            Player.Until(() => !NeighboursTree().IsHelpBadgeVisible(), "the help");
            Player.Wait(1);
        });
        Assert.Equal(experience + 15, game.Ask(() => GameState.Instance.ExperienceAmount));
        // The row says who helped until the neighbour takes the help, which their next round may already have done.
        if (game.Ask(Asked) is { } helped)
            Assert.Equal((true, me), (helped.helped, helped.ByWhom));

        // The neighbour takes the help as an owner does, and does not ask this friend again.
        game.Do(() =>
        {
            Scenes.Find<NeighboursStandIn>()!.Act();
            Player.Until(() => Asked() is null, "the neighbour taking the help");
            // A second turn gives the neighbour the chance to ask again; the row still being
            // absent afterwards proves that it did not.
            Scenes.Find<NeighboursStandIn>()!.Act();
            Player.Wait(1);
        });
        Assert.Null(game.Ask(Asked));
        // With the row gone, the neighbour's own save is what still names the helper, first in its
        // list.
        Assert.Equal(me, game.Ask(() => CloudBackend.Context.LoadAsync<Save>(neighbour).Result!.LastHelpers[0]));
    }
}
