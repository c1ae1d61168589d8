using static Solvane.Widgets;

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
        var record = (FbNotConnectedFindFriendsScreenData)data;
        record.OnConnectFbButtonClick = ConnectToFacebook;
        view.GetFbPanel().SetNotConnectedView(ConnectToFacebook, record.FbReward);
        base.SetView(data, view);
    }

    public static void ConnectToFacebook() =>
        AccountManager.Instance.ConnectToFacebook(openAddFriendsDialog: true, SocialEntryPoint.AddFriends);
}

public sealed class FindFriendsScreenController : ViewController<IFindFriendsScreenData, FindFriendsScreenUI>
{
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
        ClearPanel();
        fbImage.SetActive(true);
        checkmarkImage.SetActive(true);
    }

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

    public void SetCodeLabel(string code) => codeLabel.Text = code == "" ? "······" : code;

    public void SetBackButton(Action? action) => backButton.SetButton(action);

    public void SetCloseButton(Action? action) => closeButton.SetButton(action);

    public void SetShareCodeButton(Action? action) => shareCodeButton.SetButton(action);

    public void SetEnterCodeButton(Action? action) => enterCodeButton.SetButton(action);

    public void SetEmptyListLabelObjectActive(bool active) => emptyListLabelObject.SetActive(active);

    public void SetEmptyListTerm(string term) => emptyListLabelObject.Require<Label>().Term = term;
}

[Panel(UiPanel.FindFriendsScreen)]
static class FindFriendsLayout
{
    const float Width = 1320;
    const float Height = 900;
    const float ListWidth = 1200;
    const float ListHeight = 420;
    const float LeastList = 900;

    static SceneObject Build()
    {
        var view = new FindFriendsScreenUI();
        var fb = new FbPanelUI();
        view.fbPanel = fb;
        var code = Card(
                Label("SOCIAL/YOUR_CODE", TextStyle.Caption),
                Label(out view.codeLabel, TextStyle.Heading with { Size = 56 }).Size(380, 76).Literal(),
                Row(
                    16,
                    Button(out view.shareCodeButton, "SOCIAL/SHARE_CODE", ButtonStyle.Neutral),
                    Button(out view.enterCodeButton, "SOCIAL/ENTER_CODE", ButtonStyle.Confirm)
                )
            )
            .Named("Code");
        var facebook = Card(
                Label("SOCIAL/FACEBOOK", TextStyle.Caption),
                Stack(
                    290,
                    160,
                    Icon("hud_friends", 120).At(Anchor.Left, 66).As(out fb.fbImage),
                    Icon("checkmark", 90).At(Anchor.Right, -60).Named("Connected").As(out fb.checkmarkImage),
                    Column(
                            6,
                            Row(
                                6,
                                Icon("diamond", 52).As(out fb.rewardImage),
                                Label(out fb.rewardLabel, TextStyle.Amount).Size(90, 52).Literal()
                            ),
                            Button(out fb.connectButton, "SOCIAL/CONNECT", ButtonStyle.Premium)
                        )
                        .At(Anchor.Center)
                )
            )
            .Having(fb)
            .Named("Facebook");
        var players = Row(18).Listing(out view.playersScroll, SocialPlayerPanelLayout.Build);
        var list = Stack(
                ListWidth,
                ListHeight,
                ScrollRow(out _, ListWidth, ListHeight, players).On(Skins.Well).Fill(),
                Label(FindFriendsScreenUI.NoProposalsTerm, TextStyle.Note with { Wrap = true })
                    .Size(ListWidth - 200, 100)
                    .At(Anchor.Center)
                    .As(out view.emptyListLabelObject)
            )
            .Elastic(LeastList);
        return Layer(
                ScreenFrame(
                        Width,
                        Height,
                        TitleTab(out _, Width, "SOCIAL/FIND_FRIENDS"),
                        out view.closeButton,
                        PreviousButton(out view.backButton).At(Anchor.TopLeft, 70, -60),
                        Column(
                                20,
                                Row(24, code, facebook),
                                Label("SOCIAL/PROPOSALS", TextStyle.Heading).Size(ListWidth, 50),
                                list
                            )
                            .Dock(Anchor.Top, 0, -110)
                    )
                    .At(Anchor.Center)
            )
            .Having(view, new FindFriendsScreenController(), new FindFriendInitializer());
    }
}
