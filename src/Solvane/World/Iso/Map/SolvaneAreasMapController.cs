namespace Solvane;

public sealed partial class SolvaneAreasMapController : PFMapController
{
    public static SolvaneAreasMapController Map = null!;
    public List<Rotations> rotationsIDs = [];
    public int buildBlockerId,
        pathBlockerId;
    public IReadOnlyList<int> doorCounts = [1];

    public RotatableObject? GetRotatableObject(Vector2i tile) => null;

    public bool IsPosInsideSolvane(Vector2i tile) => true;

    public void OnTilePressed(Vector2i tile) { }

    public void OnTileTouched(Vector2i tile) { }
}
