namespace Solvane;

// TODO(objects): placeholder
public class ResortNameSign : Component;
