using static Solvane.Widgets;

namespace Solvane;

/// <summary>Why a player's avatar carries a badge.</summary>
public enum HelpBadgeType
{
    /// <summary>The player has asked friends to help with a plant.</summary>
    plants,
}

/// <summary>What a player's avatar shows: level, picture, frame and badges, and what a tap does.</summary>
public sealed record PlayerAvatarData
{
    public List<HelpBadgeType> helpBadges = [];
    public Action? onClick;
    public Sprite playerAvatar;
    public Sprite? playerFrame;
    public int playerLevel;

    public PlayerAvatarData(int level, Sprite avatar, Sprite? frame, Action? click = null) =>
        (playerLevel, playerAvatar, playerFrame, onClick) = (level, avatar, frame, click);

    /// <summary>Set where a list must find the row of this player again.</summary>
    public string? saveID;

    public int Level
    {
        get => playerLevel;
        init => playerLevel = value;
    }

    public Sprite Avatar
    {
        get => playerAvatar;
        init => playerAvatar = value;
    }

    public Sprite? Frame
    {
        get => playerFrame;
        init => playerFrame = value;
    }

    public Action? OnClick
    {
        get => onClick;
        init => onClick = value;
    }
}

/// <summary>A player's portrait with the level below, the mark of a friend in one corner and a help badge in the other.</summary>
public sealed class PlayerAvatarUI : Component
{
    public ButtonUI avatarButton = null!;
    public Image avatarFrame = null!,
        playerAvatarImage = null!;
    public SceneObject playerAvatarMask = null!;
    public Image[] playerHelpBadges = [];
    public Label playerLevelLabel = null!;

    public void SetPlayerAvatar(PlayerAvatarData data)
    {
        SetPlayerLevelLabel(data.playerLevel);
        SetPlayerAvatarImage(data.playerAvatar);
        SetPlayerHelpBadges(data.helpBadges);
        SetAvatarButton(data.onClick);
        SetPlayerFrame(data.playerFrame);
    }

    public void SetPlayerHelpBadges(IReadOnlyList<HelpBadgeType> badges)
    {
        foreach (var slot in playerHelpBadges)
            Badge(slot).SetActive(false);
        for (var i = 0; i < badges.Count && i < playerHelpBadges.Length; i++)
        {
            playerHelpBadges[i].Show(AvatarDataProvider.GetHelpBadgeSprite(badges[i]));
            Badge(playerHelpBadges[i]).SetActive(true);
        }
    }

    /// <summary>A sign's icon sits on its round background, which comes and goes with it.</summary>
    static SceneObject Badge(Image icon) => icon.Owner.Parent ?? icon.Owner;

    public void SetAvatarButton(Action? onClick) => avatarButton.SetOnClickAction(onClick);

    public void SetPlayerAvatarActive(bool active) => SetActive(active);

    /// <summary>The round stage behind the face and the friend's mark come and go together.</summary>
    public void SetPlayerAvatarMaskActive(bool active)
    {
        playerAvatarMask.SetActive(active);
        avatarFrame.Owner.SetActive(active && avatarFrame.Sprite is not null);
    }

    public void SetPlayerLevelLabel(int level)
    {
        playerLevelLabel.SetTerm("SOCIAL/LEVEL", level);
        playerLevelLabel.Owner.Parent!.SetActive(level > 0);
    }

    public void SetPlayerAvatarImage(Sprite sprite) => playerAvatarImage.Show(sprite);

    public void SetPlayerFrame(Sprite? sprite) => avatarFrame.Show(sprite);
}

public static partial class SocialWidgets
{
    public static SceneObject PlayerAvatar(out PlayerAvatarUI avatar, float size)
    {
        var view = new PlayerAvatarUI();
        avatar = view;
        var badge = size * 0.34f;
        var root = Stack(
                size,
                size + 36,
                Stack(size, size, Icon(out view.playerAvatarImage, size * 0.94f).At(Anchor.Center, 0, 0))
                    .On(Skins.Stage)
                    .Dock(Anchor.Top)
                    .As(out view.playerAvatarMask),
                Icon(out view.avatarFrame, badge).At(Anchor.TopRight, -size * 0.06f, -size * 0.06f),
                Stack(badge, badge, Icon(out var help, badge * 0.8f).At(Anchor.Center, 0, 0))
                    .On(Skins.RoundCream)
                    .At(Anchor.TopLeft, size * 0.06f, -size * 0.06f)
                    .Hidden()
                    .Named("Help badge"),
                // As wide as the portrait, so that a two-figure level reads at the size of a one-figure one.
                Pill(Label(out view.playerLevelLabel, TextStyle.OutlinedSmall).Size(size, 40)).Dock(Anchor.Bottom)
            )
            .Clickable(out view.avatarButton)
            .Having(view)
            .Named("Avatar");
        view.playerHelpBadges = [help];
        return root;
    }
}
