namespace Solvane;

/// <summary>
/// The social screen: one tab at a time of friends who asked for help, friends, recent helpers and liked resorts, in
/// one long row of players. From a row the player sends the day's gifts, connects Facebook or visits the resort.
/// </summary>
public sealed partial class SocialInitializer : UIInitializer<SocialScreenController>
{
    public const string GIFTS_AMOUNT = "GIFT_SYSTEM/GIFT_FLOAT_AMOUNT";
    public const string GIFT_FROM_LVL = "GIFT_SYSTEM/GIFT_FLOAT_SEND";
    public const string NEXT_GIFT_IN = "GIFT_SYSTEM/GIFTS_WAIT_TO_SEND";
    public const string FEATURE_LOCKED = "GIFT_SYSTEM/GIFT_FLOAT_RECEIVE";

    public enum CurrentTab
    {
        HelpRequests,
        Friends,
        Helpers,
        Liked,
    }

    public SocialScreenController SocialScreen => Controller;

    public readonly Dictionary<CurrentTab, string> categoryNames = new()
    {
        [CurrentTab.HelpRequests] = "FRIENDS_NEED_HELP",
        [CurrentTab.Friends] = "FRIENDS_FRIENDS",
        [CurrentTab.Helpers] = "HELPERS",
        [CurrentTab.Liked] = "FRIENDS_LIKED",
    };

    public const string EmptyFriendsTerm = "SOCIAL_EMPTY_FRIENDS";

    public readonly Dictionary<CurrentTab, string> emptyListTerm = new()
    {
        [CurrentTab.HelpRequests] = "SOCIAL_EMPTY_NEED_HELP",
        [CurrentTab.Friends] = EmptyFriendsTerm,
        [CurrentTab.Helpers] = "SOCIAL_EMPTY_HELPERS",
        [CurrentTab.Liked] = "SOCIAL_EMPTY_LIKED",
    };

    public List<PairTabSprite<CurrentTab>> emptyListSprites = [];
    public CurrentTab currentTab = CurrentTab.Friends;
    public List<IFollower> followers = [];
    InGameFriendsProvider? igfController;
    public readonly List<SocialPlayerPanelData> friendsModels = [],
        helpRequestModels = [],
        likedModels = [],
        lastHelpersModels = [];
    bool listening;

    static GameState State => GameState.Instance;

    /// <summary>From the HUD's friends button, once the panel is shown.</summary>
    public void InitializeSocial()
    {
        currentTab = CurrentTab.Friends;
        Setup();
        SetSocialView(resetScrollPosition: true);
    }

    public void Setup()
    {
        igfController = InGameFriendsProvider.Instance;
        if (listening)
            DisconnectFromEvents();
        InGameFriendsProvider.OnInGameFriendsChange += OnFriendsUpdate;
        AccountManager.OnFacebookFriendsUpdate += OnFriendsUpdate;
        AccountManager.OnFacebookFriendsUpdate += OnFacebookFriendsUpdateRefreshScrollPanel;
        FriendsController.OnLikedRefresh += FriendsController_OnLikedRefresh;
        GiftsSendController.onUpdate += GiftsSendController_onUpdate;
        listening = true;
    }

    public void DisconnectFromEvents()
    {
        InGameFriendsProvider.OnInGameFriendsChange -= OnFriendsUpdate;
        AccountManager.OnFacebookFriendsUpdate -= OnFriendsUpdate;
        AccountManager.OnFacebookFriendsUpdate -= OnFacebookFriendsUpdateRefreshScrollPanel;
        FriendsController.OnLikedRefresh -= FriendsController_OnLikedRefresh;
        GiftsSendController.onUpdate -= GiftsSendController_onUpdate;
        listening = false;
    }

    public void SetSocialView(bool resetScrollPosition)
    {
        RefreshScrollPanel(resetScrollPosition);
        SetScreenData();
        SocialScreen.SetEmptyListText(emptyListTerm[currentTab]);
        SocialScreen.SetEmptyListImg(GetEmptyListIconForTab(currentTab));
    }

    public void RefreshScrollPanel(bool resetScrollPosition)
    {
        if (resetScrollPosition)
            ClearContent();
        switch (currentTab)
        {
            case CurrentTab.HelpRequests:
                OnHelpRequestsUpdate();
                break;
            case CurrentTab.Friends:
                OnFriendsUpdate();
                break;
            case CurrentTab.Helpers:
                OnHelpersUpdate();
                break;
            case CurrentTab.Liked:
                OnLikedUpdate();
                break;
        }
    }

    public void SetScreenData()
    {
        var sender = GiftsSendController.Current;
        var maxGiftsToSend = GiftsSendController.GetAmountOfGiftsToSend();
        SocialScreen.Initialize(
            new SocialScreenData
            {
                viewStrategy = new FriendsSocialScreenViewStrategy(),
                infoButtonAction = ShowInfoScreen,
                closeButtonAction = Exit,
                addFriendsButtonAction = OnAddFriendsButtonClicked,
                bottomButtonAction =
                    State.actualLevel < GetGiftsFeatureMinLevel() ? OnFeatureLockedBoxClicked : ChangeToMailTab,
                isBottomButtonBadgeactive = IsbottomButtonBadgeActive(),
                maxGiftsToSend = maxGiftsToSend,
                giftsSent = maxGiftsToSend - (sender?.GetAvailableGifts() ?? maxGiftsToSend),
            }
        );
        var tabs = SocialScreen.GetCategoriesPanel();
        tabs?.SetButtonsPanel(
            Enum.GetValues<CurrentTab>()
                .Select(tab => new TogglableButtonData
                {
                    buttonLabel = Localization.Get(categoryNames[tab]),
                    isBadgeActive = false,
                    isOn = tab == currentTab,
                    onToggle = on =>
                    {
                        if (on)
                            ChangeTab(tab);
                    },
                })
        );
        tabs?.SetButtonsPanelActive(true);
    }

    /// <summary>
    /// Gifts, Duravo's gift or an invitation from someone else wait in the mailbox. Gifts count as the mailbox counts
    /// them, from friends only: a stranger's pays nothing there.
    /// </summary>
    bool IsbottomButtonBadgeActive()
    {
        var waiting =
            (GiftsAPI.Current?.GetGifts().Count(GiftsAPI.IsFromFriend) ?? 0)
            + (GiftsReceiveController.Instance.ShouldAddGiftFromDuravo() ? 1 : 0);
        return (waiting > 0 && GiftsAPI.IsFeatureUnlocked())
            || (igfController ?? InGameFriendsProvider.Instance).GetPendingInvitationsSendByOthers().Count > 0;
    }

    public void ChangeTab(CurrentTab targetTab)
    {
        if (targetTab == currentTab)
            return;
        currentTab = targetTab;
        SetSocialView(resetScrollPosition: true);
    }

    public void ChangeToMailTab()
    {
        DisconnectFromEvents();
        currentTab = CurrentTab.Friends;
        var mailbox = UIManager.Get<MailboxInitializer>(UiPanel.SocialScreen);
        if (!UIManager.IsPanelShown(UiPanel.SocialScreen))
            UIManager.Show(UiPanel.SocialScreen);
        mailbox.InitializeMailbox(firstOpen: true);
    }

    public void OnAddFriendsButtonClicked()
    {
        Exit();
        FindFriendInitializer.Show(() =>
        {
            UIManager.Show(UiPanel.SocialScreen);
            Setup();
            SetSocialView(resetScrollPosition: true);
        });
    }

    public static void ShowInfoScreen()
    {
        UIManager.Show(UiPanel.ExtendedInfoScreenPopup);
        UIManager
            .Get<ExtendedInfoScreenPopupInitializer>(UiPanel.ExtendedInfoScreenPopup)
            .Open(ExtendedInfoScreenType.SocialInfo, 0);
    }

    public override void Exit()
    {
        DisconnectFromEvents();
        UIManager.Close(UiPanel.SocialScreen);
    }

    public void HideFriendsDrawer() => Exit();

    public void VisitPerson(string? saveID)
    {
        if (string.IsNullOrEmpty(saveID) || saveID == SaveLoadController.SaveState.ID)
            return;
        Exit();
        VisitingController.Visit(saveID, false);
    }

    /// <summary>The row of the player with this save id among the rows on screen; the tutorial points at Duravo's.</summary>
    public SceneObject? GetAvatarSceneObject(string saveID) =>
        SocialScreen
            .GetSocialPlayersScroll()
            ?.GetViews()
            .FirstOrDefault(view => view.data?.avatarData?.saveID == saveID)
            ?.Owner;

    public PlayerAvatarData SetUpPlayerAvatarData(IFollower person)
    {
        var data = AvatarDataProvider.GetAvatarData(person);
        data.onClick = () => VisitPerson(person.SaveID);
        return data;
    }

    public static int GetGiftsFeatureMinLevel() => GiftsAPI.GiftsFeatureMinLevel;

    public static string GetFormatedTimeToNextGift() =>
        TimeHelper.GetFormattedTime((int)Math.Max(0, GiftsSendController.GetDurationInSecondsToNextGift()));

    public void SetAvailableGiftsAmount() => SetScreenData();

    public void OnServerInitialized()
    {
        RefreshScrollPanel(resetScrollPosition: true);
        SetScreenData();
    }

    public void GiftsSendController_onUpdate(string? saveID)
    {
        SetScreenData();
        SetSocialView(resetScrollPosition: false);
    }

    public void OnFacebookFriendsUpdateRefreshScrollPanel() => RefreshScrollPanel(resetScrollPosition: false);

    public void FriendsController_OnLikedRefresh()
    {
        if (currentTab == CurrentTab.Liked)
            SetupFollowersPanel();
    }

    public void OnFriendsUpdate()
    {
        if (!Owner.ActiveInHierarchy || currentTab != CurrentTab.Friends)
            return;
        BeginList(friendsModels, out var position);
        if (AccountManager.Current is not { IsFacebookConnected: true })
            AddModel(friendsModels, AddConnectToFbButton());
        if (CanAddDuravoItem())
            AddModel(friendsModels, AddDuravoItem());
        var leading = friendsModels.Count;
        followers = FriendsDataZipper.GetFbAndIGFWithoutDuravo();
        foreach (var person in followers)
            AddModel(friendsModels, AddItem(person));
        EndList(friendsModels, position);
        // The cards to connect and to visit Duravo are no friends: a player without any is told so beside them.
        SocialScreen.SetEmptyListBesideCardsActive(leading > 0 && friendsModels.Count == leading);
    }

    public void OnHelpRequestsUpdate()
    {
        var friends = (igfController ?? InGameFriendsProvider.Instance).GetInGameFriends();
        FillTab(helpRequestModels, [.. friends.Where(friend => friend.HasAnyHelpRequest)]);
    }

    public void OnHelpersUpdate() => FillTab(lastHelpersModels, LastHelpersProvider.Helpers);

    public void OnLikedUpdate()
    {
        ClearContent();
        if (FriendsController.Current is not { } likes)
            return;
        LoaderController.ShowLoader();
        likes.GetFollowingsQuery(
            () =>
            {
                SetupFollowersPanel();
                LoaderController.CloseLoader();
            },
            error =>
            {
                Log.Warning(error.Message);
                LoaderController.CloseLoader();
            }
        );
    }

    public void SetupFollowersPanel()
    {
        if (currentTab != CurrentTab.Liked || !Owner.ActiveInHierarchy)
            return;
        FillTab(likedModels, FriendsController.Current?.LikedFollowers ?? []);
    }

    public void OnFeatureLockedBoxClicked() =>
        Toast(
            Localization
                .Get(FEATURE_LOCKED)
                .Replace("{0}", GetGiftsFeatureMinLevel().ToString(System.Globalization.CultureInfo.InvariantCulture))
        );

    public Sprite? GetEmptyListIconForTab(CurrentTab tab) =>
        emptyListSprites.FirstOrDefault(pair => pair.tab == tab)?.icon;

    static void Toast(string text) => MessageController.Instance.ShowMessage(text);

    protected override void OnDisabled() => DisconnectFromEvents();

    protected override void OnDestroyed() => DisconnectFromEvents();
}
