namespace Solvane;

// TODO(social): placeholder
public class FriendsController : AWSConnectorSingleton<FriendsController>
{
    public List<IFollower> Followers = [],
        LikedFollowers = [];

    public void GetFollowingsQuery(Action<List<string>> onSuccess, Action<Exception> onFailure) { }
}
