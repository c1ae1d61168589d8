namespace Solvane;

/// <summary>Players proposed to the player as friends; the find-friends screen shows the last list that arrived.</summary>
public sealed class InGameFriendsRandomProvider
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static InGameFriendsRandomProvider Instance => ReferenceHolder.Get().inGameFriendsRandomProvider;

    readonly GetInGameRandomFriendsUseCase useCase = new();

    public List<IFollower> lastRefreshRandoms = [];

    public static event Action? OnRandomsUpdate;
    public static event Action? OnRandomsFail;

    public List<IFollower> GetInGameRandomFriends() => lastRefreshRandoms;

    public void LoadRandomFriends()
    {
        LoaderController.ShowLoader();
        useCase.Execute(
            followers =>
            {
                LoaderController.CloseLoader();
                lastRefreshRandoms = followers;
                OnRandomsUpdate?.Invoke();
            },
            error =>
            {
                LoaderController.CloseLoader();
                OnRandomsFail?.Invoke();
                Log.Warning($"No friends could be proposed: {error.Message}");
            }
        );
    }
}
