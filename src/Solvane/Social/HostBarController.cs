namespace Solvane;

// TODO(social): placeholder
public class HostBarController : Component
{
    public void Open(string userName, int lvl, string userID) { }
}
