namespace Solvane;

// TODO(social): placeholder
public class FriendsController
{
    public static FriendsController Instance { get; } = new();

    public void GetFollowingsQuery(Action<List<string>> onSuccess, Action<Exception> onFailure) { }
}
