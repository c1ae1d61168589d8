namespace Solvane;

// TODO(clients): placeholder
public class ReceptionAISpawner : Component;
