namespace Solvane;

// TODO(clients): placeholder
public class BaseClientAI : Component;
