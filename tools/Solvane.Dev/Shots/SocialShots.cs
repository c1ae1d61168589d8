/*
 * Stages the game for pictures of its social screen, its mailbox and two orchard badges. A typical
 * shot sets the player's level, puts the needed state in place through the game's own controllers
 * or straight into the cloud tables, waits until the client reports that state, and only then
 * opens the tab. That order matters because friends, gifts, invitations and saves turn up some
 * time after they are asked for. Befriend, OpenSocial and OpenMailbox hold the steps the shots
 * share, and YoungTree prepares the planted tree for the two badge shots.
 */
using CloudTables;
using FeatureStatus = Solvane.UnlockableData.FeatureStatus;

namespace Solvane.Dev;

/// <summary>The social screen's four tabs and the mailbox's three, each full and empty, with the neighbours as friends.</summary>
[PastTheTutorial]
static class SocialShots
{
    /// <summary>
    /// The usual level for these shots; SocialFriendsEmpty (5), SocialMailboxDuravo (8) and
    /// YoungTree (22) set their own.
    /// </summary>
    const int Level = 12;
    /// <summary>
    /// Positions matter, since shots pick by index: [1] has been sent a gift, [..2] ask for help,
    /// [1..] are liked, and [0] and [2] send gifts. Reordering or resizing the array changes those
    /// pictures.
    /// </summary>
    static readonly string[] Neighbours = ["neighbour-kenji", "neighbour-amara", "neighbour-oskar"];

    static InGameFriendsProvider Friends => InGameFriendsProvider.Instance;

    /// <summary>
    /// Sends an acceptance only for ids the provider doesn't know yet, so a shot can call this
    /// again for neighbours that are already friends. An id that is known but not yet accepted is
    /// not sent again, only waited for.
    /// </summary>
    static void Befriend(params string[] ids)
    {
        foreach (var id in ids.Where(id => Friends.GetFriendById(id) is null))
            Friends.SendFriendshipAcceptance(id, null, null);
        // Being listed is not enough: each friend must also carry friend data marked accepted, and
        // missing data counts as not ready.
        Player.Until(
            () => ids.All(id => Friends.GetFriendById(id)?.InGameFriendData is { Accepted: true }),
            "the neighbours as friends"
        );
    }

    static SocialInitializer OpenSocial(SocialInitializer.CurrentTab tab)
    {
        UIManager.Show(UiPanel.SocialScreen);
        var social = UIManager.Get<SocialInitializer>(UiPanel.SocialScreen);
        social.InitializeSocial();
        social.ChangeTab(tab);
        return social;
    }

    /// <summary>
    /// The mailbox lives on the same panel as the social tabs, so this shows SocialScreen too and
    /// differs in the component it fetches from it.
    /// </summary>
    static void OpenMailbox(MailboxInitializer.Tab tab)
    {
        UIManager.Show(UiPanel.SocialScreen);
        var mailbox = UIManager.Get<MailboxInitializer>(UiPanel.SocialScreen);
        mailbox.InitializeMailbox(firstOpen: true);
        mailbox.ChangeTab(tab);
    }

    /// <summary>Duravo after the Facebook row, then three friends: one has had today's gift.</summary>
    [Shot(Seconds = 2)]
    static void SocialFriends()
    {
        Staging.SetLevel(Level);
        Befriend(Neighbours);
        // Calls the success handler directly, which marks the gift as sent without this shot
        // sending one.
        GiftsSendController.Instance.OnSuccessGiftSendToFriend(Neighbours[1]);
        OpenSocial(SocialInitializer.CurrentTab.Friends);
    }

    /// <summary>No friend yet: the note beside the rows to connect and to visit Duravo.</summary>
    [Shot(Seconds = 2)]
    static void SocialNoFriends()
    {
        Staging.SetLevel(Level);
        OpenSocial(SocialInitializer.CurrentTab.Friends);
    }

    [Shot(Seconds = 2)]
    static void SocialNeedHelp()
    {
        Staging.SetLevel(Level);
        Befriend(Neighbours);
        // Takes the first two neighbours, leaving the third as a friend without a request. The
        // lookup can't be null here because Befriend has already waited for all three.
        foreach (var id in Neighbours[..2])
            Friends.GetFriendById(id)!.HasPlantationHelpRequest = true;
        OpenSocial(SocialInitializer.CurrentTab.HelpRequests);
    }

    [Shot(Seconds = 2)]
    static void SocialHelpers()
    {
        Staging.SetLevel(Level);
        foreach (var id in Neighbours)
            LastHelpersProvider.AddLastHelper(id);
        // Holds the tab back until every listed helper has a save loaded.
        Player.Until(() => LastHelpersProvider.Helpers.All(h => h.GetSave() is not null), "the helpers' saves");
        OpenSocial(SocialInitializer.CurrentTab.Helpers);
    }

    [Shot(Seconds = 2)]
    static void SocialLiked()
    {
        Staging.SetLevel(Level);
        var liked = 0;
        // Neighbours[1..] gives two ids, and each success callback raises the counter by one, so
        // the wait below expects exactly 2. Change both together.
        foreach (var id in Neighbours[1..])
            FriendsController.Instance.AddToFollowing(id, () => liked++, null);
        Player.Until(() => liked == 2, "the likes");
        OpenSocial(SocialInitializer.CurrentTab.Liked);
    }

    /// <summary>Two friends' gifts waiting, one of them from a friend who sent two.</summary>
    [Shot(Seconds = 2)]
    static void SocialMailboxGifts()
    {
        Staging.SetLevel(Level);
        Befriend(Neighbours[0], Neighbours[2]);
        var me = CognitoEntry.saveID;
        var now = ServerTime.getTime();
        // One gift from each of two senders. The ids come from different moments, 60 and 30 before
        // now, so the two rows don't share one. Wait blocks until the batch is stored, and throws
        // if it fails, so the fetch below can't run ahead of it.
        CloudBackend
            .Context.BatchSaveAsync([
                new GiftModel
                {
                    TargetSaveID = me,
                    ID = GiftModel.IdAt(now - 60),
                    SaveID = Neighbours[0],
                },
                new GiftModel
                {
                    TargetSaveID = me,
                    ID = GiftModel.IdAt(now - 30),
                    SaveID = Neighbours[2],
                },
            ])
            .Wait();
        GiftsAPI.Instance.FetchGifts(null);
        // At least two, so gifts already in the mailbox don't stall the shot.
        Player.Until(() => GiftsAPI.Instance.GetGifts().Count >= 2, "the gifts");
        OpenMailbox(MailboxInitializer.Tab.Gifts);
    }

    [Shot(Seconds = 2)]
    static void SocialMailboxInbox()
    {
        Staging.SetLevel(Level);
        var me = CognitoEntry.saveID;
        var now = (int)ServerTime.getTime();
        // Neither sender is in Neighbours, so Befriend in another shot doesn't turn these
        // invitations into friendships.
        foreach (var from in new[] { "neighbour-wren", "neighbour-priya" })
        {
            // Written from the sender's side: the sender is both MeSaveID and InvitingSaveID, and
            // the player is SaveID. The reversed model saved with it holds the same invitation
            // from the other side.
            var invitation = new InGameFriendModel
            {
                MeSaveID = from,
                InvitingSaveID = from,
                SaveID = me,
                InvitationTimestamp = now,
                RemovingTime = now + 259200,
            };
            CloudBackend.Context.BatchSaveAsync([invitation, InGameFriendModel.CreateRevesedModel(invitation)]).Wait();
        }
        Friends.FetchFriends();
        // Needs exactly two pending invitations, one per sender above.
        Player.Until(() => Friends.GetPendingInvitationsSendByOthers().Count == 2, "the invitations");
        OpenMailbox(MailboxInitializer.Tab.Inbox);
    }

    [Shot(Seconds = 2)]
    static void SocialMailboxOutbox()
    {
        Staging.SetLevel(Level);
        // Goes through the provider, unlike the inbox shot, because here the player is the one
        // inviting.
        Friends.SendInvitation("neighbour-celeste", null, null);
        Player.Until(() => Friends.GetPendingInvitationsSendByMe().Count == 1, "the invitation");
        OpenMailbox(MailboxInitializer.Tab.Outbox);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialFriendsEmpty()
    {
        Staging.SetLevel(5);
        OpenSocial(SocialInitializer.CurrentTab.Friends);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialNeedHelpEmpty()
    {
        Staging.SetLevel(Level);
        OpenSocial(SocialInitializer.CurrentTab.HelpRequests);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialHelpersEmpty()
    {
        Staging.SetLevel(Level);
        OpenSocial(SocialInitializer.CurrentTab.Helpers);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialLikedEmpty()
    {
        Staging.SetLevel(Level);
        OpenSocial(SocialInitializer.CurrentTab.Liked);
    }

    /// <summary>Gifts were collected a moment ago, so Duravo's is not due either.</summary>
    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialMailboxGiftsEmpty()
    {
        Staging.SetLevel(Level);
        // Must come before the tab opens; SocialMailboxDuravo skips this step and so shows the
        // gift as due.
        GiftsReceiveController.Instance.UpdateLastBuyOrLastRefreshWithSomeGiftsTime();
        OpenMailbox(MailboxInitializer.Tab.Gifts);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialMailboxInboxEmpty()
    {
        Staging.SetLevel(Level);
        OpenMailbox(MailboxInitializer.Tab.Inbox);
    }

    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialMailboxOutboxEmpty()
    {
        Staging.SetLevel(Level);
        OpenMailbox(MailboxInitializer.Tab.Outbox);
    }

    /// <summary>Duravo's own gift, due in an empty mailbox at level 8.</summary>
    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialMailboxDuravo()
    {
        Staging.SetLevel(8);
        OpenMailbox(MailboxInitializer.Tab.Gifts);
    }

    /// <summary>The mailbox by the road with its flag up and the gift badge over it: Duravo's gift is due.</summary>
    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialMailboxStand()
    {
        Staging.SetLevel(Level);
        Player.Look(Scenes.Find<GiftsMailBoxStandObject>()!.Owner.Position);
    }

    /// <summary>A lemon tree replanted by a neighbour's help, with the helper's badge over it.</summary>
    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialHelperBadge() => YoungTree().ShowPlayerHelpBadge("Bamboo Hollow", 12, "", "neighbour-kenji");

    /// <summary>The help sign over a young lemon tree: it stands just over the sapling, not where a grown crown would be.</summary>
    [Shot(OwnGame = true, Seconds = 2)]
    static void SocialHelpSign() => YoungTree().SetHelpBadge(true);

    /// <summary>
    /// Plants a lemon tree on a fixed orchard patch and returns it, with the camera on it and its
    /// hover closed. The orchard is unlocked before the zones are initialized, and the patch is
    /// looked up after that.
    /// </summary>
    static FloraProductionMachine YoungTree()
    {
        Staging.SetLevel(22);
        Staging.SetMoney(2000, 100);
        ReferenceHolder
            .Get()
            .unlockableStaticsController.SetFeatureStatus(LockedFeature.orchard, FeatureStatus.unlocked);
        foreach (var zone in Scenes.FindAll<FloraZone>())
            zone.Initialize();
        var patch = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
        Player.Look(patch.Centre);
        // Taps only if no hover is open yet; the seed is dragged once one is up.
        if (FloraProductionHoverNew.GetActive() == null)
            Player.Tap(patch);
        Player.DragToolOnto(patch, "seed");
        // Reads the same cell again, so the caller gets whatever object stands there after
        // planting rather than the earlier reference.
        var tree = (FloraProductionMachine)SolvaneAreasMapController.Map.GetRotatableObject(new(76, 43))!;
        tree.CloseHover();
        Player.Look(tree.Centre);
        return tree;
    }
}
