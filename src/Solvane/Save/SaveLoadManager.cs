namespace Solvane;

// TODO(save): placeholder
public class SaveLoadManager : Component;
