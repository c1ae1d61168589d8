namespace Solvane;

/// <summary>The bubble over a replanted plant that shows who helped: their face, name and level.</summary>
public sealed class PlantationPlayerBadge : Component
{
    const int HelpedToast = 60;
    const float HideSeconds = 0.5f;

    public SpriteRenderer avatar = null!;
    public SpriteRenderer? avatarFrame;
    public Label level = null!,
        login = null!;

    public void SetAvatarSprite(Sprite? value) => avatar.Sprite = value;

    public void SetAvatarFrame(Sprite? value)
    {
        if (avatarFrame is null)
            return;
        avatarFrame.Sprite = value;
        avatarFrame.Enabled = value is not null;
    }

    public void SetLevel(int value) => level.SetTerm("SOCIAL/LEVEL", value);

    public void SetLogin(string value) => login.Text = value;

    public void SetDefaultAvatar() => avatar.Sprite = FrameData.defaultAvatar;

    /// <summary>The helper's Facebook name and picture, once they arrive, if the badge is still there.</summary>
    public void LoadFacebookData(string FacebookID) =>
        CacheManager.GetUserDataByFacebookID(
            FacebookID,
            (name, picture) =>
            {
                if (IsDestroyed)
                    return;
                login.Text = name;
                if (picture is not null)
                    avatar.Sprite = picture;
                Owner.SetActive(true);
            },
            error => Log.Warning(error.Message),
            showLoader: true
        );

    /// <summary>Fills the badge for a helper: Facebook's name and picture when both are connected, else the resort's.</summary>
    public void Show(string name, int helperLevel, string facebookId, string saveId)
    {
        SetLevel(Math.Max(1, helperLevel));
        if (facebookId != "" && AccountManager.Current is { IsFacebookConnected: true })
        {
            LoadFacebookData(facebookId);
            return;
        }
        SetLogin(name);
        SetAvatarSprite(saveId == "" ? FrameData.defaultAvatar : PlayerPortraits.For(saveId));
        SetAvatarFrame(AvatarDataProvider.GetFrame(saveId));
        Owner.SetActive(true);
    }

    /// <summary>A tap thanks the helper: the badge goes half a second later, with a word about who helped.</summary>
    public void OnClick()
    {
        if (!Owner.ActiveSelf)
            return;
        Routines.CallAfter(HideSeconds, () =>
        {
            if (IsDestroyed)
                return;
            Owner.SetActive(false);
            MessageController.Instance.ShowMessage(HelpedToast);
        });
    }

    /// <summary>Gives a helper's bubble its name and level under the face, and the friend's mark beside it.</summary>
    public static PlantationPlayerBadge Dress(SceneObject bubble, SpriteRenderer face, float size)
    {
        var badge = bubble.Add(new PlantationPlayerBadge { avatar = face });
        var caption = bubble.AddChild("Caption", ObjectTemplates.OnScreen(0, -size * 0.8f));
        caption.Add(new WorldCanvas { Order = 5 });
        caption.With(
            Widgets
                .Pill(
                    Widgets.Label(out badge.login, TextStyle.OutlinedSmall).Literal(),
                    Widgets.Label(out badge.level, TextStyle.OutlinedSmall)
                )
                .Named("Helper")
        );
        var mark = bubble.AddChild("Mark", ObjectTemplates.OnScreen(size * 0.42f, size * 0.38f));
        badge.avatarFrame = mark.Add(
            new SpriteRenderer
            {
                Layer = WorldLayer.Badges,
                Order = 2,
                FitInto = new(size * 0.34f),
                Enabled = false,
            }
        );
        return badge;
    }
}
