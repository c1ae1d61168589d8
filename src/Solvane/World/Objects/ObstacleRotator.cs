namespace Solvane;

// TODO(objects): placeholder
public class ObstacleRotator : Component;
