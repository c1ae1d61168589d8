namespace Solvane;

// TODO(events): placeholder
public class GlobalEventTask
{
    public int Progress,
        Goal;
}
