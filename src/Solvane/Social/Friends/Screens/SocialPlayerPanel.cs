using static Solvane.SocialWidgets;
using static Solvane.Widgets;

namespace Solvane;

/// <summary>One player in a list of players, drawn by its strategy: one to invite, or one already invited.</summary>
public sealed record SocialPlayerPanelData(
    SocialPlayerPanelViewStrategy strategy,
    PlayerAvatarData avatar,
    string name,
    bool isFacebookFriend,
    Action? buttonAction = null,
    bool rejectInvitation = false,
    Action? rejectAction = null
);

public abstract class SocialPlayerPanelViewStrategy : ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        view.avatar.SetPlayerAvatar(data.avatar);
        view.nameLabel.Text = data.name;
        view.actionButton.SetButtonActive(false);
        view.pending.SetActive(false);
    }
}

/// <summary>A proposed player, with a button that invites them.</summary>
public sealed class FriendsInviteSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        base.SetView(data, view);
        view.actionButton.SetButton(data.buttonAction, singleUse: true);
    }
}

/// <summary>A player whom the player has invited, waiting for the answer.</summary>
public sealed class InboxPendingSocialPlayerPanelViewStrategy : SocialPlayerPanelViewStrategy
{
    public override void SetView(SocialPlayerPanelData data, SocialPlayerPanelUI view)
    {
        base.SetView(data, view);
        view.pending.SetActive(true);
    }
}

public sealed class SocialPlayerPanelController : ViewController<SocialPlayerPanelData, SocialPlayerPanelUI>
{
    protected override ViewStrategy<SocialPlayerPanelData, SocialPlayerPanelUI> StrategyFor(
        SocialPlayerPanelData model
    ) => model.strategy;
}

public sealed class SocialPlayerPanelUI : Component
{
    public PlayerAvatarUI avatar = null!;
    public Label nameLabel = null!;
    public ButtonUI actionButton = null!;
    public SceneObject pending = null!;
}

public sealed class SocialPlayersScrollPanelManager
    : AbstractScrollUIManager<SocialPlayerPanelData, SocialPlayerPanelUI>;

static class SocialPlayerPanelLayout
{
    public const float Width = 250;

    public static SceneObject Build()
    {
        var view = new SocialPlayerPanelUI();
        return Card(
                PlayerAvatar(out view.avatar, 150),
                Label(out view.nameLabel, TextStyle.Caption).Size(Width - 24, 44).Literal(),
                Stack(
                    Width - 36,
                    84,
                    Button(out view.actionButton, "SOCIAL/INVITE", ButtonStyle.Confirm).Fill(),
                    Pill(Label("SOCIAL/PENDING", TextStyle.Caption)).Fill(6).As(out view.pending)
                )
            )
            .Pad(12)
            .Size(Width, 390)
            .Having(view, new SocialPlayerPanelController())
            .Named("Player");
    }
}
