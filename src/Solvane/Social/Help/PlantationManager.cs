/*
 * Polls the player's help requests on a timer and passes each result to the one pair of callbacks
 * bound at the time. Binding starts the routine and unbinding stops it.
 */
namespace Solvane;

/// <summary>While the player has open help requests, reads them again now and then, so that help arrives during play.</summary>
public sealed class PlantationManager : SceneSingleton<PlantationManager>
{
    public delegate void FailureCallback(Exception error);
    public delegate void PlantsSuccessCallback(List<HelpRequest> requests);

    public string CurrentUserId = "";
    public bool debugMode;
    public FailureCallback? OnFailure;
    public PlantsSuccessCallback? OnSuccess;
    public float refreshPlantsDuration = 60;
    Routine? userPlantsSynchronizerRoutine;

    public void bindCheckingForHelpCallback(string userId, PlantsSuccessCallback? onSuccess, FailureCallback? onFailure)
    {
        // Must come first: it stops the earlier routine, so that only one polls, and clears the
        // callbacks that the next line sets.
        unbindAllCallbacks();
        (OnSuccess, OnFailure, CurrentUserId) = (onSuccess, onFailure, userId);
        userPlantsSynchronizerRoutine = StartRoutine(Checking());
    }

    public void unbindAllCallbacks()
    {
        (OnSuccess, OnFailure) = (null, null);
        StopRoutine(userPlantsSynchronizerRoutine);
        userPlantsSynchronizerRoutine = null;
    }

    public bool isRefreshing() => userPlantsSynchronizerRoutine is { IsRunning: true };

    public void refreshPlantationHelp()
    {
        if (debugMode)
            Log.Info("Refresh plants");
        // Without a connector the round passes silently. The callbacks are read when the reply
        // arrives, so a reply after unbinding reaches nobody.
        HelpDynamoConnector.Current?.GetUserRequests(
            CurrentUserId,
            requests => OnSuccess?.Invoke(requests),
            error =>
            {
                if (debugMode)
                    Log.Info("Failure refresh plants help stats: " + error.Message);
                OnFailure?.Invoke(error);
            }
        );
    }

    IEnumerator Checking()
    {
        while (true)
        {
            // Waits before asking, so the first request goes out a full interval after binding, 60
            // seconds by default.
            yield return Wait.Seconds(refreshPlantsDuration);
            refreshPlantationHelp();
        }
    }
}
