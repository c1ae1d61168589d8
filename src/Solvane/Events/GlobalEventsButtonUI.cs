namespace Solvane;

// TODO(events): placeholder
public class GlobalEventsButtonUI : Component
{
    public void StartTutorial() { }
}
