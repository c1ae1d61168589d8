namespace Solvane;

// TODO(objects): placeholder
public class SuperObject : Component;
