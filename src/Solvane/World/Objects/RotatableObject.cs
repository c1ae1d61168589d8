namespace Solvane;

// TODO(objects): placeholder
public class RotatableObject : Component;
