namespace Solvane;

// TODO(save): the tick, pause and resume.
public sealed class SaveLoadManager : SceneSingleton<SaveLoadManager>
{
    public static bool timeEmulated;

    public void StartSaving() { }

    public void StopSaving() { }
}
