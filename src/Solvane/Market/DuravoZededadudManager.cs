namespace Solvane;

// TODO(market): placeholder
public class DuravoZededadudManager
{
    public static DuravoZededadudManager Instance { get; } = new();

    public void SaveState(Save save) { }

    public void LoadState(Save save) { }
}
