namespace Solvane;

// TODO(clients): placeholder
public class NewCharacterCreator : Component;
