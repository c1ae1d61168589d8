namespace Solvane;

/// <summary>The main scene's cloud switch. It also starts the load of the player's resort.</summary>
public sealed class AWSSynchronizer : SceneSingleton<AWSSynchronizer>
{
    const float LocalStartDelay = 0.01f;

    /// <summary>Once off it stays off until the scene is loaded again.</summary>
    public bool useAWS = true;

    public bool UsingAWS => useAWS;

    public void StartLocalGame()
    {
        Log.Info("Initializing local game");
        SolvaneAreasMapController.Map.ReloadGame(SaveLoadController.GenerateDefaultSave(), false, true);
    }

    protected override void OnStart()
    {
        if (UsingAWS)
            SaveDynamoConnector.Instance.LoadGame(restoreFromVisiting: false);
        else
            CallAfter(LocalStartDelay, StartLocalGame);
    }
}
