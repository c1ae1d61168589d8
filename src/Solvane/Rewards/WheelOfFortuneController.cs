namespace Solvane;

// TODO(rewards): placeholder
public class WheelOfFortuneController : Component;
