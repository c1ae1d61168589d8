namespace Solvane;

// TODO(iso): placeholder
public class GameArea
{
    public int GetTilesCount() => 0;
}
