/*
 * Fetches the player's own code and turns an entered code into a friendship, reporting both
 * through static events. GetPersonalFriendCodeUseCase answers from GameState when the code is
 * known there and asks the web service otherwise. GetFollowerByCodeUseCase looks up the code's
 * owner, then has InGameFriendsProvider write the accepted friendship. The provider remembers only
 * the last save id, from which the follower is looked up on demand.
 */
namespace Solvane;

/// <summary>The player's own friend code, and friendships made by entering another player's.</summary>
public sealed class PersonalFriendCodeProvider
{
    /// <summary>The main scene's one, kept by its <see cref="ReferenceHolder"/>.</summary>
    public static PersonalFriendCodeProvider Instance => ReferenceHolder.Get().personalFriendCodeProvider;

    string userPfc = "";
    string? recentlyAddedFriendSaveId;

    public static event Action? OnPersonalFriendCodeGet;
    public static event Action? OnFailPersonalFriendCodeGet;
    public static event Action? OnFollowerGet;
    public static event Action? OnFollowerFailGet;

    public string UserCode => userPfc;

    public void GetPersonalFriendCode() =>
        GetPersonalFriendCodeUseCase.Execute(
            code =>
            {
                userPfc = code;
                OnPersonalFriendCodeGet?.Invoke();
            },
            error =>
            {
                OnFailPersonalFriendCodeGet?.Invoke();
                Log.Warning($"The friend code could not be fetched: {error.Message}");
            }
        );

    public void GetFollowerByFriendCode(string code) =>
        GetFollowerByCodeUseCase.Execute(
            code,
            saveId =>
            {
                // Stored before the event, so a listener can call GetRecentlyAddedFriend at once.
                // A failed attempt clears it, so an earlier friend is not shown as its result.
                recentlyAddedFriendSaveId = saveId;
                OnFollowerGet?.Invoke();
                AnalyticsController.Instance.ReportingDummy(GameState.Instance.actualLevel);
            },
            () =>
            {
                recentlyAddedFriendSaveId = null;
                OnFollowerFailGet?.Invoke();
            }
        );

    /// <summary>
    /// Null before any code has succeeded, after a failed one, and once the relation has left the
    /// friends cache.
    /// </summary>
    public IFollower? GetRecentlyAddedFriend() =>
        recentlyAddedFriendSaveId is { } saveId ? InGameFriendsProvider.Instance.GetFriendById(saveId) : null;
}

public static class GetPersonalFriendCodeUseCase
{
    public static void Execute(Action<string> onSuccess, Action<Exception>? onFailure)
    {
        var state = GameState.Instance;
        // A known code is answered before Execute returns, so callers must have their listeners in
        // place beforehand.
        if (state.PersonalFriendCode != "")
        {
            onSuccess(state.PersonalFriendCode);
            return;
        }
        PersonalFriendCodeRestConnector.Instance.GetPersonalFriendCode(
            code =>
            {
                // Stored before the callback, because the find-friends screen reads the code from
                // GameState when the event reaches it.
                state.PersonalFriendCode = code;
                onSuccess(code);
            },
            onFailure
        );
    }
}

public static class GetFollowerByCodeUseCase
{
    /// <summary>
    /// Makes the code's owner a friend at once. The player's own save is never a friend of the player, whatever code
    /// leads there.
    /// </summary>
    public static void Execute(string code, Action<string>? onSuccess, Action? onFailure) =>
        PersonalFriendCodeConnector.Instance.GetIdByCode(
            code,
            saveId =>
            {
                if (saveId == CognitoEntry.saveID)
                {
                    onFailure?.Invoke();
                    return;
                }
                var provider = InGameFriendsProvider.Instance;
                // An existing friend counts as success without another write. A pending invitation
                // does not stop here: it goes on and is replaced by an accepted friendship.
                if (provider.GetFriendById(saveId)?.InGameFriendData is { Accepted: true })
                {
                    onSuccess?.Invoke(saveId);
                    return;
                }
                provider.SendFriendshipAcceptance(saveId, () => onSuccess?.Invoke(saveId), _ => onFailure?.Invoke());
            },
            _ => onFailure?.Invoke()
        );
}
