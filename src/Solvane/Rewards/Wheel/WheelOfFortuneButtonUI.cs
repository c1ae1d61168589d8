namespace Solvane;

// TODO(rewards): the wheel of fortune's HUD button and its state
public class WheelOfFortuneButtonUI : Component
{
    public void UpdateState() { }
}
