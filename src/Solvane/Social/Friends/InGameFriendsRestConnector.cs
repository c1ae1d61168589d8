/*
 * Fetches candidate save ids over the web and filters them before handing them on. The request
 * address ends in the player's level; without a configured address, null is passed to
 * SocialWebClient instead.
 */
namespace Solvane;

/// <summary>Asks the random-friends service for players of about the player's level.</summary>
public sealed class InGameFriendsRestConnector : Component
{
    static InGameFriendsRestConnector? instance;

    public static InGameFriendsRestConnector? Instance => instance.OrNull();

    /// <summary>Without the player's own save, and without friends: shuffled, at most the display limit.</summary>
    public void GetRandomFriendsIds(Action<List<string>, bool> onSuccess, Action<Exception>? onFailure, bool forced) =>
        SocialWebClient.Get(
            this,
            BundleManager.RandomFriendsURL() is { } address ? address + SaveLoadController.SaveState.Level : null,
            text =>
            {
                var reply = PvApiResponse.Read<RandomFriendsResponse>(text);
                // A text that cannot be parsed also lands here, since Read turns it into a failed
                // reply.
                if (!reply.IsOk)
                {
                    onFailure?.Invoke(new InvalidOperationException(reply.message));
                    return;
                }
                var ids = reply.ids.Where(id => !string.IsNullOrEmpty(id)).ToList();
                // Remove drops the first match only, and does nothing if the player is not in the
                // list.
                ids.Remove(CognitoEntry.saveID);
                onSuccess(FriendsDataZipper.RemoveFriendsAndFb(ids), forced);
            },
            error => onFailure?.Invoke(error)
        );

    protected override void OnCreated()
    {
        // The first component created keeps the place; a later one does not replace it while it
        // exists.
        if (instance.OrNull() is null)
            instance = this;
    }
}
