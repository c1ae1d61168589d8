/*
 * Requests the player's code from the web service, with the save id escaped into the address, and
 * reports either a code or an error through callbacks.
 */
namespace Solvane;

/// <summary>Asks the friend-code service for the player's own code.</summary>
public sealed class PersonalFriendCodeRestConnector : Component
{
    static PersonalFriendCodeRestConnector? instance;

    /// <summary>
    /// Throws when no component is there, so a caller that is not sure should ask Exists first.
    /// </summary>
    public static PersonalFriendCodeRestConnector Instance =>
        instance.OrNull() ?? throw new InvalidOperationException("Fatal Failure of PersonalFriendCodeRestConnector.");

    public static bool Exists => instance.OrNull() is not null;

    public void GetPersonalFriendCode(Action<string> onSuccess, Action<Exception>? onFailure) =>
        SocialWebClient.Get(
            this,
            BundleManager.PersonalFriendCodeURL() is { } address
                ? address + Uri.EscapeDataString(CognitoEntry.saveID)
                : null,
            text =>
            {
                var reply = PvApiResponse.Read<PersonalFriendCodeRespones>(text);
                // An OK status with an empty code is a failure too, so onSuccess never receives an
                // empty string.
                if (reply.IsOk && reply.code != "")
                    onSuccess(reply.code);
                else
                    onFailure?.Invoke(new InvalidOperationException(reply.message));
            },
            error => onFailure?.Invoke(error)
        );

    protected override void OnCreated()
    {
        // The first component stays in charge; a further one only leaves a warning in the log.
        if (instance.OrNull() is null)
            instance = this;
        else
            Log.Warning("There are possibly multiple instances of PersonalFriendCodeRestConnector on scene!");
    }
}
