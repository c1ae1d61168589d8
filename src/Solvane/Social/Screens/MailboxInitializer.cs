namespace Solvane;

/// <summary>
/// The mailbox, the social panel's second mode: invitations from others to accept or reject, the player's own to
/// withdraw, and friends' gifts to open all at once.
/// </summary>
public sealed class MailboxInitializer : UIInitializer<SocialScreenController>
{
    public const string ACCEPT = "ACCEPT";
    public const string OPEN = "GIFT_BOXES_OPEN";
    const string OpenAllTerm = "SOCIAL/OPEN_GIFTS";

    public enum Tab
    {
        Inbox,
        Outbox,
        Gifts,
    }

    public SocialScreenController SocialScreen => Controller;

    public readonly Dictionary<Tab, string> tabTranslationKey = new()
    {
        [Tab.Inbox] = "SOCIAL_MAILBOX_INBOX",
        [Tab.Outbox] = "SOCIAL_MAILBOX_OUTBOX",
        [Tab.Gifts] = "SOCIAL_GIFTBOX",
    };

    public readonly Dictionary<Tab, string> emptyListTerm = new()
    {
        [Tab.Inbox] = "SOCIAL_EMPTY_INBOX",
        [Tab.Outbox] = "SOCIAL_EMPTY_OUTBOX",
        [Tab.Gifts] = "SOCIAL_EMPTY_GIFTS",
    };

    public readonly Dictionary<Tab, string> listInfoTerm = new()
    {
        [Tab.Inbox] = "MAILBOX_RECEIVED_INVITE",
        [Tab.Outbox] = "MAILBOX_SENT_INVITE",
        [Tab.Gifts] = "MAILBOX_RECEIVED_GIFTS",
    };

    public List<PairTabSprite<Tab>> emptyListSprites = [];
    public Tab currentTab = Tab.Gifts;
    public readonly List<SocialPlayerPanelData> giversData = [],
        inboxData = [],
        outboxData = [];
    bool listening;

    static InGameFriendsProvider Friends => InGameFriendsProvider.Instance;

    static List<GiftModel> ReceivedGifts => GiftsAPI.Current?.GetGifts() ?? [];

    public void InitializeMailbox(bool firstOpen)
    {
        if (firstOpen)
        {
            currentTab = Tab.Gifts;
            Setup();
        }
        SocialScreen.GetSocialPlayersScroll()?.ClearScroll();
        GiftsAPI.GetGivers(
            ReceivedGifts,
            givers =>
            {
                SetMailboxScreenData(givers);
                RefreshPanelData();
            },
            null
        );
        SocialScreen.SetEmptyListText(emptyListTerm[currentTab]);
        SocialScreen.SetEmptyListImg(GetEmptyListIconForTab(currentTab));
        SocialScreen.SetListInfoText(listInfoTerm[currentTab]);
    }

    void Setup()
    {
        if (listening)
            DisconnectFromEvents();
        InGameFriendsProvider.OnInGameFriendsChange += Initialize;
        GiftsReceiveController.onGiversUpdate += GiftsReceiveController_onGiftsUpdate;
        listening = true;
    }

    public void DisconnectFromEvents()
    {
        InGameFriendsProvider.OnInGameFriendsChange -= Initialize;
        GiftsReceiveController.onGiversUpdate -= GiftsReceiveController_onGiftsUpdate;
        listening = false;
    }

    public void Initialize() => InitializeMailbox(firstOpen: false);

    public void GiftsReceiveController_onGiftsUpdate(List<Giver> givers) => InitializeMailbox(firstOpen: false);

    public void RefreshPanelData()
    {
        switch (currentTab)
        {
            case Tab.Inbox:
                SetInboxPanel();
                break;
            case Tab.Outbox:
                SetOutboxPanel();
                break;
            case Tab.Gifts:
                SetGiftsPanel();
                break;
        }
    }

    public void ChangeTab(Tab tab)
    {
        if (tab == currentTab)
            return;
        currentTab = tab;
        InitializeMailbox(firstOpen: false);
    }

    public void ChangeToFriendsTab()
    {
        DisconnectFromEvents();
        var social = UIManager.Get<SocialInitializer>(UiPanel.SocialScreen);
        social.currentTab = SocialInitializer.CurrentTab.Friends;
        social.Setup();
        social.SetSocialView(resetScrollPosition: true);
    }

    public void OnAddFriendsButtonClicked()
    {
        CloseMailbox();
        FindFriendInitializer.Show(() =>
        {
            UIManager.Show(UiPanel.SocialScreen);
            InitializeMailbox(firstOpen: false);
        });
    }

    public static void ShowInfoScreen() => SocialInitializer.ShowInfoScreen();

    public void CloseMailbox()
    {
        DisconnectFromEvents();
        UIManager.Close(UiPanel.SocialScreen);
    }

    public override void Exit() => CloseMailbox();

    public void VisitPerson(string saveID)
    {
        CloseMailbox();
        VisitingController.Visit(saveID, false);
    }

    void SetMailboxScreenData(List<Giver>? givers)
    {
        givers ??= [];
        var duravoDue = GiftsReceiveController.Instance.ShouldAddGiftFromDuravo();
        SocialScreen.Initialize(
            new SocialScreenData
            {
                viewStrategy = new GiftsSocialScreenViewStrategy(),
                openGiftsButtonData =
                    currentTab == Tab.Gifts
                        ? new ButtonUI2Data
                        {
                            buttonText = Localization.Get(OpenAllTerm),
                            onClick = OnOpenAllGifts,
                            singleUse = true,
                            isGrayscale = ReceivedGifts.Count(GiftsAPI.IsFromFriend) + (duravoDue ? 1 : 0) < 1,
                        }
                        : null,
                addFriendsButtonAction = OnAddFriendsButtonClicked,
                infoButtonAction = ShowInfoScreen,
                closeButtonAction = CloseMailbox,
                bottomButtonAction = ChangeToFriendsTab,
            }
        );
        var tabs = SocialScreen.GetCategoriesPanel();
        tabs?.SetButtonsPanel(
            Enum.GetValues<Tab>()
                .Select(tab => new TogglableButtonData
                {
                    buttonLabel = Localization.Get(tabTranslationKey[tab]),
                    isOn = tab == currentTab,
                    isBadgeActive = tab == Tab.Gifts && givers.Count > 0,
                    onToggle = on =>
                    {
                        if (on)
                            ChangeTab(tab);
                    },
                })
        );
        tabs?.SetButtonsPanelActive(true);
    }

    void SetGiftsPanel() => GiftsAPI.GetGivers(ReceivedGifts, AddGivers, null);

    void AddGivers(List<Giver> givers)
    {
        giversData.Clear();
        if (currentTab != Tab.Gifts)
            return;
        var position = BeginList();
        foreach (var giver in givers.Where(giver => !string.IsNullOrEmpty(giver.GetSaveID())))
            AddToPanelInboxPending(giver, OPEN, onReject: null, onButton: null, giversData);
        if (GiftsReceiveController.Instance.ShouldAddGiftFromDuravo())
        {
            var save = DuravoResort.Load();
            giversData.Add(
                new SocialPlayerPanelData
                {
                    viewStrategy = new InboxButtonSocialMentorPanelViewStrategy(),
                    playerName = save.SolvaneName,
                    avatarData = new(save.Level, FrameData.defaultAvatar, FrameData.basicFrame) { saveID = save.ID },
                    onAvatarClick = () =>
                    {
                        DisconnectFromEvents();
                        VisitingController.VisitDuravoSolvane();
                    },
                }
            );
        }
        EndList(giversData, position);
    }

    void SetInboxPanel()
    {
        inboxData.Clear();
        var position = BeginList();
        foreach (var person in Friends.GetPendingInvitationsSendByOthers())
            AddToPanelInboxPending(
                person,
                ACCEPT,
                onReject: () =>
                    Friends.RevokeInviteSentByOthers(person, () => InitializeMailbox(firstOpen: false), null),
                onButton: () =>
                    Friends.AcceptInvite(
                        person,
                        () => InitializeMailbox(firstOpen: false),
                        _ => Log.Warning("failed accepting invitation")
                    ),
                inboxData
            );
        EndList(inboxData, position);
    }

    void SetOutboxPanel()
    {
        outboxData.Clear();
        var position = BeginList();
        foreach (var person in Friends.GetPendingInvitationsSendByMe())
            AddToPanelOutboxPending(person, outboxData);
        EndList(outboxData, position);
    }

    /// <summary>An invitation of the player's: the pending label, and the button that withdraws it.</summary>
    SocialPlayerPanelData AddToPanelOutboxPending(IFollower person, List<SocialPlayerPanelData>? target)
    {
        var saveId = person.SaveID;
        var row = new SocialPlayerPanelData
        {
            viewStrategy = new InboxPendingSocialPlayerPanelViewStrategy(),
            avatarData = AvatarDataProvider.GetAvatarData(person),
            playerName = person.Name,
            FacebookID = person.FacebookID,
            onDiscardClick = () =>
                Friends.RevokeInviteSentByMe(person, () => InitializeMailbox(firstOpen: false), null),
            onAvatarClick = () => VisitPerson(saveId),
        };
        target?.Add(row);
        return row;
    }

    SocialPlayerPanelData AddToPanelInboxPending(
        IFollower person,
        string buttonTerm,
        Action? onReject,
        Action? onButton,
        List<SocialPlayerPanelData>? target
    )
    {
        var saveId = person.SaveID;
        var row = new SocialPlayerPanelData
        {
            viewStrategy = new InboxButtonSocialPlayerPanelViewStrategy(),
            onAvatarClick = () => VisitPerson(saveId),
            playerName = person.Name,
            FacebookID = person.FacebookID,
            avatarData = AvatarDataProvider.GetAvatarData(person),
            onDiscardClick = onReject,
            onButtonClick = onButton,
            buttonText = buttonTerm,
            buttonSoundType = SocialPlayerPanelButtonUI.ButtonSoundType.common,
        };
        target?.Add(row);
        return row;
    }

    float BeginList()
    {
        SocialScreen.SetEmptyListBesideCardsActive(false);
        SocialScreen.SetEmptyListActive(true);
        SocialScreen.SetEmptyListImgActive(true);
        SocialScreen.SetListInfoActive(false);
        var position = SocialScreen.GetScroll()?.HorizontalPosition ?? 0;
        SocialScreen.GetSocialPlayersScroll()?.ClearScroll();
        return position;
    }

    void EndList(List<SocialPlayerPanelData> rows, float position)
    {
        SocialScreen.GetSocialPlayersScroll()?.SetData(rows);
        var any = rows.Count > 0;
        SocialScreen.SetEmptyListActive(!any);
        SocialScreen.SetEmptyListImgActive(!any);
        SocialScreen.SetListInfoActive(any);
        if (SocialScreen.GetScroll() is { } scroll)
            scroll.HorizontalPosition = position;
    }

    /// <summary>Opens every gift waiting, with Duravo's when it is due; the screen rebuilds once the collected gifts are gone.</summary>
    public void OnOpenAllGifts()
    {
        GiftsAPI.GetGivers(
            ReceivedGifts,
            givers =>
                GiftsReceiveController.Instance.CollectAll(
                    givers,
                    GiftsReceiveController.Instance.ShouldAddGiftFromDuravo()
                ),
            error => Log.Warning(error.Message)
        );
        RefreshPanelData();
    }

    public Sprite? GetEmptyListIconForTab(Tab tab) => emptyListSprites.FirstOrDefault(pair => pair.tab == tab)?.icon;

    protected override void OnDisabled() => DisconnectFromEvents();

    protected override void OnDestroyed() => DisconnectFromEvents();
}
