namespace Solvane;

// TODO(rewards): placeholder
public class Collectable : Component;
