namespace Solvane;

// TODO(rewards): placeholder
public class WheelOfFortuneButtonUI : Component
{
    public void UpdateState() { }
}
