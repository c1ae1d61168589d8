namespace Solvane;

// TODO(iso): placeholder
public class EngineController : Component;
