namespace Solvane;

// TODO(clients): placeholder
public class Reception : Component;
