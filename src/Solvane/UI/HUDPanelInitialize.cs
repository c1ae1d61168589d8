/*
 * Accepts the calls that set up and refresh the HUD; the bodies are empty, so nothing changes.
 */
namespace Solvane;

// TODO(ui): placeholder
public class HUDPanelInitialize
{
    public void InitializeHome(bool show, bool updateCounters) { }

    public void InitializeVisiting(string userName, int lvl, string userID) { }

    public void RefreshConciergeButton() { }

    public void RefreshPreiumSuiteButton() { }
}
