/*
 * Gathers what is known at once about the host into one data object and hands it to the HUD's
 * panel, then redraws as slower answers come in: a like check, a Facebook name and picture, or a
 * help event. SetHostBar is the centre: it looks the friend up anew and picks the friendship
 * button's action, and the success of that action leads back to it. Open has to run first, since
 * it sets the provider, the panel and the host's identifier that the other methods read.
 */
namespace Solvane;

/// <summary>
/// The bar that names the host of a visited resort: picture, level, name, a like button and one friendship button
/// whose look and action follow the relation with the host. Duravo shows her own portrait and neither button.
/// </summary>
public sealed class HostBarController : Component
{
    public const string MAILBOX_REQUEST_CANCELED = "SOCIAL_MAILBOX_REQUEST_CANCELED";
    public const string REQUEST_ACCEPTED = "SOCIAL_REQUEST_ACCEPTED";
    public const string REQUEST_SENT = "SOCIAL_REQUEST_SENT";
    public const string REQUEST_NAMBACK = "SOCIAL_REQUEST_CONFIRM_TITLE";
    public const string REQUEST_BODY = "SOCIAL_REQUEST_CONFIRM_BODY";
    public const string REMOVE_NAMBACK = "SOCIAL_UNFRIEND_TITLE";
    public const string REMOVE_BODY = "SOCIAL_UNFRIEND_BODY";
    /// <summary>
    /// Same key as REQUEST_NAMBACK: the popups for accepting and for cancelling a request share a
    /// title and differ in the body.
    /// </summary>
    public const string REMOVE_REQUEST = "SOCIAL_REQUEST_CONFIRM_TITLE";
    public const string REMOVE_REQUEST_BODY = "SOCIAL_REQUEST_DENY_CONFIRM";

    const int LikedMessage = 42;
    const int UnlikedMessage = 43;

    /// <summary>
    /// Null means the provider knows no relation with the host, which is what makes the button an
    /// invitation. SetHostBar looks it up again, so it can change after a friendship operation.
    /// </summary>
    IFollower? currentIGF;
    Sprite defaultavatar = FrameData.defaultAvatar;
    string solvaneName = "";
    VisitingPanelUI? hostBar;
    InGameFriendsProvider? igfController;
    /// <summary>
    /// Whether the player likes the host. Follow changes it only after the tables have accepted the
    /// change, so a failed request leaves the old state on the bar.
    /// </summary>
    bool isFollowing;
    bool isDuravo;
    /// <summary>
    /// Changed by making a copy with new values, so a change shows on the panel only after the copy
    /// is assigned to visitingData again, as SetDefaultAvatar does.
    /// </summary>
    PlayerAvatarData playerAvatarData = new(0, FrameData.defaultAvatar, null);
    /// <summary>
    /// Also tells late replies apart: a callback that captured another host's identifier compares
    /// it with this one and drops its result.
    /// </summary>
    public string userID = "";

    /// <summary>Greys the friendship button for Duravo; with it set, her bar shows neither button.</summary>
    public bool grayScale = true;
    VisitingPanelData visitingData = new();
    /// <summary>
    /// Set once Facebook has answered, even without a picture, so fbAvatar still needs its own null
    /// check.
    /// </summary>
    bool isFacebookDataDownloaded;
    Sprite? fbAvatar;
    string fbName = "";

    public VisitingPanelData VisitingData => visitingData;

    static FriendsController? Likes => FriendsController.Current;

    /// <summary>Builds and shows the bar for a host, from the visited save's name, level and identifier.</summary>
    public void Open(string userName, int lvl, string userID)
    {
        // Cleared before the first SetDefaultAvatar below, which would otherwise give the new host
        // the previous one's Facebook picture.
        isFacebookDataDownloaded = false;
        (fbAvatar, fbName) = (null, "");
        Owner.SetActive(true);
        igfController = InGameFriendsProvider.Instance;
        currentIGF = igfController.GetFriendById(SaveLoadController.SaveState.ID);
        // The face every client draws for this player, where a real picture is not known.
        defaultavatar = PlayerPortraits.For(userID);
        // Stays null when there is no HUD; the data is still kept up to date, but the drawing
        // calls do nothing.
        hostBar = HUDPanelUI.Current?.GetVisitedPlayerPanel();
        visitingData = new VisitingPanelData();
        playerAvatarData = new PlayerAvatarData(lvl, defaultavatar, null);
        SetDefaultAvatar();

        // Has to be known before SetHostBar runs, because SetOnFriendButtonClick replaces the
        // button's action by it.
        isDuravo = userID == CognitoEntry.duravoID;
        solvaneName = userName;
        visitingData.visitedPlayerName = userName;
        playerAvatarData = playerAvatarData with { Level = lvl };
        this.userID = userID;
        if (isDuravo)
        {
            visitingData.ShowLikesCount = true;
            visitingData.isDuravo = true;
        }
        else
        {
            playerAvatarData = playerAvatarData with { Avatar = defaultavatar };
            isFollowing = IsFollowing();
            // While the likes have not been downloaded, a negative answer may only mean unknown,
            // so the tables are asked. After the download the local answer stands.
            if (!isFollowing && Likes is { IsFollowingsDownloaded: false })
                CheckFollowingStatus();
            visitingData.ShowLikeCheckmark = isFollowing;
            TryToShowFBAvatar();
        }
        // Draws with what is known now, the save's name and a drawn portrait for a stranger,
        // without waiting for the requests started above.
        SetHostBar();
        AddListners();
    }

    /// <summary>Recomputes the relation and redraws the bar; every friendship operation's success ends here.</summary>
    public void SetHostBar()
    {
        if (igfController is null)
            return;
        // The friend is found by the visited save's identifier, while likes and Facebook data go
        // by userID. Both must name the same host, or the buttons would act on different players.
        currentIGF = igfController.GetFriendById(SaveLoadController.SaveState.ID);
        playerAvatarData = playerAvatarData with { Frame = currentIGF?.GetFrame() ?? FrameData.basicFrame };
        SetDefaultAvatar();
        visitingData.VisitedPlayerAvatarData = playerAvatarData;
        visitingData.OnLikeButtonClick = Follow;
        // The order decides the button: no relation invites, a request to the player can be
        // accepted, the player's own can be cancelled, and whatever is left counts as a friendship
        // that can be removed.
        if (currentIGF is null)
            SetOnFriendButtonClick(InviteFriend, InviteButtonUI.ButtonViewType.invite);
        else if (IsRequestSentToMe())
            SetOnFriendButtonClick(AcceptFriend, InviteButtonUI.ButtonViewType.invitedMe);
        else if (IsRequestSentByMe())
            SetOnFriendButtonClick(RevokeRejectFriend, InviteButtonUI.ButtonViewType.invitedByMe);
        else
            SetOnFriendButtonClick(RemoveFriend, InviteButtonUI.ButtonViewType.accepted);
        if (isFacebookDataDownloaded)
            visitingData.visitedPlayerName = fbName;
        hostBar?.SetVisitingPanel(visitingData);
        hostBar?.SetVisitingPanelActive(true);
    }

    /// <summary>The friend's picture, or the host's Facebook one where the friend has only the default.</summary>
    public void SetDefaultAvatar()
    {
        // For a stranger the Facebook picture wins over the drawn portrait. A friend with a
        // picture of their own keeps it, even when Facebook has delivered another.
        Sprite picture;
        if (currentIGF is not null)
            picture =
                isFacebookDataDownloaded && fbAvatar is not null && currentIGF.Avatar == FrameData.defaultAvatar
                    ? fbAvatar
                    : currentIGF.Avatar;
        else
            picture = isFacebookDataDownloaded && fbAvatar is not null ? fbAvatar : defaultavatar;
        playerAvatarData = playerAvatarData with { Avatar = picture };
        visitingData.VisitedPlayerAvatarData = playerAvatarData;
    }

    public void SetSolvaneName() => visitingData.visitedPlayerName = solvaneName;

    public bool IsFollowing() => Likes?.IsFollowing(userID) == true;

    /// <summary>Asks the tables whether the player likes the host, for likes that were never read.</summary>
    public void CheckFollowingStatus() =>
        Likes?.IsFollowing(
            userID,
            () =>
            {
                isFollowing = true;
                visitingData.ShowLikeCheckmark = true;
                LikeButtonDisable(false);
                SetHostBar();
            },
            error => Log.Info(error?.Message ?? "Could not check if player is followed")
        );

    /// <summary>The host's Facebook name and picture, for a player connected to Facebook.</summary>
    public void TryToShowFBAvatar()
    {
        if (AccountManager.Current is not { IsFacebookConnected: true })
            return;
        // Captured because two requests follow one another, and the bar may have been opened for
        // someone else before the second one answers.
        var host = userID;
        CacheManager.GetPublicSaveById(
            host,
            row =>
            {
                if (string.IsNullOrEmpty(row.FacebookID))
                    return;
                CacheManager.GetUserDataByFacebookID(
                    row.FacebookID,
                    (name, picture) =>
                    {
                        // Drops the answer if the bar now belongs to another host or is gone.
                        if (host != userID || IsDestroyed)
                            return;
                        if (picture is not null)
                            playerAvatarData = playerAvatarData with { Avatar = picture };
                        if (currentIGF is not null)
                        {
                            if (name != "")
                                visitingData.visitedPlayerName = name;
                            // Kept on the friend object too, since SetDefaultAvatar prefers a
                            // friend's own picture unless it is the default one.
                            if (picture is not null)
                                currentIGF.Avatar = picture;
                        }
                        // The flag, picture and name must be set before SetHostBar, which reads
                        // all three.
                        isFacebookDataDownloaded = true;
                        (fbAvatar, fbName) = (picture, name);
                        SetHostBar();
                    },
                    error => Log.Error(error?.Message ?? "The host's Facebook data could not be read"),
                    showLoader: true
                );
            },
            error => Log.Error(error?.Message ?? "The host's public save could not be read")
        );
    }

    /// <summary>
    /// A missing friend or missing invitation data counts as no. A friend without that data
    /// therefore fails both this test and the next, and gets the button for removing a friend.
    /// </summary>
    public bool IsRequestSentToMe() => currentIGF?.InGameFriendData?.CanIAccept == true;

    public bool IsRequestSentByMe() => currentIGF?.InGameFriendData?.CanIRevoke == true;

    public void SetOnFriendButtonClick(Action? action, InviteButtonUI.ButtonViewType type)
    {
        (visitingData.OnInviteButtonClick, visitingData.InviteButtonViewType) = (action, type);
        // For Duravo the action just chosen is replaced by none, whatever the relation is.
        if (!isDuravo)
            return;
        (visitingData.OnInviteButtonClick, visitingData.InviteButtonViewType) = (
            null,
            InviteButtonUI.ButtonViewType.accepted
        );
        visitingData.grayMaterial = grayScale;
    }

    /// <summary>The like button: likes the host, or takes the like back.</summary>
    public void Follow()
    {
        if (string.IsNullOrEmpty(userID))
        {
            Log.Warning("HostBar userID is empty, should not happen - check this.");
            return;
        }
        if (isDuravo || Likes is not { } likes)
            return;
        LoaderController.ShowLoader();
        var host = userID;
        // The direction is chosen from the state at the moment of the tap, and the state itself
        // flips only in the success callback.
        if (isFollowing)
            likes.RemoveFromFollowing(
                host,
                () =>
                {
                    // The loader is closed before the host is compared; otherwise a reply for a
                    // host already left would leave it on the screen.
                    LoaderController.CloseLoader();
                    if (host != userID)
                        return;
                    (isFollowing, visitingData.ShowLikeCheckmark) = (false, false);
                    // Runs after isFollowing has changed, because the message is picked by it:
                    // taking a like back sets it to false and shows message 43.
                    LikeButtonDisable(true);
                    SetHostBar();
                },
                FailedLike
            );
        else
            likes.AddToFollowing(
                host,
                () =>
                {
                    LoaderController.CloseLoader();
                    if (host != userID)
                        return;
                    (isFollowing, visitingData.ShowLikeCheckmark) = (true, true);
                    RefreshLikeButtonState(true);
                    // Only a new like counts for the event task; taking one back reports nothing.
                    GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                        new(GlobalEventTaskType.ACTION, TaskActionType.LIKE_OTHER_SPA)
                    );
                    SetHostBar();
                },
                FailedLike
            );

        static void FailedLike(Exception? error)
        {
            LoaderController.CloseLoader();
            Log.Error(error?.Message ?? "The like could not be changed");
        }
    }

    public void InviteFriend()
    {
        // Taken from the visited save, since a stranger has no friend object to pass on.
        var host = SaveLoadController.SaveState.ID;
        igfController?.SendInvitation(
            host,
            () =>
            {
                // Told once the invitation is written, not before: a failed one was never sent.
                ShowText(REQUEST_SENT);
                TenjinController.Instance.ReportSendInvite(GameState.Instance.actualLevel);
                GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                    new(GlobalEventTaskType.ACTION, TaskActionType.INVITE_FRIEND)
                );
                SetHostBar();
            },
            IndicateFriendFailure
        );
    }

    public void AcceptFriend()
    {
        if (currentIGF is not { } host)
            return;
        // Refusing is passed as the popup's second action, so this popup can also end the request.
        // The popups for cancelling and for removing pass none.
        Confirm(
            host,
            () =>
                igfController?.AcceptInvite(
                    host,
                    () =>
                    {
                        ShowText(REQUEST_ACCEPTED);
                        TenjinController.Instance.ReportAcceptFirend(GameState.Instance.actualLevel);
                        SetHostBar();
                    },
                    IndicateFriendFailure
                ),
            RejectFriend,
            REQUEST_NAMBACK,
            REQUEST_BODY
        );
    }

    public void RevokeRejectFriend()
    {
        if (currentIGF is not { } host)
            return;
        // The notice travels as a callback, so it appears only after the request has really been
        // withdrawn.
        Confirm(
            host,
            () => RejectFriend(() => ShowText(MAILBOX_REQUEST_CANCELED)),
            null,
            REMOVE_REQUEST,
            REMOVE_REQUEST_BODY
        );
    }

    public void RemoveFriend()
    {
        if (currentIGF is not { } host)
            return;
        Confirm(host, () => RejectFriend(), null, REMOVE_NAMBACK, REMOVE_BODY);
    }

    /// <summary>
    /// Gives the popup a form without parameters that it can take as an action; it ends the
    /// relation without a notice.
    /// </summary>
    public void RejectFriend() => RejectFriend(null);

    /// <summary>Ends the relation with the host, whichever side began it.</summary>
    void RejectFriend(Action? onEnded)
    {
        if (currentIGF is not { } host)
            return;
        // One provider call serves three cases: refusing a request, cancelling the player's own
        // and removing a friend.
        igfController?.RevokeInviteSentByMe(
            host,
            () =>
            {
                onEnded?.Invoke();
                SetHostBar();
            },
            IndicateFriendFailure
        );
    }

    static void Confirm(IFollower host, Action onYes, Action? onNo, string title, string body)
    {
        // If the popup cannot be found, nothing is asked and neither action runs.
        if (UIManager.Find<FriendshipManagementInitializer>(UiPanel.AcceptRejectPopup) is not { } popup)
            return;
        UIManager.Show(UiPanel.AcceptRejectPopup);
        popup.Initialize(host, onYes, onNo, title, body);
    }

    /// <summary>Logs a friendship operation that failed; the error may be absent.</summary>
    public void IndicateFriendFailure(Exception? error) =>
        Log.Error($"Friend failure {error?.Message ?? "without an error"}");

    /// <summary>
    /// Despite its name it disables nothing: it turns the likes count on and, if asked, shows the
    /// message that fits isFollowing, which must be up to date by then.
    /// </summary>
    public void LikeButtonDisable(bool showFloat)
    {
        visitingData.ShowLikesCount = true;
        if (showFloat)
            MessageController.Instance.ShowMessage(isFollowing ? LikedMessage : UnlikedMessage);
    }

    /// <summary>
    /// Shows the same message but leaves the likes count setting alone.
    /// </summary>
    public void RefreshLikeButtonState(bool showFloat)
    {
        if (showFloat)
            MessageController.Instance.ShowMessage(isFollowing ? LikedMessage : UnlikedMessage);
    }

    public void AddListners()
    {
        // Removing first keeps a single subscription when Open runs again for another host;
        // removing a handler that is not there does nothing.
        FloraHelpController.OnFloraHelpVisitingSync -= FloraHelpController_OnFloraHelpVisitingSync;
        FloraHelpController.OnFloraHelpVisitingSync += FloraHelpController_OnFloraHelpVisitingSync;
    }

    public void RemoveListners() =>
        FloraHelpController.OnFloraHelpVisitingSync -= FloraHelpController_OnFloraHelpVisitingSync;

    public void FloraHelpController_OnFloraHelpVisitingSync(bool isAnyHelpAsked)
    {
        // The event can come when no panel was found or after the component is gone.
        if (hostBar is null || IsDestroyed)
            return;
        visitingData.helpAsked = isAnyHelpAsked;
        hostBar.SetVisitingPanel(visitingData);
    }

    /// <summary>
    /// Hides the panel only. The help subscription lasts until the component is destroyed, and the
    /// host's data stays in place.
    /// </summary>
    public void Close() => hostBar?.SetVisitingPanelActive(false);

    /// <summary>
    /// Also true before Open has run, as no friend has been looked up yet.
    /// </summary>
    public bool CanInvite() => currentIGF is null;

    /// <summary>
    /// Lasts until the next SetHostBar if Facebook data has arrived, since that puts fbName back.
    /// </summary>
    public void SetFBLogin(string name)
    {
        visitingData.visitedPlayerName = name;
        hostBar?.SetVisitingPanel(visitingData);
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep the destroyed bar in memory and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroyed() => RemoveListners();

    static void ShowText(string term) => MessageController.Instance.ShowMessage(Localization.Get(term));
}
