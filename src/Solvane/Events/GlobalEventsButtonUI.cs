namespace Solvane;

// TODO(events): the HUD button that opens the global event, and its tutorial
public class GlobalEventsButtonUI : Component
{
    public void StartTutorial() { }
}
