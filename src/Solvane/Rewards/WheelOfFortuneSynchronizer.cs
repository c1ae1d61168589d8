namespace Solvane;

// TODO(rewards): placeholder
public class WheelOfFortuneSynchronizer : Component;
