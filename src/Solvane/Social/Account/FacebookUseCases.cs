/*
 * Covers the dealings with Facebook: connecting an account, confirming it at load, disconnecting
 * it, and reading friends and user data. The operations are objects that keep callbacks and
 * partial results in fields while answers arrive from the sign-in service, the Graph requests and
 * the tables, so an instance is meant for one run. ConnectFacebookUseCase finds the account id and
 * leaves linking or switching of saves to its base class. Connecting and confirming both go on to
 * GetFacebookFriendsUseCase. The state they share lies in AccountManager: the user model and the
 * FacebookID.
 */
namespace Solvane;

/// <summary>Signs in to Facebook and links the account to the save in use, or, in force mode, switches to its own.</summary>
public sealed class ConnectFacebookUseCase : ConnectProviderUseCase
{
    public static readonly string[] Permissions = ["public_profile", "email", "user_friends", "user_likes"];

    Action<List<IFollower>>? onSuccessGetFacebookFriends;

    public void Execute(
        Action<Save?> onSuccess,
        Action<AccountManager.UserSaveItem>? onChooseAccount,
        Action<List<IFollower>>? onFriends,
        bool force,
        AccountManager.UserSaveItem? item,
        Action<Exception>? onFailure
    )
    {
        (ForceConnect, SaveItem, onSuccessGetFacebookFriends, this.onFailure) = (force, item, onFriends, onFailure);
        // Comes last because this overload starts the sign-in, whose callbacks read the fields set
        // above. Called on its own, it leaves ForceConnect false and so links rather than
        // switches.
        Execute(onSuccess, onChooseAccount);
    }

    public void Execute(Action<Save?> onSuccess, Action<AccountManager.UserSaveItem>? onChooseAccount)
    {
        (this.onSuccess, this.onChooseAccount) = (onSuccess, onChooseAccount);
        TryToInitFacebook();
    }

    /// <summary>
    /// Changes the user model in memory only. The base class calls it just before posting the
    /// user's row, so ProviderKey must already hold the account id by then.
    /// </summary>
    protected override void UpdateProviderData()
    {
        if (Account.UserModel is { } user)
            (user.FacebookID, user.CurrentProvider) = (ProviderKey, UserModel.Providers.FACEBOOK);
    }

    protected override UserModel.Providers GetProviderKey() => UserModel.Providers.FACEBOOK;

    void TryToInitFacebook()
    {
        // A session that is still signed in skips the login and goes straight to the id.
        if (SignInStandIn.IsSignedIn(SignInStandIn.Service.Facebook))
            GetFacebookID();
        else
            FacebookLogin();
    }

    void FacebookLogin() =>
        SignInStandIn.SignIn(
            SignInStandIn.Service.Facebook,
            _ => GetFacebookID(),
            error =>
                CallOnFailure(
                    error is OperationCanceledException
                        ? new OperationCanceledException("Facebook login cancelled")
                        : new InvalidOperationException(error.Message)
                )
        );

    void GetFacebookID() =>
        FacebookAPIManager.GetFacebookID(
            id =>
            {
                Log.Info($"FB ID: {id}");
                // Set before the branch below, since both paths look up the account by ProviderKey
                // and later write it into the user's row.
                ProviderKey = id;
                AccountManager.FacebookID = id;
                if (ForceConnect)
                    ForceConnectToFacebook();
                else
                    Connect();
                // Runs as soon as the linking has been started and does not wait for its outcome;
                // it reports the sign-in, not the link.
                AnalyticsParameters.facebookConnected = SignInStandIn.IsSignedIn(SignInStandIn.Service.Facebook);
                AnalyticsParameters.facebookId = id;
                AnalyticsParameters.UpdateFacebookEmailAttribute(FacebookAPIManager.GetField);
            },
            error =>
            {
                Log.Warning("Failure Get FacebookID");
                CallOnFailure(error);
            }
        );

    /// <summary>
    /// The base class decides by the account's provider row. If there is none, it creates one for
    /// the save in use; if the row leads to that save, it posts the user's row. Both end in the
    /// callback here. A row that leads to another save goes to onChooseAccount instead, and no
    /// friends are fetched.
    /// </summary>
    void Connect() =>
        GetProviderEntry(
            ProviderKey,
            _ =>
            {
                GetFriends();
                onSuccess?.Invoke(null);
            },
            onChooseAccount,
            onFailure
        );

    void ForceConnectToFacebook() => ChangeSave(ProviderKey, save =>
        {
            GetFriends();
            // No save means that the chosen one is already in use, so the game need not be
            // rebuilt. Otherwise onSuccess is handed on and runs only after the reload.
            if (save is null)
                onSuccess?.Invoke(null);
            else
                ReloadSave(save, onSuccess);
        });

    /// <summary>
    /// Goes on beside the connection: callers do not wait for the friends, and a failure here is
    /// logged without undoing or failing the link.
    /// </summary>
    void GetFriends()
    {
        LoaderController.ShowLoader();
        new GetFacebookFriendsUseCase().Execute(
            friends =>
            {
                LoaderController.CloseLoader();
                onSuccessGetFacebookFriends?.Invoke(friends);
            },
            error =>
            {
                LoaderController.CloseLoader();
                Log.Warning(error.Message);
            }
        );
    }
}

/// <summary>At load, confirms that the Facebook account stored for this identity is the one signed in.</summary>
public sealed class AutoConnectFacebookUseCase : BaseUseCase
{
    public string FacebookID = "";
    public string InputFacebookID = "";
    Action<List<IFollower>>? onSuccessGetFacebookFriends;
    Action<AccountManager.FacebookUser?>? onSuccessGetUserData;

    public void Execute(
        string storedId,
        Action<AccountManager.FacebookUser?>? onUserData,
        Action<List<IFollower>>? onFriends,
        Action<Exception>? onFailure
    )
    {
        (InputFacebookID, onSuccessGetUserData, onSuccessGetFacebookFriends, this.onFailure) = (
            storedId,
            onUserData,
            onFriends,
            onFailure
        );
        // Does not open a login by itself: at load, a missing session is reported as a failure.
        if (!SignInStandIn.IsSignedIn(SignInStandIn.Service.Facebook))
        {
            Log.Info("Not logged in");
            CallOnFailure(new InvalidOperationException("Not logged in"));
            return;
        }
        FacebookAPIManager.GetFacebookID(
            id =>
            {
                FacebookID = id;
                // Someone else may be signed in to Facebook here. Stopping before the assignment
                // below keeps that id out of AccountManager.
                if (id != InputFacebookID)
                {
                    CallOnFailure(new InvalidOperationException("Wrong FacebookID"));
                    return;
                }
                AccountManager.FacebookID = id;
                // The null carries no user data; the call itself says that the account is
                // confirmed. Friends follow separately, and their failure does not take the
                // confirmation back.
                onSuccessGetUserData?.Invoke(null);
                new GetFacebookFriendsUseCase().Execute(
                    friends => onSuccessGetFacebookFriends?.Invoke(friends),
                    error => Log.Warning(error.Message)
                );
            },
            error =>
            {
                Log.Warning("Failure Get FacebookID");
                CallOnFailure(error);
            }
        );
    }
}

/// <summary>Signs out of Facebook and clears the account from the identity's row; the account keeps its save.</summary>
public sealed class DisconnectFromFacebookUseCase : DisconnectProviderUseCase
{
    protected override void OnExecute()
    {
        // Signing out comes first and happens even when there is no user model, in which case no
        // row is written.
        SignInStandIn.SignOut(SignInStandIn.Service.Facebook);
        if (Account.UserModel is not { } user)
        {
            Log.Warning("Account Manager Can Not Be Null");
            return;
        }
        (user.FacebookID, user.CurrentProvider) = (null, UserModel.Providers.DEFAULT);
        AccountDataCache.DisconnectProvider(AccountDataCache.Providers.FACEBOOK);
        // Posts the row only after the id and the current provider have been cleared in memory,
        // since it sends the user model as it stands.
        PostUser();
        AnalyticsParameters.facebookConnected = SignInStandIn.IsSignedIn(SignInStandIn.Service.Facebook);
    }
}

/// <summary>The player's Facebook friends who have a save, with their level and activity.</summary>
public sealed class GetFacebookFriendsUseCase : BaseUseCase
{
    /// <summary>
    /// Filled by appending, so a second Execute on the same instance would list the friends twice.
    /// </summary>
    public List<IFollower> FbFriendsList = [];

    public void Execute(Action<List<IFollower>> onSuccess, Action<Exception>? onFailure)
    {
        this.onFailure = onFailure;
        SignInStandIn.Graph(
            "/me/friends?fields=id,first_name,picture.width(100).height(100)",
            reply =>
            {
                // A reply without a data array counts as having no friends: the caller gets an
                // empty list, not an error.
                if (reply["data"] is System.Text.Json.Nodes.JsonArray data)
                    foreach (var entry in data.OfType<System.Text.Json.Nodes.JsonObject>())
                        FbFriendsList.Add(
                            new AccountManager.FacebookFriend
                            {
                                FacebookID = FacebookAPIManager.GetDataValueForKey(entry, "id"),
                                FacebookLogin = FacebookAPIManager.GetDataValueForKey(entry, "first_name"),
                                AvatarURL = FacebookAPIManager.GetDataPictureForKey(entry, "picture") ?? "",
                            }
                        );
                if (FbFriendsList.Count == 0)
                    onSuccess([]);
                else
                    FindSaves(onSuccess);
            },
            error => CallOnFailure(new InvalidOperationException(error))
        );
    }

    /// <summary>
    /// Narrows the friends in two lookups. The provider rows give a save id and a level, then the
    /// public saves give fresher details. With five friends of whom three have a row, the second
    /// lookup asks for three.
    /// </summary>
    void FindSaves(Action<List<IFollower>> onSuccess) =>
        Tables.FindFriendsSaves(
            FbFriendsList,
            rows =>
            {
                foreach (var friend in FbFriendsList)
                    if (rows.FirstOrDefault(row => row.ProviderID == friend.FacebookID) is { } row)
                        (friend.SaveID, friend.Level) = (row.SaveID, row.Level);
                List<IFollower> playing = [.. FbFriendsList.Where(friend => friend.SaveID != "")];
                if (playing.Count == 0)
                {
                    onSuccess([]);
                    return;
                }
                CacheManager.BatchPublicSavesWithResults(
                    playing,
                    saves =>
                    {
                        // Overwrites the level from the provider row with that of the public save.
                        // A friend whose public save is not among the answers stays in the list
                        // with the level from the row.
                        foreach (var friend in playing)
                        foreach (var save in saves.Where(save => save.SaveID == friend.SaveID))
                            (friend.Level, friend.HasPlantationHelpRequest, friend.LastActivity) = (
                                save.Level,
                                save.PlantationHelp,
                                save.lastActivity
                            );
                        onSuccess(playing);
                    },
                    CallOnFailure
                );
            },
            CallOnFailure
        );
}

/// <summary>One Facebook user's first name and picture; fails only without a name.</summary>
public sealed class GetFacebookUserDataUseCase : BaseUseCase
{
    public Sprite? Avatar;
    /// <summary>
    /// Means that the request has ended, not that it succeeded: a failed one sets the flag too and
    /// leaves the picture null. NameDownloaded works the same way.
    /// </summary>
    public bool AvatarDownloaded;
    public string? Name;
    public bool NameDownloaded;
    Action<AccountManager.FacebookUser>? onSuccess;

    public void Execute(Action<AccountManager.FacebookUser> onSuccess, Action<Exception>? onFailure, string? facebookId)
    {
        (this.onSuccess, this.onFailure) = (onSuccess, onFailure);
        // The name and picture requests are both started here and may end in either order. A null
        // or empty facebookId asks for the signed-in player.
        FacebookAPIManager.GetUserName(
            name =>
            {
                (Name, NameDownloaded) = (name, true);
                CheckingForComplete();
            },
            error =>
            {
                Log.Warning($"Cant download user name: {error.Message}");
                (Name, NameDownloaded) = (null, true);
                CheckingForComplete();
            },
            facebookId
        );
        FacebookAPIManager.GetUserAvatar(
            picture =>
            {
                (Avatar, AvatarDownloaded) = (picture, true);
                CheckingForComplete();
            },
            error =>
            {
                Log.Warning($"Cant download user avatar: {error.Message}");
                (Avatar, AvatarDownloaded) = (null, true);
                CheckingForComplete();
            },
            facebookId
        );
    }

    void CheckingForComplete()
    {
        // Runs after each request and passes only once both have ended. If the name comes first,
        // the flags are true and false and it returns; when the picture then fails, both are true
        // and the user is delivered without a picture.
        if (!NameDownloaded || !AvatarDownloaded)
            return;
        // Catches a failed request, which leaves null, as well as a reply without a first name,
        // which gives empty text.
        if (string.IsNullOrEmpty(Name))
        {
            CallOnFailure(new InvalidOperationException("Failure during user data downloading from facebook"));
            return;
        }
        var user = new AccountManager.FacebookUser { FacebookLogin = Name };
        // Without a picture the user keeps the Avatar value it was created with.
        if (Avatar is not null)
            user.Avatar = Avatar;
        user.SetIsFacebookAvatarDownloaded(true);
        user.SetIsFacebookDataDownloaded(true);
        onSuccess?.Invoke(user);
    }
}

/// <summary>Nothing is cached per account on this platform; the disconnections still say which one ended.</summary>
public static class AccountDataCache
{
    public enum Providers
    {
        /// <summary>
        /// Numbering starts at 1, so the members after it are 2, 3 and 4, and a default value of 0
        /// matches none of them.
        /// </summary>
        DEFAULT = 1,
        FACEBOOK,
        GAMECENTER,
        APPLE,
    }

    public static void DisconnectProvider(Providers provider) { }
}
