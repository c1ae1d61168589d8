/*
 * Binds the data of the find-friends screen to its widgets, with one data class and one strategy
 * for each Facebook state. The controller looks up the strategy by the data's runtime type; the
 * strategy sets the Facebook panel, then the base strategy fills in the code and the shared
 * buttons. The concrete data class is thus what tells whether the player is connected, and no
 * separate flag is kept. The list of proposed players is not part of this data: callers reach it,
 * and the note for an empty list, through the controller.
 */
namespace Solvane;

/// <summary>What the find-friends screen shows, whichever way the player stands with Facebook.</summary>
public interface IFindFriendsScreenData
{
    string PlayerCode { get; set; }
    Action? OnBackButtonClick { get; set; }
    Action? OnCloseButtonClick { get; set; }
    Action? OnShareCodeButtonClick { get; set; }
    Action? OnEnterCodeButtonClick { get; set; }
}

public sealed class FbConnectedFindFriendsScreenData : IFindFriendsScreenData
{
    public string PlayerCode { get; set; } = "";
    public Action? OnBackButtonClick { get; set; }
    public Action? OnCloseButtonClick { get; set; }
    public Action? OnShareCodeButtonClick { get; set; }
    public Action? OnEnterCodeButtonClick { get; set; }
}

/// <summary>
/// Adds the reward text and the connect handler to the shared data; the strategy for this state
/// casts back to this class to read them.
/// </summary>
public sealed class FbNotConnectedFindFriendsScreenData : IFindFriendsScreenData
{
    public string FbReward { get; set; } = "";
    public Action? OnConnectFbButtonClick { get; set; }
    public string PlayerCode { get; set; } = "";
    public Action? OnBackButtonClick { get; set; }
    public Action? OnCloseButtonClick { get; set; }
    public Action? OnShareCodeButtonClick { get; set; }
    public Action? OnEnterCodeButtonClick { get; set; }
}

/// <summary>
/// Fills in what both Facebook states share. A derived strategy must call the base SetView, or the
/// code and the four buttons keep what they had before.
/// </summary>
public abstract class FindFriendsScreenViewStrategy : ViewStrategy<IFindFriendsScreenData, FindFriendsScreenUI>
{
    public override void SetView(IFindFriendsScreenData data, FindFriendsScreenUI view)
    {
        view.SetCodeLabel(data.PlayerCode);
        view.SetBackButton(data.OnBackButtonClick);
        view.SetCloseButton(data.OnCloseButtonClick);
        view.SetShareCodeButton(data.OnShareCodeButtonClick);
        view.SetEnterCodeButton(data.OnEnterCodeButtonClick);
    }

    public virtual void ClearScreen(FindFriendsScreenUI view) { }
}

public sealed class FbConnectedFindFriendsScreenViewStrategy : FindFriendsScreenViewStrategy
{
    public override void SetView(IFindFriendsScreenData data, FindFriendsScreenUI view)
    {
        view.GetFbPanel().SetConnectedView();
        base.SetView(data, view);
    }
}

public sealed class FbNotConnectedFindFriendsScreenViewStrategy : FindFriendsScreenViewStrategy
{
    public override void SetView(IFindFriendsScreenData data, FindFriendsScreenUI view)
    {
        // The cast holds because the controller's table pairs this strategy with this data class
        // and no other.
        var record = (FbNotConnectedFindFriendsScreenData)data;
        // The handler is written back into the record, so a value the caller put there is replaced
        // on each SetView.
        record.OnConnectFbButtonClick = ConnectToFacebook;
        view.GetFbPanel().SetNotConnectedView(ConnectToFacebook, record.FbReward);
        base.SetView(data, view);
    }

    public static void ConnectToFacebook() =>
        AccountManager.Instance.ConnectToFacebook(openAddFriendsDialog: true, SocialEntryPoint.AddFriends);
}

public sealed class FindFriendsScreenController : ViewController<IFindFriendsScreenData, FindFriendsScreenUI>
{
    /// <summary>
    /// Keyed by exact type: a subclass of a listed data class, or a new implementation without an
    /// entry, finds no strategy and StrategyFor returns null. The strategies hold no state, so one
    /// shared instance of each is enough.
    /// </summary>
    static readonly Dictionary<Type, FindFriendsScreenViewStrategy> strategies = new()
    {
        [typeof(FbNotConnectedFindFriendsScreenData)] = new FbNotConnectedFindFriendsScreenViewStrategy(),
        [typeof(FbConnectedFindFriendsScreenData)] = new FbConnectedFindFriendsScreenViewStrategy(),
    };

    public SocialPlayersScrollPanelManager GetPlayersScroll() => popupUI.GetPlayersScroll();

    public void SetEmptyListLabelObjectActive(bool active) => popupUI.SetEmptyListLabelObjectActive(active);

    protected override ViewStrategy<IFindFriendsScreenData, FindFriendsScreenUI>? StrategyFor(
        IFindFriendsScreenData model
    ) => strategies.GetValueOrDefault(model.GetType());
}

/// <summary>The Facebook corner: a connect button with its reward, or a checkmark once connected.</summary>
public sealed class FbPanelUI : Component
{
    public SceneObject fbImage = null!,
        checkmarkImage = null!,
        rewardImage = null!;
    public ButtonUI connectButton = null!;
    public Label rewardLabel = null!;

    public void SetConnectedView()
    {
        // Clearing first removes the reward and the connect button left from the not-connected
        // state, as the same panel serves both.
        ClearPanel();
        fbImage.SetActive(true);
        checkmarkImage.SetActive(true);
    }

    /// <summary>
    /// Shows the reward beside the connect button. The Facebook picture and the checkmark stay
    /// hidden, as ClearPanel left them. The button was switched off there too and gets no separate
    /// call to switch it on, so its return rests on SetButton.
    /// </summary>
    public void SetNotConnectedView(Action action, string rewardAmountText)
    {
        ClearPanel();
        connectButton.SetButton(action);
        rewardLabel.Text = rewardAmountText;
        rewardImage.SetActive(true);
        rewardLabel.SetActive(true);
    }

    public void ClearPanel()
    {
        rewardImage.SetActive(false);
        fbImage.SetActive(false);
        checkmarkImage.SetActive(false);
        connectButton.SetButtonActive(false);
        rewardLabel.SetActive(false);
    }
}

public sealed class FindFriendsScreenUI : Component
{
    public const string NoProposalsTerm = "SOCIAL/NO_PROPOSALS";

    public ButtonUI backButton = null!,
        closeButton = null!,
        enterCodeButton = null!,
        shareCodeButton = null!;
    public Label codeLabel = null!;
    public SceneObject emptyListLabelObject = null!;
    public FbPanelUI fbPanel = null!;
    public SocialPlayersScrollPanelManager playersScroll = null!;

    public FbPanelUI GetFbPanel() => fbPanel;

    public SocialPlayersScrollPanelManager GetPlayersScroll() => playersScroll;

    /// <summary>
    /// An empty code shows as six dots, as many as the shortest friend code has characters;
    /// "AB12CD" shows unchanged.
    /// </summary>
    public void SetCodeLabel(string code) => codeLabel.Text = code == "" ? "······" : code;

    public void SetBackButton(Action? action) => backButton.SetButton(action);

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    public void SetShareCodeButton(Action? action) => shareCodeButton.SetButton(action);

    public void SetEnterCodeButton(Action? action) => enterCodeButton.SetButton(action);

    public void SetEmptyListLabelObjectActive(bool active) => emptyListLabelObject.SetActive(active);

    /// <summary>
    /// Works because the stored object is the one that carries the Label; the layout starts it with
    /// NoProposalsTerm.
    /// </summary>
    public void SetEmptyListTerm(string term) => emptyListLabelObject.Require<Label>().Term = term;
}
