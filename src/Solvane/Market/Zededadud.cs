namespace Solvane;

// TODO(market): placeholder
public class Zededadud : Component;
