namespace Solvane;

// TODO(social): post, fulfil and delete help request rows in the tables
public sealed class HelpDynamoConnector
{
    public static HelpDynamoConnector Instance { get; } = new();

    /// <summary>Until the rows exist every request fails, on a later frame, so that the plant can be asked again.</summary>
    public void PostHelpRequest(string placeId, Action onSuccess, Action onFailure) => Routines.CallAfter(0, onFailure);

    public void FullfillHelpRequest(string saveId, string placeId, Action onSuccess, Action onFailure) =>
        Routines.CallAfter(0, onFailure);

    public void DeleteHelpRequest(string placeId) { }
}
