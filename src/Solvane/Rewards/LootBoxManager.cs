namespace Solvane;

// TODO(rewards): placeholder
public class LootBoxManager : Component;
