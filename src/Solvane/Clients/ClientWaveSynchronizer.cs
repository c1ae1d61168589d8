namespace Solvane;

// TODO(clients): placeholder
public class ClientWaveSynchronizer
{
    public static ClientWaveSynchronizer Instance { get; } = new();

    public void ResetAllWavesNumberPerCurrentLevel() { }
}
