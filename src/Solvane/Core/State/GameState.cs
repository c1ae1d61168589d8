namespace Solvane;

// TODO(state): placeholder
public class GameState
{
    public int actualLevel = 1;

    public static GameState Get(bool isNullcheck = false) => new();
}
