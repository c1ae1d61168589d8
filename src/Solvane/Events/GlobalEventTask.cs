namespace Solvane;

// TODO(events): what a task asks for and how the player's actions count towards it
public class GlobalEventTask
{
    public int Progress,
        Goal;
}
