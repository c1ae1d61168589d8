namespace Solvane;

/// <summary>A bubble over a car.</summary>
public interface ICarCloud
{
    void Show();
    void Hide();
}

/// <summary>A Facebook friend of the player's riding by: picture, first name, level and frame. A tap visits them.</summary>
public sealed class CarAvatar : Component, ICarCloud
{
    public IFollower? friend;
    public Image frame = null!,
        avatar = null!;
    public Label level = null!,
        login = null!;

    public void Show()
    {
        if (AccountManager.Current is not { IsFacebookConnected: true, FbFriends.Count: > 0 } accounts)
        {
            Hide();
            return;
        }
        var chosen = friend = accounts.FbFriends[GameState.RandomNumber(accounts.FbFriends.Count)];
        level.SetTerm("SOCIAL/LEVEL", chosen.Level);
        frame.Show(chosen.GetFrame());
        avatar.Show(chosen.Avatar);
        login.Text = chosen.FacebookLogin;
        CacheManager.GetUserDataByFacebookID(
            chosen.FacebookID,
            (name, picture) =>
            {
                if (IsDestroyed || friend != chosen)
                    return;
                login.Text = name;
                if (picture is not null)
                    avatar.Show(picture);
            },
            error => Log.Error(error?.Message ?? "The friend's Facebook data could not be read")
        );
    }

    public void Hide() => SetActive(false);

    public void OnClick()
    {
        if (VisitingController.canVisit)
            StartRoutine(DelayedConnection());
    }

    public IEnumerator DelayedConnection()
    {
        if (friend is not null)
            SoundsController.Instance.PlayFBEngine();
        yield return null;
        if (friend?.GetSaveID() is { Length: > 0 } saveId)
            VisitingController.Visit(saveId, false);
    }
}

/// <summary>The button that asks a player who is not connected to connect to Facebook.</summary>
public sealed class CarFacebookButton : Component, ICarCloud
{
    public const string BounceClip = "CarButtonBounce";

    public Animator animation = null!;

    public void Show() => animation.Play(BounceClip, restart: true);

    public void Hide()
    {
        animation.Play(CarsTemplate.Resting);
        SetActive(false);
    }

    public void OnClick()
    {
        if (!VisitingController.canVisit || !AWSSynchronizer.Instance.UsingAWS)
            return;
        // The connection outlives the bubble, which is hidden at once: the routine runs on the manager.
        var manager = CarsManager.Current;
        manager?.StartRoutine(DelayedConnection());
        Hide();
    }

    public IEnumerator DelayedConnection()
    {
        SoundsController.Instance.PlayFBEngine();
        yield return null;
        AccountManager.Instance.ConnectToFacebook(false, SocialEntryPoint.Car);
        CarsManager.Current?.HideCurrentCloud();
    }
}
