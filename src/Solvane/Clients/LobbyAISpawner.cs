namespace Solvane;

// TODO(clients): placeholder
public class LobbyAISpawner : Component;
