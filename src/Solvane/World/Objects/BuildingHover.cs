namespace Solvane;

// TODO(objects): placeholder
public class BuildingHover : Component;
