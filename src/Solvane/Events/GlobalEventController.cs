namespace Solvane;

// TODO(events): placeholder
public class GlobalEventController : Component;
