namespace Solvane;

// TODO(clients): placeholder
public class NextWaveAdController : Component;
