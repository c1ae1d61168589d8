namespace Solvane;

// TODO(save): the save pass and the load.
public sealed class SaveDynamoConnector : AWSConnectorSingleton<SaveDynamoConnector>
{
    public int savePriority;

    public void MarkToSave(int weight) => savePriority += weight;

    public void InstantSave(bool fromPause = false) => savePriority = 0;

    public void LoadGame(bool restoreFromVisiting) { }

    public void LogError(Exception error) { }

    public void CriticalErrorOccuredAndRedirectToLoadingScene() { }
}
