namespace Solvane;

// TODO(treatments): placeholder
public class RelaxRoom : RotatableObject;
