namespace Solvane;

// TODO(shop): placeholder
public class NewlyUnlockedManager : Component;
