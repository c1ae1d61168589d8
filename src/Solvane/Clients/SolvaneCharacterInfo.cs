namespace Solvane;

// TODO(clients): placeholder
public class SolvaneCharacterInfo;
