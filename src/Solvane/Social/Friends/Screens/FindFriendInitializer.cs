/*
 * Fills the find-friends screen and keeps it current while it is open. Show leads to
 * InitializeFindingFriend, which subscribes to the static events, asks for the player's code if
 * needed and draws the screen. From then on events drive it: an arriving code redraws the screen,
 * arriving proposals rebuild the list, and a change among the friends asks for new proposals.
 * OnUpdate watches for the moment when proposals fall due. Exit and OnDisabled both end the
 * subscriptions.
 */
namespace Solvane;

/// <summary>
/// Opens the find-friends screen: the player's own code to share, a code to enter, Facebook, and players proposed at
/// about the player's level, renewed once they are due.
/// </summary>
public sealed class FindFriendInitializer : UIInitializer<FindFriendsScreenController>
{
    /// <summary>
    /// Seconds left at which proposals already count as due.
    /// </summary>
    public const int REFRESH_START_TIME = 1;
    public const int COUNTDOWN_BLOCKING_TIME = 0;
    public const string SHARE_FRIEND_CODE_TEXT = "SHARE_FRIEND_CODE_TEXT";
    public const string SHARE_FRIEND_CODE_TEXT_TITLE = "SHARE_FRIEND_CODE_TEXT_TITLE";
    const string CodeCopiedTerm = "SOCIAL/CODE_COPIED";
    const string ProposalsFailedTerm = "SOCIAL/PROPOSALS_FAILED";
    const string CodeFailedTerm = "SOCIAL/CODE_FAILED";
    const string DiamondReward = "x5";

    /// <summary>
    /// Null until a code has arrived, and kept across openings, so a later opening does not ask
    /// again.
    /// </summary>
    string? friendCode;
    /// <summary>
    /// Lowered when the timer asks for proposals and raised only when some arrive. A failed request
    /// is therefore not repeated by the timer on every frame.
    /// </summary>
    bool shallRefresh = true;
    Action? onButtonBack;
    int timeLeft;
    bool listening;

    /// <summary>Opens the screen; the back button then runs the opener's action.</summary>
    public static void Show(Action? onButtonBack = null)
    {
        UIManager.Show(UiPanel.FindFriendsScreen);
        UIManager.Get<FindFriendInitializer>(UiPanel.FindFriendsScreen).InitializeFindingFriend(onButtonBack);
    }

    public void InitializeFindingFriend(Action? onButtonBack)
    {
        this.onButtonBack = onButtonBack;
        // Must come before the code is asked for: a code already in GameState is announced within
        // that very call, and without a listener the loader shown below would stay open.
        Listen(true);
        if (friendCode is null)
        {
            LoaderController.ShowLoader();
            PersonalFriendCodeProvider.Instance.GetPersonalFriendCode();
        }
        // Draws at once, with an empty code if none has arrived yet; OnPersonalFriendCodeGet draws
        // again with the real one.
        InitializeScreen();
        // After a restart the save still names the last proposals: they show now, not once new ones fall due.
        if (
            InGameFriendsRandomProvider.Instance.lastRefreshRandoms.Count == 0
            && GameState.Instance.RandomFriendsIds.Count > 0
            && !GetInGameRandomFriendsUseCase.IsUpdateRequired
        )
            LoadRandomFriends();
    }

    public void InitializeScreen()
    {
        // Chosen anew on each call, which is why a changed Facebook state only needs to run this
        // method again. The reward goes only to players not yet connected.
        IFindFriendsScreenData data = AccountManager.Instance.IsFacebookConnected
            ? new FbConnectedFindFriendsScreenData()
            : new FbNotConnectedFindFriendsScreenData { FbReward = DiamondReward };
        data.PlayerCode = friendCode ?? "";
        data.OnCloseButtonClick = CloseFindingFriend;
        data.OnBackButtonClick = CloseAndBack;
        data.OnEnterCodeButtonClick = OnEnterCodeClick;
        data.OnShareCodeButtonClick = OnShare;
        LoadRandomPanel();
        Controller.Initialize(data);
    }

    public void LoadRandomPanel()
    {
        // Puts the usual text back, as a failed request may have left its own message in the empty
        // list.
        Controller.popupUI.SetEmptyListTerm(FindFriendsScreenUI.NoProposalsTerm);
        var scroll = Controller.GetPlayersScroll();
        scroll.ClearScroll();
        // The label starts visible and is hidden only once the scroll really holds a row, so an
        // empty list needs no case of its own.
        Controller.SetEmptyListLabelObjectActive(true);
        foreach (var person in InGameFriendsRandomProvider.Instance.lastRefreshRandoms)
            AddItem(person);
        if (scroll.GetViewSize() > 0)
            Controller.SetEmptyListLabelObjectActive(false);
    }

    public void AddItem(IFollower person)
    {
        var avatar = AvatarDataProvider.GetAvatarData(person);
        // As in every list of players, a tap on the avatar visits the player.
        avatar.onClick = () =>
        {
            CloseFindingFriend();
            VisitingController.Visit(person.SaveID, false);
        };
        // Someone the player has already invited gets the pending row, which has no invite action.
        // A person with no friend row at all falls to the second case and can be invited.
        var row = person.InGameFriendData is { CanIRevoke: true }
            ? new SocialPlayerPanelData
            {
                viewStrategy = new InboxPendingSocialPlayerPanelViewStrategy(),
                avatarData = avatar,
                playerName = person.Name,
                rejectInvitation = false,
                onAvatarClick = avatar.onClick,
            }
            : new SocialPlayerPanelData
            {
                viewStrategy = new FriendsInviteSocialPlayerPanelViewStrategy(),
                avatarData = avatar,
                playerName = person.Name,
                FacebookID = person.FacebookID,
                buttonSoundType = SocialPlayerPanelButtonUI.ButtonSoundType.invite,
                onButtonClick = () => Invite(person),
            };
        Controller.GetPlayersScroll().AddView(row);
    }

    /// <summary>Once a frame while the screen is up: new proposals are asked for once, when they fall due.</summary>
    public void CalculateTime()
    {
        // Halves round to the even second. With a timestamp of 1000, a server time of 998.5
        // becomes 998 and leaves 2, not yet due; 999.5 becomes 1000 and leaves 0, which is due.
        timeLeft =
            GameState.Instance.RandomFriendsTimestamp - (int)Math.Round(ServerTime.getTime(), MidpointRounding.ToEven);
        // The time alone is not enough: the use case must also agree that an update is required.
        if (timeLeft <= REFRESH_START_TIME && shallRefresh && GetInGameRandomFriendsUseCase.IsUpdateRequired)
        {
            shallRefresh = false;
            LoadRandomFriends();
        }
        // Clamped only after the check above, so that the stored value does not go below zero.
        if (timeLeft < COUNTDOWN_BLOCKING_TIME)
            timeLeft = COUNTDOWN_BLOCKING_TIME;
    }

    public void LoadRandomFriends() => InGameFriendsRandomProvider.Instance.LoadRandomFriends();

    public void NotifyFriendLoadCompleted()
    {
        shallRefresh = true;
        LoadRandomPanel();
    }

    public void OnPersonalFriendCodeGet()
    {
        // GetPersonalFriendCodeUseCase has put the code into GameState before this event is
        // raised.
        friendCode = GameState.Instance.PersonalFriendCode;
        LoaderController.CloseLoader();
        InitializeScreen();
    }

    public void OnEnterCodeClick() =>
        UIManager.Get<SocialPasteCodePopupInitializer>(UiPanel.SocialPasteCodePopup).Initialize();

    /// <summary>There is no share sheet on a desktop: the text goes to the clipboard, ready to paste anywhere.</summary>
    public void OnShare()
    {
        // Before the code has arrived, the placeholder is replaced with nothing.
        Host.Window.Clipboard = Localization.Get(SHARE_FRIEND_CODE_TEXT).Replace("{0}", friendCode ?? "");
        MessageController.Instance.ShowMessage(Localization.Get(CodeCopiedTerm));
    }

    public void CloseFindingFriend() => UIManager.Close(UiPanel.FindFriendsScreen);

    public void CloseAndBack()
    {
        // The screen closes first, so the opener's action runs after it is gone and may open
        // another panel.
        UIManager.Close(UiPanel.FindFriendsScreen);
        onButtonBack?.Invoke();
    }

    public void IndicateFriendFailure(Exception error) => Log.Warning($"Friend failure {error.Message}");

    public override void Exit() => Listen(false);

    protected override void OnUpdate()
    {
        // The time is checked only while the panel is visible, so a hidden screen does not ask for
        // proposals.
        if (Owner.ActiveInHierarchy)
            CalculateTime();
    }

    /// <summary>
    /// Covers a panel that is disabled without Exit. When both run, the guard in Listen makes the
    /// second call do nothing.
    /// </summary>
    protected override void OnDisabled() => Listen(false);

    void Invite(IFollower person) =>
        InGameFriendsProvider.Instance.SendInvitation(
            person.SaveID,
            () =>
            {
                GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                    new(GlobalEventTaskType.ACTION, TaskActionType.INVITE_FRIEND)
                );
                // Redraws from the list already held. The friends provider raises its change event
                // right after this callback, and that asks for new proposals while the screen is
                // listening.
                LoadRandomPanel();
            },
            error =>
            {
                IndicateFriendFailure(error);
                MessageController.Instance.ShowMessage(Localization.Get("SOCIAL/INVITE_FAILED"));
                LoadRandomPanel();
            }
        );

    /// <summary>The list keeps what it showed; an empty one says why it is empty.</summary>
    void OnRandomsFail()
    {
        LoaderController.CloseLoader();
        Controller.popupUI.SetEmptyListTerm(ProposalsFailedTerm);
    }

    void OnCodeFail()
    {
        // The code stays null here, so the next opening asks for it again.
        LoaderController.CloseLoader();
        MessageController.Instance.ShowMessage(Localization.Get(CodeFailedTerm));
    }

    /// <summary>A connection made from the Facebook corner turns it to its checkmark at once, not at the next opening.</summary>
    void OnFacebookStateUpdate()
    {
        if (Owner.ActiveInHierarchy)
            InitializeScreen();
    }

    void Listen(bool on)
    {
        // Each handler must be attached once only: a second opening without a close in between
        // would otherwise make each event run its handler twice.
        if (on == listening)
            return;
        listening = on;
        if (on)
        {
            // These events are static and outlive the screen, so every line here needs its
            // counterpart below. A handler left attached would keep the screen alive and go on
            // working on it after it closed.
            InGameFriendsProvider.OnInGameFriendsChange += LoadRandomFriends;
            InGameFriendsRandomProvider.OnRandomsUpdate += NotifyFriendLoadCompleted;
            InGameFriendsRandomProvider.OnRandomsFail += OnRandomsFail;
            PersonalFriendCodeProvider.OnPersonalFriendCodeGet += OnPersonalFriendCodeGet;
            PersonalFriendCodeProvider.OnFailPersonalFriendCodeGet += OnCodeFail;
            AccountManager.OnFacebookStateUpdate += OnFacebookStateUpdate;
        }
        else
        {
            InGameFriendsProvider.OnInGameFriendsChange -= LoadRandomFriends;
            InGameFriendsRandomProvider.OnRandomsUpdate -= NotifyFriendLoadCompleted;
            InGameFriendsRandomProvider.OnRandomsFail -= OnRandomsFail;
            PersonalFriendCodeProvider.OnPersonalFriendCodeGet -= OnPersonalFriendCodeGet;
            PersonalFriendCodeProvider.OnFailPersonalFriendCodeGet -= OnCodeFail;
            AccountManager.OnFacebookStateUpdate -= OnFacebookStateUpdate;
        }
    }
}
