using static Solvane.Widgets;

namespace Solvane;

/// <summary>What a player's card shows: level, picture, the mark of a friend, and what a tap does.</summary>
public sealed record PlayerAvatarData(int Level, Sprite Avatar, Sprite? Frame, Action? OnClick = null)
{
    public static PlayerAvatarData Of(IFollower person, Action? onClick = null) =>
        new(person.Level, person.Avatar, person.GetFrame(), onClick);
}

/// <summary>A player's portrait with the level below and, for a friend, a mark in the corner.</summary>
public sealed class PlayerAvatarUI : Component
{
    public Image picture = null!,
        frame = null!;
    public Label level = null!;
    public ButtonUI touch = null!;

    public void SetPlayerAvatar(PlayerAvatarData data)
    {
        picture.Show(data.Avatar);
        frame.Show(data.Frame);
        level.SetTerm("SOCIAL/LEVEL", data.Level);
        level.Owner.Parent!.SetActive(data.Level > 0);
        touch.SetOnClickAction(data.OnClick);
    }
}

public static partial class SocialWidgets
{
    public static SceneObject PlayerAvatar(out PlayerAvatarUI avatar, float size)
    {
        var view = new PlayerAvatarUI();
        avatar = view;
        return Stack(
                size,
                size + 36,
                Stack(size, size, Icon(out view.picture, size * 0.94f)).On(Skins.Stage).Dock(Anchor.Top),
                Icon(out view.frame, size * 0.34f).At(Anchor.TopRight, -size * 0.06f, -size * 0.06f),
                Pill(Label(out view.level, TextStyle.Caption with { Size = 26 }).Size(size * 0.8f, 40))
                    .Dock(Anchor.Bottom)
            )
            .Clickable(out view.touch)
            .Having(view)
            .Named("Avatar");
    }
}
