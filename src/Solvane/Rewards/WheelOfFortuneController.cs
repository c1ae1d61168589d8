namespace Solvane;

// TODO(rewards): the wheel of fortune: its screen, spins and prizes
public class WheelOfFortuneController : Component;
