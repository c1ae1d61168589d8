namespace Solvane;

// The rows of a tab: a friend each, with the gift the player can send, then Facebook's row and Duravo's.
public sealed partial class SocialInitializer
{
    void FillTab(List<SocialPlayerPanelData> models, List<IFollower> source)
    {
        if (!Owner.ActiveInHierarchy)
            return;
        BeginList(models, out var position);
        foreach (var person in source)
            AddModel(models, AddItem(person));
        EndList(models, position);
    }

    void BeginList(List<SocialPlayerPanelData> models, out float position)
    {
        SocialScreen.SetEmptyListBesideCardsActive(false);
        SocialScreen.SetEmptyListActive(true);
        SocialScreen.SetEmptyListImgActive(true);
        position = SocialScreen.GetScroll()?.HorizontalPosition ?? 0;
        models.Clear();
        SocialScreen.GetSocialPlayersScroll()?.ClearScroll();
    }

    void EndList(List<SocialPlayerPanelData> models, float position)
    {
        SocialScreen.GetSocialPlayersScroll()?.SetData(models);
        SocialScreen.SetEmptyListActive(models.Count == 0);
        SocialScreen.SetEmptyListImgActive(models.Count == 0);
        if (SocialScreen.GetScroll() is { } scroll)
            scroll.HorizontalPosition = position;
    }

    static void AddModel(List<SocialPlayerPanelData> models, SocialPlayerPanelData? row)
    {
        if (row is not null)
            models.Add(row);
    }

    void ClearContent()
    {
        SocialScreen.SetEmptyListBesideCardsActive(false);
        SocialScreen.GetSocialPlayersScroll()?.ClearScroll();
    }

    /// <summary>A friend's row: a gift to send, one already sent, or a grey button that says why not.</summary>
    public SocialPlayerPanelData? AddItem(IFollower person)
    {
        if (person.GetSave() is null)
            return null;
        var avatar = AvatarDataProvider.GetAvatarData(person);
        var sender = GiftsSendController.Current;
        var unlocked = GiftsAPI.IsFeatureUnlocked();
        var saveId = person.SaveID;
        avatar.onClick = () => VisitPerson(saveId);
        avatar.saveID = saveId;
        var row = new SocialPlayerPanelData
        {
            viewStrategy = new FriendsSendGiftSocialPlayerPanelViewStrategy(),
            buttonSoundType = SocialPlayerPanelButtonUI.ButtonSoundType.sendGift,
            avatarData = avatar,
            playerName = person.Name,
            FacebookID = person.FacebookID,
            onAvatarClick = avatar.onClick,
        };
        if (sender is null)
            return row;
        if (unlocked && !sender.CanSendGiftToFriend(saveId, checkForFriendList: true))
            return new SocialPlayerPanelData
            {
                viewStrategy = new FriendsGiftSentSocialPlayerPanelViewStrategy(),
                avatarData = avatar,
                playerName = person.Name,
                FacebookID = person.FacebookID,
                onAvatarClick = avatar.onClick,
            };
        if (unlocked && sender.GetAvailableGifts() > 0)
        {
            if (sender.CanSendGiftToFriend(saveId, checkForFriendList: false))
                row.onButtonClick = () => SendGift(saveId);
        }
        else
        {
            row.isButtonGrayscale = true;
            row.onButtonClick = unlocked
                ? () => Toast(Localization.Get(NEXT_GIFT_IN).Replace("{0}", GetFormatedTimeToNextGift()))
                : () => Toast(Localization.Format(GIFT_FROM_LVL, GetGiftsFeatureMinLevel()));
        }
        return row;
    }

    /// <summary>
    /// Records the gift here first, so that the row turns at once, and sends it. A send that fails takes the record
    /// back: the day's gift and the friend's cooldown are not spent on nothing.
    /// </summary>
    void SendGift(string saveId)
    {
        if (GiftsSendController.Current is not { } sender || GiftsAPI.Current is not { } api)
            return;
        Toast(Localization.Format(GIFTS_AMOUNT, sender.GetAvailableGifts() - 1));
        var sentAt = GiftsSendController.UTCNow;
        sender.OnSuccessGiftSendToFriend(saveId);
        api.SendGift(
            saveId,
            () =>
                GlobalEventNotificationCenter.Instance.actionTaskEvent.Invoke(
                    new(GlobalEventTaskType.ACTION, TaskActionType.SEND_FRIEND_GIFT)
                ),
            error =>
            {
                Log.Warning($"A gift to {saveId} could not be sent: {error.Message}");
                GiftsSendController.Current?.OnFailedGiftSendToFriend(saveId, sentAt);
            }
        );
    }

    public SocialPlayerPanelData AddConnectToFbButton() =>
        new()
        {
            viewStrategy = new FacebookSocialPanelViewStrategy(),
            onButtonClick = () =>
                AccountManager.Instance.ConnectToFacebook(openAddFriendsDialog: false, SocialEntryPoint.FriendsDrawer),
        };

    /// <summary>From level 7 Duravo follows the Facebook row.</summary>
    public static bool CanAddDuravoItem() => State.actualLevel > 6;

    public SocialPlayerPanelData AddDuravoItem()
    {
        var save = DuravoResort.Load();
        var visitingHer = VisitingController.IsVisiting && SaveLoadController.SaveState.ID == CognitoEntry.duravoID;
        Action? click = visitingHer
            ? null
            : () =>
            {
                NotificationCenter.Instance.SocialCardClicked.Raise(new(CognitoEntry.duravoID));
                HideFriendsDrawer();
                VisitingController.VisitDuravoSolvane();
            };
        return new()
        {
            viewStrategy = new SocialMentorPanelViewStrategy(),
            playerName = save.SolvaneName,
            avatarData = new(save.Level, FrameData.defaultAvatar, FrameData.basicFrame) { saveID = save.ID },
            onAvatarClick = click,
        };
    }
}
