namespace Solvane;

// TODO(iso): placeholder
public class FogController : Component;
