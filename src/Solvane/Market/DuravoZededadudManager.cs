namespace Solvane;

// TODO(market): the trader's own offers in the market and their save
public class DuravoZededadudManager
{
    public static DuravoZededadudManager Instance { get; } = new();

    public void SaveState(Save save) { }

    public void LoadState(Save save) { }
}
