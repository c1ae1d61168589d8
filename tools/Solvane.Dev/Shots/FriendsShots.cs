namespace Solvane.Dev;

/// <summary>Finding friends: the player's code, the proposed neighbours, a code typed in and what it found.</summary>
[PastTheTutorial]
static class FriendsShots
{
    const int Level = 12;

    static InGameFriend Neighbour(string saveId)
    {
        var neighbour = Neighbourhood.Find(saveId)!;
        var friend = new InGameFriend(saveId);
        friend.SetSave(Neighbourhood.PublicRowOf(neighbour, (long)ServerTime.getTime()));
        return friend;
    }

    /// <summary>From the HUD's Friends button, the code fetched and the neighbours near level 12 proposed.</summary>
    [Shot(Seconds = 2)]
    static void FindFriends()
    {
        Staging.SetLevel(Level);
        Staging.WholeHud();
        Player.Click("Friends");
        Player.Click("Add friends");
    }

    /// <summary>The first neighbour proposed has been invited and waits to answer.</summary>
    [Shot(Seconds = 2)]
    static void FindFriendsInvited()
    {
        FindFriends();
        Player.Until(Game.Text(Localization.Get("SOCIAL/INVITE")));
        Player.Click(Game.Text(Localization.Get("SOCIAL/INVITE")));
    }

    [Shot(Seconds = 2)]
    static void FriendCodeEntry()
    {
        Staging.SetLevel(Level);
        FindFriendInitializer.Show();
        UIManager.Get<SocialPasteCodePopupInitializer>(UiPanel.SocialPasteCodePopup).Initialize();
    }

    [Shot]
    static void FriendFound()
    {
        UIManager
            .Get<FriendSearchResultPopupInitializer>(UiPanel.FriendSearchResult)
            .Initialize(Neighbour("neighbour-kenji"), found: true);
        UIManager.Show(UiPanel.FriendSearchResult);
    }

    [Shot]
    static void FriendNotFound()
    {
        UIManager.Get<FriendSearchResultPopupInitializer>(UiPanel.FriendSearchResult).Initialize(null, found: false);
        UIManager.Show(UiPanel.FriendSearchResult);
    }

    [Shot]
    static void Friendship()
    {
        UIManager
            .Get<FriendshipManagementInitializer>(UiPanel.AcceptRejectPopup)
            .Initialize(
                Neighbour("neighbour-amara"),
                null,
                null,
                "SOCIAL_REQUEST_CONFIRM_TITLE",
                "SOCIAL_REQUEST_CONFIRM_BODY"
            );
        UIManager.Show(UiPanel.AcceptRejectPopup);
    }

    /// <summary>A Facebook account that already owns a resort at level 27, signed in on a resort at level 12.</summary>
    [Shot]
    static void ChooseAccount()
    {
        Staging.SetLevel(Level);
        AccountManager.ShowAccountChoose(new(27, UserModel.Providers.GAMECENTER, "gc-0123456789abcdef", "theirs"));
    }

    [Shot]
    static void FacebookReminder()
    {
        UIManager.Get<LoginToFacebookPopupInitializer>(UiPanel.LoginToFacebookPopup).Testuj();
        UIManager.Show(UiPanel.LoginToFacebookPopup);
    }
}
