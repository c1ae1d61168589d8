namespace Solvane;

// TODO(events): a global event's definition: its tasks, rewards and times
public class GlobalEvent
{
    public string ID = "";
}
