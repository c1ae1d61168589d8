namespace Solvane;

// TODO(social): fetching the friends a player made in the game
public class InGameFriendsProvider
{
    public void FetchFriends() { }
}
