/*
 * Connects and disconnects the player's Facebook account, keeps the friends list and grants a
 * one-time diamond reward. The connect methods run a use case whose callbacks end in
 * NotifyFacebookConnectionState, which stores the state, raises OnFacebookStateUpdate and reports
 * it. A connection made by the player, plain or forced, goes on to FirstConnectToFacebook and the
 * reward; an automatic one does not. The reward depends on two flags in GameState, one that
 * enables it and one that records the claim.
 */
namespace Solvane;

public sealed partial class AccountManager
{
    /// <summary>Given once per save, for its first connection.</summary>
    const int diamondReward = 5;
    const float RewardFlightSeconds = 2;

    public bool IsFacebookConnected;

    /// <summary>The player's Facebook friends who have a save.</summary>
    public List<IFollower> FbFriends = [];

    /// <summary>
    /// The grant that is waiting to run, kept so that a new start can cancel it.
    /// </summary>
    Routine? rewardRoutine;

    public static event Action? OnFacebookStateUpdate;
    public static event Action? OnFacebookFriendsUpdate;
    public static event Action? OnFacebookConnected;

    /// <summary>The id that the last sign-in confirmed; it survives a sign-out.</summary>
    public static string FacebookID { get; set; } = "";

    /// <summary>A connection that the player started has not answered yet.</summary>
    public bool PendingConnection { get; private set; }

    public void SetPendingConnection(bool pending) => PendingConnection = pending;

    public void ToggleFacebookStatus()
    {
        if (IsFacebookConnected)
            DisconnectFromFacebook(SocialEntryPoint.Settings);
        else
            ConnectToFacebook(openAddFriendsDialog: false, SocialEntryPoint.Settings);
    }

    public void ConnectToFacebook(bool openAddFriendsDialog, SocialEntryPoint entry)
    {
        // Also clears the flag when the account is already connected or the cloud is off, since no
        // answer would come to clear it later.
        PendingConnection = !IsFacebookConnected && CloudIsOn;
        if (!PendingConnection)
            return;
        LoaderController.ShowLoader();
        void End(bool connected)
        {
            // Cleared before the notification, so listeners to the state event no longer see a
            // pending connection.
            PendingConnection = false;
            NotifyFacebookConnectionState(connected, entry);
        }
        new ConnectFacebookUseCase().Execute(
            Closing<Save?>(_ =>
            {
                End(true);
                FirstConnectToFacebook();
            }),
            Choosing(() => End(false)),
            Closing<List<IFollower>>(friends =>
            {
                // Friends may arrive apart from the connection result, so this callback ends the
                // pending state as well.
                PendingConnection = false;
                UpdateFacebookFriends(friends);
            }),
            force: false,
            item: null,
            Closing<Exception>(_ => End(false))
        );
    }

    /// <summary>Switches to the account's own save, which the player has chosen over the one in use.</summary>
    public void ForceConnectToFacebook(UserSaveItem item)
    {
        if (IsFacebookConnected || !CloudIsOn)
            return;
        // Opens a loading popup and a loader. The Closing and Failing wrappers close the loader,
        // and End closes the popup, so both outcomes must reach End.
        BeginSwitch();
        void End(bool connected)
        {
            NotifyFacebookConnectionState(connected, SocialEntryPoint.ChooseSolvane);
            // After a failure the choice of accounts stays open, so the player can choose again.
            if (connected)
                FirstConnectToFacebook();
            UIManager.Close(UiPanel.LoadingPopup);
            // The reload closes no panel of its own, and the choice must not stay over the game it chose.
            if (connected)
                UIManager.Close(UiPanel.ChooseAccount);
        }
        new ConnectFacebookUseCase().Execute(
            Closing<Save?>(_ => End(true)),
            Closing<UserSaveItem>(null),
            Closing<List<IFollower>>(UpdateFacebookFriends),
            force: true,
            item,
            Failing(() => End(false))
        );
    }

    /// <summary>
    /// Runs without a loader, which is why these callbacks are not wrapped in Closing. A failure
    /// also empties the friends list, so no friends of an unconfirmed account remain on show.
    /// </summary>
    public void AutoConnectToFacebook(string storedId) =>
        new AutoConnectFacebookUseCase().Execute(
            storedId,
            _ => NotifyFacebookConnectionState(true, SocialEntryPoint.Auto),
            UpdateFacebookFriends,
            error =>
            {
                NotifyFacebookConnectionState(false, SocialEntryPoint.Auto);
                UpdateFacebookFriends([]);
                Log.Info(error.Message);
            }
        );

    public void DisconnectFromFacebook(SocialEntryPoint entry)
    {
        // The callback gets false once disconnected and true if the attempt failed, in which case
        // the account is still connected.
        if (IsFacebookConnected && CloudIsOn)
            Disconnect(new DisconnectFromFacebookUseCase(), connected =>
                NotifyFacebookConnectionState(connected, entry)
            );
    }

    public void NotifyFacebookConnectionState(bool connected, SocialEntryPoint entry)
    {
        // Set before the event, because listeners may read the field.
        IsFacebookConnected = connected;
        Log.Info($"NotifyFacebookConnectionState: {(connected ? "connected" : "dissconneced")}");
        OnFacebookStateUpdate?.Invoke();
        Report(connected, entry, SocialServiceType.Facebook);
    }

    public void UpdateFacebookFriends(List<IFollower> friends)
    {
        FbFriends = friends;
        // Runs after the new list is in place and before the event, so listeners find the work on
        // both lists done.
        FriendsDataZipper.ZipFbInGameFriends();
        OnFacebookFriendsUpdate?.Invoke();
    }

    public void FirstConnectToFacebook()
    {
        OnFacebookConnected?.Invoke();
        RewardOnFacebookConnected();
    }

    public void RewardOnFacebookConnected()
    {
        // Sets the flag again on each connection. The claim flag checked in
        // TryToShowFBConnectReward is what limits the reward to one.
        GameState.Instance.FBConnectionRewardEnabled = GameState.Instance.EverLoggedInFB = true;
        TryToShowFBConnectReward();
    }

    public void TryToShowFBConnectReward()
    {
        // A missing state, a reward not enabled and a reward already claimed all end here.
        if (GameState.Instance is not { FBConnectionRewardEnabled: true, FBRewardConnectionClaimed: false } state)
            return;
        state.EverLoggedInFB = true;
        // Saves the enabled but unclaimed reward before it is granted, so a session that ends in
        // between can still grant it later.
        SaveDynamoConnector.Instance.InstantSave();
        StartFBConnectRewardRoutine();
    }

    public void StartFBConnectRewardRoutine()
    {
        // Two starts in a row must leave one waiting grant: GrantConnectionReward does not check
        // the claim itself and would pay 5 diamonds twice.
        StopFBConnectRewardRoutine();
        rewardRoutine = CallAfter(0, GrantConnectionReward);
    }

    public void StopFBConnectRewardRoutine() => StopRoutine(rewardRoutine);

    static void GrantConnectionReward()
    {
        var state = GameState.Instance;
        // Claimed first: adding diamonds saves, and a save must never hold the diamonds without the claim.
        state.FBRewardConnectionClaimed = true;
        // The balance rises now, but the counter on screen waits until the gift particle has
        // landed and the end callback adds the same 5.
        state.AddDiamonds(diamondReward, EconomySource.FacebookConnected, updateCounter: false);
        SaveDynamoConnector.Instance.InstantSave();
        GiftSystem.Instance?.CreateGiftParticle(
            GiftType.Diamond,
            Camera.Main?.ScreenToGround(Input.PointerPosition) ?? default,
            diamondReward,
            delay: 0,
            RewardFlightSeconds,
            startScale: new(1.2f, 1.2f, 1),
            endScale: new(.9f, .9f, 1),
            end: () => state.UpdateCounter(ResourceType.Diamonds, diamondReward)
        );
    }

    public class FacebookUser : BaseFollower
    {
        public override PublicSaveModel GetSave() => new();

        public virtual string Pretty() => $"Name: {Name}, Avatar: {Avatar}, Avatar URL: {AvatarURL}";
    }

    public sealed class FacebookFriend : FacebookUser
    {
        public override Sprite? GetFrame() => FrameData.facebokFrame;

        public override string Pretty() =>
            $"{base.Pretty()}, FacebookID: {FacebookID}, SaveID: {SaveID}, Level: {Level}";
    }
}
