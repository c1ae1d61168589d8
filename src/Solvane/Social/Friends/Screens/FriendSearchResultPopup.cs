/*
 * Tells the player what a friend code led to. The initializer turns a person, or the lack of one,
 * into popup data; the data picks its own strategy when it is created, and the controller hands
 * that strategy on to bind the view. Both strategies clear the popup before they fill it, since
 * the same view can show a found friend after a failed search or the reverse. Leaving a found
 * result just closes the popup, while leaving a failed one leads back to entering a code.
 */
namespace Solvane;

public enum FriendSearchPopupType
{
    FriendFound,
    FriendNotFound,
}

/// <summary>What a code led to: the new friend, or nobody.</summary>
public sealed class FriendSearchResultPopupData(FriendSearchPopupType type)
{
    /// <summary>
    /// Chosen once, from the constructor argument, so the kind of result cannot change after
    /// creation. A value outside the enum gives null, which the controller passes on as no
    /// strategy.
    /// </summary>
    public readonly FriendSearchResultPopupStrategy? strategy = type switch
    {
        FriendSearchPopupType.FriendFound => new FriendFoundResultPopupStrategy(),
        FriendSearchPopupType.FriendNotFound => new FriendNotFoundResultPopupStrategy(),
        _ => null,
    };
    public PlayerAvatarData? friendFoundAvatar;
    public Action? onExitButtonClick,
        onOkButtonClick;
    public string PlayerNickname = "";
}

public abstract class FriendSearchResultPopupStrategy
    : ViewStrategy<FriendSearchResultPopupData, FriendSearchResultPopup>
{
    /// <summary>
    /// Derived strategies call this first: it hides the avatar and both buttons, and they then
    /// bring back what their case needs.
    /// </summary>
    public override void SetView(FriendSearchResultPopupData data, FriendSearchResultPopup view) => ClearPopup(view);

    public static void ClearPopup(FriendSearchResultPopup view)
    {
        view.FriendFoundAvatar.Owner.SetActive(false);
        view.OkButton.SetButtonActive(false);
        view.ExitButton.SetButtonActive(false);
    }
}

public sealed class FriendFoundResultPopupStrategy : FriendSearchResultPopupStrategy
{
    public override void SetView(FriendSearchResultPopupData data, FriendSearchResultPopup view)
    {
        base.SetView(data, view);
        view.popupTitle.Term = FriendSearchResultPopup.TitleTerm;
        // The nickname is passed as an argument for the translated text; the not-found text takes
        // none.
        view.bodyText.SetTerm(FriendSearchResultPopup.BodyTextFriendFound, data.PlayerNickname);
        view.OkButton.SetButton(data.onOkButtonClick);
        view.ExitButton.SetButton(data.onExitButtonClick);
        if (data.friendFoundAvatar is { } avatar)
            view.FriendFoundAvatar.SetPlayerAvatar(avatar);
        view.FriendFoundAvatar.Owner.SetActive(true);
    }
}

public sealed class FriendNotFoundResultPopupStrategy : FriendSearchResultPopupStrategy
{
    public override void SetView(FriendSearchResultPopupData data, FriendSearchResultPopup view)
    {
        base.SetView(data, view);
        view.popupTitle.Term = FriendSearchResultPopup.TitleTerm;
        view.bodyText.SetTerm(FriendSearchResultPopup.BodyTextFriendNotFound);
        view.OkButton.SetButton(data.onOkButtonClick);
        view.ExitButton.SetButton(data.onExitButtonClick);
    }
}

public sealed class FriendSearchResultPopupController
    : ViewController<FriendSearchResultPopupData, FriendSearchResultPopup>
{
    protected override ViewStrategy<FriendSearchResultPopupData, FriendSearchResultPopup>? StrategyFor(
        FriendSearchResultPopupData model
    ) => model.strategy;
}

public sealed class FriendSearchResultPopupInitializer : UIInitializer<FriendSearchResultPopupController>
{
    /// <summary>
    /// Both conditions must hold for the found view: found = true with a null person still gives
    /// the not-found popup, so InitializeFoundFriend can read the person's name without a test.
    /// </summary>
    public void Initialize(IFollower? person, bool found) =>
        Controller.Initialize(found && person is not null ? InitializeFoundFriend(person) : InitializeNotFoundFriend());

    /// <summary>
    /// OK and the close button share one handler, so both ways out of the popup do the same.
    /// </summary>
    public FriendSearchResultPopupData InitializeFoundFriend(IFollower person) =>
        new(FriendSearchPopupType.FriendFound)
        {
            friendFoundAvatar = AvatarDataProvider.GetAvatarData(person),
            PlayerNickname = person.Name,
            onOkButtonClick = ExitFound,
            onExitButtonClick = ExitFound,
        };

    public FriendSearchResultPopupData InitializeNotFoundFriend() =>
        new(FriendSearchPopupType.FriendNotFound) { onOkButtonClick = ExitNotFound, onExitButtonClick = ExitNotFound };

    public void ExitFound() => UIManager.Close(UiPanel.FriendSearchResult);

    /// <summary>
    /// Closes the result before the code entry is set up again. That popup's Initialize shows its
    /// own panel and subscribes anew to the search events, so no separate Show call is needed here.
    /// </summary>
    public void ExitNotFound()
    {
        UIManager.Close(UiPanel.FriendSearchResult);
        UIManager.Get<SocialPasteCodePopupInitializer>(UiPanel.SocialPasteCodePopup).Initialize();
    }
}

public sealed class FriendSearchResultPopup : Component
{
    public const string TitleTerm = "SOCIAL/SEARCH_TITLE";
    public const string BodyTextFriendFound = "SOCIAL/SEARCH_FOUND";
    public const string BodyTextFriendNotFound = "SOCIAL/SEARCH_NOT_FOUND";

    public Label bodyText = null!,
        popupTitle = null!;
    public ButtonUI ExitButton = null!,
        OkButton = null!;
    public PlayerAvatarUI FriendFoundAvatar = null!;
}
