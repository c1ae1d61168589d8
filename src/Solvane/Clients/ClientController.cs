namespace Solvane;

// TODO(clients): placeholder
public class ClientController : Component;
