namespace Solvane;

// TODO(social): placeholder
public class InGameFriendsProvider
{
    public void FetchFriends() { }
}
