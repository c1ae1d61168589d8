namespace Solvane;

// TODO(social): the bar that names the friend whose resort is being visited
public class HostBarController : Component
{
    public void Open(string userName, int lvl, string userID) { }
}
