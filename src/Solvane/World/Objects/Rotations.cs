namespace Solvane;

// TODO(objects): placeholder
public class Rotations;
