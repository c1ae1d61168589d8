/*
 * Runs one confirmation popup for several friendship questions. The caller gives the initializer
 * the other player, the two terms and what to do on each answer; the initializer wraps the answers
 * so that they also close the popup, and the strategy writes it all into the view. The close
 * button runs neither callback, so dismissing the popup is not the same as answering no.
 */
namespace Solvane;

/// <summary>Asks the player to confirm accepting, rejecting, withdrawing or ending a friendship.</summary>
public sealed class FriendshipManagementData
{
    /// <summary>
    /// One strategy serves all the questions, since they differ in texts and handlers but not in
    /// which widgets show.
    /// </summary>
    public readonly FriendshipManagementViewStrategy strategy = new();
    public string body = "";
    public PlayerAvatarData friendAvatar = null!;
    public Action? onExitButtonClick,
        onNoButtonClick,
        onOkButtonClick;
    public string PlayerNickname = "";
    public string title = "";
}

public sealed class FriendshipManagementViewStrategy : ViewStrategy<FriendshipManagementData, FrindshipManagementUI>
{
    public override void SetView(FriendshipManagementData data, FrindshipManagementUI view)
    {
        // The avatar is hidden while it is rebound and shown again at the end, once the new
        // player's picture is set.
        view.FriendFoundAvatar.Owner.SetActive(false);
        view.OkButton.SetButtonActive(false);
        view.ExitButton.SetButtonActive(false);
        view.popupTitle.Term = data.title;
        // The nickname goes in as an argument, so a body term can place the name where its
        // language needs it.
        view.bodyText.SetTerm(data.body, data.PlayerNickname);
        view.OkButton.SetButton(data.onOkButtonClick);
        view.NoButton.SetButton(data.onNoButtonClick);
        view.ExitButton.SetButton(data.onExitButtonClick);
        view.FriendFoundAvatar.SetPlayerAvatar(data.friendAvatar);
        view.FriendFoundAvatar.Owner.SetActive(true);
    }
}

public sealed class FriendshipManagementController : ViewController<FriendshipManagementData, FrindshipManagementUI>
{
    protected override ViewStrategy<FriendshipManagementData, FrindshipManagementUI> StrategyFor(
        FriendshipManagementData model
    ) => model.strategy;
}

public sealed class FriendshipManagementInitializer : UIInitializer<FriendshipManagementController>
{
    /// <summary>
    /// Needs a person, whose name and avatar are read at once. Either callback may be null, and its
    /// button then just closes the popup.
    /// </summary>
    public void Initialize(IFollower person, Action? onConfirm, Action? onReject, string titleTerm, string bodyTerm) =>
        Controller.Initialize(
            new()
            {
                title = titleTerm,
                body = bodyTerm,
                onExitButtonClick = Exit,
                onNoButtonClick = () =>
                {
                    // The callback runs while the popup is still open and Exit follows; if the
                    // callback throws, the popup is not closed.
                    onReject?.Invoke();
                    Exit();
                },
                onOkButtonClick = () =>
                {
                    onConfirm?.Invoke();
                    Exit();
                },
                friendAvatar = GetAvatarData(person),
                PlayerNickname = person.Name,
            }
        );

    /// <summary>The person's own picture, else the default one, with their help badges; no tap action.</summary>
    public static PlayerAvatarData GetAvatarData(IFollower person) => AvatarDataProvider.GetAvatarData(person);

    public override void Exit() => UIManager.Close(UiPanel.AcceptRejectPopup);
}

public sealed class FrindshipManagementUI : Component
{
    public Label bodyText = null!,
        popupTitle = null!;
    public ButtonUI ExitButton = null!,
        NoButton = null!,
        OkButton = null!;
    public PlayerAvatarUI FriendFoundAvatar = null!;
}
