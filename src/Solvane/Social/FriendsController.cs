namespace Solvane;

// TODO(social): finding and following friends in the tables
public class FriendsController : AWSConnectorSingleton<FriendsController>
{
    public List<IFollower> Followers = [],
        LikedFollowers = [];

    public void GetFollowingsQuery(Action<List<string>> onSuccess, Action<Exception> onFailure) { }
}
