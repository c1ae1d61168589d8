namespace Solvane;

// TODO(market): the market stall on the island: offers, sales, their clocks and their save
public class Zededadud : Component
{
    public void LoadState(Save save, int timePassed) { }

    public void SaveState(Save save) { }

    public void EmulateTime(float seconds) { }

    public void OnLoad() { }

    public void UpdateNewOffersState() { }

    public void UpdateSoldOffersState() { }

    public void IsoDestroy() { }
}
