namespace Solvane;

// TODO(clients): placeholder
public class AISpawner : Component;
